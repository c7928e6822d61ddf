/*
 * Puts creatures and props where the ranger can see them, at points that Ahead works out from the
 * ranger. Commands that take arguments have a Check method, which judges the words without
 * touching the scene, and an acting method, which expects words that passed and returns null on
 * success or a message. Place and Kill read their words through KindWords, gather candidates with
 * AllCreatures and move the chosen one with BringOut. Several commands call the game's own routine
 * first and then set the position, so that their position is the one that stands.
 */
using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Ranger;
using Hunter.Platform;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;
using static Hunter.Game.Director.StockCommands;

namespace Hunter.Game.Director;

// The commands that bring things into the ranger's view: creatures, a kill, a camp fire, a crate, traps,
// the bottle and the chest. Each stands a little aside of straight ahead, where the ranger would hide it.
internal static class PropCommands
{
    internal const float DefaultPlaceDistance = 16f;
    internal const float DefaultKillDistance = 6f;
    internal const float DefaultCrateHeight = 9f;
    internal const float DefaultBottleDistance = 4f;

    /// <summary>At most this many kinds come out for "place all": three rows of three and a few more.</summary>
    internal const int MostPlaced = 12;

    // ---- place and kill ----

    internal static string? CheckPlace(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes a creature kind (or 'all') and an optional distance";
        }

