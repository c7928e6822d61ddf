using System.Globalization;
using System.Numerics;
using Hunter.Game.Content;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's teleport command: the ranger to a point on the map, before a pick-up lying there, or by the first camp build site.</summary>
internal static class TeleportCommands
{
    /// <summary>Steps in front of a pick-up that "teleport fuelcan" (and the others) stands the ranger.</summary>
    internal const float PickUpStandOff = 4.5f;

    internal static readonly string[] PickUpNames = { "fuelcan", "clip", "medikit", "scroll", "site" };

    internal static string? CheckTeleport(string[] args)
    {
        if (args.Length == 1 && PickUpNames.Contains(args[0].ToLowerInvariant()))
        {
            return null;
        }

        if (args.Length is < 2 or > 3)
        {
            return "takes X and Z in metres and an optional yaw in degrees, or fuelcan, clip, medikit, scroll or site";
        }

        return Number(args[0], "X", -100_000f, 100_000f, out _)
            ?? Number(args[1], "Z", -100_000f, 100_000f, out _)
            ?? (args.Length == 3 ? Number(args[2], "the yaw", -3600f, 3600f, out _) : null);
    }

    internal static string? Teleport(Scene scene, string[] args)
    {
        if (args.Length == 1)
        {
            return StandBeforePickUp(scene, args[0].ToLowerInvariant());
        }

        TryNumber(args[0], out var x);
        TryNumber(args[1], out var z);
        var ranger = scene.Human;
        var yaw = args.Length == 3 && TryNumber(args[2], out var asked) ? asked : ranger.Transform.EulerAngles.Y;
        var ground = WorldTerrain.GroundOf(scene.World);
        if (ground == null)
        {
            return "this world has no ground";
        }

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

        var slots = name switch { "clip" => ranger.GunClipPickUps, "medikit" => ranger.MediKitPickUps, "scroll" => ranger.QuestScrollPickUps, _ => ranger.GasCanPickUps };
        for (var i = 0; i < slots.Trans.Length; i++)
        {
            var marker = slots.Trans[i];
            if (!slots.Active[i] || marker == null)
            {
                continue;
            }

            StandBefore(scene, marker);
            return null;
        }

        return $"no {name} is lying on the map";
    }

    // The first camp build site, seen from the camp's middle with the tents beyond it.
    internal static string? StandBeforeBuildSite(Scene scene)
    {
        var quest = scene.World.FindComponent<Quest>();
        var site = quest != null && quest.BuildMax > 0 ? quest.BuildTransform[0] : null;
        if (site == null)
        {
            return "this hunt has no build sites";
        }

        StandBefore(scene, site);
        return null;
    }

    // The ranger a few steps out along a mark's facing, on the ground, turned back to look at it.
    internal static void StandBefore(Scene scene, Hunter.Platform.Transform mark)
    {
        var facing = Flat(mark.Forward);
        var at = mark.Position + facing * PickUpStandOff;
        PutRanger(scene, OnGround(scene.World, at), MathF.Atan2(-facing.X, -facing.Z) * 180f / MathF.PI);
    }

    internal static string Text(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
