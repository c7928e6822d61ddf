using System.Numerics;
using Hunter.Game.Menu;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The language drop-down of the options screen and the <see cref="LanguageChange"/> that applies its
/// choice to the menu. The list opens over a see-through cover that closes it when clicked anywhere else.
/// </summary>
public static class LanguageMenuBuilder
{
    public const float EntryHeight = 62f;

    /// <summary>The open-downwards mark; the interface font (and every CJK system font) has it.</summary>
    public const string DownArrow = "\u25BC";

    public const string UpArrow = "\u25B2";

    private static readonly Color4 Face = new(0.30f, 0.21f, 0.11f, 0.92f);
    private static readonly Color4 Entry = new(0.22f, 0.15f, 0.08f);
    private static readonly Color4 Chosen = new(0.55f, 0.38f, 0.18f);
    private static readonly Color4 Caption = new(0.98f, 0.92f, 0.75f);

    /// <summary>
    /// Builds the drop-down under <paramref name="parent"/>, its caption centred at <paramref name="at"/>;
    /// the list opens downwards, or upwards where the caption sits low on the screen.
    /// </summary>
    public static LanguageChange Build(SceneBuilder scene, GameObject parent, Vector2 at, Vector2 size, bool opensUp)
    {
        var holder = scene.CreateObject("LanguageDropdown", parent);
        var captionButton = Button(scene, holder, "LanguageCaption", UiAnchor.Center, at, size, Face, roundness: 0.3f);
        var caption = Label(scene, captionButton.GameObject, "LanguageCaptionLabel", UiAnchor.Center, new Vector2(-14, 0), new Vector2(size.X - 60, size.Y), 34f, Color4.White);
        Label(scene, captionButton.GameObject, "LanguageCaptionArrow", UiAnchor.Right, new Vector2(-34, 0), new Vector2(40, size.Y), 30f, Caption).Text = opensUp ? UpArrow : DownArrow;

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
        dropdown.EntryImages = new UiImage?[names.Length];
        dropdown.EntryColor = Entry;
        dropdown.ChosenColor = Chosen;
        // Upwards the list still reads from the top: the first language is the farthest from the caption.
        var step = size.Y * 0.5f + EntryHeight * 0.5f + 6f;
        var first = opensUp ? at - new Vector2(0, step + EntryHeight * (names.Length - 1)) : at + new Vector2(0, step);
        for (var i = 0; i < names.Length; i++)
        {
            var index = i;
            var entry = Button(scene, list, "LanguageEntry" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), UiAnchor.Center, first + new Vector2(0, EntryHeight * i), new Vector2(size.X, EntryHeight - 4f), Entry, roundness: 0.2f);
            entry.OnClick = () => dropdown.Pick(index);
            dropdown.EntryImages[i] = entry.GetComponent<UiImage>();
            Label(scene, entry.GameObject, "LanguageEntryLabel", UiAnchor.Center, Vector2.Zero, new Vector2(size.X - 20, EntryHeight), 32f, Color4.White).Text = names[i];
        }

        var change = holder.AddComponent<LanguageChange>();
        change.myDropdown = dropdown;
        return change;
    }
}
