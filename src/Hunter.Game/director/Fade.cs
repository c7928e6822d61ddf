using System.Collections;
using Hunter.Game.Menu;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Which of the fades runs when the fade object is switched on.</summary>
public enum FadeOnEnable
{
    None,
    FadeClearGameBlank,
    FadeClearGameBegin,
    FadeClearTutorialBegin,
    FadeClearBegin,
    FadeBlackBegin,
    FadeOutToMenu,
}

/// <summary>
/// The full-screen fade between menu and hunt: a canvas group faded to clear or to black at a speed, after
/// which its canvas is switched off (or, on the way out, the menu takes over).
/// </summary>
public sealed class Fade : Component
{
    public const float ToMenuSeconds = 1.2f;
    public const float ClearAfterMenuSeconds = 0.125f;

    public CanvasGroup? fadeCanvasGroup;
    public GameObject? CanvasObj;
    public MenuMainLoop? MenuMainLoop;

    /// <summary>The fade played each time the object comes on; the game switches fades on by activating them.</summary>
    public FadeOnEnable PlayOnEnable = FadeOnEnable.FadeClearBegin;

    private Coroutine? _fading;
    private Coroutine? _after;

    protected override void OnEnable()
    {
        switch (PlayOnEnable)
        {
            case FadeOnEnable.FadeClearGameBlank:
                FadeClearGameBlank();
                break;
            case FadeOnEnable.FadeClearGameBegin:
                FadeClearGameBegin();
                break;
            case FadeOnEnable.FadeClearTutorialBegin:
                FadeClearTutorialBegin();
                break;
            case FadeOnEnable.FadeClearBegin:
                FadeClearBegin();
                break;
            case FadeOnEnable.FadeBlackBegin:
                FadeBlackBegin();
                break;
            case FadeOnEnable.FadeOutToMenu:
                FadeOutToMenu();
                break;
        }
    }

    public void FadeClearGameBlank()
    {
        StopFades();
        SetAlpha(1f);
    }

    public void FadeClearGameBegin() => Begin(1f, -0.85f, 1.2f);

    public void FadeClearTutorialBegin() => Begin(1f, -0.25f, 2.75f);

    public void FadeClearBegin() => Begin(1f, -1f, 1f);

    public void FadeBlackBegin() => Begin(0f, 1f, 1f);

    public void FadeOutToMenu()
    {
        StopFades();
        SetAlpha(0f);
        _fading = StartCoroutine(FadeAt(1f));
        _after = StartCoroutine(ToMenu());
    }

    private void Begin(float startAlpha, float speed, float offAfterSeconds)
    {
        StopFades();
        SetAlpha(startAlpha);
        _fading = StartCoroutine(FadeAt(speed));
        _after = StartCoroutine(TurnOffAfter(offAfterSeconds));
    }

    private void StopFades()
    {
        StopCoroutine(_fading);
        StopCoroutine(_after);
        _fading = null;
        _after = null;
    }

    /// <summary>Negative speeds fade to clear, positive ones to black; the alpha stops at its end.</summary>
    private IEnumerator FadeAt(float speed)
    {
        var group = fadeCanvasGroup;
        if (group == null)
        {
            yield break;
        }

        while (speed < 0f ? group.Alpha > 0f : group.Alpha < 1f)
        {
            yield return null;
            group.Alpha = Math.Clamp(group.Alpha + speed * Time.DeltaTime, 0f, 1f);
        }
    }

    private IEnumerator TurnOffAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        CanvasObj?.SetActive(false);
    }

    private IEnumerator ToMenu()
    {
        yield return new WaitForSeconds(ToMenuSeconds);
        MenuMainLoop?.FadeOutEndMenu();
        yield return new WaitForSeconds(ClearAfterMenuSeconds);
        FadeClearBegin();
    }

    private void SetAlpha(float alpha)
    {
        if (fadeCanvasGroup != null)
        {
            fadeCanvasGroup.Alpha = alpha;
        }
    }
}
