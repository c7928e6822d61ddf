using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The in-game console: a dark strip across the top of the screen, the entry line and the last results under it.</summary>
internal static class ConsoleBuilder
{
    /// <summary>Over every other canvas but the advert's, so the console is seen over the menu, HUD and map.</summary>
    public const int ConsoleSortOrder = 900;

    public const int ResultLines = 4;

    private const float LineHeight = 40f;
    private const float Width = 1880f;

    public static GameConsole Build(SceneBuilder scene)
    {
        var root = scene.CreateObject("GameConsole");
        var console = root.AddComponent<GameConsole>();
        var panelObj = scene.CreateObject("ConsolePanel", root);
        panelObj.AddComponent<Canvas>().SortOrder = ConsoleSortOrder;
        var height = LineHeight * (ResultLines + 1) + 24f;
        var panel = UiKit.Image(scene, panelObj, "ConsoleBackdrop", UiAnchor.Top, new Vector2(0f, height / 2f + 10f), new Vector2(Width, height), new Color4(0.02f, 0.03f, 0.02f, 0.82f), roundness: 0.05f);
        console.EntryLabel = Line(scene, panel.GameObject, "ConsoleEntry", 0, new Color4(1f, 0.95f, 0.7f));
        console.ResultLabels = new UiLabel?[ResultLines];
        for (var i = 0; i < ResultLines; i++)
        {
            console.ResultLabels[i] = Line(scene, panel.GameObject, "ConsoleResult" + i, i + 1, new Color4(0.8f, 0.86f, 0.8f, 1f - i * 0.18f));
        }

        console.PanelObj = panelObj;
        return console;
    }

    private static UiLabel Line(SceneBuilder scene, GameObject panel, string name, int row, Color4 colour)
    {
        var label = UiKit.Label(scene, panel, name, UiAnchor.TopLeft, new Vector2(Width / 2f, 12f + LineHeight * (row + 0.5f)), new Vector2(Width - 40f, LineHeight), 30f, colour);
        label.Align = UiTextAlign.Left;
        return label;
    }
}
