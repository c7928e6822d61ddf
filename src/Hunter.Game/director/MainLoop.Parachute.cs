using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Supply drops: a countdown to the next crate, its launch high above a random spot of the map, the burst
/// when it is shot (boards flying, one to three supplies thrown out) and the collection of supplies the
/// ranger walks over. The descent itself belongs to the drop object.
/// </summary>
public sealed partial class MainLoop
{
    public const int SupplyCount = 4;
    public const int BoardCount = 12;
    public const int FirstDropMin = 1200;
    public const int FirstDropMax = 12000;
    public const int NextDropMin = 1000;
    public const int NextDropMax = 10000;
    public const int BurstFrames = 320;
    public const float DropStartHeight = 150f;
    public const float SupplyReach = 1.25f;
    public const float BurstRise = 2f;

    // Where a drop may start, x and z each from the first value inclusive to the second exclusive.
    public static readonly (int XMin, int XMax, int ZMin, int ZMax) OpenMapDropArea = (30, 500, 0, 450);
    public static readonly (int XMin, int XMax, int ZMin, int ZMax) CompactMapDropArea = (-140, 110, -25, 45);

    public int rndIntNo;
    public GameObject? ParachuteLayer1Obj;
    public GameObject? ParachuteLayer2Obj;
    public Transform? ParachuteTransform;
    public Transform? ParachuteBoxTransform;
    public Transform? ParachuteBoxStartTrans;
    public Transform? ParachuteStartTrans;
    public Transform?[] ParachuteBoxPartsTransform = new Transform?[BoardCount];
    public RigidBody?[] ParachuteBoxPartsRigidBody = new RigidBody?[BoardCount];
    public Transform?[] ParachuteRewardsTransform = new Transform?[SupplyCount];
    public RigidBody?[] ParachuteRewardsRigidBody = new RigidBody?[SupplyCount];

    internal bool RangerIsDead =>
        (OurAIHumanCharController != null && OurAIHumanCharController.RangerDead) ||
        (OurSceneController != null && OurSceneController.RangerDead);

    /// <summary>Each frame of a hunt: the countdown, the burst's end and the collection of supplies.</summary>
    public void ParachuteUpdate() => _parachute.ParachuteUpdate();

    /// <summary>The "ParachuteExplode" message of a shot at the crate; a crate already bursting ignores it.</summary>
    public void ParachuteExplode() => _parachute.ParachuteExplode();

    /// <summary>The edition's drop area: the compact map of the jeep editions, else the open map.</summary>
    public (int XMin, int XMax, int ZMin, int ZMax) DropArea => Is4x4Edition ? CompactMapDropArea : OpenMapDropArea;

    internal GameObject? RewardObj(int i) => i < ParachuteRewardsObj.Length ? ParachuteRewardsObj[i] : null;

    internal void ResetSupplyDrops() => _parachute.ResetSupplyDrops();
}
