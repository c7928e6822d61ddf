using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// Values every shader of the window may read by name, set by scene components (a baked light's
/// direction and colour, a reflection picture). Setting a name that is already there allocates nothing,
/// so a component may write its values every frame. Names the window's lit shader reads:
/// <see cref="LightmapDirection"/> (xyz toward the baked light, w unused) and <see cref="LightmapColor"/>
/// (rgb of that light; black or absent adds nothing).
/// </summary>
public sealed class ShaderGlobals
{
    /// <summary>Direction toward a scene's baked light, which the lit shader adds to the sun.</summary>
    public const string LightmapDirection = "_LightmapDir";

    /// <summary>Colour of the baked light.</summary>
    public const string LightmapColor = "_LightmapColor";

    /// <summary>A reflection picture for shiny surfaces; kept for shaders that reflect, the lit shader does not.</summary>
    public const string SpecularCube = "_SpecCube";

    private readonly Dictionary<string, Vector4> _vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, PixelTexture?> _textures = new(StringComparer.Ordinal);

    /// <summary>Grows at every change, so a drawing host can skip handing unchanged values to its shaders.</summary>
    public int Version { get; private set; }

    public void SetVector(string name, Vector4 value)
    {
        if (string.IsNullOrEmpty(name) || !IsFinite(value))
        {
            // A value that is not a number would black out every lit surface; the old one stays.
            return;
        }

        if (_vectors.TryGetValue(name, out var old) && old == value)
        {
            return;
        }

        _vectors[name] = value;
        Version++;
    }

    public void SetColor(string name, Color4 color) => SetVector(name, color.ToVector4());

    /// <summary>The value set under the name, or zero when none is.</summary>
    public Vector4 GetVector(string name) => TryGetVector(name, out var value) ? value : Vector4.Zero;

    public bool TryGetVector(string name, out Vector4 value) => _vectors.TryGetValue(name ?? string.Empty, out value);

    public void SetTexture(string name, PixelTexture? texture)
    {
        if (string.IsNullOrEmpty(name) || (_textures.TryGetValue(name, out var old) && ReferenceEquals(old, texture)))
        {
            return;
        }

        _textures[name] = texture;
        Version++;
    }

    public PixelTexture? GetTexture(string name) => _textures.GetValueOrDefault(name ?? string.Empty);

    /// <summary>Forgets a value, so shaders fall back to their own default.</summary>
    public bool Remove(string name)
    {
        var removed = _vectors.Remove(name ?? string.Empty) | _textures.Remove(name ?? string.Empty);
        if (removed)
        {
            Version++;
        }

        return removed;
    }

    private static bool IsFinite(Vector4 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z) && float.IsFinite(v.W);
}
