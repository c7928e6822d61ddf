/*
 * Keeps an object's local pose and derives its world matrix and world rotation from it on demand.
 * The local setters save the pose from before the step, store the new value and mark this
 * transform and its descendants dirty. Nothing is computed until a world value or the version is
 * read; Refresh then brings the parent chain up to date and combines it with the local pose.
 * World-space setters convert into the parent's space and end in those same local setters.
 * Matrices follow the row-vector convention of System.Numerics, so a child's matrix stands left of
 * its parent's.
 */
using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Position, rotation and scale relative to the parent. The world frame is left-handed: +Y up,
/// +Z forward, +X right; a positive yaw turns right and a positive pitch looks down.
/// </summary>
public sealed partial class Transform
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    /// <summary>
    /// Starts true so that the first read fills the caches; Version stays 0 until a change follows
    /// a read.
    /// </summary>
    private bool _dirty = true;
    private int _version;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent => GameObject.Parent?.Transform;

    /// <summary>Bumped on every change of this transform or of an ancestor; renderers cache by it.</summary>
    public int Version
    {
        get
        {
            // A change only bumps a clean transform, so a read makes it clean: the next change always counts.
            Refresh();
            return _version;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            // Must run before the field is written, since it saves the old pose for drawing; the
            // rotation and scale setters keep the same order.
            NoteStepChange();
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            NoteStepChange();
            // Normalised so that the products of repeated turns keep unit length; a zero
            // quaternion has no length to divide by and would turn into NaN.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            NoteStepChange();
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees (x pitch, y yaw, z roll), applied roll, then pitch, then yaw.</summary>
    public Vector3 LocalEulerAngles
    {
        get => ToEuler(_localRotation);
        set => LocalRotation = FromEuler(value);
    }

    public Vector3 EulerAngles
    {
        get => ToEuler(Rotation);
        set => Rotation = FromEuler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return _localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            Refresh();
            return _localToWorld.Translation;
        }
        set
        {
            var parent = Parent;
            if (parent == null)
            {
                LocalPosition = value;
                return;
            }

            LocalPosition = parent.InverseTransformPoint(value);
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            var parent = Parent;
            LocalRotation = parent == null ? value : Quaternion.Inverse(parent.Rotation) * value;
        }
    }

    public Vector3 LossyScale
    {
        get
        {
            // Multiplies axis by axis up the chain without regard to rotation: (1, 2, 1) under a
            // parent of (2, 3, 1) gives (2, 6, 1).
            var scale = _localScale;
            for (var p = Parent; p != null; p = p.Parent)
            {
                scale *= p._localScale;
            }

            return scale;
        }
    }

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        // A direction shorter than about 1e-6 sets the world rotation to identity, where LookAt
        // would leave it alone.
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 TransformPoint(Vector3 localPoint) => Vector3.Transform(localPoint, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint)
    {
        // A zero scale on some axis leaves the matrix without an inverse; the plain offset from
        // Position is returned then, with no turn or scaling.
        return Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : worldPoint - Position;
    }

    public Vector3 TransformDirection(Vector3 localDirection) => Vector3.Transform(localDirection, Rotation);

    public Vector3 InverseTransformDirection(Vector3 worldDirection) => Vector3.Transform(worldDirection, Quaternion.Inverse(Rotation));

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 offset, bool inWorldSpace = false)
    {
        // At a world yaw of 90 degrees a local offset of (0, 0, 1) moves the transform by +1 along
        // world X; its scale plays no part.
        Position += inWorldSpace ? offset : TransformDirection(offset);
    }

    /// <summary>Turns by Euler degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        // Products apply the right factor first: delta on the left turns about the world axes,
        // delta on the right about the transform's own.
        var delta = FromEuler(eulerDegrees);
        if (inWorldSpace)
        {
            Rotation = delta * Rotation;
        }
        else
        {
            LocalRotation = _localRotation * delta;
        }
    }

    public void LookAt(Vector3 target) => LookAt(target, Vector3.UnitY);

    public void LookAt(Vector3 target, Vector3 worldUp)
    {
        var direction = target - Position;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }

        Rotation = LookRotation(direction, worldUp);
    }

    /// <summary>The rotation whose forward (+Z) points along the direction, with up as close to the given up as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f)
        {
            return Quaternion.Identity;
        }

        var f = Vector3.Normalize(forward);
        // With up +Y and forward +Z this gives +X; it shrinks to zero when the two are parallel.
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f)
        {
            // Looking straight up or down: pick any right axis.
            r = Vector3.Cross(Vector3.UnitZ, f);
            if (r.LengthSquared() < 1e-12f)
            {
                r = Vector3.UnitX;
            }
        }

        r = Vector3.Normalize(r);
        // Rebuilt from the other two axes, so it is perpendicular to forward even when the given
        // up was slanted.
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    public static Quaternion FromEuler(Vector3 degrees)
    {
        const float toRadians = MathF.PI / 180f;
        return Quaternion.CreateFromYawPitchRoll(degrees.Y * toRadians, degrees.X * toRadians, degrees.Z * toRadians);
    }

    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (Y, then X, then Z), degrees in 0..360 like the editor shows them.
        var sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        float pitch;
        float yaw;
        float roll;
        // Looking straight up or down, yaw and roll turn about the same axis and only their
        // combination can be read. Roll is set to 0 and yaw takes it all: yaw 30 with roll 10 at
        // pitch +90 comes back as yaw 20.
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
            roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        }

        const float toDegrees = 180f / MathF.PI;
        return new Vector3(Wrap(pitch * toDegrees), Wrap(yaw * toDegrees), Wrap(roll * toDegrees));
    }

    private static float Wrap(float degrees)
    {
        // The remainder keeps its sign, so -30 and -390 both become 330.
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    internal void MarkDirty()
    {
        // A dirty transform has dirty descendants already: they refresh through it.
        if (_dirty)
        {
            return;
        }

        _dirty = true;
        // Only the change from clean to dirty counts: two writes with no read between them raise
        // the version once.
        _version++;
        var children = GameObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Transform.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_dirty)
        {
            return;
        }

        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        var parent = Parent;
        if (parent == null)
        {
            _localToWorld = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent refreshes the ancestors first, so cleaning a transform also
            // cleans the chain above it; the early return in MarkDirty depends on that.
            _localToWorld = local * parent.LocalToWorld;
            // Composed from rotations rather than taken from the matrix, so scale and shear do not
            // get into it.
            _worldRotation = Quaternion.Normalize(parent.Rotation * _localRotation);
        }

        _dirty = false;
    }
}
