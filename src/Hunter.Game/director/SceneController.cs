using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Scene-wide state every creature and vehicle reads: pause, ranger alive and able to run, quality
/// switches, and the flock respawn service. The spawn searches come with the creatures; until then the
/// flock markers stay where the scene put them.
/// </summary>
public sealed class SceneController : Component
{
    public bool GamePaused;
    public bool RangerDead;
    public bool RangerCanRun = true;
    public bool MobileVersion;
    public bool HighestVersion;
    public bool ShadowsOn;

    public Transform? RangerTransform;
    public Transform? RangerHipsTransform;

    public int InsectorsaurusDeadCount;
    public int BeeDeadCount;
    public int MallardDeadCount;
    public int RaptorDeadCount;
    public int VelociraptorDeadCount;
    public int InfiniteLoopCount;

    // The shared table; the per-region ranges below index into it.
    public int HumanSpawnMax;
    public Transform?[] HumanSpawnTransform = Array.Empty<Transform?>();
    public bool[] SpawnOccupied = Array.Empty<bool>();

    public int OstrelSpawnMin;
    public int OstrelSpawnMax;
    public int DravikSpawnMin;
    public int DravikSpawnMax;
    public int BrimlowSpawnMin;
    public int BrimlowSpawnMax;
    public int CrocSpawnMin;
    public int CrocSpawnMax;

    public Transform? RaptorSpawnTransform;
    public Transform? VelociraptorSpawnTransform;

    // The ranger's field items the creatures react to.
    public Transform? GasCanisterTrans;
    public Transform?[] ProxMineTrans = new Transform?[4];

    protected override void Awake()
    {
        // The desktop keeps its pointer for the menu; the hunt captures it when it starts.
        GamePaused = true;
    }

    public void NewMallardSpawn() => MallardDeadCount = 0;

    public void NewMallardDest()
    {
    }

    public void NewInsectorsaurusSpawn() => InsectorsaurusDeadCount = 0;

    public void NewInsectorsaurusDest()
    {
    }

    public void NewBeeSpawn() => BeeDeadCount = 0;

    public void NewBeeDest()
    {
    }

    /// <summary>New spawn point of the raptor flock; the dead count is left alone.</summary>
    public void NewSpawn()
    {
    }

    public void NewVelociraptorSpawn()
    {
    }

    /// <summary>Counts a raptor death; the count runs 0, 1, 2 and starts over.</summary>
    public void RaptorDie() => RaptorDeadCount = RaptorDeadCount + 1 > 2 ? 0 : RaptorDeadCount + 1;

    public void VelociraptorDie() => VelociraptorDeadCount = VelociraptorDeadCount + 1 > 2 ? 0 : VelociraptorDeadCount + 1;
}
