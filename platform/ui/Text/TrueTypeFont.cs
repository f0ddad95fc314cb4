/*
 * Parses a font's bytes once and keeps only what measuring text needs. The constructor finds the
 * tables, reads the vertical metrics and advance widths, then fills the character map from the
 * best Unicode subtable; the bytes are not kept. Lookups afterwards go from code point to glyph to
 * advance in font units, and Scale turns units into pixels, which is what TextLayout uses to break
 * and place lines. Malformed input that is detected surfaces as InvalidDataException.
 */
using System.Buffers.Binary;

namespace QuietLantern.Platform.UI;

/// <summary>The metrics of a TrueType font needed to lay text out without a renderer: character map, advance widths and vertical metrics.</summary>
public sealed class TrueTypeFont
{
    /// <summary>
    /// Code point to glyph index. A character without an entry is measured as glyph 0.
    /// </summary>
    private readonly Dictionary<int, int> _glyphOf = new();
    /// <summary>
    /// Advance widths in font units, indexed by glyph.
    /// </summary>
    private readonly ushort[] _advances;

    /// <summary>Ascender above the baseline, in font units (positive).</summary>
    public int Ascent { get; }
    /// <summary>Descender below the baseline, in font units (negative).</summary>
    public int Descent { get; }
    public int LineGap { get; }
    /// <summary>
    /// Not used by Scale, which measures a font size as ascent minus descent and not by the em
    /// square.
    /// </summary>
    public int UnitsPerEm { get; }
    /// <summary>The file the font came from, for renderers that load it themselves.</summary>
    public string? Path { get; private init; }

