using System.Globalization;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Tests.Director;
using Hunter.Game.Tests.Vehicles;
using Hunter.Game.Zombies;

namespace Hunter.Game.Tests.Zombies;

/// <summary>A booted hunt with its outbreak started before the ranger through the console, as a script does.</summary>
internal sealed class OutbreakHunt : KeyedHunt
{
    public OutbreakHunt(int survivors = 2, int zombies = 2, params (string Key, int Value)[] saved)
        : base(HuntFixture.TutorialDone(saved))
    {
        Outbreak = Hunt.World.FindComponent<Outbreak>(includeInactive: true)!;
        Registry = Outbreak.OurSceneCharacters!;
        if (survivors + zombies > 0)
        {
            Command($"outbreak {survivors.ToString(CultureInfo.InvariantCulture)} {zombies.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    public Outbreak Outbreak { get; }

    public SceneCharacters Registry { get; }

    public MainLoop Director => Hunt.MainLoop;

    public AIZombieController Slot(int slot) => Outbreak.Controllers[slot]!;

    public void Command(string line) => Assert.Null(ConsoleCommands.Execute(Hunt.World, line));

    /// <summary>As the ride fixtures', with room for an outbreak's slower turns.</summary>
    public new int StepsUntil(Func<bool> done, int limit = 2000) => base.StepsUntil(done, limit);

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
