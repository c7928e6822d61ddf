namespace Hunter.App;

/// <summary>Files the program writes at the end of a run, checked before it, so a bad path costs no run.</summary>
public static class OutputFile
{
    /// <summary>
    /// Null when a file can be written at <paramref name="path"/> (its folder made if missing, when
    /// <paramref name="createFolder"/> says so); else why not.
    /// </summary>
    public static string? CheckWritable(string path, string what, bool createFolder = true)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                return $"The {what} path '{path}' is a folder.";
            }

            var folder = Path.GetDirectoryName(full);
            if (createFolder && !string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            var existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write))
            {
            }

            if (!existed)
            {
                File.Delete(full);
            }

            return null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"Cannot write the {what} to '{path}': {error.Message}";
        }
    }
}
