using System.Diagnostics;

namespace Hunter.Platform;

/// <summary>
/// One writer at a time on a data folder. The holder keeps "hunter.lock" open with an exclusive lock that
/// the system lets go of when the process ends however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "hunter.lock";

    private readonly FileStream _stream;

    private SaveFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the folder's lock, trying again until <paramref name="wait"/> has passed; null with the
    /// reason when another program keeps it (or the folder refuses the lock file).
    /// </summary>
    public static SaveFolderLock? TryAcquire(string folder, TimeSpan wait, out string? problem)
    {
        var path = Path.Combine(folder, FileName);
        var start = Stopwatch.GetTimestamp();
        var pause = 10;
        while (true)
        {
            try
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                problem = null;
                return new SaveFolderLock(stream, path);
            }
            catch (UnauthorizedAccessException error)
            {
                problem = $"Cannot lock the data folder '{folder}': {error.Message}";
                return null;
            }
            catch (IOException) when (Stopwatch.GetElapsedTime(start) < wait)
            {
                // Short sleeps with a little spread, so waiting writers do not all wake together.
                Thread.Sleep(pause + Random.Shared.Next(pause));
                pause = Math.Min(pause * 2, 100);
            }
            catch (IOException)
            {
                problem = $"Another Hunter program is using the data folder '{folder}' (it holds '{path}'); close it and try again.";
                return null;
            }
        }
    }

    public void Dispose() => _stream.Dispose();
}
