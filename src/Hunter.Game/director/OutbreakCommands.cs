/*
 * Splits each outbreak command in two. CheckOutbreak looks at the words alone and returns null or
 * a complaint; OutbreakCommand then acts on the scene's Outbreak and returns null or the reason it
 * could not. The acting half indexes and parses its arguments without checking them again, so it
 * must be given words that CheckOutbreak accepts. Pair and ShootNearest both pick from the
 * outbreak's controllers, each of which can carry a human body and a zombie body, by reading the
 * alive, dying and dead flags.
 */
using System.Numerics;
using Hunter.Game.Zombies;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>
/// The console's outbreak commands: start one before the ranger, stop it, set a zombie on a survivor, or
/// shoot the nearest zombie (or survivor) in the head or the body along a real shot.
/// </summary>
internal static class OutbreakCommands
{
    internal const string OutbreakUsage = "outbreak [SURVIVORS ZOMBIES [DISTANCE]] | outbreak off | outbreak pair | outbreak shoot head|body [survivor]";
    internal const int OutbreakDefaultSurvivors = 4;
    internal const int OutbreakDefaultZombies = 3;

    /// <summary>
    /// No words at all is a valid command, since OutbreakCommand then falls back to the default
    /// counts. A single count is refused: the counts come as a pair.
    /// </summary>
    internal static string? CheckOutbreak(string[] args)
    {
        if (args.Length == 0)
        {
            return null;
        }

        switch (args[0].ToLowerInvariant())
        {
            case "off":
            case "pair":
                return NothingMoreAfter(args, args[0]);
            case "shoot":
                if (args.Length < 2 || args.Length > 3)
                {
                    return "shoot takes head or body, and optionally survivor";
                }

                if (!args[1].Equals("head", StringComparison.OrdinalIgnoreCase) && !args[1].Equals("body", StringComparison.OrdinalIgnoreCase))
                {
                    return $"'{args[1]}' is not head or body";
                }

                return args.Length == 3 && !args[2].Equals("survivor", StringComparison.OrdinalIgnoreCase) ? $"'{args[2]}' is not survivor" : null;
            default:
                if (args.Length is not (2 or 3))
                {
                    return "takes a survivor count and a zombie count (and the zombies' distance), or off, pair or shoot";
                }

                // The chain stops at the first complaint, so the sum is tested only once both
                // counts have been read. Each count may pass alone and still fail here: with S
                // slots, S survivors and 1 zombie are one too many.
                return WholeNumber(args[0], "the survivor count", 0, SceneCharacters.CharacterSlots, out var survivors)
                    ?? WholeNumber(args[1], "the zombie count", 0, SceneCharacters.CharacterSlots, out var zombies)
                    ?? (args.Length == 3 ? Number(args[2], "the zombies' distance", 3f, 60f, out _) : null)
                    ?? (survivors + zombies > SceneCharacters.CharacterSlots ? $"at most {SceneCharacters.CharacterSlots} characters in all" : null);
        }
    }

