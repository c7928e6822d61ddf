using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Lowers a supply drop under its canopy at a steady rate with a slow sway until the crate touches the
/// ground or water. The canopy then sinks and slides off to one side of the crate while its cords stay
/// strung between the two; once the cloth lies flat the cords lie slack on the ground. Each showing of the
/// drop starts a new descent.
/// </summary>
public sealed class ParachuteDescent : Component
{
    /// <summary>Where the cords meet the canopy's rim, in the canopy's own space.</summary>
    public static readonly Vector3[] CanopyRimPoints =
    {
        new(-2.2f, 0f, -2.2f), new(2.2f, 0f, -2.2f), new(-2.2f, 0f, 2.2f), new(2.2f, 0f, 2.2f),
    };

    /// <summary>Where the cords are tied to the crate's lid, in the drop's space.</summary>
    public static readonly Vector3[] CrateTiePoints =
    {
        new(-0.45f, 1f, -0.45f), new(0.45f, 1f, -0.45f), new(-0.45f, 1f, 0.45f), new(0.45f, 1f, 0.45f),
    };

    /// <summary>The canopy lying on the ground beside the crate, in the drop's space.</summary>
    public static readonly Vector3 CollapsedCanopyPosition = new(4.4f, 0.12f, 0.6f);

    public static readonly Vector3 CollapsedCanopyTurn = new(0f, 20f, -6f);

    public float SinkSpeed = 4f;
    public float SwayDegrees = 6f;
    public float SwaySeconds = 3f;
    public float CollapseSeconds = 1.4f;
    public int GroundMask = Layers.AllLayers;
    public Transform? Canopy;
    public SceneController? OurSceneController;

    /// <summary>Taut cords, one unit strand each (running up its local y), stretched from tie point to rim.</summary>
    public Transform?[] Cords = new Transform?[4];

    /// <summary>The cords as they lie on the ground round the crate once the canopy is down.</summary>
    public GameObject? SlackCords;

    public bool Landed;

    /// <summary>0 while the canopy is still up, rising to 1 when it lies flat.</summary>
    public float Collapse;

    private Vector3 _canopyPosition;
    private Vector3 _canopyScale = Vector3.One;
    private bool _canopyRecorded;
    private float _swayTime;

    /// <summary>True once the canopy lies flat beside a landed crate.</summary>
    public bool Collapsed => Landed && Collapse >= 1f;

    protected override void OnEnable()
    {
        Landed = false;
        Collapse = 0f;
        _swayTime = 0f;
        SlackCords?.SetActive(false);
        SetCordsShown(true);
        if (Canopy == null)
        {
            return;
        }

        if (!_canopyRecorded)
        {
            _canopyRecorded = true;
            _canopyPosition = Canopy.LocalPosition;
            _canopyScale = Canopy.LocalScale;
        }

        PoseCanopy(0f);
    }

    protected override void Update()
    {
        if (OurSceneController != null && OurSceneController.GamePaused)
        {
            return;
        }

        if (Landed)
        {
            if (Collapse < 1f)
            {
                SinkCanopy(Time.DeltaTime);
            }

            return;
        }

        var step = SinkSpeed * Time.DeltaTime;
        var at = Transform.Position;
        if (World.Physics.Raycast(at + new Vector3(0f, 0.05f, 0f), -Vector3.UnitY, step + 0.05f, out var hit, GroundMask))
        {
            Land(hit.Point);
            return;
        }

        _swayTime += Time.DeltaTime;
        var sway = MathF.Sin(_swayTime * MathF.Tau / MathF.Max(0.1f, SwaySeconds)) * SwayDegrees;
        Transform.SetPositionAndRotation(at - new Vector3(0f, step, 0f), Transform.FromEuler(new Vector3(0f, _swayTime * 4f, sway)));
    }

    private void Land(Vector3 ground)
    {
        Landed = true;
        Collapse = 0f;
        Transform.SetPositionAndRotation(ground, Transform.FromEuler(new Vector3(0f, Transform.EulerAngles.Y, 0f)));
    }

    private void SinkCanopy(float deltaSeconds)
    {
        var step = CollapseSeconds > 0f && float.IsFinite(deltaSeconds) ? MathF.Max(0f, deltaSeconds) / CollapseSeconds : 1f;
        Collapse = MathF.Min(1f, Collapse + step);
        PoseCanopy(Collapse);
        if (Collapse >= 1f)
        {
            SetCordsShown(false);
            SlackCords?.SetActive(true);
        }
    }

    // The cloth drifts aside quickly at first and drops faster as the air goes out of it, flattening as it falls.
    private void PoseCanopy(float t)
    {
        if (Canopy == null)
        {
            return;
        }

        var aside = 1f - (1f - t) * (1f - t);
        var down = t * t;
        var from = _canopyPosition;
        var to = CollapsedCanopyPosition;
        Canopy.LocalPosition = new Vector3(
            from.X + (to.X - from.X) * aside,
            from.Y + (to.Y - from.Y) * down,
            from.Z + (to.Z - from.Z) * aside);
        Canopy.LocalScale = new Vector3(_canopyScale.X, _canopyScale.Y * (1f - 0.9f * t), _canopyScale.Z * (1f - 0.15f * t));
        Canopy.LocalRotation = Quaternion.Slerp(Quaternion.Identity, Transform.FromEuler(CollapsedCanopyTurn), t);
        StretchCords();
    }

    private void StretchCords()
    {
        if (Canopy == null)
        {
            return;
        }

        var count = Math.Min(Cords.Length, Math.Min(CanopyRimPoints.Length, CrateTiePoints.Length));
        for (var i = 0; i < count; i++)
        {
            var cord = Cords[i];
            if (cord == null)
            {
                continue;
            }

            var tie = CrateTiePoints[i];
            var rim = Canopy.LocalPosition + Vector3.Transform(CanopyRimPoints[i] * Canopy.LocalScale, Canopy.LocalRotation);
            var span = rim - tie;
            var length = span.Length();
            cord.LocalPosition = tie;
            cord.LocalRotation = length > 1e-4f ? FromUp(span / length) : Quaternion.Identity;
            cord.LocalScale = new Vector3(1f, MathF.Max(1e-3f, length), 1f);
        }
    }

    private void SetCordsShown(bool shown)
    {
        for (var i = 0; i < Cords.Length; i++)
        {
            Cords[i]?.GameObject.SetActive(shown);
        }
    }

    /// <summary>The turn that carries the up axis onto a unit direction.</summary>
    public static Quaternion FromUp(Vector3 direction)
    {
        var dot = Vector3.Dot(Vector3.UnitY, direction);
        if (dot > 0.99999f)
        {
            return Quaternion.Identity;
        }

        if (dot < -0.99999f)
        {
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, direction));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
