/*
 * Drives ParticlePuff through fixed world steps and judges it by what it leaves behind: its mesh,
 * its count of live particles and whether its object still exists. Most tests take a world holding
 * one effect from Alone, as a burst or a stream, and step it themselves. The camp fire and blood
 * tests boot a whole hunt instead, and look for the puffs that the game itself starts. The mesh
 * checks rely on seven vertices per particle with the middle of the disc first, which Highest
 * depends on too.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

/// <summary>The world's small particle effects: bursts that fade and go, a fire's smoke that never runs dry.</summary>
[Collection(AllocationChecks.Name)]
public class EffectLookTests
{
    private const float Step = 1f / 30f;

    /// <summary>
    /// Each call builds its own world with the same seed, so no test sees another's particles. A
    /// burst falls under gravity 9, while a stream has none and keeps its climb.
    /// </summary>
    private static (World World, ParticlePuff Puff) Alone(bool stream, int count = 16, float life = 0.55f)
    {
        var world = new World(new WorldOptions { Seed = 5, Prefs = new PrefStore(new MemoryPrefBackend()), LogSink = new MemoryLogSink() });
        var eye = world.CreateObject("Eye");
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        var obj = world.CreateObject("Effect");
        // The object is off while the puff is added and set up, so it first becomes active with
        // its count, life and motion already in place.
        obj.SetActive(false);
        var puff = obj.AddComponent<ParticlePuff>();
        puff.Stream = stream;
        puff.Count = count;
        puff.Life = life;
        puff.Gravity = stream ? 0f : 9f;
        puff.Rise = stream ? 1.25f : 1.5f;
        puff.Drag = stream ? 0.15f : 1.5f;
        obj.SetActive(true);
        return (world, puff);
    }

    [Theory]
    // particles asked for, particles held
    [InlineData(12, 12)]
    [InlineData(0, 1)]
    [InlineData(500, 64)]
    public void An_effect_is_one_mesh_of_a_soft_disc_per_particle_and_holds_no_more_than_its_pool(int asked, int held)
    {
        // The count asked for is held between 1 and 64. A disc is a middle and six rim points
        // joined by six triangles, so 12 particles make 84 vertices and 216 indices.
        var (world, puff) = Alone(stream: true, count: asked);
        world.Step(Step);

        var mesh = puff.Mesh!;
        Assert.Equal(held * 7, mesh.Vertices.Length);
        Assert.Equal(held * 18, mesh.Indices.Length);
        var renderers = new List<MeshRenderer>();
        puff.GameObject.GetComponents(renderers);
        Assert.Single(renderers);
        // The middle of each disc carries the colour, its rim fades to nothing: no hard square edges.
        Assert.Equal(0f, mesh.Colors[1].A);
    }

    [Fact]
    public void A_burst_fades_out_and_its_object_goes_once_its_last_particle_has_faded()
    {
        var (world, puff) = Alone(stream: false);
        world.Step(Step);
        Assert.Equal(16, puff.Alive);
        // Kept now, because the object is asked about again after the effect has ended.
        var obj = puff.GameObject;

        // With the step above this makes 11 steps, about 0.37 s, which is inside the 0.55 s life,
        // so the object must still be there.
        for (var i = 0; i < 10; i++)
        {
            world.Step(Step);
        }

        Assert.False(obj.IsDestroyed);
        for (var i = 0; i < 10; i++)
        {
            world.Step(Step);
        }

        // 0.55 s of life is under 17 steps; by 21 every particle is gone and so is the effect.
        Assert.True(obj.IsDestroyed);
    }

    [Fact]
    public void A_burst_s_drops_fall_and_smoke_rises()
    {
        var (burstWorld, burst) = Alone(stream: false);
        var (smokeWorld, smoke) = Alone(stream: true, life: 3f);
        // Twelve steps are 0.4 s, short of the burst's 0.55 s life, so its drops are compared
        // before their time is up.
        for (var i = 0; i < 12; i++)
        {
            burstWorld.Step(Step);
            smokeWorld.Step(Step);
        }

        Assert.True(Highest(burst.Mesh!) < 0.6f, "a burst's drops fall back");
        Assert.True(Highest(smoke.Mesh!) > 0.6f, "smoke climbs");
    }

    [Fact]
    public void A_stream_keeps_its_particles_alive_for_as_long_as_it_shows()
    {
        var (world, puff) = Alone(stream: true, life: 1f);
        var fewest = int.MaxValue;
        // Ten seconds is ten lifetimes of 1 s, so each particle has to be renewed many times over.
        // The lowest count is taken from the first step on, so a stream that starts thin fails as
        // well as one that runs dry later.
        for (var i = 0; i < 300; i++)
        {
            world.Step(Step);
            fewest = Math.Min(fewest, puff.Alive);
        }

        Assert.False(puff.GameObject.IsDestroyed);
        Assert.True(fewest == 16, $"the stream thinned to {fewest} of 16");
    }

    [Fact]
    public void A_running_stream_allocates_nothing_per_frame()
    {
        var (world, _) = Alone(stream: true, count: 64, life: 2f);
        // One second of warm-up lets allocations that happen only once fall outside the measured
        // rounds.
        for (var i = 0; i < 30; i++)
        {
            world.Step(Step);
        }

        var least = long.MaxValue;
        // The least of three rounds is judged: a stray allocation in one round is forgiven, but
        // one made on every step shows in all three.
        for (var round = 0; round < 3; round++)
        {
            // The counter covers this thread alone, so work on other threads does not disturb the
            // figure.
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 60; i++)
            {
                world.Step(Step);
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
    }

    [Fact]
    public void Copies_of_a_template_each_get_their_own_particles()
    {
        var (world, puff) = Alone(stream: false);
        var template = puff.GameObject;
        // The template is switched off before copying and stays off; only the two copies are
        // switched on for the step. Sixteen live particles in each, and two different meshes, show
        // that they do not draw on a common pool.
        template.SetActive(false);
        var a = world.Instantiate(template);
        var b = world.Instantiate(template);
        a.SetActive(true);
        b.SetActive(true);
        world.Step(Step);

        Assert.NotSame(a.GetComponent<ParticlePuff>()!.Mesh, b.GetComponent<ParticlePuff>()!.Mesh);
        Assert.Equal(16, a.GetComponent<ParticlePuff>()!.Alive);
        Assert.Equal(16, b.GetComponent<ParticlePuff>()!.Alive);
    }

    [Fact]
    public void A_lit_camp_fire_sends_up_one_stream_of_smoke()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        ConsoleCommands.Execute(hunt.World, "fire 2");
        hunt.Step(40);

        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        var smoke = new List<ParticlePuff>();
        // Only active children are asked for, so smoke that is present but switched off does not
        // count. Single then fails on no stream and on two alike.
        ranger.CampFireObj!.GetComponentsInChildren(smoke, includeInactive: false);
        var stream = Assert.Single(smoke);
        Assert.True(stream.Stream);
        Assert.True(stream.Alive >= 20, $"{stream.Alive} particles of smoke");
        Assert.True(stream.GetComponent<MeshRenderer>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void A_hit_creature_bleeds_a_burst_of_drops_that_fall_and_go()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var templates = new List<ParticlePuff>();
        var found = new List<ParticlePuff>();
        foreach (var root in hunt.World.Roots)
        {
            // Inactive objects are searched too, since a template is not showing; the check for a
            // single live puff below would fail if it were.
            root.GetComponentsInChildren(found, includeInactive: true);
            templates.AddRange(found.Where(p => p.MeshName == "Blood"));
        }

        Assert.NotEmpty(templates);
        var at = hunt.MainLoop.HumanObj!.Transform.Position + new Vector3(0f, 1f, 4f);
        Hunter.Game.Creatures.CreatureLooks.Bleed(hunt.World, templates[0].GameObject, default, at, null);
        hunt.Step();

        var blood = Assert.Single(LiveBlood(hunt));
        Assert.Equal(12, blood.Alive);
        Assert.True(Vector3.Distance(blood.Transform.Position, at) < 0.01f);
        Assert.True(blood.GetComponent<MeshRenderer>()!.IsActiveAndEnabled);
        // By now 26 steps have run since the bleeding, and no live blood may be left.
        hunt.Step(25);
        Assert.Empty(LiveBlood(hunt));
    }

    /// <summary>
    /// Templates carry the same mesh name as real blood, so the name alone is not enough: a puff
    /// must also be active and enabled to count.
    /// </summary>
    private static List<ParticlePuff> LiveBlood(BootedHunt hunt)
    {
        var live = new List<ParticlePuff>();
        var found = new List<ParticlePuff>();
        foreach (var root in hunt.World.Roots)
        {
            root.GetComponentsInChildren(found, includeInactive: false);
            live.AddRange(found.Where(p => p.MeshName == "Blood" && p.IsActiveAndEnabled));
        }

        return live;
    }

    private static float Highest(Mesh mesh)
    {
        var top = float.MinValue;
        // Strides from one disc's middle to the next. Rim points are clear by design, and a faded
        // particle is skipped so that its last position cannot count as the highest. With nothing
        // visible the result is float.MinValue.
        for (var i = 0; i < mesh.Vertices.Length; i += 7)
        {
            if (mesh.Colors[i].A > 0.01f)
            {
                top = Math.Max(top, mesh.Vertices[i].Y);
            }
        }

        return top;
    }

    [Fact]
    public void A_frame_drawn_between_two_steps_shows_each_particle_between_them()
    {
        var (world, puff) = Alone(stream: false, count: 1, life: 2f);
        var host = new HeadlessHost(world);
        host.Step();
        // Vertices are structs, so this keeps the position as it was even when the mesh is
        // rewritten by the next step.
        var before = puff.Mesh!.Vertices[0];
        host.Step();
        var after = puff.Mesh.Vertices[0];
        // Guards the check below: for a particle at rest, every fraction between the two steps
        // would give the same point.
        Assert.True(Vector3.Distance(before, after) > 0.01f, "the particle did not move");

        var motion = world.Render.Motion;
        // Between Begin and End the mesh itself holds the in-between positions, so it must be read
        // before End. At 0.25, a particle that went from height 1.00 to 1.04 is drawn at 1.01.
        motion.Begin(0.25f, world.Time.FrameCount);
        var drawn = puff.Mesh.Vertices[0];
        motion.End();
        Assert.True(Vector3.Distance(Vector3.Lerp(before, after, 0.25f), drawn) < 1e-4f, $"drawn at {drawn}, not a quarter of the way from {before} to {after}");

        // The next step draws it where that step leaves it, as before.
        host.Step();
        Assert.NotEqual(drawn, puff.Mesh.Vertices[0]);
    }
}
