using Hunter.Game.Ranger;
using Hunter.Game.Tests.Director;

namespace Hunter.Game.Tests.Vehicles;

/// <summary>
/// A hunt past the tutorial with the given saved values, booted as the menu starts it and played through
/// the keys of <see cref="TestKeys"/>: what the ride and outbreak fixtures stand on.
/// </summary>
internal abstract class KeyedHunt
{
    protected KeyedHunt(Dictionary<string, int> saved, bool jeepEdition = false)
    {
        Hunt = jeepEdition
            ? new HuntFixture(editions: static flags => flags.Ostrel4x4Game = true, savedInts: saved)
            : new HuntFixture(editions: static flags => flags.KorvathGame = true, savedInts: saved);
        Hunt.Host.Feed.Add(Keys);
        Hunt.StartHunt();
        Steps(5);
        Ranger = Hunt.MainLoop.OurAIHumanCharController!;
    }

    public HuntFixture Hunt { get; }

    public TestKeys Keys { get; } = new();

    public AIHumanCharacterController Ranger { get; }

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Hunt.Host.Step();
        }
    }

    /// <summary>Steps until the condition holds; the steps it took, or -1 when it never did within <paramref name="most"/>.</summary>
    public int StepsUntil(Func<bool> done, int most = 600)
    {
        for (var steps = 1; steps <= most; steps++)
        {
            Steps(1);
            if (done())
            {
                return steps;
            }
        }

        return -1;
    }
}
