/*
 * Checks the sky that the day and night cycle writes into the render settings, and the rule for
 * fog by distance. At builds a fresh world for each hour, sets the clock and returns the settings,
 * so no test sees another's state. Most tests accept a range rather than an exact value, which
 * leaves room to tune the look while its shape holds.
 */
using System.Numerics;

namespace Hunter.Platform.Tests.Environment;

/// <summary>What the cycle puts in the sky by the hour: where the moon stands, how dusk and dawn read.</summary>
public class SkyByHourTests
{
    private static RenderSettings At(float hour)
    {
        var test = new TestWorld();
        var cycle = test.Create("Sun").AddComponent<DayNightCycle>();
        cycle.DayLengthSeconds = 0f;
        var whole = (int)MathF.Floor(hour);
        // Seconds within the hour come first, then the whole hour: 18.83 becomes about 2988 s and
        // 18. No frame is stepped here, so the settings have to be right as soon as the time is
        // set.
        cycle.SetTime((hour - whole) * 3600f, whole);
        return test.World.Render;
    }

    [Theory]
    // hour, moon up, lowest and highest sine of its height
    [InlineData(12f, false, -1f, -0.05f)]
    [InlineData(15f, false, -1f, -0.05f)]
    [InlineData(18f, true, -0.02f, 0.02f)]
    [InlineData(21f, true, 0.12f, 0.26f)]
    [InlineData(0f, true, 0.25f, 0.27f)]
    [InlineData(3f, true, 0.12f, 0.26f)]
    [InlineData(6f, true, -0.02f, 0.02f)]
    public void The_moon_rises_at_sunset_stands_highest_at_midnight_and_sets_at_sunrise(float hour, bool up, float lowest, float highest)
    {
        var render = At(hour);

        // The direction has unit length, so its Y is the sine of the height: 0.26 at midnight is
        // about 15 degrees above the horizon.
        Assert.InRange(render.MoonInSky.Y, lowest, highest);
        // The limit lies slightly below zero so that a moon right on the horizon, at 18 and 6,
        // counts as up despite rounding.
        Assert.Equal(up, render.MoonInSky.Y > -0.03f);
        Assert.Equal(1f, render.MoonInSky.Length(), 3);
    }

    [Theory]
    [InlineData(21f)]
    [InlineData(0f)]
    [InlineData(3f)]
    public void At_night_the_moon_stands_on_the_far_side_of_the_sky_from_the_sun_s_path(float hour)
    {
        var render = At(hour);
        var noonSun = At(12f).SunInSky;

        // The sun crosses the -z half of the sky; the moon keeps to the other half.
        Assert.True(Vector2.Dot(new Vector2(render.MoonInSky.X, render.MoonInSky.Z), new Vector2(noonSun.X, noonSun.Z)) < 0f);
        Assert.True(render.MoonInSky.Z > 0.4f);
    }

    /// <summary>
    /// The hours mirror each other around sunset at 18 and sunrise at 6: 18.83 and 5.17 are both 50
    /// minutes into the dark side and share a range. At 20.5 the light must be exactly 0.
    /// </summary>
    [Theory]
    // hour, least and most daylight
    [InlineData(18.0f, 0.45f, 0.6f)]
    [InlineData(18.83f, 0.2f, 0.4f)]
    [InlineData(19.5f, 0.03f, 0.15f)]
    [InlineData(20.5f, 0f, 0f)]
    [InlineData(5.17f, 0.2f, 0.4f)]
    public void Dusk_and_dawn_keep_some_light_for_an_hour_and_a_half_past_the_sun(float hour, float least, float most)
    {
        Assert.InRange(At(hour).Daylight, least, most);
    }

    [Theory]
    [InlineData(18.5f)]
    [InlineData(18.83f)]
    [InlineData(19.25f)]
    [InlineData(5.5f)]
    public void Dusk_and_dawn_warm_the_horizon(float hour)
    {
        var horizon = At(hour).SkyHorizonColor;

        // Warm means red leads blue by more than 0.1, so a nearly grey horizon fails.
        Assert.True(horizon.R > horizon.B + 0.1f, $"horizon {horizon} at {hour} is not warm");
    }

    [Theory]
    [InlineData(12f)]
    [InlineData(23f)]
    [InlineData(2f)]
    public void Noon_and_deep_night_have_no_warm_band(float hour)
    {
        var horizon = At(hour).SkyHorizonColor;

        Assert.True(horizon.B >= horizon.R, $"horizon {horizon} at {hour} is warm");
    }

    /// <summary>
    /// The fog must lie below a straight ramp: at 30 that ramp would give 18 / 58 = 0.31, above the
    /// 0.15 allowed, while its square, 0.096, fits. An empty span, a NaN distance or an infinite
    /// start must give 0, so bad settings leave the view clear.
    /// </summary>
    [Theory]
    // distance, start, end, least and most fog
    [InlineData(5f, 12f, 70f, 0f, 0f)]
    [InlineData(12f, 12f, 70f, 0f, 0f)]
    [InlineData(30f, 12f, 70f, 0.05f, 0.15f)]
    [InlineData(50f, 12f, 70f, 0.35f, 0.5f)]
    [InlineData(70f, 12f, 70f, 1f, 1f)]
    [InlineData(200f, 12f, 70f, 1f, 1f)]
    [InlineData(30f, 50f, 50f, 0f, 0f)]
    [InlineData(float.NaN, 12f, 70f, 0f, 0f)]
    [InlineData(30f, float.PositiveInfinity, 70f, 0f, 0f)]
    public void Fog_stays_thin_at_a_creature_s_distance_and_covers_all_at_its_end(float distance, float start, float end, float least, float most)
    {
        Assert.InRange(FogRule.Amount(distance, start, end), least, most);
    }
}
