/*
 * Start measures the attached collider once and notes where the body stands. Each physics step
 * then compares the body's position with the one kept from the step before, and a long enough move
 * is traced again as a ray from the old place to the new. The nearest hit on another body pulls
 * the Transform back, and the corrected place becomes the start of the next step's ray.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Keeps a fast thrown body from passing through thin things: when it moved further in one physics step than
/// its smallest half-size, a ray along that move finds what it jumped over and the body is set back just in
/// front of it.
/// </summary>
public sealed class DontGoThroughtThings : Component
{
    public int layerMask = Layers.DefaultRaycastLayers;
    public float skinWidth = 0.1f;

    public float minimumExtent;
    public float partialExtent;
    public float sqrMinimumExtent;
    public Vector3 previousPosition;

    private readonly List<RaycastHit> _hits = new(8);
    private RigidBody? _body;
    private Collider? _collider;

    public RigidBody? Body => _body;

    public Collider? OwnCollider => _collider;

    protected override void Start()
    {
        _body = GetComponent<RigidBody>();
        _collider = GetComponent<Collider>();
        minimumExtent = SmallestHalfSize(_collider);
        // With a half-size of 0.2 and skinWidth 0.1 this is 0.18, so a body set back from a
        // face-on hit still overlaps the surface by 0.02.
        partialExtent = minimumExtent * (1f - skinWidth);
        sqrMinimumExtent = minimumExtent * minimumExtent;
        previousPosition = _body?.Position ?? Transform.Position;
    }

    protected override void FixedUpdate()
    {
        if (_body == null)
        {
            return;
        }

        var position = _body.Position;
        var movement = position - previousPosition;
        var sqrMovement = movement.LengthSquared();
        // With no measurable collider the limit is zero, so any finite move is checked.
        if (sqrMovement > sqrMinimumExtent && float.IsFinite(sqrMovement))
        {
            var length = MathF.Sqrt(sqrMovement);
            var direction = movement / length;
            if (NearestOtherHit(previousPosition, direction, length, out var point))
            {
                position = point - direction * partialExtent;
                Transform.Position = position;
            }
        }

        // Keeping the uncorrected place would start the next ray beyond the surface.
        previousPosition = position;
    }

    // The ray ends inside the body itself, so its own colliders are passed over.
    private bool NearestOtherHit(Vector3 origin, Vector3 direction, float length, out Vector3 point)
    {
        point = default;
        var found = false;
        var best = float.MaxValue;
        World.Physics.RaycastAll(origin, direction, length, _hits, layerMask);
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            // The hits are not taken to be sorted, so the smallest distance is searched for.
            if (hit.Distance >= best || hit.Collider == null || hit.Collider.AttachedRigidBody == _body)
            {
                continue;
            }

            best = hit.Distance;
            point = hit.Point;
            found = true;
        }

        _hits.Clear();
        return found;
    }

    private static float SmallestHalfSize(Collider? collider)
    {
        if (collider == null)
        {
            return 0f;
        }

        var scale = Vector3.Abs(collider.Transform.LossyScale);
        // A box of 1 by 0.2 by 2 at scale 1 gives 0.1; a capsule counts by its radius alone,
        // whatever its height.
        var extent = collider switch
        {
            BoxCollider box => MathF.Min(box.Size.X * scale.X, MathF.Min(box.Size.Y * scale.Y, box.Size.Z * scale.Z)) * 0.5f,
            SphereCollider sphere => sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)),
            CapsuleCollider capsule => capsule.Radius * MathF.Max(scale.X, scale.Z),
            _ => 0f,
        };
        return float.IsFinite(extent) ? MathF.Max(0f, extent) : 0f;
    }
}
