using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>A camera that trails a creature from behind and above and keeps looking at it.</summary>
public sealed class DinosaurMenuSmoothFollow : Component
{
    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;

    protected override void LateUpdate()
    {
        if (target == null)
        {
            return;
        }

        SmoothFollowMath.Follow(Transform, target, distance, height, heightDamping, rotationDamping, Time.DeltaTime);
        Transform.LookAt(target.Position);
    }
}
