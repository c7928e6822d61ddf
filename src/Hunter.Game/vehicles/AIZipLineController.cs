using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// A zip line: at its start the ranger straps on, takes off, slides down the cable hanging from the
/// carriage, lets go (or is let go at the cable's end) and drops to the ground, where he lands on his
/// feet and walks on. The hanging figure's moves are timed here by the lengths of their clips.
/// </summary>
public sealed class AIZipLineController : Component
{
    public const string ClipTakeOff = "ZipLineTakeOff";
    public const string ClipSwing = "ZipLineSwing";
    public const string ClipRelease = "ZipLineRelease";
    public const string ClipLand = "ZipLineLand";

    public const float TakeOffSeconds = 1.5f;
    public const float SlideStartsSeconds = 1f;
    public const float LandSeconds = 0.9f;
    public const int AutoReleaseFrame = 164;
    public const int EarliestReleaseFrame = 50;
    public const float CarriageStep = 0.3f;
    public const float StrapReach = 1f;

    /// <summary>How high the hanging figure's hands are above its feet.</summary>
    public const float HandsHeight = 2.05f;

    // ---- Phases ----
    public bool ZipLineStrapOn;
    public bool ZipLineInMotion;
    public bool ZipLineRelease;
    public bool ZipLineLand;
    public int ZipSwingCount;
    public bool RangerDead;
    public float RangerDistance;

    /// <summary>The figure's clip now playing and its seconds into it.</summary>
    public string FigureClip = "";
    public float FigureClipTime;

    /// <summary>Drops of 7 m and of 4 m taken on the way down, and the frames spent dropping.</summary>
    public int LongDrops;
    public int ShortDrops;
    public int DropFrames;

    // ---- Partners ----
    public MainLoop? OurMainLoop;
    public AIHumanCharacterController? OurAIHumanCharController;
    public ShooterGameCamera? OurShooterGameCamera;
    public WeaponStateController? OurWeaponStateController;
    public SceneController? OurSceneController;

    // ---- Scene objects ----
    public Transform? HumanZipLineStartTransform;
    public Transform? ZipLineMoveTrans;
    public Transform? ZipLineMoveRestatTrans;
    public Transform? HumanZipLineFollowTransform;
    public GameObject? ZipLineStrapObj;
    public GameObject? ItemStrapObj;
    public GameObject? TouchZipLineObj;
    public GameObject? HumanObj;
    public Transform? HumanTransform;
    public GameObject? HumanSubObj;
    public Transform? HumanSubTransform;

    /// <summary>The hanging figure's body under its hands: swung, tucked and bent by the clip playing.</summary>
    public Transform? HumanSubPose;
    public GameObject? HumanSubRealShadowObj;
    public GameObject? HumanShadow;
    public MeshRenderer? HumanRenderer;
    public Material? HumanMaterial;
    public int TerrainLayerMask = Layers.Mask(WorldLayers.Terrain, WorldLayers.Scenery, WorldLayers.Walls);
    public GameObject? WeaponsGUIObj;
    public GameObject? JoyLeftObj;
    public GameObject? JoyRightObj;
    public GameObject? PauseButtonObj;
    public GameObject? GasCanisterObj;
    public GameObject? GunAimGUIObj;
    public GameObject? CompoundBowObj;

    /// <summary>Points along the cable where the scenery leaves room for the ride.</summary>
    public Transform?[] ClearingMarks = Array.Empty<Transform?>();

    private bool Paused => OurSceneController != null && OurSceneController.GamePaused;

    /// <summary>The ranger is on the line: taking off, sliding, dropping or landing.</summary>
    public bool OnLine => ZipLineStrapOn || ZipLineInMotion || ZipLineRelease || ZipLineLand;

    /// <summary>The line may be used: it is owned, and this is an open-map hunt.</summary>
    public bool Usable => OurAIHumanCharController is { ZipLineUnlocked: true };

