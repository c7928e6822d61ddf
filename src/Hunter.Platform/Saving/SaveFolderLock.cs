using System.Diagnostics;

namespace Hunter.Platform;

/// <summary>
/// One writer at a time on a data folder. The holder keeps "hunter.lock" open with an exclusive lock that
/// the system lets go of when the process ends however it ends, so a crash never leaves the folder locked.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "hunter.lock";

    // What the lock refusal looks like: EWOULDBLOCK on Linux, a sharing violation on Windows.
    private const int WouldBlock = 11;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream _stream;

    private SaveFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        FilePath = path;
    }

    public string FilePath { get; }

    /// <summary>
    /// Takes the folder's lock, trying again until <paramref name="wait"/> has passed while another program
    /// keeps it. Null with the reason when it could not be had; <paramref name="busy"/> tells "another program
    /// has it" from "the folder will not hold a lock file at all" (read-only, say).
    /// </summary>
    public static SaveFolderLock? TryAcquire(string folder, TimeSpan wait, out string? problem, out bool busy)
    {
        var path = Path.Combine(folder, FileName);
        var start = Stopwatch.GetTimestamp();
        var pause = 10;
        busy = false;
        while (true)
        {
            try
            {
                var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
                problem = null;
                return new SaveFolderLock(stream, path);
            }
            catch (IOException error) when (error.HResult is WouldBlock or SharingViolation)
            {
                if (Stopwatch.GetElapsedTime(start) >= wait)
                {
                    busy = true;
                    problem = $"Another Hunter program is using the data folder '{folder}' (it holds '{path}'); close it and try again.";
                    return null;
                }

                // Short sleeps with a little spread, so waiting writers do not all wake together.
                Thread.Sleep(pause + Random.Shared.Next(pause));
                pause = Math.Min(pause * 2, 100);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                problem = $"Cannot lock the data folder '{folder}': {error.Message}";
                return null;
            }
        }
    }

    public void Dispose() => _stream.Dispose();
}
