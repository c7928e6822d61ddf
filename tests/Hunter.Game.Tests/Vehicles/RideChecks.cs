using System.Globalization;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Platform;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>What the jeep's and the bike's tests both do: stand the ranger by the ride, and watch the countdown before he may get on again.</summary>
internal static class RideChecks
{
    /// <summary>A player past the tutorial who owns shop item <paramref name="shopNo"/>, with the shared tank at <paramref name="level"/> and <paramref name="cans"/> spare cans.</summary>
    public static Dictionary<string, int> Bought(int shopNo, int level, int cans) =>
        HuntFixture.TutorialDone((SaveKeys.ShopSQBought(shopNo), 1), (SaveKeys.GasLevelNo, level), (SaveKeys.GasCansNo, cans));

    /// <summary>Stands the ranger <paramref name="metres"/> out on a ride's left through the console ("jeep near 1.5"), as a script does.</summary>
    public static void StandNear(World world, string ride, float metres) =>
        Assert.Null(ConsoleCommands.Execute(world, ride + " near " + metres.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Beside the ride during the 5 s countdown (21 frames a count) the ranger stays off; once it reaches 0 he gets on again.
    /// </summary>
    public static void CountdownHoldsTheRangerOff(KeyedHunt hunt, Action<float> standBeside, Func<bool> gettingOn, Func<int> counter, Func<bool> backOn, string stayedOff)
    {
        standBeside(1.5f);
        hunt.Steps(5 * 21 - 1);
        Assert.False(gettingOn());
        Assert.Equal(1, counter());
        hunt.Steps(1);
        Assert.Equal(0, counter());
        hunt.Steps(3);
        Assert.True(backOn(), stayedOff);
    }
}
