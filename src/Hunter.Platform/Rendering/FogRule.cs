namespace Hunter.Platform;

/// <summary>
/// How much fog covers a surface at a distance: nothing before the fog's start, everything at its end,
/// and between them a curve that stays thin near the eye and thickens toward the end. A straight ramp
/// washed a third of a creature's colour out at 30 metres; the curve keeps its colour there while the
/// far forest still fades into the haze at the same end distance. The lit shader works the same rule.
/// </summary>
public static class FogRule
{
    public static float Amount(float distance, float start, float end)
    {
        if (!float.IsFinite(distance) || !float.IsFinite(start) || !float.IsFinite(end))
        {
            return 0f;
        }

        var span = Math.Max(end - start, 0.001f);
        var t = Math.Clamp((distance - start) / span, 0f, 1f);
        return t * t;
    }
}
