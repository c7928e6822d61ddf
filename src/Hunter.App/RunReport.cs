/*
 * Gathers the state of a run into one JSON tree and writes it as indented text. TryWrite calls
 * Build, which fills the tree from the private helpers here and from the sibling report classes.
 * The helpers that need the director look it up in the world afresh and fall back to defaults when
 * it is missing, so a run that stopped early still gives a full report. Nothing is cached between
 * calls: the values are those of the moment Build runs. CheckWritable belongs before the run and
 * TryWrite after it.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>The JSON written by --report at exit: what ran, what the boot loaded, the director's state and the frame costs.</summary>
public static class RunReport
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Needs the world and the host's frame statistics still alive, since the blocks below read
    /// them directly. The key names are what readers of the report look up, so renaming one changes
    /// its format.
    /// </summary>
    public static JsonObject Build(GameRun run, RunSettings settings)
    {
        // A JsonArray keeps insertion order, so the scenes are listed in the order BootSequence
        // yields them.
        var sequence = new JsonArray();
        foreach (var scene in run.Loader.BootSequence)
        {
            sequence.Add(scene);
        }

        var stats = run.Host.Stats;
        // The handle is disposed only when the method returns, after the peak memory has been read
        // into the object below. That peak covers the whole process, not the run alone;
        // 157,286,400 bytes is reported as 150.
        using var process = Process.GetCurrentProcess();
        return new JsonObject
        {
            ["edition"] = settings.Edition.CommandLineName(),
            ["seed"] = settings.Seed,
            ["headless"] = settings.Headless,
            ["frames"] = run.FramesRun,
            ["bootFinished"] = run.Loader.BootFinished,
            ["bootSequence"] = sequence,
            ["huntStarted"] = run.HuntStarted,
            ["director"] = Director(run.World),
            ["tutorial"] = TutorialReport.Of(run.World),
            ["mapAreas"] = MapAreas(run.World),
            ["ranger"] = RangerMarker(run.World),
            ["camera"] = RunState.Camera(run.World),
            ["vehicle"] = VehicleReport.Build(run.World),
            ["input"] = Input(run, settings),
            ["hud"] = Hud(run.World),
            ["creatures"] = Creatures(run),
            ["menu"] = MenuReport.Build(run.World),
            ["quest"] = QuestReport.Build(run.World),
            ["zombies"] = ZombieReport.Build(run.World),
            ["autoplay"] = Autoplay(run),
            ["timing"] = DrawingReport.With(
                new JsonObject
                {
                    ["updateMs"] = Percentiles(stats.UpdateMs),
                    ["drawMs"] = Percentiles(stats.DrawMs),
                    ["allocatedBytesPerFrame"] = Math.Round(stats.AllocatedBytesPerFrame, 1),
                },
                run.Host),
            ["peakWorkingSetMb"] = Math.Round(process.PeakWorkingSet64 / (1024.0 * 1024.0), 1),
            ["stateHash"] = RunState.StateHash(run.World),
            ["memory"] = Memory(run.Memory),
        };
    }

    /// <summary>
    /// Returns false with the error's message for I/O and access errors only; other exceptions
    /// reach the caller. An existing file at the path is replaced.
    /// </summary>
    public static bool TryWrite(GameRun run, RunSettings settings, string path, out string? failure)
    {
        failure = null;
        try
        {
            // The argument is evaluated first, so the whole text exists before the file is opened.
            // If Build throws, an earlier report at this path stays as it was.
            File.WriteAllText(path, Build(run, settings).ToJsonString(Indented) + Environment.NewLine);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            failure = error.Message;
            return false;
        }
    }

    /// <summary>Can a report be written there? Asked before the run, so a bad path costs no run; its folder must exist.</summary>
    public static string? CheckWritable(string path, string what = "report") => OutputFile.CheckWritable(path, what, createFolder: false);

    private static JsonObject Director(World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        // Without a director in the world the defaults are reported, marked as such.
        var values = director ?? new MainLoop();
        // The found key is what separates a real director holding these values from the defaults
        // of a fresh MainLoop.
        return new JsonObject
        {
            ["found"] = director != null,
            ["InMenu"] = values.InMenu,
            ["Tutorial"] = values.Tutorial,
            ["SungaAmount"] = values.SungaAmount,
            ["XPBarNo"] = values.XPBarNo,
            ["HealthBarNo"] = values.HealthBarNo,
            ["AnimalsAliveNo"] = values.AnimalsAliveNo,
        };
    }

    /// <summary>The areas whose scenes have arrived, and those switched on around the ranger.</summary>
    private static JsonObject MapAreas(World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        // Without a director this is 0, so the loop below never runs and both lists stay empty.
        var max = director?.MapAreaMax ?? 0;
        var loaded = new JsonArray();
        var active = new JsonArray();
        // Areas count from 1. The first bound is exclusive and also keeps the index below
        // MapAreaSlots, while MapAreaCount is inclusive: with a max of 5 and room in the other
        // two, areas 1 to 4 are checked.
        for (var area = 1; area < Math.Min(max, MainLoop.MapAreaSlots) && area <= SceneNames.MapAreaCount; area++)
        {
            var name = SceneNames.MapArea(area);
            // An area whose scene is not loaded enters neither list, so active is always a subset
            // of loaded.
            if (!world.Scenes.IsLoaded(name))
            {
                continue;
            }

            loaded.Add(area);
            // The director cannot be null here, because the loop only runs with a max above 1. Its
            // own slot for the area is preferred; an empty slot falls back to a lookup of an
            // object by the scene's name.
            var root = director!.MapAreaObj[area] ?? world.Find(name);
            if (root is { ActiveInHierarchy: true })
            {
                active.Add(area);
            }
        }

        return new JsonObject
        {
            ["max"] = max,
            ["loaded"] = loaded,
            ["active"] = active,
        };
    }

    private static JsonObject RangerMarker(World world)
    {
        // A missing director or ranger is reported at the origin, so a position of 0, 0, 0 does
        // not prove that a ranger stood there.
        var position = world.FindComponent<MainLoop>(includeInactive: true)?.Ranger?.Position ?? System.Numerics.Vector3.Zero;
        var (dead, mounted) = RunState.RangerFlags(world);
        return new JsonObject
        {
            ["x"] = Math.Round(position.X, 2),
            ["y"] = Math.Round(position.Y, 2),
            ["z"] = Math.Round(position.Z, 2),
            ["position"] = new JsonArray(Math.Round(position.X, 2), Math.Round(position.Y, 2), Math.Round(position.Z, 2)),
            ["dead"] = dead,
            ["mounted"] = mounted,
        };
    }

    /// <summary>What the in-game interface shows: health, the XP bar, Sungas and which panels are up.</summary>
    private static JsonObject Hud(World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        var panels = new JsonArray();
        // Null when the director or its message object is missing; the panels read through it then
        // become null entries in the table and are skipped.
        var hud = director?.OurNGUIMessages;
        (string Name, GameObject? Panel)[] shown =
        {
            ("health", director?.HealthAllObj),
            ("award", director?.SungaAwardTweenGUIObj),
            ("loss", director?.SungaAwayTweenGUIObj),
            ("bloodSlash", director?.BloodSlashGUIObj),
            ("bloodSplash", director?.BloodSplashGUIObj),
            ("continue", director?.ContinueObj),
            ("continueVideo", director?.ContinueAdObj),
            ("continuePlain", director?.ContinueDieObj),
            ("videoBlank", director?.VideoBlankObj),
            ("pauseScroll", hud?.ScrollObj),
            ("map", hud?.BigMapObj),
            ("mapIcons", hud?.MapObjectsObj),
            ("scope", hud?.ScopeObj),
            ("sponsor", world.Find(Hunter.Game.Services.DesktopAdService.SponsorPanelName)),
        };
        foreach (var (name, panel) in shown)
        {
            // ActiveInHierarchy also requires every parent to be on, so a panel switched on under
            // a hidden parent is not listed. Names come out in the table's order.
            if (panel != null && panel.ActiveInHierarchy)
            {
                panels.Add(name);
            }
        }

        // The fallbacks here look like real readings, such as a health of 0, so check found before
        // trusting them.
        return new JsonObject
        {
            ["found"] = director != null,
            ["health"] = director?.HealthBarNo ?? 0,
            ["healthLabel"] = director?.HealthPercentLabel?.Text ?? string.Empty,
            ["xpBar"] = director?.XPBarNo ?? 0,
            ["xpLabel"] = director?.XPPercentLabel?.Text ?? string.Empty,
            ["sungas"] = director?.SungaAmount ?? 0,
            ["mapShowing"] = hud?.MapIsShowing ?? false,
            ["paused"] = director?.OurSceneController?.GamePaused ?? false,
            ["rangerDead"] = director?.OurAIHumanCharController?.RangerDead ?? false,
            ["panelsShown"] = panels,
        };
    }

    // Ground creatures by animal set: switched on, and of those alive, dying and dead.
    // near150: mean alive within 150 m of the ranger over the hunting steps; longestUnseenSeconds: the
    // longest stretch of a hunt with none of them in sight.
    private static JsonObject Creatures(GameRun run)
    {
        var sets = new JsonObject();
        foreach (var count in Hunter.Game.Creatures.CreatureCensus.Take(run.World))
        {
            // The indexer replaces an existing key, so two counts with the same set name would
            // leave only the later one.
            sets[count.Set] = new JsonObject { ["active"] = count.Active, ["alive"] = count.Alive, ["dying"] = count.Dying, ["dead"] = count.Dead };
        }

        // These two run-wide figures sit beside the set names in the same object, so a reader that
        // loops over the sets has to skip them.
        sets["near150"] = Math.Round(run.Proximity.MeanNear, 2);
        // Converts frames to seconds, with the cast keeping the product in double precision. At
        // 1/30 s a frame, 450 unseen frames come to 15.
        sets["longestUnseenSeconds"] = Math.Round(run.Proximity.LongestUnseenFrames * (double)HeadlessHost.FrameSeconds, 1);
        return sets;
    }

    /// <summary>The live managed heap at frame 10,000 and at the end; null when the run was shorter.</summary>
    private static JsonNode? Memory(MemoryWatch memory)
    {
        // Both patterns unwrap a nullable, so one missing measurement is enough to drop the
        // comparison. The report still carries the memory key, with a JSON null.
        if (memory.SettledBytes is not { } settled || memory.EndBytes is not { } end)
        {
            return null;
        }

        return new JsonObject
        {
            ["liveMbAtFrame10000"] = Math.Round(settled / (1024.0 * 1024.0), 2),
            ["liveMbAtEnd"] = Math.Round(end / (1024.0 * 1024.0), 2),
            ["growthPercent"] = Math.Round(memory.GrowthPercent ?? 0, 2),
        };
    }

    /// <summary>What the bot's hunts came to; null when no bot played.</summary>
    private static JsonNode? Autoplay(GameRun run)
    {
        // Null covers both a run without a bot and a bot without counts.
        var counts = run.Bot?.Counts;
        if (counts == null)
        {
            return null;
        }

        return new JsonObject
        {
            ["shots"] = counts.Shots,
            ["hits"] = counts.Hits,
            ["kills"] = counts.Kills,
            ["deaths"] = counts.Deaths,
            ["pickups"] = counts.Pickups,
            ["hunts"] = counts.Hunts,
            ["continues"] = counts.Continues,
            ["mapsOpened"] = counts.MapsOpened,
            ["itemsUsed"] = counts.ItemsUsed,
        };
    }

    /// <summary>The script's size and how far it played, and the recording's size.</summary>
    private static JsonObject Input(GameRun run, RunSettings settings)
    {
        // The script's line count comes from the settings and the lines played from the player, so
        // a run that ends before its script shows fewer played than scripted. Without a player,
        // lastFrame is -1 rather than 0.
        var player = run.Input?.Player;
        return new JsonObject
        {
            ["script"] = settings.ScriptPath,
            ["scriptLines"] = settings.Script?.CommandLineCount ?? 0,
            ["linesPlayed"] = player?.LinesPlayed ?? 0,
            ["lastFrame"] = player?.LastFramePlayed ?? -1,
            ["recordedLines"] = run.Input?.RecordedLines ?? 0,
        };
    }

    private static JsonObject Percentiles(FrameTimeHistogram values)
    {
        // Shared by the update and draw timings. Three decimals of a millisecond keep the figures
        // to the microsecond.
        var (p50, p99, max) = FrameStats.Percentiles(values);
        return new JsonObject
        {
            ["p50"] = Math.Round(p50, 3),
            ["p99"] = Math.Round(p99, 3),
            ["max"] = Math.Round(max, 3),
        };
    }
}
