/*
 * Keeps the state of the gun in the ranger's hands and ties clips, run speed, labels and saved
 * counts to it. Fire and CrossbowFire draw a gun that is put away and otherwise spend a round;
 * Update reloads an empty gun, holsters an idle one on the move and turns the motor toward
 * aimTarget. gunOn flips as soon as a draw or holster begins, while inReload, inTransition and
 * inFire look at the playing clips and hold back conflicting actions.
 */
using System.Collections;
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The ranger's handgun and crossbow: drawing and holstering, loading, the shots and the muzzle flash,
/// the run speed with and without the gun, and turning the ranger toward the aim while the gun is out.
/// </summary>
public sealed class WeaponStateController : Component
{
    public const float DefaultSpeedWithGun = 2.79f;
    public const float DefaultSpeedWithoutGun = 5.64f;
    public const float SpeedFadeSeconds = 0.5f;
    public const float HolsterAfterSeconds = 2f;
    public const int BulletIcons = 7;

    public bool gunOn = true;
    public bool PistolCrossbowOn;
    public bool CompoundBowOn;
    public bool UnlimitedClips;
    public int GunClipsNo;
    public int clipSize = 7;
    public int bullets = 7;
    public int CrossbowArrowsNo;
    /// <summary>
    /// Set by a trigger pull even when it only draws the gun, so drawing also restarts the holster
    /// delay.
    /// </summary>
    public float lastFireTime;
    public float maxHorizontalAimAngle = 50f;
    public float maxSpeedWithGun = DefaultSpeedWithGun;
    public float maxSpeedWithoutGun = DefaultSpeedWithoutGun;
    public bool OstrelRanger;
    public string aimLocomotionGroup = "Aim";
    public string noAimLocomontionGroup = "NoAim";
    public string? gunOnAnimation;
    public string? gunOffAnimation;
    public string? reloadAnimation;
    public string? throwAnimation;
    public string? fireAnimation;
    public MeshRenderer? muzzleFlash;
    public Transform? spine;
    public Transform? rightGun;
    public Transform? aimTarget;
    public Transform? Human;
    public Transform? HumanAimTransform;
    /// <summary>
    /// Slot 0 goes unused, so that icon i stands for bullet i.
    /// </summary>
    public GameObject?[] GunClipBullets = new GameObject?[BulletIcons + 1];
    public GameObject? GunAimTarget;
    public GameObject? PistolCrossbowObj;

    /// <summary>The handgun in the hand and its twin in the hip holster; one of them shows at a time.</summary>
    public GameObject? HandGunObj;
    public GameObject? HolsteredGunObj;
    public UiLabel? GunClipsLabel;
    public UiLabel? CrossbowArrowsLabel;
    public SceneController? OurSceneController;
    public Animation? animationComponent;
    public CharacterMotor? motor;
    public LegAnimator? legAnimator;

    public const float MuzzleFlashSeconds = 0.05f;

    private Coroutine? _speedFade;
    private float _flashOffAt;

    /// <summary>True while the load clip plays.</summary>
    public bool inReload => Playing(reloadAnimation);

    /// <summary>True while the draw or holster clip plays.</summary>
    public bool inTransition => Playing(gunOnAnimation) || Playing(gunOffAnimation);

    /// <summary>True while the fire clip plays.</summary>
    public bool inFire => Playing(fireAnimation);

    /// <summary>Kept for the director's clip refill; the same as <see cref="gunOn"/>.</summary>
    public bool PistolDrawn
    {
        get => gunOn;
        // Writes the flag alone: no clip, speed fade or aim target change follows, unlike
        // HolsterGun and UnHolsterGun.
        set => gunOn = value;
    }

