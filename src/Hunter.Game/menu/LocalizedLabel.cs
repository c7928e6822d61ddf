using Hunter.Platform;

namespace Hunter.Game.Menu;

/// <summary>Which component applies a label's language: the menu's at once, the hunt's at the next hunt start.</summary>
public enum TextScope
{
    Menu,
    Hunt,
}

/// <summary>
/// Gives the label on its object the text of <see cref="Key"/> in the language applied to its scope:
/// <see cref="LanguageChange"/> applies the menu's, <see cref="GameControlScripts"/> the hunt's. A text
/// with "{0}" takes <see cref="Argument"/> there.
/// </summary>
public sealed class LocalizedLabel : Component
{
    public string Key = string.Empty;

    public TextScope Scope = TextScope.Hunt;

    /// <summary>Put in place of "{0}", for texts such as "Day {0}".</summary>
    public string? Argument;

    public UiLabel? Label;

    /// <summary>
    /// When above 0, the width in reference pixels the text must fit in: a longer translation is drawn
    /// smaller rather than spill out of its button.
    /// </summary>
    public float FitWidth;

    private float _baseFontSize;
    private bool _applied;

    /// <summary>The label's own font size, before any shrinking to fit.</summary>
    public float BaseFontSize => _baseFontSize > 0f ? _baseFontSize : Label?.FontSize ?? 0f;

    /// <summary>The language this label shows now.</summary>
    public int LanguageNo { get; private set; }

    protected override void OnAddedToWorld() => World.Registry.Add(this);

    protected override void OnRemovedFromWorld() => World.Registry.Remove(this);

    protected override void Awake()
    {
        Label ??= GetComponent<UiLabel>();
        // A label hidden until now may already have been given its scope's language (a hunt's labels at
        // its start); only one never given any takes the saved language.
        if (!_applied)
        {
            Apply(Localization.SavedLanguage(World.Prefs));
        }
    }

    public void Apply(int languageNo)
    {
        _applied = true;
        LanguageNo = Localization.ShownLanguage(languageNo);
        if (Label == null || Key.Length == 0)
        {
            return;
        }

        var text = Localization.Text(Key, LanguageNo);
        Label.Text = Argument != null ? text.Replace("{0}", Argument, StringComparison.Ordinal) : text;
        if (FitWidth > 0f)
        {
            if (_baseFontSize <= 0f)
            {
                _baseFontSize = Label.FontSize;
            }

            // A wrapping label only needs its longest word to fit: the rest breaks onto more lines.
            var wide = Label.Wrap ? EstimatedLongestWord(Label.Text, _baseFontSize) : EstimatedWidth(Label.Text, _baseFontSize);
            Label.FontSize = wide > FitWidth ? _baseFontSize * FitWidth / wide : _baseFontSize;
        }
    }

    /// <summary>
    /// The estimated width of a text's longest unbreakable run: lines break at spaces and line breaks, and
    /// between ideographs or kana, so each of those stands alone.
    /// </summary>
    public static float EstimatedLongestWord(string text, float size)
    {
        var widest = 0f;
        var start = 0;
        for (var i = 0; i <= text.Length; i++)
        {
            var ends = i == text.Length || text[i] == ' ' || text[i] == '\n' || text[i] >= '\u2E80';
            if (!ends)
            {
                continue;
            }

            widest = Math.Max(widest, EstimatedWidth(text[start..i], size));
            if (i < text.Length && text[i] >= '\u2E80')
            {
                widest = Math.Max(widest, size);
            }

            start = i + 1;
        }

        return widest;
    }

    /// <summary>
    /// A text's width at a size, estimated without the font: ideographs and kana are square, other letters
    /// about two thirds of the size (capitals of the interface font run a little wider than lower case).
    /// Good enough to keep a caption inside its button; the host measures exactly when it draws.
    /// </summary>
    public static float EstimatedWidth(string text, float size)
    {
        var widest = 0f;
        var line = 0f;
        foreach (var c in text)
        {
            if (c == '\n')
            {
                widest = Math.Max(widest, line);
                line = 0f;
                continue;
            }

            line += c >= '\u2E80' ? size : c == ' ' ? size * 0.3f : char.IsUpper(c) ? size * 0.62f : size * 0.52f;
        }

        return Math.Max(widest, line);
    }

    /// <summary>Applies a language to every label of a scope in the world, hidden ones included.</summary>
    public static void ApplyAll(World world, TextScope scope, int languageNo)
    {
        var labels = world.Registry.All<LocalizedLabel>();
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i].Scope == scope)
            {
                labels[i].Apply(languageNo);
            }
        }
    }

    /// <summary>Applies a language to the labels of one key in a scope (a type-writer text about to show).</summary>
    public static void ApplyKey(World world, TextScope scope, string key, int languageNo)
    {
        var labels = world.Registry.All<LocalizedLabel>();
        for (var i = 0; i < labels.Count; i++)
        {
            if (labels[i].Scope == scope && labels[i].Key == key)
            {
                labels[i].Apply(languageNo);
            }
        }
    }
}

/// <summary>Tags a label built in code with its text key.</summary>
public static class LocalizedLabelBuilding
{
    /// <summary>
    /// Points a label at another key (a shop item's name, pad or stick) and shows it in the saved language;
    /// it keeps the key, so a language picked later retells it too.
    /// </summary>
    public static void ShowKey(this UiLabel label, string key, TextScope scope = TextScope.Menu)
    {
        var localized = label.GetComponent<LocalizedLabel>() ?? label.GameObject.AddComponent<LocalizedLabel>();
        localized.Label = label;
        localized.Scope = scope;
        localized.Key = key;
        localized.Apply(Localization.SavedLanguage(label.World.Prefs));
    }

    /// <summary>As <see cref="Localize"/>, kept within the label's own width (for a wrapping label, its longest word).</summary>
    public static UiLabel LocalizeToFit(this UiLabel label, string key, TextScope scope) =>
        label.Localize(key, scope, fitWidth: label.Size.X);

    public static UiLabel Localize(this UiLabel label, string key, TextScope scope = TextScope.Hunt, string? argument = null, float fitWidth = 0f)
    {
        var localized = label.GameObject.AddComponent<LocalizedLabel>();
        localized.Key = key;
        localized.Scope = scope;
        localized.Argument = argument;
        localized.Label = label;
        localized.FitWidth = fitWidth;
        // The English text straight away, so a label read before its first language is applied is not blank.
        label.Text = Localization.Text(key, 0).Replace("{0}", argument ?? "{0}", StringComparison.Ordinal);
        return label;
    }
}
