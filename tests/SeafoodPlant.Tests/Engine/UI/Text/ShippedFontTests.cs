/*
 * Reads the font from the build output and checks its coverage of the localization texts, the
 * agreement of its two character maps, and the refusal of data that is not one font. The tests
 * share one byte array, loaded once. A test that needs altered bytes works on a clone or a slice,
 * because writing into the shared array would spoil the other tests.
 */
using System.Buffers.Binary;
using SeafoodPlant.Engine;
using Xunit;

namespace SeafoodPlant.Tests.Engine.UI.Text;

public class ShippedFontTests
{
    // From the build output: the font must be copied there with the other assets.
    static readonly string Assets = Path.Combine(AppContext.BaseDirectory, "assets");
    static readonly byte[] FontFile = File.ReadAllBytes(Path.Combine(Assets, "Fonts", "WenQuanYiMicroHei.ttf"));

    [Fact]
    public void The_font_has_a_glyph_for_every_character_of_every_language_and_all_of_latin_1()
    {
        var font = TrueTypeFont.Read(FontFile);
        var files = Directory.GetFiles(Path.Combine(Assets, "Resources", "Localization"), "*.txt");
        Assert.NotEmpty(files);
        var missing = new List<string>();
        // Runes join surrogate pairs, so a character outside the basic plane is looked up as one
        // code point. Line breaks and other controls below 0x20 need no glyph.
        foreach (var file in files)
            foreach (var rune in File.ReadAllText(file).EnumerateRunes())
                if (rune.Value >= 0x20 && !font.HasGlyph(rune.Value)) missing.Add($"U+{rune.Value:X4} '{rune}' in {Path.GetFileName(file)}");
        // The controls 0x7F to 0x9F are passed over. The pattern binds before the &&, so the glyph
        // test covers both ranges.
        for (int c = 0x20; c <= 0xFF; c++)
            if (c is < 0x7F or >= 0xA0 && !font.HasGlyph(c)) missing.Add($"U+{c:X4}");
        Assert.True(missing.Count == 0, "no glyph for " + string.Join(", ", missing.Distinct()));
        Assert.False(font.HasGlyph(0xE000)); // private use: the map is read, not taken as all-covering
    }

    [Fact]
    public void The_basic_plane_map_and_the_full_map_agree_on_every_character()
    {
        var full = TrueTypeFont.Read(FontFile);
        var bmpOnly = TrueTypeFont.Read(WithoutFullUnicodeMap(FontFile));
        var differ = Enumerable.Range(0, 0x10000).Where(c => full.GlyphIndex(c) != bmpOnly.GlyphIndex(c)).Take(5).ToArray();
        Assert.True(differ.Length == 0, "they differ at " + string.Join(", ", differ.Select(c => $"U+{c:X4}")));
        // Two maps that found nothing would also agree, so this proves the comparison had real
        // glyphs to work on.
        Assert.True(Enumerable.Range(0, 0x10000).Count(full.HasGlyph) > 20000);
    }

    /// <summary>A copy whose format 12 subtables belong to a platform the reader ignores, so it reads format 4.</summary>
    static byte[] WithoutFullUnicodeMap(byte[] file)
    {
        var copy = (byte[])file.Clone();
        int tables = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // Table records are 16 bytes each after a 12-byte header: the tag comes first, the
            // table's offset in the file at byte 8.
            var record = copy.AsSpan(12 + 16 * i);
            if (!record[..4].SequenceEqual("cmap"u8)) continue;
            int cmap = BinaryPrimitives.ReadInt32BigEndian(record[8..]);
            int count = BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(cmap + 2));
            for (int k = 0; k < count; k++)
            {
                var encoding = copy.AsSpan(cmap + 4 + 8 * k);
                int sub = cmap + BinaryPrimitives.ReadInt32BigEndian(encoding[4..]);
                // Only the platform number changes. Nothing moves, so every offset in the copy
                // still holds.
                if (BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(sub)) == 12) BinaryPrimitives.WriteUInt16BigEndian(encoding, 2);
            }
            return copy;
        }
        throw new InvalidOperationException("no cmap");
    }

    [Fact]
    public void Files_that_are_no_single_font_are_refused_with_the_reason()
    {
        var collection = (byte[])FontFile.Clone();
        "ttcf"u8.CopyTo(collection);
        var cases = new (byte[] File, string Reason)[]
        {
            (FontFile[..2000], "cut short"),
            (Array.Empty<byte>(), "cut short"),
            (collection, "collection"),
            ("<html>not a font</html>"u8.ToArray(), "not a TrueType"),
        };
        foreach (var (bytes, reason) in cases)
            Assert.Contains(reason, Assert.Throws<InvalidDataException>(() => TrueTypeFont.Read(bytes)).Message);
    }
}
