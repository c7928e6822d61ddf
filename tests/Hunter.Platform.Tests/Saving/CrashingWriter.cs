namespace Hunter.Platform.Tests.Saving;

/// <summary>
/// The child of the crash test: saves a growing generation of values as fast as it can until killed.
/// Every save writes the same generation into all its values, so a torn file shows as mixed generations.
/// </summary>
internal static class CrashingWriter
{
    public const string Command = "crash-writer";
    public const int KeysPerKind = 300;

    public static int Run(string filePath)
    {
        var store = new PrefStore(new FilePrefBackend(filePath), new GameLog(new MemoryLogSink()));
        var generation = store.GetInt("Generation");
        var announced = false;
        while (true)
        {
            generation++;
            Fill(store, generation);
            store.Save();
            if (!announced)
            {
                Console.Out.WriteLine("ready");
                Console.Out.Flush();
                announced = true;
            }
        }
    }

    public static void Fill(PrefStore store, int generation)
    {
        store.SetInt("Generation", generation);
        for (var i = 0; i < KeysPerKind; i++)
        {
            store.SetInt("Int" + i, generation);
            store.SetFloat("Float" + i, generation + 0.1f);
            store.SetString("String" + i, "Ünïcode\t\u65E5\u672C\n" + generation);
        }
    }
}
