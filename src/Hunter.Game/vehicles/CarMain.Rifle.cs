using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The jeep's scoped rifle: raising and lowering it, the zoom, the shot and the camera that rides its bullet.</summary>
public sealed partial class CarMain
{
    public const int RifleRounds = 3;
    public const float NearShotRange = 30f;
    public const float BulletViewRange = 175f;
    public const float FinishRange = 145f;

    public int JeepRifleBulletsNo = RifleRounds;
    public float MinTimeBetweenPlays = 0.5f;
    public float TimeSinceLastPlay = -10f;
    public bool BulletFiring;
    public float BulletSpeed;
    public float BulletHeight;
    public float BulletDistance;
    public float BulletRemainDistance;
    public float BulletCamFieldView = 90f;
    public float BulletCamViewAm;
    public float ZoomKeyY;
    public float OldZoomKeyY;
    public float ZoomLength = 60f;
    public bool ZoomSfx;
    public int LongShotCount;
    public int ShotCount;

    public Transform? BulletTransform;
    public GameObject? RiffleBulletObj;
    public Camera? BulletCamera;
    public int BulletLayerMask = Ranger.RangerLayers.ShotMask;

    /// <summary>The rifle's scope view is up, or on its way.</summary>
    public bool RifleUp => JeepPickRiffle;

    private Camera? MainCamera => OurMainLoop?.GameCamera;

    /// <summary>Raises the rifle; refused while another move runs.</summary>
    public void JeepPickRiffleSetup()
    {
        if (AnyTransition || !Mounted || RangerDead)
        {
            return;
        }

        // Close the quest panel first.
        var quest = OurMainLoop?.OurQuest;
        if (quest != null && quest.AnimalQuestShowing)
        {
            quest.QuestClose();
        }

        JeepPickRiffle = true;
        CanJeepDrive = false;
        handbrakeValue = 1f;

        // Raise the scope: camera, hud and figure.
        var camera = OurShooterGameCamera;
        var hud = OurNGUIMessages;
        hud?.JeepWalkButtonObj?.SetActive(false);
        hud?.JeepZoomButtonsObj?.SetActive(false);
        if (camera != null)
        {
            camera.CanJeepDrive = true;
            camera.CameraJeepZoomOut = false;
            camera.RifleFocusTransform = CameraRifleFocusTransform;
            camera.JeepTarget = DriverSteer ? CameraRifleBackTransform : CameraRifleFocusTransform;
            if (DriverSteer)
            {
                camera.ZoomInEnd();
            }
            else
            {
                camera.CameraJeepZoom = true;
            }
        }

        _transitionEnds = Time.TimeSinceStart + (DriverSteer ? 0f : RifleSeconds);

        // Zoom out fully.
        ZoomKeyY = OldZoomKeyY = 0f;
        ApplyZoomLength(60f);

        // A full clip.
        JeepRifleBulletsNo = RifleRounds;
        MinTimeBetweenPlays = 0.5f;
    }

    private void RifleUpStep(float now)
    {
        handbrakeValue = 1f;
        HoldAtSeat();

        // The ranger faces where the scope looks, for the creatures that watch him and for what is ahead.
        var human = OurMainLoop?.HumanObj;
        var view = MainCamera;
        if (DisplayScope && human != null && view != null)
        {
            var yaw = Hunter.Platform.Transform.ToEuler(view.Transform.Rotation).Y;
            human.Transform.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        }
        if (!DisplayScope)
        {
            // The scope comes up with the figure's rifle at the shoulder and the camera at the sight.
            if (now < _transitionEnds || OurShooterGameCamera is { InJeepRifleCam: false })
            {
                return;
            }

            var hud = OurNGUIMessages;
            hud?.ScopeObj?.SetActive(true);
            hud?.RifleControlsObj?.SetActive(true);
            hud?.ZoomSliderObj?.SetActive(true);
            hud?.ZoomOutButtonObj?.SetActive(true);
            hud?.BrakeGoButtonsObj?.SetActive(DriverSteer);
            if (OurShooterGameCamera != null)
            {
                OurShooterGameCamera.JeepRifleBulletsNo = JeepRifleBulletsNo;
                OurShooterGameCamera.RifleBulletSetup();
            }

            DisplayScope = true;
        }

        if (BulletFiring)
        {
            return;
        }

        if (ZoomSfx)
        {
            ZoomSfx = false;
            OldZoomKeyY = ZoomKeyY;
            if (ZoomSound != null && !ZoomSound.IsClipPlaying)
            {
                ZoomSound.Play();
            }
        }
        else
        {
            ZoomSound?.Stop();
        }
    }

