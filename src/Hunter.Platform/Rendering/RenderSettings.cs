using System.Numerics;

namespace Hunter.Platform;

/// <summary>Scene-wide light, sky and fog; the day-night cycle drives most of it.</summary>
public sealed class RenderSettings
{
    public bool FogEnabled { get; set; } = true;

    public Color4 FogColor { get; set; } = new(0.70f, 0.78f, 0.86f);

    public float FogStartDistance { get; set; }

    public float FogEndDistance { get; set; } = 70f;

    public Color4 AmbientColor { get; set; } = new(0.42f, 0.45f, 0.50f);

    /// <summary>Direction the sunlight travels (from the sun toward the ground).</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));

    public Color4 SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    public Color4 SkyTopColor { get; set; } = new(0.35f, 0.55f, 0.85f);

    public Color4 SkyHorizonColor { get; set; } = new(0.75f, 0.84f, 0.92f);

    /// <summary>Where the sun stands, from the eye toward it, below the horizon at night (the light's own direction never sinks so far).</summary>
    public Vector3 SunInSky { get; set; } = Vector3.Normalize(new Vector3(-0.3f, 0.8f, -0.5f));

    /// <summary>Where the moon stands, from the eye toward it; below the horizon by day.</summary>
    public Vector3 MoonInSky { get; set; } = Vector3.Normalize(new Vector3(0.3f, -0.5f, 0.5f));

    /// <summary>How much of the day's light the sky has, 0 at night to 1 by day: the sun and clouds fade in, the moon and stars out.</summary>
    public float Daylight { get; set; } = 1f;

    /// <summary>
    /// Frames the window drew a second over its last half-second, set by a drawing host; 0 without one.
    /// A frame-rate meter shows this, since the game's own steps always run 30 a second.
    /// </summary>
    public float DrawnFramesPerSecond { get; set; }

    /// <summary>Multisample anti-aliasing, taken when the window opens.</summary>
    public bool Antialiasing { get; set; }

    /// <summary>Anti-aliasing by an edge filter over the finished 3D picture, switched at once.</summary>
    public bool EdgeSmoothing { get; set; }

    /// <summary>
    /// Set by a drawing host: whether it can draw a picture shader of this name. Without a host (headless)
    /// every named shader counts as available, so effects keep their state for the game to read.
    /// </summary>
    public Func<string, bool>? ImageShaderCheck { get; set; }

    /// <summary>Named values the window's shaders read (a baked light's direction and colour).</summary>
    public ShaderGlobals Globals { get; } = new();

    /// <summary>Where the frame being drawn stands between two steps; open only while a host draws.</summary>
    public MotionBlend Motion { get; } = new();

    public bool IsImageShaderSupported(string name) => !string.IsNullOrEmpty(name) && (ImageShaderCheck?.Invoke(name) ?? true);
}
