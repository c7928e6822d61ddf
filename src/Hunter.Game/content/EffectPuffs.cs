using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// The small particle effects of the world, each one <see cref="ParticlePuff"/> on its own object: a camp
/// fire's smoke, the dust of a shot into rock or wood, the spray of a shot into water and the blood of a
/// hit. Bursts are built as switched-off templates that hits copy; the smoke streams while its fire shows.
/// </summary>
public static class EffectPuffs
{
    /// <summary>Seconds a burst's particles live at most; shorter than the time a hit's copy is kept.</summary>
    public const float BurstLife = 0.55f;

    /// <summary>Seconds a particle of smoke takes to climb and thin out.</summary>
    public const float SmokeLife = 3.2f;

    public const int SmokeParticles = 24;

    public const int DustParticles = 14;

    public const int SprayParticles = 18;

    public const int BloodParticles = 12;

    private static readonly Color4 SmokeStart = new(0.55f, 0.53f, 0.5f, 0.55f);
    private static readonly Color4 SmokeEnd = new(0.72f, 0.72f, 0.72f, 0f);

    /// <summary>A grey column that rises from the flames, widens, wavers and fades by about four metres up.</summary>
    public static ParticlePuff Smoke(SceneBuilder scene, GameObject fire, Vector3 at)
    {
        var obj = scene.CreateObject("CampFireSmoke", fire);
        obj.Transform.LocalPosition = at;
        var puff = obj.AddComponent<ParticlePuff>();
        puff.Stream = true;
        puff.Count = SmokeParticles;
        puff.Life = SmokeLife;
        puff.Spread = 0.12f;
        puff.Rise = 1.25f;
        puff.Drag = 0.15f;
        puff.BirthRadius = 0.15f;
        puff.StartSize = 0.22f;
        puff.EndSize = 1.1f;
        puff.StartColour = SmokeStart;
        puff.EndColour = SmokeEnd;
        puff.Sway = 0.6f;
        puff.Seed = 5;
        puff.MeshName = "CampFireSmoke";
        return puff;
    }

    /// <summary>A puff of dust kicked out of what a shot struck, settling in half a second.</summary>
    public static GameObject DustTemplate(World world, GameObject parent, string name, Color4 colour) =>
        Burst(world, parent, name, DustParticles, colour, spread: 1.4f, rise: 1.2f, gravity: 2f, startSize: 0.08f, endSize: 0.32f, seed: 11);

    /// <summary>Water thrown up by a shot, falling back as it fades.</summary>
    public static GameObject SprayTemplate(World world, GameObject parent, string name, Color4 colour) =>
        Burst(world, parent, name, SprayParticles, colour, spread: 0.9f, rise: 4.5f, gravity: 12f, startSize: 0.07f, endSize: 0.2f, seed: 17);

    /// <summary>Dark red drops out of a hit, falling as they fade.</summary>
    public static GameObject BloodTemplate(World world, GameObject parent, string name, Color4 colour) =>
        Burst(world, parent, name, BloodParticles, colour, spread: 1.8f, rise: 1.6f, gravity: 9f, startSize: 0.1f, endSize: 0.18f, seed: 23);

    private static GameObject Burst(World world, GameObject parent, string name, int count, Color4 colour, float spread, float rise, float gravity, float startSize, float endSize, int seed)
    {
        var template = world.CreateObject(name, parent);
        var puff = template.AddComponent<ParticlePuff>();
        puff.Count = count;
        puff.Life = BurstLife;
        puff.Spread = spread;
        puff.Rise = rise;
        puff.Gravity = gravity;
        puff.Drag = 1.5f;
        puff.BirthRadius = 0.05f;
        puff.StartSize = startSize;
        puff.EndSize = endSize;
        puff.StartColour = colour;
        puff.EndColour = colour.WithAlpha(0f);
        puff.Seed = seed;
        puff.MeshName = name;
        template.SetActive(false);
        return template;
    }
}
