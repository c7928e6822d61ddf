/*
 * SetUp records, for each segment, the resting look and up directions in the space of the chain's
 * parent, and the list of bones from first to last. CustomLateUpdate then works on the pose it
 * finds: it remembers where the protected joints point, lets Bend turn each segment toward the
 * target, and turns those joints back by their own share. Bend measures the angles to the target,
 * eases the stored angles toward them and spreads the resulting turn over the chain. The smoothed
 * angles and up direction live in the segment and carry over from frame to frame.
 */
using System.Numerics;
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>One bone chain that bends toward the look target, from its top bone down to the head.</summary>
public sealed class BendingSegment
{
    public Transform? firstTransform;
    public Transform? lastTransform;
    /// <summary>
    /// In degrees, like the other angles here; a target within this angle adds nothing through
    /// bendingMultiplier.
    /// </summary>
    public float thresholdAngleDifference;
    public float bendingMultiplier = 0.6f;
    public float maxAngleDifference = 30f;
    public float maxBendingAngle = 80f;
    public float responsiveness = 5f;

    /// <summary>
    /// Smoothed sideways bend in degrees, kept between frames; angleV is its up and down partner.
    /// </summary>
    public float angleH;
    public float angleV;
    public Vector3 dirUp;
    /// <summary>
    /// Held in the space of the first bone's parent, so it turns along with the body.
    /// </summary>
    public Vector3 referenceLookDir;
    public Vector3 referenceUpDir;
    public int chainLength;
    public Quaternion[] origRotations = Array.Empty<Quaternion>();
    internal Transform[] Chain = Array.Empty<Transform>();
}

/// <summary>A joint kept (partly) as the animation posed it while the chain above it bends.</summary>
public sealed class NonAffectedJoints
{
    public Transform? joint;
    /// <summary>
    /// 0 gives the joint back its animated direction, 1 leaves it as the bent chain carried it.
    /// </summary>
    public float effect;
    /// <summary>
    /// World offset to the joint's first child before bending; zero means there was no direction to
    /// keep.
    /// </summary>
    internal Vector3 Remembered;
}

/// <summary>
/// Bends spine, neck and head toward a target on top of the animated pose, so the upper body follows
/// the aim while the legs walk. Runs in the ordering service's late pass.
/// </summary>
public sealed class HeadLookControllerExtended : ExecutionOrderBehaviour
{
    public Transform? rootNode;
    public readonly List<BendingSegment> segments = new();
    public readonly List<NonAffectedJoints> nonAffectedJoints = new();
    public Vector3 headLookVector = Vector3.UnitZ;
    public Vector3 headUpVector = Vector3.UnitY;
    public Vector3 target;
    public Transform? targetTransform;
    public float effect = 1f;
    public bool overrideAnimation;

    private bool _setUp;

    protected override void OnEnable()
    {
        base.OnEnable();
        SetUp();
    }

