/*
 * Climbs from the test binaries' folder to the nearest one holding Hunter.slnx and builds paths
 * under it; the Lazy keeps the result, or the exception if none is found, for later calls.
 */
namespace Hunter.App.Tests;

/// <summary>The checkout the tests were built from: its scripts, docs and benchmarks.</summary>
internal static class Checkout
{
    private static readonly Lazy<string> Found = new(() =>
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Hunter.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Hunter.slnx above the test folder");
    });

    public static string Root => Found.Value;

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);
}
