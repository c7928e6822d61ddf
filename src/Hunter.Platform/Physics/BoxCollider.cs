/*
 * Turns full edge lengths and a world scale into a box shape; a changed size only marks the shape
 * stale, to be made anew later.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Hunter.Platform;

/// <summary>A box of <see cref="Size"/> (full edge lengths) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            if (_size != value)
            {
                _size = value;
                MarkShapeChanged();
            }
        }
    }

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        // Abs keeps the edges positive under a mirrored scale; a zero or non-finite edge becomes
        // 1e-3.
        var size = GeometryMath.Abs(_size * scale);
        return new BoxShape(Positive(size.X, 1e-3f), Positive(size.Y, 1e-3f), Positive(size.Z, 1e-3f));
    }
}
