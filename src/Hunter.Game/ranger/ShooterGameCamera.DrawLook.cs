using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The mouse look at the drawing rate. A step turns the view by the mouse travel gathered before it; a
/// frame drawn between two steps shows that turn in full at once and adds the travel gathered since, so
/// the view answers the mouse in the frame drawn next, at 60 frames a second or more. The stick's part of
/// a turn is blended between the two steps like every other motion. Drawing only: no step reads any of it.
/// </summary>
public sealed partial class ShooterGameCamera
{
    // A turn larger than this in one step is a jump (a new hunt, a respawn): drawn at once.
    private const float LookJumpDegrees = 60f;

    private DrawLook _drawLook;
    private int _lookStep = -1;

    // Euler angles of the view (x pitch, y yaw) before and after the last step, and the mouse's part of
    // the turn between them.
    private Vector2 _lookBefore;
    private Vector2 _lookAfter;
    private Vector2 _lookByMouse;

    private enum DrawLook
    {
        None,
        OnFoot,
        Rifle,
    }

    private void NoteDrawLook(DrawLook mode, float pitch, float yaw, float mousePitch, float mouseYaw)
    {
        var step = Time.FrameCount;
        var after = new Vector2(pitch, yaw);
        var continuing = _drawLook == mode && _lookStep == step - 1
            && MathF.Abs(after.X - _lookAfter.X) < LookJumpDegrees
            && MathF.Abs(DeltaAngle(_lookAfter.Y, after.Y)) < LookJumpDegrees;
        _lookBefore = continuing ? _lookAfter : after;
        _lookByMouse = continuing ? new Vector2(mousePitch, mouseYaw) : Vector2.Zero;
        _lookAfter = after;
        _drawLook = mode;
        _lookStep = step;
    }

    public void AdjustDrawPose(MotionBlend blend)
    {
        if (_drawLook == DrawLook.None || _lookStep != blend.Step || !IsActiveAndEnabled || GamePaused)
        {
            return;
        }

        var alpha = blend.Alpha;
        var ahead = MouseLookAhead();
        var pitch = _lookBefore.X + (_lookAfter.X - _lookBefore.X) * alpha + (1f - alpha) * _lookByMouse.X + ahead.X;
        var yaw = _lookBefore.Y + DeltaAngle(_lookBefore.Y, _lookAfter.Y) * alpha + (1f - alpha) * _lookByMouse.Y + ahead.Y;
        pitch = _drawLook == DrawLook.Rifle
            ? Math.Clamp(pitch, -maxVerticalAngle, -minVerticalAngle)
            : Math.Clamp(pitch, minVerticalAngle, maxVerticalAngle);
        var rotation = Hunter.Platform.Transform.FromEuler(new Vector3(pitch, yaw, 0f));
        var position = Transform.DrawPosition;
        if (_drawLook == DrawLook.OnFoot && Character != null)
        {
            // Over the shoulder the camera swings round the ranger's head as the view turns.
            var blended = Transform.DrawRotation;
            var turn = rotation * Quaternion.Inverse(blended);
            var centre = Character.DrawPosition + new Vector3(0f, closeOffset.Y, 0f);
            position = centre + Vector3.Transform(position - centre, turn);
        }

        Transform.SetDrawPose(position, rotation);
    }

    /// <summary>The turn (pitch, yaw in degrees) the next step will give the mouse travel gathered so far.</summary>
    private Vector2 MouseLookAhead()
    {
        var input = World.Input;
        if (!input.MouseCaptured || GyroOn || Time.TimeScale == 0f)
        {
            return Vector2.Zero;
        }

        var scale = _drawLook == DrawLook.Rifle
            ? MouseDegreesPerPixel * horizontalAimingSpeed / 35f
            : MouseDegreesPerPixel * AimingSpeed / 35f * MouseSensitivity;
        var travel = input.MouseTravelAhead;
        return new Vector2(travel.Y * (InvertYOn ? -1f : 1f) * scale, travel.X * scale);
    }

    private static float DeltaAngle(float from, float to)
    {
        var delta = (to - from) % 360f;
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }
}
