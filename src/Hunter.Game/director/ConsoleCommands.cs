/*
 * Turns a typed line into a command and runs it against the game world. TrySplit finds the first
 * word in the Commands table and hands back the rest as arguments; the entry's Check then judges
 * their shape. Validate stops there and needs no world. Execute repeats both steps, builds a
 * Scene, makes sure a hunt is running if the entry needs one, and only then calls Run. Throughout,
 * null means success and text says what is wrong. The number and argument helpers are shared by
 * the commands' checks so that limits and messages read alike.
 */
using System.Globalization;
using System.Text;
using Hunter.Game.Ranger;
using Hunter.Platform;
using static Hunter.Game.Director.BakedLightCommands;
using static Hunter.Game.Director.BikeCommands;
using static Hunter.Game.Director.BoatCommands;
using static Hunter.Game.Director.BumpCommands;
using static Hunter.Game.Director.BurrowerCommands;
using static Hunter.Game.Director.CanyonCommands;
using static Hunter.Game.Director.FlyerCommands;
using static Hunter.Game.Director.HorseCommands;
using static Hunter.Game.Director.HuntCommands;
using static Hunter.Game.Director.JeepCommands;
using static Hunter.Game.Director.OutbreakCommands;
using static Hunter.Game.Director.PortalCommands;
using static Hunter.Game.Director.PropCommands;
using static Hunter.Game.Director.SaveKeyCommands;
using static Hunter.Game.Director.SocialCommands;
using static Hunter.Game.Director.StockCommands;
using static Hunter.Game.Director.TeleportCommands;
using static Hunter.Game.Director.TimeCommands;
using static Hunter.Game.Director.ViewCommands;
using static Hunter.Game.Director.WaterCommands;
using static Hunter.Game.Director.WeatherCommands;
using static Hunter.Game.Director.ZipLineCommands;

namespace Hunter.Game.Director;

/// <summary>
/// The console's commands for setting up a scene: typed in the in-game console or given as a script's
/// <c>cmd</c> lines. <see cref="Validate"/> checks a line's shape before a run starts; <see cref="Execute"/>
/// carries it out on the running world. Neither throws: a wrong line comes back as a message.
/// </summary>
public static class ConsoleCommands
{
    /// <summary>
    /// Judges arguments without a world, so a script can be checked before its run. Null means they
    /// fit; otherwise the text is a bare phrase, to which Describe adds the command's name and
    /// usage.
    /// </summary>
    internal delegate string? Shape(string[] args);

    /// <summary>
    /// Called only after the entry's Check has passed the same arguments, which is why actions
    /// index and parse them without testing again. Null means done, else a phrase that Execute puts
    /// the name in front of.
    /// </summary>
    internal delegate string? Action(Scene scene, string[] args);

    /// <summary>One command: its name, how it is written, what it does, its shape check and its action.</summary>
    internal sealed record Command(string Name, string Usage, string Does, Shape Check, Action Run, bool NeedsHunt = true);

