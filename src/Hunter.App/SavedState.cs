using Hunter.Platform;

namespace Hunter.App;

/// <summary>Opens the saved game of a data folder.</summary>
internal static class SavedState
{
    public static PrefStore Open(string dataFolder, GameLog log)
    {
        var path = Path.Combine(dataFolder, FilePrefBackend.DefaultFileName);
        try
        {
            return new PrefStore(new FilePrefBackend(path), log);
        }
        catch (SavedStateUnusableException failure)
        {
            log.Error($"{failure.Message} This run starts from defaults and saves nothing.");
            return new PrefStore(new MemoryPrefBackend(), log);
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            // The file stays as it is on disk; this run plays from defaults and keeps its writes in memory.
            log.Error($"Could not read the saved game at '{path}' ({failure.Message}); this run starts from defaults and saves nothing.");
            return new PrefStore(new MemoryPrefBackend(), log);
        }
    }
}
