using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// Swaps a body for its rag doll on death and removes the copy again. The copy's parts take the pose of
/// the living parts of the same name and the body's speed, so the fall carries on from where death struck.
/// </summary>
public sealed class RagdollInstantiator : Component
{
    public GameObject? deadReplacement;

    /// <summary>Kept for the scene data; the behaviour does not use it.</summary>
    public string cameraTargetPath = string.Empty;

    public GameObject? dead;

    public void Die()
    {
        // A copy of an earlier death is forgotten here, as the template's owners expect; the ranger's
        // own death never gets this far twice, and Activate removes the copy it made.
        dead = null;
        if (deadReplacement == null)
        {
            return;
        }

        var copy = World.Instantiate(deadReplacement, Transform.Position, Transform.Rotation);
        var velocity = GetComponent<RigidBody>()?.Velocity ?? GetComponent<CharacterController>()?.Velocity ?? Vector3.Zero;
        CopyPose(copy, GameObject, velocity);
        GameObject.SetActive(false);
        copy.SetActive(true);
        dead = copy;
    }

    public void DestroyDie()
    {
        if (dead != null)
        {
            World.Destroy(dead);
            dead = null;
        }
    }

    // The living part of a name is looked for anywhere below the body, so a flat rag doll (every part a
    // direct child, as loose bodies need) still finds the bones of a nested rig.
    private static void CopyPose(GameObject copy, GameObject living, Vector3 velocity)
    {
        copy.Transform.SetPositionAndRotation(living.Transform.Position, living.Transform.Rotation);
        Launch(copy, velocity);
        CopyChildren(copy, living, velocity);
    }

    private static void CopyChildren(GameObject copy, GameObject living, Vector3 velocity)
    {
        var children = copy.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var part = children[i];
            var match = living.FindChild(part.Name);
            if (match != null)
            {
                part.Transform.SetPositionAndRotation(match.Transform.Position, match.Transform.Rotation);
            }

            Launch(part, velocity);
            CopyChildren(part, living, velocity);
        }
    }

    private static void Launch(GameObject part, Vector3 velocity)
    {
        var body = part.GetComponent<RigidBody>();
        if (body != null)
        {
            body.Velocity = velocity;
            body.UseGravity = true;
        }
    }
}