    protected override void OnEnable()
    {
        animationComponent ??= GetComponent<Animation>();
        motor ??= GetComponent<CharacterMotor>();
        legAnimator ??= GetComponent<LegAnimator>();
        var anim = animationComponent;
        // The throw clip is not required here. After disabling itself the method still runs on,
        // which is why the later steps check for null.
        if (anim == null || !Has(gunOnAnimation) || !Has(gunOffAnimation) || !Has(reloadAnimation) || !Has(fireAnimation) || muzzleFlash == null)
        {
            Enabled = false;
        }

        if (anim != null)
        {
            // Draw, holster and load share a layer and are limited to the mixing transforms,
            // leaving the legs to the run clips. Throw and fire are additive, so they add to the
            // pose instead of replacing it.
            UpperBody(gunOnAnimation, 1, AnimationBlendMode.Blend, true);
            UpperBody(gunOffAnimation, 1, AnimationBlendMode.Blend, true);
            UpperBody(reloadAnimation, 1, AnimationBlendMode.Blend, true);
            UpperBody(throwAnimation, 5, AnimationBlendMode.Additive, false);
            UpperBody(fireAnimation, 101, AnimationBlendMode.Additive, false);
        }

        gunOn = true;
        PistolCrossbowOn = false;
        CompoundBowOn = false;
        if (legAnimator != null)
        {
            var withGun = legAnimator.FindMotion(RangerClips.RunForward);
            var withoutGun = legAnimator.FindMotion(RangerClips.RunForwardNoGun);
            // A positive cycle speed from the run motion replaces the configured limit, which
            // keeps stride and motor in step; a missing motion or a zero speed leaves the
            // configured value.
            maxSpeedWithGun = withGun != null && withGun.CycleSpeed > 0f ? withGun.CycleSpeed : maxSpeedWithGun;
            maxSpeedWithoutGun = withoutGun != null && withoutGun.CycleSpeed > 0f ? withoutGun.CycleSpeed : maxSpeedWithoutGun;
            legAnimator.CrossFadeGroup(aimLocomotionGroup);
        }

        if (motor != null)
        {
            // Set at once, without a fade, because gunOn has just been forced to true.
            motor.maxForwardSpeed = maxSpeedWithGun;
        }

        if (muzzleFlash != null)
        {
            muzzleFlash.Enabled = false;
        }
    }

    public void HolsterGun()
    {
        // Refused while the draw clip plays too: an empty gun that gains a clip while running would
        // otherwise be loaded (drawn) and holstered again every frame.
        if (!gunOn || inReload || inFire || inTransition)
        {
            return;
        }

        legAnimator?.CrossFadeGroup(noAimLocomontionGroup);
        CrossFade(gunOffAnimation);
        gunOn = false;
        // With OstrelRanger set, the aim target and crossbow object stay as they were.
        if (!OstrelRanger)
        {
            GunAimTarget?.SetActive(false);
            PistolCrossbowObj?.SetActive(false);
        }

        StartSpeedFade(maxSpeedWithoutGun);
    }

    /// <summary>
    /// Does not test inTransition, so a draw can cut into a holster clip that is still playing;
    /// HolsterGun does refuse during a draw.
    /// </summary>
    public void UnHolsterGun()
    {
        if (gunOn || inReload || inFire)
        {
            return;
        }

        if (aimTarget != null && HumanAimTransform != null)
        {
            aimTarget.Position = HumanAimTransform.Position;
        }

        legAnimator?.CrossFadeGroup(aimLocomotionGroup);
        CrossFade(gunOnAnimation);
        gunOn = true;
        if (PistolCrossbowOn)
        {
            PistolCrossbowObj?.SetActive(true);
        }

        GunAimTarget?.SetActive(true);
        StartSpeedFade(maxSpeedWithGun);
    }

    /// <summary>
    /// Bullets drop to zero before any check, so after a refusal Update can try again on later
    /// frames while a clip remains. A holstered gun is only drawn by this call; loading takes
    /// another one after the draw clip ends.
    /// </summary>
    public void ReloadGun()
    {
        bullets = 0;
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }

        if (inTransition || inFire || (GunClipsNo <= 0 && !UnlimitedClips))
        {
            return;
        }

        for (var i = 1; i <= BulletIcons && i < GunClipBullets.Length; i++)
        {
            GunClipBullets[i]?.SetActive(true);
        }

