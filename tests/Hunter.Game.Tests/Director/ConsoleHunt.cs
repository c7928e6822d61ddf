using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Content;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

/// <summary>
/// A fully booted edition with a normal hunt under way, started the way a script starts one: through the
/// console's own "set" and "hunt" commands, then stepped until the ranger stands ready.
/// </summary>
internal sealed class ConsoleHunt
{
    public ConsoleHunt(Edition edition = Edition.Korvath)
    {
        World = BootedWorlds.Boot(edition);
        Host = new HeadlessHost(World);
        Assert.Null(ConsoleCommands.Execute(World, "set TutorialNo int 5"));
        Assert.Null(ConsoleCommands.Execute(World, "hunt"));
        Director = World.Find(ObjectNames.MainLoop)!.GetComponent<MainLoop>()!;
        Ranger = Director.OurAIHumanCharController!;
        for (var frame = 0; frame < 120 && !Ranger.RangerReady; frame++)
        {
            Host.Step();
        }

        Assert.True(Ranger.RangerReady, "the hunt's ranger never stood ready");
        Steps(5);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MainLoop Director { get; }

    public AIHumanCharacterController Ranger { get; }

    public void Steps(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Runs a command that must succeed, then one frame.</summary>
    public void Run(string line)
    {
        Assert.Null(ConsoleCommands.Execute(World, line));
        Host.Step();
    }
}
