using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The river boat; never part of the jeep editions. It needs no vehicle controller: each physics step it
/// pushes its own body forward and turns it, and floats at the water's surface. The ranger boards it by
/// walking up to its stern and steps off beside it wherever there is shallow ground under its side.
/// </summary>
public sealed class RiverBoatMain : Component
{
    public const float BoardingReach = 2.35f;
    public const int TransitionFrames = 15;
    public const float ExitRay = 2.5f;
    public const float ExitNearest = 0.5f;
    public const float ExitFarthest = 2.05f;
    public const int WaterCheckFrames = 14;
    public const int CountdownStepFrames = 21;

    /// <summary>Slower than this the boat counts as standing still, and her idling engine is cut.</summary>
    public const float StillSpeed = 0.05f;

    public bool BoatOn;
    public bool CanDriveBoat;
    public bool EnteringBoat;
    public bool ExitingBoat;
    public int EnterBoatCountNo;
    public int ExitBoatCountNo;
    public float Speed = 25f;
    public float Turning = 1.5f;
    public float speedForward;
    public float killEngine;
    public float killEngineSoundTimeout = 3f;
    public float steerValue;
    public float forwardValue;
    public float reverseValue;
    public float handbrakeValue;
    public int EnterCounterNo;
    public int EnterCounterWait;
    public int WaterCheckCount;
    public float RangerDistance;

    /// <summary>The ranger's death, copied here by the ranger.</summary>
    public bool RangerDead;
    public int RestartCount;

    /// <summary>The last exit test: whether it found ground, and how far below the exit mark.</summary>
    public bool ExitHit;
    public bool ExitAllowed;
    public float ExitDistance;
    public string ExitHitTag = "";

    /// <summary>How high the hull floats: its body's centre above the water's surface.</summary>
    public float FloatHeight = 0.25f;

    /// <summary>The share of the sideways speed the keel takes away each physics step.</summary>
    public float KeelGrip = 0.08f;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public SceneController? OurSceneController;
    public NGUIMessages? OurNGUIMessages;

    // ---- Scene objects ----
    public GameObject? BoatObj;
    public Transform? BoatTransform;
    public RigidBody? BoatRigidBody;
    public Transform? BoatStartTransform;
    public Transform? BoatEnterTransform;
    public GameObject? HumanSubObj;
    public Transform? HumanSubTransform;
    public Transform? HumanSubExitTransform;
    public Transform? HumanExitTestTransform;
    public int ExitLayerMask = Layers.Mask(WorldLayers.Terrain, WorldLayers.Walls, WorldLayers.Scenery) | Layers.Mask(Layers.Default);
    public GameObject? BoatWallsObj;
    public GameObject? WallsObj;
    public GameObject? RealShadow;
    public GameObject? BoatSmokeObj;
    public UiLabel? DistanceTest;
    public Transform? WaterDetectTrans;
    public GameObject? WaterSplash;
    public GameObject? EnterCounterObj;
    public UiLabel? EnterCounterLabel;
    public AudioSource? EngineIdleSound;

    // Every distance the exit ray can report, with two decimals, made once so the label allocates nothing.
    private static readonly string[] DistanceText = BuildDistanceText();

    private bool Paused => OurSceneController != null && OurSceneController.GamePaused;

    /// <summary>The ranger is in the boat: boarding, driving or not yet off it.</summary>
    public bool Mounted => CanDriveBoat || EnteringBoat || ExitingBoat;

    public void Restart()
    {
        RestartCount++;
        RangerDead = false;
        BoatObj?.SetActive(BoatOn);
        BoatWallsObj?.SetActive(false);
        if (OurMainLoop == null || !OurMainLoop.Is4x4Edition)
        {
            WallsObj?.SetActive(true);
        }

        EnteringBoat = ExitingBoat = CanDriveBoat = false;
        EnterBoatCountNo = ExitBoatCountNo = EnterCounterNo = EnterCounterWait = WaterCheckCount = 0;
        steerValue = forwardValue = reverseValue = speedForward = 0f;
        RealShadow?.SetActive(true);
        BoatSmokeObj?.SetActive(false);
        WaterSplash?.SetActive(false);
        EnterCounterObj?.SetActive(false);
        EngineIdleSound?.Stop();
        SetBoatRide(false);
        Park();
        if (BoatRigidBody != null)
        {
            BoatRigidBody.Velocity = Vector3.Zero;
            BoatRigidBody.AngularVelocity = Vector3.Zero;
            BoatRigidBody.WakeUp();
            BoatRigidBody.IsKinematic = true;
        }

        HumanSubObj?.SetActive(false);
        OurNGUIMessages?.BoatWalkButtonObj?.SetActive(false);
        DistanceTest?.GameObject.SetActive(false);
    }

