using System.Numerics;

namespace Hunter.Platform;

/// <summary>Where a ray or sweep met a collider. An empty record (no collider) means no hit.</summary>
public struct RaycastHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;
    public Collider? Collider;

    public RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    /// <summary>The body the collider belongs to (on its object or an ancestor), or null for static scenery.</summary>
    public readonly RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public readonly GameObject? GameObject => Collider?.GameObject;

    public readonly Transform? Transform => Collider?.Transform;

    /// <summary>The hit collider's tag ("" when nothing was hit).</summary>
    public readonly string Tag => Collider?.GameObject.Tag ?? string.Empty;

    /// <summary>The top of the hit object's hierarchy.</summary>
    public readonly GameObject? Root => Collider?.GameObject.Root;

    public readonly bool HasHit => Collider != null;

    public readonly bool CompareTag(string tag) => Collider != null && Collider.GameObject.CompareTag(tag);

    public override readonly string ToString() => Collider == null ? "no hit" : $"{Collider.GameObject.Name} at {Point} ({Distance:0.###} m)";
}
