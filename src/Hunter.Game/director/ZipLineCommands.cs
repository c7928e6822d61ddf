using System.Numerics;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's zip line command: stand the ranger at the line's start, or a few steps short of it.</summary>
internal static class ZipLineCommands
{
    internal const string ZipUsage = "zip [DISTANCE]";

    internal static string? CheckZip(string[] args) => OptionalDistance(args, 0f, 60f);

    internal static string? Zip(Scene scene, string[] args)
    {
        var zip = scene.Hunt.OurAIZipLineController;
        var start = zip?.HumanZipLineStartTransform;
        if (zip == null || start == null)
        {
            return "there is no zip line on this map";
        }

        if (!zip.Usable)
        {
            return "the zip line is not owned (own it first: own 42)";
        }

        if (zip.OnLine)
        {
            return "the ranger is on the zip line";
        }

        // Beside the start, on its left, facing it.
        var distance = DistanceOr(args, 0f);
        var left = Flat(-start.Right, Vector3.UnitX);
        var at = start.Position + left * distance;
        var ground = Hunter.Game.Content.WorldTerrain.GroundOf(scene.World);
        at.Y = distance > 0f ? ground?.HeightAt(at.X, at.Z) ?? at.Y : at.Y;
        PutRanger(scene, at, MathF.Atan2(-left.X, -left.Z) * 180f / MathF.PI);
        return null;
    }
}
