/*
 * Checks the background sounds of a hunt at three levels. The mixer's target levels are computed
 * from plain numbers with no world; booted hunts then show the sources following the time of day
 * and the listener's place; and the clips are measured sample by sample. The tests with a hunt
 * need frames stepped after a change of hour or listener, because the sources are read only after
 * the mixer has had time to follow. The ground kinds underfoot are checked on the same open map,
 * since footsteps use them.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Content;

public class AmbienceTests
{
    /// <summary>
    /// The columns are hour, land, height and the distances to lake and sea, then the six levels;
    /// 999 m puts the water out of hearing. At 6.25 birds and crickets are both at half, 0.16 of
    /// 0.32 and 0.14 of 0.28. Snow cuts the birds to 0.4 of their level, 0.128, and the savanna
    /// raises the insects by half, from 0.12 to 0.18.
    /// </summary>
    [Theory]
    [InlineData("noon in the woods", 12f, WorldFlavour.Temperate, 0f, 999f, 999f, 0.16f, 0.32f, 0.12f, 0f, 0f, 0f)]
    [InlineData("midnight in the woods", 0f, WorldFlavour.Temperate, 0f, 999f, 999f, 0.16f, 0f, 0f, 0.28f, 0f, 0f)]
    [InlineData("dawn, half day and half night", 6.25f, WorldFlavour.Temperate, 0f, 999f, 999f, 0.16f, 0.16f, 0f, 0.14f, 0f, 0f)]
    [InlineData("noon on the snowfields", 12f, WorldFlavour.Snow, 0f, 999f, 999f, 0.26f, 0.128f, 0f, 0f, 0f, 0f)]
    [InlineData("noon on the savanna", 12f, WorldFlavour.Savanna, 0f, 999f, 999f, 0.16f, 0.32f, 0.18f, 0f, 0f, 0f)]
    [InlineData("on a hilltop 80 m up", 12f, WorldFlavour.Temperate, 80f, 999f, 999f, 0.28f, 0.32f, 0.12f, 0f, 0f, 0f)]
    [InlineData("at a lake's edge", 12f, WorldFlavour.Temperate, 0f, 0f, 999f, 0.16f, 0.32f, 0.12f, 0f, 0.45f, 0f)]
    [InlineData("halfway to the sea's hearing", 12f, WorldFlavour.Temperate, 0f, 999f, 42.5f, 0.16f, 0.272f, 0.12f, 0f, 0f, 0.15f)]
    [InlineData("just out of the lake's hearing", 12f, WorldFlavour.Temperate, 0f, 45f, 999f, 0.16f, 0.32f, 0.12f, 0f, 0f, 0f)]
    public void Each_bed_fades_by_the_hour_the_land_and_the_water_near(
        string where, float hour, WorldFlavour flavour, float height, float lake, float sea,
        float wind, float birds, float insects, float crickets, float lakeLevel, float surf)
    {
        var levels = AmbienceMixer.Targets(hour, flavour, height, lake, sea);

        // Both arrays must list the beds in the same order, as they are compared by position and
        // the failure message gives just that position.
        var expected = new[] { wind, birds, insects, crickets, lakeLevel, surf };
        var actual = new[] { levels.Wind, levels.Birds, levels.Insects, levels.Crickets, levels.Lake, levels.Surf };
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 1e-3f, $"{where}: bed {i} is {actual[i]}, not {expected[i]}");
        }
    }

    [Fact]
    public void A_hunt_is_heard_by_day_and_by_night_and_the_menu_is_quiet()
    {
        var hunt = new BootedHunt(Edition.Korvath);
        var mixer = hunt.World.FindComponent<AmbienceMixer>()!;
        Assert.NotNull(mixer);
        // Steps under the menu first, so that silence there is shown after the mixer has had
        // frames to run.
        hunt.Step(30);
        Assert.False(mixer.WindSource!.IsClipPlaying, "the ambience plays under the menu");

        hunt.Play();
        var dayNight = hunt.MainLoop.OurDayNightCycle!;
        dayNight.SetTime(0f, 12);
        // 150 steps are five seconds of play, enough for the beds to fade to the new hour and for
        // a first bird to call.
        hunt.Step(150);
        Assert.True(mixer.WindSource.IsClipPlaying && mixer.WindSource.Volume > 0.1f, $"wind at {mixer.WindSource.Volume}");
        Assert.True(mixer.BirdsSource!.Volume > 0.2f, $"birds at {mixer.BirdsSource.Volume} at noon");
        Assert.False(mixer.CricketsSource!.IsClipPlaying, "crickets at noon");
        Assert.True(mixer.CallsPlayed >= 1, "no bird called in five seconds of noon");

        dayNight.SetTime(0f, 23);
        hunt.Step(150);
        Assert.True(mixer.CricketsSource.Volume > 0.2f, $"crickets at {mixer.CricketsSource.Volume} at night");
        Assert.False(mixer.BirdsSource.IsClipPlaying, "birdsong at night");

        // A night call comes from off to one side, 30 to 55 m away.
        hunt.Step(1300);
        Assert.True(mixer.CallsPlayed >= 2, "no owl in 40 seconds of night");
        var call = mixer.CallSource!.Transform.Position;
        var listener = mixer.Listener!.Position;
        // Measured flat, without the height, and the range is wider than the distance of a call by
        // 10 m at the near end and 5 m at the far end.
        var across = Vector2.Distance(new Vector2(call.X, call.Z), new Vector2(listener.X, listener.Z));
        Assert.InRange(across, 20f, 60f);
    }

    [Fact]
    public void Water_is_heard_near_a_lake_and_a_step_there_splashes()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var mixer = hunt.World.FindComponent<AmbienceMixer>()!;
        var ground = mixer.Ground!;
        var lake = FindLakePoint(ground);

        var ear = hunt.World.CreateObject("TestEar").Transform;
        // The ear stands 12 m east of the lake point at 1.7 m above the ground, which is the spot
        // FindLakePoint has checked to be dry.
        ear.Position = new Vector3(lake.X + 12f, ground.HeightAt(lake.X + 12f, lake.Y) + 1.7f, lake.Y);
        // Replaces the listener the mixer was using, so the ranger needn't be moved to the lake.
        mixer.Listener = ear;
        hunt.Step(120);
        // The mixer's own distance may be up to 4 m more than the true 12 m, as it comes from
        // probing the ground around the listener.
        Assert.True(mixer.LakeDistance <= 16f, $"the lake 12 m off was probed at {mixer.LakeDistance} m");
        Assert.True(mixer.LakeSource!.IsClipPlaying && mixer.LakeSource.Volume > 0.1f, $"lake water at {mixer.LakeSource.Volume}");

        Assert.Equal(GroundKind.Water, ground.GroundKindAt(lake.X, lake.Y));
        var sounds = hunt.MainLoop.HumanObj!.GetComponent<SoundEffectController>()!;
        // Asks the ranger's sound controller as well as the ground: a splash depends on the two
        // being connected, not just on the map knowing its water.
        Assert.Equal(GroundKind.Water, sounds.GroundUnder!(new Vector3(lake.X, 0f, lake.Y)));
    }

    [Theory]
    [InlineData("the snowfields", -450f, 850f, GroundKind.Snow)]
    [InlineData("the savanna", 640f, 180f, GroundKind.Sand)]
    [InlineData("the start, in the woods", 0f, 0f, GroundKind.Grass)]
    public void The_open_maps_regions_give_their_own_ground_underfoot(string where, float x, float z, GroundKind expected)
    {
        var hunt = new BootedHunt(Edition.Korvath);
        var ground = WorldTerrain.GroundOf(hunt.World)!;
        // A point below the water level could be taken for water whatever its region, so the place
        // itself is checked first.
        Assert.True(ground.HeightAt(x, z) >= ground.WaterLevel, $"{where} lies under water");

        Assert.True(expected == ground.GroundKindAt(x, z), $"{where}: {ground.GroundKindAt(x, z)}");
    }

    [Fact]
    public void The_beds_are_heard_and_never_clip()
    {
        var clips = AmbienceSounds.Clips();
        foreach (var bed in new[] { clips.Wind, clips.Birds, clips.Insects, clips.Crickets, clips.Lake, clips.Surf })
        {
            var samples = bed.Samples;
            // The root mean square tells a silent clip from a quiet one, where a plain mean would
            // cancel out between positive and negative samples.
            var rms = MathF.Sqrt(samples.Sum(v => v * v) / samples.Length);
            Assert.True(rms > 0.005f, $"{bed.Name} is silent (rms {rms})");
            Assert.True(samples.Max(MathF.Abs) < 1f, $"{bed.Name} clips");
        }
    }

    private static Vector2 FindLakePoint(WorldGround ground)
    {
        var field = ground.Field!;
        // Scans rows from the map's low corner in 6 m steps and returns the first match, so the
        // same map gives the same lake. The 20 m margin keeps the ear's spot, 12 m further east,
        // at least 8 m inside the field.
        for (var z = field.Origin.Z + 20f; z < field.Origin.Z + field.Size - 20f; z += 6f)
        {
            for (var x = field.Origin.X + 20f; x < field.Origin.X + field.Size - 20f; x += 6f)
            {
                // Lake water with dry land 12 m east of it, where the ear stands.
                if (ground.HeightAt(x, z) < ground.WaterLevel - 0.5f && !ground.Layout.IsOcean(x, z)
                    && ground.HeightAt(x + 12f, z) > ground.WaterLevel + 0.2f)
                {
                    return new Vector2(x, z);
                }
            }
        }

        throw new Xunit.Sdk.XunitException("no lake on the map");
    }
}
