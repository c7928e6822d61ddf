using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The edges of the map: four unseen walls a little inside the ground's edge, from far below the sea bed to
/// far above the hills, so nothing walks, drives or rolls off the end of the world. The fog hides the far
/// side long before a player reaches one, and past them lies only sea or the rim of hills.
/// </summary>
public static class MapBorder
{
    public const string ObjectName = "MapBorder";

    /// <summary>How far inside the ground's edge the walls stand: there is still ground under anything touching one.</summary>
    public const float Inset = 24f;

    private const float Thickness = 4f;
    private const float Bottom = -150f;
    private const float Top = 350f;

    public static GameObject Build(World world, WorldGround ground, GameObject terrain)
    {
        var layout = ground.Layout;
        var border = world.CreateObject(ObjectName, terrain);
        border.Layer = WorldLayers.Walls;
        var min = layout.Origin + new Vector2(Inset, Inset);
        var max = layout.Max - new Vector2(Inset, Inset);
        var middle = (min + max) / 2f;
        var span = max - min + new Vector2(Thickness * 2f, Thickness * 2f);
        var height = Top - Bottom;
        var y = (Top + Bottom) / 2f;

        Wall(world, border, "West", new Vector3(min.X - Thickness / 2f, y, middle.Y), new Vector3(Thickness, height, span.Y));
        Wall(world, border, "East", new Vector3(max.X + Thickness / 2f, y, middle.Y), new Vector3(Thickness, height, span.Y));
        Wall(world, border, "South", new Vector3(middle.X, y, min.Y - Thickness / 2f), new Vector3(span.X, height, Thickness));
        Wall(world, border, "North", new Vector3(middle.X, y, max.Y + Thickness / 2f), new Vector3(span.X, height, Thickness));

        terrain.AddComponent<OutOfWorldRescue>().Ground = ground;
        return border;
    }

    /// <summary>The part of the map inside the walls.</summary>
    public static (Vector2 Min, Vector2 Max) Inside(MapLayout layout) =>
        (layout.Origin + new Vector2(Inset, Inset), layout.Max - new Vector2(Inset, Inset));

    private static void Wall(World world, GameObject border, string side, Vector3 centre, Vector3 size)
    {
        var wall = world.CreateObject(ObjectName + side, border);
        wall.Layer = WorldLayers.Walls;
        wall.Transform.Position = centre;
        wall.AddComponent<BoxCollider>().Size = size;
    }
}
