using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The menu's title set on its scroll as a printed heading: a paler band of the scroll behind it,
/// the letters in the deepest ink with a rule under them, so the word reads at once against the sheet
/// and whatever the camp behind it shows through the scroll's edges.
/// </summary>
public static class MenuTitleLook
{
    public static readonly Color4 TitleInk = new(0.20f, 0.11f, 0.04f);

    private static readonly Color4 Band = new(0.98f, 0.95f, 0.84f);

    /// <summary>The band behind the title: laid before the title label, so it draws under it.</summary>
    public static void Build(SceneBuilder scene, GameObject sheet)
    {
        var band = UiKit.Image(scene, sheet, "TitleBand", UiAnchor.Top, new Vector2(0, 150), new Vector2(560, 150), Band, roundness: 0.2f);
        band.RaycastTarget = false;
    }

    /// <summary>A rule under the title's letters.</summary>
    public static void Underline(SceneBuilder scene, GameObject sheet)
    {
        var rule = UiKit.Image(scene, sheet, "TitleRule", UiAnchor.Top, new Vector2(0, 210), new Vector2(380, 6), TitleInk, roundness: 0.5f);
        rule.RaycastTarget = false;
    }
}
