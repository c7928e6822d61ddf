using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>Where the console's commands put things: points ahead of the ranger on the ground, and the ranger beside a vehicle.</summary>
internal static class CommandPlacing
{
    // The ranger stood on a vehicle's left, facing it, the distance the command gives (6 m by default).
    internal static void StandOnLeftOf(Scene scene, Hunter.Platform.Transform body, string[] args)
    {
        var distance = DistanceOr(args, 6f);
        var left = Flat(-body.Right, Vector3.UnitX);
        var at = body.Position + left * distance;
        var ground = WorldTerrain.GroundOf(scene.World);
        at.Y = ground?.HeightAt(at.X, at.Z) ?? at.Y;
        var yaw = MathF.Atan2(-left.X, -left.Z) * 180f / MathF.PI;
        PutRanger(scene, at, yaw);
    }

    // A point on level with the ranger, the given distance ahead of him.
    internal static Vector3 AheadOfRanger(Scene scene, float distance)
    {
        var ranger = scene.Human.Transform;
        return ranger.Position + Flat(ranger.Forward) * distance;
    }

    internal static float DistanceOr(string[] args, float fallback) => args.Length > 0 && TryNumber(args[^1], out var d) ? d : fallback;

    /// <summary>A point on the ground <paramref name="ahead"/> metres in front of the ranger and <paramref name="right"/> to his right.</summary>
    internal static Vector3 Ahead(Scene scene, float ahead, float right)
    {
        var ranger = scene.Human.Transform;
        return OnGround(scene.World, ranger.Position + Flat(ranger.Forward) * ahead + Flat(ranger.Right) * right);
    }

    internal static Vector3 Flat(Vector3 direction) => Flat(direction, Vector3.UnitZ);

    /// <summary>A direction laid level and made one long; <paramref name="fallback"/> when it points straight up or down.</summary>
    internal static Vector3 Flat(Vector3 direction, Vector3 fallback)
    {
        direction.Y = 0f;
        return direction.LengthSquared() > 1e-6f ? Vector3.Normalize(direction) : fallback;
    }

    internal static Vector3 OnGround(World world, Vector3 at) => new(at.X, StaticProps.GroundHeight(world, at.X, at.Z), at.Z);

    internal static void LayOnGround(Scene scene, GameObject obj, Vector3 at, Quaternion rotation) =>
        obj.Transform.SetPositionAndRotation(OnGround(scene.World, at), rotation);

    /// <summary>The ranger stands at a point facing a yaw, still, with the camera behind him.</summary>
    internal static void PutRanger(Scene scene, Vector3 at, float yawDegrees)
    {
        var ranger = scene.Human;
        ranger.Transform.SetPositionAndRotation(at + new Vector3(0f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f));
        if (ranger.OurCharacterMotor != null)
        {
            ranger.OurCharacterMotor.velocity = Vector3.Zero;
        }

        var camera = ranger.OurShooterGameCamera;
        if (camera != null)
        {
            camera.angleH = yawDegrees;
            camera.Restart();
        }
    }
}
