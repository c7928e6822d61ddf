/*
 * Builds an upright capsule from radius, full height and scale; the setters only mark the shape
 * stale, and CharacterController shares the static builder, passing unit scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hunter.Platform;

/// <summary>A capsule standing along the object's Y axis: <see cref="Height"/> from end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius
    {
        get => _radius;
        set
        {
            if (_radius != value)
            {
                _radius = value;
                MarkShapeChanged();
            }
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            if (_height != value)
            {
                _height = value;
                MarkShapeChanged();
            }
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => CreateCapsule(_radius, _height, scale);

    internal static RigidBodyShape CreateCapsule(float radius, float height, Vector3 scale)
    {
        // The larger of the X and Z scales wins, because the cross-section must stay round.
        var r = Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-3f);
        var h = Positive(height * MathF.Abs(scale.Y), 2f * r);
        // Length between the cap centres: radius 0.5 and height 2 leave 1, while height 0.8 leaves
        // -0.2 and yields a sphere.
        var length = h - 2f * r;
        return length > 1e-4f ? new CapsuleShape(r, length) : new SphereShape(r);
    }
}
