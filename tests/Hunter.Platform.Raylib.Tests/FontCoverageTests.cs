/*
 * Checks the reader that tells which characters a font can draw, and checks that the font found on
 * this machine can draw the game's texts. The first tests build tiny fonts byte by byte: a
 * subtable goes into FontWithCmap, and FontCoverage.Codepoints must return just the characters
 * that lead to a glyph. The last test finds and reads a real font, collects the strings yielded by
 * EveryText into a CodepointSet and lists what the font lacks, so its result depends on the fonts
 * installed.
 */
using System.Buffers.Binary;
using Hunter.Game.Content;
using Hunter.Game.Menu;
using Hunter.Game.Ranger;
using Hunter.Platform.Raylib;

namespace Hunter.Platform.Raylib.Tests;

public class FontCoverageTests
{
    // A font holding only a character map with one subtable, the way a real font's table directory points to it.
    private static byte[] FontWithCmap(byte[] subtable, ushort platform = 3, ushort encoding = 1)
    {
        // The 12-byte font header and a single 16-byte table record come first, so the character
        // map starts at byte 28.
        const int directory = 12 + 16;
        var cmap = new byte[4 + 8 + subtable.Length];
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(2), 1);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(4), platform);
        BinaryPrimitives.WriteUInt16BigEndian(cmap.AsSpan(6), encoding);
        // This offset counts from the start of the character map, not of the font: 4 header bytes
        // and one 8-byte encoding record put the subtable at 12.
        BinaryPrimitives.WriteUInt32BigEndian(cmap.AsSpan(8), 12);
        subtable.CopyTo(cmap, 12);
        var font = new byte[directory + cmap.Length];
        BinaryPrimitives.WriteUInt32BigEndian(font, 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(font.AsSpan(4), 1);
        "cmap"u8.CopyTo(font.AsSpan(12));
        // Within the 16-byte record the tag takes bytes 0 to 3, the offset from the start of the
        // font sits at 8 and the length at 12. The checksum at 4 stays zero.
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 8), directory);
        BinaryPrimitives.WriteUInt32BigEndian(font.AsSpan(12 + 12), (uint)cmap.Length);
        cmap.CopyTo(font, directory);
        return font;
    }

    // Format 4: 'A'-'C' by a delta, 0x4E00-0x4E01 through the glyph list (the second maps to no glyph), and the closing segment.
    private static byte[] Format4()
    {
        ushort[] ends = { 0x43, 0x4E01, 0xFFFF };
        ushort[] starts = { 0x41, 0x4E00, 0xFFFF };
        // A delta is added to the character modulo 65536: 0x41 is 65, and 65 - 60 gives glyph 5,
        // so 'A' to 'C' become 5 to 7. In the closing segment 0xFFFF + 1 wraps to 0, which means
        // no glyph, so 0xFFFF must not be reported.
        ushort[] deltas = { unchecked((ushort)-60), 0, 1 };
        var table = new byte[14 + 2 * 3 * 4 + 2 + 4];
        BinaryPrimitives.WriteUInt16BigEndian(table, 4);
        // The format stores twice the segment count, so 6 stands for three segments.
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(6), 6);
        for (var s = 0; s < 3; s++)
        {
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(14 + 2 * s), ends[s]);
            // The extra 2 skips the padding word that the format puts between the end codes and
            // the start codes; every later array is shifted by it too.
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(14 + 6 + 2 + 2 * s), starts[s]);
            BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(14 + 12 + 2 + 2 * s), deltas[s]);
        }

        // Three 6-byte arrays and the padding word follow the 14-byte header, which puts the range
        // offsets at 34 and the glyph list at 40. The second entry is at 36, and 36 + 4 reaches
        // that list.
        var rangeOffsets = 14 + 18 + 2;
        var glyphs = rangeOffsets + 6;
        // The second segment's glyphs start right after the range offsets: 4 bytes on from its own entry.
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(rangeOffsets + 2), 4);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(glyphs), 9);
        BinaryPrimitives.WriteUInt16BigEndian(table.AsSpan(glyphs + 2), 0);
        return table;
    }

    [Fact]
    public void A_16_bit_character_map_gives_its_ranges_and_leaves_out_what_maps_to_no_glyph()
    {
        var covered = FontCoverage.Codepoints(FontWithCmap(Format4()));

        Assert.Equal(new[] { 0x41, 0x42, 0x43, 0x4E00 }, covered.Order().ToArray());
    }

    [Fact]
    public void A_full_range_character_map_reaches_past_the_16_bit_plane()
    {
        // A format 12 subtable has a 16-byte header and then 12 bytes per group: first character,
        // last character, first glyph. The last character is inclusive, so this one group covers
        // three characters, with glyphs 5, 6 and 7.
        var table = new byte[16 + 12];
        BinaryPrimitives.WriteUInt16BigEndian(table, 12);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(12), 1);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(16), 0x1F600);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(20), 0x1F602);
        BinaryPrimitives.WriteUInt32BigEndian(table.AsSpan(24), 5);

        var covered = FontCoverage.Codepoints(FontWithCmap(table, encoding: 10));

        Assert.Equal(new[] { 0x1F600, 0x1F601, 0x1F602 }, covered.Order().ToArray());
    }

    /// <summary>
    /// Both inputs end early: the first stops after the four version bytes, the second has a format
    /// 6 subtable of only four bytes. Each must give an empty set and not an exception.
    /// </summary>
    [Fact]
    public void A_font_without_a_readable_character_map_covers_nothing()
    {
        Assert.Empty(FontCoverage.Codepoints(new byte[] { 0, 1, 0, 0 }));
        Assert.Empty(FontCoverage.Codepoints(FontWithCmap(new byte[] { 0, 6, 0, 0 })));
    }

    /// <summary>
    /// Yields lazily and may repeat characters freely, since the caller gathers them in a set.
    /// Texts are indexed by language number, so each entry needs at least nine.
    /// </summary>
    private static IEnumerable<string> EveryText()
    {
        foreach (var text in Localization.All.Values)
        {
            for (var languageNo = 0; languageNo < 9; languageNo++)
            {
                yield return text[languageNo];
            }
        }

        foreach (var name in Localization.LanguageNames)
        {
            yield return name;
        }

        for (var languageNo = 0; languageNo < 9; languageNo++)
        {
            foreach (var note in BottleMessages.ForLanguage(languageNo))
            {
                yield return note;
            }
        }

        yield return LanguageMenuBuilder.DownArrow;
    }

    [Fact]
    public void The_interface_font_has_a_glyph_for_every_character_the_texts_load_into_it()
    {
        var path = FontLookup.Find();
        Assert.True(path != null, "No font for Chinese found through fontconfig: install fonts-wqy-microhei (as .ci/run does).");
        var font = FontCoverage.ReadFont(path!);
        Assert.NotNull(font);
        var covered = FontCoverage.Codepoints(font!);

        // The set the atlas is built from, filled the way the renderer fills it from the labels it draws.
        var loaded = new CodepointSet();
        foreach (var text in EveryText())
        {
            loaded.AddText(text);
        }

        // Each missing character is listed by code and by shape, so a failure shows which texts
        // the font cannot draw.
        var missing = loaded.TakeSnapshot().Where(c => !covered.Contains(c)).Select(c => $"U+{c:X4} '{char.ConvertFromUtf32(c)}'").ToList();
        Assert.True(missing.Count == 0, $"{path} has no glyph for: {string.Join(", ", missing)}");
        // Guards against a hollow pass: if the texts stopped loading, nothing would be missing and
        // the check above would succeed.
        Assert.True(loaded.Count > 300, "The texts should bring hundreds of characters beyond ASCII.");
    }
}
