/*
 * Carries a colour as an immutable value, with helpers that each return a new one; no channel is
 * clamped to the 0 to 1 range.
 */
using System.Numerics;

namespace Hunter.Platform;

/// <summary>A colour of four floats from 0 to 1.</summary>
public readonly record struct Color4(float R, float G, float B, float A = 1f)
{
    public static readonly Color4 White = new(1, 1, 1);
    public static readonly Color4 Black = new(0, 0, 0);
    public static readonly Color4 Clear = new(0, 0, 0, 0);
    public static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Byte 255 becomes exactly 1, and 128 about 0.502.
    /// </summary>
    public static Color4 FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color4 WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Values of t outside 0 to 1 extrapolate: from 0 to 1 at t 1.5 gives 1.5.
    /// </summary>
    public static Color4 Lerp(Color4 a, Color4 b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public Vector4 ToVector4() => new(R, G, B, A);
}
