using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>
/// A booted combined-edition hunt with the giant worm and the scarabs bought, the ranger stood on open
/// ground in the dinosaur country at full health.
/// </summary>
internal sealed class BurrowerHunt
{
    public BurrowerHunt(int seed = 3)
    {
        Hunt = new BootedHunt(Edition.Korvath, new Dictionary<string, int>
        {
            ["ShopSQBought72"] = 2,
            ["ShopSQBought70"] = 2,
            [SaveKeys.HealthBarNoAmount] = 100,
        }, seed: seed).Play();
        Worm = Hunt.World.FindComponent<MegaWormCharacterController>()!;
        Swarm = Hunt.World.FindComponent<AIScarabCharacterController>()!;
        Run("teleport 700 760 0");
        Hunt.Step(2);
    }

    public BootedHunt Hunt { get; }

    public MegaWormCharacterController Worm { get; }

    public AIScarabCharacterController Swarm { get; }

    public MainLoop Director => Hunt.MainLoop;

    public AIHumanCharacterController Ranger => Hunt.MainLoop.OurAIHumanCharController!;

    public GunAimer Aimer => Hunt.MainLoop.HumanObj!.GetComponentInChildren<GunAimer>(true)!;

    public void Run(string command) => Assert.Null(ConsoleCommands.Execute(Hunt.World, command));

    public void Step(int frames = 1) => Hunt.Step(frames);

    /// <summary>A shot whose ray struck this collider, as the aimer or the ranger's arrow records it.</summary>
    public static RaycastHit RecordOn(GameObject obj) => new(obj.Transform.Position, Vector3.UnitY, 10f, obj.GetComponent<Collider>()!);

    /// <summary>The worm tunnelling under the ground this far ahead of the ranger, then out of it in its bite.</summary>
    public void BurstAt(float distance)
    {
        Run("worm near " + distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Step();
        Run("worm burst");
        Step();
        Assert.True(Worm.WormAppearing);
    }
}