    /// <summary>The strap item button (and E by the start): straps the ranger on.</summary>
    public void ZipLineStrapOnSetUp()
    {
        if (OnLine || RangerDead || !Usable || HumanSubTransform == null || HumanZipLineStartTransform == null)
        {
            return;
        }

        var ranger = OurAIHumanCharController;
        var director = OurMainLoop;

        // Strap on: fade and put the bow away.
        ZipLineStrapOn = true;
        director?.FadeIn();
        CompoundBowObj?.SetActive(false);
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.CompoundBowOn = false;
        }

        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.camOffset = new Vector3(0f, 0.4f, -2.2f);
        }

        HumanShadow?.SetActive(true);
        if (HumanRenderer != null && HumanMaterial != null)
        {
            HumanRenderer.Material = HumanMaterial;
        }

        // Hide the walking controls.
        ItemStrapObj?.SetActive(false);
        WeaponsGUIObj?.SetActive(false);
        JoyLeftObj?.SetActive(false);
        JoyRightObj?.SetActive(false);
        PauseButtonObj?.SetActive(false);
        ZipLineInMotion = ZipLineRelease = ZipLineLand = false;
        if (ZipLineMoveTrans != null && ZipLineMoveRestatTrans != null)
        {
            ZipLineMoveTrans.SetPositionAndRotation(ZipLineMoveRestatTrans.Position, ZipLineMoveRestatTrans.Rotation);
        }

        ZipLineStrapObj?.SetActive(true);
        ranger?.ItemVeiwClose();
        HumanObj?.SetActive(false);
        HumanSubObj?.SetActive(true);
        TouchZipLineObj?.SetActive(true);
        GasCanisterObj?.SetActive(false);
        GunAimGUIObj?.SetActive(false);
        director?.FireButtonObj?.SetActive(false);
        director?.ClipCounterObj?.SetActive(false);

        // Take off from the start of the line.
        Play(ClipTakeOff);
        HumanSubRealShadowObj?.SetActive(false);
        HumanSubTransform.SetPositionAndRotation(HumanZipLineStartTransform.Position, HumanZipLineStartTransform.Rotation);
        FollowFigure();
        ZipSwingCount = 0;
        LongDrops = ShortDrops = DropFrames = 0;
    }

    /// <summary>The tap area while sliding (and E, Space or a click): lets go, after the first 50 frames.</summary>
    public void ZipLineReleaseSetUp()
    {
        if (!ZipLineInMotion || ZipSwingCount <= EarliestReleaseFrame)
        {
            return;
        }

        OurMainLoop?.FadeIn();
        TouchZipLineObj?.SetActive(false);
        ZipLineStrapObj?.SetActive(false);
        ZipLineInMotion = false;
        ZipLineRelease = true;
        Play(ClipRelease);
        HumanSubRealShadowObj?.SetActive(true);
    }

    /// <summary>A new hunt, or the ranger's death: off the line, the carriage back at its rest.</summary>
    public void Restart()
    {
        ZipLineStrapOn = ZipLineInMotion = ZipLineRelease = ZipLineLand = false;
        ZipSwingCount = 0;
        RangerDead = false;
        FigureClip = "";
        HumanSubObj?.SetActive(false);
        ZipLineStrapObj?.SetActive(false);
        TouchZipLineObj?.SetActive(false);
        ItemStrapObj?.SetActive(false);
        if (ZipLineMoveTrans != null && ZipLineMoveRestatTrans != null)
        {
            ZipLineMoveTrans.SetPositionAndRotation(ZipLineMoveRestatTrans.Position, ZipLineMoveRestatTrans.Rotation);
        }
    }

    protected override void Update()
    {
        var ranger = OurAIHumanCharController;
        RangerDead = ranger != null && ranger.RangerDead;
        if (RangerDead)
        {
            if (OnLine)
            {
                // Dead on the line: the figure goes with the rest of the hanging parts.
                ZipLineStrapOn = ZipLineInMotion = ZipLineRelease = ZipLineLand = false;
                HumanSubObj?.SetActive(false);
                ZipLineStrapObj?.SetActive(false);
                TouchZipLineObj?.SetActive(false);
            }

            return;
        }

        if (Paused)
        {
            return;
        }

        FigureClipTime += Time.DeltaTime;

        // Strapped on: start sliding once the take-off clip is far enough.
        if (ZipLineStrapOn)
        {
            if (FigureClipTime > SlideStartsSeconds && !ZipLineInMotion)
            {
                ZipLineInMotion = true;
            }

            if (FigureClipTime >= TakeOffSeconds)
            {
                ZipLineStrapOn = false;
                Play(ClipSwing);
            }
        }

        // Let go at the end of the line.
        if (ZipLineInMotion && ++ZipSwingCount >= AutoReleaseFrame)
        {
            ZipLineReleaseSetUp();
        }

        // Drop to the ground.
        if (ZipLineRelease)
        {
            DropStep();
        }

        // Land and stand up.
        if (ZipLineLand)
        {
            if (FigureClipTime >= LandSeconds)
            {
                Landed();
            }

            return;
        }

        // Off the line: idle.
        if (!OnLine)
        {
            IdleStep();
        }
    }

    private void DropStep()
    {
        var figure = HumanSubTransform;
        if (figure == null)
        {
            return;
        }

        DropFrames++;
        World.Physics.SyncTransforms();
        if (!World.Physics.Raycast(figure.Position + Vector3.UnitY * 0.05f, -Vector3.UnitY, 100f, out var hit, TerrainLayerMask))
        {
            // No ground within 100 m: the figure waits in the air.
            return;
        }

        var ahead = figure.Forward;
        ahead.Y = 0f;
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) * 0.1f : Vector3.Zero;
        var below = figure.Position.Y - hit.Point.Y;
        if (below > 7f)
        {
            LongDrops++;
            figure.Position += ahead - new Vector3(0f, 7f, 0f);
        }
        else if (below > 5f)
        {
            ShortDrops++;
            figure.Position += ahead - new Vector3(0f, 4f, 0f);
        }
        else
        {
            var at = figure.Position + ahead;
            figure.Position = new Vector3(at.X, hit.Point.Y, at.Z);
            FollowFigure();
            ZipLineRelease = false;
            ZipLineLand = true;
            Play(ClipLand);
        }
    }

    private void Landed()
    {
        var director = OurMainLoop;
        var figure = HumanSubTransform;

        // Every phase ends here, so the ranger walks freely and may ride the line again.
        ZipLineStrapOn = ZipLineInMotion = ZipLineRelease = ZipLineLand = false;
        FigureClip = "";
        if (HumanObj != null && figure != null)
        {
            var yaw = Hunter.Platform.Transform.ToEuler(figure.Rotation).Y;
            HumanObj.Transform.SetPositionAndRotation(figure.Position, Hunter.Platform.Transform.FromEuler(new Vector3(0f, yaw, 0f)));
            HumanObj.SetActive(true);
        }

        HumanSubObj?.SetActive(false);
        WeaponsGUIObj?.SetActive(true);
        JoyLeftObj?.SetActive(true);
        JoyRightObj?.SetActive(director == null || !director.GyroOn);
        PauseButtonObj?.SetActive(true);
        GunAimGUIObj?.SetActive(true);
        OurWeaponStateController?.UnHolsterGun();
        director?.FireButtonObj?.SetActive(true);
        director?.ClipCounterObj?.SetActive(OurWeaponStateController is not { UnlimitedClips: true });
        OurAIHumanCharController?.UsePistol();
        OurShooterGameCamera?.ResetRightJoy();
    }

    private void IdleStep()
    {
        var ranger = OurAIHumanCharController;
        if (ranger == null || HumanZipLineStartTransform == null || ItemStrapObj == null)
        {
            return;
        }

        RangerDistance = Vector3.Distance(HumanZipLineStartTransform.Position, ranger.Transform.Position);
        var near = Usable && RangerDistance < StrapReach && ranger.GameObject.ActiveInHierarchy;
        if (near)
        {
            if (!ranger.ItemsView)
            {
                ItemStrapObj.SetActive(true);
            }
        }
        else if (ItemStrapObj.ActiveSelf)
        {
            ItemStrapObj.SetActive(false);
        }
    }

    protected override void LateUpdate()
    {
        if (RangerDead || Paused)
        {
            return;
        }

        if (ZipLineInMotion && ZipLineMoveTrans != null)
        {
            ZipLineMoveTrans.Position += ZipLineMoveTrans.Right * CarriageStep;
            if (HumanZipLineFollowTransform != null)
            {
                HumanSubTransform?.SetPositionAndRotation(HumanZipLineFollowTransform.Position, HumanZipLineFollowTransform.Rotation);
            }
        }

        if (ZipLineInMotion || ZipLineRelease)
        {
            FollowFigure();
        }

        Pose();
    }

    // Hands up on the strap while hanging; legs swing under the cable, tuck for the drop, bend to land.
    private void Pose()
    {
        var pose = HumanSubPose;
        if (pose == null || !OnLine)
        {
            return;
        }

        var t = FigureClipTime;
        var swing = 0f;
        var lift = 0f;
        switch (FigureClip)
        {
            case ClipTakeOff:
                swing = -0.35f * MathF.Sin(Math.Clamp(t / TakeOffSeconds, 0f, 1f) * MathF.PI);
                lift = -0.25f * MathF.Sin(Math.Clamp(t / SlideStartsSeconds, 0f, 1f) * MathF.PI);
                break;
            case ClipSwing:
                swing = 0.25f * MathF.Sin(t * 3.2f);
                break;
            case ClipRelease:
                swing = 0.4f;
                break;
            case ClipLand:
                lift = -0.35f * MathF.Sin(Math.Clamp(t / LandSeconds, 0f, 1f) * MathF.PI);
                break;
        }

        pose.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing);
        pose.LocalPosition = new Vector3(0f, HandsHeight + lift, 0f);
    }

    private void FollowFigure()
    {
        if (HumanTransform != null && HumanSubTransform != null)
        {
            HumanTransform.SetPositionAndRotation(HumanSubTransform.Position, HumanSubTransform.Rotation);
        }
    }

    private void Play(string clip)
    {
        FigureClip = clip;
        FigureClipTime = 0f;
    }
}
