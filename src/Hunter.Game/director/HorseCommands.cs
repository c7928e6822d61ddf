/*
 * Splits the horse command into a check of the typed words and the action itself. CheckHorse
 * judges only the arguments and returns null when they are acceptable, or a message saying what is
 * wrong. Horse works on the running scene with the same null-or-message result, and indexes the
 * arguments without testing their count, so it needs arguments that CheckHorse has accepted. Both
 * go through TryGait, so they agree on the gait words.
 */
using Hunter.Game.Vehicles;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's horse commands: stand the ranger by it, bring it to him, whistle it, or pick the rider's gait.</summary>
internal static class HorseCommands
{
    internal const string HorseUsage = "horse near [DISTANCE] | horse here [DISTANCE] | horse whistle | horse view | horse gait walk|trot|gallop";

    internal static string? CheckHorse(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes near, here, whistle, view or gait";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "near":
            case "here":
                // Both words may carry a distance, with 1 and 200 passed as its limits; Horse
                // supplies the default when none is typed.
                return OptionalDistanceAfter(args, 1f, 200f);
            case "whistle":
            case "view":
                return NothingMoreAfter(args, args[0].ToLowerInvariant());
            case "gait":
                return args.Length == 2 && TryGait(args[1], out _) ? null : "gait takes walk, trot or gallop";
            default:
                return $"'{args[0]}' is not near, here, whistle, view or gait";
        }
    }

    /// <summary>
    /// Stand doubles as the mark for an unknown word: "TROT" gives Trot and true, "run" gives Stand
    /// and false. Standing therefore cannot be picked as a gait.
    /// </summary>
    internal static bool TryGait(string word, out HorseGait gait)
    {
        gait = word.ToLowerInvariant() switch
        {
            "walk" => HorseGait.Walk,
            "trot" => HorseGait.Trot,
            "gallop" => HorseGait.Gallop,
            _ => HorseGait.Stand,
        };
        return gait != HorseGait.Stand;
    }

    internal static string? Horse(Scene scene, string[] args)
    {
        var horse = scene.Hunt.HorseObj?.GetComponent<AHorseCharacterController>();
        if (horse == null || !horse.HorseOn || horse.HorseTransform == null)
        {
            return "there is no horse in this hunt (own it first: own 35)";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "gait":
                // Writes straight into the horse's field, so a word CheckHorse had not passed
                // would set the gait to Stand.
                TryGait(args[1], out horse.RiddenGait);
                return null;
            case "view":
                {
                    // Beside the horse, level with its legs, so the gaits are seen in profile; "view off" closes it.
                    scene.World.FindComponent<ConsoleViewCamera>()?.Close();
                    var view = scene.World.CreateObject(ConsoleViewCamera.ObjectName).AddComponent<ConsoleViewCamera>();
                    // Without a side mark the view follows the horse's own transform.
                    view.Follow = horse.SideViewMark ?? horse.HorseTransform;
                    view.Open();
                    return null;
                }

            case "whistle":
                if (horse.Mounted)
                {
                    return "the ranger is on the horse";
                }

                horse.Whistle();
                return null;
        }

        // Only near and here get this far; gait and view have already returned, so they also work
        // while the ranger is riding.
        if (horse.Mounted)
        {
            return "the ranger is on the horse";
        }

        if (horse.AnimalDying || horse.AnimalDead)
        {
            return "the horse is dying";
        }

        if (args[0].Equals("near", StringComparison.OrdinalIgnoreCase))
        {
            // On the horse's left, facing its flank, the given distance out.
            StandOnLeftOf(scene, horse.HorseTransform, args);
            return null;
        }

        var distance = DistanceOr(args, 6f);
        var ranger = scene.Human.Transform;
        var yaw = Hunter.Platform.Transform.ToEuler(ranger.Rotation).Y;

        // Standing across his way, side on, so the horse is seen whole.
        horse.PlaceAt(AheadOfRanger(scene, distance), yaw + 90f);
        return null;
    }
}
