using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Keeps the time of day and drives sun, sky, ambient light and fog colour. The game sets seconds and
/// hour, restarts it, switches it on and off and reads the hour.
/// </summary>
public sealed class DayNightCycle : Component
{
    /// <summary>Real seconds one full day takes while the cycle runs.</summary>
    public float DayLengthSeconds = 24f * 60f;

    /// <summary>Seconds into the current hour.</summary>
    public float TimeSeconds;

    /// <summary>Hour of the day, 0 to 23.</summary>
    public int Hour = 12;

    private int _startHour = 12;
    private float _startSeconds;

    /// <summary>The time of day in hours, with fraction, 0 to 24.</summary>
    public float TimeOfDay => Hour + TimeSeconds / 3600f;

    public bool IsNight => TimeOfDay < 6f || TimeOfDay >= 19f;

    public void SetTime(float seconds, int hour)
    {
        TimeSeconds = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        Hour = ((hour % 24) + 24) % 24;
        Normalise();
        _startHour = Hour;
        _startSeconds = TimeSeconds;
        ApplyLighting();
    }

    /// <summary>Back to the time last set.</summary>
    public void Restart()
    {
        Hour = _startHour;
        TimeSeconds = _startSeconds;
        ApplyLighting();
    }

    protected internal override void Awake() => ApplyLighting();

    protected internal override void Update()
    {
        if (DayLengthSeconds <= 0f)
        {
            return;
        }

        // One game day of 86,400 s passes in DayLengthSeconds.
        TimeSeconds += Time.DeltaTime * (86400f / DayLengthSeconds);
        Normalise();
        ApplyLighting();
    }

    private void Normalise()
    {
        // Whole hours at once: a long hitch or a huge value set from outside never loops for long.
        if (TimeSeconds >= 3600f)
        {
            var hours = Math.Floor(TimeSeconds / 3600.0);
            TimeSeconds = (float)(TimeSeconds - hours * 3600.0);
            Hour = (int)((Hour + hours % 24.0) % 24.0);
            if (TimeSeconds is < 0f or >= 3600f)
            {
                TimeSeconds = 0f;
            }
        }
    }

    private void ApplyLighting()
    {
        if (!IsAttached)
        {
            return;
        }

        var render = World.Render;
        var t = TimeOfDay;
        // Sun path: rises at 6, highest at 12, sets at 18; below the horizon at night.
        var angle = (t - 6f) / 12f * MathF.PI;
        var elevation = MathF.Sin(angle);
        var sunDir = Vector3.Normalize(new Vector3(MathF.Cos(angle) * 0.8f, -Math.Max(elevation, 0.15f), 0.45f));
        render.SunDirection = sunDir;
        render.SunInSky = Vector3.Normalize(new Vector3(-MathF.Cos(angle) * 0.8f, elevation, -0.45f));

        var day = DaylightAt(elevation);
        render.Daylight = day;
        render.MoonInSky = MoonAt(t);

        // The warm band outlives the sun: it peaks just after sunset and fades into night about an hour
        // and a half later, so 18:00 to 19:30 reads as dusk rather than as night come early.
        var dusk = DuskAt(elevation);
        var nightSky = new Color4(0.03f, 0.05f, 0.12f);
        var twilightSky = new Color4(0.16f, 0.20f, 0.42f);
        var daySky = new Color4(0.33f, 0.55f, 0.88f);
        var duskHorizon = new Color4(0.95f, 0.55f, 0.30f);
        var dayHorizon = new Color4(0.76f, 0.85f, 0.93f);
        var nightHorizon = new Color4(0.08f, 0.10f, 0.18f);

        render.SkyTopColor = Color4.Lerp(Color4.Lerp(nightSky, twilightSky, Math.Min(1f, day * 3f)), daySky, day);
        var horizon = Color4.Lerp(nightHorizon, dayHorizon, day);
        render.SkyHorizonColor = Color4.Lerp(horizon, duskHorizon, dusk * 0.7f);
        render.FogColor = render.SkyHorizonColor;
        render.SunColor = Color4.Lerp(new Color4(0.25f, 0.30f, 0.45f), Color4.Lerp(new Color4(1f, 0.97f, 0.9f), new Color4(1f, 0.6f, 0.35f), dusk * 0.7f), day);
        // The sky's fill light lingers longer than the sun's, so colours still show in the dusk.
        render.AmbientColor = Color4.Lerp(new Color4(0.10f, 0.12f, 0.20f), new Color4(0.42f, 0.45f, 0.50f), MathF.Sqrt(day));
    }

    /// <summary>The sine of the moon's greatest height over the horizon, reached at midnight.</summary>
    public const float MoonHighest = 0.26f;

    /// <summary>
    /// The day's light by the sun's height (the sine of its elevation): full from well above the horizon,
    /// half with the sun on it, gone once it is far enough below that the afterglow has faded.
    /// </summary>
    public static float DaylightAt(float sunHeight) => Math.Clamp((sunHeight + 0.45f) / 0.8f, 0f, 1f);

    /// <summary>How strongly the horizon glows warm, 1 just after sunset (or before sunrise), 0 by day and deep night.</summary>
    public static float DuskAt(float sunHeight) => Math.Clamp(1f - MathF.Abs(sunHeight + 0.1f) / 0.4f, 0f, 1f);

    /// <summary>
    /// Where the moon stands at an hour, from the eye toward it: on the far side of the sky from the sun's
    /// path, rising as the sun sets and setting as it rises, and never higher than about 15 degrees, so a
    /// ranger looking ahead sees it at the top of his view rather than having it straight overhead.
    /// </summary>
    public static Vector3 MoonAt(float hour)
    {
        var angle = (hour - 18f) / 12f * MathF.PI;
        var height = MathF.Sin(angle) * MoonHighest;
        var across = MathF.Sqrt(Math.Max(0f, 1f - height * height));
        // Across the sky opposite the sun's track: the sun crosses on the -z side, the moon on the +z side.
        var flat = Vector3.Normalize(new Vector3(-MathF.Cos(angle) * 0.8f, 0f, 0.6f));
        return new Vector3(flat.X * across, height, flat.Z * across);
    }
}
