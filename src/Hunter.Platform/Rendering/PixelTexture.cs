namespace Hunter.Platform;

/// <summary>A picture the game can change pixel by pixel; <see cref="Apply"/> marks the changes for the renderer.</summary>
public sealed class PixelTexture
{
    private readonly Color4[] _pixels;

    public PixelTexture(int width, int height, Color4 fill)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new Color4[Width * Height];
        Array.Fill(_pixels, fill);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Grows by one at each <see cref="Apply"/>, so a renderer uploads the picture again only when it changed.</summary>
    public int Version { get; private set; }

    public bool Contains(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height;

    public Color4 GetPixel(int x, int y) => Contains(x, y) ? _pixels[(y * Width) + x] : default;

    /// <summary>Sets one pixel; a point outside the picture changes nothing and says so.</summary>
    public bool SetPixel(int x, int y, Color4 color)
    {
        if (!Contains(x, y))
        {
            return false;
        }

        _pixels[(y * Width) + x] = color;
        return true;
    }

    public void Apply() => Version++;
}
