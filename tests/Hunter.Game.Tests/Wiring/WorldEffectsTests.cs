/*
 * Plays hunts on the open map and checks the effects that the surroundings set off: spray and dust
 * from shots, the splash of wading, and snowfall. Shots are fired by calling the gun aimer's
 * Resolve with a start and a direction, and Shown then finds the effect by the name of its mesh.
 * For wading and snow the ranger is moved to a chosen place and the hunt is stepped until, or
 * before, the effect is read. Heights come from Ground, with the water surface at zero.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Tests.Wiring;

public class WorldEffectsTests
{
    /// <summary>
    /// Finds active renderers by mesh name. An effect that has been switched off is not returned,
    /// so an empty list means that it has settled.
    /// </summary>
    private static List<GameObject> Shown(BootedHunt hunt, string meshName)
    {
        var shown = new List<GameObject>();
        foreach (var renderer in hunt.World.Registry.All<MeshRenderer>())
        {
            if (renderer.Mesh?.Name == meshName && renderer.IsActiveAndEnabled)
            {
                shown.Add(renderer.GameObject);
            }
        }

        return shown;
    }

    private static float Ground(BootedHunt hunt, float x, float z) => StaticProps.GroundHeight(hunt.World, x, z);

    /// <summary>A point in the lake where the water is knee deep.</summary>
    private static Vector2 Shallows(BootedHunt hunt)
    {
        var (centre, radius) = OpenMapLayout.Lakes[0];
        // Walks from the lake's centre along +X in half-metre steps, as far as twice the radius,
        // and returns the first fitting point.
        for (var r = 0f; r < radius * 2f; r += 0.5f)
        {
            var at = centre + new Vector2(r, 0f);
            // The water stands at height 0, so ground at -0.45 means a depth of 0.45 m, which
            // fits; dry ground gives a negative depth and is passed over.
            var depth = -Ground(hunt, at.X, at.Y);
            if (depth is > 0.3f and < 0.6f)
            {
                return at;
            }
        }

        throw new Xunit.Sdk.XunitException("no shallows in the first lake");
    }

    [Fact]
    public void A_shot_into_water_throws_up_spray_that_settles_again()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var (lake, _) = OpenMapLayout.Lakes[0];
        var aimer = hunt.MainLoop.OurAIHumanCharController!.OurGunAimer!;
        Assert.Empty(Shown(hunt, "ShotWaterSpray"));

        // Fired straight down from 15 m above the middle of the lake, so the shot must meet the
        // water.
        aimer.Resolve(new Vector3(lake.X, 15f, lake.Y), -Vector3.UnitY, crossbow: false);
        hunt.Step();
        var spray = Assert.Single(Shown(hunt, "ShotWaterSpray"));
        Assert.Equal(0f, spray.Transform.Position.Y, 1);

        hunt.Step(25);
        Assert.Empty(Shown(hunt, "ShotWaterSpray"));
    }

    [Fact]
    public void A_shot_into_a_rock_raises_dust_where_it_went_in()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var aimer = hunt.MainLoop.OurAIHumanCharController!.OurGunAimer!;
        SphereCollider? rock = null;
        foreach (var area in hunt.MainLoop.MapAreaObj)
        {
            // Keeps the first rock found; areas that are empty or have no rock colliders are
            // passed over.
            rock ??= area?.FindChild("RockColliders")?.GetComponent<SphereCollider>();
        }

        Assert.NotNull(rock);
        // The collider's centre is local to its object and has to be turned into a world position.
        var centre = rock!.GameObject.Transform.TransformPoint(rock.Center);

        // The ranger walks over to it, so its area is switched on.
        hunt.MainLoop.HumanObj!.Transform.Position = centre + new Vector3(10f, 0f, 0f);
        hunt.StepUntil(() => rock.GameObject.ActiveInHierarchy, limit: 120, what: "the rock's area on");
        // Starts 4 m outside the rock's radius on the +X side and fires back along -X, straight at
        // its centre.
        var from = centre + new Vector3(rock.Radius + 4f, 0f, 0f);
        aimer.Resolve(from, -Vector3.UnitX, crossbow: false);
        hunt.Step();

        var dust = Assert.Single(Shown(hunt, "ShotDust"));
        Assert.True(Vector3.Distance(dust.Transform.Position, centre) < rock.Radius + 0.5f);
        // The object at the rock's root has a health controller, and the hit still has to raise
        // dust.
        Assert.NotNull(rock.GameObject.Root.GetComponent<HealthController>());
        hunt.Step(25);
        Assert.Empty(Shown(hunt, "ShotDust"));
    }

    [Fact]
    public void Wading_shows_the_splash_on_the_water_and_dry_land_takes_it_away()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        var splash = ranger.WaterSplash;
        Assert.NotNull(splash);
        Assert.False(splash!.ActiveSelf);

        var wet = Shallows(hunt);
        hunt.MainLoop.HumanObj!.Transform.Position = new Vector3(wet.X, Ground(hunt, wet.X, wet.Y), wet.Y);
        hunt.StepUntil(() => splash.ActiveSelf, limit: 40, what: "the splash");
        // Compared to one decimal place, where 0.03 rounds to 0.0, so the splash only has to lie
        // within about 5 cm of the water surface.
        Assert.Equal(0.03f, splash.Transform.Position.Y, 1);
        Assert.True(ranger.WaterSplashAudio!.IsPlaying);

        var dry = OpenMapLayout.HomeCamp;
        hunt.MainLoop.HumanObj.Transform.Position = new Vector3(dry.X, Ground(hunt, dry.X, dry.Y), dry.Y);
        hunt.StepUntil(() => !splash.ActiveSelf, limit: 40, what: "the splash gone");
    }

    [Theory]
    [InlineData(Edition.Brimlow, true)]
    [InlineData(Edition.Korvath, true)]
    [InlineData(Edition.Ostrel, false)]
    public void It_snows_round_the_ranger_in_the_snow_country_of_the_editions_that_have_it(Edition edition, bool snows)
    {
        var hunt = new BootedHunt(edition).Play();
        var ranger = hunt.MainLoop.OurAIHumanCharController!;
        Assert.NotNull(ranger.SnowObj);
        var centre = OpenMapLayout.BrimlowRegion.Centre;

        // The two places bracket the edge of the snowfall: 100 m east of the region's centre it
        // snows if the edition has snow, and at 130 m it has stopped in all of them.
        hunt.MainLoop.HumanObj!.Transform.Position = new Vector3(centre.X + 100f, Ground(hunt, centre.X + 100f, centre.Y), centre.Y);
        hunt.Step(2);
        Assert.Equal(snows, ranger.SnowObj!.ActiveInHierarchy);

        hunt.MainLoop.HumanObj.Transform.Position = new Vector3(centre.X + 130f, Ground(hunt, centre.X + 130f, centre.Y), centre.Y);
        hunt.Step(2);
        Assert.False(ranger.SnowObj.ActiveInHierarchy);
    }
}
