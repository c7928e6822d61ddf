using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The thrown portal mirror: the ranger throws it, it lands, grows to full size and opens a way to a
/// random far point of the map, whose areas it loads at once. Walking into it carries him there, the
/// view opening wide and narrowing again as he arrives; unused, it closes after a short countdown.
/// </summary>
public sealed class AIPortalMirror : Component
{
    public const float EnterReach = 1.9f;
    public const float AreaReach = 135f;
    public const float GrowStep = 0.05f;
    public const int CountdownStepFrames = 51;
    public const float ThrowForward = 510f;
    public const float ThrowUp = 100f;

    public bool PortalActivate;
    public bool PortalOn;
    public bool PortalHumanThrow;
    public bool PortalAppearing;
    public bool PortalFunctioning;
    public bool PortalHumanArrived;
    public float PortalXScale = 0.1f;
    public float PortalYScale = 0.1f;
    public GameObject? PortalCameraObj;
    public Transform? PortalCameraTransform;
    public int PortalCameraNo;
    public int PortalCameraCount;
    public int PortalArriveCount;
    public float FieldView = 60f;
    public float FieldViewAccel;
    public GameObject? PortalMirrorObj;
    public Transform? PortalMirrorTransform;
    public RigidBody? PortalRigidBody;
    public Transform? PortalThrowStartTransform;
    public Transform? PortalFocusTransform;
    public Transform? aimTarget;
    public Transform?[] HumanSpawnTransform = new Transform?[170];
    public int HumanSpawnMax;
    public Transform?[] MapArea = new Transform?[31];
    public int MapAreaMax;
    public GameObject? EnterCounterObj;
    public int EnterCounterNo = 5;
    public int EnterCounterWait;
    public UiLabel? EnterCounterLabel;
    public Animation? throwAnimation;
    public Transform? spine;
    public Camera? GameCamera;
    public Transform? GameCameraTransform;
    public GameObject? HumanObj;
    public Transform? HumanTransform;
    public Animation? HumanAnimation;
    public int RestartCount;

    /// <summary>Map areas this portal asked for, and the destination of the last throw.</summary>
    public int AreasRequested;
    public Vector3 Destination;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public SceneController? OurSceneController;

    private bool Paused => OurSceneController != null && OurSceneController.GamePaused;

    /// <summary>
    /// Whether the ranger is more than <paramref name="metres"/> from the thrown mirror; no mirror standing
    /// counts as far. The bike and the horse take no rider nearer to it. Measured from the mirror itself:
    /// the portal's own object stays at the map's origin wherever the mirror lands.
    /// </summary>
    public static bool FarFrom(AIPortalMirror? mirror, Component? ranger, float metres)
    {
        // The mirror hangs under the portal's object, so a shown mirror is a portal switched on too.
        var standing = mirror?.PortalMirrorTransform;
        if (standing == null || ranger == null || !standing.GameObject.ActiveInHierarchy)
        {
            return true;
        }

        return Vector3.Distance(standing.Position, ranger.Transform.Position) > metres;
    }

    protected override void Start()
    {
        // The throw plays once over the walk, from the spine up.
        var state = throwAnimation?[RangerClips.KorvathThrow];
        if (state != null)
        {
            state.Layer = 2;
            state.WrapMode = WrapMode.Once;
            state.BlendMode = AnimationBlendMode.Additive;
            if (spine != null)
            {
                state.AddMixingTransform(spine);
            }
        }
    }

    public void Restart()
    {
        RestartCount++;
        PortalHumanArrived = false;
        PortalCameraCount = PortalArriveCount = EnterCounterWait = 0;
        FieldViewAccel = 0f;
        CloseUnused();
    }

    /// <summary>The ranger's portal item: throws the mirror, unless a portal is already under way.</summary>
    public void PortalThrowSetup()
    {
        if (PortalOn || !PortalActivate)
        {
            return;
        }

        PortalOn = true;
        PortalChange();
        var animation = HumanAnimation ?? throwAnimation;
        if (animation != null)
        {
            animation.Stop(RangerClips.KorvathThrow);
            animation.CrossFade(RangerClips.KorvathThrow, 0.1f);
        }

        PortalXScale = PortalYScale = 0.1f;
        ApplyScale();
        PortalCameraCount = PortalArriveCount = EnterCounterWait = 0;
        EnterCounterNo = 5;
        ShowCount();
        EnterCounterObj?.SetActive(false);
        PortalCameraObj?.SetActive(true);
        HideMirror();
        PortalHumanThrow = true;
        PortalFunctioning = true;
        PortalHumanArrived = false;
        PortalAppearing = false;
    }

