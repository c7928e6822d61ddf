using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The thrown field items: the gas canister with its countdown and the proximity mines with their beeps.
/// Both leave the hand 0.52 s into the throw, pushed toward the aim point.
/// </summary>
public sealed class RangerThrownItems : RangerPart
{
    public const float ThrowReleaseSeconds = 0.52f;
    public const float ThrowForce = 250f;
    public const int MineSlotCount = 4;
    public const float MineReach = 3f;

    /// <summary>Frames a ranger may stand by his own mine; the next one sets it off.</summary>
    public const int MineFuseFrames = 90;

    public const int GasCountStart = 5;

    /// <summary>The countdown's wait counter runs 0 to this value on each number, so each shows 301 frames.</summary>
    public const int GasCountFrames = 300;

    public const float CounterHeight = 5f;
    public const float NearPitch = 2f;

    // ---- Gas canister ----

    public bool GasCanisterThrow;
    public GameObject? GasCanisterObj;
    public Transform? GasCanisterTrans;
    public RigidBody? GasCanisterRigidbody;
    public GameObject? GasCanisterHandObj;
    public Quaternion GasCanisterResetRotation = Quaternion.Identity;
    public float GasYForce = 150f;
    public GameObject? GasCloudObj;

    /// <summary>The countdown above the canister and its six number pictures (0 to 5).</summary>
    public GameObject? EnterCounterObj;
    public GameObject?[] SpinCountNosTexture = new GameObject?[GasCountStart + 1];
    public int EnterCounterNo = GasCountStart;
    public int EnterCounterWait;

    // ---- Mines (slot 0 is never used) ----

    public GameObject?[] ProxMineObj = new GameObject?[MineSlotCount];
    public Transform?[] ProxMineTransform = new Transform?[MineSlotCount];
    public RigidBody?[] ProxMineRigidbody = new RigidBody?[MineSlotCount];
    public bool[] ProxMineActive = new bool[MineSlotCount];
    public int[] ProxMineExplodeCount = new int[MineSlotCount];
    public AudioSource?[] ProxMinesSound = new AudioSource?[MineSlotCount];
    public int ProxMineNo;
    public bool ProxMineThrow;
    public float ProxMineYForce = 100f;
    public GameObject? MineExposion;

    // ---- The throw ----

    /// <summary>Where thrown items leave the ranger: his throwing hand.</summary>
    public Transform? ThrowHandTransform;

    /// <summary>The point the ranger aims at; thrown items fly toward it.</summary>
    public Transform? ThrowAimTransform;

    public Animation? ThrowAnimation;

    /// <summary>What the countdown turns to face; the game camera.</summary>
    public Transform? CounterFacingTransform;

    private float _throwSeconds;
    private bool _counterJustShown;

    private bool ThrowInProgress => GasCanisterThrow || ProxMineThrow;

    /// <summary>Throws the gas canister; it is not counted once unlocked.</summary>
    public void UseGasCanister()
    {
        // One throwing arm: a second item waits until the first has left the hand.
        if (!Usable(Ranger.ItemsView, Ranger.Items.GasCanisterItemObj) || ThrowInProgress)
        {
            return;
        }

        Ranger.Items.ItemVeiwClose();
        StartThrow();
        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.TurnGasOn);
        if (GasCanisterRigidbody != null)
        {
            GasCanisterRigidbody.IsKinematic = true;
        }

        GasCanisterThrow = true;
        GasCanisterObj?.SetActive(false);
        GasCanisterHandObj?.SetActive(true);

