using System.Diagnostics;
using System.Text;

namespace Hunter.Platform.Tests.Saving;

public sealed class FilePrefBackendTests : IDisposable
{
    private static readonly DateTime Stamp = new(2026, 12, 23, 9, 30, 5);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hunter-prefs-" + Guid.NewGuid().ToString("N"));
    private readonly MemoryLogSink _sink = new();

    public FilePrefBackendTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, FilePrefBackend.DefaultFileName);

    private string CorruptPath => FilePath + ".corrupt-20261223093005";

    public void Dispose()
    {
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private FilePrefBackend Backend() => new(FilePath, new FixedClock(Stamp));

    private PrefStore Open() => new(Backend(), new GameLog(_sink));

    [Fact]
    public void Every_kind_of_value_round_trips_exactly()
    {
        var awkward = "tab\there, new\nline, cr\r, back\\slash \\t, nul\0, bell\u0007, del\u007F, " +
            "\u65E5\u672C\u8A9E \u0440\u0443\u0441 \uD83E\uDD8C, lone \uD800 half, \u2028";
        var floats = new[] { 0.1f, -0f, float.Epsilon, float.MaxValue, float.MinValue, 1f / 3f, 16777217f, float.PositiveInfinity, float.NegativeInfinity };

        var store = Open();
        store.SetInt("Max", int.MaxValue);
        store.SetInt("Min", int.MinValue);
        store.SetString("Awkward", awkward);
        store.SetString("Empty", string.Empty);
        store.SetString("#LooksLikeAComment\tand\\has tabs", "key escaping");
        store.SetString("ShopSQBought", "\t");
        for (var i = 0; i < floats.Length; i++)
        {
            store.SetFloat("Float" + i, floats[i]);
        }

        store.SetFloat("NaN", float.NaN);
        store.Save();

        var reopened = Open();
        Assert.Equal(int.MaxValue, reopened.GetInt("Max"));
        Assert.Equal(int.MinValue, reopened.GetInt("Min"));
        Assert.Equal(awkward, reopened.GetString("Awkward"));
        Assert.Equal(PrefType.String, reopened.TypeOf("Empty"));
        Assert.Equal("key escaping", reopened.GetString("#LooksLikeAComment\tand\\has tabs"));
        Assert.Equal("\t", reopened.GetString("ShopSQBought"));
        // The file keeps every float bit for bit, even those the game cannot use...
        var onDisk = Backend().Load(new GameLog(_sink)).Where(e => e.Type == PrefType.Float).ToDictionary(e => e.Key, e => e.FloatValue);
        for (var i = 0; i < floats.Length; i++)
        {
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(onDisk["Float" + i]));
        }

        Assert.True(float.IsNaN(onDisk["NaN"]));

        // ...and the store reads the non-finite and the huge ones as absent, one warning naming each key.
        string[] unusable = ["Float3", "Float4", "Float7", "Float8", "NaN"];
        foreach (var key in unusable)
        {
            Assert.False(reopened.HasKey(key), key);
            Assert.Single(_sink.Lines, line => line.Contains($"\"{key}\"", StringComparison.Ordinal));
        }

        Assert.Equal(unusable.Length, _sink.Lines.Count);
        for (var i = 0; i < floats.Length; i++)
        {
            if (!unusable.Contains("Float" + i))
            {
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(reopened.GetFloat("Float" + i)));
            }
        }

        Assert.Equal(store.Count - unusable.Length, reopened.Count);
    }

    [Fact]
    public void The_file_is_plain_text_one_line_per_key_and_a_missing_file_is_an_empty_store()
    {
        var store = Open();
        Assert.Equal(0, store.Count);
        Assert.False(File.Exists(FilePath));

        store.SetInt("SungaAmount", 12);
        store.SetFloat("ControlsSlider", 0.25f);
        store.SetString("Bottle_Date", "20261223");
        store.Save();

        Assert.Equal(
            "# hunter saved state 1\nBottle_Date\tstring\t20261223\nControlsSlider\tfloat\t0.25\nSungaAmount\tint\t12\n# end\t3\n",
            File.ReadAllText(FilePath));
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void Saving_into_a_folder_that_does_not_exist_yet_creates_it()
    {
        var nested = Path.Combine(_folder, "new", "deeper", FilePrefBackend.DefaultFileName);
        var store = new PrefStore(new FilePrefBackend(nested));
        store.SetInt("TutorialNo", 5);
        store.Save();

        Assert.Equal(5, new PrefStore(new FilePrefBackend(nested)).GetInt("TutorialNo"));
    }

    public static TheoryData<string, byte[], string[], string> DamagedFiles()
    {
        static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);
        const string head = "# hunter saved state 1\n";
        var whole = head + "SungaAmount\tint\t12\nTutorialNo\tint\t5\n# end\t2\n";
        return new TheoryData<string, byte[], string[], string>
        {
            { "empty file", Array.Empty<byte>(), Array.Empty<string>(), "empty" },
            { "cut inside a line", Text(whole[..(head.Length + 17)]), Array.Empty<string>(), "cut short" },
            { "cut after a whole line", Text(head + "SungaAmount\tint\t12\n"), new[] { "SungaAmount" }, "closing line is missing" },
            { "cut inside the closing line", Text(whole[..^3]), new[] { "SungaAmount", "TutorialNo" }, "cut short" },
            { "lines lost before the closing line", Text(head + "SungaAmount\tint\t12\n# end\t2\n"), new[] { "SungaAmount" }, "counts 2 values" },
            { "int that is not a number", Text(head + "SungaAmount\tint\tabc\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "not a whole number" },
            { "int out of range", Text(head + "SungaAmount\tint\t2147483648\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "not a whole number" },
            { "float that is not a number", Text(head + "ControlsSlider\tfloat\t0,25\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "not a number" },
            { "unknown type", Text(head + "SungaAmount\tlong\t12\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "unknown type \"long\"" },
            { "bad escape", Text(head + "Name\tstring\tbad \\q escape\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "unknown escape" },
            { "short unicode escape", Text(head + "Name\tstring\t\\u12\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "four hex digits" },
            { "trailing backslash", Text(head + "Name\tstring\tend\\\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "lone backslash" },
            { "missing field", Text(head + "SungaAmount\t12\nTutorialNo\tint\t5\n# end\t2\n"), new[] { "TutorialNo" }, "separated by tabs" },
            { "no heading", Text("SungaAmount\tint\t12\n# end\t1\n"), new[] { "SungaAmount" }, "heading" },
            { "garbage text", Text("hello world\nthis is not it\n"), Array.Empty<string>(), "line 1" },
            { "binary junk", new byte[] { 0x00, 0xFF, 0xFE, 0x0A, 0xC3, 0x28, 0x0A, 0x80, 0x81 }, Array.Empty<string>(), "not text" },
            { "junk line among good ones", Concat(Text(head + "SungaAmount\tint\t12\n"), new byte[] { 0xFF, 0x00, 0x0A }, Text("TutorialNo\tint\t5\n# end\t3\n")), new[] { "SungaAmount", "TutorialNo" }, "line 3 is not text" },
        };
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_log_line_and_its_good_lines_are_kept(string damage, byte[] content, string[] keptKeys, string reason)
    {
        File.WriteAllBytes(FilePath, content);

        var store = Open();

        var line = Assert.Single(_sink.Lines);
        Assert.StartsWith("error:", line);
        Assert.Contains(reason, line);
        Assert.Contains(CorruptPath, line);
        Assert.Equal(content, File.ReadAllBytes(CorruptPath));
        Assert.Equal(keptKeys.Length, store.Count);
        foreach (var key in keptKeys)
        {
            Assert.True(store.HasKey(key), $"{damage}: {key} was lost");
        }

        // What survived is on disk in a clean file already, and that file loads without complaint.
        var again = Open();
        Assert.Single(_sink.Lines);
        Assert.Equal(store.Entries(), again.Entries());
    }

    [Fact]
    public void A_good_value_next_to_a_bad_one_keeps_its_value()
    {
        File.WriteAllText(FilePath, "# hunter saved state 1\nSungaAmount\tint\tabc\nXPBarNoAmount\tint\t42\nControlsSlider\tfloat\t0.5\n# end\t3\n");

        var store = Open();

        Assert.Equal(0, store.GetInt("SungaAmount"));
        Assert.Equal(42, store.GetInt("XPBarNoAmount"));
        Assert.Equal(0.5f, store.GetFloat("ControlsSlider"));
        Assert.Contains("line 2", Assert.Single(_sink.Lines));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first_copy()
    {
        File.WriteAllText(FilePath, "first junk\n");
        Open();
        File.WriteAllText(FilePath, "second junk\n");
        Open();

        Assert.Equal("first junk\n", File.ReadAllText(CorruptPath));
        Assert.Equal("second junk\n", File.ReadAllText(CorruptPath + "-1"));
        Assert.Equal(2, _sink.Lines.Count);
    }

    [Fact]
    public void Hand_edits_with_comments_blank_lines_and_windows_line_ends_still_load()
    {
        File.WriteAllText(FilePath, "\uFEFF# hunter saved state 1\r\n# my sungas\r\n\r\nSungaAmount\tint\t-3\r\n# end\t1\r\n");

        var store = Open();

        Assert.Empty(_sink.Lines);
        Assert.Equal(-3, store.GetInt("SungaAmount"));
    }

    [Fact]
    public void Temporary_files_left_by_a_cut_off_save_are_removed_and_do_not_replace_the_real_file()
    {
        var store = Open();
        store.SetInt("SungaAmount", 5);
        store.Save();
        var leftover = FilePath + ".0123456789abcdef" + ".tmp";
        File.WriteAllText(leftover, "# hunter saved state 1\nSungaAmount\tint\t99\n");
        var unrelated = Path.Combine(_folder, "other.txt.1.tmp");
        File.WriteAllText(unrelated, "not ours");

        var reopened = Open();

        Assert.Equal(5, reopened.GetInt("SungaAmount"));
        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(unrelated));
        Assert.Empty(_sink.Lines);
    }

    [Fact]
    public void A_save_leaves_no_temporary_file_behind()
    {
        var store = Open();
        store.SetInt("SungaAmount", 1);
        store.Save();
        store.SetInt("SungaAmount", 2);
        store.Save();

        Assert.Equal(new[] { FilePath }, Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_writer_killed_mid_save_always_leaves_a_whole_file()
    {
        // Twenty kills at random moments: a writer that rewrites the file in place is caught every run.
        KillWhileSaving(FilePath, attempts: 20, seed: 1234);
    }

    [Fact]
    public void A_writer_killed_mid_save_through_a_link_leaves_the_link_and_a_whole_target()
    {
        var elsewhere = Path.Combine(_folder, "elsewhere");
        Directory.CreateDirectory(elsewhere);
        var target = Path.Combine(elsewhere, "real.txt");
        File.CreateSymbolicLink(FilePath, target);

        KillWhileSaving(FilePath, attempts: 30, seed: 99);

        Assert.Equal(target, new FileInfo(FilePath).LinkTarget);
        Assert.Equal(["real.txt"], Directory.GetFiles(elsewhere).Select(Path.GetFileName));
    }

    private void KillWhileSaving(string savePath, int attempts, int seed)
    {
        var host = System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (string.IsNullOrEmpty(host) || !File.Exists(host))
        {
            host = "dotnet";
        }

        var assembly = typeof(CrashingWriter).Assembly.Location;
        var random = new Random(seed);
        var lastGeneration = 0;
        var target = Path.GetDirectoryName(new FilePrefBackend(savePath).TargetPath())!;

        for (var attempt = 0; attempt < attempts; attempt++)
        {
            var start = new ProcessStartInfo(host)
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("exec");
            start.ArgumentList.Add(assembly);
            start.ArgumentList.Add(CrashingWriter.Command);
            start.ArgumentList.Add(savePath);

            using (var child = Process.Start(start)!)
            {
                try
                {
                    Assert.Equal("ready", child.StandardOutput.ReadLine());
                    Thread.Sleep(random.Next(5, 60));
                }
                finally
                {
                    child.Kill();
                    child.WaitForExit();
                }
            }

            var store = Open();
            Assert.Empty(_sink.Lines);
            var generation = store.GetInt("Generation");
            Assert.True(generation > lastGeneration, $"attempt {attempt}: generation {generation} after {lastGeneration}");
            lastGeneration = generation;

            var expected = new PrefStore(new MemoryPrefBackend());
            CrashingWriter.Fill(expected, generation);
            Assert.Equal(expected.Entries(), store.Entries());
            Assert.Empty(Directory.GetFiles(target, "*" + ".tmp"));
        }
    }

    private static byte[] Concat(params byte[][] parts)
    {
        var all = new List<byte>();
        foreach (var part in parts)
        {
            all.AddRange(part);
        }

        return all.ToArray();
    }
}
