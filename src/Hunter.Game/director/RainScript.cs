using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The rain itself: a column of streaks round the ranger that falls and starts again from the top (one
/// mesh, one draw), and the hiss of the rain, both as strong as the intensity (0 to 1). Streaks are
/// dimmed with the daylight, so a night shower does not glow.
/// </summary>
public sealed class RainScript : Component
{
    public const int StreakCount = 700;
    public const float Radius = 12f;
    public const float Height = 12f;

    /// <summary>Metres a second the streaks fall.</summary>
    public float FallSpeed = 11f;

    /// <summary>Loudness of the rain at full intensity.</summary>
    public float FullVolume = 0.55f;

    /// <summary>Opacity of the streaks at full intensity.</summary>
    public float FullAlpha = 0.55f;

    public MeshRenderer? StreakRenderer;
    public AudioSource? RainSound;

    private float _intensity;
    private float _drop;

    /// <summary>Nothing drawn or heard while set, whatever the intensity.</summary>
    public bool Muted;

    public float RainIntensity
    {
        get => _intensity;
        set => _intensity = Math.Clamp(float.IsFinite(value) ? value : 0f, 0f, 1f);
    }

    protected override void Update()
    {
        var wet = _intensity > 0.001f && !Muted;
        if (StreakRenderer != null)
        {
            StreakRenderer.Enabled = wet;
            if (wet && StreakRenderer.Material != null)
            {
                var light = 0.3f + 0.7f * Math.Clamp(World.Render.Daylight, 0f, 1f);
                StreakRenderer.Material.Color = new Color4(0.75f * light, 0.8f * light, 0.9f * light, FullAlpha * _intensity);
            }
        }

        if (RainSound != null)
        {
            if (wet && !RainSound.IsClipPlaying)
            {
                RainSound.Play();
            }
            else if (!wet && RainSound.IsClipPlaying)
            {
                RainSound.Stop();
            }

            RainSound.Volume = FullVolume * _intensity;
        }

        if (wet)
        {
            _drop = (_drop + FallSpeed * Time.DeltaTime) % Height;
            Transform.LocalPosition = new Vector3(0f, -Height * 0.5f - _drop, 0f);
        }
    }

    protected override void OnDisable()
    {
        RainSound?.Stop();
    }
}