    /// <summary>Lowers the rifle; refused while getting in or out or already lowering.</summary>
    public void JeepLayRiffleSetup()
    {
        if (JeepEnter || JeepExit || JeepLayRiffle || !JeepPickRiffle)
        {
            return;
        }

        if (BulletFiring)
        {
            EndBulletView();
        }

        // Start laying the rifle down.
        JeepLayRiffle = true;
        JeepPickRiffle = false;
        DisplayScope = false;

        // Camera back behind the jeep.
        var camera = OurShooterGameCamera;
        if (camera != null)
        {
            camera.CameraJeepZoom = false;
            camera.CameraJeepZoomOut = true;
            camera.InJeepRifleCam = false;
            camera.DriverSteer = false;
            camera.JeepTarget = JeepTransform;
            camera.CanJeepDrive = true;
        }

        ZoomSound?.Stop();
        HeartbeatSound?.Stop();
        ApplyZoomLength(60f);

        // The driver stops with the rifle down.
        DriverSteer = false;
        _driverGoing = false;
        DriverObj?.SetActive(false);
        DriverColObj?.SetActive(false);
        var hud = OurNGUIMessages;
        hud?.ScopeObj?.SetActive(false);
        hud?.RifleControlsObj?.SetActive(false);
        hud?.ZoomSliderObj?.SetActive(false);
        hud?.ZoomOutButtonObj?.SetActive(false);
        hud?.BrakeGoButtonsObj?.SetActive(false);
        _transitionEnds = Time.TimeSinceStart + RifleSeconds;
    }

    /// <summary>The zoom slider moved to a value.</summary>
    public void ZoomTouched(float value)
    {
        ZoomKeyY = value;
        if (ZoomKeyY != OldZoomKeyY)
        {
            ApplyZoom();
        }
    }

    /// <summary>The zoom keys changed <see cref="ZoomKeyY"/>: clamp and apply.</summary>
    public void ZoomKeyTouch()
    {
        ZoomKeyY = Math.Clamp(float.IsFinite(ZoomKeyY) ? ZoomKeyY : 0f, 0f, 1f);
        if (ZoomKeyY != OldZoomKeyY)
        {
            ApplyZoom();
        }
    }

    private void ApplyZoom()
    {
        ZoomSfx = true;
        ApplyZoomLength(Math.Max(1f, 60f - 60f * ZoomKeyY));
    }

    private void ApplyZoomLength(float degrees)
    {
        ZoomLength = degrees;
        var camera = MainCamera;
        if (camera != null)
        {
            camera.FieldOfView = degrees;
            camera.FarClipPlane = MainLoop.FarClipDistance + 60f - degrees;
        }
    }

    public void ZoomSfxOff() => ZoomSound?.Stop();

    /// <summary>The rifle's fire: at once on a near target, otherwise a bullet the camera rides.</summary>
    public void FireButtonClicked()
    {
        // No shot while the last hit is still shown.
        var director = OurMainLoop;
        if (director != null && director.BulletHitSomething)
        {
            return;
        }

        ZoomSound?.Stop();
        ZoomSfx = false;

        // Fire only with the scope up and the shot interval passed.
        var now = Time.TimeSinceStart;
        if (!DisplayScope || now <= TimeSinceLastPlay + MinTimeBetweenPlays)
        {
            return;
        }

        TimeSinceLastPlay = now;
        ShotCount++;
        RifleFireSound?.Play();

        // Spend a round; an empty clip reloads.
        JeepRifleBulletsNo--;
        if (JeepRifleBulletsNo <= 0)
        {
            RifleReloadSound?.Play();
            MinTimeBetweenPlays = 0.75f;
            JeepRifleBulletsNo = RifleRounds;
        }
        else
        {
            MinTimeBetweenPlays = 0.5f;
        }

        UpdateBulletIcons();
        if (director != null)
        {
            director.BulletHitSomething = false;
        }

        // A shot still in flight ends where it would hit first.
        if (BulletFiring && BulletTransform != null)
        {
            var range = Math.Max(FinishRange - BulletDistance, 1f);
            if (World.Physics.Raycast(BulletTransform.Position, BulletTransform.Forward, range, out var last, BulletLayerMask))
            {
                ResolveHit(last, BulletTransform.Position, BulletTransform.Forward);
            }

            EndBulletView();
            return;
        }

        // Aim from the camera.
        var camera = MainCamera;
        if (camera == null || BulletTransform == null)
        {
            return;
        }

        var origin = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        BulletTransform.SetPositionAndRotation(origin, camera.Transform.Rotation);
        if (World.Physics.Raycast(origin, forward, NearShotRange, out var near, BulletLayerMask))
        {
            ResolveHit(near, origin, forward);
            return;
        }

        // Send the bullet off.
        BulletFiring = true;
        BulletTransform.Position = origin + forward * 1.25f;
        RiffleBulletObj?.SetActive(true);
        BulletSpeed = 2.5f;
        BulletDistance = 0f;
        BulletHeight = 0f;
        BulletCamFieldView = 90f;
        BulletCamViewAm = 0f;
        if (BulletCamera != null)
        {
            BulletCamera.FarClipPlane = 60f;
            BulletCamera.FieldOfView = 90f;
            BulletCamera.Enabled = true;
        }

        OurNGUIMessages?.ZoomSliderObj?.SetActive(false);
        camera.Enabled = false;
    }

    /// <summary>The instant shot in the jeep: the rifle's fire while its scope is shown.</summary>
    public bool TryInstantShot()
    {
        if (!DisplayScope)
        {
            return false;
        }

        FireButtonClicked();
        return true;
    }