        CrossFade(reloadAnimation);
        // The count is full as soon as the load clip starts; inReload keeps Fire from using it
        // until the clip ends. No clip is deducted here, since Fire does that with the last
        // bullet.
        bullets = clipSize;
        SendMessage(MessageNames.OnReload);
    }

    /// <summary>
    /// Only plays the load clip, or draws the gun; arrow counts are left to CrossbowFire.
    /// </summary>
    public void CrossbowReload()
    {
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }

        if (!inTransition && !inFire)
        {
            CrossFade(reloadAnimation);
        }
    }

    /// <summary>
    /// With the gun away, a pull only draws it, and a shot needs a further call once the draw clip
    /// is over. A refused shot changes nothing but lastFireTime.
    /// </summary>
    public void Fire()
    {
        if (OurSceneController != null && OurSceneController.RangerDead)
        {
            return;
        }

        lastFireTime = Time.TimeSinceStart;
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }

        if (inFire || inTransition || inReload || bullets <= 0)
        {
            return;
        }

        StartFireClip();
        bullets--;
        var prefs = World.Prefs;
        prefs.SetInt(SaveKeys.Bullets, bullets);
        ShowBullets();
        // The clip is paid for when the magazine runs dry: with 1 bullet and 3 clips, this shot
        // leaves 0 and 2, and Update then reloads to clipSize.
        if (bullets == 0 && GunClipsNo > 0 && !UnlimitedClips)
        {
            GunClipsNo--;
            SetLabel(GunClipsLabel, GunClipsNo);
            prefs.SetInt(SaveKeys.GunClipsNo, GunClipsNo);
        }

        SendMessage(MessageNames.OnFire);
        prefs.Save();
        ShowMuzzleFlash();
    }

    public void CrossbowFire()
    {
        if (OurSceneController != null && OurSceneController.RangerDead)
        {
            return;
        }

        lastFireTime = Time.TimeSinceStart;
        var prefs = World.Prefs;
        // The saved count is the authority, so arrows stored elsewhere since the last shot are
        // included before the check below.
        CrossbowArrowsNo = prefs.GetInt(SaveKeys.CrossbowArrowsNo);
        if (!gunOn)
        {
            UnHolsterGun();
            return;
        }

        if (inFire || inTransition || inReload || CrossbowArrowsNo <= 0)
        {
            return;
        }

        StartFireClip();
        CrossbowArrowsNo--;
        prefs.SetInt(SaveKeys.CrossbowArrowsNo, CrossbowArrowsNo);
        SetLabel(CrossbowArrowsLabel, CrossbowArrowsNo);
        ReloadGun();
        prefs.Save();
        SendMessage(MessageNames.OnFire);
    }

    public void ArrowRelease()
    {
    }

    protected override void Update()
    {
        // Retried each frame, because ReloadGun refuses while the fire or draw clip still plays.
        if (bullets == 0 && GunClipsNo >= 1)
        {
            ReloadGun();
        }

        // These two come before the early returns, so the gun's place and the flash stay right
        // without a motor or with the gun away.
        PlaceHandgun();
        HideSpentMuzzleFlash();

        if (motor == null)
        {
            return;
        }

        if (!gunOn)
        {
            motor.desiredFacingDirection = Vector3.Zero;
            return;
        }

        // Squared length, so the thresholds below are lengths of about 0.71 for holstering (0.5)
        // and 0.32 for turning on the move (0.1).
        var moving = motor.desiredMovementDirection.LengthSquared();
        if (Time.TimeSinceStart - lastFireTime > HolsterAfterSeconds && moving > 0.5f)
        {
            HolsterGun();
        }

        // gunOn is tested again because HolsterGun may just have cleared it.
        if (!gunOn || Human == null || aimTarget == null)
        {
            return;
        }

        var toAim = aimTarget.Position - Human.Position;
        toAim.Y = 0f;
        if (moving > 0.1f)
        {
            motor.desiredFacingDirection = toAim;
            return;
        }

        var forward = Human.Forward;
        forward.Y = 0f;
        // Standing still, the body turns only for a wide aim: with the limit at 50, an aim 60
        // degrees off sets a new facing, while 40 leaves the last one in place.
        if (AngleBetween(toAim, forward) > maxHorizontalAimAngle)
        {
            motor.desiredFacingDirection = toAim;
        }
    }

    // The holster clip only moves the arm down; the gun itself changes place once the hand reaches the
    // hip, so a holstered ranger runs with empty hands instead of waving a drawn gun.
    private void PlaceHandgun()
    {
        // The pistol crossbow sends the handgun to the holster; the compound bow hides both
        // copies.
        var inHand = (gunOn || Playing(gunOffAnimation)) && !PistolCrossbowOn && !CompoundBowOn;
        SetShown(HandGunObj, inHand);
        SetShown(HolsteredGunObj, !inHand && !CompoundBowOn);
    }

    private static void SetShown(GameObject? obj, bool shown)
    {
        if (obj != null && obj.ActiveSelf != shown)
        {
            obj.SetActive(shown);
        }
    }

    private static float AngleBetween(Vector3 a, Vector3 b)
    {
        var la = a.Length();
        var lb = b.Length();
        // A vector with almost no length has no direction; zero degrees means no turn is asked
        // for, and the division below is avoided.
        if (la < 1e-6f || lb < 1e-6f)
        {
            return 0f;
        }

        // Rounding can push the cosine just past 1, where Acos would give NaN, hence the clamp.
        return MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) * (180f / MathF.PI);
    }

    private void ShowBullets()
    {
        for (var i = 1; i <= BulletIcons && i < GunClipBullets.Length; i++)
        {
            // With 4 bullets, icons 1 to 4 show and 5 to 7 are hidden.
            GunClipBullets[i]?.SetActive(i <= bullets);
        }
    }

    private void StartFireClip()
    {
        var anim = animationComponent;
        if (anim == null || fireAnimation == null)
        {
            return;
        }

        anim.Play(fireAnimation);
    }

    private void StartSpeedFade(float goal)
    {
        // The old fade is stopped first, or two would write maxForwardSpeed in the same frames.
        // The new one starts from the current speed, so a fade cut short causes no jump.
        StopCoroutine(_speedFade);
        _speedFade = motor == null ? null : StartCoroutine(SpeedFade(goal, SpeedFadeSeconds));
    }

    private IEnumerator SpeedFade(float goal, float seconds)
    {
        var motorNow = motor!;
        var startTime = Time.TimeSinceStart;
        var start = motorNow.maxForwardSpeed;
        while (Time.TimeSinceStart - startTime < seconds)
        {
            var t = Math.Clamp((Time.TimeSinceStart - startTime) / seconds, 0f, 1f);
            // Linear: from 2.79 to 5.64, the speed is about 4.2 after 0.25 of the 0.5 seconds.
            motorNow.maxForwardSpeed = start + (goal - start) * t;
            yield return null;
        }

        // The loop ends before the share reaches 1, so the exact goal is set here.
        motorNow.maxForwardSpeed = goal;
        _speedFade = null;
    }

    // A timer rather than a timed sequence per shot, so firing allocates nothing.
    private void ShowMuzzleFlash()
    {
        var flash = muzzleFlash;
        if (flash == null)
        {
            return;
        }

        var turn = World.Random.Range(-360, 360);
        // The turn is added to the previous one, so successive flashes look different.
        flash.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn * (MathF.PI / 180f));
        flash.Enabled = true;
        _flashOffAt = Time.TimeSinceStart + MuzzleFlashSeconds;
    }

    private void HideSpentMuzzleFlash()
    {
        if (muzzleFlash != null && muzzleFlash.Enabled && Time.TimeSinceStart >= _flashOffAt)
        {
            muzzleFlash.Enabled = false;
        }
    }

    private bool Has(string? clip) => clip != null && animationComponent != null && animationComponent.HasClip(clip);

    /// <summary>
    /// A missing clip name or Animation counts as not playing, so it never blocks an action.
    /// </summary>
    private bool Playing(string? clip) => clip != null && animationComponent != null && animationComponent.IsPlaying(clip);

    private void CrossFade(string? clip)
    {
        if (clip != null && animationComponent != null)
        {
            animationComponent.CrossFade(clip, 0.15f);
        }
    }

    private void UpperBody(string? clip, int layer, AnimationBlendMode mode, bool mixed)
    {
        var state = clip == null ? null : animationComponent?[clip];
        if (state == null)
        {
            return;
        }

        state.Layer = layer;
        state.WrapMode = WrapMode.Once;
        state.BlendMode = mode;
        // Layer 5 singles out the throw clip, which is held to the spine; the fire clip on layer
        // 101 gets no mixing transform.
        if (spine != null && (mixed || mode == AnimationBlendMode.Additive && layer == 5))
        {
            state.AddMixingTransform(spine);
        }

        if (mixed && rightGun != null)
        {
            state.AddMixingTransform(rightGun);
        }
    }

    private static void SetLabel(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = RangerText.Number(value);
        }
    }
}
