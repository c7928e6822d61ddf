using System.Buffers.Binary;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Which code points the interface font (<see cref="FontLookup"/>) has glyphs for, read from the font's
/// character map. A code point the font lacks would be drawn as an empty box, so the texts are checked
/// against this rather than against what the rasteriser happens to be given.
/// </summary>
public static class FontCoverage
{
    private const uint CmapTag = 0x636D6170; // "cmap"

    /// <summary>The bytes of the single font in a font file (the first of a collection), or null.</summary>
    public static byte[]? ReadFont(string path)
    {
        try
        {
            return FontCollection.ReadFirstFont(File.ReadAllBytes(path));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Every code point the font maps to a real glyph; empty when its character map cannot be read.</summary>
    public static HashSet<int> Codepoints(byte[] font)
    {
        var covered = new HashSet<int>();
        var cmap = FindTable(font, CmapTag);
        if (cmap < 0 || cmap + 4 > font.Length)
        {
            return covered;
        }

        var count = U16(font, cmap + 2);
        int best = -1, bestFormat = 0;
        for (var i = 0; i < count; i++)
        {
            var record = cmap + 4 + 8 * i;
            if (record + 8 > font.Length)
            {
                break;
            }

            var platform = U16(font, record);
            var encoding = U16(font, record + 2);
            var offset = cmap + (int)U32(font, record + 4);
            if (offset + 2 > font.Length)
            {
                continue;
            }

            var unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            var format = U16(font, offset);
            // The full-range map (format 12) wins over the 16-bit one (format 4) when a font has both.
            if (unicode && (format == 12 || (format == 4 && bestFormat != 12)))
            {
                best = offset;
                bestFormat = format;
            }
        }

        if (bestFormat == 12)
        {
            ReadFormat12(font, best, covered);
        }
        else if (bestFormat == 4)
        {
            ReadFormat4(font, best, covered);
        }

        return covered;
    }

    private static void ReadFormat4(byte[] font, int at, HashSet<int> covered)
    {
        var segments = U16(font, at + 6) / 2;
        var ends = at + 14;
        var starts = ends + 2 * segments + 2;
        var deltas = starts + 2 * segments;
        var rangeOffsets = deltas + 2 * segments;
        if (rangeOffsets + 2 * segments > font.Length)
        {
            return;
        }

        for (var s = 0; s < segments; s++)
        {
            var end = U16(font, ends + 2 * s);
            var start = U16(font, starts + 2 * s);
            var delta = U16(font, deltas + 2 * s);
            var rangeOffsetAt = rangeOffsets + 2 * s;
            var rangeOffset = U16(font, rangeOffsetAt);
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0)
                {
                    glyph = (c + delta) & 0xFFFF;
                }
                else
                {
                    var glyphAt = rangeOffsetAt + rangeOffset + 2 * (c - start);
                    glyph = glyphAt + 2 <= font.Length ? U16(font, glyphAt) : 0;
                    glyph = glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
                }

                if (glyph != 0)
                {
                    covered.Add(c);
                }
            }
        }
    }

    private static void ReadFormat12(byte[] font, int at, HashSet<int> covered)
    {
        var groups = U32(font, at + 12);
        for (long g = 0; g < groups; g++)
        {
            var group = at + 16 + (int)(12 * g);
            if (group + 12 > font.Length)
            {
                return;
            }

            var start = U32(font, group);
            var end = Math.Min(U32(font, group + 4), 0x10FFFFu);
            var glyph = U32(font, group + 8);
            for (var c = start; c <= end; c++)
            {
                if (glyph + (c - start) != 0)
                {
                    covered.Add((int)c);
                }
            }
        }
    }

    private static int FindTable(byte[] font, uint tag)
    {
        if (font.Length < 12)
        {
            return -1;
        }

        var tables = U16(font, 4);
        for (var i = 0; i < tables; i++)
        {
            var record = 12 + 16 * i;
            if (record + 16 > font.Length)
            {
                return -1;
            }

            if (U32(font, record) == tag)
            {
                return (int)U32(font, record + 8);
            }
        }

        return -1;
    }

    private static int U16(byte[] data, int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private static uint U32(byte[] data, int at) => BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(at));
}
