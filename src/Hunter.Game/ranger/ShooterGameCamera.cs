using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The game camera's controller. After all other work it follows the boat, bike, horse or jeep, shows the
/// jeep's rifle view, or, on foot, aims over the ranger's shoulder, backs away from walls and places the
/// aim point where the view's centre meets the world.
/// </summary>
public sealed partial class ShooterGameCamera : Component, IDrawPoseAdjuster
{
    /// <summary>Degrees of turn per pixel of mouse travel at the middle of the sensitivity slider.</summary>
    public const float MouseDegreesPerPixel = 0.12f;

    public bool GamePaused;
    public bool EasyControls;
    public bool PadControls;
    public bool InvertYOn;
    public bool GyroOn;
    public bool Tutorial;
    public float AimingMultiplier = 70f;

    /// <summary>The desktop's own factors on the aim slider: the mouse's and the gamepad stick's turn.</summary>
    public float MouseSensitivity = 1f;
    public float StickSensitivity = 1f;

    public float SliderAimingSpeed = 0.25f;
    public float AimingSpeed = 70f;
    public float horizontalAimingSpeed = 270f;
    public float verticalAimingSpeed = 270f;
    public float HelperSmoothingTime = 50f;
    public float smoothingTime = 0.5f;
    public float SmoothFollowHumanSmoothingTime = 4f;
    public float SmoothFollowHumanDisSmoothing = 6f;
    public Vector3 pivotOffset = new(1.3f, 0.5f, 0f);

    /// <summary>
    /// How far right of the ranger the camera stands while he aims: far enough that his shoulder and hat
    /// sit left of the cross and what he aims at stays in view.
    /// </summary>
    public float ShoulderSide = 0.85f;
    public Vector3 camOffset = new(0f, 0.7f, -2.4f);
    public Vector3 closeOffset = new(0.35f, 1.7f, 0f);
    public float maxVerticalAngle = 80f;
    public float minVerticalAngle = -80f;
    public float angleH;
    public float angleV;
    public float currentXRotationAngle;
    public float currentYRotationAngle;
    public float maxCamDist = 1f;
    public float padding = 0.1f;
    public int mask = RangerLayers.AimMask;
    public float prevDist;
    public float aimTargetDist;
    public Transform? Character;
    public Transform? aimTarget;
    public Transform? RangerAimTransform;
    public Transform? TutorialStartTransform;

    public bool CanJeepDrive;
    public bool DriverSteer;
    public bool CameraJeepZoom;
    public bool CameraJeepZoomOut;
    public bool InJeepRifleCam;
    public bool HorseRide;
    public bool BikeRide;
    public bool BoatRide;
    public bool CompoundBowOn;
    public bool HumanFalling;
    public bool RangerDead;
    public bool Is4x4Edition;

    public Transform? JeepTarget;

    /// <summary>The jeep whose rifle the left-half double tap fires in the rifle view.</summary>
    public Hunter.Game.Vehicles.CarMain? JeepRifle;
    public float JeepHeight = 2f;
    public float JeepDistance = 7f;
    public Transform? HorseTarget;
    public float HorseHeight = 2f;
    public float HorseDistance = 5f;
    public Transform? BikeTarget;
    public float BikeHeight = 2f;
    public float BikeDistance = 5f;
    public Transform? BoatTarget;
    public float BoatHeight = 3f;
    public float BoatDistance = 8f;
    public Transform? AircraftTarget;
    public float AircraftHeight = 3f;
    public float AircraftDistance = 10f;
    public Transform? RangerTarget;
    public float RangerHeight = 2f;
    public float RangerDistance = 5f;
    public float SmoothFollowRotationDamping = 3f;
    public float SmoothFollowHeightDamping = 2f;
    public Transform? RifleFocusTransform;
    public int JeepRifleBulletsNo;
    public GameObject?[] RifleBulletObj = new GameObject?[4];
    public GameObject? RightPadObj;
    public GameObject? RightStickObj;
    public GameObject? LeftJoystickObj;
    public Camera? OurCamera;

    /// <summary>Tilt rates (degrees per second about x and y) from the device; the desktop has none.</summary>
    public Vector3 TiltRate;

    public int RestartCount;

    private float _pivotHeight;
    private float _pivotX;
    private bool _pivotPlaced;

    protected override void Awake() => GamePaused = true;

