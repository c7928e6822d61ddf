using Hunter.Game.Menu;

namespace Hunter.Game.Director;

/// <summary>
/// The tutorial's text keys (texts in <c>world/TutorialTexts</c>), and the guide's bubble text by language.
/// </summary>
public static class TutorialLabels
{
    public const string ArrowHit = "TutorialArrowHit";
    public const string Skip = "TutorialSkip";
    public const string NextHint = "TutorialNextHint";
    public const string AimSpeed = "TutorialAimSpeed";

    private static readonly string[] SpeechKeys = Enum.GetValues<TutorialSpeech>().Select(s => "TutorialSpeech" + s).ToArray();

    /// <summary>The hint bubble's hints, in the order the tutorial's stages need them.</summary>
    public const int HintCount = 4;

    public static string HintKey(int index) => "TutorialHint" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The text key of one bubble.</summary>
    public static string Key(TutorialSpeech speech) => "TutorialSpeech" + speech;

    /// <summary>The text of one bubble in a language (0 English); a language outside the nine reads English.</summary>
    public static string Text(TutorialSpeech speech, int language)
    {
        var index = (int)speech;
        return (uint)index < (uint)SpeechKeys.Length ? Localization.Text(SpeechKeys[index], language) : string.Empty;
    }
}
