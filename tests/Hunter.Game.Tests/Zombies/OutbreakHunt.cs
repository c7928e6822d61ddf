using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Tests.Vehicles;
using Hunter.Game.Zombies;

namespace Hunter.Game.Tests.Zombies;

/// <summary>A booted hunt with its outbreak started before the ranger through the console, as a script does.</summary>
internal sealed class OutbreakHunt
{
    public OutbreakHunt(int survivors = 2, int zombies = 2, params (string Key, int Value)[] saved)
    {
        Hunt = new HuntFixture(editions: static flags => flags.KorvathGame = true, savedInts: HuntFixture.TutorialDone(saved));
        Hunt.Host.Feed.Add(Keys);
        Hunt.StartHunt();
        Steps(5);
        Ranger = Hunt.MainLoop.OurAIHumanCharController!;
        Outbreak = Hunt.World.FindComponent<Outbreak>(includeInactive: true)!;
        Registry = Outbreak.OurSceneCharacters!;
        if (survivors + zombies > 0)
        {
            Command($"outbreak {survivors.ToString(CultureInfo.InvariantCulture)} {zombies.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    public HuntFixture Hunt { get; }

    public TestKeys Keys { get; } = new();

    public Hunter.Game.Ranger.AIHumanCharacterController Ranger { get; }

    public Outbreak Outbreak { get; }

    public SceneCharacters Registry { get; }

    public MainLoop Director => Hunt.MainLoop;

    public AIZombieController Slot(int slot) => Outbreak.Controllers[slot]!;

    public void Command(string line) => Assert.Null(ConsoleCommands.Execute(Hunt.World, line));

    public void Steps(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Hunt.Host.Step();
        }
    }

    /// <summary>Steps until the condition holds; the number of steps it took, or -1 past the limit.</summary>
    public int StepsUntil(Func<bool> done, int limit = 2000)
    {
        for (var steps = 1; steps <= limit; steps++)
        {
            Steps(1);
            if (done())
            {
                return steps;
            }
        }

        return -1;
    }

    /// <summary>Puts a body at a point this far ahead of the ranger, on the ground.</summary>
    public Vector3 Ahead(float metres, float side = 0f)
    {
        var ranger = Ranger.Transform;
        var forward = ranger.Forward;
        forward.Y = 0f;
        forward = Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var at = ranger.Position + forward * metres + right * side;
        var grid = Hunt.World.Navigation.GridFor(at, Hunter.Platform.NavArea.Land);
        at.Y = grid?.HeightAt(at.X, at.Z) ?? at.Y;
        return at;
    }
}
