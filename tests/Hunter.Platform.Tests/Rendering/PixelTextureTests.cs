namespace Hunter.Platform.Tests.Rendering;

public class PixelTextureTests
{
    [Fact]
    public void The_bytes_for_the_card_come_row_by_row_from_the_top_clamped_to_0_255()
    {
        var picture = new PixelTexture(2, 2, new Color4(1f, 0.5f, 0f, 1f));
        picture.SetPixel(1, 0, new Color4(2f, -1f, float.NaN, 0f));
        var bytes = new byte[16];
        Assert.True(picture.CopyRgba(bytes));
        Assert.Equal(new byte[] { 255, 128, 0, 255, 255, 0, 0, 0, 255, 128, 0, 255, 255, 128, 0, 255 }, bytes);
        Assert.False(picture.CopyRgba(new byte[15]));
        Assert.Equal(3, picture.CountOpaque());
        picture.Fill(Color4.Clear);
        Assert.Equal(0, picture.CountOpaque());
    }
}
