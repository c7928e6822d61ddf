/*
 * Compares two documents with the checkout on disk, both found through Checkout. One test goes
 * from disk to text: each script and benchmark name must stand in backticks in the README. The
 * other goes from text to disk: code spans in the architecture notes that look like paths must
 * match a file or folder.
 */
using System.Text.RegularExpressions;

namespace Hunter.App.Tests;

/// <summary>The README and the architecture notes name what is in the checkout, and nothing that is not.</summary>
public partial class DocsTests
{
    [Fact]
    public void The_readme_lists_every_script_and_every_benchmark()
    {
        var readme = File.ReadAllText(Checkout.PathOf("README.md"));
        var scripts = Directory.GetFiles(Checkout.PathOf("scripts"), "*.txt").Select(Path.GetFileNameWithoutExtension).ToList();
        var benchmarks = Directory.GetFiles(Checkout.PathOf("bench", "Hunter.Bench"), "*.cs")
            .SelectMany(file => BenchmarkClass().Matches(File.ReadAllText(file)).Select(match => match.Groups[1].Value))
            .ToList();

        // A search that found nothing would leave nothing unlisted and pass, so both lists are
        // checked first.
        Assert.NotEmpty(scripts);
        Assert.Contains("HuntBenchmarks", benchmarks);
        var unlisted = scripts.Concat(benchmarks).Where(name => !readme.Contains($"`{name}`", StringComparison.Ordinal)).ToList();
        Assert.Empty(unlisted);
    }

    [Fact]
    public void Every_file_and_folder_the_architecture_notes_name_is_in_the_checkout()
    {
        var notes = File.ReadAllText(Checkout.PathOf("docs", "ARCHITECTURE.md"));
        var root = Checkout.Root;
        // Build output is left out so that a stale copy there can't satisfy a name.
        var tree = Directory.EnumerateFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Select(entry => Path.GetRelativePath(root, entry).Replace('\\', '/'))
            .Where(entry => !entry.Split('/').Any(part => part is "bin" or "obj" or ".git"))
            .ToList();

        // A path in backticks: `vehicles/CarMain*.cs`, `content/JeepBuilder` (its .cs left off), `Scene/`,
        // `App/RunState.cs` (the project's name without "Hunter.").
        var named = CodeSpan().Matches(notes).Select(match => match.Groups[1].Value)
            .Where(span => (span.Contains('/') || span.EndsWith(".cs", StringComparison.Ordinal)) && !span.StartsWith('.') && !NotAPath().IsMatch(span))
            .Distinct()
            .ToList();
        var missing = named.Where(path =>
        {
            // Escape turns a star into `\*`, which becomes `[^/]*`, so it can't cross a folder.
            // `App/RunState.cs` matches an entry ending in `Hunter.App/RunState.cs`, but not one
            // ending in `MyApp/RunState.cs`.
            var pattern = new Regex("(^|/)(Hunter\\.)?" + Regex.Escape(path.TrimEnd('/')).Replace("\\*", "[^/]*") + "(\\.cs)?$");
            return !tree.Any(pattern.IsMatch);
        }).ToList();

        Assert.True(named.Count > 100, $"only {named.Count} paths found in the notes");
        Assert.Empty(missing);
    }

    [GeneratedRegex(@"class (\w+Benchmarks)\b")]
    private static partial Regex BenchmarkClass();

    [GeneratedRegex(@"`([^`\n]+)`")]
    private static partial Regex CodeSpan();

    /// <summary>
    /// A span with a space, quote, bracket, bar or comma, such as `Move(a, b/c)`, is taken as code.
    /// </summary>
    [GeneratedRegex(@"[\s""'()|,]")]
    private static partial Regex NotAPath();
}