        // There is one canister: picked up again, its old countdown must not run out in the new throw
        // and call the fresh gas off. The count starts again when it leaves the hand.
        EnterCounterObj?.SetActive(false);
        GasCloudObj?.SetActive(false);
    }

    /// <summary>Throws a proximity mine into the first free slot; none in stock, or all three out, refuses.</summary>
    public void UseProxMine()
    {
        if (!Usable(Ranger.ItemsView, Ranger.Items.ProxMineItemObj) || ThrowInProgress)
        {
            return;
        }

        var prefs = World.Prefs;
        Ranger.ProxMineCount = prefs.GetInt(SaveKeys.ProxMineCount);
        if (Ranger.ProxMineCount <= 0)
        {
            return;
        }

        var slot = FreeMineSlot();
        if (slot == 0)
        {
            return;
        }

        ProxMineActive[slot] = true;
        ProxMineNo = slot;
        Ranger.ProxMineCount--;
        prefs.SetInt(SaveKeys.ProxMineCount, Ranger.ProxMineCount);
        prefs.Save();
        SetCount(Ranger.Items.ProxMineCountLabel, Ranger.ProxMineCount);
        Ranger.Items.ItemVeiwClose();
        StartThrow();
        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.TurnProxMinesOn);
        if (ProxMineRigidbody[slot] != null)
        {
            ProxMineRigidbody[slot]!.IsKinematic = true;
        }

        ProxMineThrow = true;
        ProxMineObj[slot]?.SetActive(false);
    }

    /// <summary>A mine is gone (exploded, shot or defused): its slot is free and it returns to the stock of at most 3.</summary>
    public void DisarmMine(int mine)
    {
        // Word of a mine that is not out (a second report of the same blast) must not add to the stock.
        if (mine <= 0 || mine >= MineSlotCount || !ProxMineActive[mine])
        {
            return;
        }

        if (ProxMineThrow && ProxMineNo == mine)
        {
            ProxMineThrow = false;
        }

        ProxMineObj[mine]?.SetActive(false);
        ProxMinesSound[mine]?.Stop();
        if (ProxMineRigidbody[mine] != null)
        {
            ProxMineRigidbody[mine]!.IsKinematic = true;
        }

        ProxMineActive[mine] = false;
        ProxMineExplodeCount[mine] = 0;
        var prefs = World.Prefs;
        Ranger.ProxMineCount = prefs.GetInt(SaveKeys.ProxMineCount);
        if (Ranger.ProxMineCount <= 2)
        {
            Ranger.ProxMineCount++;
        }

        prefs.SetInt(SaveKeys.ProxMineCount, Ranger.ProxMineCount);
        prefs.Save();
        SetCount(Ranger.Items.ProxMineCountLabel, Ranger.ProxMineCount);
    }

    private int FreeMineSlot()
    {
        for (var slot = 1; slot < MineSlotCount; slot++)
        {
            if (!ProxMineActive[slot])
            {
                return slot;
            }
        }

        return 0;
    }

    private void StartThrow()
    {
        _throwSeconds = 0f;
        var animation = ThrowAnimation;
        if (animation != null)
        {
            // From the wind-up again, even if the last throw's follow-through still plays.
            animation.Stop(RangerClips.KorvathThrow);
            animation.CrossFade(RangerClips.KorvathThrow, 0.1f);
        }
    }

    /// <summary>A new hunt: the canister back in its holder with the gas called off, the mines put away.</summary>
    public override void OnHuntStart()
    {
        GasCanisterReset();
        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.TurnGasOff);
        MinesReset();
    }

    // The throw and the mines first, then the canister's countdown.
    protected override void Upkeep()
    {
        ThrownItemsUpdate();
        GasCountdownUpdate();
    }

    private void GasCanisterReset()
    {
        GasCanisterThrow = false;
        GasCanisterObj?.SetActive(false);
        GasCanisterHandObj?.SetActive(false);
        GasCloudObj?.SetActive(false);
        if (GasCanisterRigidbody != null)
        {
            GasCanisterRigidbody.IsKinematic = true;
        }

        PutAtHand(GasCanisterTrans);
        EnterCounterObj?.SetActive(false);
        EnterCounterNo = GasCountStart;
        EnterCounterWait = 0;
        _counterJustShown = false;
        ShowCounterPicture(GasCountStart);
    }

    private void MinesReset()
    {
        ProxMineThrow = false;
        for (var slot = 1; slot < MineSlotCount; slot++)
        {
            // A throw cut short by death or a new hunt left its slot taken by a mine that never landed.
            var mine = ProxMineObj[slot];
            if (ProxMineActive[slot] && (mine == null || !mine.ActiveSelf))
            {
                DisarmMine(slot);
            }

            ProxMineExplodeCount[slot] = 0;
        }
    }

    private void ThrownItemsUpdate()
    {
        if (ThrowInProgress && ThrowReleaseDue())
        {
            if (GasCanisterThrow)
            {
                ReleaseGasCanister();
            }

            if (ProxMineThrow)
            {
                ReleaseMine();
            }
        }

        MineProximity();
    }

    // The throw animation's own clock when it plays; the throw's if something else cut the clip off.
    private bool ThrowReleaseDue()
    {
        _throwSeconds += Time.DeltaTime;
        var state = ThrowAnimation?[RangerClips.KorvathThrow];
        var run = state != null && state.Enabled ? state.Time : _throwSeconds;
        return run > ThrowReleaseSeconds;
    }

    private void ReleaseGasCanister()
    {
        GasCanisterThrow = false;
        PutAtHand(GasCanisterTrans);
        GasCanisterObj?.SetActive(true);
        GasCanisterHandObj?.SetActive(false);
        Launch(GasCanisterRigidbody, GasYForce);
        GasCloudObj?.SetActive(true);
        EnterCounterNo = GasCountStart;
        EnterCounterWait = 0;
        ShowCounterPicture(GasCountStart);
        EnterCounterObj?.SetActive(true);
        _counterJustShown = true;
        PlaceCounter();
    }

    private void ReleaseMine()
    {
        ProxMineThrow = false;
        var slot = ProxMineNo;
        if (slot <= 0 || slot >= MineSlotCount)
        {
            return;
        }

        PutAtHand(ProxMineTransform[slot]);
        ProxMineObj[slot]?.SetActive(true);
        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOn, slot);
        Launch(ProxMineRigidbody[slot], ProxMineYForce);
        var beep = ProxMinesSound[slot];
        if (beep != null)
        {
            beep.Pitch = 1f;
            beep.Play();
        }
    }

    private void PutAtHand(Transform? item)
    {
        var hand = ThrowHandTransform;
        if (item == null || hand == null)
        {
            return;
        }

        item.SetPositionAndRotation(hand.Position, hand.Rotation);
        item.LocalRotation = GasCanisterResetRotation;
    }

    private void Launch(RigidBody? body, float upForce)
    {
        if (body == null)
        {
            return;
        }

        body.IsKinematic = false;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        var d = ThrowDirection();
        body.AddForce(new Vector3(ThrowForce * d.X, upForce, ThrowForce * d.Z));
    }

    private Vector3 ThrowDirection()
    {
        var from = ThrowHandTransform?.Position ?? Transform.Position;
        var to = ThrowAimTransform?.Position ?? Transform.Position + Transform.Forward * 10f;
        var d = to - from;
        return d.LengthSquared() > 1e-6f ? Vector3.Normalize(d) : Transform.Forward;
    }

    private void MineProximity()
    {
        var rangerAt = Transform.Position;
        for (var slot = 1; slot < MineSlotCount; slot++)
        {
            var mine = ProxMineObj[slot];
            if (mine == null || !mine.ActiveSelf)
            {
                continue;
            }

            var at = mine.Transform.Position;
            var beep = ProxMinesSound[slot];
            if (Vector3.Distance(at, rangerAt) >= MineReach)
            {
                if (beep != null)
                {
                    beep.Pitch = 1f;
                }

                ProxMineExplodeCount[slot] = 0;
                continue;
            }

            if (beep != null)
            {
                beep.Pitch = NearPitch;
                if (!beep.IsClipPlaying)
                {
                    beep.Play();
                }
            }

            ProxMineExplodeCount[slot]++;
            if (ProxMineExplodeCount[slot] <= MineFuseFrames)
            {
                continue;
            }

            if (MineExposion != null)
            {
                World.Instantiate(MineExposion, at, Quaternion.Identity);
            }

            Ranger.AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, slot);
            DisarmMine(slot);
            Ranger.OnDie();
        }
    }

    private void GasCountdownUpdate()
    {
        var counter = EnterCounterObj;
        if (counter == null || !counter.ActiveSelf)
        {
            return;
        }

        PlaceCounter();

        // The number appears with its wait at 0; counting starts with the next frame.
        if (_counterJustShown)
        {
            _counterJustShown = false;
            return;
        }

        EnterCounterWait++;
        if (EnterCounterWait <= GasCountFrames)
        {
            return;
        }

        EnterCounterWait = 0;
        EnterCounterNo--;
        if (EnterCounterNo > 0)
        {
            ShowCounterPicture(EnterCounterNo);
            return;
        }

        counter.SetActive(false);
        EnterCounterNo = GasCountStart;
        ShowCounterPicture(GasCountStart);
        GasCanisterObj?.SetActive(false);
        GasCloudObj?.SetActive(false);
        if (GasCanisterRigidbody != null)
        {
            GasCanisterRigidbody.IsKinematic = true;
        }

        Ranger.AnimalsObj?.BroadcastMessage(MessageNames.TurnGasOff);
    }

    // The cloud sits on the canister; the countdown stands above it, turned about the vertical toward the
    // camera so it reads from any side.
    private void PlaceCounter()
    {
        var counter = EnterCounterObj;
        var canister = GasCanisterTrans;
        if (counter == null || canister == null)
        {
            return;
        }

        if (GasCloudObj != null)
        {
            GasCloudObj.Transform.Position = canister.Position;
        }

        var at = canister.Position + new Vector3(0f, CounterHeight, 0f);
        counter.Transform.Position = at;
        TurnUprightToward(counter.Transform, CounterFacingTransform);
    }

    private void ShowCounterPicture(int number)
    {
        for (var i = 0; i < SpinCountNosTexture.Length; i++)
        {
            SpinCountNosTexture[i]?.SetActive(i == number);
        }
    }
}
