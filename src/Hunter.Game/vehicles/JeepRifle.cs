using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>The jeep's scoped rifle: raising and lowering it, the zoom, the shot and the camera that rides its bullet.</summary>
/// <remarks>The jeep owns one and calls it at fixed points of its frame; the jeep's seat, camera and controls stay the jeep's.</remarks>
public sealed class JeepRifle
{
    private readonly CarMain _car;

    public JeepRifle(CarMain car) => _car = car;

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
    public bool RifleUp => _car.JeepPickRiffle;

    internal Camera? MainCamera => _car.OurMainLoop?.GameCamera;

    /// <summary>Raises the rifle; refused while another move runs.</summary>
    public void JeepPickRiffleSetup()
    {
        if (_car.AnyTransition || !_car.Mounted || _car.RangerDead)
        {
            return;
        }

        // Close the quest panel first.
        var quest = _car.OurMainLoop?.OurQuest;
        if (quest != null && quest.AnimalQuestShowing)
        {
            quest.QuestClose();
        }

        _car.JeepPickRiffle = true;
        _car.CanJeepDrive = false;
        _car.handbrakeValue = 1f;

        // Raise the scope: camera, hud and figure.
        var camera = _car.OurShooterGameCamera;
        var hud = _car.OurNGUIMessages;
        hud?.JeepWalkButtonObj?.SetActive(false);
        hud?.JeepZoomButtonsObj?.SetActive(false);
        if (camera != null)
        {
            camera.CanJeepDrive = true;
            camera.CameraJeepZoomOut = false;
            camera.RifleFocusTransform = _car.CameraRifleFocusTransform;
            camera.JeepTarget = _car.DriverSteer ? _car.CameraRifleBackTransform : _car.CameraRifleFocusTransform;
            if (_car.DriverSteer)
            {
                camera.ZoomInEnd();
            }
            else
            {
                camera.CameraJeepZoom = true;
            }
        }

        _car.TransitionEnds = _car.Time.TimeSinceStart + (_car.DriverSteer ? 0f : CarMain.RifleSeconds);

        // Zoom out fully.
        ZoomKeyY = OldZoomKeyY = 0f;
        ApplyZoomLength(60f);

        // A full clip.
        JeepRifleBulletsNo = RifleRounds;
        MinTimeBetweenPlays = 0.5f;
    }

    internal void RifleUpStep(float now)
    {
        _car.handbrakeValue = 1f;
        _car.HoldAtSeat();

        // The ranger faces where the scope looks, for the creatures that watch him and for what is ahead.
        var human = _car.OurMainLoop?.HumanObj;
        var view = MainCamera;
        if (_car.DisplayScope && human != null && view != null)
        {
            var yaw = Hunter.Platform.Transform.ToEuler(view.Transform.Rotation).Y;
            human.Transform.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        }
        if (!_car.DisplayScope)
        {
            // The scope comes up with the figure's rifle at the shoulder and the camera at the sight.
            if (now < _car.TransitionEnds || _car.OurShooterGameCamera is { InJeepRifleCam: false })
            {
                return;
            }

            var hud = _car.OurNGUIMessages;
            hud?.ScopeObj?.SetActive(true);
            hud?.RifleControlsObj?.SetActive(true);
            hud?.ZoomSliderObj?.SetActive(true);
            hud?.ZoomOutButtonObj?.SetActive(true);
            hud?.BrakeGoButtonsObj?.SetActive(_car.DriverSteer);
            if (_car.OurShooterGameCamera != null)
            {
                _car.OurShooterGameCamera.JeepRifleBulletsNo = JeepRifleBulletsNo;
                _car.OurShooterGameCamera.RifleBulletSetup();
            }

            _car.DisplayScope = true;
        }

        if (BulletFiring)
        {
            return;
        }

        if (ZoomSfx)
        {
            ZoomSfx = false;
            OldZoomKeyY = ZoomKeyY;
            if (_car.ZoomSound != null && !_car.ZoomSound.IsClipPlaying)
            {
                _car.ZoomSound.Play();
            }
        }
        else
        {
            _car.ZoomSound?.Stop();
        }
    }

