using System.Runtime.InteropServices;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Asks whether a window could be opened before the windowing library is asked: on Linux that library
/// crashes the process when it finds no display, instead of reporting it.
/// </summary>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a display answers; otherwise one line saying why there is none.</summary>
    public static string? Problem(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        environment ??= Environment.GetEnvironmentVariable;
        var display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "No display to open the window on (DISPLAY is not set); run with --headless to play without a window.";
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
        {
            return "The X11 library (libX11.so.6) is missing, so no window can be opened; run with --headless to play without a window.";
        }

        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            var connection = ((delegate* unmanaged<nint, nint>)open)(name);
            if (connection == 0)
            {
                return $"The display '{display}' does not answer, so no window can be opened; run with --headless to play without a window.";
            }

            ((delegate* unmanaged<nint, int>)close)(connection);
            return null;
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }
    }
}
