namespace Hunter.Platform.Tests.Rendering;

public class ImageEffectTests
{
    [Fact]
    public void Values_set_every_frame_replace_their_earlier_values_instead_of_piling_up()
    {
        var world = new TestWorld();
        var effect = world.Create("Camera").AddComponent<ImageEffect>();

        for (var frame = 0; frame < ImageEffect.MaxValues * 2; frame++)
        {
            effect.SetFloat("_Contrast", frame);
            effect.SetColor("_Tint", new Color4(frame, 0f, 0f));
        }

        effect.SetFloat("_Broken", float.NaN);

        Assert.Equal(2, effect.FloatCount);
        Assert.Equal(1, effect.ColorCount);
        Assert.True(effect.TryGetFloat("_Contrast", out var contrast));
        Assert.Equal(ImageEffect.MaxValues * 2 - 1, contrast);
        Assert.True(effect.TryGetFloat("_Broken", out var broken));
        Assert.Equal(0f, broken);
        Assert.False(effect.TryGetFloat("_Missing", out _));
    }

    [Theory]
    [InlineData(null, "NightVision", true)]
    [InlineData(false, "NightVision", false)]
    [InlineData(null, "", false)]
    public void Without_a_drawing_host_every_named_shader_counts_as_available(bool? hostSays, string name, bool supported)
    {
        var world = new TestWorld();
        if (hostSays.HasValue)
        {
            world.World.Render.ImageShaderCheck = _ => hostSays.Value;
        }

        Assert.Equal(supported, world.World.Render.IsImageShaderSupported(name));
    }
}