    /// <summary>Lowers the rifle; refused while getting in or out or already lowering.</summary>
    public void JeepLayRiffleSetup()
    {
        if (_car.JeepEnter || _car.JeepExit || _car.JeepLayRiffle || !_car.JeepPickRiffle)
        {
            return;
        }

        if (BulletFiring)
        {
            EndBulletView();
        }

        // Start laying the rifle down.
        _car.JeepLayRiffle = true;
        _car.JeepPickRiffle = false;
        _car.DisplayScope = false;

        // Camera back behind the jeep.
        var camera = _car.OurShooterGameCamera;
        if (camera != null)
        {
            camera.CameraJeepZoom = false;
            camera.CameraJeepZoomOut = true;
            camera.InJeepRifleCam = false;
            camera.DriverSteer = false;
            camera.JeepTarget = _car.JeepTransform;
            camera.CanJeepDrive = true;
        }

        _car.ZoomSound?.Stop();
        _car.HeartbeatSound?.Stop();
        ApplyZoomLength(60f);

        // The driver stops with the rifle down.
        _car.DriverSteer = false;
        _car.DriverGoing = false;
        _car.DriverObj?.SetActive(false);
        _car.DriverColObj?.SetActive(false);
        var hud = _car.OurNGUIMessages;
        hud?.ScopeObj?.SetActive(false);
        hud?.RifleControlsObj?.SetActive(false);
        hud?.ZoomSliderObj?.SetActive(false);
        hud?.ZoomOutButtonObj?.SetActive(false);
        hud?.BrakeGoButtonsObj?.SetActive(false);
        _car.TransitionEnds = _car.Time.TimeSinceStart + CarMain.RifleSeconds;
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

    internal void ApplyZoom()
    {
        ZoomSfx = true;
        ApplyZoomLength(Math.Max(1f, 60f - 60f * ZoomKeyY));
    }

    internal void ApplyZoomLength(float degrees)
    {
        ZoomLength = degrees;
        var camera = MainCamera;
        if (camera != null)
        {
            camera.FieldOfView = degrees;
            camera.FarClipPlane = MainLoop.FarClipDistance + 60f - degrees;
        }
    }

    public void ZoomSfxOff() => _car.ZoomSound?.Stop();

    /// <summary>The rifle's fire: at once on a near target, otherwise a bullet the camera rides.</summary>
    public void FireButtonClicked()
    {
        // No shot while the last hit is still shown.
        var director = _car.OurMainLoop;
        if (director != null && director.BulletHitSomething)
        {
            return;
        }

        _car.ZoomSound?.Stop();
        ZoomSfx = false;

        // Fire only with the scope up and the shot interval passed.
        var now = _car.Time.TimeSinceStart;
        if (!_car.DisplayScope || now <= TimeSinceLastPlay + MinTimeBetweenPlays)
        {
            return;
        }

        TimeSinceLastPlay = now;
        ShotCount++;
        _car.RifleFireSound?.Play();

        // Spend a round; an empty clip reloads.
        JeepRifleBulletsNo--;
        if (JeepRifleBulletsNo <= 0)
        {
            _car.RifleReloadSound?.Play();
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
            if (_car.World.Physics.Raycast(BulletTransform.Position, BulletTransform.Forward, range, out var last, BulletLayerMask))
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
        if (_car.World.Physics.Raycast(origin, forward, NearShotRange, out var near, BulletLayerMask))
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

        _car.OurNGUIMessages?.ZoomSliderObj?.SetActive(false);
        camera.Enabled = false;
    }

    /// <summary>The instant shot in the jeep: the rifle's fire while its scope is shown.</summary>
    public bool TryInstantShot()
    {
        if (!_car.DisplayScope)
        {
            return false;
        }

        FireButtonClicked();
        return true;
    }

    internal void BulletStep()
    {
        if (!BulletFiring || BulletTransform == null)
        {
            return;
        }

        // Step the bullet along its path.
        var position = BulletTransform.Position;
        var forward = BulletTransform.Forward;
        if (_car.World.Physics.Raycast(position, forward, 8f, out var hit, BulletLayerMask))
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
        if (_car.World.Physics.Raycast(BulletTransform.Position, BulletTransform.Forward, range, out var hit, BulletLayerMask))
        {
            ResolveHit(hit, BulletTransform.Position, BulletTransform.Forward);
        }

        EndBulletView();
    }

    internal void EndBulletView()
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

        _car.OurNGUIMessages?.ZoomSliderObj?.SetActive(_car.JeepPickRiffle);
        if (longShot)
        {
            LongShotCount++;
            var prefs = _car.World.Prefs;
            prefs.SetInt(LongShotKey, prefs.GetInt(LongShotKey) + 1);
            prefs.Save();
        }

        UpdateBulletIcons();
        if (_car.JeepPickRiffle)
        {
            _car.HeartbeatSound?.Play();
        }
    }

    /// <summary>The award counter of long shots.</summary>
    public const string LongShotKey = "TrophyEmblemDataAmount7";

    internal void UpdateBulletIcons()
    {
        var camera = _car.OurShooterGameCamera;
        if (camera != null)
        {
            camera.JeepRifleBulletsNo = JeepRifleBulletsNo;
            camera.RifleBulletSetup();
        }
    }

    /// <summary>The object the last rifle shot struck, "" before any.</summary>
    public string LastHitName = string.Empty;

    internal void ResolveHit(in RaycastHit hit, Vector3 origin, Vector3 direction)
    {
        LastHitName = hit.GameObject?.Name ?? string.Empty;
        // Tell the aimer what was hit.
        if (_car.OurGunAimer != null)
        {
            _car.OurGunAimer.AnimalsObj ??= _car.OurMainLoop?.AnimalsObj;
            _car.OurGunAimer.ResolveRifleHit(hit, origin, direction);
        }

        // The driver shot from the jeep.
        if (_car.Is4x4 && _car.DriverColObj != null && hit.GameObject == _car.DriverColObj)
        {
            _car.OurAIHumanCharController?.JeepDie();
            return;
        }

        // The windscreen shot.
        if (_car.JeepWindScreenObj != null && hit.GameObject == _car.JeepWindScreenObj)
        {
            SmashWindscreen();
            return;
        }

        // A miss or a hit on scenery: the hit sound where it struck.
        if (_car.OurMainLoop == null || !_car.OurMainLoop.BulletHitSomething)
        {
            if (_car.HitSound != null)
            {
                _car.HitSound.Transform.Position = hit.Point;
                _car.HitSound.PlayOneShot(_car.HitSound.Clip, 0.6f);
            }
        }
    }

    internal void SmashWindscreen()
    {
        if (_car.JeepWindScreenObj == null || !_car.JeepWindScreenObj.ActiveSelf)
        {
            return;
        }

        _car.JeepWindScreenObj.SetActive(false);
        _car.JeepGlassFrontObj?.SetActive(true);
        _car.GlassSound?.Play();
        _car.OurMainLoop?.AwayTweenerBegin();
    }

    /// <summary>A shot from the ranger on foot: the windscreen breaks if it was what he hit.</summary>
    public void OnFire(Vector3 hitPoint)
    {
        var aimer = _car.OurGunAimer;
        if (aimer != null && _car.JeepWindScreenObj != null && aimer.RayHitSomething.GameObject == _car.JeepWindScreenObj)
        {
            SmashWindscreen();
        }
    }
}
