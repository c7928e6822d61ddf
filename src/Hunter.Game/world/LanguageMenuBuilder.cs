using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

using static Hunter.Game.World.UiKit;

namespace Hunter.Game.World;

/// <summary>
/// The language drop-down and the <see cref="LanguageChange"/> that applies its choice to the menu. The
/// list opens below the caption, over a see-through cover that closes it when clicked anywhere else.
/// </summary>
public static class LanguageMenuBuilder
{
    public const float EntryHeight = 62f;

    /// <summary>The open-downwards mark; the interface font (and every CJK system font) has it.</summary>
    public const string DownArrow = "\u25BC";

    private static readonly Color4 Face = new(0.30f, 0.21f, 0.11f, 0.92f);
    private static readonly Color4 Entry = new(0.22f, 0.15f, 0.08f);
    private static readonly Color4 Caption = new(0.98f, 0.92f, 0.75f);

    /// <summary>Builds the drop-down under <paramref name="parent"/>, centred at <paramref name="offset"/> from <paramref name="anchor"/>.</summary>
    public static LanguageChange Build(SceneBuilder scene, GameObject parent, UiAnchor anchor, Vector2 offset, Vector2 size)
    {
        var holder = scene.CreateObject("LanguageDropdown", parent);
        var title = Label(scene, holder, "LanguageTitle", anchor, offset - new Vector2(0, size.Y * 0.5f + 24f), new Vector2(size.X, 40), 30f, Caption);
        title.Localize(TextKeys.Language, TextScope.Menu, fitWidth: size.X);

        var captionButton = Button(scene, holder, "LanguageCaption", anchor, offset, size, Face, roundness: 0.3f);
        var caption = Label(scene, captionButton.GameObject, "LanguageCaptionLabel", UiAnchor.Center, new Vector2(-14, 0), new Vector2(size.X - 60, size.Y), 34f, Color4.White);
        Label(scene, captionButton.GameObject, "LanguageCaptionArrow", UiAnchor.Right, new Vector2(-34, 0), new Vector2(40, size.Y), 30f, Caption).Text = DownArrow;

        var dropdown = holder.AddComponent<UiDropdown>();
        dropdown.CaptionLabel = caption;
        captionButton.OnClick = dropdown.Toggle;

        var list = scene.CreateObject("LanguageList", holder);
        dropdown.ListObj = list;
        list.SetActive(false);
        // Clicking beside the open list closes it, as a desktop drop-down does.
        var cover = Button(scene, list, "LanguageListCover", UiAnchor.Center, Vector2.Zero, new Vector2(UiElement.ReferenceWidth * 3f, UiElement.ReferenceHeight * 3f), Color4.Black.WithAlpha(0.001f));
        cover.OnClick = dropdown.Close;
        var names = Localization.LanguageNames;
        var top = offset + new Vector2(0, size.Y * 0.5f + EntryHeight * 0.5f + 6f);
        for (var i = 0; i < names.Length; i++)
        {
            var index = i;
            var entry = Button(scene, list, "LanguageEntry" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), anchor, top + new Vector2(0, EntryHeight * i), new Vector2(size.X, EntryHeight - 4f), Entry, roundness: 0.2f);
            entry.OnClick = () => dropdown.Pick(index);
            Label(scene, entry.GameObject, "LanguageEntryLabel", UiAnchor.Center, Vector2.Zero, new Vector2(size.X - 20, EntryHeight), 32f, Color4.White).Text = names[i];
        }

        var change = holder.AddComponent<LanguageChange>();
        change.myDropdown = dropdown;
        return change;
    }
}