    /// <summary>Takes each segment's reference directions and chain; runs once.</summary>
    public void SetUp()
    {
        if (_setUp)
        {
            return;
        }

        // Segments must be listed before this first run: one added later has an empty Chain, and
        // Bend passes over it.
        _setUp = true;
        rootNode ??= Transform;
        foreach (var segment in segments)
        {
            if (segment.firstTransform == null || segment.lastTransform == null)
            {
                continue;
            }

            var parentRotation = segment.firstTransform.Parent?.Rotation ?? Quaternion.Identity;
            var inverse = Quaternion.Inverse(parentRotation);
            segment.referenceLookDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headLookVector), rootNode.Rotation), inverse);
            segment.referenceUpDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headUpVector), rootNode.Rotation), inverse);
            segment.angleH = segment.angleV = 0f;
            segment.dirUp = segment.referenceUpDir;

            var chain = new List<Transform>();
            var t = segment.lastTransform;
            chain.Add(t);
            // Climbs from the last bone to the first, hence the reversal below; it ends at the
            // hierarchy's root if the first bone is not met.
            while (t != segment.firstTransform && t.Parent != null)
            {
                t = t.Parent;
                chain.Add(t);
            }

            chain.Reverse();
            segment.chainLength = chain.Count;
            segment.Chain = chain.ToArray();
            segment.origRotations = new Quaternion[chain.Count];
            for (var i = 0; i < chain.Count; i++)
            {
                segment.origRotations[i] = chain[i].LocalRotation;
            }
        }
    }

    public override void CustomLateUpdate()
    {
        var dt = Time.DeltaTime;
        // While time stands still the pose is left alone.
        if (dt == 0f || Time.TimeScale == 0f)
        {
            return;
        }

        if (targetTransform != null)
        {
            target = targetTransform.Position;
        }

        // Must come before any bending, since turning a chain also moves the joints that hang from
        // it.
        foreach (var joint in nonAffectedJoints)
        {
            joint.Remembered = FirstChildDirection(joint.joint);
        }

        foreach (var segment in segments)
        {
            Bend(segment, dt);
        }

        foreach (var joint in nonAffectedJoints)
        {
            var j = joint.joint;
            if (j == null)
            {
                continue;
            }

            var now = FirstChildDirection(j);
            if (now == Vector3.Zero || joint.Remembered == Vector3.Zero)
            {
                continue;
            }

            var wanted = GunAimer.SlerpDirection(Vector3.Normalize(joint.Remembered), Vector3.Normalize(now), joint.effect);
            // A turn in world space, so it goes on the left of the joint's rotation.
            j.Rotation = GunAimer.FromToRotation(now, wanted) * j.Rotation;
        }
    }

    private void Bend(BendingSegment segment, float dt)
    {
        if (segment.firstTransform == null || segment.lastTransform == null || segment.Chain.Length == 0)
        {
            return;
        }

        // Starts from the pose taken in SetUp. Without this the bend is added to whatever pose the
        // bones hold, so something must pose them afresh each frame or the turns pile up.
        if (overrideAnimation)
        {
            for (var i = 0; i < segment.Chain.Length; i++)
            {
                segment.Chain[i].LocalRotation = segment.origRotations[i];
            }
        }

        var parentRotation = segment.firstTransform.Parent?.Rotation ?? Quaternion.Identity;
        var toTarget = target - segment.lastTransform.Position;
        if (!float.IsFinite(toTarget.X) || !float.IsFinite(toTarget.Y) || !float.IsFinite(toTarget.Z))
        {
            // Nowhere to look: the head keeps the animation's pose rather than turning toward garbage.
            return;
        }

        // A target on top of the last bone gives a zero direction; both angles then measure 0 and
        // the chain eases back to rest.
        var look = toTarget.Length() < 0.00001f ? Vector3.Zero : Vector3.Transform(Vector3.Normalize(toTarget), Quaternion.Inverse(parentRotation));

        var h = AngleAroundAxis(segment.referenceLookDir, look, segment.referenceUpDir);
        var rightOfLook = Vector3.Cross(segment.referenceUpDir, look);
        // Compares the look direction with its own level part, so height is measured apart from
        // the sideways turn; a target above gives a negative angle.
        var v = AngleAroundAxis(look - Vector3.Dot(look, segment.referenceUpDir) * segment.referenceUpDir, look, rightOfLook);
        // At dt 0.02 and responsiveness 5 a tenth of the remaining gap closes each frame; the
        // clamp keeps a long frame from overshooting.
        var step = Math.Clamp(dt * segment.responsiveness, 0f, 1f);
        segment.angleH += (BendAngle(h, segment) - segment.angleH) * step;
        segment.angleV += (BendAngle(v, segment) - segment.angleV) * step;

        var refLook = segment.referenceLookDir;
        var refUp = segment.referenceUpDir;
        var turnH = Quaternion.CreateFromAxisAngle(Vector3.Normalize(refUp), segment.angleH * Deg);
        var sideAxis = Vector3.Cross(refUp, refLook);
        var turnV = sideAxis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(sideAxis), segment.angleV * Deg);
        // The right-hand factor acts first: the look is tilted about the resting side axis, then
        // swung about up.
        var bent = Vector3.Transform(refLook, turnH * turnV);
        var wantedUp = Orthonormal(refUp, bent);
        // The up direction is eased as well, so the head does not roll abruptly, then squared to
        // the new look because easing can tilt it off the right angle.
        segment.dirUp = Orthonormal(GunAimer.SlerpDirection(SafeUnit(segment.dirUp, refUp), wantedUp, Math.Clamp(5f * dt, 0f, 1f)), bent);

        // The world turn that carries the resting look and up onto the bent ones.
        var lookRotation = parentRotation * Hunter.Platform.Transform.LookRotation(bent, segment.dirUp)
            * Quaternion.Inverse(parentRotation * Hunter.Platform.Transform.LookRotation(refLook, refUp));
        // With effect 1 and three bones each bone takes a third. Parents carry their children, so
        // the last bone ends up with the whole turn.
        var share = Quaternion.Slerp(Quaternion.Identity, lookRotation, effect / segment.chainLength);
        for (var i = segment.Chain.Length - 1; i >= 0; i--)
        {
            var bone = segment.Chain[i];
            bone.Rotation = share * bone.Rotation;
        }
    }

    /// <summary>The bend the chain takes for an angle to its target: none inside the threshold, capped.</summary>
    public static float BendAngle(float angle, BendingSegment segment)
    {
        // An angle that is not a number (a target at infinity) bends nothing; Math.Sign would throw on it.
        if (!float.IsFinite(angle) || !float.IsFinite(segment.bendingMultiplier))
        {
            return 0f;
        }

        var size = Math.Abs(angle);
        // The larger of two demands wins: a fraction of the angle, or enough to leave at most
        // maxAngleDifference uncovered. With multiplier 0.6, threshold 0 and maximum 30, an angle
        // of 50 bends 30, 90 bends 60, and 120 asks for 90, which the default limit cuts to 80.
        var bend = Math.Max(Math.Abs(segment.bendingMultiplier) * Math.Max(size - segment.thresholdAngleDifference, 0f), size - segment.maxAngleDifference);
        bend *= SignOf(angle) * SignOf(segment.bendingMultiplier);
        var limit = Math.Abs(segment.maxBendingAngle);
        return Math.Clamp(bend, -limit, limit);
    }

    private static float SignOf(float value) => value > 0f ? 1f : value < 0f ? -1f : 0f;

    /// <summary>Degrees between two directions seen along an axis, signed by the turn's sense about the axis.</summary>
    public static float AngleAroundAxis(Vector3 dirA, Vector3 dirB, Vector3 axis)
    {
        // Dropping the part along the axis leaves the direction as seen along it. Dividing by the
        // squared length lets the axis be of any length, and the floor avoids dividing by zero.
        var a = dirA - Vector3.Dot(dirA, axis) / Math.Max(axis.LengthSquared(), 1e-12f) * axis;
        var b = dirB - Vector3.Dot(dirB, axis) / Math.Max(axis.LengthSquared(), 1e-12f) * axis;
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f)
        {
            return 0f;
        }

        // Rounding can push the cosine just past 1, where Acos gives NaN.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / (la * lb), -1f, 1f)) / Deg;
        // From Z to X about Y is +90, and from X to Z is -90.
        return Vector3.Dot(axis, Vector3.Cross(a, b)) < 0f ? -angle : angle;
    }

    private const float Deg = MathF.PI / 180f;

    private static Vector3 Orthonormal(Vector3 up, Vector3 forward)
    {
        var f = SafeUnit(forward, Vector3.UnitZ);
        // Takes away the part of up that lies along forward; if nothing is left, world up stands
        // in.
        var u = up - Vector3.Dot(up, f) * f;
        return SafeUnit(u, Vector3.UnitY);
    }

    private static Vector3 SafeUnit(Vector3 v, Vector3 fallback)
    {
        var length = v.Length();
        return length > 1e-6f ? v / length : fallback;
    }

    private static Vector3 FirstChildDirection(Transform? joint)
    {
        if (joint == null || joint.GameObject.Children.Count == 0)
        {
            return Vector3.Zero;
        }

        // Only the first child tells where the joint points, so the order of children matters.
        return joint.GameObject.Children[0].Transform.Position - joint.Position;
    }
}
