using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>The parts of a built body that every creature's controller takes the same way, whatever its kind.</summary>
public static class CreatureWiring
{
    /// <summary>The body's own material, and the one it fades in and out on, starting unseen.</summary>
    public static (Material Opaque, Material Fade) Materials(string name) =>
        (new Material(name, Color4.White), new Material(name + "Fade", Color4.White.WithAlpha(0f)) { Transparent = true });

    /// <summary>The body shown and hidden, its clips, its renderers and both materials, the hit box and where blood comes from.</summary>
    public static void WireBody(Creature ai, GameObject bodyObj, Animation animation, MeshRenderer[] renderers, GameObject col, RigidBody rigidBody, Material opaque, Material fade, GameObject? blood)
    {
        ai.AnimalObj = bodyObj;
        ai.AnimalAnimation = animation;
        ai.AnimalMaterial = opaque;
        ai.AnimalFadeMaterial = fade;
        ai.AnimalRenderers = renderers;
        ai.AnimalColTrans = col.Transform;
        ai.AnimalRigidbody = rigidBody;
        ai.HitParticles = blood;
    }
}
