/*
 * Passes the jeep's rifle calls and values through to the single JeepRifle held in Rifle. No rifle
 * state is stored here: the properties read and write the rifle's own members, so a change made
 * through CarMain or directly on Rifle shows at once in both. The methods hand their arguments on
 * unchanged, so rules and side effects belong in JeepRifle. Rifle has no setter and is not
 * null-checked here, so construction has to assign it before anything else in this part is used.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The rifle's names as the builders, the director and the controls know them; the rifle itself is <see cref="JeepRifle"/>.</summary>
public sealed partial class CarMain
{
    /// <summary>The jeep's scoped rifle.</summary>
    public JeepRifle Rifle { get; }

    /// <summary>
    /// Compile-time aliases: change the number in JeepRifle, and rebuild any assembly that uses
    /// these, since constants are copied into the caller.
    /// </summary>
    public const int RifleRounds = JeepRifle.RifleRounds;
    public const float NearShotRange = JeepRifle.NearShotRange;
    public const float BulletViewRange = JeepRifle.BulletViewRange;
    public const float FinishRange = JeepRifle.FinishRange;
    /// <summary>
    /// The setter adds no range check. A decrement runs both accessors: at 3, it reads 3 from the
    /// rifle and writes 2 back.
    /// </summary>
    public int JeepRifleBulletsNo { get => Rifle.JeepRifleBulletsNo; set => Rifle.JeepRifleBulletsNo = value; }
    public float MinTimeBetweenPlays { get => Rifle.MinTimeBetweenPlays; set => Rifle.MinTimeBetweenPlays = value; }
    public float TimeSinceLastPlay { get => Rifle.TimeSinceLastPlay; set => Rifle.TimeSinceLastPlay = value; }
    public bool BulletFiring { get => Rifle.BulletFiring; set => Rifle.BulletFiring = value; }
    public float BulletSpeed { get => Rifle.BulletSpeed; set => Rifle.BulletSpeed = value; }
    public float BulletHeight { get => Rifle.BulletHeight; set => Rifle.BulletHeight = value; }
    public float BulletDistance { get => Rifle.BulletDistance; set => Rifle.BulletDistance = value; }
    public float BulletRemainDistance { get => Rifle.BulletRemainDistance; set => Rifle.BulletRemainDistance = value; }
    public float BulletCamFieldView { get => Rifle.BulletCamFieldView; set => Rifle.BulletCamFieldView = value; }
    public float BulletCamViewAm { get => Rifle.BulletCamViewAm; set => Rifle.BulletCamViewAm = value; }
    public float ZoomKeyY { get => Rifle.ZoomKeyY; set => Rifle.ZoomKeyY = value; }
    public float OldZoomKeyY { get => Rifle.OldZoomKeyY; set => Rifle.OldZoomKeyY = value; }
    public float ZoomLength { get => Rifle.ZoomLength; set => Rifle.ZoomLength = value; }
    public bool ZoomSfx { get => Rifle.ZoomSfx; set => Rifle.ZoomSfx = value; }
    public int LongShotCount { get => Rifle.LongShotCount; set => Rifle.LongShotCount = value; }
    public int ShotCount { get => Rifle.ShotCount; set => Rifle.ShotCount = value; }
    /// <summary>
    /// May be null, so callers check before use; being a property, it can't be passed by ref as a
    /// field could.
    /// </summary>
    public Transform? BulletTransform { get => Rifle.BulletTransform; set => Rifle.BulletTransform = value; }
    public GameObject? RiffleBulletObj { get => Rifle.RiffleBulletObj; set => Rifle.RiffleBulletObj = value; }
    public Camera? BulletCamera { get => Rifle.BulletCamera; set => Rifle.BulletCamera = value; }
    public int BulletLayerMask { get => Rifle.BulletLayerMask; set => Rifle.BulletLayerMask = value; }
    /// <summary>
    /// Has no setter, so callers of CarMain can read this state but not force it.
    /// </summary>
    public bool RifleUp => Rifle.RifleUp;
    public void JeepPickRiffleSetup() => Rifle.JeepPickRiffleSetup();
    public void JeepLayRiffleSetup() => Rifle.JeepLayRiffleSetup();
    public void ZoomTouched(float value) => Rifle.ZoomTouched(value);
    public void ZoomKeyTouch() => Rifle.ZoomKeyTouch();
    public void ZoomSfxOff() => Rifle.ZoomSfxOff();
    public void FireButtonClicked() => Rifle.FireButtonClicked();
    /// <summary>
    /// The rifle's result is returned as it stands, so its meaning is decided in JeepRifle alone.
    /// </summary>
    public bool TryInstantShot() => Rifle.TryInstantShot();
    public void RifleEndBulletCam() => Rifle.RifleEndBulletCam();
    public const string LongShotKey = JeepRifle.LongShotKey;
    public string LastHitName { get => Rifle.LastHitName; set => Rifle.LastHitName = value; }
    public void OnFire(Vector3 hitPoint) => Rifle.OnFire(hitPoint);
}
