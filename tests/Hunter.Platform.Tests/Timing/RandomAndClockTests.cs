/*
 * Checks GameRandom's ranges and seeding, and a world's use of a supplied clock. Seeds are fixed,
 * so the draws repeat from run to run and the tests that sample many values cannot fail by chance.
 */
namespace Hunter.Platform.Tests.Timing;

public class RandomAndClockTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(7, 8)]
    public void Integer_range_covers_low_up_to_but_not_high(int low, int high)
    {
        var random = new GameRandom(5);
        var seen = new HashSet<int>();
        for (var i = 0; i < 500; i++)
        {
            var value = random.Range(low, high);
            Assert.InRange(value, low, high - 1);
            seen.Add(value);
        }

        // Each value in the range must turn up: -2 to 2 gives the four values -2, -1, 0 and 1.
        Assert.Equal(high - low, seen.Count);
    }

    /// <summary>
    /// In the last row high - low wraps round to 1 in 32-bit arithmetic, so the difference alone
    /// does not show that the range is empty.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Integer_range_that_is_empty_returns_low(int low, int high)
    {
        Assert.Equal(low, new GameRandom(1).Range(low, high));
    }

    /// <summary>
    /// In the third row the width, 6.8e38, is more than a float can hold. An infinite or NaN result
    /// fails the check.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.7f, 0.3f)]
    [InlineData(-3.4e38f, 3.4e38f)]
    [InlineData(2.5f, 2.5f)]
    public void Float_range_stays_between_its_ends_both_included(float low, float high)
    {
        var random = new GameRandom(9);
        for (var i = 0; i < 2000; i++)
        {
            var value = random.Range(low, high);
            Assert.True(value >= low && value <= high, $"{value:R} outside {low:R}..{high:R}");
        }
    }

    [Fact]
    public void Float_range_reaches_both_ends()
    {
        // Five floats wide: each end comes up about one draw in eight.
        var low = 1f;
        var high = low;
        for (var i = 0; i < 4; i++)
        {
            high = MathF.BitIncrement(high);
        }

        var random = new GameRandom(3);
        var sawLow = false;
        var sawHigh = false;
        for (var i = 0; i < 400; i++)
        {
            var value = random.Range(low, high);
            sawLow |= value == low;
            sawHigh |= value == high;
        }

        Assert.True(sawLow && sawHigh);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_reseeding_starts_it_again()
    {
        var first = new GameRandom(42);
        var second = new World(new WorldOptions { Seed = 42 }).Random;
        var drawn = new List<float>();
        for (var i = 0; i < 50; i++)
        {
            var a = first.Range(0, 1000);
            Assert.Equal(a, second.Range(0, 1000));
            var f = first.Range(-5f, 5f);
            Assert.Equal(f, second.Range(-5f, 5f));
            drawn.Add(f);
        }

        Assert.True(new HashSet<float>(drawn).Count > 40);
        first.Reseed(42);
        // In the loop each float followed an integer draw, so one integer is drawn and dropped to
        // reach the place of drawn[0].
        first.Range(0, 1000);
        Assert.Equal(drawn[0], first.Range(-5f, 5f));
        // The wide range makes it unlikely that two seeds agree by accident.
        Assert.NotEqual(new GameRandom(43).Range(0, 1 << 30), new GameRandom(42).Range(0, 1 << 30));
    }

    [Fact]
    public void A_fixed_clock_gives_the_world_its_dates_and_moves_only_when_told()
    {
        var clock = new FixedClock(new DateTime(2026, 12, 31, 23, 59, 30));
        var world = new World(new WorldOptions { Clock = clock });
        var host = new HeadlessHost(world);

        host.StepFrames(120);
        Assert.Equal("20261231", world.Clock.Now.ToString("yyyyMMdd", System.Globalization.CultureInfo.InvariantCulture));

        clock.Advance(TimeSpan.FromSeconds(31));
        // 23:59:30 plus 31 seconds is one second into the new year. Had the 120 frames moved the
        // clock too, the seconds would not read 01.
        Assert.Equal("20270101000001", world.Clock.Now.ToString("yyyyMMddHHmmss", System.Globalization.CultureInfo.InvariantCulture));
    }
}