        // A lone number is taken as the distance and leaves no kind, so "place 20" fails in
        // CheckKind.
        var (kind, problem) = SplitDistance(args, 2f, 200f);
        return problem ?? CheckKind(kind, allowAll: true);
    }

    /// <summary>
    /// Unlike place, kill needs no kind: no words, or only a distance, means the first live
    /// creature that Kill accepts.
    /// </summary>
    internal static string? CheckKill(string[] args)
    {
        if (args.Length == 0)
        {
            return null;
        }

        var (kind, problem) = SplitDistance(args, 1f, 100f);
        // The quest words are let through before CheckKind, which would look them up as a creature
        // name.
        if (problem == null && IsQuestWords(kind))
        {
            return null;
        }

        return problem ?? (kind.Length == 0 ? null : CheckKind(kind, allowAll: false));
    }

    /// <summary>A trailing number is the distance; the words before it name the kind.</summary>
    internal static (string[] Kind, string? Problem) SplitDistance(string[] args, float min, float max)
    {
        // args[^1] throws on an empty array, so callers return early when there are no words.
        // "wolf 20" splits into the kind "wolf" and the distance 20; "wolf" alone comes back
        // whole.
        if (!TryNumber(args[^1], out _))
        {
            return (args, null);
        }

        return (args[..^1], Number(args[^1], "the distance", min, max, out _));
    }

    /// <summary>
    /// Makes the same split as SplitDistance for the acting methods, but without the range check
    /// and with an empty array allowed.
    /// </summary>
    internal static string[] KindWords(string[] args) => args.Length > 0 && TryNumber(args[^1], out _) ? args[..^1] : args;

    internal static string? CheckKind(string[] words, bool allowAll)
    {
        if (words.Length == 0)
        {
            return "names no creature kind";
        }

        var name = string.Join(' ', words).ToLowerInvariant();
        if ((allowAll && name == "all") || name == "python")
        {
            return null;
        }

        // CatalogueItemIndex returns a complaint or null and hands the position out through index,
        // so index is used only after a null.
        if (CatalogueItemIndex(words, out var index) != null)
        {
            return $"there is no creature kind called '{string.Join(' ', words)}'";
        }

        return Catalogue.Items[index].Kind == CatalogueKind.Creature ? null : $"{Catalogue.Items[index].Name} is not a creature";
    }

    internal static string? Place(Scene scene, string[] args)
    {
        var words = KindWords(args);
        var distance = DistanceOr(args, DefaultPlaceDistance);
        var name = string.Join(' ', words).ToLowerInvariant();
        // Pythons have a controller type of their own and are not in the AllCreatures list, so
        // they are handled before it is gathered.
        if (name == "python")
        {
            return PlacePython(scene, distance) ? null : "this edition has no python";
        }

        var creatures = AllCreatures(scene.World);
        if (name == "all")
        {
            var placed = 0;
            var kinds = new HashSet<int>();
            foreach (var creature in creatures)
            {
                // kinds.Add comes last on purpose: it records a kind only when the other tests
                // have passed, and returns false for a second creature of the same kind, so one of
                // each comes out.
                if (placed < MostPlaced && !creature.Crocodile && !creature.Sarcosuchus && kinds.Add(creature.AnimalShopNo))
                {
                    // placed++ passes the old value, so the first creature takes place 0 in the
                    // fan.
                    BringOut(scene, creature, Fan(scene, distance, placed++));
                }
            }

            // The python lies nearer than the first row, at 9.6 for the default distance of 16,
            // and is not counted in placed.
            PlacePython(scene, distance * 0.6f);
            return placed == 0 ? "this edition has no creatures to place" : null;
        }

        // The returned complaint is dropped because CheckPlace has already accepted the words. The
        // catalogue position is compared directly with AnimalShopNo, so the two numberings must
        // stay in step.
        CatalogueItemIndex(words, out var kind);
        foreach (var creature in creatures)
        {
            // The first match is taken whether alive or dead; BringOut activates a dead one again.
            if (creature.AnimalShopNo == kind)
            {
                BringOut(scene, creature, Ahead(scene, distance, 0f));
                return null;
            }
        }

        return $"no {Catalogue.Items[kind].Name} lives in this edition's sets";
    }

    internal static string? Kill(Scene scene, string[] args)
    {
        var words = KindWords(args);
        var at = Ahead(scene, DistanceOr(args, DefaultKillDistance), 2.5f);
        // -1 stands for "no kind asked for" through the rest of the method; zero and up is a
        // catalogue position.
        var kind = -1;
        if (IsQuestWords(words))
        {
            kind = QuestTargetKind(scene.World);
            if (kind < 0)
            {
                return "no kill quest is running";
            }

            // Two quest words can only be "quest all"; a single "quest" goes on to the loop below
            // and kills one.
            if (words.Length == 2)
            {
                return KillForQuest(scene, kind, at);
            }
        }
        else if (words.Length > 0)
        {
            CatalogueItemIndex(words, out kind);
        }

        foreach (var creature in AllCreatures(scene.World))
        {
            // A long crocodile lying dead would cover everything else ahead; it is only taken when asked for.
            var wanted = kind >= 0 ? creature.AnimalShopNo == kind : !creature.Crocodile && !creature.Sarcosuchus;
            if (wanted && !creature.AnimalDead && !creature.AnimalDying)
            {
                // The creature is moved before it dies, so the body falls at the chosen spot.
                BringOut(scene, creature, at);
                creature.Die();
                return null;
            }
        }

        return kind >= 0 ? $"no live {Catalogue.Items[kind].Name} in this edition's sets" : "no live creature in this edition's sets";
    }

    /// <summary>"kill quest" takes a creature of the running kill quest's kind.</summary>
    internal const string QuestTargetWord = "quest";

    internal static bool IsQuestWords(string[] words) =>
        (words.Length == 1 && words[0].Equals(QuestTargetWord, StringComparison.OrdinalIgnoreCase))
        || (words.Length == 2 && words[0].Equals(QuestTargetWord, StringComparison.OrdinalIgnoreCase) && words[1].Equals("all", StringComparison.OrdinalIgnoreCase));

    // "kill quest all": as many of the kind as the kill quest still needs, one after another.
    internal static string? KillForQuest(Scene scene, int kind, Vector3 at)
    {
        // Kill calls this only after QuestTargetKind has returned zero or more, which proves that
        // a Quest exists; a new caller must keep to that.
        var quest = scene.World.FindComponent<Quest>()!;
        foreach (var creature in AllCreatures(scene.World))
        {
            // Tested before each kill, so creatures left over once the quest is done stay alive.
            // The test after the loop covers the last creature in the list.
            if (quest.AnimalQuestDone)
            {
                return null;
            }

            if (creature.AnimalShopNo == kind && !creature.AnimalDead && !creature.AnimalDying)
            {
                BringOut(scene, creature, at);
                creature.Die();
            }
        }

        return quest.AnimalQuestDone ? null : $"too few live {Catalogue.Items[kind].Name} for the kill quest";
    }

    internal static int QuestTargetKind(World world)
    {
        var quest = world.FindComponent<Quest>();
        if (quest == null || quest.AnimalQuestNo <= 0)
        {
            return -1;
        }

        // The position in QuestAnimalNumbers is itself the kind: a quest number found at index 4
        // means kind 4. IndexOf gives -1 for a number that is not listed, the same answer as for
        // no quest.
        return Array.IndexOf(HunterScene.QuestAnimalNumbers(), quest.AnimalQuestNo);
    }

    internal static string? Bones(Scene scene, string[] args)
    {
        // Whether a kill drops bones is drawn; a scene that wants them draws until some fall.
        var ranger = scene.Human;
        // The 20 tries bound the loop should the draw keep failing, and bones already lying there
        // end it at once.
        for (var tries = 0; tries < 20 && !ranger.BonesAlive; tries++)
        {
            ranger.BoneReward();
        }

        return ranger.BonesAlive ? null : "no bones fell";
    }

    internal static List<AICharacterController> AllCreatures(World world)
    {
        var creatures = new List<AICharacterController>();
        var found = new List<AICharacterController>();
        foreach (var root in world.Roots)
        {
            // Inactive objects are included because creatures not yet brought out may be switched
            // off. found is only a scratch list, copied into creatures before the next root is
            // searched.
            root.GetComponentsInChildren(found, includeInactive: true);
            creatures.AddRange(found);
        }

        return creatures;
    }

    // A creature not owned yet stands about unseen: it is switched on for the scene, and one still waiting
    // for a free spawn point would only jump away again.
    internal static void BringOut(Scene scene, AICharacterController creature, Vector3 at)
    {
        creature.AnimalOn = true;
        creature.AnimalCodeObj?.SetActive(true);
        // Only a hidden or dead creature is activated; one already up and alive is just moved.
        if (creature.AnimalObj is { ActiveSelf: false } || creature.AnimalDead)
        {
            creature.Activate();
        }

        creature.AnimalObj?.SetActive(true);
        // Cleared after Activate, so a delay set there would not outlast this call.
        creature.SpawnDelay = false;
        creature.SpawnGameDelay = false;
        var body = creature.AnimalTransform ?? creature.Transform;
        var toward = scene.Human.Transform.Position - at;
        // Height is dropped so that the creature turns only about the vertical axis and stays
        // upright on a slope.
        toward.Y = 0f;
        // Closer than 0.01 units (1e-4 squared) there is no usable direction, so the body keeps
        // its own rotation.
        var facing = toward.LengthSquared() > 1e-4f ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toward.X, toward.Z)) : body.Rotation;
        body.SetPositionAndRotation(at, facing);
        if (creature.AnimalAgent != null)
        {
            // The agent is warped to the same point and its path cleared, or it could walk off to
            // an earlier destination.
            creature.AnimalAgent.Warp(at);
            creature.AnimalAgent.ResetPath();
        }
    }

    /// <summary>
    /// Moves every python found to the same point, 6 units to one side, and sends each that has a
    /// destination to 40 on the other side, so it crosses the view. False means that none exists.
    /// </summary>
    internal static bool PlacePython(Scene scene, float distance)
    {
        var pythons = new List<AIPythonCharacterController>();
        var found = new List<AIPythonCharacterController>();
        foreach (var root in scene.World.Roots)
        {
            root.GetComponentsInChildren(found, includeInactive: true);
            pythons.AddRange(found);
        }

        foreach (var python in pythons)
        {
            python.AnimalAgent?.ResetPath();
            python.Transform.Position = Ahead(scene, distance, -6f);
            if (python.SnakeDestination != null)
            {
                python.SnakeDestination.Position = Ahead(scene, distance, 40f);
                python.AnimalAgent?.SetDestination(python.SnakeDestination.Position);
            }
        }

        return pythons.Count > 0;
    }

    /// <summary>Rows of three from the distance on, widening as they go back.</summary>
    internal static Vector3 Fan(Scene scene, float distance, int index)
    {
        // Column runs -1, 0, 1 within a row. From distance 16, index 0 stands 16 ahead and 5 to
        // one side, index 1 straight ahead, and index 8 (row 2, column 1) 34 ahead and 11 to the
        // other side.
        var row = index / 3;
        var column = index % 3 - 1;
        return Ahead(scene, distance + row * 9f, column * (5f + row * 3f));
    }

    // ---- camp fire and log ----

    /// <summary>Where "fire" lights it, from the ranger: aside and ahead, dropped from a little above.</summary>
    internal static readonly Vector3 FireDrop = new(1.4f, 3f, 4.5f);

    internal static string? CheckFire(string[] args) => args.Length switch
    {
        0 => null,
        1 => WholeNumber(args[0], "the logs", 0, 4, out _),
        _ => "takes at most the number of logs to add",
    };

    internal static string? LightFire(Scene scene, string[] args)
    {
        var ranger = scene.Human;
        var logs = args.Length == 1 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var asked) ? asked : 0;
        var drop = ranger.CampFireDropTransform;
        // The drop point is moved only while the fire is built and put back at the end, so later
        // fires use its usual place.
        var keep = drop?.LocalPosition ?? Vector3.Zero;
        if (drop != null)
        {
            drop.LocalPosition = FireDrop;
        }

        var prefs = scene.World.Prefs;
        // Raises the saved log count to cover the logs asked for and never lowers it: 1 saved with
        // 3 asked becomes 3, while 5 saved stays 5. This changes the player's stored preference.
        prefs.SetInt(SaveKeys.CampLogsNo, Math.Max(prefs.GetInt(SaveKeys.CampLogsNo), logs));
        ranger.BuildCampFire();
        for (var i = 0; i < logs; i++)
        {
            ranger.AddLogCampFire();
        }

        if (drop != null)
        {
            drop.LocalPosition = keep;
        }

        // BuildCampFire's outcome is judged by whether the fire object is switched on afterwards.
        return ranger.CampFireObj is { ActiveSelf: true } ? null : "the ground ahead takes no fire (water?)";
    }

    internal static string? LayLog(Scene scene, string[] args)
    {
        var log = scene.Human.CollectLogTransform.Length > 0 ? scene.Human.CollectLogTransform[0] : null;
        if (log == null)
        {
            return "this hunt has no logs to gather";
        }

        log.Position = Ahead(scene, 7f, 2f);
        log.GameObject.SetActive(true);
        return null;
    }

    // ---- crate ----

    internal static string? CheckCrate(string[] args) => args.Length switch
    {
        0 => null,
        1 when args[0].Equals("burst", StringComparison.OrdinalIgnoreCase) => null,
        1 => Number(args[0], "the height", 1f, 100f, out _),
        _ => "takes a height or 'burst'",
    };

    internal static string? Crate(Scene scene, string[] args)
    {
        var director = scene.Hunt;
        if (args.Length == 1 && args[0].Equals("burst", StringComparison.OrdinalIgnoreCase))
        {
            if (director.ParachuteObj is not { ActiveSelf: true })
            {
                return "no crate is down to burst";
            }

            director.GameObject.SendMessage(MessageNames.ParachuteExplode);
            return null;
        }

        if (director.ParachuteTransform == null)
        {
            return "this hunt has no supply drop";
        }

        var height = args.Length == 1 && TryNumber(args[0], out var asked) ? asked : DefaultCrateHeight;
        // The counter is put at its maximum before ParachuteUpdate runs, so the drop need not be
        // waited for. The position is set last and overrides any that the update chose.
        director.ParachuteCount = director.ParachuteCountMax;
        director.ParachuteUpdate();
        director.ParachuteTransform.Position = Ahead(scene, 12f, 4f) + new Vector3(0f, height, 0f);
        return null;
    }

    // ---- traps ----

    internal static string? Traps(Scene scene, string[] args)
    {
        var ranger = scene.Human;
        // Slots 1 and 2 are the ones laid, so the array must hold at least three; slot 0 is left
        // alone.
        if (ranger.TrapRenderer.Length < 3)
        {
            return "this hunt has no snares";
        }

        SetTrap(ranger, 1, Ahead(scene, 3.6f, -2.4f));
        SetTrap(ranger, 2, Ahead(scene, 3.6f, 1.4f));
        ranger.TrapNo = 1;
        ranger.TrapFadeOut();
        return null;
    }

    /// <summary>
    /// Moves the renderer's parent, not the renderer, so whatever hangs under that parent moves
    /// along. An empty slot or a missing parent is passed over.
    /// </summary>
    internal static void SetTrap(AIHumanCharacterController ranger, int slot, Vector3 at) =>
        ranger.TrapRenderer[slot]?.Transform.Parent?.SetPositionAndRotation(at, ranger.Transform.Rotation);

    // ---- bottle and chest ----

    internal static string? CheckBottle(string[] args) => args.Length switch
    {
        0 => null,
        1 when args[0].Equals("shore", StringComparison.OrdinalIgnoreCase) => null,
        1 => Number(args[0], "the distance", 0f, 50f, out _),
        _ => "takes a distance or 'shore'",
    };

    internal static string? Bottle(Scene scene, string[] args)
    {
        var ranger = scene.Human;
        if (ranger.BottleObj == null)
        {
            return "this hunt has no message bottle";
        }

        if (args.Length == 1 && args[0].Equals("shore", StringComparison.OrdinalIgnoreCase))
        {
            // Where it washed up, seen from a few steps inland, looking the way it lies.
            ranger.BottleRespawn();
            var bottle = ranger.BottleObj.Transform;
            var look = Flat(bottle.Forward);
            // The ranger stands 5 units behind the bottle along its own heading and 1.5 to its
            // left, then faces the same way, so the bottle lies ahead and slightly to the right.
            var stand = OnGround(scene.World, bottle.Position - look * 5f - Flat(bottle.Right) * 1.5f);
            PutRanger(scene, stand, MathF.Atan2(look.X, look.Z) * 180f / MathF.PI);
            return null;
        }

        var distance = args.Length == 1 && TryNumber(args[0], out var asked) ? asked : DefaultBottleDistance;
        // Respawning comes first because the bottle is then laid at the asked distance; the icon
        // follows last, as its place is taken from the bottle's.
        ranger.BottleRespawn();
        LayOnGround(scene, ranger.BottleObj, Ahead(scene, distance, 0.8f), ranger.Transform.Rotation);
        PlaceBottleIcon(ranger);
        return null;
    }

    internal static void PlaceBottleIcon(AIHumanCharacterController ranger)
    {
        if (ranger.BottleIconObj != null && ranger.BottleObj != null)
        {
            ranger.BottleIconObj.Transform.Position = ranger.BottleObj.Transform.Position + new Vector3(0f, AIHumanCharacterController.BottleIconHeight, 0f);
        }
    }

    internal static string? CheckChest(string[] args) => args.Length switch
    {
        0 => null,
        1 when args[0].Equals("open", StringComparison.OrdinalIgnoreCase) => null,
        _ => $"takes nothing or 'open', not '{string.Join(' ', args)}'",
    };

    internal static string? Chest(Scene scene, string[] args)
    {
        var ranger = scene.Human;
        if (ranger.TreasureChestObj == null)
        {
            return "this hunt has no treasure chest";
        }

        // CheckChest lets only "open" through as a single word, so the count is enough. The chest
        // is opened where it lies, without being moved.
        if (args.Length == 1)
        {
            ranger.OpenTreasureChest(AIHumanCharacterController.ChestRewardCount);
            return null;
        }

        // 0.85 of pi is 153 degrees from the ranger's heading, so the chest faces back towards the
        // ranger, a little askew.
        LayOnGround(scene, ranger.TreasureChestObj, Ahead(scene, 4.5f, 1.6f), ranger.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI * 0.85f));
        ranger.TreasureChestObj.SetActive(true);
        return null;
    }
}
