using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>What an outbreak holds at this moment, for the run report and the tests.</summary>
public readonly record struct OutbreakCount(int Survivors, int Zombies, int Bitten, int Dead);

/// <summary>
/// The outbreak's characters under the animal group. They sleep until the outbreak starts; starting it
/// wakes the first slots, tells the registry how many are in use, and sets survivors and zombies out.
/// Where the edition's map holds an outbreak area, the outbreak starts by itself the first time the ranger
/// comes within sight of it, so a hunt that never goes there never makes a body.
/// </summary>
public sealed class Outbreak : Component
{
    public AIZombieController?[] Controllers = Array.Empty<AIZombieController?>();
    public SceneCharacters? OurSceneCharacters;

    /// <summary>Makes the character of a slot the first time it is needed (scene data).</summary>
    public Func<int, AIZombieController>? Factory;

    /// <summary>Slots awake now.</summary>
    public int SlotsInUse;

    /// <summary>The settlement that holds this outbreak; none where the edition has no outbreak area.</summary>
    public OutbreakArea? Area;

    public MainLoop? OurMainLoop;
    public Transform? RangerTransform;

    /// <summary>The area's characters were woken in this run.</summary>
    public bool AreaAwake { get; private set; }

    // The console started or stopped the outbreak by hand: the area leaves it so until the next hunt.
    private bool _areaHeld;

    // The bodies' colliders were switched on at waking, to be set up by one physics step; they go off again next frame.
    private bool _settlePending;

    /// <summary>How near the ranger comes to the settlement's middle before its characters wake.</summary>
    public float AreaWakeDistance
    {
        get
        {
            var view = OurMainLoop != null ? (int)OurMainLoop.FarClipPlaneMax + 10f : 110f;
            return Area == null ? 0f : view + Area.Radius + Area.WakeMargin;
        }
    }

    protected override void Update()
    {
        if (_settlePending)
        {
            Settle();
        }

        if (Area == null || AreaAwake || _areaHeld || OurMainLoop is { InMenu: true })
        {
            return;
        }

        RangerTransform ??= OurMainLoop?.HumanObj?.Transform;
        if (RangerTransform == null || OurMainLoop?.HumanObj is { ActiveInHierarchy: false })
        {
            return;
        }

        var wake = AreaWakeDistance;
        if (Vector3.DistanceSquared(RangerTransform.Position, Area.Centre) <= wake * wake)
        {
            WakeArea();
        }
    }

    /// <summary>A new hunt gives the area back to itself after the console had taken it over.</summary>
    public void Restart() => _areaHeld = false;

    /// <summary>
    /// Every slot the area holds wakes and draws its own form and place from the area's points; the
    /// registry counts them. Out of the ranger's view they stay hidden and frozen until he comes near.
    /// </summary>
    public int WakeArea()
    {
        if (Area == null)
        {
            return 0;
        }

        var used = Math.Min(Controllers.Length, Math.Max(0, Area.Slots));
        ClearRegistry(used);
        for (var i = 0; i < Controllers.Length; i++)
        {
            if (i < used && Controllers[i] == null && Factory != null)
            {
                Controllers[i] = Factory(i);
            }

            if (Controllers[i] is not { } controller)
            {
                continue;
            }

            controller.OurOutbreakArea = Area;
            controller.GameObject.SetActive(i < used);
            if (i < used)
            {
                controller.SetUp();
                controller.Activate();
                Prewarm(controller.HumanBody);
                Prewarm(controller.ZombieBody);
            }
        }

        SlotsInUse = used;
        AreaAwake = true;
        return used;
    }

    /// <summary>
    /// A body's collider joins the physics world, and its clips find their bones, the first time it shows:
    /// done here, as the area wakes, so the frames of a body coming into view or rising build nothing.
    /// </summary>
    private void Prewarm(OutbreakBody body)
    {
        body.ColliderObj?.SetActive(true);
        body.Animation?.Sample();
        _settlePending = true;
    }

    // After the physics step has taken the colliders in: each follows its body's shown state again.
    private void Settle()
    {
        _settlePending = false;
        foreach (var controller in Controllers)
        {
            if (controller is { GameObject.ActiveInHierarchy: true })
            {
                controller.HumanBody.ColliderObj?.SetActive(controller.HumanBody.Shown);
                controller.ZombieBody.ColliderObj?.SetActive(controller.ZombieBody.Shown);
            }
        }
    }

