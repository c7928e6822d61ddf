/*
 * Checks and carries out the bike command, which moves either the ranger or the bike so that the
 * two stand close together. CheckBike judges the words alone, before any world is needed. Bike
 * then acts on the running hunt and reads args[0] without a guard, so it must run only on
 * arguments CheckBike has passed. Both return null for success or a message for the console.
 */
using System.Numerics;
using Hunter.Game.World;

namespace Hunter.Game.Director;

/// <summary>The console's bike commands: stand the ranger by it, or bring it to him. Its fuel is the jeep's ("jeep fuel").</summary>
public static partial class ConsoleCommands
{
    private const string BikeUsage = "bike near [DISTANCE] | bike here";

    private static string? CheckBike(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes near or here";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "near":
                // "near" alone is fine and later means 6 metres; "near 8" passes, "near 61" is
                // refused by the 1 to 60 range.
                return args.Length switch
                {
                    1 => null,
                    2 => Number(args[1], "the distance", 1f, 60f, out _),
                    _ => "near takes at most a distance",
                };
            case "here":
                return args.Length == 1 ? null : "here takes nothing more";
            default:
                return $"'{args[0]}' is not near or here";
        }
    }

    private static string? Bike(Scene scene, string[] args)
    {
        var bike = scene.Hunt.OurBikeMain;
        if (bike == null || !bike.BikeOn || bike.BikeTransform == null)
        {
            return "there is no bike in this hunt (own it first: own 17)";
        }

        if (bike.Mounted)
        {
            return "the ranger is on the bike";
        }

        var body = bike.BikeTransform;
        if (args[0].Equals("near", StringComparison.OrdinalIgnoreCase))
        {
            // On the bike's left, facing its seat, the given distance out.
            var distance = args.Length == 2 && TryNumber(args[1], out var asked) ? asked : 6f;
            // Only the level part of the bike's left counts, so a leaning bike does not shorten
            // the distance. If hardly anything level remains, normalizing would divide by almost
            // zero, so +X stands in.
            var left = -body.Right;
            left.Y = 0f;
            left = left.LengthSquared() > 1e-6f ? Vector3.Normalize(left) : Vector3.UnitX;
            var at = body.Position + left * distance;
            var ground = WorldTerrain.GroundOf(scene.World);
            // The height is read under the moved point, not under the bike; a world without ground
            // keeps the bike's own height.
            at.Y = ground?.HeightAt(at.X, at.Z) ?? at.Y;
            var yaw = MathF.Atan2(-left.X, -left.Z) * 180f / MathF.PI;
            PutRanger(scene, at, yaw);
            return null;
        }

        var ranger = scene.Human.Transform;
        var ahead = ranger.Forward;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
        bike.PlaceAt(ranger.Position + ahead * 5f, ranger.Rotation);
        return null;
    }
}
