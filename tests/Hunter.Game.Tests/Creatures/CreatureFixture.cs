/*
 * Builds a headless hunt scene around one or more creatures, so a test can run it frame by frame
 * and read what the creatures do and send. The constructor loads the hunt scene, sets the ranger,
 * spawn table and unlock flag, then loads a second scene that builds the pack, steps one frame and
 * broadcasts the restart message. Tests usually call ComeIntoView next, then move the ranger, step
 * or shoot. The two probes collect messages sent to the main loop's object and to the ranger's
 * object.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Creatures;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.Creatures;

/// <summary>Records what creatures send the director and the ranger.</summary>
internal sealed class MessageProbe : Component
{
    /// <summary>
    /// One entry is added per call, in order, so a test can check how often damage came as well as
    /// how much.
    /// </summary>
    public List<int> HealthMinusDamage { get; } = new();
    public List<int> Stats { get; } = new();
    public int OnDieCount { get; private set; }
    public int BoneRewardCount { get; private set; }
    public List<int> MinesOff { get; } = new();

    public void HealthMinus(int damage) => HealthMinusDamage.Add(damage);

    public void StatsSetUp(int animalNo) => Stats.Add(animalNo);

    public void OnDie() => OnDieCount++;

    public void BoneReward() => BoneRewardCount++;

    public void TurnMineOff(int mineNo) => MinesOff.Add(mineNo);
}

/// <summary>
/// The hunt scene with one creature of a chosen kind under the animal group, its kind unlocked, the
/// ranger standing on the plain and a spawn table of a few points at known distances from him.
/// </summary>
internal sealed class CreatureFixture
{
    public static readonly Vector3 RangerAt = new(0f, 0f, 0f);

    /// <summary>
    /// The director callback runs after the hunt scene is loaded but before a creature exists, so a
    /// test can change the main loop in time for the creatures to be built against it. The spawn
    /// distances, when given, replace rangerDistance entirely.
    /// </summary>
    public CreatureFixture(CreatureKind kind, float rangerDistance = 80f, float[]? spawnDistances = null, Action<MainLoop>? director = null, int uniqueNo = 7, int packSize = 1)
    {
        // The fixed seed gives each fixture the same random sequence, and the in-memory
        // preferences keep saved values from passing between tests.
        World = new World(new WorldOptions { Seed = 5, Prefs = new PrefStore(new MemoryPrefBackend()), LogSink = new MemoryLogSink() });
        Host = new HeadlessHost(World);
        World.Scenes.Register(HunterScene.Name, HunterScene.Build);
        World.Scenes.Load(HunterScene.Name);
        MainLoop = World.Find(ObjectNames.MainLoop)!.GetComponent<MainLoop>()!;
        director?.Invoke(MainLoop);
        SceneController = MainLoop.OurSceneController!;
        Ranger = MainLoop.OurAIHumanCharController!;
        // The search includes inactive children. If it finds no aimer, one is added, because
        // ShootBullet must have somewhere to record its hit.
        Aimer = MainLoop.HumanObj!.GetComponentInChildren<GunAimer>(true) ?? MainLoop.HumanObj.AddComponent<GunAimer>();
        Probe = MainLoop.GameObject.AddComponent<MessageProbe>();
        // The ranger gets a probe of its own, so messages to him are counted apart from those to
        // the main loop.
        RangerProbe = MainLoop.HumanObj.AddComponent<MessageProbe>();
        Ranger.BoneStartTransform = World.CreateObject("BoneStart").Transform;
        RangerTransform = MainLoop.HumanObj.Transform;
        RangerTransform.Position = Ground(RangerAt);
        MainLoop.HumanObj.SetActive(true);
        Ranger.RangerReady = true;

        // The creature stands in front of the ranger; spawn points lie along +x at the distances given.
        var distances = spawnDistances ?? new[] { rangerDistance };
        // Distances of 20 and 80 give two points, at x = 20 and x = 80, each lifted to the
        // ground's height there.
        var points = new Transform?[distances.Length];
        for (var i = 0; i < distances.Length; i++)
        {
            points[i] = World.CreateObject("TestSpawn" + i).Transform;
            points[i]!.Position = Ground(RangerAt + new Vector3(distances[i], 0f, 0f));
        }

        SceneController.HumanSpawnTransform = points;
        // The count, the point array and the occupied flags must agree in length, since the same
        // index serves them all.
        SceneController.HumanSpawnMax = points.Length;
        SceneController.SpawnOccupied = new bool[points.Length];
        // The kind's shop number is used as an index here, so it must lie inside the unlocked
        // table.
        MainLoop.AnimalsUnlocked[kind.ShopNo] = true;

        World.Scenes.Register("TestCreatures", scene =>
        {
            // The set hangs under the animal group, which is how a broadcast to that group reaches
            // the creatures, the restart below included.
            var set = scene.CreateObject("TestSet", MainLoop.AnimalsObj);
            for (var i = 0; i < packSize; i++)
            {
                // Each creature gets its own number: a pack of 3 starting from 7 is numbered 7, 8
                // and 9.
                Pack.Add(AnimalSetScenes.BuildCreature(scene, set, kind, i, uniqueNo + i)!);
            }

            // This needs a pack of at least one; a packSize of zero would throw here.
            Creature = Pack[0];
        });
        World.Scenes.Load("TestCreatures");
        Host.Step();
        MainLoop.AnimalsObj!.BroadcastMessage(MessageNames.Restart);
    }

    public World World { get; }

    public HeadlessHost Host { get; }

    public MainLoop MainLoop { get; }

    public Hunter.Game.Director.SceneController SceneController { get; }

    public AIHumanCharacterController Ranger { get; }

    public Transform RangerTransform { get; }

    public GunAimer Aimer { get; }

    public MessageProbe Probe { get; }

    public MessageProbe RangerProbe { get; }

    public AICharacterController Creature { get; private set; } = null!;

    /// <summary>Every creature built, the first being <see cref="Creature"/>.</summary>
    public List<AICharacterController> Pack { get; } = new();

    public Vector3 Position => Creature.Transform.Position;

    /// <summary>A grazer, a predator and an armoured kind, small enough to stand anywhere.</summary>
    public static CreatureKind Kind(CreatureTemper temper, int damage = 0, float hitPoints = 3f, bool velociraptor = false, bool raptor = false, bool crocodile = false) =>
        new("Testbeast", CreatureSet.Ostrel, 4, 1, temper, new BodyPlan(BodyShape.Quadruped, 1.5f, 0.6f, 0.8f, 0.4f, 0.3f, 0.4f, 0.3f, Color4.White, Color4.White, Color4.Black))
        {
            Damage = damage,
            HitPoints = hitPoints,
            Velociraptor = velociraptor,
            Raptor = raptor,
            Crocodile = crocodile,
            RushAttack = true,
            AlertMin = 35f,
            AlertMax = 35f,
        };

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
        }
    }

    /// <summary>Runs frames until the creature shows and has faded in.</summary>
    public void ComeIntoView()
    {
        // Stops as soon as the whole pack shows and gives up after 40 frames. The assert that
        // follows tells those two endings apart.
        for (var i = 0; i < 40 && !AllFadedIn(); i++)
        {
            Host.Step();
        }

        Assert.True(AllFadedIn(), "a creature never faded in");
    }

    /// <summary>
    /// A fade value of 1 means fully shown, so one creature still fading in holds back the whole
    /// pack.
    /// </summary>
    private bool AllFadedIn()
    {
        foreach (var creature in Pack)
        {
            if (creature.AnimalFadeDead < 1f)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>A bullet that hit the creature's own body, as the aimer records it.</summary>
    public RaycastHit HitOnCreature() =>
        new(Creature.AnimalColTrans!.Position, Vector3.UnitY, 10f, Creature.AnimalColObj!.GetComponent<Collider>()!);

    /// <summary>
    /// The hit must be recorded before OnFire is called, as the creature has only the point as an
    /// argument. The call goes straight to this creature, so the rest of the pack does not hear the
    /// shot.
    /// </summary>
    public void ShootBullet()
    {
        Aimer.RayHitSomething = HitOnCreature();
        Creature.OnFire(Creature.AnimalColTrans!.Position);
    }

    /// <summary>
    /// Keeps X and Z and replaces the height with the ground's; the Y passed in is ignored.
    /// </summary>
    public Vector3 Ground(Vector3 at) => new(at.X, StaticProps.GroundHeight(World, at.X, at.Z), at.Z);
}
