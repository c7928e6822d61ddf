using System.Numerics;

namespace Hunter.Platform;

/// <summary>
/// A square grid of ground heights over the XZ plane: samples per side, spacing, and the corner it starts at.
/// Shared by the terrain's drawing and its collider.
/// </summary>
public sealed class HeightField
{
    public HeightField(int samplesPerSide, float spacing, Vector3 origin)
    {
        if (samplesPerSide < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(samplesPerSide), "A height field needs at least 2 samples per side.");
        }

        SamplesPerSide = samplesPerSide;
        Spacing = spacing;
        Origin = origin;
        Heights = new float[samplesPerSide * samplesPerSide];
        Colors = new Color4[samplesPerSide * samplesPerSide];
        Array.Fill(Colors, new Color4(0.35f, 0.5f, 0.25f));
    }

    public int SamplesPerSide { get; }

    public float Spacing { get; }

    /// <summary>World position of sample (0, 0); heights add to its Y.</summary>
    public Vector3 Origin { get; }

    public float Size => (SamplesPerSide - 1) * Spacing;

    /// <summary>Row-major heights: index = z * SamplesPerSide + x.</summary>
    public float[] Heights { get; }

    /// <summary>Ground colour per sample.</summary>
    public Color4[] Colors { get; }

    public int Version { get; private set; }

    public float this[int x, int z]
    {
        get => Heights[z * SamplesPerSide + x];
        set => Heights[z * SamplesPerSide + x] = value;
    }

    public void MarkChanged() => Version++;

    public bool Contains(float worldX, float worldZ)
    {
        var lx = worldX - Origin.X;
        var lz = worldZ - Origin.Z;
        return lx >= 0 && lz >= 0 && lx <= Size && lz <= Size;
    }

    /// <summary>World height of the ground at a point, interpolated over the triangle under it; edges clamp.</summary>
    public float SampleHeight(float worldX, float worldZ)
    {
        var fx = Math.Clamp((worldX - Origin.X) / Spacing, 0f, SamplesPerSide - 1.0001f);
        var fz = Math.Clamp((worldZ - Origin.Z) / Spacing, 0f, SamplesPerSide - 1.0001f);
        var x0 = (int)fx;
        var z0 = (int)fz;
        var tx = fx - x0;
        var tz = fz - z0;
        var h00 = this[x0, z0];
        var h10 = this[x0 + 1, z0];
        var h01 = this[x0, z0 + 1];
        var h11 = this[x0 + 1, z0 + 1];
        // The cell is split along its (0,0)-(1,1) diagonal, as the drawn mesh and the collider split it.
        var h = tx >= tz
            ? h00 + (h10 - h00) * tx + (h11 - h10) * tz
            : h00 + (h11 - h01) * tx + (h01 - h00) * tz;
        return Origin.Y + h;
    }

    public Vector3 SampleNormal(float worldX, float worldZ)
    {
        var d = Spacing * 0.5f;
        var hl = SampleHeight(worldX - d, worldZ);
        var hr = SampleHeight(worldX + d, worldZ);
        var hd = SampleHeight(worldX, worldZ - d);
        var hu = SampleHeight(worldX, worldZ + d);
        return Vector3.Normalize(new Vector3(hl - hr, 2f * d, hd - hu));
    }
}
