/*
 * Checks and carries out the console command that brings out, sends up or kills a flying creature.
 * CheckFlyer judges the words, and Flyer relies on that check because it reads the first word
 * without testing the length. Flyer then works out a point ahead and either acts on the first
 * creature of a type or hands over to Flock, which handles the kinds that share one controller
 * class. Throughout, a null result means success and a text is the message of what went wrong.
 */
using System.Numerics;
using Hunter.Game.Creatures;
using Hunter.Platform;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

// The flyers' console command: bring one out ahead of the ranger, send a flamingo up, or bring one down.
internal static class FlyerCommands
{
    internal const string FlyerUsage = "flyer pterodactyl|flamingo|insect|bee|mallard [takeoff|down] [DISTANCE]";
    internal const float DefaultFlyerDistance = 40f;
    /// <summary>
    /// Names stay in lower case, since the typed word is lowered before it is looked up. A new name
    /// also needs its own case in Flyer, or it ends up as the insect flock.
    /// </summary>
    internal static readonly string[] FlyerKinds = { "pterodactyl", "flamingo", "insect", "bee", "mallard" };

    internal static string? CheckFlyer(string[] args)
    {
        if (args.Length == 0 || Array.IndexOf(FlyerKinds, args[0].ToLowerInvariant()) < 0)
        {
            return "names a flyer: " + string.Join(", ", FlyerKinds);
        }

        var rest = args[1..];
        // Only the last word can be the distance, and it is cut off before the action is judged.
        // "bee down 60" leaves just "down" and passes; "bee 60 down" leaves two words and is
        // refused.
        if (rest.Length > 0 && TryNumber(rest[^1], out _))
        {
            var problem = Number(rest[^1], "the distance", 2f, 200f, out _);
            if (problem != null)
            {
                return problem;
            }

            rest = rest[..^1];
        }

        // The action must be typed in lower case, unlike the kind: "BEE down" passes but "bee
        // DOWN" does not.
        return rest.Length switch
        {
            0 => null,
            1 when rest[0] is "takeoff" or "down" => null,
            _ => $"takes takeoff or down and a distance, not '{string.Join(' ', rest)}'",
        };
    }

    internal static string? Flyer(Scene scene, string[] args)
    {
        var kind = args[0].ToLowerInvariant();
        // A second word that is a number leaves the action empty, so "flamingo 25" means bringing
        // one out.
        var action = args.Length > 1 && args[1] is "takeoff" or "down" ? args[1] : string.Empty;
        var distance = DistanceOr(args, DefaultFlyerDistance);
        var at = Ahead(scene, distance, 0f);
        switch (kind)
        {
            case "pterodactyl":
                return FirstOf<AIPteradactylCharacterController>(scene.World, ptero =>
                {
                    // For this flyer "takeoff" does the same as no action: both bring it out at
                    // the point ahead.
                    if (action != "down")
                    {
                        OutAt(ptero, at);
                    }
                    else
                    {
                        ptero.Die();
                    }
                });
            case "flamingo":
                return FirstOf<AIFlamingoCharacterController>(scene.World, flamingo =>
                {
                    // Only the empty action moves the flamingo to the point ahead; "takeoff"
                    // starts it from wherever it is.
                    if (action == string.Empty)
                    {
                        OutAt(flamingo, at);
                    }
                    else if (action == "takeoff")
                    {
                        flamingo.FlyOff();
                        FaceTowards(scene, flamingo.FlamingoDest?.Position ?? flamingo.Transform.Position);
                    }
                    else
                    {
                        flamingo.Die();
                    }
                });
            default:
                // The check lets only insect, bee and mallard get this far, so the fallback arm
                // stands for "insect".
                var flock = kind switch
                {
                    "bee" => InsectFlock.Bee,
                    "mallard" => InsectFlock.Mallard,
                    _ => InsectFlock.Insectorsaurus,
                };
                return Flock(scene, flock, at, action);
        }
    }

    /// <summary>
    /// Acts on one creature only, the first of the wanted type in the registry's order, and returns
    /// at once.
    /// </summary>
    internal static string? FirstOf<T>(World world, Action<T> act)
        where T : FlyingCreature
    {
        foreach (var flyer in world.Registry.All<FlyingCreature>())
        {
            if (flyer is T wanted)
            {
                act(wanted);
                return null;
            }
        }

        return "this edition has no such flyer";
    }

    // The ranger turns to watch the way the flyer goes.
    internal static void FaceTowards(Scene scene, Vector3 target)
    {
        var at = scene.Human.Transform.Position;
        var toward = target - at;
        // Height is ignored, and yaw 0 looks along +Z. A target 10 to the +X side gives Atan2(10,
        // 0), which is 90 degrees; one at equal X and Z offsets gives 45.
        var yaw = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        PutRanger(scene, OnGround(scene.World, at), yaw);
    }

    // Owned for the scene and given a new life where the ranger can see it.
    internal static void OutAt(FlyingCreature flyer, Vector3 at)
    {
        // The creature is marked on and its object made active before Activate runs. Placing comes
        // last, so the requested point overrides any position set during activation.
        flyer.AnimalOn = true;
        flyer.AnimalCodeObj?.SetActive(true);
        flyer.Activate();
        var height = flyer.AnimalAgent?.BaseOffset ?? 0f;
        if (flyer.AnimalAgent != null)
        {
            flyer.AnimalAgent.Warp(at);
        }
        else
        {
            flyer.Transform.Position = at + new Vector3(0f, height, 0f);
        }
    }

    internal static string? Flock(Scene scene, InsectFlock flock, Vector3 at, string action)
    {
        var sceneController = scene.Hunt.OurSceneController;
        var found = false;
        foreach (var flyer in scene.World.Registry.All<FlyingCreature>())
        {
            if (flyer is not AIInsectCharacterController member || member.Flock != flock)
            {
                continue;
            }

            // Runs only for the first matching member, before it is activated, so the markers move
            // once per command. "down" leaves them alone, and without a scene controller the
            // members are still activated.
            if (!found && action != "down" && sceneController != null)
            {
                // The whole flock gathers ahead: spawn and destination markers both move there.
                var (spawn, destination) = flock switch
                {
                    InsectFlock.Bee => (sceneController.BeeSpawnTransform, sceneController.BeeFlyDestTransform),
                    InsectFlock.Mallard => (sceneController.MallardSpawnTransform, sceneController.MallardFlyDestTransform),
                    _ => (sceneController.InsectorsaurusSpawnTransform, sceneController.InsectorsaurusFlyDestTransform),
                };
                spawn?.Position = at;
                // The offset is along world Z, whichever way the ranger faces: a spawn at (10, 0,
                // 20) gets its destination at (10, 0, 26).
                destination?.Position = at + new Vector3(0f, 0f, 6f);
            }

            found = true;
            // Only the first matching member dies; the rest of the flock is left as it was.
            if (action == "down")
            {
                member.Die();
                return null;
            }

            // Members are switched on as in OutAt but not placed one by one; only the shared
            // markers were moved.
            member.AnimalOn = true;
            member.AnimalCodeObj?.SetActive(true);
            member.Activate();
        }

        return found ? null : "this edition has no such flock";
    }
}