    private void Park()
    {
        if (BoatStartTransform != null)
        {
            PlaceAt(BoatStartTransform.Position, BoatStartTransform.Rotation);
        }
    }

    /// <summary>Floats the parked boat at a point of the water, turned to a heading (the console's "boat at").</summary>
    public void PlaceAt(Vector3 at, Quaternion rotation)
    {
        if (BoatTransform == null)
        {
            return;
        }

        var yaw = Hunter.Platform.Transform.ToEuler(rotation).Y;
        var position = new Vector3(at.X, WaterLevel + FloatHeight, at.Z);
        var heading = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        BoatTransform.SetPositionAndRotation(position, heading);
        var body = BoatRigidBody;
        if (body != null)
        {
            if (!body.IsKinematic)
            {
                body.MovePosition(position);
                body.MoveRotation(heading);
            }

            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }

        World.Physics.SyncTransforms();
    }

    private float _waterLevel = float.NaN;

    // Every lake and river of a map shares one surface height; looked up once.
    private float WaterLevel
    {
        get
        {
            if (float.IsNaN(_waterLevel))
            {
                _waterLevel = WorldTerrain.GroundOf(World)?.Layout.WaterLevel ?? 0f;
            }

            return _waterLevel;
        }
    }

    private void SetBoatRide(bool riding)
    {
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.BoatRide = riding;
            if (riding)
            {
                OurShooterGameCamera.BoatTarget = BoatTransform;
            }
        }
    }

    protected override void FixedUpdate()
    {
        var body = BoatRigidBody;
        if (!BoatOn || body == null || body.IsKinematic || BoatTransform == null)
        {
            return;
        }

        if (CanDriveBoat && !Paused && !RangerDead)
        {
            var input = World.Input;
            steerValue = Math.Clamp(input.GetAxis("Horizontal"), -1f, 1f);
            forwardValue = Math.Clamp(input.GetAxis("Vertical"), -1f, 1f);
        }
        else
        {
            steerValue = forwardValue = 0f;
        }

        reverseValue = Math.Min(forwardValue, 0f);

        // The hull stays level on the surface: only its heading turns, and the water holds it up.
        var yaw = Hunter.Platform.Transform.ToEuler(body.Rotation).Y + steerValue * Turning;
        var heading = Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
        body.MoveRotation(heading);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var velocity = body.Velocity;
        velocity.Y = 0f;

        // The keel: the water resists the hull sideways far more than along it, so she goes where she points.
        var right = Vector3.Transform(Vector3.UnitX, heading);
        velocity -= right * (Vector3.Dot(velocity, right) * KeelGrip);
        body.Velocity = velocity;
        body.AngularVelocity = Vector3.Zero;
        var at = body.Position;
        var surface = WaterLevel + FloatHeight;
        if (MathF.Abs(at.Y - surface) > 0.001f)
        {
            body.MovePosition(new Vector3(at.X, surface, at.Z));
        }

        body.AddForce(forward * (Speed * forwardValue));
        speedForward = Vector3.Dot(body.Velocity, forward);
        EngineSound();
    }

    private void EngineSound()
    {
        var idle = EngineIdleSound;
        if (idle == null || !CanDriveBoat)
        {
            return;
        }

        idle.Pitch = Math.Clamp(speedForward / 6f + 1f, 0.75f, 2.5f);
        var now = Time.TimeSinceStart;
        if (forwardValue > 0f)
        {
            if (!idle.IsClipPlaying)
            {
                idle.Play();
            }

            killEngine = now + killEngineSoundTimeout;
        }
        else if (MathF.Abs(speedForward) < StillSpeed && now > killEngine)
        {
            // The water's drag never quite brings her to a dead stop; a drift this slow is standing still.
            idle.Stop();
        }
    }

    protected override void Update()
    {
        // Bought during a hunt: the boat comes at once, moored at its start.
        if (BoatObj != null && BoatObj.ActiveSelf != BoatOn && !Mounted)
        {
            BoatObj.SetActive(BoatOn);
            if (BoatOn)
            {
                Park();
            }
        }

        if (!BoatOn || Paused)
        {
            return;
        }

        var ranger = OurAIHumanCharController;

        // A dead ranger stops the boat.
        if ((RangerDead || (ranger != null && ranger.RangerDead)) && Mounted)
        {
            DeadStop();
            return;
        }

        // Near enough with the count hidden: show the way aboard.
        var countdownHidden = EnterCounterObj == null || !EnterCounterObj.ActiveSelf;
        if (countdownHidden && !CanDriveBoat && !EnteringBoat && !ExitingBoat && ranger != null && !ranger.RangerDead && !RangerDead
            && BoatEnterTransform != null && MayBoard(ranger))
        {
            RangerDistance = Vector3.Distance(BoatEnterTransform.Position, ranger.Transform.Position);
            if (RangerDistance < BoardingReach)
            {
                EnterBoat();
            }
        }

        // Boarding ends after its frames.
        if (EnteringBoat && ++EnterBoatCountNo > TransitionFrames)
        {
            EnteringBoat = false;
        }

        if (ExitingBoat && ++ExitBoatCountNo > TransitionFrames)
        {
            ExitingBoat = false;
            EnterCounterNo = 5;
            EnterCounterWait = 0;
            ShowCount();
            EnterCounterObj?.SetActive(true);
        }

        // Count down before the ranger may board again.
        CountdownStep();

        // Nothing more until someone steers.
        if (!CanDriveBoat)
        {
            return;
        }

        var walk = OurNGUIMessages?.BoatWalkButtonObj;
        var canLeave = ExitTest();
        walk?.SetActive(canLeave && !EnteringBoat);
        if (DistanceTest != null)
        {
            DistanceTest.GameObject.SetActive(ExitHit);
            if (ExitHit)
            {
                DistanceTest.Text = DistanceText[Math.Clamp((int)MathF.Round(ExitDistance * 100f), 0, DistanceText.Length - 1)];
            }
        }

        HoldAtSeat();
        if (++WaterCheckCount % WaterCheckFrames == 0)
        {
            WaterCheckCount = 0;
            WaterStep();
        }
    }

    // On a horse, on the bike or in the jeep the ranger is already carried: the boat is no second seat.
    private static bool MayBoard(AIHumanCharacterController ranger) =>
        !ranger.RangerInJeep && !ranger.HorseRide && !ranger.BikeRide && ranger.RangerAbleToEnter
        && ranger.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The one test for stepping off, used both to show the walk button and to let the ranger go: ground
    /// (not a wall) below the exit mark beside the boat, farther than 0.5 m and nearer than 2.05 m.
    /// </summary>
    public bool ExitTest()
    {
        ExitHit = ExitAllowed = false;
        ExitDistance = 0f;
        ExitHitTag = "";
        if (HumanExitTestTransform == null || HumanSubExitTransform == null || Paused)
        {
            return false;
        }

        HumanExitTestTransform.Position = HumanSubExitTransform.Position;
        if (!World.Physics.Raycast(HumanExitTestTransform.Position, -Vector3.UnitY, ExitRay, out var hit, ExitLayerMask))
        {
            return false;
        }

        ExitHit = true;
        ExitDistance = hit.Distance;
        ExitHitTag = hit.Collider?.GameObject.Tag ?? "";
        ExitAllowed = !hit.CompareTag(GameTags.Wall) && hit.Distance > ExitNearest && hit.Distance < ExitFarthest;
        return ExitAllowed;
    }

    private void WaterStep()
    {
        if (WaterDetectTrans == null || WaterSplash == null)
        {
            return;
        }

        if (World.Physics.Raycast(WaterDetectTrans.Position, -Vector3.UnitY, 10f, out var hit, WorldLayers.GroundMask) && hit.CompareTag(GameTags.Water))
        {
            var at = WaterDetectTrans.Position;
            WaterSplash.Transform.Position = new Vector3(at.X, hit.Point.Y + 0.03f, at.Z);
            WaterSplash.SetActive(true);
        }
        else
        {
            WaterSplash.SetActive(false);
        }
    }

    // The engine left idling falls silent as the count runs out.
    private void CountdownStep() => EntryCountdown.Step(EnterCounterObj, EnterCounterLabel, ref EnterCounterNo, ref EnterCounterWait, CountdownStepFrames, EngineIdleSound);

    private void ShowCount() => EntryCountdown.Show(EnterCounterLabel, EnterCounterNo);

    private void HoldAtSeat()
    {
        if (HumanSubTransform != null)
        {
            OurMainLoop?.HumanObj?.Transform.SetPositionAndRotation(HumanSubTransform.Position, HumanSubTransform.Rotation);
        }
    }

    private void DeadStop()
    {
        CanDriveBoat = EnteringBoat = ExitingBoat = false;
        OurNGUIMessages?.BoatWalkButtonObj?.SetActive(false);
        OurMainLoop?.LeftJoystickObj?.SetActive(false);
        DistanceTest?.GameObject.SetActive(false);
        SetBoatRide(false);
        if (EngineIdleSound != null)
        {
            var coasting = speedForward > 0f ? speedForward - 0.05f : speedForward;
            EngineIdleSound.Pitch = Math.Clamp(coasting / 6f, 0f, 2.5f);
        }
    }

    /// <summary>Boards: the ranger takes the seat and drives.</summary>
    public void EnterBoat()
    {
        if (EnteringBoat || ExitingBoat)
        {
            return;
        }

        var ranger = OurAIHumanCharController;
        var director = OurMainLoop;
        EnteringBoat = true;
        CanDriveBoat = true;
        SetBoatRide(true);
        ranger?.CampFireButtonObj?.SetActive(false);
        ranger?.NightVisionOff();
        BoatSmokeObj?.SetActive(true);
        EnterBoatCountNo = 0;
        if (BoatRigidBody != null)
        {
            BoatRigidBody.WakeUp();
            BoatRigidBody.IsKinematic = false;
            BoatRigidBody.Velocity = Vector3.Zero;
            BoatRigidBody.AngularVelocity = Vector3.Zero;
        }

        BoatWallsObj?.SetActive(true);
        WallsObj?.SetActive(false);
        OurWeaponStateController?.GunAimTarget?.SetActive(false);
        OurNGUIMessages?.AimTargetObj?.SetActive(false);
        if (ranger != null)
        {
            ranger.ItemVeiwClose();
            ranger.RangerAbleToEnter = false;
        }

        director?.HumanObj?.SetActive(false);
        HoldAtSeat();
        HumanSubObj?.SetActive(true);
        OurNGUIMessages?.WeaponButtonsObj?.SetActive(false);
        director?.FireButtonObj?.SetActive(false);
        director?.ClipCounterObj?.SetActive(false);

        // The walk button waits for the exit test below the boat's side, which runs from the next frame.
        OurNGUIMessages?.BoatWalkButtonObj?.SetActive(false);
        director?.RightJoystickObj?.SetActive(false);
        director?.FadeIn();
    }

    /// <summary>The walk button (and E): steps off onto the ground beside the boat, if there is any.</summary>
    public void BoatExitSetup() => ExitBoat();

    public void ExitBoat()
    {
        if (ExitingBoat || EnteringBoat || !CanDriveBoat)
        {
            return;
        }

        // Only where there is ground to step onto.
        if (!ExitTest())
        {
            return;
        }

        // Set the landing point just above the ground.
        var test = HumanExitTestTransform!;
        var ground = test.Position - new Vector3(0f, ExitDistance, 0f);
        test.Position = ground + new Vector3(0f, 0.2f, 0f);

        // Start getting off.
        var ranger = OurAIHumanCharController;
        var director = OurMainLoop;
        ExitingBoat = true;
        BoatWallsObj?.SetActive(false);
        if (director == null || !director.Is4x4Edition)
        {
            WallsObj?.SetActive(true);
        }

        CanDriveBoat = false;
        SetBoatRide(false);
        ExitBoatCountNo = 0;
        HumanSubObj?.SetActive(false);
        var human = director?.HumanObj;
        if (human != null && BoatTransform != null)
        {
            var yaw = Hunter.Platform.Transform.ToEuler(BoatTransform.Rotation).Y;
            human.Transform.SetPositionAndRotation(test.Position, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
            human.SetActive(true);
        }

        OurWeaponStateController?.UnHolsterGun();
        OurWeaponStateController?.GunAimTarget?.SetActive(true);
        OurNGUIMessages?.AimTargetObj?.SetActive(true);
        if (BoatRigidBody != null)
        {
            BoatRigidBody.Velocity = Vector3.Zero;
            BoatRigidBody.AngularVelocity = Vector3.Zero;
            BoatRigidBody.IsKinematic = true;
        }

        BoatSmokeObj?.SetActive(false);
        WaterSplash?.SetActive(false);
        OurNGUIMessages?.WeaponButtonsObj?.SetActive(true);
        OurNGUIMessages?.BoatWalkButtonObj?.SetActive(false);
        DistanceTest?.GameObject.SetActive(false);
        if (ranger != null)
        {
            ranger.RangerAbleToEnter = true;
            ranger.UsePistol();
        }

        if (director != null)
        {
            director.RightJoystickObj?.SetActive(!director.GyroOn);
            director.FireButtonObj?.SetActive(true);
            director.ClipCounterObj?.SetActive(OurWeaponStateController is not { UnlimitedClips: true });
        }

        OurShooterGameCamera?.ResetRightJoy();
        director?.FadeIn();
    }

    private static string[] BuildDistanceText()
    {
        var texts = new string[(int)(ExitRay * 100f) + 1];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = (i / 100f).ToString("0.00", System.Globalization.CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
