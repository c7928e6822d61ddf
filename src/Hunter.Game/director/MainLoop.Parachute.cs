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

    private bool RangerIsDead =>
        (OurAIHumanCharController != null && OurAIHumanCharController.RangerDead) ||
        (OurSceneController != null && OurSceneController.RangerDead);

    /// <summary>Each frame of a hunt: the countdown, the burst's end and the collection of supplies.</summary>
    public void ParachuteUpdate()
    {
        if (Tutorial || RangerIsDead)
        {
            return;
        }

        if (ParachuteOff)
        {
            ParachuteCount++;
            if (ParachuteCount >= ParachuteCountMax)
            {
                LaunchParachute();
            }
        }

        if (ParachuteShot)
        {
            ParachuteExplodeCount++;
            if (ParachuteExplodeCount > BurstFrames)
            {
                ParachuteShot = false;
                ParachuteOff = true;
                ParachuteBoxObj?.SetActive(false);
                ParachuteObj?.SetActive(false);
            }
        }

        CollectSupplies();
    }

    /// <summary>The "ParachuteExplode" message of a shot at the crate; a crate already bursting ignores it.</summary>
    public void ParachuteExplode()
    {
        if (ParachuteShot)
        {
            return;
        }

        // 1: the crate shot: the burst begins.
        ParachuteShot = true;
        ParachuteExplodeCount = 0;
        ParachuteBoxObj?.SetActive(true);
        ParachuteLayer1Obj?.SetActive(false);
        ParachuteLayer2Obj?.SetActive(false);

        // 2: the crate and the burst where the crate hangs.
        var crateAt = ParachuteBoxStartTrans?.Position ?? ParachuteBoxTransform?.Position ?? Vector3.Zero;
        if (ParachuteBoxTransform != null)
        {
            ParachuteBoxTransform.Position = crateAt;
        }

        var burstAt = crateAt + new Vector3(0f, BurstRise, 0f);
        if (ParachuteStartTrans != null)
        {
            ParachuteStartTrans.Position = burstAt;
        }

        // 3: which supplies come out of the crate.
        for (var i = 0; i < SupplyCount; i++)
        {
            RewardObj(i)?.SetActive(false);
        }

        rndIntNo = World.Random.Range(1, SupplyCount);

        // 4: arrows (the last supply) are never part of a burst.
        for (var i = 0; i < rndIntNo; i++)
        {
            RewardObj(i)?.SetActive(true);
            var body = i < ParachuteRewardsRigidBody.Length ? ParachuteRewardsRigidBody[i] : null;
            var place = i < ParachuteRewardsTransform.Length ? ParachuteRewardsTransform[i] : null;
            if (body != null)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            if (place != null)
            {
                place.LocalPosition = Vector3.Zero;
                place.Rotation = Transform.FromEuler(new Vector3(World.Random.Range(0, 360), World.Random.Range(0, 360), World.Random.Range(0, 360)));
                place.Position = burstAt;
            }

            // The body still stands where it was last hidden; it must start the blast from the burst point.
            if (body != null && place != null)
            {
                body.MovePosition(place.Position);
                body.MoveRotation(place.Rotation);
            }

            body?.AddExplosionForce(World.Random.Range(400, 750), burstAt, 3f, 4f);
        }

        // 5: the crate's boards blown apart.
        for (var i = 0; i < BoardCount && i < ParachuteBoxPartsRigidBody.Length; i++)
        {
            var body = ParachuteBoxPartsRigidBody[i];
            var place = i < ParachuteBoxPartsTransform.Length ? ParachuteBoxPartsTransform[i] : null;
            if (body != null)
            {
                body.Velocity = Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }

            if (place != null)
            {
                place.LocalPosition = Vector3.Zero;
                place.LocalRotation = Quaternion.Identity;
                body?.MovePosition(place.Position);
                body?.MoveRotation(place.Rotation);
            }

            body?.AddExplosionForce(World.Random.Range(80, 250), crateAt, 3f, 0.3f);
        }
    }

    /// <summary>The edition's drop area: the compact map of the jeep editions, else the open map.</summary>
    public (int XMin, int XMax, int ZMin, int ZMax) DropArea => Is4x4Edition ? CompactMapDropArea : OpenMapDropArea;

    private void LaunchParachute()
    {
        ParachuteOff = false;
        ParachuteShot = false;
        ParachuteObj?.SetActive(true);
        ParachuteLayer1Obj?.SetActive(true);
        ParachuteLayer2Obj?.SetActive(true);
        ParachuteBoxObj?.SetActive(false);
        ParachuteCount = 0;
        ParachuteCountMax = World.Random.Range(NextDropMin, NextDropMax);

        var area = DropArea;
        var x = World.Random.Range(area.XMin, area.XMax);
        var z = World.Random.Range(area.ZMin, area.ZMax);
        var start = ParachuteTransform ?? ParachuteObj?.Transform;
        if (start != null)
        {
            start.Position = new Vector3(x, DropStartHeight, z);
        }
    }

    // Supplies go through the ranger's own gains, so a crate's supply counts, sounds and shows exactly as
    // one found in a camp or a chest does.
    private void CollectSupplies()
    {
        var ranger = OurAIHumanCharController;
        if (Ranger == null || ranger == null)
        {
            return;
        }

        var rangerAt = Ranger.Position;
        for (var i = 0; i < SupplyCount; i++)
        {
            var supply = RewardObj(i);
            if (supply == null || !supply.ActiveSelf)
            {
                continue;
            }

            var at = i < ParachuteRewardsTransform.Length && ParachuteRewardsTransform[i] != null ? ParachuteRewardsTransform[i]!.Position : supply.Transform.Position;
            if (Vector3.Distance(at, rangerAt) >= SupplyReach)
            {
                continue;
            }

            supply.SetActive(false);
            switch ((SupplyKind)i)
            {
                case SupplyKind.GunClip:
                    ranger.PickUpGunClip();
                    break;
                case SupplyKind.GasCan:
                    ranger.PickUpGasCan();
                    break;
                case SupplyKind.MediKit:
                    ranger.PickUpMediKit();
                    break;
                default:
                    ranger.PickUpPistolArrows();
                    return;
            }
        }
    }

    private GameObject? RewardObj(int i) => i < ParachuteRewardsObj.Length ? ParachuteRewardsObj[i] : null;
}
