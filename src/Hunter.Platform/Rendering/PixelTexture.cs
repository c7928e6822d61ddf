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

    /// <summary>Every pixel the same colour, as a fresh cover; changes show after <see cref="Apply"/>.</summary>
    public void Fill(Color4 color) => Array.Fill(_pixels, color);

    /// <summary>Pixels not yet cleared (alpha above 0), for a scratch card that asks how much is left.</summary>
    public int CountOpaque()
    {
        var count = 0;
        foreach (var pixel in _pixels)
        {
            if (pixel.A > 0f)
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// The picture as 8-bit red, green, blue, alpha, row by row from the top, for a drawing host to upload.
    /// Copies nothing when <paramref name="rgba"/> is shorter than four bytes a pixel.
    /// </summary>
    public bool CopyRgba(Span<byte> rgba)
    {
        if (rgba.Length < _pixels.Length * 4)
        {
            return false;
        }

        for (var i = 0; i < _pixels.Length; i++)
        {
            var pixel = _pixels[i];
            rgba[i * 4] = ToByte(pixel.R);
            rgba[(i * 4) + 1] = ToByte(pixel.G);
            rgba[(i * 4) + 2] = ToByte(pixel.B);
            rgba[(i * 4) + 3] = ToByte(pixel.A);
        }

        return true;
    }

    public void Apply() => Version++;

    private static byte ToByte(float value) => float.IsFinite(value) ? (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f) : (byte)0;
}
