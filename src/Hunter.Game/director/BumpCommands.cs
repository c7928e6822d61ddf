using System.Numerics;
using Hunter.Game.Content;
using Hunter.Platform;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's bump commands: drop the jeep to see it strike the ground, or set a boulder in its road.</summary>
internal static class BumpCommands
{
    internal const string BumpUsage = "bump [HEIGHT] [side] | bump rock [DISTANCE]";

    internal static string? CheckBump(string[] args)
    {
        if (args.Length > 0 && args[0].Equals("rock", StringComparison.OrdinalIgnoreCase))
        {
            return OptionalDistanceAfter(args, 4f, 60f);
        }

        if (args.Length > 2)
        {
            return "takes a height and perhaps side";
        }

        if (args.Length == 2 && !args[1].Equals("side", StringComparison.OrdinalIgnoreCase))
        {
            return $"'{args[1]}' is not side";
        }

        if (args.Length >= 1 && args[0].Equals("side", StringComparison.OrdinalIgnoreCase))
        {
            return args.Length == 1 ? null : "side comes after the height";
        }

        return args.Length == 0 ? null : Number(args[0], "the height", 0.5f, 30f, out _);
    }

    internal static string? Bump(Scene scene, string[] args)
    {
        var jeep = scene.Hunt.OurCarMain;
        if (jeep == null || !jeep.JeepOn || jeep.JeepTransform == null || jeep.Vehicle == null)
        {
            return "there is no jeep in this hunt (own it first: own jeep)";
        }

        var body = jeep.JeepTransform;
        var forward = Vector3.Normalize(new Vector3(body.Forward.X, 0f, body.Forward.Z) + new Vector3(0f, 0f, 1e-4f));
        if (args.Length > 0 && args[0].Equals("rock", StringComparison.OrdinalIgnoreCase))
        {
            var distance = DistanceOr(args, 12f);
            var at = body.Position + forward * distance;
            var ground = StaticProps.GroundHeight(scene.World, at.X, at.Z);
            var rock = scene.World.CreateObject("BumpRock");
            rock.Layer = WorldLayers.Scenery;
            rock.Transform.Position = new Vector3(at.X, ground + 0.5f, at.Z);
            var mesh = new MeshBuilder();
            mesh.AddRock(Vector3.Zero, 1.1f, scene.World.Random, new Color4(0.45f, 0.43f, 0.4f));
            var renderer = rock.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh.ToMesh("BumpRock");
            renderer.Material = new Material("BumpRock", Color4.White);
            rock.AddComponent<SphereCollider>().Radius = 1f;
            return null;
        }

        // A parked jeep is held still by the physics: let go, it falls and settles as a free body until the
        // ranger next gets in or out.
        if (jeep.JeepRigidBody == null)
        {
            return "the jeep has no body to drop";
        }

        jeep.JeepRigidBody.IsKinematic = false;

        // Raised so its lowest part (a side when tipped over, the body's floor when upright) is HEIGHT metres up.
        var side = args.Length > 0 && args[^1].Equals("side", StringComparison.OrdinalIgnoreCase);
        var height = args.Length > 0 && TryNumber(args[0], out var metres) ? metres : 2f;
        var groundHere = StaticProps.GroundHeight(scene.World, body.Position.X, body.Position.Z);
        var rotation = side ? body.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f) : body.Rotation;
        var lift = side ? 0.95f : 0.4f;
        jeep.Vehicle.Place(new Vector3(body.Position.X, groundHere + height + lift, body.Position.Z), rotation);
        return null;
    }
}