    internal static string? OutbreakCommand(Scene scene, string[] args)
    {
        // Inactive objects are searched too, so an outbreak that is switched off can still be
        // found and started.
        var outbreak = scene.World.FindComponent<Outbreak>(includeInactive: true);
        if (outbreak == null)
        {
            return "this hunt has no outbreak";
        }

        var verb = args.Length == 0 ? string.Empty : args[0].ToLowerInvariant();
        switch (verb)
        {
            case "off":
                outbreak.Stop();
                return null;
            case "pair":
                return Pair(outbreak);
            case "shoot":
                // args[1] exists because CheckOutbreak demands two or three words after this
                // verb's check, and the third can only be "survivor", so its presence alone picks
                // the target.
                return ShootNearest(scene, outbreak, args[1].Equals("head", StringComparison.OrdinalIgnoreCase), args.Length == 3);
        }

        var survivors = OutbreakDefaultSurvivors;
        var zombies = OutbreakDefaultZombies;
        var distance = 18f;
        if (args.Length >= 2)
        {
            // int.Parse throws on anything but a whole number; CheckOutbreak has to have passed
            // the words first.
            survivors = int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture);
            zombies = int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture);
        }

        if (args.Length == 3)
        {
            TryNumber(args[2], out distance);
        }

        var ranger = scene.Human.Transform;
        var used = outbreak.StartNear(ranger.Position, ranger.EulerAngles.Y, survivors, zombies, distance);
        // A shortfall is reported after the outbreak has started, not instead of it: with the
        // defaults 4 + 3 = 7, a return of 5 gives "only 5 characters fit" and those 5 stay.
        return used < survivors + zombies ? $"only {used} characters fit" : null;
    }

    // The first zombie awake is set down a few steps from the first survivor, facing it.
    internal static string? Pair(Outbreak outbreak)
    {
        AIZombieController? survivor = null;
        AIZombieController? zombie = null;
        foreach (var c in outbreak.Controllers)
        {
            if (c == null || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // The else-if keeps one controller from filling both roles in the same pass.
            if (survivor == null && c.HumanAlive && !c.HumanDying && !c.HumanDead && !c.HumanKilled)
            {
                survivor = c;
            }
            else if (zombie == null && c.ZombieAlive && !c.ZombieDying && !c.ZombieDead)
            {
                zombie = c;
            }
        }

        if (survivor?.HumanBody.Transform is not { } prey || zombie?.ZombieBody.Transform is not { } hunter)
        {
            return "it needs a survivor and a zombie up";
        }

        var away = Flat(prey.Right, Vector3.UnitX);
        var at = prey.Position + away * 2.5f;
        // The agent and the transform are set to the same point, so navigation and the visible
        // body agree on where the zombie stands.
        zombie.ZombieBody.Agent?.Warp(at);
        hunter.Position = at;
        // The yaw turns +Z back towards the prey: with away = (1, 0, 0), Atan2(-1, 0) is -90
        // degrees, which points along -X.
        hunter.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(-away.X, -away.Z));
        return null;
    }

    internal static string? ShootNearest(Scene scene, Outbreak outbreak, bool head, bool atSurvivor)
    {
        var ranger = scene.Human;
        var aimer = ranger.OurGunAimer;
        if (aimer == null)
        {
            return "the ranger has no gun";
        }

        OutbreakBody? target = null;
        var nearest = float.MaxValue;
        foreach (var c in outbreak.Controllers)
        {
            if (c == null || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            // A zombie that is knocked down or getting up is passed over, so the aim point found
            // below belongs to a standing body.
            var body = atSurvivor
                ? (c.HumanAlive && !c.HumanDying && !c.HumanDead && !c.HumanKilled ? c.HumanBody : null)
                : (c.ZombieAlive && !c.ZombieDying && !c.ZombieDead && !c.ZombieKnockedGround && !c.ZombieGetingUp ? c.ZombieBody : null);
            if (body?.Transform == null || !body.Shown)
            {
                continue;
            }

            var distance = Vector3.Distance(body.Transform.Position, ranger.Transform.Position);
            if (distance < nearest)
            {
                nearest = distance;
                target = body;
            }
        }

        // The head point is required even for a body shot.
        if (target?.Transform == null || target.HeadPoint == null)
        {
            return atSurvivor ? "no survivor in sight" : "no zombie standing in sight";
        }

        // The head, or the hips: well clear of the head's reach, so it reads as a body hit.
        var aim = head ? target.HeadPoint.Position : target.Transform.Position + new Vector3(0f, 1f, 0f);
        var to = aim - ranger.Transform.Position;
        // Atan2 gives radians and PutRanger is handed degrees: a target straight along +X yields
        // 90.
        PutRanger(scene, ranger.Transform.Position - new Vector3(0f, 0.1f, 0f), MathF.Atan2(to.X, to.Z) * 180f / MathF.PI);
        // Read after PutRanger has moved the ranger, so the shot starts from where the ranger now
        // stands, 1.5 units up.
        var origin = ranger.Transform.Position + new Vector3(0f, 1.5f, 0f);
        var direction = aim - origin;
        // Normalizing a zero vector would give NaN; the limit is a squared length, so it means
        // 0.001 units.
        if (direction.LengthSquared() < 1e-6f)
        {
            return "the target stands on the ranger";
        }

        aimer.Resolve(origin, Vector3.Normalize(direction), crossbow: false);
        return null;
    }
}
