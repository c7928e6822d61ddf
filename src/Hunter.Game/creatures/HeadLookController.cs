using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>
/// Turns a creature's head after its animation has posed it: toward the ranger while alarmed, along its
/// path otherwise, never further than a neck can turn.
/// </summary>
public sealed class HeadLookController : Component
{
    public Transform? HeadBone;
    public Transform? targetTransform;
    public bool NoLook;
    public bool RangerLook;
    public float MaxYawDegrees = 50f;
    public float TurnDegreesPerSecond = 120f;

    private float _yaw;
    private Quaternion _baseRotation = Quaternion.Identity;
    private Quaternion _written = Quaternion.Identity;

    protected override void LateUpdate()
    {
        if (HeadBone == null)
        {
            return;
        }

        var wanted = 0f;
        if (!NoLook && RangerLook && targetTransform != null)
        {
            var local = Transform.InverseTransformPoint(targetTransform.Position);
            if (local.X * local.X + local.Z * local.Z > 1e-4f)
            {
                wanted = Math.Clamp(MathF.Atan2(local.X, local.Z) * 180f / MathF.PI, -MaxYawDegrees, MaxYawDegrees);
            }
        }

        if (NoLook)
        {
            wanted = 0f;
        }

        var step = TurnDegreesPerSecond * Time.DeltaTime;
        _yaw += Math.Clamp(wanted - _yaw, -step, step);
        // A bone no clip poses keeps what was written last frame; turn from its pose before that.
        var current = HeadBone.LocalRotation;
        if (current != _written)
        {
            _baseRotation = current;
        }

        _written = _baseRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, _yaw * MathF.PI / 180f);
        HeadBone.LocalRotation = _written;
    }
}
