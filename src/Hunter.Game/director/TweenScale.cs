using System.Collections;
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>A sprite that waits, appears (optionally fading in) and then pulses between two scales.</summary>
public sealed class TweenScale : Component
{
    public const float FadeInPerFrame = 0.025f;
    public const float HiddenScale = 20f;

    public float Speed = 1f;
    public float StartScale = 1f;
    public float EndScale = 1.2f;
    public float StartWait;
    public bool CanStart;
    public bool FadeIn;
    public UiImage? OurSpriteRenderer;
    public Color4 OurColor = Color4.White;
    public float OurColorAlphaA;

    protected override void OnEnable()
    {
        OurColorAlphaA = FadeIn ? 0f : 1f;
        OurColor = Color4.White.WithAlpha(OurColorAlphaA);
        CanStart = false;
        if (OurSpriteRenderer != null)
        {
            OurSpriteRenderer.Color = OurColor;
            OurSpriteRenderer.Enabled = false;
        }

        Transform.LocalScale = new Vector3(HiddenScale, HiddenScale, HiddenScale);
        StartCoroutine(Appear());
    }

    protected override void Update()
    {
        if (!CanStart)
        {
            return;
        }

        var v = ScaleAt(Time.TimeSinceStart * Speed, StartScale, EndScale);
        Transform.LocalScale = new Vector3(v, v, 1f);
    }

    /// <summary>The back-and-forth between the two scales at time t (a triangle wave), whichever is larger.</summary>
    public static float ScaleAt(float t, float startScale, float endScale)
    {
        // Worked on the length's size and turned by its sign, so a pulse that shrinks does not collapse to 0.
        var length = endScale - startScale;
        var size = MathF.Abs(length);
        if (size == 0f)
        {
            return startScale;
        }

        var period = 2f * size;
        var wrapped = Math.Clamp(t - period * MathF.Floor(t / period), 0f, period);
        return startScale + MathF.Sign(length) * (size - MathF.Abs(wrapped - size));
    }

    private IEnumerator Appear()
    {
        yield return new WaitForSeconds(StartWait);
        CanStart = true;
        if (OurSpriteRenderer != null)
        {
            OurSpriteRenderer.Enabled = true;
        }

        while (FadeIn && OurColorAlphaA < 1f)
        {
            OurColorAlphaA = Math.Min(1f, OurColorAlphaA + FadeInPerFrame);
            OurColor = OurColor.WithAlpha(OurColorAlphaA);
            if (OurSpriteRenderer != null)
            {
                OurSpriteRenderer.Color = OurColor;
            }

            yield return null;
        }
    }
}