    /// <summary>
    /// The one table behind lookup, help and checks. Names must be in lower case, since TrySplit
    /// lowers the typed word and then compares exactly. NeedsHunt is true unless an entry says
    /// otherwise, so a command meant to work in the menu must switch it off and cope with a null
    /// director. The entry for help does nothing when run; its text comes from Help.
    /// </summary>
    private static readonly Command[] Commands =
    {
        new("help", "help", "lists the commands", static _ => null, static (_, _) => null, NeedsHunt: false),
        new("hunt", "hunt", "starts a hunt, as the menu's Play button does", NoArguments, StartHunt, NeedsHunt: false),
        new("time", "time HOUR[:MM] [stop]", "sets the time of day; stop holds it there", CheckTime, SetTime),
        new("teleport", "teleport X Z [YAW] | teleport fuelcan|clip|medikit|scroll|site", "puts the ranger on the ground at X, Z facing YAW degrees, a few steps from a pick-up lying on the map, or by the first camp build site", CheckTeleport, Teleport),
        new("give", "give STOCK COUNT | give ITEM", "sets a stock (" + StockNames + ") or owns a catalogue item", CheckGive, Give),
        new("own", "own ITEM", "owns a catalogue item (by name or number), as if bought in the shop", CheckOwn, Own),
        new("set", "set KEY int|float|string VALUE", "writes one saved key", CheckSet, SetKey, NeedsHunt: false),
        new("place", "place KIND|all [DISTANCE]", "brings a creature of a kind (or one of each kind) out DISTANCE metres ahead", CheckPlace, Place),
        new("kill", "kill [KIND|quest|quest all] [DISTANCE]", "brings a creature in front of the ranger and kills it there; quest: one of the kill quest's kind, quest all: as many as it still needs", CheckKill, Kill),
        new("bones", "bones", "scatters bones where the last creature died", NoArguments, Bones),
        new("open", "open " + ScreenNames, "opens an interface screen", CheckOpen, Open),
        new("die", "die", "the ranger dies", NoArguments, Die),
        new("view", "view side|world X Z YAW [SPIN]|off", "watches from beside the ranger or from a ground camera at X, Z", CheckView, View),
        new("areas", "areas all", "loads every map area", CheckAreas, LoadAllAreas),
        new("fire", "fire [LOGS]", "lights a camp fire ahead of the ranger and feeds it LOGS more logs", CheckFire, LightFire),
        new("log", "log", "lays a log to gather just ahead of the ranger", NoArguments, LayLog),
        new("crate", "crate [HEIGHT]|burst", "drops a supply crate ahead from HEIGHT metres, or shoots the landed one open", CheckCrate, Crate),
        new("trap", "trap", "sets two snares ahead; the left one springs and fades", NoArguments, Traps),
        new("bottle", "bottle [DISTANCE]|shore", "lays the message bottle ahead, or stands the ranger by it on the shore", CheckBottle, Bottle),
        new("jeep", JeepUsage, "stands the ranger DISTANCE metres beside the jeep's door, brings the jeep to him, or sets its fuel level and spare cans", CheckJeep, Jeep),
        new("bump", BumpUsage, "drops the jeep from HEIGHT metres (on its side with side; a parked jeep falls free), or sets a boulder DISTANCE metres ahead of it", CheckBump, Bump),
        new("bike", BikeUsage, "stands the ranger DISTANCE metres beside the bike's seat, or brings the bike to him", CheckBike, Bike),
        new("flyer", FlyerUsage, "brings a flyer (or its flock) out DISTANCE metres ahead, sends a flamingo up, or brings one down", CheckFlyer, Flyer),
        new("boat", BoatUsage, "stands the ranger DISTANCE metres behind the boat's stern (he boards within 2.35 m), floats the boat at X, Z facing YAW, or alongside the nearest shallow bank", CheckBoat, Boat),
        new("zip", ZipUsage, "stands the ranger at the zip line's start, or DISTANCE metres to its left, facing it", CheckZip, Zip),
        new("portal", PortalUsage, "opens the item panel and throws the portal mirror", NoArguments, Portal),
        new("canyon", CanyonUsage, "puts the jeep DISTANCE metres short of the canyon, facing in, and the ranger by its door", CheckCanyon, Canyon),
        new("horse", HorseUsage, "stands the ranger DISTANCE metres beside the horse, brings it DISTANCE metres ahead of him, whistles it, or picks the rider's gait", CheckHorse, Horse),
        new("chest", "chest [open]", "sets a treasure chest ahead, or opens it with every reward", CheckChest, Chest),
        new("water", WaterUsage, "stands the ranger wading at the jungle lake with a fish coming, on its bank by the plesiosaur or a snake, on the beach as the octopus rises, or by a waterfall", CheckWater, Water),
        new("share", "share " + ShareWords, "opens the share-bonus offer, or answers the waiting share as done or failed", CheckShare, Share),
        new("rain", "rain on|off|STRENGTH", "starts a shower, ends it, or holds the rain at a strength from 0 to 1", CheckRain, RainNow),
        new("bakedlight", "bakedlight off|R G B", "sets the colour of the scene's baked fill light (each 0 to 1), or switches it off", CheckBakedLight, BakedLight),
        new("link", "link NAME [ADDRESS]", "presses a menu link button, after setting its address when one is given", CheckLink, Link, NeedsHunt: false),
        new("worm", WormUsage, "sets the giant worm tunnelling at the ranger from DISTANCE metres ahead, bursts it out at him now, or kills it while it is out", CheckWorm, Worm),
        new("scarabs", ScarabsUsage, "a scarab swarm erupts from a mound DISTANCE metres ahead", CheckScarabs, Scarabs),
        new("outbreak", OutbreakUsage, "starts an outbreak before the ranger (survivors near, zombies beyond), stops it, sets a zombie on a survivor, or shoots the nearest zombie or survivor", CheckOutbreak, OutbreakCommand),
    };

