/*
 * Parks the jeep short of the canyon's mouth, facing in, with the ranger 5 m to its left. Canyon
 * refuses when the map has no canyon, the jeep is missing or the ranger sits in it, all before
 * anything moves. The jeep has to be placed first, since the ranger's spot is measured from it.
 */
using System.Numerics;
using Hunter.Game.Content;
using static Hunter.Game.Director.CommandPlacing;
using static Hunter.Game.Director.ConsoleCommands;

namespace Hunter.Game.Director;

/// <summary>The console's canyon command: the jeep (and the ranger beside its door) some way short of the gorge, facing in.</summary>
internal static class CanyonCommands
{
    internal const string CanyonUsage = "canyon [DISTANCE]";

    internal static string? CheckCanyon(string[] args) => OptionalDistance(args, 5f, 200f);

    internal static string? Canyon(Scene scene, string[] args)
    {
        var ground = WorldTerrain.GroundOf(scene.World);
        if (ground == null || CanyonBuilder.RouteFor(ground) is not { } route)
        {
            return "there is no canyon on this map";
        }

        var jeep = scene.Hunt.OurCarMain;
        if (jeep == null || !jeep.JeepOn || jeep.JeepTransform == null)
        {
            return "there is no jeep in this hunt (own it first: own jeep)";
        }

        if (jeep.Mounted)
        {
            return "the ranger sits in the jeep";
        }

        var distance = DistanceOr(args, 30f);
        var at = route.Mouth - route.Direction * distance;
        // The route is flat, its Y being world Z: a direction of (0, 1) gives yaw 0 and (1, 0)
        // gives 90.
        var yaw = MathF.Atan2(route.Direction.X, route.Direction.Y) * 180f / MathF.PI;
        jeep.PlaceOnGround(new Vector3(at.X, ground.HeightAt(at.X, at.Y), at.Y), Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
        // StandOnLeftOf reads the last word as the distance; "near" just fills the command's usual
        // shape.
        StandOnLeftOf(scene, jeep.JeepTransform, new[] { "near", "5" });
        return null;
    }
}
