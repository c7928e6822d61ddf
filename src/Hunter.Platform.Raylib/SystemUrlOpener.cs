using System.Diagnostics;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Opens a web address in the system's browser. The address goes to the opener program as one argument
/// of its own and never through a shell, so no character in it can become a command; only addresses
/// that pass <see cref="WebAddress.IsOpenable"/> are handed over at all.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private readonly GameLog _log;

    public SystemUrlOpener(GameLog log) => _log = log;

    public bool Open(string url)
    {
        if (!WebAddress.IsOpenable(url))
        {
            _log.Warn("A link that is not an http or https address was not opened.");
            return false;
        }

        try
        {
            ProcessStartInfo start;
            if (OperatingSystem.IsWindows())
            {
                start = new ProcessStartInfo(url) { UseShellExecute = true };
            }
            else
            {
                start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                start.ArgumentList.Add(url);
            }

            using var process = Process.Start(start);
            return true;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warn("The browser could not be opened: " + error.Message);
            return false;
        }
    }
}