    protected override void OnEnable()
    {
        World.Render.Motion.Add(this);
        _lookStep = -1;
        AimSensitivityUpdate();
        maxCamDist = 3f;
        OurCamera ??= GetComponent<Camera>();
    }

    /// <summary>Re-reads aim sensitivity, inverted look and tilt aiming from the saved options.</summary>
    public void AimSensitivityUpdate()
    {
        var prefs = World.Prefs;
        SliderAimingSpeed = UsableSensitivity(prefs.GetFloat(SaveKeys.ControlsSlider));
        AimingSpeed = SliderAimingSpeed * AimingMultiplier;
        horizontalAimingSpeed = verticalAimingSpeed = Math.Min(AimingMultiplier, AimingSpeed + 10f);
        InvertYOn = prefs.GetInt(SaveKeys.ControlsInvertYOn) == 1;
        GyroOn = prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
        Hunter.Game.Menu.DesktopOptions.ApplyToCamera(this);
        if (InJeepRifleCam)
        {
            LeftJoystickObj?.SetActive(!GyroOn);
        }
    }

    /// <summary>Applies the saved control scheme: easy or expert aiming, right pad or right stick.</summary>
    public void UpdateControls()
    {
        RightPadObj?.SetActive(false);
        RightStickObj?.SetActive(false);
        EasyControls = World.Prefs.GetInt(SaveKeys.EasyControls) == 1;
        PadControls = World.Prefs.GetInt(SaveKeys.PadControls) == 1;
        (PadControls ? RightPadObj : RightStickObj)?.SetActive(true);
    }

