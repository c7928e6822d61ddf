/*
 * Exercises the rain, the frame-rate meter and a set of small scene helpers: scratch picture,
 * shooting gallery, sky body size, sunrise glow and merged scenery. Tests that need the full scene
 * boot a hunt, put it in play and advance it with Step. Tests of one component build it in the
 * empty world from Bare, and the size and glow formulas are called directly. For the rain, Rain
 * carries the state of the shower and its RainScript turns that into streaks and sound, so several
 * checks allow a step between a change and its effect.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

public class WeatherAndSceneHelperTests
{
    private static Rain RainOf(BootedHunt hunt) => hunt.World.Find(WeatherBuilder.RainName)!.GetComponent<Rain>()!;

    private static RainScript EffectOf(Rain rain) => rain.OurRainScript!;

    [Fact]
    public void The_hunt_switches_the_rain_on_and_a_shower_rises_holds_and_dies_away_with_its_sound()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var rain = RainOf(hunt);
        Assert.True(rain.GameObject.ActiveInHierarchy);
        Assert.Same(rain.GameObject, hunt.MainLoop.RainObj);
        var effect = EffectOf(rain);
        var streaks = effect.StreakRenderer!;
        var sound = effect.RainSound!;
        Assert.False(streaks.Enabled);

        // One step a frame: rising by 0.25 to the 0.5 limit, then holding.
        rain.StartShower();
        // Fixed numbers replace the random shape of the shower, so the intensity after each step
        // can be worked out by hand.
        rain.RainCountMax = 1;
        rain.RainRaiseRate = 0.25f;
        rain.RainHighLimit = 0.5f;
        rain.RainLowerRate = 0.3f;
        hunt.Step();
        Assert.Equal(0.25f, effect.RainIntensity, 3);
        Assert.False(rain.RainMiddle);
        hunt.Step();
        Assert.Equal(0.5f, effect.RainIntensity, 3);
        // The flag for holding is set in the same step that reaches the limit: 0.25 + 0.25 = 0.5.
        Assert.True(rain.RainMiddle);
        hunt.Step();
        Assert.True(streaks.Enabled);
        Assert.True(sound.IsClipPlaying);
        // Volume and streak opacity both follow the intensity, scaled by 0.55, which gives 0.275
        // at 0.5.
        Assert.Equal(0.55f * 0.5f, sound.Volume, 3);
        Assert.Equal(0.55f * 0.5f, streaks.Material!.Color.A, 3);

        // Falling by 0.3: 0.2, then at or below 0 the shower ends and all goes quiet.
        rain.RainMiddle = false;
        // Setting both flags by hand moves the shower straight from holding to falling.
        rain.RainReverse = true;
        hunt.Step();
        Assert.Equal(0.2f, effect.RainIntensity, 3);
        hunt.Step();
        Assert.False(rain.Raining);
        // The rate ends at exactly 0, although 0.2 less 0.3 would be -0.1.
        Assert.Equal(0f, rain.RainRate);
        // One more step lets the streaks and the sound follow the shower that has just ended.
        hunt.Step();
        Assert.False(streaks.Enabled);
        Assert.False(sound.IsClipPlaying);

        // The rain falls round the camera the player looks through.
        Assert.True(Vector3.Distance(hunt.MainLoop.GameCamera!.Transform.Position, rain.Transform.Position) < 0.5f);
    }

    [Fact]
    public void No_shower_starts_while_it_snows_and_a_new_shower_draws_its_shape_within_bounds()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var rain = RainOf(hunt);
        // The shape is random, so many draws are checked against the bounds, both ends included.
        // SetUp also puts the count back to 0 each time.
        for (var draw = 0; draw < 200; draw++)
        {
            rain.SetUp();
            Assert.InRange(rain.RainStartCount, 30, 299);
            Assert.InRange(rain.RainCountMax, 3, 99);
            Assert.InRange(rain.RainRaiseRate, 0.01f, 0.05f);
            Assert.InRange(rain.RainHighLimit, 0.3f, 1f);
            Assert.InRange(rain.RainLowerRate, 0.01f, 0.05f);
            Assert.Equal(0, rain.RainCount);
        }

        var snow = rain.SnowObj!;
        snow.SetActive(true);
        // Forty steps would pass the smallest start count of 30, yet the count does not move while
        // the snow object is active.
        hunt.Step(40);
        Assert.Equal(0, rain.RainCount);
        snow.SetActive(false);
        hunt.Step(10);
        // Without snow the count rises by one a step. Ten steps stay below the smallest start
        // count, so no shower can have begun.
        Assert.Equal(10, rain.RainCount);
    }

    [Fact]
    public void The_rain_command_starts_holds_and_ends_a_shower()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var rain = RainOf(hunt);
        Assert.Null(ConsoleCommands.Execute(hunt.World, "rain 0.8"));
        hunt.Step();
        Assert.Equal(0.8f, EffectOf(rain).RainIntensity, 3);
        Assert.Null(ConsoleCommands.Execute(hunt.World, "rain off"));
        // No step is taken after "rain off": the command itself brings the intensity to 0, whereas
        // starting a shower is checked after a step.
        Assert.Equal(0f, EffectOf(rain).RainIntensity);
        Assert.NotNull(ConsoleCommands.Validate("rain 2"));
        Assert.NotNull(ConsoleCommands.Validate("rain soon"));
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate_meter_which_reads_the_steps_headless_and_the_frames_drawn_in_a_window()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var counter = hunt.World.Find(WeatherBuilder.FpsMeterName)!.GetComponent<DinosaurFPSCounter>()!;
        Assert.False(counter.MeterLabel!.GameObject.ActiveSelf);
        hunt.Tap(Key.F3);
        Assert.True(counter.MeterLabel.GameObject.ActiveInHierarchy);
        // The meter needs some steps before it has a reading; headless, that reading is the rate
        // of the steps, 30 a second.
        hunt.Step(100);
        Assert.True(counter.HasFPS);
        Assert.Equal(30f, counter.GetFPS(), 1);
        Assert.Equal("30 FPS", counter.MeterLabel.Text);

        // In a window it shows the frames drawn, not the steps.
        hunt.World.Render.DrawnFramesPerSecond = 143.6f;
        // The drawn rate has taken over from the step rate, and the label rounds 143.6 to 144. The
        // steps give it time to refresh.
        hunt.Step(40);
        Assert.Equal("144 FPS", counter.MeterLabel.Text);
        hunt.Tap(Key.F3);
        Assert.False(counter.MeterLabel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// An empty world with a fixed seed and no scenes, so a step runs just what the test itself has
    /// created.
    /// </summary>
    private static (World World, HeadlessHost Host) Bare()
    {
        var world = new World(new WorldOptions { Seed = 5, LogSink = new MemoryLogSink() });
        return (world, new HeadlessHost(world));
    }

    /// <summary>
    /// Points inside are cut down to whole pixels: (1.7, 2.2) clears (1, 2) and 3.9 still falls on
    /// 3. The value 4 is already past the edge. The row with -0.5 matters because a plain cast
    /// would turn it into 0 and clear a pixel, so the range has to be judged before the cast; NaN
    /// and huge values must be refused as well.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 2.2f, true)]
    [InlineData(0f, 0f, true)]
    [InlineData(3.9f, 3.9f, true)]
    [InlineData(4f, 1f, false)]
    [InlineData(1f, 4f, false)]
    [InlineData(-0.5f, 1f, false)]
    [InlineData(1f, -3f, false)]
    [InlineData(float.NaN, 1f, false)]
    [InlineData(1e9f, 1e9f, false)]
    public void The_scratch_picture_clears_the_pixel_under_the_pointer_and_ignores_points_outside_it(float x, float y, bool inside)
    {
        var (world, host) = Bare();
        var texture = new PixelTexture(4, 4, Color4.White);
        var picture = world.CreateObject("Scratch").AddComponent<ScracthPicture>();
        picture.deform = texture;
        world.Input.MousePosition = new Vector2(x, y);
        host.Step();

        var cleared = 0;
        for (var py = 0; py < 4; py++)
        {
            for (var px = 0; px < 4; px++)
            {
                if (texture.GetPixel(px, py).A == 0f)
                {
                    cleared++;
                    // A cleared pixel has to be the one under the pointer; together with the count
                    // below, this shows that no neighbour was touched.
                    Assert.Equal(((int)x, (int)y), (px, py));
                }
            }
        }

        Assert.Equal(inside ? 1 : 0, cleared);
        Assert.Equal(inside ? 1 : 0, picture.Scratched);
        Assert.Equal(0.05f, picture.treshhold);
    }

    [Fact]
    public void A_gallery_hit_puts_the_puff_at_the_point_facing_back_along_the_shot_and_knocks_at_0_6()
    {
        var (world, host) = Bare();
        var gallery = world.CreateObject("Gallery").AddComponent<ShootSceneController>();
        var puff = world.CreateObject("Puff");
        // The puff is an inactive template. The hit must make a copy under the gallery and switch
        // that copy on, leaving this object as the pattern.
        puff.SetActive(false);
        gallery.hitParticles = puff;
        gallery.hitSound = SoundSynth.Noise("Knock", 0.1f);
        gallery.hitSource = world.CreateObject("Knock").AddComponent<AudioSource>();
        host.Step();

        var point = new Vector3(3f, 1f, 8f);
        var hit = new RaycastHit { Point = point };
        // The direction is 2 long on purpose of the check below: the copy's forward must still
        // come out as the unit vector pointing back, (0, 0, -1).
        gallery.OnHit(new RayAndHit { Origin = Vector3.Zero, Direction = new Vector3(0f, 0f, 2f), Hit = hit });
        host.Step();

        var copy = Assert.Single(gallery.GameObject.Children);
        Assert.True(copy.ActiveSelf);
        Assert.Equal(point, copy.Transform.Position);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, copy.Transform.Forward) < 1e-3f);
        Assert.Equal(point, gallery.hitSource.Transform.Position);
        // Single fails on none or on two, so one hit gives exactly one knock.
        Assert.Equal(0.6f, Assert.Single(gallery.hitSource.OneShots).VolumeScale, 3);
    }

    /// <summary>
    /// The size depends on the angle above the horizon, not on the length of the vector. From 45
    /// degrees up it is 10 and at the horizon or below it is 20; 0.41421356 is the tangent of 22.5
    /// degrees, halfway between, which gives 15. A zero vector has no angle and gets the small
    /// size.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 10f)]
    [InlineData(1f, 1f, 0f, 10f)]
    [InlineData(1f, 0.41421356f, 0f, 15f)]
    [InlineData(1f, 0f, 0f, 20f)]
    [InlineData(0f, -1f, 0f, 20f)]
    [InlineData(0f, 0f, 0f, 10f)]
    public void A_sky_body_grows_from_10_high_up_to_20_below_the_horizon(float x, float y, float z, float scale)
    {
        Assert.Equal(scale, SizeInspector.ScaleFor(new Vector3(x, y, z), 10f, 20f), 3);
    }

    /// <summary>
    /// The band ends at 90 degrees, so with a width of 30 the glow starts at 60 and grows to its
    /// peak of 0.25. At 75 it is half way: 0.25 * (75 - 60) / 30 = 0.125. Beyond 90 it stays at the
    /// peak, and a band of 0 gives no glow at 80.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 0f)]
    [InlineData(60f, 30f, 0f)]
    [InlineData(75f, 30f, 0.125f)]
    [InlineData(90f, 30f, 0.25f)]
    [InlineData(120f, 30f, 0.25f)]
    [InlineData(80f, 0f, 0f)]
    public void The_sunrise_glow_shows_only_in_its_band_above_the_horizon(float angle, float band, float alpha)
    {
        Assert.Equal(alpha, SunriseGlowInspector.AlphaFor(angle, band), 3);
    }

    [Fact]
    public void Still_scenery_is_merged_into_one_draw_per_material_in_the_parents_space()
    {
        var (world, host) = Bare();
        var parent = world.CreateObject("Fences");
        // Moving the parent off the origin makes its space differ from world space, so a merge
        // that mixed up the two would fail below.
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var wood = new Material("Wood", Color4.White);
        var stone = new Material("Stone", Color4.Grey);
        var pieces = new List<MeshRenderer>();
        for (var i = 0; i < 4; i++)
        {
            var piece = world.CreateObject("Post" + i, parent);
            piece.Transform.LocalPosition = new Vector3(i * 2f, 0f, 0f);
            var renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = new Mesh("Post") { Vertices = new[] { Vector3.Zero, Vector3.UnitY, Vector3.UnitX }, Indices = new[] { 0, 1, 2 } };
            renderer.Mesh.Commit();
            // Three wooden posts share a material and the stone one stands alone, which covers
            // both a group worth merging and a piece left as it is.
            renderer.Material = i < 3 ? wood : stone;
            pieces.Add(renderer);
        }

        var combine = parent.AddComponent<CombineStatic>();
        combine.OurObj = parent;
        host.Step();

        Assert.Equal(1, combine.BatchCount);
        Assert.Equal(3, combine.MergedCount);
        // The originals must be switched off, or the wooden posts would be drawn twice.
        Assert.All(pieces.Take(3), p => Assert.False(p.Enabled));
        Assert.True(pieces[3].Enabled);
        var batch = parent.Children.Single(c => c.Name.Contains("Batch", StringComparison.Ordinal)).GetComponent<MeshRenderer>()!;
        Assert.Same(wood, batch.Material);
        Assert.Equal(9, batch.Mesh!.Vertices.Length);
        // Three posts of three vertices make nine, in the order of the posts, so index 6 is the
        // first vertex of the third post. It lies at 2 * 2 = 4 in the parent's space, and at 14 in
        // the world once the parent's 10 is added.
        Assert.Equal(new Vector3(4f, 0f, 0f), batch.Mesh.Vertices[6]);
        Assert.Equal(new Vector3(14f, 0f, 0f), batch.Transform.TransformPoint(batch.Mesh.Vertices[6]));
    }
}

public class ShootingGalleryTests
{
    [Fact]
    public void A_shot_at_the_camps_gallery_knocks_and_throws_chips_back_toward_the_shooter()
    {
        var hunt = new BootedHunt(Edition.Korvath).Play();
        var gallery = hunt.World.Find(ShootingGalleryBuilder.GalleryName)!.GetComponent<ShootSceneController>()!;
        var front = gallery.Transform.Position + (gallery.Transform.Forward * 7f);
        // The yaw turns the ranger to face the gallery, opposite to its forward. It is measured
        // from Z toward X, so a gallery facing along X gives atan2(-1, 0), or -90 degrees.
        var yaw = MathF.Atan2(-gallery.Transform.Forward.X, -gallery.Transform.Forward.Z) * (180f / MathF.PI);
        // The invariant culture keeps a point as the decimal mark; a comma from the machine's own
        // culture would give the command numbers in another form.
        var line = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"teleport {front.X:0.0} {front.Z:0.0} {yaw:0}");
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "hunter-gallery-teleport.txt"), line);
        Assert.Null(ConsoleCommands.Execute(hunt.World, line));
        hunt.Step(30);
        hunt.Tap(Key.F);
        hunt.Step(3);
        // The teleport line serves as the failure message, showing where the ranger stood and
        // faced when a shot misses.
        Assert.True(gallery.HitCount >= 1, line);
        Assert.Contains(gallery.GameObject.Children, c => c.Name.StartsWith("GalleryChips", StringComparison.Ordinal) && c.ActiveSelf);
        // The knock is played where the shot struck the target's face.
        Assert.InRange(gallery.hitSource!.Transform.Position.X, 336f, 337.5f);
    }
}

public class RainInTheMenuTests
{
    [Fact]
    public void Back_at_the_menu_a_shower_is_neither_drawn_nor_heard()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var rain = hunt.World.Find(WeatherBuilder.RainName)!.GetComponent<Rain>()!;
        Assert.Null(ConsoleCommands.Execute(hunt.World, "rain 0.7"));
        hunt.Step(2);
        // The shower has to be heard first, so that the silence checked later means something.
        Assert.True(rain.OurRainScript!.RainSound!.IsClipPlaying);
        // The shower is not ended by a command here, so it is the return to the menu that must
        // silence the sound and hide the streaks.
        hunt.MainLoop.GameToMenu();
        hunt.Step(5);
        Assert.False(rain.OurRainScript.RainSound.IsClipPlaying);
        Assert.False(rain.OurRainScript.StreakRenderer!.Enabled);
    }
}
