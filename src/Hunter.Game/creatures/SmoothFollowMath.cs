using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>The trailing step both follow cameras share: heading and height ease toward the target's.</summary>
public static class SmoothFollowMath
{
    /// <summary>Places the follower behind and above the target after one frame of easing.</summary>
    public static void Follow(Transform follower, Transform target, float distance, float height, float heightDamping, float rotationDamping, float deltaSeconds)
    {
        var wantedHeading = target.EulerAngles.Y;
        var heading = follower.EulerAngles.Y;
        var turn = Math.Clamp(deltaSeconds * rotationDamping, 0f, 1f);
        heading += ShortestAngle(heading, wantedHeading) * turn;

        var wantedHeight = target.Position.Y + height;
        var rise = Math.Clamp(deltaSeconds * heightDamping, 0f, 1f);
        var newHeight = follower.Position.Y + (wantedHeight - follower.Position.Y) * rise;

        var rotation = Transform.FromEuler(new Vector3(0f, heading, 0f));
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var behind = target.Position - forward * distance;
        follower.Position = new Vector3(behind.X, newHeight, behind.Z);

        // Keep the follower's own pitch and roll; only its heading is eased.
        var euler = follower.EulerAngles;
        follower.Rotation = Transform.FromEuler(new Vector3(euler.X, heading, euler.Z));
    }

    /// <summary>The turn from one heading to another, in (-180, 180].</summary>
    public static float ShortestAngle(float from, float to)
    {
        var difference = (to - from) % 360f;
        if (difference > 180f)
        {
            difference -= 360f;
        }
        else if (difference <= -180f)
        {
            difference += 360f;
        }

        return difference;
    }
}
