using System.Collections;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Types a text bubble one character at a time with a tick sound; a tap moves to the next text.</summary>
public sealed class TypeWritterTextEffect : Component
{
    public const float SecondsPerCharacter = 0.03f;

    public UiLabel? TextOuput;
    public string[] OriginalText = { "Practice Moving - Follow Stars Use Both Floating joysticks." };
    public AudioSource? TypeSound;
    public int currentlyDisplayingText;
    public bool MustUpadate;
    public bool GameControlUpadate;
    public int MustUpdateNo;

    /// <summary>The menu's texts; refreshed with entry 0 before typing.</summary>
    public LanguageChange? LanguageChange;

    /// <summary>The hunt's texts; refreshed with <see cref="MustUpdateNo"/> before typing.</summary>
    public GameControlScripts? LanguageGameChange;

    private Coroutine? _typing;

    protected override void OnEnable()
    {
        if (MustUpadate)
        {
            if (GameControlUpadate)
            {
                LanguageGameChange?.UpdateMe(MustUpdateNo);
            }
            else
            {
                LanguageChange?.UpdateMe(0);
            }
        }

        if (TextOuput != null && OriginalText.Length > 0)
        {
            TextOuput.Text = OriginalText[0];
        }

        Type();
    }

    public void SkipToNextText()
    {
        StopCoroutine(_typing);
        currentlyDisplayingText = OriginalText.Length == 0 ? 0 : (currentlyDisplayingText + 1) % OriginalText.Length;
        Type();
    }

    private void Type()
    {
        if ((uint)currentlyDisplayingText >= (uint)OriginalText.Length)
        {
            currentlyDisplayingText = 0;
        }

        _typing = OriginalText.Length == 0 ? null : StartCoroutine(TypeText(OriginalText[currentlyDisplayingText] ?? string.Empty));
    }

    // One substring per character typed, at most one per frame: a short burst while a bubble types.
    private IEnumerator TypeText(string text)
    {
        if (TextOuput != null)
        {
            TextOuput.GlyphsAhead = text;
        }

        for (var n = 0; n <= text.Length; n++)
        {
            if (TextOuput != null)
            {
                TextOuput.Text = text.Substring(0, n);
            }

            TypeSound?.Play();
            yield return new WaitForSeconds(SecondsPerCharacter);
        }
    }
}
