using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Scene-wide state every creature and vehicle reads (pause, ranger alive and able to run, quality
/// switches), the spawn-point tables creatures draw from, and the respawn service of the flocks, the
/// monkeys and the meerkats.
/// </summary>
public sealed class SceneController : Component
{
    /// <summary>A flock is not placed nearer than this to the ranger, unless the search runs out.</summary>
    public const float FlockSpawnRangerDistance = 128f;

    /// <summary>New draws a search makes at most; the last one stands, so bad data never hangs a frame.</summary>
    public const int SearchRetryMax = 16;

    /// <summary>The compact map's shared points: every creature of a 4x4 edition draws from these.</summary>
    public const int CompactSpawnCount = 130;

    /// <summary>Flamingo sites of the compact map.</summary>
    public const int CompactFlamingoCount = 22;

    public bool GamePaused;
    public bool RangerDead;
    public bool RangerCanRun = true;
    public bool MobileVersion;
    public bool HighestVersion;
    public bool ShadowsOn;

    public Transform? RangerTransform;
    public Transform? RangerHipsTransform;

    /// <summary>The director, whose edition flags decide whether the compact map's tables apply.</summary>
    public MainLoop? OurMainLoop;

    public int InsectorsaurusDeadCount;
    public int BeeDeadCount;
    public int MallardDeadCount;
    public int RaptorDeadCount;
    public int VelociraptorDeadCount;
    public int InfiniteLoopCount;

    public int MonkeyNo;
    public int MeerkatNo;
    public int[] MonkeyPrevBranchNo = Array.Empty<int>();
    public int[] MeerkatPrevMoundNo = Array.Empty<int>();

    // The shared table; the per-region ranges below index into it.
    public int HumanSpawnMax;
    public Transform?[] HumanSpawnTransform = Array.Empty<Transform?>();
    public bool[] SpawnOccupied = Array.Empty<bool>();

    public int OstrelSpawnMin;
    public int OstrelSpawnMax;
    public int OstrelLocalSpawnMax;
    public Transform?[] OstrelSpawnTransform = Array.Empty<Transform?>();

    public int DravikSpawnMin;
    public int DravikSpawnMax;
    public int DravikLocalSpawnMax;
    public Transform?[] DravikSpawnTransform = Array.Empty<Transform?>();

    public int BrimlowSpawnMin;
    public int BrimlowSpawnMax;
    public int BrimlowLocalSpawnMax;
    public Transform?[] BrimlowSpawnTransform = Array.Empty<Transform?>();

    public Transform?[] Ostrel4x4SpawnTransform = Array.Empty<Transform?>();

    public int CrocSpawnMin;
    public int CrocSpawnMax;
    public Transform?[] CrocSpawnTransform = Array.Empty<Transform?>();

    public int DravikOstrelSpawnMax;
    public Transform?[] DravikOstrelSpawnTransform = Array.Empty<Transform?>();

    public int ZombieOstrelSpawnMin;
    public int ZombieOstrelSpawnMax;
    public Transform?[] ZombieOstrelSpawnTransform = Array.Empty<Transform?>();

    public Transform?[] BrontosaurusTransform = Array.Empty<Transform?>();
    public Transform?[] OstrelBrontosaurusTransform = Array.Empty<Transform?>();

    public int HiveSpawnMax;
    public Transform?[] HiveSpawnTransform = Array.Empty<Transform?>();
    public bool[] HiveUsed = Array.Empty<bool>();
    public Transform?[] HivesTransform = Array.Empty<Transform?>();
    public int HiveBeeSpawnMax;
    public Transform?[] HivesBeeTransform = Array.Empty<Transform?>();

    public int SafeAreaMax;
    public Transform?[] SafeAreaTransform = Array.Empty<Transform?>();
    public float[] SafeAreaSize = Array.Empty<float>();

    public int BranchSpawnMax;
    public Transform?[] BranchSpawnTransform = Array.Empty<Transform?>();
    public Transform?[] MonkeyTransform = Array.Empty<Transform?>();

    public int MeerkatSpawnMax;
    public Transform?[] MeerkatSpawnTransform = Array.Empty<Transform?>();
    public Transform?[] MeerkatTransform = Array.Empty<Transform?>();

    public int FlamingoSpawnMax;
    public Transform?[] FlamingoSpawnTransform = Array.Empty<Transform?>();
    public Transform?[] Flamingo4x4OstrelSpawnTransform = Array.Empty<Transform?>();
    public Transform? FlamingoDest;

    public int CanyonSpawnMax;
    public Transform?[] CanyonSpawnTransform = Array.Empty<Transform?>();
    public bool[] CanyonSpawnUsed = Array.Empty<bool>();
    public int CanyonSvannahMax;
    public Transform?[] CanyonSvannahTransform = Array.Empty<Transform?>();

    // Flock markers the respawn service moves; the flocks follow them.
    public Transform? MallardSpawnTransform;
    public Transform? MallardFlyDestTransform;
    public Transform? InsectorsaurusSpawnTransform;
    public Transform? InsectorsaurusFlyDestTransform;
    public Transform? BeeSpawnTransform;
    public Transform? BeeFlyDestTransform;
    public Transform? RaptorSpawnTransform;
    public Transform? VelociraptorSpawnTransform;

    // The ranger's field items the creatures react to: the thrown gas canister and mines 1 to 3.
    public Transform? GasCanisterTrans;
    public Transform?[] ProxMineTrans = new Transform?[4];

    protected override void Awake()
    {
        // The desktop keeps its pointer for the menu's buttons; the hunt captures it when it starts.
        GamePaused = true;
        SpawnOccupied = Sized(SpawnOccupied, HumanSpawnTransform.Length);
        MonkeyPrevBranchNo = Sized(MonkeyPrevBranchNo, MonkeyTransform.Length);
        MeerkatPrevMoundNo = Sized(MeerkatPrevMoundNo, MeerkatTransform.Length);
    }

    protected override void Start()
    {
        if (OurMainLoop is { Is4x4Edition: true })
        {
            UseCompactMapPoints();
        }
    }

    /// <summary>
    /// Clears every occupied-spawn flag by this table's own size, whatever count the caller holds, so
    /// flags never pile up from hunt to hunt.
    /// </summary>
    public void ClearSpawnOccupied() => Array.Clear(SpawnOccupied);

    public void MallardDie()
    {
        MallardDeadCount++;
        if (MallardDeadCount > 2)
        {
            NewMallardSpawn();
            NewMallardDest();
        }
    }

    public void InsectorsaurusDie()
    {
        InsectorsaurusDeadCount++;
        if (InsectorsaurusDeadCount > 2)
        {
            NewInsectorsaurusSpawn();
            NewInsectorsaurusDest();
        }
    }

    public void BeeDie()
    {
        BeeDeadCount++;
        if (BeeDeadCount > 4)
        {
            NewBeeSpawn();
            NewBeeDest();
        }
    }

    /// <summary>Counts a raptor death; the count runs 0, 1, 2 and starts over.</summary>
    public void RaptorDie() => RaptorDeadCount = RaptorDeadCount + 1 > 2 ? 0 : RaptorDeadCount + 1;

    public void VelociraptorDie() => VelociraptorDeadCount = VelociraptorDeadCount + 1 > 2 ? 0 : VelociraptorDeadCount + 1;

    public void NewMallardSpawn()
    {
        FlockSpawn(MallardSpawnTransform, DravikSpawnTransform, DravikLocalSpawnMax);
        MallardDeadCount = 0;
    }

    public void NewInsectorsaurusSpawn()
    {
        FlockSpawn(InsectorsaurusSpawnTransform, DravikSpawnTransform, DravikLocalSpawnMax);
        InsectorsaurusDeadCount = 0;
    }

    public void NewBeeSpawn()
    {
        FlockSpawn(BeeSpawnTransform, OstrelSpawnTransform, OstrelLocalSpawnMax);
        BeeDeadCount = 0;
    }

    /// <summary>New spawn point of the raptor pack; the dead count is left alone.</summary>
    public void NewSpawn() => FlockSpawn(RaptorSpawnTransform, DravikSpawnTransform, DravikLocalSpawnMax);

    public void NewVelociraptorSpawn() => FlockSpawn(VelociraptorSpawnTransform, DravikSpawnTransform, DravikLocalSpawnMax);

    public void NewMallardDest() => MoveToRandomPoint(MallardFlyDestTransform, DravikSpawnTransform, DravikLocalSpawnMax);

    public void NewInsectorsaurusDest() => MoveToRandomPoint(InsectorsaurusFlyDestTransform, DravikSpawnTransform, DravikLocalSpawnMax);

    public void NewBeeDest() => MoveToRandomPoint(BeeFlyDestTransform, OstrelSpawnTransform, OstrelLocalSpawnMax);

    /// <summary>Seats monkey <see cref="MonkeyNo"/> on a random branch; two may share one.</summary>
    public void NewMonkeySpawn() =>
        Seat(MonkeyNo, MonkeyTransform, MonkeyPrevBranchNo, BranchSpawnTransform, BranchSpawnMax);

    /// <summary>Seats meerkat <see cref="MeerkatNo"/> on a random mound; two may share one.</summary>
    public void NewMeerkatSpawn() =>
        Seat(MeerkatNo, MeerkatTransform, MeerkatPrevMoundNo, MeerkatSpawnTransform, MeerkatSpawnMax);

    private void FlockSpawn(Transform? marker, Transform?[] points, int localMax)
    {
        InfiniteLoopCount = 0;
        if (marker == null || !MoveToRandomPoint(marker, points, localMax))
        {
            return;
        }

        while (InfiniteLoopCount < SearchRetryMax && TooNearRanger(marker.Position))
        {
            MoveToRandomPoint(marker, points, localMax);
            InfiniteLoopCount++;
        }
    }

    private bool TooNearRanger(Vector3 position) =>
        RangerTransform != null && Vector3.Distance(position, RangerTransform.Position) < FlockSpawnRangerDistance;

    // A missing point leaves the marker where it was: bad scene data costs a draw, not a crash.
    private bool MoveToRandomPoint(Transform? marker, Transform?[] points, int max)
    {
        var count = Math.Min(max, points.Length);
        if (marker == null || count <= 0)
        {
            return false;
        }

        var point = points[World.Random.Range(0, count)];
        if (point == null)
        {
            return false;
        }

        marker.Position = point.Position;
        return true;
    }

    private void Seat(int animal, Transform?[] animals, int[] seatOf, Transform?[] seats, int seatMax)
    {
        var count = Math.Min(seatMax, seats.Length);
        if (animal < 0 || animal >= animals.Length || animals[animal] is not { } marker || count <= 0)
        {
            return;
        }

        var seatNo = World.Random.Range(0, count);
        if (seats[seatNo] is not { } seat)
        {
            return;
        }

        marker.SetPositionAndRotation(seat.Position, seat.Rotation);
        if (animal < seatOf.Length)
        {
            seatOf[animal] = seatNo;
        }
    }

    private void UseCompactMapPoints()
    {
        CopyInto(ref FlamingoSpawnTransform, Flamingo4x4OstrelSpawnTransform, CompactFlamingoCount);
        var copied = CopyInto(ref DravikSpawnTransform, Ostrel4x4SpawnTransform, CompactSpawnCount);
        CopyInto(ref OstrelSpawnTransform, Ostrel4x4SpawnTransform, CompactSpawnCount);
        CopyInto(ref HumanSpawnTransform, Ostrel4x4SpawnTransform, CompactSpawnCount);
        if (copied < CompactSpawnCount)
        {
            World.Log.Warn($"The compact map has {copied} of its {CompactSpawnCount} spawn points; creatures draw from those only.");
        }

        DravikLocalSpawnMax = copied;
        OstrelLocalSpawnMax = copied;
        HumanSpawnMax = copied;
        SpawnOccupied = Sized(SpawnOccupied, HumanSpawnTransform.Length);
    }

    // Copies the first entries of the source over the target's, growing the target when it is shorter.
    private static int CopyInto(ref Transform?[] target, Transform?[] source, int count)
    {
        var copied = Math.Min(count, source.Length);
        if (target.Length < copied)
        {
            Array.Resize(ref target, copied);
        }

        Array.Copy(source, target, copied);
        return copied;
    }

    private static T[] Sized<T>(T[] array, int length)
    {
        if (array.Length < length)
        {
            Array.Resize(ref array, length);
        }

        return array;
    }
}
