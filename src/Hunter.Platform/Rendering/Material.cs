using System.Numerics;

namespace Hunter.Platform;

/// <summary>How a surface looks: a tint over the vertex colours, opacity, lighting and a texture offset.</summary>
public sealed class Material
{
    public Material(string name, Color4 color)
    {
        Name = name;
        Color = color;
    }

    public string Name { get; }

    public Color4 Color { get; set; }

    /// <summary>Unlit surfaces (sky, flashes, interface in the world) ignore sun and fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after opaque surfaces, blended by alpha.</summary>
    public bool Transparent { get; set; }

    public string? TextureName { get; set; }

    public Vector2 TextureOffset { get; set; }

    /// <summary>A per-instance copy, as renderers give when one object's colour or alpha changes alone.</summary>
    public Material Copy() => new(Name, Color)
    {
        Unlit = Unlit,
        Transparent = Transparent,
        TextureName = TextureName,
        TextureOffset = TextureOffset,
    };
}
