using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// What the world shows when something touches it: the spray of a shot into water, the dust of a shot into
/// rock, tent or wall, the ranger's wading splash and the snowfall of the snow country.
/// </summary>
public static class ShotEffectsBuilder
{
    /// <summary>The object holding the effect templates every shootable root shares; one per world.</summary>
    public const string HolderName = "ShotEffects";

    public const float EffectSeconds = 0.6f;

    private static readonly Color4 Spray = new(0.86f, 0.93f, 1f, 0.85f);
    private static readonly Color4 Dust = new(0.66f, 0.6f, 0.5f, 0.75f);
    private static readonly Color4 Ripple = new(0.9f, 0.95f, 1f, 0.55f);
    private static readonly Color4 Flake = new(1f, 1f, 1f, 0.9f);

    /// <summary>The hunt's own effects: the shot's water spray on the gun, the ranger's splash and snowfall.</summary>
    public static void Build(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var holder = Holder(scene.World);
        if (ranger.OurGunAimer != null)
        {
            ranger.OurGunAimer.WaterParticles = holder.FindChild("ShotWaterSpray");
        }

        BuildWadingSplash(scene, ranger);
        BuildSnow(scene, mainLoop, ranger);
    }

    /// <summary>
    /// Gives a root of shootable scenery its hit effect: the shot's "OnHit" goes to the root of what it hit,
    /// so one component per root answers for every rock, tent, shack and fence under it.
    /// </summary>
    public static void MarkShootable(GameObject obj)
    {
        var root = obj.Root;
        if (root.GetComponent<HealthController>() != null)
        {
            return;
        }

        var holder = Holder(obj.World);
        var health = root.AddComponent<HealthController>();
        health.hitParticles = holder.FindChild("ShotDust");
        health.hitSource = holder.GetComponent<AudioSource>();
        health.hitSound = health.hitSource?.Clip;
    }

    private static GameObject Holder(World world)
    {
        var holder = world.Find(HolderName);
        if (holder != null)
        {
            return holder;
        }

        holder = world.CreateObject(HolderName);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = SoundSynth.Noise("ShotDustHit", 0.15f, 0.35f, 0.45f, 0.001f, 0.12f, 11);
        source.SpatialBlend = 1f;
        source.MaxDistance = 120f;
        Puff(world, holder, "ShotWaterSpray", Spray, water: true);
        Puff(world, holder, "ShotDust", Dust, water: false);
        return holder;
    }

    // A short burst of particles, kept switched off as a template; shots place copies of it, and each copy
    // is gone a moment after its last particle has faded.
    private static void Puff(World world, GameObject holder, string name, Color4 colour, bool water)
    {
        var template = water ? EffectPuffs.SprayTemplate(world, holder, name, colour) : EffectPuffs.DustTemplate(world, holder, name, colour);
        template.AddComponent<TimedRemoval>().Seconds = EffectSeconds;
    }

    // A ring of broken water round the ranger's legs; the ranger sets its height on the water each check.
    private static void BuildWadingSplash(SceneBuilder scene, AIHumanCharacterController ranger)
    {
        var splash = scene.CreateObject("RangerWaterSplash", ranger.GameObject);
        var mesh = new MeshBuilder();
        mesh.AddFadingDisc(Vector3.Zero, 1.1f, 16, Ripple, new Color4(Ripple.R, Ripple.G, Ripple.B, 0f));
        mesh.AddFadingDisc(new Vector3(0f, 0.02f, 0f), 0.55f, 12, Color4.White, Ripple);
        var renderer = splash.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("RangerWaterSplash");
        renderer.Material = new Material("RangerWaterSplash", Color4.White) { Unlit = true, Transparent = true };
        var audio = splash.AddComponent<AudioSource>();
        audio.Clip = SoundSynth.Noise("WadingSplash", 1.2f, 0.3f, 0.4f, 0.05f, 0.05f, 5);
        audio.Loop = true;
        audio.PlayOnAwake = true;
        audio.Volume = 0.05f;
        splash.SetActive(false);
        ranger.WaterSplash = splash;
        ranger.WaterSplashAudio = audio;
    }

    // Flakes in a column round the ranger, drifting down; the ranger shows them near the snow country's centre.
    private static void BuildSnow(SceneBuilder scene, MainLoop mainLoop, AIHumanCharacterController ranger)
    {
        var world = scene.World;
        var centre = WorldTerrain.EditionLook(world).Map == MapKind.Open ? OpenMapLayout.BrimlowRegion.Centre : Vector2.Zero;
        var area = scene.CreateObject("SnowArea");
        area.Transform.Position = new Vector3(centre.X, StaticProps.GroundHeight(world, centre.X, centre.Y), centre.Y);
        ranger.SnowAreaTransform = area.Transform;

        var snow = scene.CreateObject("Snow", ranger.GameObject);
        var mesh = new MeshBuilder();
        var random = new GameRandom(41);
        for (var i = 0; i < SnowFall.FlakeCount; i++)
        {
            var at = new Vector3(random.Range(-SnowFall.Radius, SnowFall.Radius), random.Range(0f, SnowFall.Height), random.Range(-SnowFall.Radius, SnowFall.Radius));
            // Each flake twice, one column height apart, so the column looks the same when it starts again.
            Flake2(mesh, at);
            Flake2(mesh, at + new Vector3(0f, SnowFall.Height, 0f));
        }

        var renderer = snow.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh.ToMesh("Snow");
        renderer.Material = new Material("Snow", Color4.White) { Unlit = true, Transparent = true };
        snow.AddComponent<SnowFall>();
        snow.SetActive(false);
        ranger.SnowObj = snow;
        _ = mainLoop;
    }

    // Two crossed cards, each seen from both sides, so a flake shows from every side.
    private static void Flake2(MeshBuilder mesh, Vector3 at)
    {
        const float size = 0.06f;
        var x = new Vector3(size, 0f, 0f);
        var z = new Vector3(0f, 0f, size);
        var y = new Vector3(0f, size, 0f);
        mesh.AddQuad(at - x - y, at - x + y, at + x + y, at + x - y, Flake, at + z);
        mesh.AddQuad(at + x - y, at + x + y, at - x + y, at - x - y, Flake, at - z);
        mesh.AddQuad(at - z - y, at - z + y, at + z + y, at + z - y, Flake, at - x);
        mesh.AddQuad(at + z - y, at + z + y, at - z + y, at - z - y, Flake, at + x);
    }
}