    /// <summary>The command names, for the console's help.</summary>
    public static IEnumerable<string> Usages
    {
        get
        {
            // Built one at a time as the caller walks the list, in table order, each as usage,
            // colon and description.
            foreach (var command in Commands)
            {
                yield return command.Usage + ": " + command.Does;
            }
        }
    }

    /// <summary>Null when the line is a command this console knows with arguments of the right shape, else what is wrong.</summary>
    public static string? Validate(string line)
    {
        // Only words are looked at here, so a line can pass and still fail in Execute, for
        // instance because no hunt is running.
        if (!TrySplit(line, out var command, out var args, out var problem))
        {
            return problem;
        }

        // For "time 25" this gives "time: the hour must be from 0 to 23, not 25 (usage: time
        // HOUR[:MM] [stop])".
        return Describe(command, command.Check(args));
    }

    /// <summary>Carries out one command; null when it ran, else what went wrong (logged by the caller).</summary>
    public static string? Execute(World world, string line)
    {
        // A missing world is a mistake in the calling code, not in the typed line, so it is thrown
        // and not returned as a message.
        ArgumentNullException.ThrowIfNull(world);
        if (!TrySplit(line, out var command, out var args, out var problem))
        {
            return problem;
        }

        // The shape is checked again because nothing ensures that the line went through Validate,
        // and Run depends on it.
        var shape = command.Check(args);
        if (shape != null)
        {
            return Describe(command, shape);
        }

        // Made afresh for each command, so a director or ranger replaced since the last one is not
        // held on to.
        var scene = new Scene(world);
        // This test is what lets actions use scene.Hunt and scene.Human without null checks. A
        // director that is still in the menu does not count as a hunt.
        if (command.NeedsHunt && (scene.Director == null || scene.Director.InMenu || scene.Ranger == null))
        {
            return $"{command.Name}: no hunt is running";
        }

        try
        {
            var failure = command.Run(scene, args);
            // A failure in the action gets the name but no usage, since the words were right and
            // the world was at fault.
            return failure == null ? null : command.Name + ": " + failure;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // A command reaches into the game's running state; a fault there must not end the run.
            return $"{command.Name}: failed ({error.Message})";
        }
    }

    /// <summary>What the command did, for the console's result line: the help text for "help", else a short echo.</summary>
    public static string Help()
    {
        // Usages only, parted by commas and without the descriptions that Usages gives.
        var text = new StringBuilder("Commands: ");
        for (var i = 0; i < Commands.Length; i++)
        {
            text.Append(i == 0 ? string.Empty : ", ").Append(Commands[i].Usage);
        }

        return text.ToString();
    }

    /// <summary>
    /// Passes null through, so a check's result can be handed straight in without testing it first.
    /// </summary>
    internal static string? Describe(Command command, string? problem) =>
        problem == null ? null : $"{command.Name}: {problem} (usage: {command.Usage})";

    /// <summary>
    /// Splits a line into its table entry and arguments. On false, problem says why and the other
    /// two results are placeholders not to be used.
    /// </summary>
    internal static bool TrySplit(string? line, out Command command, out string[] args, out string? problem)
    {
        // The out parameters must hold something on the failing paths too; the first entry merely
        // fills the place of a command.
        command = Commands[0];
        args = Array.Empty<string>();
        problem = null;
        // A null separator array splits on any white space, and dropping empty entries ignores
        // leading, trailing and doubled spaces. A null line is treated as an empty one.
        var words = (line ?? string.Empty).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            problem = "an empty command";
            return false;
        }

