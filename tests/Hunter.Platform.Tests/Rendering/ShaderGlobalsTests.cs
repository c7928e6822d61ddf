using System.Numerics;

namespace Hunter.Platform.Tests.Rendering;

public class ShaderGlobalsTests
{
    [Fact]
    public void Values_set_by_name_are_read_back_replaced_in_place_and_unknown_names_read_zero()
    {
        var globals = new TestWorld().World.Render.Globals;
        Assert.Equal(Vector4.Zero, globals.GetVector("_LightmapDir"));
        Assert.False(globals.TryGetVector("_LightmapDir", out _));

        globals.SetVector("_LightmapDir", new Vector4(0f, 1f, 0f, 1f));
        var version = globals.Version;
        globals.SetVector("_LightmapDir", new Vector4(0f, 1f, 0f, 1f));
        Assert.Equal(version, globals.Version);
        globals.SetColor("_LightmapColor", new Color4(0.2f, 0.3f, 0.4f, 1f));
        globals.SetVector("_LightmapDir", new Vector4(1f, 0f, 0f, 1f));

        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), globals.GetVector("_LightmapDir"));
        Assert.Equal(new Vector4(0.2f, 0.3f, 0.4f, 1f), globals.GetVector("_LightmapColor"));
        Assert.Equal(version + 2, globals.Version);

        Assert.True(globals.Remove("_LightmapDir"));
        Assert.False(globals.Remove("_LightmapDir"));
        Assert.Equal(Vector4.Zero, globals.GetVector("_LightmapDir"));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_value_that_is_not_a_number_leaves_the_old_one(float bad)
    {
        var globals = new ShaderGlobals();
        globals.SetVector("_LightmapDir", new Vector4(0f, 1f, 0f, 1f));
        globals.SetVector("_LightmapDir", new Vector4(bad, 0f, 0f, 1f));
        globals.SetVector(string.Empty, Vector4.One);
        Assert.Equal(new Vector4(0f, 1f, 0f, 1f), globals.GetVector("_LightmapDir"));
        Assert.False(globals.TryGetVector(string.Empty, out _));
    }

    [Fact]
    public void Pictures_are_kept_by_name_and_a_missing_one_reads_null()
    {
        var globals = new ShaderGlobals();
        var picture = new PixelTexture(2, 2, Color4.White);
        Assert.Null(globals.GetTexture("_SpecCube"));
        globals.SetTexture("_SpecCube", picture);
        Assert.Same(picture, globals.GetTexture("_SpecCube"));
        globals.SetTexture("_SpecCube", null);
        Assert.Null(globals.GetTexture("_SpecCube"));
    }

    [Fact]
    public void Writing_the_same_names_every_frame_allocates_nothing()
    {
        var globals = new ShaderGlobals();
        globals.SetVector("_LightmapDir", Vector4.UnitY);
        globals.SetColor("_LightmapColor", Color4.White);
        var bytes = Allocations.Least(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                globals.SetVector("_LightmapDir", new Vector4(i, 1f, 0f, 1f));
                globals.SetColor("_LightmapColor", new Color4(i * 0.01f, 0f, 0f));
                _ = globals.GetVector("_LightmapDir");
            }
        });
        Assert.Equal(0L, bytes);
    }
}
