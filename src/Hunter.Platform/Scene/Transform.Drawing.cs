using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// The drawing pose: a host drawing between two steps blends each transform that moved in the last step
/// between its pose before that step and after it. The pose before is kept when the step first changes
/// the transform, so nothing that stands still costs anything, and the stepped pose is never touched.
/// </summary>
public sealed partial class Transform
{
    private Vector3 _beforeStepPosition;
    private Quaternion _beforeStepRotation = Quaternion.Identity;
    private Vector3 _beforeStepScale = Vector3.One;
    private int _changedInStep = -1;
    private int _drawStamp;
    private Matrix4x4 _drawToWorld = Matrix4x4.Identity;
    private Quaternion _drawRotation = Quaternion.Identity;

    /// <summary>Where the frame being drawn shows this transform; the stepped pose when no frame is drawn.</summary>
    public Matrix4x4 DrawToWorld
    {
        get
        {
            var blend = GameObject.World.Render.Motion;
            if (!blend.Active)
            {
                return LocalToWorld;
            }

            RefreshDrawn(blend);
            return _drawToWorld;
        }
    }

    public Vector3 DrawPosition => DrawToWorld.Translation;

    /// <summary>The local scale the frame being drawn shows (an interface pulse between two steps).</summary>
    public Vector3 DrawLocalScale
    {
        get
        {
            var blend = GameObject.World.Render.Motion;
            return blend.Active && _changedInStep == blend.Step && !MotionBlend.IsScaleJump(_beforeStepScale, _localScale)
                ? Vector3.Lerp(_beforeStepScale, _localScale, blend.Alpha)
                : _localScale;
        }
    }

    public Quaternion DrawRotation
    {
        get
        {
            var blend = GameObject.World.Render.Motion;
            if (!blend.Active)
            {
                return Rotation;
            }

            RefreshDrawn(blend);
            return _drawRotation;
        }
    }

    /// <summary>
    /// Shows this transform at a given world pose in the frame being drawn, in place of its blended pose;
    /// its children follow. Called from <see cref="IDrawPoseAdjuster.AdjustDrawPose"/>; outside a drawn
    /// frame it does nothing, and the stepped pose is never touched.
    /// </summary>
    public void SetDrawPose(Vector3 position, Quaternion rotation)
    {
        var blend = GameObject.World.Render.Motion;
        if (!blend.Active)
        {
            return;
        }

        _drawStamp = blend.Stamp;
        _drawRotation = Quaternion.Normalize(rotation);
        _drawToWorld = Matrix4x4.CreateScale(LossyScale) * Matrix4x4.CreateFromQuaternion(_drawRotation) * Matrix4x4.CreateTranslation(position);
    }

    private void NoteStepChange()
    {
        var step = GameObject.World.Time.FrameCount;
        if (_changedInStep == step)
        {
            return;
        }

        _changedInStep = step;
        _beforeStepPosition = _localPosition;
        _beforeStepRotation = _localRotation;
        _beforeStepScale = _localScale;
    }

    private void RefreshDrawn(MotionBlend blend)
    {
        if (_drawStamp == blend.Stamp)
        {
            return;
        }

        _drawStamp = blend.Stamp;
        var position = _localPosition;
        var rotation = _localRotation;
        var scale = _localScale;
        if (_changedInStep == blend.Step && Vector3.DistanceSquared(_beforeStepPosition, _localPosition) < MotionBlend.JumpDistance * MotionBlend.JumpDistance)
        {
            position = Vector3.Lerp(_beforeStepPosition, _localPosition, blend.Alpha);
            rotation = Quaternion.Slerp(_beforeStepRotation, _localRotation, blend.Alpha);
            scale = MotionBlend.IsScaleJump(_beforeStepScale, _localScale) ? _localScale : Vector3.Lerp(_beforeStepScale, _localScale, blend.Alpha);
        }

        var local = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        var parent = Parent;
        if (parent == null)
        {
            _drawToWorld = local;
            _drawRotation = rotation;
            return;
        }

        _drawToWorld = local * parent.DrawToWorld;
        _drawRotation = Quaternion.Normalize(parent.DrawRotation * rotation);
    }
}
