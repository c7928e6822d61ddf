using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The pause scroll's map laid out to use the scroll: the map square on the left, as tall as the scroll
/// allows, and on the right a legend naming each mark the map draws in that mark's own colour and shape.
/// The camps are marked on the map too, so a player finds his way back to one.
/// </summary>
public static class PauseMapLegend
{
    /// <summary>The map's square window on the scroll (reference units from the scroll's centre).</summary>
    public static readonly Vector2 WindowOffset = new(-340, -20);

    public static readonly Vector2 WindowSize = new(680, 680);

    public static readonly Color4 RangerColour = new(0.95f, 0.1f, 0.1f);
    public static readonly Color4 VehicleColour = new(0.15f, 0.3f, 0.9f);
    public static readonly Color4 QuestColour = new(1f, 0.85f, 0.1f);
    public static readonly Color4 CampColour = new(0.45f, 0.22f, 0.08f);

    // The four creature sets' marks, in the order the map builds them.
    public static readonly Color4[] CreatureColours =
    {
        new(0.85f, 0.55f, 0.1f),
        new(0.3f, 0.75f, 0.95f),
        new(0.35f, 0.7f, 0.2f),
        new(0.7f, 0.35f, 0.6f),
    };

    private static readonly Color4 Ink = new(0.25f, 0.15f, 0.07f);
    private static readonly Color4 Sheet = new(0.93f, 0.86f, 0.68f);
    private static readonly Color4 Parchment = new(0.87f, 0.78f, 0.57f);
    private static readonly Color4 Water = new(0.17f, 0.3f, 0.45f);

    // Just under the creatures' and the ranger's marks, so a creature at a camp still shows.
    private const float CampIconHeight = 10.5f;

    /// <summary>The legend panel on the scroll's right half.</summary>
    public static void Build(SceneBuilder scene, GameObject scroll)
    {
        // The scroll is open in the middle for the map camera's picture; the half beside the map is
        // parchment, so the hunt behind does not show through between the map and the legend.
        var side = UiKit.Image(scene, scroll, "MapSideSheet", UiAnchor.Center, new Vector2(340, -20), new Vector2(680, 680), Parchment);
        side.RaycastTarget = false;
        var panel = UiKit.Image(scene, scroll, "MapLegend", UiAnchor.Center, new Vector2(350, -20), new Vector2(560, 640), Sheet, roundness: 0.06f);
        panel.RaycastTarget = false;
        var title = UiKit.Label(scene, panel.GameObject, "MapLegendTitle", UiAnchor.Top, new Vector2(0, 50), new Vector2(500, 60), 44f, Ink);
        title.LocalizeToFit(HudLookLabels.MapLegend, TextScope.Hunt);

        var rows = new List<(string Label, string Sprite, Color4[] Colours)>
        {
            (HudLookLabels.MapYou, "triangle", new[] { RangerColour }),
            (HudLookLabels.MapCamp, "square", new[] { CampColour }),
            (HudLookLabels.MapCreature, "diamond", CreatureColours),
            (HudLookLabels.MapVehicle, "diamond", new[] { VehicleColour }),
            (HudLookLabels.MapQuest, "diamond", new[] { QuestColour }),
            (HudLookLabels.MapWater, "square", new[] { Water }),
        };
        if (OutbreakSettlement.HoldsOutbreak(scene.World))
        {
            rows.Add((HudLookLabels.MapOutbreak, "circle", new[] { OutbreakSettlement.MapColour }));
        }

        // Seven rows close up a little to stay on the sheet.
        var spacing = rows.Count > 6 ? 72 : 82;
        for (var i = 0; i < rows.Count; i++)
        {
            var (label, sprite, colours) = rows[i];
            var y = 130 + i * spacing;
            for (var k = 0; k < colours.Length; k++)
            {
                var mark = UiKit.Image(scene, panel.GameObject, "MapLegendMark" + i + "_" + k, UiAnchor.TopLeft, new Vector2(70 + k * 36, y), new Vector2(34, 34), colours[k], sprite);
                mark.RaycastTarget = false;
            }

            var text = UiKit.Label(scene, panel.GameObject, "MapLegendLabel" + i, UiAnchor.TopLeft, new Vector2(370, y), new Vector2(280, 50), 36f, Ink);
            text.Align = UiTextAlign.Left;
            text.LocalizeToFit(label, TextScope.Hunt);
        }
    }

    /// <summary>A mark on the map at every camp of the edition's ground.</summary>
    public static void AddCamps(SceneBuilder scene, GameObject icons, int mapLayer, float iconSize)
    {
        var camps = WorldTerrain.Ensure(scene.World).Layout.Camps;
        var half = iconSize * 0.8f;
        var builder = new MeshBuilder();
        var below = new Vector3(0f, -1f, 0f);
        builder.AddQuad(new Vector3(-half, 0f, -half), new Vector3(half, 0f, -half), new Vector3(half, 0f, half), new Vector3(-half, 0f, half), CampColour, below);
        var mesh = builder.ToMesh("MapCamp");
        var material = new Material("MapCamp", Color4.White) { Unlit = true };
        for (var i = 0; i < camps.Count; i++)
        {
            var obj = scene.CreateObject("MapCamp" + i, icons);
            obj.Layer = mapLayer;
            obj.Transform.Position = new Vector3(camps[i].Centre.X, CampIconHeight, camps[i].Centre.Y);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = material;
        }
    }
}
