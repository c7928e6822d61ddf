/*
 * Moves a canvas group's alpha between 0 and 1 over several frames, with an optional outline and
 * shadow that follow it. Switching the component on restarts the fade in, and BeginFadeOut runs it
 * the other way. Both go through Begin, which jumps to the start alpha and sets the direction
 * Update follows until the end value is reached.
 */
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>A text effect whose alpha follows a fading group (an outline or a drop shadow).</summary>
public sealed class TextEffect : Component
{
    public Color4 EffectColor = Color4.Black;
}

/// <summary>Fades a group of interface elements in when switched on, or out on request.</summary>
public sealed class FadeTweener : Component
{
    public CanvasGroup? Group;

    /// <summary>Alpha units per second.</summary>
    public float Speed = 1f;

    public bool Outline;
    public bool Shadow;
    public TextEffect? textOutline;
    public TextEffect? textShadow;

    /// <summary>
    /// 1 while fading in, -1 while fading out, and 0 at rest, when Update leaves the alpha alone.
    /// </summary>
    private float _direction;

    protected override void Awake() => Group ??= GetComponent<CanvasGroup>();

    protected override void OnEnable() => BeginFadeIn();

    public void BeginFadeIn() => Begin(0f, 1f);

    public void BeginFadeOut() => Begin(1f, -1f);

    protected override void Update()
    {
        if (Group == null || _direction == 0f)
        {
            return;
        }

        var alpha = Group.Alpha + _direction * Speed * Time.DeltaTime;
        // A step may overshoot, so alpha is pinned to its end; 0.98 plus 0.05 becomes 1 and the
        // fade stops.
        if (_direction > 0f && alpha >= 1f)
        {
            alpha = 1f;
            _direction = 0f;
        }
        else if (_direction < 0f && alpha <= 0f)
        {
            alpha = 0f;
            _direction = 0f;
        }

        Group.Alpha = alpha;
        FollowEffects(alpha);
    }

    private void Begin(float alpha, float direction)
    {
        _direction = direction;
        if (Group != null)
        {
            Group.Alpha = alpha;
        }

        FollowEffects(alpha);
    }

    private void FollowEffects(float alpha)
    {
        if (Outline && textOutline != null)
        {
            // A full fade in leaves the outline at alpha 1/3 and the shadow at 1/5.
            textOutline.EffectColor = textOutline.EffectColor.WithAlpha(alpha / 3f);
        }

        if (Shadow && textShadow != null)
        {
            textShadow.EffectColor = textShadow.EffectColor.WithAlpha(alpha / 5f);
        }
    }
}
