using System.Numerics;
using Hunter.Game.Ranger;

namespace Hunter.Game.Autoplay;

/// <summary>
/// The bot's wrists: a heading and a pitch it wants turned into the mouse travel that brings the view
/// there, by the camera's own scale, and a heading to walk turned into the left stick's push as seen
/// from the view's present heading. Aiming and walking both go through here.
/// </summary>
internal sealed class AutoplaySteering
{
    private const float MaxMousePixels = 500f;

    private readonly AutoplayInput _input;

    public AutoplaySteering(AutoplayInput input) => _input = input;

    // Mouse travel that brings the view's aim to the wanted heading and pitch, by the camera's own scale.
    public void Look(ShooterGameCamera camera, float yaw, float pitch)
    {
        var scale = ShooterGameCamera.MouseDegreesPerPixel * camera.AimingSpeed / 35f;
        if (!(scale > 1e-4f))
        {
            return;
        }

        var invert = camera.InvertYOn ? -1f : 1f;
        var dx = Math.Clamp(Wrap(yaw - camera.angleH) / scale, -MaxMousePixels, MaxMousePixels);
        var dy = Math.Clamp((pitch - camera.angleV) * invert / scale, -MaxMousePixels, MaxMousePixels);
        _input.Look(new Vector2(dx, dy));
    }

    // The left stick pushed toward a heading, as seen from the view's present heading.
    public void Walk(ShooterGameCamera camera, float yaw, float push)
    {
        var forward = camera.Transform.Forward;
        var viewYaw = Degrees(MathF.Atan2(forward.X, forward.Z));
        var turn = Wrap(yaw - viewYaw) * MathF.PI / 180f;
        _input.Push(new Vector2(MathF.Sin(turn) * push, MathF.Cos(turn) * push));
    }

    /// <summary>Looks along a heading, level, and walks it at a full push.</summary>
    public void Head(ShooterGameCamera camera, float yaw)
    {
        Look(camera, yaw, 0f);
        Walk(camera, yaw, 1f);
    }

    public void Stand() => _input.Push(Vector2.Zero);

    public static float YawTo(Vector3 from, Vector3 to) => Degrees(MathF.Atan2(to.X - from.X, to.Z - from.Z));

    public static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Wrap(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
