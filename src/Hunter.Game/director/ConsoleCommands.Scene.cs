/*
 * Reads and changes the state of a hunt for the console: starting it, its clock, the ranger's
 * place, his stocks, owned items and single saved keys. Most commands come as a pair, a Check
 * method that judges the words alone and an action that parses the same words again and relies on
 * that check having passed. Actions that save a value write it to the world's Prefs first and then
 * refresh the copies that the running menu, hunt and ranger hold. Moves to a place end in
 * PutRanger, which turns body and camera together. A null result means success; text is the
 * message to show.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Director;

// The commands that set the world's state: the hunt, time, place, stocks, ownership and saved keys.
public static partial class ConsoleCommands
{
    /// <summary>
    /// Help text only. StockIndex looks names up in Stocks, so a stock added there must be written
    /// here too.
    /// </summary>
    internal const string StockNames = "clips, gascans, medikits, arrows, mines, logs, straps, sungas";
    internal const string ScreenNames = "map|pause|items|note|award|loss|continue|sponsor|scope";

    /// <summary>XP an "award" screen shows: a small kill's worth.</summary>
    internal const float AwardScreenXP = 10f;

    /// <summary>The saved counts "give" sets, by the name it takes.</summary>
    internal static readonly (string Name, string Key, int Max)[] Stocks =
    {
        ("clips", SaveKeys.GunClipsNo, 99), ("gascans", SaveKeys.GasCansNo, 99), ("medikits", SaveKeys.MediKitsNo, 99),
        ("arrows", SaveKeys.CrossbowArrowsNo, 99), ("mines", SaveKeys.ProxMineCount, 99), ("logs", SaveKeys.CampLogsNo, 99),
        ("straps", SaveKeys.StrapsNo, 99), ("sungas", SaveKeys.SungaAmount, 999_999),
    };

    // ---- hunt ----

    internal static string? StartHunt(Scene scene, string[] args)
    {
        var loader = scene.World.FindWithTag(LoadMainLoop.Tag)?.GetComponent<LoadMainLoop>();
        // A world with no loader does not match this pattern and goes on; only a loader that has
        // not finished booting holds the hunt back.
        if (loader is { BootFinished: false })
        {
            return "the game is still loading";
        }

        // With no director at all this also lets the start go on, and the menu lookup below
        // decides.
        if (scene.Director is { InMenu: false })
        {
            return "a hunt is already running";
        }

        var menu = scene.World.FindComponent<MenuMainLoop>();
        if (menu == null)
        {
            return "there is no menu to start a hunt from";
        }

        menu.PlayClicked();
        return null;
    }

    // ---- time ----

    internal static string? CheckTime(string[] args) => args.Length is < 1 or > 2
        ? "takes an hour (0 to 23, or HH:MM) and an optional 'stop'"
        : ReadTime(args[0], out _, out _) ?? (args.Length == 2 && !args[1].Equals("stop", StringComparison.OrdinalIgnoreCase) ? $"the second word may only be 'stop', not '{args[1]}'" : null);

    /// <summary>
    /// Splits on the colon: "7" gives hour 7 and minute 0, "7:05" gives 7 and 5, and "7:05:10" is
    /// refused. The hour is checked first, so "25:99" complains of the hour.
    /// </summary>
    internal static string? ReadTime(string text, out int hour, out int minute)
    {
        minute = 0;
        var parts = text.Split(':');
        var problem = WholeNumber(parts[0], "the hour", 0, 23, out hour);
        if (problem != null || parts.Length == 1)
        {
            return problem;
        }

        return parts.Length > 2 ? $"the time must read HOUR or HH:MM, not '{text}'" : WholeNumber(parts[1], "the minutes", 0, 59, out minute);
    }

    internal static string? SetTime(Scene scene, string[] args)
    {
        // The result is dropped because CheckTime has already passed the same text, so hour and
        // minute are in range here.
        ReadTime(args[0], out var hour, out var minute);
        var cycle = scene.Hunt.OurDayNightCycle ?? scene.World.FindComponent<DayNightCycle>();
        if (cycle == null)
        {
            return "this world has no day-night cycle";
        }

        // CheckTime allows no second word but "stop", so the count is enough to tell. Without it
        // the day's length stays as it is.
        if (args.Length == 2)
        {
            cycle.DayLengthSeconds = 0f;
        }

        // Minutes go in as seconds past the hour: 12:30 becomes SetTime(1800, 12).
        cycle.SetTime(minute * 60f, hour);
        return null;
    }

    // ---- teleport ----

    /// <summary>Steps in front of a pick-up that "teleport fuelcan" (and the others) stands the ranger.</summary>
    internal const float PickUpStandOff = 4.5f;

    /// <summary>
    /// The single words teleport accepts, in lower case because the typed word is lowered before
    /// the lookup. A name added here also needs an arm in StandBeforePickUp, where one without an
    /// arm ends up at the gas cans.
    /// </summary>
    internal static readonly string[] PickUpNames = { "fuelcan", "clip", "medikit", "scroll", "site" };

    internal static string? CheckTeleport(string[] args)
    {
        if (args.Length == 1 && PickUpNames.Contains(args[0].ToLowerInvariant()))
        {
            return null;
        }

        // A single word that is no pick-up name also lands here, so the message lists the names.
        if (args.Length is < 2 or > 3)
        {
            return "takes X and Z in metres and an optional yaw in degrees, or fuelcan, clip, medikit, scroll or site";
        }

        // The ?? chain stops at the first problem, so X is reported before Z and Z before the yaw.
        return Number(args[0], "X", -100_000f, 100_000f, out _)
            ?? Number(args[1], "Z", -100_000f, 100_000f, out _)
            ?? (args.Length == 3 ? Number(args[2], "the yaw", -3600f, 3600f, out _) : null);
    }

    internal static string? Teleport(Scene scene, string[] args)
    {
        // One argument can only be a name from PickUpNames, since CheckTeleport asks for two or
        // three numbers otherwise.
        if (args.Length == 1)
        {
            return StandBeforePickUp(scene, args[0].ToLowerInvariant());
        }

        TryNumber(args[0], out var x);
        TryNumber(args[1], out var z);
        var ranger = scene.Human;
        // Without a yaw the ranger keeps the heading he has.
        var yaw = args.Length == 3 && TryNumber(args[2], out var asked) ? asked : ranger.Transform.EulerAngles.Y;
        var ground = WorldTerrain.GroundOf(scene.World);
        if (ground == null)
        {
            return "this world has no ground";
        }

        // The bounds are tested before HeightAt is asked for a height; ground without a field
        // counts as off the map.
        if (ground.Field == null || !ground.Field.Contains(x, z))
        {
            return $"({Text(x)}, {Text(z)}) is off the map";
        }

        PutRanger(scene, new Vector3(x, ground.HeightAt(x, z), z), yaw);
        return null;
    }

    // The first pick-up of a kind lying on the map, seen over the ranger's shoulder from a few steps away.
    internal static string? StandBeforePickUp(Scene scene, string name)
    {
        var ranger = scene.Human;
        if (name == "site")
        {
            return StandBeforeBuildSite(scene);
        }

        // The last arm serves "fuelcan"; "site" has already returned above.
        var slots = name switch { "clip" => ranger.GunClipPickUps, "medikit" => ranger.MediKitPickUps, "scroll" => ranger.QuestScrollPickUps, _ => ranger.GasCanPickUps };
        // Trans and Active are read by the same index, so slot i of one must describe slot i of
        // the other. The first slot that is active and has a marker wins.
        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = slots.Trans[i];
            if (!slots.Active[i] || marker == null)
            {
                continue;
            }

            var facing = marker.Forward;
            facing.Y = 0f;
            // The marker's forward is flattened so the step stays level. One pointing straight up
            // or down leaves nearly no length to normalize, and +Z is used instead.
            facing = facing.LengthSquared() > 1e-6f ? Vector3.Normalize(facing) : Vector3.UnitZ;
            var at = marker.Position + facing * PickUpStandOff;
            // He stands out along the facing and looks back against it. A marker at X 10, Z 20
            // facing +Z puts him at Z 24.5, turned half round towards -Z. The height is taken at
            // his own point, as the ground there may differ from the marker's.
            PutRanger(scene, new Vector3(at.X, StaticProps.GroundHeight(scene.World, at.X, at.Z), at.Z), MathF.Atan2(-facing.X, -facing.Z) * 180f / MathF.PI);
            return null;
        }

        return $"no {name} is lying on the map";
    }

    // The first camp build site, seen from the camp's middle with the tents beyond it.
    internal static string? StandBeforeBuildSite(Scene scene)
    {
        var quest = scene.World.FindComponent<Quest>();
        // BuildMax guards the index, so a quest without sites gives null and the message below
        // rather than a fault.
        var site = quest != null && quest.BuildMax > 0 ? quest.BuildTransform[0] : null;
        if (site == null)
        {
            return "this hunt has no build sites";
        }

        var outward = site.Forward;
        outward.Y = 0f;
        outward = outward.LengthSquared() > 1e-6f ? Vector3.Normalize(outward) : Vector3.UnitZ;
        var at = site.Position + outward * PickUpStandOff;
        // As with the pick-ups, the negated direction turns him to face the site he was moved away
        // from.
        PutRanger(scene, new Vector3(at.X, StaticProps.GroundHeight(scene.World, at.X, at.Z), at.Z), MathF.Atan2(-outward.X, -outward.Z) * 180f / MathF.PI);
        return null;
    }

    /// <summary>The ranger stands at a point facing a yaw, still, with the camera behind him.</summary>
    internal static void PutRanger(Scene scene, Vector3 at, float yawDegrees)
    {
        var ranger = scene.Human;
        // Callers pass a point at ground height and he is set 0.1 above it. The yaw is in degrees
        // and turns about the vertical axis, so 90 turns +Z to +X.
        ranger.Transform.SetPositionAndRotation(at + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        // Speed from before the move would otherwise carry him on from the new spot.
        if (ranger.OurCharacterMotor != null)
        {
            ranger.OurCharacterMotor.velocity = Vector3.Zero;
        }

        var camera = ranger.OurShooterGameCamera;
        if (camera != null)
        {
            // The heading is set before Restart, so the camera restarts with the ranger's new yaw
            // and not his old one.
            camera.angleH = yawDegrees;
            camera.Restart();
        }
    }

    // ---- give and own ----

    internal static string? CheckGive(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes a stock and a count, or a catalogue item";
        }

        // Stock names are tried first and need exactly one count, from 0 to that stock's maximum:
        // "give clips 100" is refused.
        var stock = StockIndex(args[0]);
        if (stock >= 0)
        {
            return args.Length != 2 ? $"'{args[0]}' takes one count" : WholeNumber(args[1], "the count", 0, Stocks[stock].Max, out _);
        }

        // Anything else is taken as a catalogue item, with all the words as its name.
        return CatalogueItemIndex(args, out _) ?? null;
    }

    internal static string? Give(Scene scene, string[] args)
    {
        var stock = StockIndex(args[0]);
        // Not a stock, so CheckGive has found a catalogue item and Own takes the same words.
        if (stock < 0)
        {
            return Own(scene, args);
        }

        // CheckGive has parsed this text with the same style and culture, so the result needs no
        // second test.
        int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        var (_, key, _) = Stocks[stock];
        // The saved count comes first: for sungas, ShowStock makes the menu reload its balance
        // instead of handing it the count.
        scene.World.Prefs.SetInt(key, count);
        ShowStock(scene, key, count);
        return null;
    }

    /// <summary>
    /// Index into Stocks whatever the case of the name, or -1, which callers read as "not a stock".
    /// </summary>
    internal static int StockIndex(string name)
    {
        for (var i = 0; i < Stocks.Length; i++)
        {
            if (Stocks[i].Name.Equals(name, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }

        return -1;
    }

    // Every copy of a stock the hunt keeps, and the counters that show it, as a pick-up would leave them.
    internal static void ShowStock(Scene scene, string key, int count)
    {
        var ranger = scene.Human;
        var director = scene.Hunt;
        // Each key in Stocks has its case here. A stock added there without one would be saved,
        // but the running hunt would not show it.
        switch (key)
        {
            case SaveKeys.GunClipsNo:
                ranger.ShowStock(SupplyKind.GunClip, count);
                break;
            case SaveKeys.GasCansNo:
                ranger.ShowStock(SupplyKind.GasCan, count);
                break;
            case SaveKeys.MediKitsNo:
                ranger.ShowStock(SupplyKind.MediKit, count);
                break;
            case SaveKeys.CrossbowArrowsNo:
                ranger.ShowStock(SupplyKind.PistolArrows, count);
                break;
            case SaveKeys.ProxMineCount:
                ranger.ProxMineCount = count;
                break;
            case SaveKeys.CampLogsNo:
                ranger.CampLogsNo = count;
                break;
            case SaveKeys.StrapsNo:
                ranger.StrapsNo = count;
                break;
            case SaveKeys.SungaAmount:
                scene.World.FindComponent<MenuMainLoop>()?.ReloadSungas();
                director.SungaAmount = count;
                // The balance itself is set either way; only the label may be missing.
                if (director.XPSungaLabel != null)
                {
                    director.XPSungaLabel.Text = count.ToString(CultureInfo.InvariantCulture);
                }

                break;
        }
    }

    internal static string? CheckOwn(string[] args) => args.Length == 0 ? "takes a catalogue item's name or number" : CatalogueItemIndex(args, out _);

    /// <summary>
    /// Also reached from Give, whose check resolves the item in the same way, so the index below is
    /// valid on both paths.
    /// </summary>
    internal static string? Own(Scene scene, string[] args)
    {
        CatalogueItemIndex(args, out var index);
        var item = Catalogue.Items[index];
        var director = scene.Hunt;
        // The edition is known only from the running director, so this test sits here and not in
        // CheckOwn.
        if (!item.IsSoldIn(EditionOf(director)))
        {
            return $"{item.Name} is not sold in this edition";
        }

        // Written before AnimalsSetUp below, which rereads the unlocks and would miss the item
        // otherwise.
        scene.World.Prefs.SetInt(SaveKeys.ShopSQBought(index), 1);
        scene.World.Prefs.Save();

        // The hunt's unlocks are read at its start; read them again so the item is there at once.
        director.AnimalsSetUp();

        // The crossbow's button, which its key needs, is otherwise only shown when a weapon is next drawn.
        var ranger = scene.Human;
        if (index == CatalogueIndex.PistolCrossbow && !ranger.ItemsView)
        {
            // The button is hidden as well as shown here: it stays off while the crossbow is
            // locked or the tutorial runs.
            ranger.CrossbowButtonObj?.SetActive(ranger.PistolCrossbowUnlocked && !ranger.TutorialRunning);
        }

        return null;
    }

    /// <summary>
    /// The first flag set decides, so the order matters if more than one is set; with none set the
    /// edition is Korvath.
    /// </summary>
    internal static Edition EditionOf(MainLoop director) =>
        director.BrimlowGame ? Edition.Brimlow
        : director.OstrelGame ? Edition.Ostrel
        : director.Dravik2Game ? Edition.Dravik2
        : director.HelvaneGame ? Edition.Helvane
        : director.DravikOstrelGame ? Edition.DravikOstrel
        : director.Ostrel4x4Game ? Edition.Ostrel4x4
        : Edition.Korvath;

    /// <summary>A catalogue item by its number or its name (case, spaces and hyphens aside: "pistol-crossbow").</summary>
    internal static string? CatalogueItemIndex(string[] words, out int index)
    {
        // The words are joined again, so an item's name may hold spaces without quotes.
        var joined = string.Join(' ', words);
        // Text that parses as a whole number is always an index and is not tried as a name.
        if (int.TryParse(joined, NumberStyles.Integer, CultureInfo.InvariantCulture, out index))
        {
            // The cast to uint turns a negative index into a huge one, so a single comparison
            // refuses both -1 and Count.
            return (uint)index < (uint)Catalogue.Count ? null : $"there is no catalogue item {index} (0 to {Catalogue.Count - 1})";
        }

        var wanted = Squeeze(joined);
        // The out parameter is the loop counter itself, so it already holds the match on return.
        // The first of two equal names wins.
        for (index = 0; index < Catalogue.Count; index++)
        {
            if (Squeeze(Catalogue.Items[index].Name) == wanted)
            {
                return null;
            }
        }

        index = -1;
        return $"there is no catalogue item called '{joined}'";
    }

    /// <summary>
    /// Keeps letters and digits only, in lower case, so "Pistol-Crossbow" and "pistol crossbow"
    /// both become "pistolcrossbow". Both sides of a name comparison must pass through it.
    /// </summary>
    internal static string Squeeze(string name)
    {
        var letters = new System.Text.StringBuilder(name.Length);
        foreach (var c in name)
        {
            if (char.IsLetterOrDigit(c))
            {
                letters.Append(char.ToLowerInvariant(c));
            }
        }

        return letters.ToString();
    }

    // ---- set ----

    internal static string? CheckSet(string[] args)
    {
        if (args.Length < 3)
        {
            return "takes a key, a type and a value";
        }

        // The line was split on white space, so a value of several words comes back with single
        // spaces between them.
        var value = string.Join(' ', args[2..]);
        return args[1].ToLowerInvariant() switch
        {
            "int" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _) ? null : $"'{value}' is not a whole number",
            "float" => TryNumber(value, out _) ? null : $"'{value}' is not a number",
            "string" => null,
            _ => $"the type must be int, float or string, not '{args[1]}'",
        };
    }

    internal static string? SetKey(Scene scene, string[] args)
    {
        var key = args[0];
        var type = args[1].ToLowerInvariant();
        var value = string.Join(' ', args[2..]);
        var prefs = scene.World.Prefs;
        // A key already saved keeps its type: "set KEY float 2" on one held as an int is refused.
        // A key not yet saved takes the type asked for.
        var held = prefs.TypeOf(key);
        // CheckSet lets only three types through, so the last arm means string.
        var asked = type switch { "int" => PrefType.Int, "float" => PrefType.Float, _ => PrefType.String };
        if (held != null && held != asked)
        {
            return $"{key} is saved as {held.Value.ToString().ToLowerInvariant()}, not {type}";
        }

        switch (asked)
        {
            case PrefType.Int:
                // Parse cannot throw here, as CheckSet accepted the same text with the same style
                // and culture.
                prefs.SetInt(key, int.Parse(value, NumberStyles.Integer, CultureInfo.InvariantCulture));
                break;
            case PrefType.Float:
                prefs.SetFloat(key, float.Parse(value, NumberStyles.Float, CultureInfo.InvariantCulture));
                break;
            default:
                prefs.SetString(key, value);
                break;
        }

        prefs.Save();
        if (key == SaveKeys.SungaAmount && asked == PrefType.Int)
        {
            // The menu and the hunt keep the balance in memory; a written balance must show and pay at once.
            scene.World.FindComponent<MenuMainLoop>()?.ReloadSungas();
            // This command also runs without a hunt, so the director may be null and scene.Hunt
            // must not be used.
            if (scene.Director != null)
            {
                scene.Director.SungaAmount = prefs.GetInt(key);
            }
        }

        return null;
    }

    /// <summary>
    /// At most two decimals, with a point in every locale: 12.346 reads "12.35" and 5 reads "5".
    /// </summary>
    internal static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
