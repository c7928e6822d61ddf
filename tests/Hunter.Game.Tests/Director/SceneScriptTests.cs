using System.Globalization;
using Hunter.Game.Director;

namespace Hunter.Game.Tests.Director;

/// <summary>The scripts in the repository's scripts folder: every console line in them is well formed and runs on a booted hunt.</summary>
public class SceneScriptTests
{
    // Lines that end the ranger's life or pause the hunt go last, so the others find him standing.
    private static readonly string[] Ending = { "die", "open continue", "open sponsor", "open map" };

    private static string ScriptsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hunter.slnx")))
            {
                return Path.Combine(dir.FullName, "scripts");
            }
        }

        throw new DirectoryNotFoundException("no Hunter.slnx above the test folder");
    }

    private static IEnumerable<(string File, int Frame, string Command)> CommandLines()
    {
        foreach (var file in Directory.GetFiles(ScriptsFolder(), "*.txt").Order(StringComparer.Ordinal))
        {
            foreach (var raw in File.ReadLines(file))
            {
                var words = raw.Trim().Split(' ', 4, StringSplitOptions.RemoveEmptyEntries);
                if (words.Length == 4 && words[0] == "at" && words[2] == "cmd")
                {
                    yield return (Path.GetFileName(file), int.Parse(words[1], CultureInfo.InvariantCulture), words[3]);
                }
            }
        }
    }

    [Fact]
    public void Every_scripted_look_has_its_script_and_each_takes_a_screenshot_and_ends()
    {
        var files = Directory.GetFiles(ScriptsFolder(), "*.txt");
        Assert.True(files.Length >= 30, $"only {files.Length} scripts");
        foreach (var file in files)
        {
            // Read as the runner reads it: a line out of order or a wrong command fails here, not in a window.
            var script = Hunter.Platform.InputScript.Load(file, ConsoleCommands.Validate, out var problem);
            Assert.True(script != null, problem);
            Assert.NotEmpty(script.Screenshots);
            Assert.NotNull(script.EndFrame);
        }
    }

    [Fact]
    public void Every_console_line_of_every_script_is_well_formed_and_runs_on_the_booted_hunt()
    {
        var lines = CommandLines().ToList();
        Assert.NotEmpty(lines);
        foreach (var (file, _, command) in lines)
        {
            Assert.True(ConsoleCommands.Validate(command) == null, $"{file}: {command}: {ConsoleCommands.Validate(command)}");
        }

        // The ending lines (the ranger's death and what follows it) run on a hunt of their own: a scene
        // before them may well have cost the ranger his life already (the octopus on the beach, the worm).
        var set = lines.Select(l => l.Command).Where(c => c is not ("hunt" or "set TutorialNo int 5")).Distinct().ToList();
        foreach (var group in new[] { set.Where(c => !Ending.Contains(c)), Ending.Where(set.Contains) })
        {
            var hunt = new ConsoleHunt();
            foreach (var command in group)
            {
                var failure = ConsoleCommands.Execute(hunt.World, command);
                Assert.True(failure == null, $"{command}: {failure}");
                hunt.Steps(2);
            }
        }
    }
}
