using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.App;

/// <summary>
/// The parts of the report that say where the run ended up: the game camera, the ranger, and one hash of
/// the saved state and every position that matters, so two runs can be compared in a single value.
/// </summary>
public static class RunState
{
    public static JsonObject Camera(World world)
    {
        var camera = world.FindComponent<MainLoop>(includeInactive: true)?.OurShooterGameCamera
            ?? world.FindComponent<ShooterGameCamera>(includeInactive: true);
        var (yaw, pitch) = camera == null ? (0f, 0f) : YawPitch(camera.Transform.Rotation);
        var fov = camera == null ? 0f : (camera.OurCamera ?? camera.GetComponent<Hunter.Platform.Camera>())?.FieldOfView ?? 0f;
        return new JsonObject
        {
            ["found"] = camera != null,
            ["yaw"] = Math.Round(yaw, 2),
            ["pitch"] = Math.Round(pitch, 2),
            ["fov"] = Math.Round(fov, 2),
        };
    }

    /// <summary>Degrees: yaw turns right from +Z, pitch is positive looking down, as the transforms use.</summary>
    public static (float Yaw, float Pitch) YawPitch(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var yaw = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * 180f / MathF.PI;
        return (yaw, pitch);
    }

    /// <summary>The ranger's dead and mounted flags (on a horse, a bike, the boat or in the jeep).</summary>
    public static (bool Dead, bool Mounted) RangerFlags(World world)
    {
        var director = world.FindComponent<MainLoop>(includeInactive: true);
        var ranger = director?.OurAIHumanCharController;
        if (ranger == null)
        {
            return (false, false);
        }

        var boat = director?.OurShooterGameCamera?.BoatRide ?? false;
        return (ranger.RangerDead, ranger.RangerInJeep || ranger.HorseRide || ranger.BikeRide || boat);
    }

    /// <summary>
    /// FNV-1a over the saved state (every key, sorted) and the ranger's, the camera's and every creature's
    /// position rounded to centimetres, with each creature's life state. Equal hashes mean the same run.
    /// </summary>
    public static string StateHash(World world)
    {
        var text = new StringBuilder();
        var entries = world.Prefs.Entries();
        entries.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        foreach (var entry in entries)
        {
            text.Append(entry.Key).Append('=').Append(entry.Type switch
            {
                PrefType.Int => entry.IntValue.ToString(CultureInfo.InvariantCulture),
                PrefType.Float => Math.Round(entry.FloatValue, 4).ToString("R", CultureInfo.InvariantCulture),
                _ => entry.StringValue,
            }).Append(';');
        }

        var director = world.FindComponent<MainLoop>(includeInactive: true);
        Position(text.Append("ranger:"), director?.Ranger?.Position ?? Vector3.Zero);
        var camera = director?.OurShooterGameCamera;
        if (camera != null)
        {
            Position(text.Append("camera:"), camera.Transform.Position);
            var (yaw, pitch) = YawPitch(camera.Transform.Rotation);
            text.Append(Math.Round(yaw, 1).ToString(CultureInfo.InvariantCulture)).Append(',').Append(Math.Round(pitch, 1).ToString(CultureInfo.InvariantCulture)).Append(';');
        }

        foreach (var creature in world.Registry.All<AICharacterController>())
        {
            Creature(text, creature);
        }

        foreach (var herd in world.Registry.All<AIBrontosaurusController>())
        {
            Creature(text, herd);
        }

        var hash = 14695981039346656037UL;
        foreach (var c in text.ToString())
        {
            hash = (hash ^ c) * 1099511628211UL;
        }

        return hash.ToString("x16", CultureInfo.InvariantCulture);
    }

    private static void Creature(StringBuilder text, Hunter.Game.Creatures.Creature creature)
    {
        text.Append(creature.GameObject.Name).Append(creature.AnimalOn ? '1' : '0').Append(creature.AnimalDying ? '1' : '0').Append(creature.AnimalDead ? '1' : '0').Append(':');
        Position(text, creature.Transform.Position);
    }

    private static void Position(StringBuilder text, Vector3 at)
    {
        text.Append(Math.Round(at.X, 2).ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(Math.Round(at.Y, 2).ToString(CultureInfo.InvariantCulture)).Append(',')
            .Append(Math.Round(at.Z, 2).ToString(CultureInfo.InvariantCulture)).Append(';');
    }
}
