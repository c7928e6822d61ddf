/*
 * Brings the ranger and his boat together from the console: he is stood behind its stern, or the
 * boat is put at a given point or beside a bank. CheckBoat vets the words, and Boat then relies on
 * their count and numbers. For the bank, BoatToShore searches outward from the boat over the
 * ground heights and asks DeepAlong whether bow and stern would float. The string methods answer
 * null for success and a message for a refusal.
 */
using System.Numerics;
using Hunter.Game.Content;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's boat commands: stand the ranger at its stern to board, or float it elsewhere.</summary>
internal static class BoatCommands
{
    internal const string BoatUsage = "boat near [DISTANCE] | boat at X Z [YAW] | boat shore";

    internal static string? CheckBoat(string[] args)
    {
        if (args.Length == 0)
        {
            return "takes near, at or shore";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "near":
                return OptionalDistanceAfter(args, 0f, 60f);
            case "shore":
                return NothingMoreAfter(args, "shore");
            case "at":
                if (args.Length is < 3 or > 4)
                {
                    return "at takes X Z and an optional YAW";
                }

                // X is judged before Z and Z before YAW, and the first complaint is returned; a
                // missing YAW counts as passed.
                return Number(args[1], "X", -5000f, 5000f, out _)
                    ?? Number(args[2], "Z", -5000f, 5000f, out _)
                    ?? (args.Length == 4 ? Number(args[3], "YAW", -360f, 360f, out _) : null);
            default:
                return $"'{args[0]}' is not near, at or shore";
        }
    }

    internal static string? Boat(Scene scene, string[] args)
    {
        var boat = scene.Hunt.OurRiverBoatMain;
        if (boat == null || !boat.BoatOn || boat.BoatTransform == null || boat.BoatEnterTransform == null)
        {
            return "there is no boat in this hunt (own it first: own 68)";
        }

        if (args[0].Equals("near", StringComparison.OrdinalIgnoreCase))
        {
            if (boat.Mounted)
            {
                return "the ranger is in the boat";
            }

            // Behind the stern, facing the bow: within 2.35 m of the stern's mark the boat takes him on.
            var distance = DistanceOr(args, 0f);
            var back = -boat.BoatTransform.Forward;
            back.Y = 0f;
            // A boat pointing straight up or down leaves no level direction, and normalising a
            // zero vector would give NaN, so world Z stands in.
            back = back.LengthSquared() > 1e-6f ? Vector3.Normalize(back) : Vector3.UnitZ;
            var mark = boat.BoatEnterTransform.Position + back * distance;
            var ground = WorldTerrain.GroundOf(scene.World);
            // Over deep water he is put no lower than 1 m under the mark, not on the bed: a mark
            // at 2 with the bed at -6 gives 1, while a bank at 1.5 gives 1.5.
            var height = Math.Max(ground?.HeightAt(mark.X, mark.Z) ?? mark.Y, mark.Y - 1f);
            var yaw = Hunter.Platform.Transform.ToEuler(boat.BoatTransform.Rotation).Y;
            PutRanger(scene, new Vector3(mark.X, height, mark.Z), yaw);
            return null;
        }

        if (args[0].Equals("shore", StringComparison.OrdinalIgnoreCase))
        {
            return BoatToShore(scene, boat) ? null : "no shallow shore within 300 m of the boat";
        }

        // Words other than near and shore are handled as "at". The results are ignored, which
        // relies on CheckBoat having accepted both numbers.
        TryNumber(args[1], out var x);
        TryNumber(args[2], out var z);
        // With no YAW given the boat keeps its present heading.
        var heading = args.Length == 4 && TryNumber(args[3], out var asked) ? asked : Hunter.Platform.Transform.ToEuler(boat.BoatTransform.Rotation).Y;
        boat.PlaceAt(new Vector3(x, 0f, z), Hunter.Platform.Transform.FromEuler(new Vector3(0f, heading, 0f)));
        return null;
    }

    /// <summary>
    /// Floats the boat alongside the nearest bank where the ground beside its left side is shallow enough to
    /// step onto: deep water under the hull, dry or shallow ground under the exit mark.
    /// </summary>
    internal static bool BoatToShore(Scene scene, Hunter.Game.Vehicles.RiverBoatMain boat)
    {
        var ground = WorldTerrain.GroundOf(scene.World);
        if (ground == null || boat.BoatTransform == null)
        {
            return false;
        }

        var water = ground.Layout.WaterLevel;
        // The height of the exit mark once the boat floats. It does not depend on the spot, so it
        // is worked out once for the whole search.
        var mark = water + boat.FloatHeight + BoatBuilder.ExitMarkHeight;
        var from = boat.BoatTransform.Position;
        for (var radius = 0f; radius <= 300f; radius += 2f)
        {
            // Rings widen by 2 m, so a fit on a nearer ring wins. The centre needs one try; the
            // other rings get 48, which is 7.5 degrees apart.
            var around = radius == 0f ? 1 : 48;
            for (var i = 0; i < around; i++)
            {
                var angle = i * MathF.Tau / around;
                var at = new Vector3(from.X + MathF.Sin(angle) * radius, 0f, from.Z + MathF.Cos(angle) * radius);
                // The middle of the hull needs about 0.8 m of water: with the level at 10, ground
                // at 9.3 is refused and 9.1 passes.
                if (ground.HeightAt(at.X, at.Z) > water - 0.8f)
                {
                    continue;
                }

                for (var turn = 0; turn < 16; turn++)
                {
                    var yaw = turn * 22.5f;
                    // Must agree with the forward in DeepAlong: yaw 0 faces +Z with left at -X,
                    // and yaw 90 faces +X with left at +Z.
                    var left = -new Vector3(MathF.Cos(yaw * MathF.PI / 180f), 0f, -MathF.Sin(yaw * MathF.PI / 180f));
                    var exit = at + left * BoatBuilder.ExitSide;
                    var below = mark - ground.HeightAt(exit.X, exit.Z);
                    // The step down from the mark must be between 0.8 and 1.8 m: a mark at 11
                    // accepts ground at 9.9 but not at 10.5 or 9. The cheap test runs before the
                    // two extra height lookups.
                    if (below > 0.8f && below < 1.8f && DeepAlong(ground, at, yaw, water))
                    {
                        boat.PlaceAt(at, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
                        return true;
                    }
                }
            }
        }

        return false;
    }

    // The whole hull floats: bow and stern in water too.
    internal static bool DeepAlong(WorldGround ground, Vector3 at, float yaw, float water)
    {
        var forward = new Vector3(MathF.Sin(yaw * MathF.PI / 180f), 0f, MathF.Cos(yaw * MathF.PI / 180f));
        // The step of 2 visits -1 and 1, stern and bow; BoatToShore has already tested the middle,
        // against a deeper limit.
        for (var end = -1; end <= 1; end += 2)
        {
            var p = at + forward * (end * BoatBuilder.HalfLength);
            if (ground.HeightAt(p.X, p.Z) > water - 0.5f)
            {
                return false;
            }
        }

        return true;
    }
}
