/*
 * Checks that PrefStore holds typed values in memory, hands them to its backend only on Save, and
 * survives a backend that throws. Most tests pair a store with a MemoryPrefBackend and read the
 * outcome through the store's getters or the backend's Saved list and SaveCount. The failure test
 * swaps in the nested FailingBackend, whose switch lets one store go through failed and then
 * successful saves.
 */
namespace Hunter.Platform.Tests.Saving;

public class PrefStoreTests
{
    [Fact]
    public void Absent_keys_read_the_type_defaults()
    {
        var store = new PrefStore(new MemoryPrefBackend());

        Assert.Equal(0, store.GetInt("SungaAmount"));
        Assert.Equal(0f, store.GetFloat("ControlsSlider"));
        Assert.Equal(string.Empty, store.GetString("Bottle_Date"));
        Assert.False(store.HasKey("SungaAmount"));
    }

    [Fact]
    public void A_key_written_as_one_type_reads_as_the_default_of_another()
    {
        var store = new PrefStore(new MemoryPrefBackend());
        store.SetInt("Mixed", 7);

        Assert.Equal(0f, store.GetFloat("Mixed"));
        Assert.Equal(string.Empty, store.GetString("Mixed"));
        Assert.Equal(7, store.GetInt("Mixed"));

        // A key holds one value of one type, so writing text replaces the 7 and GetInt falls back
        // to 0.
        store.SetString("Mixed", "now text");
        Assert.Equal(0, store.GetInt("Mixed"));
        Assert.Equal("now text", store.GetString("Mixed"));
    }

    [Fact]
    public void Writes_reach_the_backend_only_on_save_and_every_save_is_counted()
    {
        var backend = new MemoryPrefBackend();
        var store = new PrefStore(backend);

        store.SetInt("HealthBarNoAmount", 80);
        store.SetFloat("XPBarFloatNo", 12.5f);
        Assert.Empty(backend.Saved);
        Assert.Equal(0, backend.SaveCount);
        Assert.True(store.IsDirty);

        store.Save();
        Assert.Equal(1, backend.SaveCount);
        Assert.False(store.IsDirty);
        Assert.Contains(PrefEntry.OfInt("HealthBarNoAmount", 80), backend.Saved);

        // Changing the store after a save must not alter what the backend holds: Saved still
        // contains 80 until the next Save.
        store.SetInt("HealthBarNoAmount", 60);
        Assert.Contains(PrefEntry.OfInt("HealthBarNoAmount", 80), backend.Saved);
        store.Save();
        // Nothing changed since the previous call, yet this save still counts, giving 1 + 2 = 3.
        store.Save();
        Assert.Equal(3, backend.SaveCount);

        var reopened = new PrefStore(backend);
        Assert.Equal(60, reopened.GetInt("HealthBarNoAmount"));
        Assert.Equal(12.5f, reopened.GetFloat("XPBarFloatNo"));
    }

    [Fact]
    public void A_backend_that_cannot_write_is_logged_once_and_the_values_stay_for_the_next_save()
    {
        var sink = new MemoryLogSink();
        var backend = new FailingBackend();
        var store = new PrefStore(backend, new GameLog(sink));
        store.SetInt("SungaAmount", 3);

        store.Save();
        store.SetInt("SungaAmount", 4);
        store.Save();

        // Two failed saves in a row leave one log line, so a repeated failure stays quiet.
        var line = Assert.Single(sink.Lines);
        Assert.StartsWith("error:", line);
        Assert.Contains("disk full", line);
        Assert.True(store.IsDirty);
        Assert.Equal(4, store.GetInt("SungaAmount"));

        backend.Failing = false;
        store.Save();
        Assert.False(store.IsDirty);
        Assert.Contains(PrefEntry.OfInt("SungaAmount", 4), backend.Saved);
        // The successful save adds the second line, so recovery is logged too.
        Assert.Equal(2, sink.Lines.Count);
    }

    private sealed class FailingBackend : IPrefBackend
    {
        public bool Failing = true;

        public List<PrefEntry> Saved { get; } = new();

        public IReadOnlyList<PrefEntry> Load(GameLog log) => Array.Empty<PrefEntry>();

        public void Save(IReadOnlyList<PrefEntry> entries)
        {
            if (Failing)
            {
                throw new IOException("disk full");
            }

            Saved.AddRange(entries);
        }
    }
}