    private void BulletStep()
    {
        if (!BulletFiring || BulletTransform == null)
        {
            return;
        }

        // Step the bullet along its path.
        var position = BulletTransform.Position;
        var forward = BulletTransform.Forward;
        if (World.Physics.Raycast(position, forward, 8f, out var hit, BulletLayerMask))
        {
            ResolveHit(hit, position, forward);
            EndBulletView();
            return;
        }

        // Narrow the bullet camera as it flies.
        if (BulletCamFieldView > 25f && BulletDistance > 25f)
        {
            BulletCamFieldView -= BulletCamViewAm;
            BulletCamViewAm += 0.025f;
            if (BulletCamera != null)
            {
                BulletCamera.FieldOfView = BulletCamFieldView;
            }
        }

        BulletTransform.Position = position + forward * BulletSpeed - new Vector3(0f, BulletHeight, 0f);
        BulletHeight += 0.0000011f;
        BulletSpeed = Math.Max(BulletSpeed - 0.0002f, 0.1f);
        var camera = MainCamera;
        BulletDistance = camera == null ? BulletDistance + BulletSpeed : Vector3.Distance(BulletTransform.Position, camera.Transform.Position);
        BulletRemainDistance = BulletViewRange - BulletDistance;
        if (BulletDistance > BulletViewRange)
        {
            EndBulletView();
        }
    }

    /// <summary>A tap on the bullet view: the bullet finishes its flight at once.</summary>
    public void RifleEndBulletCam()
    {
        if (!BulletFiring || BulletTransform == null)
        {
            return;
        }

        // As the next shot does, a bullet near the end of its range still looks at least a metre ahead.
        var range = Math.Max(FinishRange - BulletDistance, 1f);
        if (World.Physics.Raycast(BulletTransform.Position, BulletTransform.Forward, range, out var hit, BulletLayerMask))
        {
            ResolveHit(hit, BulletTransform.Position, BulletTransform.Forward);
        }

        EndBulletView();
    }

    private void EndBulletView()
    {
        RiffleBulletObj?.SetActive(false);
        var longShot = BulletDistance > 95f;
        BulletFiring = false;
        if (BulletCamera != null)
        {
            BulletCamera.Enabled = false;
        }

        if (MainCamera != null)
        {
            MainCamera.Enabled = true;
        }

        OurNGUIMessages?.ZoomSliderObj?.SetActive(JeepPickRiffle);
        if (longShot)
        {
            LongShotCount++;
            var prefs = World.Prefs;
            prefs.SetInt(LongShotKey, prefs.GetInt(LongShotKey) + 1);
            prefs.Save();
        }

        UpdateBulletIcons();
        if (JeepPickRiffle)
        {
            HeartbeatSound?.Play();
        }
    }

    /// <summary>The award counter of long shots.</summary>
    public const string LongShotKey = "TrophyEmblemDataAmount7";

    private void UpdateBulletIcons()
    {
        var camera = OurShooterGameCamera;
        if (camera != null)
        {
            camera.JeepRifleBulletsNo = JeepRifleBulletsNo;
            camera.RifleBulletSetup();
        }
    }

    /// <summary>The object the last rifle shot struck, "" before any.</summary>
    public string LastHitName = string.Empty;

    private void ResolveHit(in RaycastHit hit, Vector3 origin, Vector3 direction)
    {
        LastHitName = hit.GameObject?.Name ?? string.Empty;
        // Tell the aimer what was hit.
        if (OurGunAimer != null)
        {
            OurGunAimer.AnimalsObj ??= OurMainLoop?.AnimalsObj;
            OurGunAimer.ResolveRifleHit(hit, origin, direction);
        }

        // The driver shot from the jeep.
        if (Is4x4 && DriverColObj != null && hit.GameObject == DriverColObj)
        {
            OurAIHumanCharController?.JeepDie();
            return;
        }

        // The windscreen shot.
        if (JeepWindScreenObj != null && hit.GameObject == JeepWindScreenObj)
        {
            SmashWindscreen();
            return;
        }

        // A miss or a hit on scenery: the hit sound where it struck.
        if (OurMainLoop == null || !OurMainLoop.BulletHitSomething)
        {
            if (HitSound != null)
            {
                HitSound.Transform.Position = hit.Point;
                HitSound.PlayOneShot(HitSound.Clip, 0.6f);
            }
        }
    }

    private void SmashWindscreen()
    {
        if (JeepWindScreenObj == null || !JeepWindScreenObj.ActiveSelf)
        {
            return;
        }

        JeepWindScreenObj.SetActive(false);
        JeepGlassFrontObj?.SetActive(true);
        GlassSound?.Play();
        OurMainLoop?.AwayTweenerBegin();
    }

    /// <summary>A shot from the ranger on foot: the windscreen breaks if it was what he hit.</summary>
    public void OnFire(Vector3 hitPoint)
    {
        var aimer = OurGunAimer;
        if (aimer != null && JeepWindScreenObj != null && aimer.RayHitSomething.GameObject == JeepWindScreenObj)
        {
            SmashWindscreen();
        }
    }
}
