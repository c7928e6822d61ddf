namespace Hunter.App;

/// <summary>Where the saved game lives: --data-dir, else $XDG_DATA_HOME/hunter, else ~/.local/share/hunter.</summary>
public static class DataFolder
{
    public const string FolderName = "hunter";

    /// <summary>The folder for this run, created if missing; an error text instead when it cannot be had.</summary>
    public static string Resolve(string? dataDir, Func<string, string?> environment, out string? error)
    {
        error = null;
        if (dataDir != null && string.IsNullOrWhiteSpace(dataDir))
        {
            // An empty value is a mistake (an unset shell variable, most often); the real saves must not take its place.
            error = $"--data-dir needs a folder, not '{dataDir}'.";
            return dataDir;
        }

        var path = Choose(dataDir, environment);
        try
        {
            Directory.CreateDirectory(path);
            return Path.GetFullPath(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = $"Cannot use the data folder '{path}': {failure.Message}";
            return path;
        }
    }

    public static string Choose(string? dataDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(dataDir))
        {
            return dataDir;
        }

        // Relative values of XDG_DATA_HOME are to be ignored, so a stray setting never scatters saves.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, FolderName);
        }

        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        }

        return Path.Combine(home, ".local", "share", FolderName);
    }
}