    private void ClearRegistry(int used)
    {
        var registry = OurSceneCharacters ?? World.FindWithTag(GameTags.SceneCharacters)?.GetComponent<SceneCharacters>();
        if (registry == null)
        {
            return;
        }

        registry.HumanAliveNo = used;
        registry.ZombieAliveNo = used;
        registry.JeepPassengersNo = 0;
        Array.Clear(registry.HumanAlive);
        Array.Clear(registry.ZombieAlive);
        Array.Clear(registry.HumanBitten);
        Array.Clear(registry.ZombieGrabbing);
        Array.Clear(registry.ZombieGrounded);
        Array.Fill(registry.ZombiePersueNo, -1);
    }

    /// <summary>
    /// Wakes survivors + zombies slots (at most the slots built) and places them before the ranger:
    /// survivors 8 to 14 m ahead, zombies from 18 m (or the given distance) to 8 m farther, fanned out. The rest sleep.
    /// </summary>
    public int StartNear(Vector3 ranger, float yawDegrees, int survivors, int zombies, float zombieDistance = 18f)
    {
        survivors = Math.Max(0, survivors);
        zombies = Math.Max(0, zombies);
        var used = Math.Min(Controllers.Length, survivors + zombies);
        _areaHeld = true;
        ClearRegistry(used);

        for (var i = 0; i < Controllers.Length; i++)
        {
            if (i < used && Controllers[i] == null && Factory != null)
            {
                Controllers[i] = Factory(i);
            }

            if (Controllers[i] is not { } controller)
            {
                continue;
            }

            if (i >= used)
            {
                controller.GameObject.SetActive(false);
                continue;
            }

            controller.GameObject.SetActive(true);
            controller.SetUp();
            var zombie = i >= survivors;
            var n = zombie ? i - survivors : i;
            var of = zombie ? zombies : survivors;
            var fan = of <= 1 ? 0f : (n / (float)(of - 1) - 0.5f) * (zombie ? 70f : 90f);
            var distance = zombie ? zombieDistance + 8f * ((n * 5) % 7) / 6f : 8f + 6f * ((n * 3) % 5) / 4f;
            controller.Become(zombie ? OutbreakForm.Zombie : OutbreakForm.Survivor, Ground(ranger, yawDegrees + fan, distance));
            Prewarm(controller.HumanBody);
            Prewarm(controller.ZombieBody);
        }

        SlotsInUse = used;
        return used;
    }

    /// <summary>Every slot asleep and the registry empty.</summary>
    public void Stop()
    {
        _areaHeld = true;
        foreach (var controller in Controllers)
        {
            controller?.GameObject.SetActive(false);
        }

        if ((OurSceneCharacters ?? World.FindWithTag(GameTags.SceneCharacters)?.GetComponent<SceneCharacters>()) is { } registry)
        {
            registry.HumanAliveNo = registry.ZombieAliveNo = 0;
            Array.Clear(registry.HumanAlive);
            Array.Clear(registry.ZombieAlive);
        }

        SlotsInUse = 0;
    }

    public OutbreakCount Count()
    {
        int survivors = 0, zombies = 0, bitten = 0, dead = 0;
        foreach (var c in Controllers)
        {
            if (c == null || !c.GameObject.ActiveInHierarchy)
            {
                continue;
            }

            if (c.HumanAlive && !c.HumanDying && !c.HumanDead && !c.HumanKilled)
            {
                survivors++;
            }
            else if (c.ZombieAlive && !c.ZombieDying && !c.ZombieDead)
            {
                zombies++;
            }
            else
            {
                dead++;
            }

            var registry = c.OurSceneCharacters;
            if (registry != null && (uint)c.HumanAliveNo < (uint)registry.HumanBitten.Length && registry.HumanBitten[c.HumanAliveNo])
            {
                bitten++;
            }
        }

        return new OutbreakCount(survivors, zombies, bitten, dead);
    }

    /// <summary>
    /// A walkable point the given distance out at about that heading: when water or rock is there, the
    /// heading swings left and right in 30 degree steps until dry walkable ground is found.
    /// </summary>
    private Vector3 Ground(Vector3 from, float yawDegrees, float distance)
    {
        var first = Vector3.Zero;
        for (var attempt = 0; attempt < 12; attempt++)
        {
            var swing = (attempt + 1) / 2 * 30f * (attempt % 2 == 0 ? 1f : -1f);
            var yaw = (yawDegrees + swing) * MathF.PI / 180f;
            var at = from + new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance;
            var grid = World.Navigation.GridFor(at, NavArea.Land);
            at.Y = grid != null ? grid.HeightAt(at.X, at.Z) : from.Y;
            if (attempt == 0)
            {
                first = at;
            }

            if (grid != null && grid.IsWalkable(at))
            {
                return at;
            }
        }

        return first;
    }
}