    /// <summary>
    /// The ranger gets on a ride: the mirror is hidden and held still. A portal not yet used closes with
    /// it, its count and the destination view hidden, as an unused portal closes at the end of its count:
    /// the portal stands still while he rides, and its count would hang frozen over the ride. He may
    /// throw the mirror again once he is off. An edition without the portal has destroyed it, and there
    /// is nothing to hide.
    /// </summary>
    public void HideForRide()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (PortalOn && !PortalHumanArrived)
        {
            CloseUnused();
        }
        else
        {
            HideMirror();
        }
    }

    /// <summary>Chooses the destination and asks for the map areas around it.</summary>
    public void PortalChange()
    {
        var director = OurMainLoop;
        var compact = director != null && director.Is4x4Edition;
        Transform? point = null;
        if (compact && OurSceneController != null)
        {
            var table = OurSceneController.HumanSpawnTransform;
            var count = Math.Min(OurSceneController.HumanSpawnMax, table.Length);
            PortalCameraNo = World.Random.Range(0, count);
            point = count > 0 ? table[PortalCameraNo] : null;
        }
        else
        {
            var count = Math.Min(HumanSpawnMax, HumanSpawnTransform.Length);
            PortalCameraNo = World.Random.Range(0, count);
            point = count > 0 ? HumanSpawnTransform[PortalCameraNo] : null;
        }

        Destination = point?.Position ?? HumanTransform?.Position ?? Vector3.Zero;
        PortalCameraTransform?.SetPositionAndRotation(Destination, point?.Rotation ?? Quaternion.Identity);

        if (!compact && director != null)
        {
            var areas = Math.Min(Math.Min(MapAreaMax, MapArea.Length), director.MapPortalAreaLoaded.Length);
            for (var area = 1; area < areas; area++)
            {
                var marker = MapArea[area];
                if (marker != null && Vector3.Distance(marker.Position, Destination) < AreaReach && !director.MapAreaLoaded[area])
                {
                    director.LoadPortalArea(area);
                    AreasRequested++;
                }
            }
        }

        if (PortalCameraTransform != null)
        {
            PortalCameraTransform.Position = Destination + new Vector3(0f, 3.1f, 0f);
        }
    }

    protected override void Update()
    {
        var ranger = OurAIHumanCharController;
        if (!PortalActivate || Paused || ranger == null)
        {
            return;
        }

        var camera = OurShooterGameCamera;
        if (ranger.HorseRide || ranger.BikeRide || (camera != null && camera.CanJeepDrive))
        {
            return;
        }

        // The throw clip has ended.
        if (PortalHumanThrow && !ThrowPlaying())
        {
            PortalHumanThrow = false;
            PortalAppearing = true;
            Launch();
        }

        // Growing open; the throw camera goes after two frames.
        if (PortalAppearing)
        {
            if (++PortalCameraCount == 2)
            {
                PortalCameraObj?.SetActive(false);
            }

            PortalXScale = Math.Min(1f, PortalXScale + GrowStep);
            PortalYScale = Math.Min(1f, PortalYScale + GrowStep);
            ApplyScale();
            if (PortalXScale >= 1f)
            {
                PortalAppearing = false;
                EnterCounterNo = 5;
                EnterCounterWait = 0;
                ShowCount();
                EnterCounterObj?.SetActive(true);
            }

            return;
        }

        // Open: the mirror turns to its focus point.
        if (PortalFunctioning && !PortalHumanThrow)
        {
            FaceFocus();
        }

        // The ranger steps in when close enough.
        if (PortalFunctioning && !PortalHumanThrow && !PortalHumanArrived && PortalMirrorTransform != null && HumanTransform != null
            && PortalMirrorObj != null && PortalMirrorObj.ActiveSelf
            && Vector3.Distance(PortalMirrorTransform.Position, HumanTransform.Position) < EnterReach)
        {
            Arrive();
        }

        // Arriving at the other side.
        if (PortalHumanArrived)
        {
            Arriving();
        }

        // Count down while the counter shows.
        if (EnterCounterObj != null && EnterCounterObj.ActiveSelf)
        {
            CountdownStep();
        }
    }

    private bool ThrowPlaying()
    {
        var animation = HumanAnimation ?? throwAnimation;
        return animation != null && animation.IsPlaying(RangerClips.KorvathThrow);
    }

    private void Launch()
    {
        var mirror = PortalMirrorTransform;
        var body = PortalRigidBody;
        if (mirror == null || PortalThrowStartTransform == null)
        {
            return;
        }

        var from = PortalThrowStartTransform.Position;
        var heading = PortalFocusTransform != null ? HeadingOnly(PortalFocusTransform.Rotation) : Quaternion.Identity;
        mirror.SetPositionAndRotation(from, heading);
        PortalMirrorObj?.SetActive(true);
        World.Physics.SyncTransforms();
        var dx = 0f;
        var dz = 0f;
        if (aimTarget != null)
        {
            var toward = aimTarget.Position - from;
            if (toward.LengthSquared() > 0.00001f * 0.00001f)
            {
                toward = Vector3.Normalize(toward);
                dx = toward.X;
                dz = toward.Z;
            }
        }

        if (body != null)
        {
            body.IsKinematic = false;
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.WakeUp();
            body.AddForce(new Vector3(ThrowForward * dx, ThrowUp, ThrowForward * dz));
        }
    }

    private void FaceFocus()
    {
        var mirror = PortalMirrorTransform;
        var focus = PortalFocusTransform;
        if (mirror == null || focus == null)
        {
            return;
        }

        var toward = focus.Position - mirror.Position;
        toward.Y = 0f;
        if (toward.LengthSquared() < 1e-6f)
        {
            return;
        }

        var rotation = Hunter.Platform.Transform.LookRotation(Vector3.Normalize(toward), Vector3.UnitY);
        if (PortalRigidBody != null && !PortalRigidBody.IsKinematic)
        {
            PortalRigidBody.MoveRotation(rotation);
            PortalRigidBody.AngularVelocity = Vector3.Zero;
        }

        mirror.Rotation = rotation;
    }

    private void Arrive()
    {
        PortalHumanArrived = true;
        PortalArriveCount = 0;
        FieldView = 120f;
        FieldViewAccel = 0f;
        SetFieldOfView();
        HumanObj?.SetActive(false);
        if (HumanTransform != null)
        {
            var yaw = HumanTransform.Rotation;
            HumanTransform.SetPositionAndRotation(Destination, HeadingOnly(yaw));
        }

        if (GameCameraTransform != null && HumanTransform != null)
        {
            GameCameraTransform.Position = HumanTransform.Position + Vector3.Transform(HunterScene.CameraOffset, HumanTransform.Rotation);
        }

        ShowAreasAround(Destination);
        HideMirror();
        OurMainLoop?.FadeIn();
    }

    private void Arriving()
    {
        if (++PortalArriveCount == 1)
        {
            HumanObj?.SetActive(true);
            OurWeaponStateController?.UnHolsterGun();
            HideMirror();
            ClearPortalAreas();
        }

        FieldViewAccel += 1.6f;
        FieldView = Math.Max(60f, FieldView - FieldViewAccel);
        SetFieldOfView();
        if (FieldView <= 60f)
        {
            PortalHumanArrived = false;
            PortalOn = false;
            PortalFunctioning = false;
            EnterCounterObj?.SetActive(false);
        }
    }

    private void CountdownStep()
    {
        if (!EntryCountdown.Tick(EnterCounterLabel, ref EnterCounterNo, ref EnterCounterWait, CountdownStepFrames))
        {
            return;
        }

        // Unused, the portal closes.
        Close();
    }

    // Closed before anyone went through: the throw and the growing end, and the destination view goes.
    private void CloseUnused()
    {
        PortalHumanThrow = PortalAppearing = false;
        PortalCameraObj?.SetActive(false);
        Close();
    }

    private void Close()
    {
        EnterCounterObj?.SetActive(false);
        EnterCounterNo = 5;
        ShowCount();
        HideMirror();
        PortalOn = false;
        PortalFunctioning = false;
        ClearPortalAreas();
    }

    private void SetFieldOfView()
    {
        if (GameCamera != null)
        {
            GameCamera.FieldOfView = FieldView;
        }
    }

    // The areas round the destination were asked for at the throw; on arrival the nearest are on at once,
    // rather than when the director's streaming next comes round to them.
    private void ShowAreasAround(Vector3 at)
    {
        var director = OurMainLoop;
        if (director == null || director.Is4x4Edition)
        {
            return;
        }

        var areas = Math.Min(Math.Min(MapAreaMax, MapArea.Length), director.MapAreaObj.Length);
        for (var area = 1; area < areas; area++)
        {
            var marker = MapArea[area];
            if (marker != null && Vector3.Distance(marker.Position, at) < AreaReach)
            {
                director.MapAreaObj[area]?.SetActive(true);
            }
        }
    }

    private void ClearPortalAreas()
    {
        var marks = OurMainLoop?.MapPortalAreaLoaded;
        if (marks == null)
        {
            return;
        }

        var areas = Math.Min(Math.Max(MapAreaMax, 0), marks.Length);
        for (var area = 1; area < areas; area++)
        {
            marks[area] = false;
        }
    }

    private void HideMirror()
    {
        PortalMirrorObj?.SetActive(false);
        if (PortalRigidBody != null)
        {
            PortalRigidBody.IsKinematic = true;
        }
    }

    private void ApplyScale()
    {
        if (PortalMirrorTransform != null)
        {
            PortalMirrorTransform.LocalScale = new Vector3(PortalXScale, PortalYScale, 1f);
        }
    }

    private void ShowCount() => EntryCountdown.Show(EnterCounterLabel, EnterCounterNo);

    private static Quaternion HeadingOnly(Quaternion rotation)
    {
        var yaw = Hunter.Platform.Transform.ToEuler(rotation).Y;
        return Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f));
    }
}
