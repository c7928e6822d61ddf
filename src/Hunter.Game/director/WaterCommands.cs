using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>
/// The console's water commands: the ranger wading at the jungle lake with a fish coming at him, on the
/// bank with the plesiosaur or a snake out in front, on the beach as the octopus rises, or by a waterfall.
/// </summary>
internal static class WaterCommands
{
    internal const string WaterUsage = "water leap|plesiosaur|snake|octopus|fall";

    internal static readonly string[] WaterScenes = { "leap", "plesiosaur", "snake", "octopus", "fall" };

    // Water this deep reaches the ranger's knees: he wades, and the fish can still come at him.
    internal const float WadingDepth = 0.45f;

    internal static string? CheckWater(string[] args) =>
        args.Length == 1 && Array.IndexOf(WaterScenes, args[0].ToLowerInvariant()) >= 0 ? null : "takes one of " + string.Join(", ", WaterScenes);

    internal static string? Water(Scene scene, string[] args)
    {
        var ground = WorldTerrain.GroundOf(scene.World);
        if (ground == null || ground.Field == null)
        {
            return "this world has no ground";
        }

        switch (args[0].ToLowerInvariant())
        {
            case "octopus":
                return OctopusScene(scene, ground);
            case "fall":
                return WaterFallScene(scene);
            default:
                return SwimmerScene(scene, ground, args[0].ToLowerInvariant());
        }
    }

    internal static string? SwimmerScene(Scene scene, WorldGround ground, string which)
    {
        // One that is out already, or else one brought out as "place" brings out a kind not owned.
        ADunkleFishCharacterController? swimmer = null;
        foreach (var candidate in scene.World.Registry.All<ADunkleFishCharacterController>())
        {
            var fits = which switch { "plesiosaur" => candidate.Plesiosaur, "snake" => candidate.Snake, _ => !candidate.Plesiosaur && !candidate.Snake };
            if (fits && (swimmer == null || candidate.AnimalOn && !swimmer.AnimalOn))
            {
                swimmer = candidate;
            }
        }

        if (swimmer == null || !swimmer.GameObject.ActiveInHierarchy)
        {
            return "no such swimmer lives in this edition's sets";
        }

        if (!swimmer.AnimalOn || swimmer.AnimalDying || swimmer.AnimalDead)
        {
            swimmer.AnimalOn = true;
            swimmer.Activate();
        }

        // On the lake's south side, facing its middle: wading for a leap, on the dry bank to watch.
        var (centre, radius) = WaterCreatureScenes.HomeLake(ground);
        var level = ground.WaterLevel;
        var wading = which == "leap";
        var spot = centre;
        for (var d = radius * 0.3f; d < radius * 1.6f; d += 0.5f)
        {
            spot = centre + new Vector2(0f, -d);
            var height = ground.HeightAt(spot.X, spot.Y);
            if (wading ? height > level - WadingDepth : height > level + 0.3f)
            {
                break;
            }
        }

        PutRanger(scene, new Vector3(spot.X, ground.HeightAt(spot.X, spot.Y), spot.Y), 0f);

        // The swimmer out in front, far enough to be seen coming.
        var swimAt = FirstDeepWater(ground, spot, wading ? 14f : 22f);
        swimmer.AnimalAgent?.Warp(new Vector3(swimAt.X, level, swimAt.Y));
        swimmer.RangerAttackDistance = wading ? 40f : 0f;
        swimmer.TooFarCount = 0;
        if (!wading)
        {
            // Side-on, so its shape shows.
            swimmer.Transform.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, 90f, 0f));
            swimmer.IdleCount = 0;
            swimmer.IdleCountMax = 100000;
            swimmer.AnimalAgent?.ResetPath();
        }

        return null;
    }

    // The nearest point straight north of the spot, at least this far out, with swimming water under it.
    internal static Vector2 FirstDeepWater(WorldGround ground, Vector2 from, float distance)
    {
        for (var d = distance; d < distance + 60f; d += 1f)
        {
            var at = from + new Vector2(0f, d);
            if (ground.SwimGrid is not { } grid || grid.IsWalkable(new Vector3(at.X, 0f, at.Y)))
            {
                return at;
            }
        }

        return from + new Vector2(0f, distance);
    }

    internal static string? OctopusScene(Scene scene, WorldGround ground)
    {
        var octopus = scene.World.FindComponent<AOctopusCharacterController>(true);
        if (octopus == null || !octopus.GameObject.ActiveInHierarchy)
        {
            return "no octopus lurks off this edition's coast";
        }

        octopus.OctopusOn = true;

        // Point 20 of the coast, the ranger on the beach behind it out of its arms' reach, facing the sea.
        const int point = 20;
        var marker = octopus.OctopusSpawnTransfom[point];
        if (marker == null)
        {
            return "the octopus has no emergence points";
        }

        var level = ground.WaterLevel;
        var stand = new Vector2(marker.Position.X, marker.Position.Z);
        for (var d = 12f; d < 200f; d += 1f)
        {
            stand = new Vector2(marker.Position.X, marker.Position.Z + d);
            if (ground.HeightAt(stand.X, stand.Y) > level + 0.2f)
            {
                break;
            }
        }

        PutRanger(scene, new Vector3(stand.X, ground.HeightAt(stand.X, stand.Y), stand.Y), 180f);
        octopus.RiseAt(point);
        return null;
    }

    internal static string? WaterFallScene(Scene scene)
    {
        var fall = scene.World.FindComponent<DinosaurWaterFallMovement>(true);
        if (fall?.WaterFallTransform == null)
        {
            return "this map has no waterfall";
        }

        var ground = WorldTerrain.GroundOf(scene.World)!;
        var at = fall.WaterFallTransform.Position;
        var foot = new Vector2(at.X, at.Z);
        var lake = OpenMapLayout.Lakes[0];
        foreach (var candidate in OpenMapLayout.Lakes)
        {
            if (Vector2.Distance(candidate.Centre, foot) < Vector2.Distance(lake.Centre, foot))
            {
                lake = candidate;
            }
        }

        // On the shore a little round the lake from the falls, looking at them across the water.
        var outward = Vector2.Normalize(foot - lake.Centre);
        var turn = 25f * MathF.PI / 180f;
        var side = new Vector2(outward.X * MathF.Cos(turn) - outward.Y * MathF.Sin(turn), outward.X * MathF.Sin(turn) + outward.Y * MathF.Cos(turn));
        var stand = lake.Centre + side * lake.Radius * 0.7f;
        for (var d = lake.Radius * 0.7f; d < lake.Radius * 1.5f && ground.HeightAt(stand.X, stand.Y) < ground.WaterLevel + 0.2f; d += 1f)
        {
            stand = lake.Centre + side * d;
        }

        var yaw = MathF.Atan2(foot.X - stand.X, foot.Y - stand.Y) * 180f / MathF.PI;
        PutRanger(scene, new Vector3(stand.X, ground.HeightAt(stand.X, stand.Y), stand.Y), yaw);
        return null;
    }
}
