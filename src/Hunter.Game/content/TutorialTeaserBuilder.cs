using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Menu;
using Hunter.Platform;

using static Hunter.Game.Content.UiKit;

namespace Hunter.Game.Content;

/// <summary>
/// The tutorial's speech bubble: it fades in when the tutorial starts, types its hint letter by letter,
/// moves on to the next hint when clicked, with a pulsing star beside it and a short "click for more" note
/// that goes away by itself.
/// </summary>
public static class TutorialTeaserBuilder
{
    /// <summary>Seconds the "click for more" note stays up.</summary>
    public const float NoteSeconds = 6f;

    private static readonly Color4 Parchment = new(0.95f, 0.89f, 0.72f, 0.95f);
    private static readonly Color4 Ink = new(0.25f, 0.15f, 0.07f);

    public static GameObject Build(SceneBuilder scene, GameObject canvas)
    {
        var bubble = Button(scene, canvas, "TutorialTeasers", UiAnchor.Bottom, new Vector2(0, -250), new Vector2(980, 120), Parchment, roundness: 0.35f);
        bubble.GameObject.AddComponent<CanvasGroup>();
        bubble.GameObject.AddComponent<FadeTweener>().Speed = 1.5f;

        var text = Label(scene, bubble.GameObject, "TutorialTeaserText", UiAnchor.Center, new Vector2(30, 0), new Vector2(860, 100), 34f, Ink);
        text.Wrap = true;
        // Before the type-writer, so the hints are in the hunt's language when it starts typing.
        var hints = bubble.GameObject.AddComponent<TutorialHintLanguage>();
        var typing = bubble.GameObject.AddComponent<TypeWritterTextEffect>();
        hints.Typing = typing;
        typing.TextOuput = text;
        typing.OriginalText = Enumerable.Range(0, TutorialLabels.HintCount).Select(i => Localization.Text(TutorialLabels.HintKey(i), 0)).ToArray();
        var tick = scene.CreateObject("TutorialTeaserTick", bubble.GameObject).AddComponent<AudioSource>();
        tick.Clip = SoundSynth.Tone("TeaserTick", 0.02f, 1800f, 1600f, 0.08f, Waveform.Square);
        typing.TypeSound = tick;
        bubble.OnClick = typing.SkipToNextText;

        var star = Image(scene, bubble.GameObject, "TutorialTeaserStar", UiAnchor.Left, new Vector2(55, 0), new Vector2(56, 56), Color4.White, "plus");
        star.RaycastTarget = false;
        var pulse = star.GameObject.AddComponent<TweenScale>();
        pulse.OurSpriteRenderer = star;
        pulse.FadeIn = true;
        pulse.StartWait = 0.5f;
        pulse.StartScale = 0.85f;
        pulse.EndScale = 1.15f;
        pulse.Speed = 0.6f;

        var note = Label(scene, bubble.GameObject, "TutorialTeaserNote", UiAnchor.Bottom, new Vector2(0, 30), new Vector2(600, 40), 26f, Color4.White);
        note.LocalizeToFit(TutorialLabels.NextHint, TextScope.Hunt);
        note.GameObject.AddComponent<DisableObJectAfterTime>().TimeToWait = NoteSeconds;

        bubble.GameObject.SetActive(false);
        return bubble.GameObject;
    }
}