    /// <summary>Clears every mode and puts the camera behind the ranger.</summary>
    public void Restart()
    {
        RestartCount++;
        if (Is4x4Edition)
        {
            RightStickObj?.SetActive(false);
        }

        AimSensitivityUpdate();
        BikeRide = HorseRide = BoatRide = CompoundBowOn = HumanFalling = false;
        CanJeepDrive = InJeepRifleCam = CameraJeepZoom = CameraJeepZoomOut = false;
        ResetRightJoy();
        if (Tutorial && TutorialStartTransform != null)
        {
            Transform.SetPositionAndRotation(TutorialStartTransform.Position, TutorialStartTransform.Rotation);
        }
        else if (RangerAimTransform != null)
        {
            Transform.Position = RangerAimTransform.TransformPoint(new Vector3(0f, 0.8f, -2f));
            Transform.Rotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, angleH, 0f));
        }

        GyroOn = World.Prefs.GetInt(SaveKeys.ControlsGyroOn) == 1;
    }

    public void ResetRightJoy()
    {
        currentXRotationAngle = currentYRotationAngle = 0f;
        angleH = RangerAimTransform == null ? 0f : Hunter.Platform.Transform.ToEuler(RangerAimTransform.Rotation).Y;
        angleV = 0f;
        currentXRotationAngle = angleH;
        _pivotPlaced = false;
        if (aimTarget != null && RangerAimTransform != null)
        {
            aimTarget.Position = RangerAimTransform.Position;
        }
    }

    public void ResetEasyRightJoy() => angleV = 0f;

    /// <summary>Enters the jeep's rifle view.</summary>
    public void ZoomInEnd()
    {
        JeepDistance = 0.45f;
        InJeepRifleCam = true;
        CameraJeepZoom = false;
        angleH = RifleFocusTransform == null ? angleH : Hunter.Platform.Transform.ToEuler(RifleFocusTransform.Rotation).Y;
        angleV = 0f;
        if (OurCamera != null)
        {
            OurCamera.FarClipPlane = 90f;
        }

        JeepRifleBulletsNo = 3;
        RifleBulletSetup();
    }

    public void RifleBulletSetup()
    {
        for (var i = 1; i <= 3 && i < RifleBulletObj.Length; i++)
        {
            RifleBulletObj[i]?.SetActive(JeepRifleBulletsNo >= i);
        }
    }

    /// <summary>A double tap on the left half: the vehicle's own fire in the rifle view, otherwise the handgun.</summary>
    public void FireDoubleTapLeft(WeaponStateController? weapon)
    {
        if (InJeepRifleCam)
        {
            JeepRifle?.FireButtonClicked();
            return;
        }

        if (CanJeepDrive || HorseRide || BikeRide)
        {
            return;
        }

        weapon?.Fire();
    }

    protected override void OnDisable() => World.Render.Motion.Remove(this);

    protected override void LateUpdate()
    {
        if (GamePaused)
        {
            return;
        }

        var dt = Time.DeltaTime;
        if (BoatRide)
        {
            SmoothFollow(BoatTarget, BoatHeight, BoatDistance, dt);
        }
        else if (BikeRide)
        {
            SmoothFollow(BikeTarget, BikeHeight, BikeDistance, dt);
        }
        else if (HumanFalling)
        {
            if (RangerDistance > 2.5f)
            {
                RangerDistance -= 0.025f;
            }

            SmoothFollow(RangerTarget, RangerHeight, RangerDistance, dt);
        }
        else if (HorseRide)
        {
            SmoothFollow(HorseTarget, HorseHeight, HorseDistance, dt);
        }
        else if (CanJeepDrive && !InJeepRifleCam)
        {
            JeepFollow(dt);
        }
        else if (InJeepRifleCam)
        {
            RifleView(dt);
        }
        else
        {
            OnFoot(dt);
        }
    }

    private void JeepFollow(float dt)
    {
        if (CameraJeepZoom)
        {
            if (DriverSteer)
            {
                ZoomInEnd();
                return;
            }

            JeepHeight = JeepHeight > -2f ? JeepHeight - 0.2f : 0f;
            if (JeepDistance > 1.4f)
            {
                JeepDistance -= 0.2f;
            }
            else if (JeepDistance > 0.55f)
            {
                JeepDistance -= 0.1f;
            }
            else
            {
                ZoomInEnd();
                return;
            }
        }
        else if (CameraJeepZoomOut)
        {
            var done = true;
            if (JeepHeight < 2f)
            {
                JeepHeight += 0.1f;
                done = false;
            }

            if (JeepDistance < 7f)
            {
                JeepDistance += 0.2f;
                done = false;
            }

            CameraJeepZoomOut = !done;
        }

        SmoothFollow(JeepTarget, JeepHeight, JeepDistance, dt);
    }

    private void RifleView(float dt)
    {
        var fov = OurCamera?.FieldOfView ?? 60f;
        var zoomFilter = Math.Max(1f, (60f - fov) * AimingSpeed / 59f);
        horizontalAimingSpeed = verticalAimingSpeed = Math.Max(2f, AimingSpeed - zoomFilter);
        if (dt == 0f || Time.TimeScale == 0f || JeepTarget == null)
        {
            return;
        }

        float vertical;
        float speed;
        var mouseYaw = 0f;
        var mousePitch = 0f;
        if (GyroOn)
        {
            angleH -= TiltRate.Y * AimingSpeed * dt;
            vertical = TiltRate.X;
            speed = AimingSpeed;
        }
        else
        {
            var input = World.Input;
            angleH += input.GetAxis("Horizontal") * horizontalAimingSpeed * dt;
            vertical = input.GetAxis("Vertical") * (InvertYOn ? -1f : 1f);
            speed = verticalAimingSpeed;
            if (input.MouseCaptured)
            {
                // The desktop's mouse and right stick aim the scope too, finer the further it is zoomed.
                var scale = MouseDegreesPerPixel * horizontalAimingSpeed / 35f;
                mouseYaw = input.MouseDelta.X * scale;
                mousePitch = input.MouseDelta.Y * (InvertYOn ? -1f : 1f) * scale;
                angleH += mouseYaw + Math.Clamp(input.GetAxis("Horizontal4"), -1f, 1f) * horizontalAimingSpeed * dt;
                angleV -= mousePitch - Math.Clamp(input.GetAxis("Vertical4"), -1f, 1f) * speed * dt;
            }
        }

        angleV += vertical * speed * dt;
        KeepAnglesUsable();
        var unclampedV = angleV;
        angleV = Math.Clamp(angleV, minVerticalAngle, maxVerticalAngle);
        Transform.SetPositionAndRotation(JeepTarget.Position, Hunter.Platform.Transform.FromEuler(new Vector3(-angleV, angleH, 0f)));
        NoteDrawLook(DrawLook.Rifle, -angleV, angleH, unclampedV == angleV ? mousePitch : 0f, mouseYaw);
        PlaceAimPoint();
    }

    private void OnFoot(float dt)
    {
        if (Character == null)
        {
            return;
        }

        var input = World.Input;
        var rate = 7f;
        var mouseYaw = 0f;
        var mousePitch = 0f;
        if (GyroOn)
        {
            angleH -= TiltRate.Y * AimingSpeed * dt;
            angleV -= TiltRate.X * AimingSpeed * dt;
        }
        else
        {
            var leftX = RangerDead ? 0f : input.GetAxis("Horizontal");
            var leftY = RangerDead ? 0f : input.GetAxis("Vertical");
            var rightX = PadControls ? Math.Clamp(input.GetAxis("Horizontal3"), -4f, 4f) : Math.Clamp(input.GetAxis("Horizontal4"), -1f, 1f) * StickSensitivity;
            var rightY = PadControls ? Math.Clamp(input.GetAxis("Vertical3"), -4f, 4f) : Math.Clamp(input.GetAxis("Vertical4"), -1f, 1f) * StickSensitivity;
            var gunOn = Weapon?.gunOn ?? true;
            var easy = Math.Min(1f, 2.5f * dt);
            if (EasyControls && leftY != 0f && !gunOn && !CompoundBowOn)
            {
                RightStickObj?.SetActive(false);
                ResetEasyRightJoy();
                _pivotX += (0f - _pivotX) * easy;
                angleV = 0f;
                leftX = Math.Clamp(leftX, -0.6f, 0.6f);
                angleH += leftY > 0f ? leftX * HelperSmoothingTime * dt : -leftX * HelperSmoothingTime * dt;
                rate = SmoothFollowHumanSmoothingTime;
            }
            else
            {
                if (EasyControls)
                {
                    RightStickObj?.SetActive(true);
                }

                var aimSide = !EasyControls && leftY != 0f && !gunOn && !CompoundBowOn ? 0f : ShoulderSide;
                _pivotX += (aimSide - _pivotX) * easy;
                var invert = InvertYOn ? -1f : 1f;
                angleH += rightX * AimingSpeed * dt;
                angleV -= rightY * invert * AimingSpeed * dt;
            }

            if (input.MouseCaptured)
            {
                // The desktop's mouse turns the view by its travel, scaled by the same slider, in either
                // scheme: the easy scheme's steering with the left stick is for touch screens and pads.
                var scale = MouseDegreesPerPixel * AimingSpeed / 35f * MouseSensitivity;
                mouseYaw = input.MouseDelta.X * scale;
                mousePitch = input.MouseDelta.Y * (InvertYOn ? -1f : 1f) * scale;
                angleH += mouseYaw;
                angleV += mousePitch;
            }
        }

        KeepAnglesUsable();
        var unclampedV = angleV;
        angleV = Math.Clamp(angleV, minVerticalAngle, maxVerticalAngle);
        if (unclampedV != angleV)
        {
            mousePitch = 0f;
        }

        // A mouse turns the view at once, as desktop players expect of it; sticks and the easy scheme's
        // steering still ease in. The view never eases past the limits the mouse is held to.
        currentXRotationAngle = WrapAngle(currentXRotationAngle + mouseYaw, angleH);
        currentYRotationAngle = Math.Clamp(currentYRotationAngle + mousePitch, minVerticalAngle, maxVerticalAngle);
        var t = Math.Clamp(rate * dt, 0f, 1f);
        currentXRotationAngle = LerpAngle(currentXRotationAngle, angleH, t);
        currentYRotationAngle = LerpAngle(currentYRotationAngle, angleV, t);
        var aimRotation = Hunter.Platform.Transform.FromEuler(new Vector3(currentYRotationAngle, currentXRotationAngle, 0f));
        var yawRotation = Hunter.Platform.Transform.FromEuler(new Vector3(0f, angleH, 0f));
        Transform.Rotation = aimRotation;

        var hips = Character.Position;
        _pivotHeight = _pivotPlaced ? _pivotHeight + (hips.Y - _pivotHeight) * Math.Clamp(SmoothFollowHumanDisSmoothing * dt, 0f, 1f) : hips.Y;
        _pivotPlaced = true;
        var pivot = new Vector3(hips.X, _pivotHeight, hips.Z);
        var offset = pivotOffset;
        offset.X = _pivotX;
        var far = pivot + Vector3.Transform(offset, yawRotation) + Vector3.Transform(camOffset, aimRotation);
        var near = hips + Vector3.Transform(closeOffset, yawRotation);
        var farDistance = Vector3.Distance(far, near);
        maxCamDist += (farDistance - maxCamDist) * Math.Clamp(5f * dt, 0f, 1f);
        var direction = farDistance > 1e-5f ? (far - near) / farDistance : Vector3.Zero;
        maxCamDist = CameraDistance(near, direction, maxCamDist);
        Transform.Position = near + direction * maxCamDist;
        NoteDrawLook(DrawLook.OnFoot, currentYRotationAngle, currentXRotationAngle, mousePitch, mouseYaw);
        PlaceAimPoint();
    }

    /// <summary>The distance the camera may stand from the near point: short of anything in the way, never below 0.</summary>
    public float CameraDistance(Vector3 near, Vector3 direction, float wanted)
    {
        if (World.Physics.Raycast(near, direction, wanted + padding, out var hit, mask))
        {
            return Math.Max(0f, hit.Distance - padding);
        }

        return wanted;
    }

    /// <summary>The weapon controller whose drawn gun keeps the camera at the shoulder.</summary>
    public WeaponStateController? Weapon;

    private void PlaceAimPoint()
    {
        if (aimTarget == null)
        {
            return;
        }

        var position = Transform.Position;
        var forward = Transform.Forward;
        prevDist = Vector3.Distance(aimTarget.Position, position);
        aimTargetDist = World.Physics.Raycast(position, forward, 100f, out var hit, mask)
            ? hit.Distance + 0.05f
            : Math.Max(5f, prevDist);
        aimTarget.Position = position + forward * aimTargetDist;
    }

    private void SmoothFollow(Transform? target, float height, float distance, float dt)
    {
        if (target == null)
        {
            return;
        }

        var wantedYaw = Hunter.Platform.Transform.ToEuler(target.Rotation).Y;
        var wantedHeight = target.Position.Y + height;
        var currentYaw = Hunter.Platform.Transform.ToEuler(Transform.Rotation).Y;
        var currentHeight = Transform.Position.Y;
        currentYaw = LerpAngle(currentYaw, wantedYaw, Math.Clamp(dt * SmoothFollowRotationDamping, 0f, 1f));
        currentHeight += (wantedHeight - currentHeight) * Math.Clamp(dt * SmoothFollowHeightDamping, 0f, 1f);
        var back = Vector3.Transform(Vector3.UnitZ, Hunter.Platform.Transform.FromEuler(new Vector3(0f, currentYaw, 0f)));
        var position = target.Position - back * distance;
        position.Y = currentHeight;
        Transform.Position = position;
        Transform.LookAt(target.Position);
    }

    /// <summary>
    /// The saved sensitivity as the camera may use it: as stored (the camera does not clamp it), except
    /// that a value that is not a number counts as 0 and one beyond what a save may hold is held at that limit.
    /// </summary>
    public static float UsableSensitivity(float saved)
    {
        if (!float.IsFinite(saved))
        {
            return 0f;
        }

        return Math.Clamp(saved, -PrefStore.MaxFloatMagnitude, PrefStore.MaxFloatMagnitude);
    }

    /// <summary>
    /// Keeps the turn angles within one turn and finite: a huge step of input (an extreme sensitivity, a
    /// wild mouse) may wrap the view round, but never leaves an angle that later arithmetic cannot use.
    /// </summary>
    private void KeepAnglesUsable()
    {
        angleH = WrapAngle(angleH, currentXRotationAngle);
        currentXRotationAngle = WrapAngle(currentXRotationAngle, angleH);
        angleV = float.IsFinite(angleV) ? angleV : 0f;
        currentYRotationAngle = float.IsFinite(currentYRotationAngle) ? currentYRotationAngle : angleV;
    }

    private static float WrapAngle(float angle, float fallback)
    {
        if (!float.IsFinite(angle))
        {
            angle = float.IsFinite(fallback) ? fallback : 0f;
        }

        angle %= 360f;
        return angle > 180f ? angle - 360f : angle < -180f ? angle + 360f : angle;
    }

    /// <summary>Moves an angle toward another along the shorter way by a fraction of the gap.</summary>
    public static float LerpAngle(float from, float to, float t)
    {
        var delta = (to - from) % 360f;
        if (delta > 180f)
        {
            delta -= 360f;
        }
        else if (delta < -180f)
        {
            delta += 360f;
        }

        return from + delta * t;
    }
}
