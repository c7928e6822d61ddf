using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;

namespace Hunter.Game.Tests.Content;

/// <summary>The sky the renderer paints follows the hour: the sun up by day, the moon's side up at night.</summary>
public class SkyTests
{
    [Theory]
    [InlineData("12", 1f, true)]
    [InlineData("15", 1f, true)]
    [InlineData("23", 0f, false)]
    [InlineData("3", 0f, false)]
    public void The_sun_stands_above_the_horizon_by_day_and_below_it_at_night(string hour, float daylight, bool sunUp)
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        ConsoleCommands.Execute(hunt.World, "time " + hour + " stop");
        hunt.Step(3);

        var render = hunt.World.Render;
        Assert.Equal(daylight, render.Daylight, 1);
        Assert.Equal(sunUp, render.SunInSky.Y > 0f);
        // The light itself never comes from below the ground, even with the sun down.
        Assert.True(render.SunDirection.Y < 0f);
    }

    [Fact]
    public void At_dusk_the_sun_is_low_and_the_light_half_gone()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        ConsoleCommands.Execute(hunt.World, "time 18 stop");
        hunt.Step(3);

        var render = hunt.World.Render;
        Assert.InRange(render.SunInSky.Y, -0.1f, 0.1f);
        Assert.InRange(render.Daylight, 0.1f, 0.6f);
    }
}
