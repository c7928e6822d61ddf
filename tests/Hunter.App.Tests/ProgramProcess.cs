/*
 * Runs hunter.dll under the dotnet host as a child process and turns its exit code and two output
 * streams into a ProgramRun. Start builds the command and returns at once, WaitForEnd waits up to
 * a limit and collects the result, and Run does both. Dispose kills a child that is still running,
 * so a caller of Start should hold the object in a using.
 */
using System.Diagnostics;

namespace Hunter.App.Tests;

/// <summary>The real program in a process of its own, for faults that need two programs or the system's own tools.</summary>
public sealed class ProgramProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    private ProgramProcess(Process process)
    {
        _process = process;
        // Both streams are read from the start, because a child that fills an undrained pipe
        // blocks on its next write and never ends.
        _output = process.StandardOutput.ReadToEndAsync();
        _error = process.StandardError.ReadToEndAsync();
    }

    public static string Dotnet
    {
        get
        {
            // Prefers the host named by the variable when that file exists; otherwise the bare
            // name is left to the PATH.
            var host = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
            return string.IsNullOrEmpty(host) || !File.Exists(host) ? "dotnet" : host;
        }
    }

    public static string ProgramPath => Path.Combine(AppContext.BaseDirectory, "hunter.dll");

    /// <summary>Starts <c>hunter ARGS</c>, behind <paramref name="wrapper"/> (a tool and its options) when given.</summary>
    public static ProgramProcess Start(string[] args, string[]? wrapper = null, IReadOnlyDictionary<string, string?>? environment = null)
    {
        // With the wrapper "strace -f" the command becomes: strace -f dotnet exec hunter.dll ARGS.
        // The first word is the file to start, and the rest go through ArgumentList one by one, so
        // spaces need no quoting.
        var command = new List<string>();
        command.AddRange(wrapper ?? []);
        command.Add(Dotnet);
        command.Add("exec");
        command.Add(ProgramPath);
        command.AddRange(args);
        var start = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in command.Skip(1))
        {
            start.ArgumentList.Add(argument);
        }

        // Laid over the inherited environment, and a null value removes the variable.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        return new ProgramProcess(Process.Start(start)!);
    }

    /// <summary>Runs to the end (killed and failed after <paramref name="limitSeconds"/>, so a hang is a failure, not a stall).</summary>
    public static ProgramRun Run(string[] args, string[]? wrapper = null, int limitSeconds = 120, IReadOnlyDictionary<string, string?>? environment = null)
    {
        using var process = Start(args, wrapper, environment);
        return process.WaitForEnd(limitSeconds);
    }

    public bool HasExited => _process.HasExited;

    public ProgramRun WaitForEnd(int limitSeconds = 120)
    {
        if (!_process.WaitForExit(TimeSpan.FromSeconds(limitSeconds)))
        {
            Kill();
            Assert.Fail($"hunter did not end within {limitSeconds} s");
        }

        _process.WaitForExit();
        // The reads finish when the child's ends of the pipes close, so waiting for them here
        // yields the whole text.
        return new ProgramRun(_process.ExitCode, _output.GetAwaiter().GetResult(), _error.GetAwaiter().GetResult());
    }

    public void Kill()
    {
        if (!_process.HasExited)
        {
            // Takes the whole tree, because behind a wrapper the game is a child of that tool and
            // could outlive it.
            _process.Kill(entireProcessTree: true);
            _process.WaitForExit();
        }
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    /// <summary>Is <paramref name="tool"/> on the PATH?</summary>
    public static bool HasTool(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));
}