        // Only the command word is lowered. Arguments keep their case, because saved keys and text
        // values are used as typed.
        var name = words[0].ToLowerInvariant();
        foreach (var candidate in Commands)
        {
            if (candidate.Name == name)
            {
                command = candidate;
                // Empty, not null, when the name stands alone, so checks can read Length at once.
                args = words[1..];
                return true;
            }
        }

        problem = $"unknown command '{words[0]}' (try: help)";
        return false;
    }

    // ---- Shape checks shared by several commands ----

    internal static string? NoArguments(string[] args) => args.Length == 0 ? null : $"takes no arguments, not '{string.Join(' ', args)}'";

    /// <summary>A sub-command that takes an optional distance after it ("near 8"), from <paramref name="min"/> to <paramref name="max"/> metres.</summary>
    internal static string? OptionalDistanceAfter(string[] args, float min, float max) => args.Length switch
    {
        1 => null,
        2 => Number(args[1], "the distance", min, max, out _),
        _ => args[0].ToLowerInvariant() + " takes at most a distance",
    };

    /// <summary>A command that takes nothing or one distance, from <paramref name="min"/> to <paramref name="max"/> metres.</summary>
    internal static string? OptionalDistance(string[] args, float min, float max) => args.Length switch
    {
        0 => null,
        1 => Number(args[0], "the distance", min, max, out _),
        _ => "takes at most a distance",
    };

    /// <summary>A sub-command <paramref name="word"/> that stands alone.</summary>
    internal static string? NothingMoreAfter(string[] args, string word) => args.Length == 1 ? null : word + " takes nothing more";

    /// <summary>
    /// Reads a number the same way in every locale: "1.5" and "1e3" pass, "1,5" does not. NaN and
    /// the infinities can parse, so they are refused afterwards; a NaN would slip through the range
    /// test in Number, where both comparisons would be false. On false the value must not be used.
    /// </summary>
    internal static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>
    /// Returns null when the text is a finite number from min to max, both ends included, else a
    /// message that starts with what. Checks discard the value and actions read it again with
    /// TryNumber.
    /// </summary>
    internal static string? Number(string text, string what, float min, float max, out float value)
    {
        if (!TryNumber(text, out value))
        {
            return $"{what} must be a number, not '{text}'";
        }

        return value < min || value > max
            ? $"{what} must be from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not {text}"
            : null;
    }

    /// <summary>
    /// The counterpart of Number for ints, again with both ends allowed. A sign is accepted, but
    /// "3.0" and numbers too large for an int fail the parse.
    /// </summary>
    internal static string? WholeNumber(string text, string what, int min, int max, out int value)
    {
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return $"{what} must be a whole number, not '{text}'";
        }

        return value < min || value > max ? $"{what} must be from {min} to {max}, not {value}" : null;
    }

    /// <summary>What a command works on: the world and the hunt's director and ranger, found once per command.</summary>
    internal sealed class Scene
    {
        public Scene(World world)
        {
            World = world;
            // The director is looked up by its object's name; if the object or its component is
            // missing, this stays null.
            Director = world.Find(ObjectNames.MainLoop)?.GetComponent<MainLoop>();
            // Reached through the director, so without a director there is no ranger either.
            Ranger = Director?.OurAIHumanCharController;
        }

        public World World { get; }

        /// <summary>
        /// Null when the world holds no director. Commands that run without a hunt must test this
        /// instead of using Hunt.
        /// </summary>
        public MainLoop? Director { get; }

        public AIHumanCharacterController? Ranger { get; }

        /// <summary>Only commands marked as needing a hunt use these, and a hunt has both.</summary>
        public MainLoop Hunt => Director!;

        /// <summary>
        /// The ! does no check at run time. In a command marked NeedsHunt: false this could hand
        /// out null, so such a command should test Ranger.
        /// </summary>
        public AIHumanCharacterController Human => Ranger!;
    }
}
