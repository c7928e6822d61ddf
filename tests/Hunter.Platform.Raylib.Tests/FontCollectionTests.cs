/*
 * Builds a tiny font collection in memory and checks what ReadFirstFont makes of it. The first
 * font must come out as a file of its own, a single font must pass through untouched, and damaged
 * or too short input must give null. Numbers in these formats are big-endian.
 */
using System.Buffers.Binary;
using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

public class FontCollectionTests
{
    // A font of two tables ("aaaa" 5 bytes, "bbbb" 4 bytes) placed at an offset inside a collection.
    private static byte[] Collection(out byte[] tableA, out byte[] tableB)
    {
        tableA = new byte[] { 1, 2, 3, 4, 5 };
        tableB = new byte[] { 9, 8, 7, 6 };
        const int fontOffset = 16;
        // A 12-byte font header and two 16-byte table records make 44 bytes, so table A starts at
        // 16 + 44 = 60 and the whole array is 72 bytes long.
        const int directory = 12 + 32;
        var data = new byte[fontOffset + directory + 8 + 4];
        BinaryPrimitives.WriteUInt32BigEndian(data, 0x74746366);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(12), fontOffset);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(fontOffset), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(fontOffset + 4), 2);
        var aAt = fontOffset + directory;
        // Table A has 5 bytes but is given 8, so table B starts at 68, a multiple of four.
        var bAt = aAt + 8;
        WriteRecord(data, fontOffset + 12, "aaaa", aAt, tableA.Length);
        WriteRecord(data, fontOffset + 28, "bbbb", bAt, tableB.Length);
        tableA.CopyTo(data, aAt);
        tableB.CopyTo(data, bAt);
        return data;
    }

    /// <summary>
    /// Fills a 16-byte record: tag, checksum (left at zero), offset, length. The offset counts from
    /// the start of the collection, not of the font.
    /// </summary>
    private static void WriteRecord(byte[] data, int at, string tag, int offset, int length)
    {
        for (var i = 0; i < 4; i++)
        {
            data[at + i] = (byte)tag[i];
        }

        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(data.AsSpan(at + 12), (uint)length);
    }

    [Fact]
    public void The_first_font_of_a_collection_comes_out_with_its_tables_re_pointed()
    {
        var font = FontCollection.ReadFirstFont(Collection(out var tableA, out var tableB))!;

        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        // The extracted font begins at byte 0, so its records sit at 12 and 28, and their offsets
        // must now count from the new array's start.
        var aOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 8));
        var bOffset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(28 + 8));
        Assert.Equal(tableA, font.AsSpan(aOffset, tableA.Length).ToArray());
        Assert.Equal(tableB, font.AsSpan(bOffset, tableB.Length).ToArray());
        Assert.Equal(0, bOffset % 4);
    }

    [Fact]
    public void Single_fonts_pass_through_and_damaged_collections_are_refused()
    {
        var single = new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 };
        // The very same array is expected back, not an equal copy.
        Assert.Same(single, FontCollection.ReadFirstFont(single));

        var broken = Collection(out _, out _);
        // Byte 36 holds the first record's table offset; 100000 points far past the 72 bytes there
        // are.
        BinaryPrimitives.WriteUInt32BigEndian(broken.AsSpan(16 + 12 + 8), 100000);
        Assert.Null(FontCollection.ReadFirstFont(broken));
        Assert.Null(FontCollection.ReadFirstFont(new byte[3]));
    }
}
