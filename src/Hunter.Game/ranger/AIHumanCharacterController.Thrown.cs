/*
 * Gives callers of the ranger access to his gas canister and proximity mine state while all of
 * that state stays on the RangerThrownItems component. Every property and method goes through
 * ThrownItems, which looks the component up on first use and then keeps the reference. Nothing is
 * cached or checked on the way, so rules about throwing, fuses and counters belong in the
 * component and not here. Activate resets the same component for a new hunt through
 * ThrownItems.OnHuntStart.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;
using static Hunter.Game.Ranger.RangerPart;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerThrownItems"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    /// <summary>
    /// Constants are aliases fixed at compile time, so they need no ranger and never touch the
    /// component. The compiler copies their values into the code that uses them, so an assembly
    /// built separately keeps the old number until it is rebuilt.
    /// </summary>
    public const float ThrowReleaseSeconds = RangerThrownItems.ThrowReleaseSeconds;

    public const float ThrowForce = RangerThrownItems.ThrowForce;

    public const int MineSlotCount = RangerThrownItems.MineSlotCount;

    public const float MineReach = RangerThrownItems.MineReach;

    public const int MineFuseFrames = RangerThrownItems.MineFuseFrames;

    public const int GasCountStart = RangerThrownItems.GasCountStart;

    public const int GasCountFrames = RangerThrownItems.GasCountFrames;

    public const float CounterHeight = RangerThrownItems.CounterHeight;

    public const float NearPitch = RangerThrownItems.NearPitch;

    /// <summary>
    /// Even a read can change the object: on a ranger built by hand, the first access makes
    /// ThrownItems add the missing RangerThrownItems component. No backing field exists here, so
    /// there is no second value to keep in step.
    /// </summary>
    public bool GasCanisterThrow { get => ThrownItems.GasCanisterThrow; set => ThrownItems.GasCanisterThrow = value; }

    public GameObject? GasCanisterObj { get => ThrownItems.GasCanisterObj; set => ThrownItems.GasCanisterObj = value; }

    public Transform? GasCanisterTrans { get => ThrownItems.GasCanisterTrans; set => ThrownItems.GasCanisterTrans = value; }

    public RigidBody? GasCanisterRigidbody { get => ThrownItems.GasCanisterRigidbody; set => ThrownItems.GasCanisterRigidbody = value; }

    public GameObject? GasCanisterHandObj { get => ThrownItems.GasCanisterHandObj; set => ThrownItems.GasCanisterHandObj = value; }

    public Quaternion GasCanisterResetRotation { get => ThrownItems.GasCanisterResetRotation; set => ThrownItems.GasCanisterResetRotation = value; }

    public float GasYForce { get => ThrownItems.GasYForce; set => ThrownItems.GasYForce = value; }

    public GameObject? GasCloudObj { get => ThrownItems.GasCloudObj; set => ThrownItems.GasCloudObj = value; }

    public GameObject? EnterCounterObj { get => ThrownItems.EnterCounterObj; set => ThrownItems.EnterCounterObj = value; }

    public GameObject?[] SpinCountNosTexture { get => ThrownItems.SpinCountNosTexture; set => ThrownItems.SpinCountNosTexture = value; }

    public int EnterCounterNo { get => ThrownItems.EnterCounterNo; set => ThrownItems.EnterCounterNo = value; }

    public int EnterCounterWait { get => ThrownItems.EnterCounterWait; set => ThrownItems.EnterCounterWait = value; }

    /// <summary>
    /// Assigning hands over a whole array, not one mine's entry; to change a single mine, index the
    /// array that the getter returns.
    /// </summary>
    public GameObject?[] ProxMineObj { get => ThrownItems.ProxMineObj; set => ThrownItems.ProxMineObj = value; }

    public Transform?[] ProxMineTransform { get => ThrownItems.ProxMineTransform; set => ThrownItems.ProxMineTransform = value; }

    public RigidBody?[] ProxMineRigidbody { get => ThrownItems.ProxMineRigidbody; set => ThrownItems.ProxMineRigidbody = value; }

    public bool[] ProxMineActive { get => ThrownItems.ProxMineActive; set => ThrownItems.ProxMineActive = value; }

    public int[] ProxMineExplodeCount { get => ThrownItems.ProxMineExplodeCount; set => ThrownItems.ProxMineExplodeCount = value; }

    public AudioSource?[] ProxMinesSound { get => ThrownItems.ProxMinesSound; set => ThrownItems.ProxMinesSound = value; }

    public int ProxMineNo { get => ThrownItems.ProxMineNo; set => ThrownItems.ProxMineNo = value; }

    public bool ProxMineThrow { get => ThrownItems.ProxMineThrow; set => ThrownItems.ProxMineThrow = value; }

    public float ProxMineYForce { get => ThrownItems.ProxMineYForce; set => ThrownItems.ProxMineYForce = value; }

    public GameObject? MineExposion { get => ThrownItems.MineExposion; set => ThrownItems.MineExposion = value; }

    public Transform? ThrowHandTransform { get => ThrownItems.ThrowHandTransform; set => ThrownItems.ThrowHandTransform = value; }

    public Transform? ThrowAimTransform { get => ThrownItems.ThrowAimTransform; set => ThrownItems.ThrowAimTransform = value; }

    public Animation? ThrowAnimation { get => ThrownItems.ThrowAnimation; set => ThrownItems.ThrowAnimation = value; }

    public Transform? CounterFacingTransform { get => ThrownItems.CounterFacingTransform; set => ThrownItems.CounterFacingTransform = value; }

    public void UseGasCanister() => ThrownItems.UseGasCanister();

    public void UseProxMine() => ThrownItems.UseProxMine();

    /// <summary>
    /// The only forward here whose target has another name, so look for DisarmMine when following a
    /// call. The index is passed on as given, with no range check at this level.
    /// </summary>
    public void TurnMineOff(int mine) => ThrownItems.DisarmMine(mine);
}
