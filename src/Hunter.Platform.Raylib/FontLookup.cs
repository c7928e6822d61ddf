using System.Diagnostics;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Asks fontconfig for a font that covers every language the game speaks. The answer is waited for at
/// most <see cref="TimeLimit"/>: a font service that hangs must cost the start-up no more than that, and
/// the game then uses its built-in font.
/// </summary>
internal static class FontLookup
{
    public static readonly TimeSpan TimeLimit = TimeSpan.FromSeconds(3);

    /// <summary>The font file fontconfig names, or null when it names none, fails or runs past the limit.</summary>
    public static string? Find(string program = "fc-match", TimeSpan? limit = null)
    {
        Process? process = null;
        try
        {
            process = Process.Start(new ProcessStartInfo(program)
            {
                ArgumentList = { "-f", "%{file}", ":lang=zh-cn" },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                RedirectStandardInput = true,
                UseShellExecute = false,
            });
            if (process == null)
            {
                return null;
            }

            // Read without blocking on the pipe: a program that never writes or never closes its output
            // would otherwise hold the start-up for as long as it lives.
            var output = process.StandardOutput.ReadToEndAsync();
            var errors = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(limit ?? TimeLimit) || !output.Wait(TimeSpan.FromMilliseconds(200)))
            {
                return null;
            }

            var file = output.Result.Trim();
            _ = errors;
            return file.Length > 0 && File.Exists(file) ? file : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
        finally
        {
            if (process != null)
            {
                try
                {
                    if (!process.HasExited)
                    {
                        // Its children too: a wrapper script's own child would keep the pipes open.
                        process.Kill(entireProcessTree: true);
                    }
                }
                catch (Exception exception) when (exception is InvalidOperationException or System.ComponentModel.Win32Exception)
                {
                }

                process.Dispose();
            }
        }
    }
}
