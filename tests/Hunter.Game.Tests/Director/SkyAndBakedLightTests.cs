/*
 * Checks the fog and ambient light each camera draws under, and the shader globals that the baked
 * light fills. DrawOnce plays the drawing host, calling each camera's hooks and noting the render
 * state between them. The baked light tests change the light directly or through the bakedlight
 * command, step the world, then read the globals. Apart from the check of command syntax, the
 * tests work on a booted hunt in play.
 */
using System.Numerics;
using Hunter.Game.Content;
using Hunter.Game.Director;
using Hunter.Game.Tests.Wiring;
using Hunter.Platform;

namespace Hunter.Game.Tests.Director;

public class SkyAndBakedLightTests
{
    // What a drawing host does each frame: every enabled camera, lowest depth first, between its hooks.
    private static List<(Camera Camera, bool Fog, Color4 Ambient)> DrawOnce(World world)
    {
        var seen = new List<(Camera, bool, Color4)>();
        foreach (var camera in world.Registry.All<Camera>().Where(c => c.IsActiveAndEnabled).OrderBy(c => c.Depth))
        {
            camera.PreRender();
            // Read between the hooks, because the sky camera's changes last only from PreRender to
            // PostRender.
            seen.Add((camera, world.Render.FogEnabled, world.Render.AmbientColor));
            camera.PostRender();
        }

        return seen;
    }

    [Fact]
    public void The_hunts_sky_camera_draws_without_fog_in_white_light_and_the_game_camera_after_it_keeps_both()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var sky = hunt.MainLoop.SkyBoxCamera!;
        Assert.NotNull(sky.GameObject.GetComponent<SkyCameraInspector>());
        var render = hunt.World.Render;
        Assert.True(render.FogEnabled);
        var ambient = render.AmbientColor;
        // Fog on and a light other than white are needed at the outset; otherwise the sky camera's
        // changes could not be told from the ordinary state.
        Assert.NotEqual(Color4.White, ambient);

        var seen = DrawOnce(hunt.World);
        var skyDraw = seen.Single(s => s.Camera == sky);
        Assert.False(skyDraw.Fog);
        Assert.Equal(Color4.White, skyDraw.Ambient);
        var gameDraw = seen.Single(s => s.Camera == hunt.MainLoop.GameCamera);
        Assert.True(gameDraw.Fog);
        Assert.Equal(ambient, gameDraw.Ambient);
        Assert.True(seen.IndexOf(skyDraw) < seen.IndexOf(gameDraw));
        Assert.True(render.FogEnabled);
        Assert.Equal(ambient, render.AmbientColor);
    }

    [Fact]
    public void A_sky_camera_told_to_restore_what_it_never_saved_leaves_the_fog_on()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var inspector = hunt.MainLoop.SkyBoxCamera!.GameObject.GetComponent<SkyCameraInspector>()!;
        var ambient = hunt.World.Render.AmbientColor;
        // Called with no PreRender before it in this test, so there is nothing to put back and
        // both settings must stay as they are.
        inspector.OnPostRender();
        Assert.True(hunt.World.Render.FogEnabled);
        Assert.Equal(ambient, hunt.World.Render.AmbientColor);
    }

    [Fact]
    public void The_baked_light_hands_its_direction_colour_and_reflection_to_the_shader_table_and_turns_with_its_object()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        var globals = hunt.World.Render.Globals;
        // This is the way the light travels; the shader table holds the opposite, pointing toward
        // the light, with 1 as the fourth part. Normalized and negated it is about (-0.199, 0.497,
        // 0.845, 1).
        var travels = Vector3.Normalize(new Vector3(0.2f, -0.5f, -0.85f));
        var direction = globals.GetVector("_LightmapDir");
        Assert.True(Vector4.Distance(new Vector4(-travels, 1f), direction) < 1e-4f, direction.ToString());
        Assert.Equal(new Vector4(0.07f, 0.08f, 0.10f, 1f), globals.GetVector("_LightmapColor"));

        var light = hunt.World.Find(SkyHelpersBuilder.BakedLightName)!;
        var reflection = new PixelTexture(4, 4, Color4.Grey);
        light.GetComponent<BumpLightMap>()!.specularBake = reflection;
        // Turned to shine straight down, so the direction toward the light becomes (0, 1, 0). The
        // up hint is Z because Y would be parallel to the view direction and fix no roll.
        light.Transform.Rotation = Transform.LookRotation(-Vector3.UnitY, Vector3.UnitZ);
        // The globals are refreshed by a step, so the new texture and rotation are read after it.
        hunt.Step();
        Assert.True(Vector4.Distance(new Vector4(0f, 1f, 0f, 1f), globals.GetVector("_LightmapDir")) < 1e-4f);
        Assert.Same(reflection, globals.GetTexture("_SpecCube"));
    }

    /// <summary>
    /// Valid forms are the word off or exactly three numbers from 0 to 1; 1.5 is out of range, two
    /// numbers are too few, and any other word is refused.
    /// </summary>
    [Theory]
    [InlineData("bakedlight off", true)]
    [InlineData("bakedlight 0.6 0.3 0.1", true)]
    [InlineData("bakedlight 1.5 0 0", false)]
    [InlineData("bakedlight 0.5 0.5", false)]
    [InlineData("bakedlight bright", false)]
    public void The_baked_light_command_takes_off_or_a_colour_from_0_to_1(string line, bool valid)
    {
        Assert.Equal(valid, ConsoleCommands.Validate(line) == null);
    }

    [Fact]
    public void The_baked_light_command_colours_the_light_the_shaders_read_and_switches_it_off()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        Assert.Null(ConsoleCommands.Execute(hunt.World, "bakedlight 0.6 0.3 0.1"));
        hunt.Step();
        Assert.Equal(new Vector4(0.6f, 0.3f, 0.1f, 1f), hunt.World.Render.Globals.GetVector("_LightmapColor"));
        Assert.Null(ConsoleCommands.Execute(hunt.World, "bakedlight off"));
        hunt.Step();
        // Off writes black with an alpha of 1, so shaders still find a colour under this name.
        Assert.Equal(new Vector4(0f, 0f, 0f, 1f), hunt.World.Render.Globals.GetVector("_LightmapColor"));
    }

    [Fact]
    public void No_scene_merges_its_scenery_again_since_the_builders_already_merge_it_per_chunk()
    {
        var hunt = new BootedHunt(Edition.Ostrel).Play();
        Assert.Null(hunt.World.FindComponent<CombineStatic>());
        var still = hunt.World.Registry.All<MeshRenderer>().Count(r => r.IsStatic && r.IsActiveAndEnabled);
        // Proves there is still scenery to merge; in an empty scene the missing CombineStatic
        // would mean nothing.
        Assert.True(still > 0);
    }
}
