/*
 * Eases the camera after its target in LateUpdate, once the frame's Update work has moved things.
 * FollowRight and FollowLeft never touch the camera: they shift the target object itself, and the
 * follow step then brings the camera round.
 */
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A camera that trails a creature from behind and above, and can move its target between two viewpoints.</summary>
public sealed class DinosaurSmoothFollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public Transform? RightTarget;
    public Transform? LeftTarget;

    public void FollowRight() => MoveTargetTo(RightTarget);

    public void FollowLeft() => MoveTargetTo(LeftTarget);

    protected override void LateUpdate()
    {
        if (target != null)
        {
            SmoothFollowMath.Follow(Transform, target, distance, height, heightDamping, rotationDamping, Time.DeltaTime);
        }
    }

    private void MoveTargetTo(Transform? viewpoint)
    {
        if (target != null && viewpoint != null)
        {
            // Copies the position once, so a viewpoint that moves later does not carry the target
            // along.
            target.Position = viewpoint.Position;
        }
    }
}
