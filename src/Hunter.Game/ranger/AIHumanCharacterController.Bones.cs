/*
 * Exposes the ranger's bone and trap state through the controller, while the values and the work
 * stay in a RangerBonesAndTraps instance reached as BonesAndTraps. Constants are declared again
 * from that type, property reads and writes go straight to the instance, and method calls are
 * handed over with their arguments unchanged. No field is kept here, so there is no second copy to
 * keep in step, but the instance has to exist before a property or method is used.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerBonesAndTraps"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    /// <summary>
    /// Built from another constant, so the number has one home. The compiler copies it into the
    /// calling code, and a separately built assembly keeps its old value until it is rebuilt.
    /// </summary>
    public const int BoneSlots = RangerBonesAndTraps.BoneSlots;

    public const float BoneReach = RangerBonesAndTraps.BoneReach;

    public const float BoneDropRise = RangerBonesAndTraps.BoneDropRise;

    public const float BoneSpread = RangerBonesAndTraps.BoneSpread;

    public const int BoneBlastMin = RangerBonesAndTraps.BoneBlastMin;

    public const int BoneBlastMax = RangerBonesAndTraps.BoneBlastMax;

    public const float BoneBlastRadius = RangerBonesAndTraps.BoneBlastRadius;

    public const float BoneBlastLift = RangerBonesAndTraps.BoneBlastLift;

    public const float BoneXP = RangerBonesAndTraps.BoneXP;

    public const int TrapSlots = RangerBonesAndTraps.TrapSlots;

    public const float TrapFadeStep = RangerBonesAndTraps.TrapFadeStep;

    public bool Zombie1Dead { get => BonesAndTraps.Zombie1Dead; set => BonesAndTraps.Zombie1Dead = value; }

    public bool Zombie2Dead { get => BonesAndTraps.Zombie2Dead; set => BonesAndTraps.Zombie2Dead = value; }

    public bool Zombie3Dead { get => BonesAndTraps.Zombie3Dead; set => BonesAndTraps.Zombie3Dead = value; }

    public int BonesMaxNo { get => BonesAndTraps.BonesMaxNo; set => BonesAndTraps.BonesMaxNo = value; }

    public int BonesAmount { get => BonesAndTraps.BonesAmount; set => BonesAndTraps.BonesAmount = value; }

    public bool BonesAlive { get => BonesAndTraps.BonesAlive; set => BonesAndTraps.BonesAlive = value; }

    public GameObject?[] BonesObj { get => BonesAndTraps.BonesObj; set => BonesAndTraps.BonesObj = value; }

    public Transform?[] BonesTransform { get => BonesAndTraps.BonesTransform; set => BonesAndTraps.BonesTransform = value; }

    public RigidBody?[] BonesRigidBody { get => BonesAndTraps.BonesRigidBody; set => BonesAndTraps.BonesRigidBody = value; }

    /// <summary>
    /// Writing one slot, as in ranger.BonesOn[2] = true, runs the getter and then changes the array
    /// it returned; the setter runs when a whole array is assigned.
    /// </summary>
    public bool[] BonesOn { get => BonesAndTraps.BonesOn; set => BonesAndTraps.BonesOn = value; }

    public AudioSource? BoneXPSound { get => BonesAndTraps.BoneXPSound; set => BonesAndTraps.BoneXPSound = value; }

    public int TrapNo { get => BonesAndTraps.TrapNo; set => BonesAndTraps.TrapNo = value; }

    public float TrapFade { get => BonesAndTraps.TrapFade; set => BonesAndTraps.TrapFade = value; }

    public Material?[] TrapFadeMaterial { get => BonesAndTraps.TrapFadeMaterial; set => BonesAndTraps.TrapFadeMaterial = value; }

    public MeshRenderer?[] TrapRenderer { get => BonesAndTraps.TrapRenderer; set => BonesAndTraps.TrapRenderer = value; }

    public GameObject?[] TrapGroundMesh { get => BonesAndTraps.TrapGroundMesh; set => BonesAndTraps.TrapGroundMesh = value; }

    public bool[] TrapFading { get => BonesAndTraps.TrapFading; set => BonesAndTraps.TrapFading = value; }

    /// <summary>
    /// The target has another name: BoneReward runs DropBones, so a search for one will miss the
    /// other.
    /// </summary>
    public void BoneReward() => BonesAndTraps.DropBones();

    public void TrapFadeOut() => BonesAndTraps.TrapFadeOut();

    /// <summary>
    /// Easily mixed up with TrapFadeOut: both take nothing and return nothing, so calling the wrong
    /// one still compiles.
    /// </summary>
    public void TrapFadingOut() => BonesAndTraps.TrapFadingOut();

    public bool TrapSet(int slot) => BonesAndTraps.TrapSet(slot);
}
