using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hunter.Platform;

/// <summary>A ball of <see cref="Radius"/> around <see cref="Collider.Center"/>; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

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

    internal override RigidBodyShape CreatePrimitive(Vector3 scale) => new SphereShape(Positive(_radius * GeometryMath.MaxAbs(scale), 1e-3f));
}