    private TrueTypeFont(byte[] data)
    {
        var tables = ReadTableDirectory(data);
        var head = Table(data, tables, "head");
        UnitsPerEm = BinaryPrimitives.ReadUInt16BigEndian(head.Slice(18));
        var hhea = Table(data, tables, "hhea");
        // The vertical metrics are read as signed values, since the descender is normally
        // negative; Scale and LineHeight depend on that sign when they subtract it.
        Ascent = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(4));
        Descent = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(6));
        LineGap = BinaryPrimitives.ReadInt16BigEndian(hhea.Slice(8));
        int metricCount = BinaryPrimitives.ReadUInt16BigEndian(hhea.Slice(34));
        var maxp = Table(data, tables, "maxp");
        int glyphCount = BinaryPrimitives.ReadUInt16BigEndian(maxp.Slice(4));
        var hmtx = Table(data, tables, "hmtx");
        _advances = new ushort[Math.Max(glyphCount, metricCount)];
        for (int g = 0; g < _advances.Length; g++)
        {
            // Glyphs past the last long metric share its advance.
            int i = Math.Min(g, metricCount - 1);
            // A long metric is four bytes with the advance first, so the side bearing after it is
            // skipped. With 3 metrics and 5 glyphs, glyph 4 reads entry 2 at byte 8. Zero metrics
            // give a negative offset, which Parse reports as a truncated file.
            _advances[g] = BinaryPrimitives.ReadUInt16BigEndian(hmtx.Slice(i * 4));
        }
        ReadCharacterMap(Table(data, tables, "cmap"));
    }

    /// <summary>Reads a font file; throws <see cref="InvalidDataException"/> when it is not a TrueType font.</summary>
    public static TrueTypeFont Load(string path) => Parse(File.ReadAllBytes(path), path);

    /// <summary>
    /// Reads past the end of the data raise ArgumentOutOfRangeException inside the constructor;
    /// they are rethrown here so that a cut-off file fails with the same exception type as a wrong
    /// one. The path is only recorded.
    /// </summary>
    public static TrueTypeFont Parse(byte[] data, string? path = null)
    {
        try
        {
            return new TrueTypeFont(data) { Path = path };
        }
        catch (ArgumentOutOfRangeException e)
        {
            throw new InvalidDataException("truncated font file", e);
        }
    }

    /// <summary>
    /// False does not mean that measuring fails: AdvanceUnits still returns the width of glyph 0.
    /// </summary>
    public bool HasGlyph(int codepoint) => _glyphOf.ContainsKey(codepoint);

    /// <summary>Advance width of a character in font units; characters the font lacks use glyph 0 (the missing-glyph box).</summary>
    public int AdvanceUnits(int codepoint) =>
        _advances[_glyphOf.TryGetValue(codepoint, out int glyph) && glyph < _advances.Length ? glyph : 0];

    /// <summary>Font units to pixels for a font size measured as ascent minus descent, the convention of stb_truetype and so of Raylib.</summary>
    public float Scale(float pixelSize) => pixelSize / (Ascent - Descent);

    /// <summary>
    /// For ascent 800, descent -200 and size 20 the scale is 0.02, so an advance of 500 units is 10
    /// pixels.
    /// </summary>
    public float Advance(int codepoint, float pixelSize) => AdvanceUnits(codepoint) * Scale(pixelSize);

    /// <summary>Distance from one baseline to the next at a size.</summary>
    public float LineHeight(float pixelSize) => (Ascent - Descent + LineGap) * Scale(pixelSize);

    /// <summary>
    /// Maps each table tag to its place in the file. Any version other than the two accepted ones
    /// is refused before a table is read.
    /// </summary>
    private static Dictionary<string, (int Offset, int Length)> ReadTableDirectory(byte[] data)
    {
        var span = data.AsSpan();
        uint version = BinaryPrimitives.ReadUInt32BigEndian(span);
        if (version != 0x00010000 && version != 0x74727565) throw new InvalidDataException("not a TrueType font");
        int count = BinaryPrimitives.ReadUInt16BigEndian(span.Slice(4));
        var tables = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            // Records of 16 bytes follow a 12-byte header: tag at 0, offset at 8, length at 12.
            // The checksum at 4 is not verified, and a repeated tag keeps its last record.
            var record = span.Slice(12 + i * 16, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record.Slice(0, 4));
            tables[tag] = ((int)BinaryPrimitives.ReadUInt32BigEndian(record.Slice(8)), (int)BinaryPrimitives.ReadUInt32BigEndian(record.Slice(12)));
        }
        return tables;
    }

    private static ReadOnlySpan<byte> Table(byte[] data, Dictionary<string, (int Offset, int Length)> tables, string tag)
    {
        if (!tables.TryGetValue(tag, out var t) || t.Offset + t.Length > data.Length)
            throw new InvalidDataException($"font has no valid '{tag}' table");
        return data.AsSpan(t.Offset, t.Length);
    }

    /// <summary>
    /// Picks one subtable and loads only that one. Record offsets count from the start of the cmap
    /// table, not of the file.
    /// </summary>
    private void ReadCharacterMap(ReadOnlySpan<byte> cmap)
    {
        int count = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(2));
        // Zero means nothing chosen yet. Format 4 is taken only in that state and format 12
        // replaces it, so the order of records does not matter between formats; within one format
        // the first wins.
        int best = -1, bestFormat = 0;
        for (int i = 0; i < count; i++)
        {
            var record = cmap.Slice(4 + i * 8, 8);
            int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(record.Slice(2));
            int offset = (int)BinaryPrimitives.ReadUInt32BigEndian(record.Slice(4));
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = BinaryPrimitives.ReadUInt16BigEndian(cmap.Slice(offset));
            // Prefer the full-range map (format 12) over the basic-plane one (format 4).
            if ((format == 12 && bestFormat != 12) || (format == 4 && bestFormat == 0))
            {
                best = offset;
                bestFormat = format;
            }
        }
        // Reached, for example, when the font has only a symbol map, or only Unicode subtables in
        // formats other than 4 and 12.
        if (best < 0) throw new InvalidDataException("font has no Unicode character map");
        if (bestFormat == 12) ReadFormat12(cmap.Slice(best));
        else ReadFormat4(cmap.Slice(best));
    }

    private void ReadFormat4(ReadOnlySpan<byte> sub)
    {
        // The file stores twice the segment count, hence the halving.
        int segments = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(6)) / 2;
        // Four parallel arrays of 16-bit values, with two padding bytes after the end codes. Three
        // segments give ends 14, starts 22, deltas 28 and ranges 34.
        int ends = 14, starts = ends + segments * 2 + 2, deltas = starts + segments * 2, ranges = deltas + segments * 2;
        for (int s = 0; s < segments; s++)
        {
            int end = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(ends + s * 2));
            int start = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(starts + s * 2));
            int delta = BinaryPrimitives.ReadInt16BigEndian(sub.Slice(deltas + s * 2));
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(ranges + s * 2));
            // 0xFFFF is left out because the format uses it to close the segment list.
            for (int c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                // The sum wraps at 16 bits: character 65 with delta -36 is glyph 29.
                if (rangeOffset == 0) glyph = (c + delta) & 0xFFFF;
                else
                {
                    // The range offset counts bytes from its own slot in the ranges array. With
                    // ranges at 34, segment 1, offset 4 and the third character, this is 34 + 2 +
                    // 4 + 4 = 44.
                    int at = ranges + s * 2 + rangeOffset + (c - start) * 2;
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(sub.Slice(at));
                    // Zero means a missing glyph and must stay zero; adding the delta would turn
                    // it into some real glyph.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                // Missing characters get no entry, so HasGlyph is false for them.
                if (glyph != 0) _glyphOf[c] = glyph;
            }
        }
    }

    /// <summary>
    /// Groups of 12 bytes start at byte 16, each holding a first character, a last character and
    /// the glyph of the first.
    /// </summary>
    private void ReadFormat12(ReadOnlySpan<byte> sub)
    {
        int groups = (int)BinaryPrimitives.ReadUInt32BigEndian(sub.Slice(12));
        for (int g = 0; g < groups; g++)
        {
            var group = sub.Slice(16 + g * 12, 12);
            int start = (int)BinaryPrimitives.ReadUInt32BigEndian(group);
            int end = (int)BinaryPrimitives.ReadUInt32BigEndian(group.Slice(4));
            int glyph = (int)BinaryPrimitives.ReadUInt32BigEndian(group.Slice(8));
            // Glyphs run in step with characters: a group starting at 0x1F600 with glyph 900 maps
            // 0x1F602 to 902.
            for (int c = start; c <= end; c++) _glyphOf[c] = glyph + (c - start);
        }
    }
}
