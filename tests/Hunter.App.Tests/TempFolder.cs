/*
 * Supplies a throwaway folder and a way to run the program inside the test process. TempFolder
 * creates its folder on construction and deletes it on Dispose, while ProgramRun calls the command
 * line with string writers and keeps the exit code and both texts.
 */
namespace Hunter.App.Tests;

/// <summary>An empty folder of its own for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        // Spelled out in full because the Path property hides the class of that name here.
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "hunter-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    /// <summary>
    /// Only joins the names; nothing is created.
    /// </summary>
    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            // An IOException during this cleanup is swallowed, so it cannot fail a test that has
            // passed.
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>One in-process run of the program with its streams captured.</summary>
public sealed record ProgramRun(int ExitCode, string Output, string Error)
{
    /// <summary>
    /// Answers null to each variable the program asks for, so the machine's settings do not reach
    /// the run this way.
    /// </summary>
    public static ProgramRun Of(params string[] args) => With(static _ => null, args);

    public static ProgramRun With(Func<string, string?> environment, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = HunterCommandLine.Run(args, output, error, environment);
        return new ProgramRun(code, output.ToString(), error.ToString());
    }
}
