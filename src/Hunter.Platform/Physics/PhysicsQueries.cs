/*
 * Turns each question into a walk of Jitter's dynamic tree and maps the proxies met back to
 * colliders through IColliderProxy.Owner, with Accepts deciding which ones count. RaycastAll and
 * OverlapSphere gather candidates in a shared list and test them here, while the nearest-hit casts
 * hand the tree filters that read the fields set by SetQuery. Raycast, RaycastAll, SphereCast and
 * OverlapSphere bring colliders up to date first; the two Core methods, SweepCapsule and
 * GroundUnder do not, so their callers must have done it. The list, filter fields and stamps are
 * shared, so one query must end before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace Hunter.Platform;

/// <summary>
/// Ray casts, sphere casts, overlaps and the capsule sweeps and ground heights character controllers move by,
/// over the colliders of one physics world. Nothing here allocates: candidates, filters and scratch lists are kept.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// One kept delegate, so sorting the hits makes no new one per call.
    /// </summary>
    private static readonly Comparison<RaycastHit> ByDistance = static (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly PhysicsWorld _physics;
    /// <summary>
    /// The world's own registry, not a copy: colliders come and go in it between queries, and
    /// removal swaps the last one into the gap, so no index may be kept.
    /// </summary>
    private readonly List<Collider> _colliders;
    /// <summary>
    /// The world's live table: bit b of entry a is set while layers a and b pass through each
    /// other.
    /// </summary>
    private readonly uint[] _ignoredLayerPairs;
    private readonly List<IDynamicTreeProxy> _candidates = new(64);
    private readonly List<Collider> _overlapScratch = new(8);
    /// <summary>
    /// The four filter delegates are made by the first SetQuery and reused; they carry no query
    /// data themselves but read the fields below.
    /// </summary>
    private DynamicTree.RayCastFilterPre? _rayPre;
    private DynamicTree.RayCastFilterPost? _rayPost;
    private DynamicTree.SweepCastFilterPre? _sweepPre;
    private DynamicTree.SweepCastFilterPost? _sweepPost;
    /// <summary>
    /// Mask, trigger choice and ignored collider of the cast under way, kept in fields because the
    /// tree calls the filters with nothing but a proxy or a result.
    /// </summary>
    private int _queryMask;
    private bool _queryTriggers;
    private Collider? _queryIgnore;
    /// <summary>
    /// A collider whose QueryStamp equals the current value was already seen by this query, which
    /// spares clearing marks on every collider beforehand.
    /// </summary>
    private int _queryStamp;

    /// <summary>
    /// The world passes itself in from its own constructor, before its other helpers exist, so the
    /// references are stored here and not yet used.
    /// </summary>
    public PhysicsQueries(PhysicsWorld physics, List<Collider> colliders, uint[] ignoredLayerPairs)
    {
        _physics = physics;
        _colliders = colliders;
        _ignoredLayerPairs = ignoredLayerPairs;
    }

    /// <summary>The broad phase's candidates, kept for the trigger scan too; empty between queries.</summary>
    public List<IDynamicTreeProxy> Candidates => _candidates;

    /// <summary>A fresh mark for colliders seen by one query or scan (shared, so no two scans' marks meet).</summary>
    public int NextStamp() => ++_queryStamp;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        hit = default;
        // The limit goes in by reference because an infinite one comes back as the largest finite
        // float.
        if (!TryPrepareRay(origin, direction, ref maxDistance, out var unit))
        {
            return false;
        }

        return RaycastCore(origin, unit, maxDistance, layerMask, hitTriggers, null, out hit);
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> results, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        results.Clear();
        if (!TryPrepareRay(origin, direction, ref maxDistance, out var unit) || _physics.JitterIfCreated is not { } jitter)
        {
            return 0;
        }

        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        JVector jOrigin = origin;
        JVector jDirection = unit;
        // This walk takes no length limit, so candidates may lie beyond maxDistance; the exact
        // test below drops them.
        jitter.DynamicTree.Query(ref sink, jOrigin, jDirection);
        var stamp = NextStamp();
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not IColliderProxy owned || _candidates[i] is not IRayCastable castable)
            {
                continue;
            }

            var collider = owned.Owner;
            if (!Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            // The direction has unit length, so lambda is the distance itself. Hits at or behind
            // the origin and hits without a normal are dropped, the same rule RayPost applies to
            // single casts.
            if (!castable.RayCast(jOrigin, jDirection, out var normal, out var lambda) || lambda <= 0f || lambda > maxDistance || normal == JVector.Zero)
            {
                continue;
            }

            var entry = new RaycastHit(origin + unit * lambda, normal, lambda, collider);
            // The stamp is set on the first real hit, not on the first candidate, so a triangle
            // the ray misses does not hide the others of its mesh. With triangles hit at 7, 4 and
            // 9 in that order, the entry is added at 7, replaced at 4 and left alone at 9.
            if (collider.QueryStamp != stamp)
            {
                collider.QueryStamp = stamp;
                results.Add(entry);
                continue;
            }

            // A mesh answers once, with its nearest triangle.
            for (var j = 0; j < results.Count; j++)
            {
                if (results[j].Collider == collider && results[j].Distance > lambda)
                {
                    results[j] = entry;
                }
            }
        }

        _candidates.Clear();
        results.Sort(ByDistance);
        return results.Count;
    }

    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        results.Clear();
        // A zero radius is allowed and asks about a single point; NaN, infinite or negative values
        // find nothing.
        if (!IsFinite(center) || !float.IsFinite(radius) || radius < 0f)
        {
            return 0;
        }

        _physics.PrepareQuery();
        var jitter = _physics.JitterIfCreated;
        if (jitter == null)
        {
            return 0;
        }

        _candidates.Clear();
        var sink = new ProxySink(_candidates);
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        jitter.DynamicTree.Query(ref sink, box);
        var stamp = NextStamp();
        // The engine's sphere never gets smaller than 1e-4, while the search box and the ground
        // test keep the caller's radius.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
        JVector jCenter = center;
        var identity = JQuaternion.Identity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            if (_candidates[i] is not IColliderProxy owned)
            {
                continue;
            }

            var collider = owned.Owner;
            // A collider already in the results is skipped before the costly shape test, so a mesh
            // of many triangles is listed once.
            if (collider.QueryStamp == stamp || !Accepts(collider, layerMask, hitTriggers))
            {
                continue;
            }

            bool touching;
            // The terrain proxy has no rigid body and no support shape, so it is measured against
            // its cells instead.
            if (_candidates[i] is TerrainProxy terrain)
            {
                touching = SphereTouchesGround(terrain.Field, center, radius);
            }
            else if (_candidates[i] is RigidBodyShape shape && shape.RigidBody != null)
            {
                var body = shape.RigidBody;
                touching = NarrowPhase.Overlap(sphere, shape, identity, body.Orientation, jCenter, body.Position);
            }
            else
            {
                // A shape without a body has no pose to test against.
                continue;
            }

            if (touching)
            {
                // Stamped only when touching: another shape of the same collider may still touch
                // after this one misses.
                collider.QueryStamp = stamp;
                results.Add(collider);
            }
        }

        _candidates.Clear();
        return results.Count;
    }

    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        _overlapScratch.Clear();
        var any = OverlapSphere(center, radius, _overlapScratch, layerMask, hitTriggers) > 0;
        // Emptied again so that the scratch list does not keep colliders alive between calls.
        _overlapScratch.Clear();
        return any;
    }

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllLayers, bool hitTriggers = false)
    {
        hit = default;
        if (!float.IsFinite(radius) || radius < 0f || !TryPrepareRay(origin, direction, ref maxDistance, out var unit))
        {
            return false;
        }

        return SweepSphereCore(origin, radius, unit, maxDistance, layerMask, hitTriggers, null, out hit);
    }

    /// <summary>
    /// Expects a unit direction, a finite maxDistance and colliders already up to date. The hit's
    /// distance is how far the ball's centre travels before contact, not the distance to the
    /// contact point.
    /// </summary>
    public bool SweepSphereCore(Vector3 origin, float radius, Vector3 unit, float maxDistance, int layerMask, bool hitTriggers, Collider? ignore, out RaycastHit hit)
    {
        hit = default;
        var jitter = _physics.JitterIfCreated;
        if (jitter == null)
        {
            return false;
        }

        SetQuery(layerMask, hitTriggers, ignore);
        var found = false;
        JVector jOrigin = origin;
        JVector jDirection = unit;
        if (radius > 1e-4f && jitter.DynamicTree.SweepCastSphere(radius, jOrigin, jDirection, maxDistance, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)
            && proxy is IColliderProxy owned)
        {
            // The engine's normal is turned round to face back towards the ball, as the fallback
            // of -unit does when there is no usable normal.
            Vector3 n = -(Vector3)normal;
            hit = new RaycastHit(pointB, n.LengthSquared() > 0 ? Vector3.Normalize(n) : -unit, lambda, owned.Owner);
            found = true;
        }

        // The ground, and a zero radius, fall back to rays.
        var rayLength = found ? hit.Distance + radius : maxDistance + radius;
        // The sweep above is skipped for so small a radius, so the ray answers alone. It covers
        // the ground too, because RayPre lets the terrain proxy through where SweepPre does not.
        if (radius <= 1e-4f)
        {
            if (RaycastCore(origin, unit, maxDistance, layerMask, hitTriggers, ignore, out var rayHit) && (!found || rayHit.Distance < hit.Distance))
            {
                hit = rayHit;
                found = true;
            }

            return found;
        }

        // SweepPre keeps terrain out of the tree sweep, so each registered ground is tried here
        // and must beat the nearest hit so far.
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is not TerrainCollider { Proxy: { } terrain } ground || !Accepts(ground, layerMask, hitTriggers) || ground == ignore)
            {
                continue;
            }

            if (!HeightFieldMath.RayCast(terrain.Field, terrain.MinHeight, terrain.MaxHeight, origin, unit, rayLength, out var t, out var n))
            {
                continue;
            }

            // A ball meets a slope before its centre's ray does, by radius divided by the cosine
            // between ray and normal. With radius 0.5 and the ray reaching ground at 10, a head-on
            // hit gives 9.5 and a cosine of 0.5 gives 9. The floor of 0.2 caps the back-off at
            // five radii for grazing rays.
            var facing = MathF.Max(MathF.Abs(Vector3.Dot(n, unit)), 0.2f);
            // Ground nearer than the back-off gives distance 0 rather than a negative one.
            var distance = MathF.Max(0f, t - radius / facing);
            if (distance <= maxDistance && (!found || distance < hit.Distance))
            {
                var centre = origin + unit * distance;
                // The contact point lies one radius from the stopped centre, against the ground's
                // normal.
                hit = new RaycastHit(centre - n * radius, n, distance, ground);
                found = true;
            }
        }

        return found;
    }

    /// <summary>
    /// Expects a unit direction, so that lambda can serve as the distance, and colliders already up
    /// to date.
    /// </summary>
    public bool RaycastCore(Vector3 origin, Vector3 unit, float maxDistance, int layerMask, bool hitTriggers, Collider? ignore, out RaycastHit hit)
    {
        hit = default;
        var jitter = _physics.JitterIfCreated;
        if (jitter == null)
        {
            return false;
        }

        SetQuery(layerMask, hitTriggers, ignore);
        if (!jitter.DynamicTree.RayCast(origin, unit, maxDistance, _rayPre, _rayPost, out var proxy, out var normal, out var lambda) || proxy is not IColliderProxy owned)
        {
            return false;
        }

        hit = new RaycastHit(origin + unit * lambda, normal, lambda, owned.Owner);
        return true;
    }

    private bool TryPrepareRay(Vector3 origin, Vector3 direction, ref float maxDistance, out Vector3 unit)
    {
        unit = default;
        var lengthSquared = direction.LengthSquared();
        // Written as a negated comparison so that a NaN length is refused too. Very long
        // directions whose squared length overflows to infinity are also refused.
        if (!(lengthSquared > 1e-16f) || !float.IsFinite(lengthSquared) || !IsFinite(origin) || float.IsNaN(maxDistance) || maxDistance <= 0f)
        {
            return false;
        }

        if (float.IsPositiveInfinity(maxDistance))
        {
            // Keeps later arithmetic and engine calls finite; adding a ball's radius to this value
            // still leaves it finite.
            maxDistance = float.MaxValue;
        }

        unit = direction / MathF.Sqrt(lengthSquared);
        // Runs after the checks, so an invalid ray costs no collider update.
        _physics.PrepareQuery();
        return _physics.JitterIfCreated != null;
    }

    /// <summary>
    /// Must run before each tree cast that uses the filters, or they would judge by the previous
    /// query's mask and ignored collider.
    /// </summary>
    private void SetQuery(int layerMask, bool hitTriggers, Collider? ignore)
    {
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
        _queryIgnore = ignore;
        _rayPre ??= RayPre;
        _rayPost ??= RayPost;
        _sweepPre ??= SweepPre;
        _sweepPost ??= SweepPost;
    }

    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is IColliderProxy owned && owned.Owner != _queryIgnore && Accepts(owned.Owner, _queryMask, _queryTriggers);

    // A ray that starts inside a collider passes out of it unhindered.
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f && result.Normal != JVector.Zero;

    /// <summary>
    /// Asking for a RigidBodyShape leaves the terrain proxy out; callers of the sweeps test the
    /// ground separately.
    /// </summary>
    private bool SweepPre(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape and IColliderProxy owned && owned.Owner != _queryIgnore && Accepts(owned.Owner, _queryMask, _queryTriggers);

    /// <summary>
    /// Drops contacts with no travel, so a shape already touching a collider is not stopped by it
    /// at the start.
    /// </summary>
    private static bool SweepPost(DynamicTree.SweepCastResult result) => result.Lambda > 0f;

    /// <summary>
    /// A collider that has left the registry has index -1 and is refused. One on a layer outside 0
    /// to 31 has an empty mask, so even AllLayers does not find it.
    /// </summary>
    public static bool Accepts(Collider collider, int layerMask, bool hitTriggers) =>
        collider.RegistryIndex >= 0 && (hitTriggers || !collider.IsTrigger) && (layerMask & Layers.Mask(collider.GameObject.Layer)) != 0;

    private static bool SphereTouchesGround(HeightField field, Vector3 center, float radius)
    {
        // Narrows the search to cells under the ball's square footprint.
        if (!HeightFieldMath.CellRange(field, center.X - radius, center.Z - radius, center.X + radius, center.Z + radius, out var x0, out var z0, out var x1, out var z1))
        {
            return false;
        }

        var radiusSquared = radius * radius;
        for (var z = z0; z <= z1; z++)
        {
            for (var x = x0; x <= x1; x++)
            {
                // Skips cells whose highest point lies below the ball's lowest; a ball under the
                // surface is not skipped.
                if (center.Y - radius > HeightFieldMath.CellMaxHeight(field, x, z))
                {
                    continue;
                }

                // Each cell is two triangles, and touching means the nearest point of either is
                // within the radius, edge contact included.
                for (var half = 0; half < 2; half++)
                {
                    HeightFieldMath.CellTriangle(field, x, z, half, out var a, out var b, out var c);
                    var closest = GeometryMath.ClosestPointOnTriangle(center, a, b, c);
                    if (Vector3.DistanceSquared(closest, center) <= radiusSquared)
                    {
                        return true;
                    }
                }
            }
        }

        // Wholly under the surface counts as touching: the ground is solid below.
        return center.Y < field.SampleHeight(center.X, center.Z) && field.Contains(center.X, center.Z);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>Capsule (Y axis) swept against colliders only: the ground is handled by its own height test.</summary>
    public bool SweepCapsule(Vector3 center, float radius, float halfLength, Vector3 unit, float distance, Collider self, out RaycastHit hit)
    {
        hit = default;
        var jitter = _physics.JitterIfCreated;
        if (jitter == null || distance <= 0f)
        {
            return false;
        }

        // The mask comes from the mover's own layer: if layer 8 ignores layer 2, the sweep sees
        // every layer but 2. Triggers never block, and the mover's own collider is left out.
        SetQuery(CollisionMask(self.GameObject.Layer), false, self);
        JVector jCenter = center;
        JVector jDirection = unit;
        var identity = JQuaternion.Identity;
        if (!jitter.DynamicTree.SweepCastCapsule(radius, halfLength, identity, jCenter, jDirection, distance, _sweepPre, _sweepPost, out var proxy, out _, out var pointB, out var normal, out var lambda)
            || proxy is not IColliderProxy owned)
        {
            return false;
        }

        Vector3 n = -(Vector3)normal;
        hit = new RaycastHit(pointB, n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -unit, lambda, owned.Owner);
        return true;
    }

    /// <summary>The highest ground (terrain collider) under a point, for walkers; false off every field.</summary>
    public bool GroundUnder(Vector3 point, int mask, out float height, out Vector3 normal)
    {
        // Starts at the lowest float so that any real sample beats it; callers must not use the
        // height when the result is false.
        height = float.MinValue;
        normal = Vector3.UnitY;
        var found = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            if (_colliders[i] is not TerrainCollider { HeightField: { } field } terrain || !Accepts(terrain, mask, false) || !field.Contains(point.X, point.Z))
            {
                continue;
            }

            var h = field.SampleHeight(point.X, point.Z);
            // Where fields overlap, the higher wins: samples of 3 and 8 give 8, with that field's
            // normal. The point's own Y is not read, so ground above it counts as well, and a NaN
            // sample loses the comparison.
            if (h > height)
            {
                height = h;
                normal = field.SampleNormal(point.X, point.Z);
                found = true;
            }
        }

        return found;
    }

    /// <summary>The layers a collider of this layer bumps into.</summary>
    public int CollisionMask(int layer) => (uint)layer < 32 ? (int)~_ignoredLayerPairs[layer] : Layers.AllLayers;
}
