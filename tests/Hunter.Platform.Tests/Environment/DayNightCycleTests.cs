/*
 * Tests the game clock in DayNightCycle: how SetTime brings odd values into range, how time passes
 * per frame, and what Restart returns to. Setup shortens the day to 24 real seconds, so at 30
 * frames a second each frame adds 120 game seconds.
 */
namespace Hunter.Platform.Tests.Environment;

public class DayNightCycleTests
{
    private static (TestWorld Test, DayNightCycle Cycle) Setup()
    {
        var test = new TestWorld();
        var cycle = test.Create("Sun").AddComponent<DayNightCycle>();
        // One game hour per real second.
        cycle.DayLengthSeconds = 24f;
        return (test, cycle);
    }

    /// <summary>
    /// Whole hours in the seconds carry into the hour, so 7200 s at hour 3 is 5:00. Hours wrap both
    /// ways (25 to 1, -1 to 23), and negative seconds become 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 6, 6, 0f)]
    [InlineData(1800f, 23, 23, 1800f)]
    [InlineData(7200f, 3, 5, 0f)]
    [InlineData(-5f, 25, 1, 0f)]
    [InlineData(0f, -1, 23, 0f)]
    public void Set_time_normalises_seconds_and_hour(float seconds, int hour, int expectedHour, float expectedSeconds)
    {
        var (_, cycle) = Setup();

        cycle.SetTime(seconds, hour);

        Assert.Equal(expectedHour, cycle.Hour);
        Assert.Equal(expectedSeconds, cycle.TimeSeconds, 3);
    }

    [Fact]
    public void An_absurd_time_from_outside_ends_up_in_range_at_once()
    {
        var (_, cycle) = Setup();

        // A float this large does not change when 3600 is subtracted, so taking off an hour at a
        // time would never finish.
        cycle.SetTime(3.0e38f, 0);

        Assert.InRange(cycle.Hour, 0, 23);
        Assert.InRange(cycle.TimeSeconds, 0f, 3599.999f);
    }

    [Fact]
    public void Time_advances_while_enabled_wraps_at_midnight_and_restart_goes_back_to_the_time_set()
    {
        var (test, cycle) = Setup();
        cycle.SetTime(0f, 23);
        var before = test.World.Render.SunDirection;

        // 45 frames are 1.5 game hours, from 23:00 to 0:30, which is about 1800 s into hour 0.
        test.Frame(45);
        Assert.Equal(0, cycle.Hour);
        Assert.InRange(cycle.TimeSeconds, 1790f, 1810f);
        Assert.NotEqual(before, test.World.Render.SunDirection);

        cycle.Restart();
        Assert.Equal(23, cycle.Hour);
        Assert.Equal(0f, cycle.TimeSeconds);

        // Restart goes back to the normalised time, 5:00, not to the raw arguments.
        cycle.SetTime(7200f, 3);
        test.Frame(10);
        cycle.Restart();
        Assert.Equal(5, cycle.Hour);
        Assert.Equal(0f, cycle.TimeSeconds);
    }

    [Fact]
    public void Time_stands_still_while_the_cycle_is_disabled_or_its_object_is_off()
    {
        var (test, cycle) = Setup();
        cycle.SetTime(600f, 12);

        // Each switch is tried alone for 30 frames; a running clock would gain an hour each time.
        cycle.Enabled = false;
        test.Frame(30);
        cycle.Enabled = true;
        cycle.GameObject.SetActive(false);
        test.Frame(30);

        Assert.Equal(12, cycle.Hour);
        Assert.Equal(600f, cycle.TimeSeconds);
        Assert.False(cycle.IsNight);

        cycle.SetTime(0f, 20);
        Assert.True(cycle.IsNight);
    }
}
