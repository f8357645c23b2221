using System.Buffers.Binary;

namespace SeafoodPlant.Engine;

/// <summary>
/// What the layout and the atlases need to know of a TrueType or OpenType font file without
/// drawing it: the em, the vertical metrics (from "hhea", as the rasteriser scales by them) and
/// which code points have a glyph (from "cmap", its Unicode subtable of format 4 or 12).
/// </summary>
public sealed class TrueTypeFont
{
    readonly byte[] cmap; // the chosen subtable alone
    readonly bool segmented; // format 12 rather than 4

    TrueTypeFont(int unitsPerEm, int ascender, int descender, int lineGap, byte[] cmap, bool segmented)
    {
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.cmap = cmap;
        this.segmented = segmented;
    }

    public int UnitsPerEm { get; }
    /// <summary>Font units above the baseline.</summary>
    public int Ascender { get; }
    /// <summary>Font units below the baseline, negative.</summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Ascender to descender, in ems: the rasteriser's pixel height for a one-pixel em.</summary>
    public float HeightInEms => (Ascender - Descender) / (float)UnitsPerEm;

    /// <summary>Reads the font at the start of the bytes; throws InvalidDataException, saying what is wrong, for anything else.</summary>
    public static TrueTypeFont Read(byte[] file)
    {
        try
        {
            return Parse(file);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            throw new InvalidDataException("the font file is cut short or its tables point outside it");
        }
    }

    static TrueTypeFont Parse(ReadOnlySpan<byte> file)
    {
        uint version = U32(file, 0);
        if (version == 0x74746366) throw new InvalidDataException("the file is a font collection (ttcf); take one font out of it");
        if (version is not (0x00010000 or 0x4F54544F or 0x74727565)) throw new InvalidDataException("not a TrueType or OpenType font");
        var head = Table(file, "head"u8);
        var hhea = Table(file, "hhea"u8);
        int unitsPerEm = U16(head, 18);
        if (unitsPerEm == 0) throw new InvalidDataException("the font's em is zero units");
        var cmap = Table(file, "cmap"u8);
        var (offset, length, segmented) = UnicodeSubtable(cmap);
        return new TrueTypeFont(unitsPerEm, S16(hhea, 4), S16(hhea, 6), S16(hhea, 8), cmap.Slice(offset, length).ToArray(), segmented);
    }

    static ReadOnlySpan<byte> Table(ReadOnlySpan<byte> file, ReadOnlySpan<byte> tag)
    {
        int count = U16(file, 4);
        for (int i = 0; i < count; i++)
        {
            var record = file.Slice(12 + 16 * i, 16);
            if (record[..4].SequenceEqual(tag)) return file.Slice(checked((int)U32(record, 8)), checked((int)U32(record, 12)));
        }
        throw new InvalidDataException($"the font has no '{System.Text.Encoding.ASCII.GetString(tag)}' table");
    }

    /// <summary>The full-Unicode subtable if there is one, else the Basic Multilingual Plane one.</summary>
    static (int Offset, int Length, bool Segmented) UnicodeSubtable(ReadOnlySpan<byte> cmap)
    {
        int count = U16(cmap, 2);
        int bmp = -1, full = -1;
        for (int i = 0; i < count; i++)
        {
            int platform = U16(cmap, 4 + 8 * i), encoding = U16(cmap, 6 + 8 * i);
            int offset = checked((int)U32(cmap, 8 + 8 * i));
            bool unicode = platform == 0 || platform == 3 && encoding is 1 or 10;
            if (!unicode) continue;
            int format = U16(cmap, offset);
            if (format == 12 && full < 0) full = offset;
            else if (format == 4 && bmp < 0) bmp = offset;
        }
        if (full >= 0) return (full, checked((int)U32(cmap, full + 4)), true);
        // Format 4's 16-bit length is too small for some large fonts: let it run to the table's end.
        if (bmp >= 0) return (bmp, cmap.Length - bmp, false);
        throw new InvalidDataException("the font maps no Unicode characters (no cmap subtable of format 4 or 12)");
    }

    public bool HasGlyph(int codePoint) => GlyphIndex(codePoint) != 0;

    /// <summary>The glyph of the code point, 0 (the missing glyph) when the font has none.</summary>
    public int GlyphIndex(int codePoint)
    {
        if (codePoint < 0) return 0;
        try
        {
            return segmented ? SegmentedIndex(codePoint) : SegmentIndex(codePoint);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0; // a subtable that points past its end maps nothing there
        }
    }

    int SegmentedIndex(int codePoint)
    {
        ReadOnlySpan<byte> t = cmap;
        int lo = 0, hi = (int)Math.Min(U32(t, 12), (uint)(t.Length - 16) / 12) - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >> 1;
            var group = t.Slice(16 + 12 * mid, 12);
            uint start = U32(group, 0), end = U32(group, 4);
            if ((uint)codePoint < start) hi = mid - 1;
            else if ((uint)codePoint > end) lo = mid + 1;
            else return (int)(U32(group, 8) + ((uint)codePoint - start));
        }
        return 0;
    }

    int SegmentIndex(int codePoint)
    {
        if (codePoint > 0xFFFF) return 0;
        ReadOnlySpan<byte> t = cmap;
        int segments = U16(t, 6) / 2;
        int ends = 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        // Segments are sorted by their end; the last ends at 0xFFFF.
        int lo = 0, hi = segments - 1;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (U16(t, ends + 2 * mid) < codePoint) lo = mid + 1;
            else hi = mid;
        }
        int s = lo;
        int start = U16(t, starts + 2 * s);
        if (codePoint < start || codePoint > U16(t, ends + 2 * s)) return 0;
        int delta = S16(t, deltas + 2 * s), rangeOffset = U16(t, ranges + 2 * s);
        if (rangeOffset == 0) return (codePoint + delta) & 0xFFFF;
        int glyph = U16(t, ranges + 2 * s + rangeOffset + 2 * (codePoint - start));
        return glyph == 0 ? 0 : (glyph + delta) & 0xFFFF;
    }

    static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.Slice(at, 4));
    static int U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at, 2));
    static int S16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.Slice(at, 2));
}
