using Raylib_cs;
using RaylibApi = Raylib_cs.Raylib;

namespace Hunter.Platform.Raylib;

/// <summary>What the picture cache asks of the graphics card; the window's is <see cref="RaylibPictureGpu"/>, tests use a fake.</summary>
internal interface IPictureGpu
{
    /// <summary>A new texture holding the pixels (8-bit RGBA, rows from the top).</summary>
    Texture2D Load(int width, int height, byte[] rgba);

    /// <summary>New pixels for a texture of the same size.</summary>
    void Update(Texture2D texture, byte[] rgba);

    void Unload(Texture2D texture);
}

/// <summary>
/// The GPU copies of the pictures the game edits (<see cref="PixelTexture"/>): loaded the first time one is
/// drawn, sent again only when its version changed since, and freed when nothing drew it for a while and
/// when the window closes. One byte buffer per picture, made once, so steady drawing allocates nothing.
/// </summary>
internal sealed class PictureUploads : IDisposable
{
    public const int KeepUnusedFrames = 600;

    private readonly IPictureGpu _gpu;
    private readonly Dictionary<PixelTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<PixelTexture> _stale = new();

    public PictureUploads(IPictureGpu gpu) => _gpu = gpu;

    /// <summary>Pictures with a GPU copy now.</summary>
    public int Count => _entries.Count;

    /// <summary>
    /// The texture to draw the picture with this frame, uploading it first when it is new or changed.
    /// False when the card gave no texture (the caller then draws a plain rectangle).
    /// </summary>
    public bool Prepare(PixelTexture picture, int frame, out Texture2D texture)
    {
        if (!_entries.TryGetValue(picture, out var entry))
        {
            var bytes = new byte[picture.Width * picture.Height * 4];
            picture.CopyRgba(bytes);
            entry = new Entry(bytes) { Texture = _gpu.Load(picture.Width, picture.Height, bytes), Version = picture.Version };
            _entries.Add(picture, entry);
        }
        else if (entry.Version != picture.Version)
        {
            entry.Version = picture.Version;
            if (entry.Texture.Id != 0)
            {
                picture.CopyRgba(entry.Bytes);
                _gpu.Update(entry.Texture, entry.Bytes);
            }
        }

        entry.LastUsed = frame;
        texture = entry.Texture;
        return texture.Id != 0;
    }

    /// <summary>Frees the copies of pictures not drawn for <see cref="KeepUnusedFrames"/> frames.</summary>
    public void Sweep(int frame)
    {
        _stale.Clear();
        foreach (var (picture, entry) in _entries)
        {
            if (frame - entry.LastUsed > KeepUnusedFrames)
            {
                _stale.Add(picture);
            }
        }

        foreach (var picture in _stale)
        {
            Free(_entries[picture]);
            _entries.Remove(picture);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Free(entry);
        }

        _entries.Clear();
    }

    private void Free(Entry entry)
    {
        if (entry.Texture.Id != 0)
        {
            _gpu.Unload(entry.Texture);
        }
    }

    private sealed class Entry(byte[] bytes)
    {
        public byte[] Bytes { get; } = bytes;

        public Texture2D Texture;

        public int Version;

        public int LastUsed;
    }
}

/// <summary>The window's graphics card: raylib textures, point-sampled so a small picture's pixels stay square.</summary>
internal sealed unsafe class RaylibPictureGpu : IPictureGpu
{
    public Texture2D Load(int width, int height, byte[] rgba)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            // The image only lends the buffer: the texture gets its own copy on the card.
            var texture = RaylibApi.LoadTextureFromImage(image);
            if (texture.Id != 0)
            {
                RaylibApi.SetTextureFilter(texture, TextureFilter.Point);
            }

            return texture;
        }
    }

    public void Update(Texture2D texture, byte[] rgba)
    {
        fixed (byte* data = rgba)
        {
            RaylibApi.UpdateTexture(texture, data);
        }
    }

    public void Unload(Texture2D texture) => RaylibApi.UnloadTexture(texture);
}
