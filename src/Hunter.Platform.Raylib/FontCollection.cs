using System.Buffers.Binary;

namespace Hunter.Platform.Raylib;

/// <summary>
/// Reads a font file for the rasteriser, which only takes single fonts: from a collection (.ttc, as most
/// CJK system fonts ship) the first font is copied out into a standalone font with its own tables.
/// </summary>
internal static class FontCollection
{
    private const uint CollectionTag = 0x74746366; // "ttcf"

    /// <summary>The bytes of a single font, or null when the file is not a font we can read.</summary>
    public static byte[]? ReadFirstFont(byte[] file)
    {
        if (file.Length < 12)
        {
            return null;
        }

        if (BinaryPrimitives.ReadUInt32BigEndian(file) != CollectionTag)
        {
            return file;
        }

        var fontCount = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(8));
        if (fontCount == 0 || file.Length < 16)
        {
            return null;
        }

        var fontOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(12));
        return ExtractFont(file, fontOffset);
    }

    private static byte[]? ExtractFont(byte[] file, int fontOffset)
    {
        if (fontOffset < 0 || fontOffset + 12 > file.Length)
        {
            return null;
        }

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(fontOffset + 4));
        var directorySize = 12 + 16 * tableCount;
        if (fontOffset + directorySize > file.Length)
        {
            return null;
        }

        var total = directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var record = fontOffset + 12 + 16 * i;
            var offset = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 8));
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(record + 12));
            if (offset + (long)length > file.Length)
            {
                return null;
            }

            total += Align4((int)length);
        }

        var font = new byte[total];
        Array.Copy(file, fontOffset, font, 0, directorySize);
        var write = directorySize;
        for (var i = 0; i < tableCount; i++)
        {
            var record = 12 + 16 * i;
            var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
            Array.Copy(file, offset, font, write, length);
            // Table offsets in a collection count from the start of the file; in a single font, from its own start.
            BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(record + 8), (uint)write);
            write += Align4(length);
        }

        return font;
    }

    private static int Align4(int length) => (length + 3) & ~3;
}
