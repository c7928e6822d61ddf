using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Gives the tutorial's hint bubble its hints in the language the hunt began with each time the bubble
/// comes up, before its type-writer starts (it sits before the type-writer on the bubble).
/// </summary>
public sealed class TutorialHintLanguage : Component
{
    public TypeWritterTextEffect? Typing;

    protected override void OnEnable()
    {
        if (Typing == null)
        {
            return;
        }

        var hunt = World.FindWithTag(GameTags.AreaParts)?.GetComponent<GameControlScripts>();
        var language = hunt?.LanguageNo ?? Localization.SavedLanguage(World.Prefs);
        var hints = new string[TutorialLabels.HintCount];
        for (var i = 0; i < hints.Length; i++)
        {
            hints[i] = Localization.Text(TutorialLabels.HintKey(i), language);
        }

        Typing.OriginalText = hints;
    }
}
