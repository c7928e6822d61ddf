/*
 * Applies looks, clip speeds, kill pay and blood to whatever the caller passes in, keeping no
 * state between calls. A missing material, animation, director or template makes the call do
 * nothing, and null entries in a renderer array are skipped, but the array itself must exist.
 */
using Hunter.Game.Director;
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>The small chores every creature kind repeats: materials, opacity, clip speeds and the award.</summary>
public static class CreatureLooks
{
    public const float FadeEpsilon = 1e-4f;

    public static void SetRenderersEnabled(MeshRenderer?[] renderers, bool enabled)
    {
        foreach (var renderer in renderers)
        {
            if (renderer != null)
            {
                renderer.Enabled = enabled;
            }
        }
    }

    /// <summary>
    /// Only the first renderer is read, standing for the whole set; an empty array or a null first
    /// entry counts as enabled.
    /// </summary>
    public static bool RenderersEnabled(MeshRenderer?[] renderers) => renderers.Length == 0 || renderers[0] == null || renderers[0]!.Enabled;

    public static void UseMaterial(MeshRenderer?[] renderers, Material? material)
    {
        if (material == null)
        {
            return;
        }

        foreach (var renderer in renderers)
        {
            if (renderer != null)
            {
                renderer.Material = material;
            }
        }
    }

    public static void SetOpacity(Material? fade, float opacity)
    {
        if (fade != null)
        {
            // Changes alpha on the passed material itself; an opacity of 1.3 is stored as 1, and
            // -0.2 as 0.
            fade.Color = fade.Color.WithAlpha(Math.Clamp(opacity, 0f, 1f));
        }
    }

    public static void SetAnimationSpeed(Animation? animation, float speed)
    {
        if (animation == null)
        {
            return;
        }

        var states = animation.States;
        for (var i = 0; i < states.Count; i++)
        {
            // Set on each state, not just the clip now playing.
            states[i].Speed = speed;
        }
    }

    public static bool IsPlaying(Animation? animation, string clip) => animation != null && animation.IsPlaying(clip);

    /// <summary>A kill's pay: added to the pending award, or replacing it for kinds that pay that way.</summary>
    public static void Award(MainLoop? director, float xp, bool replacePending = false)
    {
        if (director == null)
        {
            return;
        }

        // With 50 pending and 20 earned this gives 70, or 20 when replacing. Repeated calls add
        // again, so call once per kill.
        director.AwardCalc = replacePending ? xp : director.AwardCalc + xp;
        director.ShotSomething();
    }

    /// <summary>True when the record's own rigid body is the creature's; a record without one is nobody's.</summary>
    public static bool IsHitOn(RaycastHit record, RigidBody? body) => record.RigidBody != null && record.RigidBody == body;

    public static void Bleed(World world, GameObject? template, RaycastHit record, System.Numerics.Vector3 at, Transform? parent)
    {
        if (template == null)
        {
            return;
        }

        // Takes the rotation of the object hit, or none when the record has no transform.
        var blood = world.Instantiate(template, at, record.Transform?.Rotation ?? System.Numerics.Quaternion.Identity);
        if (parent != null)
        {
            blood.SetParent(parent.GameObject);
        }
    }
}
