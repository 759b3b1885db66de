/*
 * Parses the tables of a TrueType font that are needed to turn a codepoint into an advance width;
 * nothing is rasterised. TryRead is the way to get an instance: it locates the tables, picks one
 * cmap subtable and returns null when the data cannot be used. AdvancePerEm then goes from
 * codepoint to glyph index through Format4 or Format12, from there to the hmtx entry, and caches
 * the result. The numbers are big-endian and are read from the same byte array for as long as the
 * object lives.
 */
using System.Buffers.Binary;

namespace MergeDrop.Engine.Raylib;

/// <summary>
/// Horizontal metrics read straight from a TrueType file (head, hhea, hmtx, cmap): exact advances
/// in em units, so measured widths match drawn ones at any size. Reads the first font of a collection.
/// </summary>
internal sealed class TrueTypeMetrics
{
    /// <summary>
    /// Kept by reference and read on each uncached lookup, so the array must not change after
    /// TryRead.
    /// </summary>
    readonly byte[] data;
    readonly int hmtx, numberOfHMetrics;
    readonly int cmapSubtable, cmapFormat;
    /// <summary>
    /// One slot per codepoint up to 0xFFFF: NaN means not looked up yet, -1 means the font has no
    /// glyph, and 0 or more is the advance.
    /// </summary>
    readonly float[] advanceCache = new float[0x10000];

    TrueTypeMetrics(byte[] data, int unitsPerEm, int ascender, int descender, int lineGap,
                    int hmtx, int numberOfHMetrics, int cmapSubtable, int cmapFormat)
    {
        this.data = data;
        UnitsPerEm = unitsPerEm;
        Ascender = ascender;
        Descender = descender;
        LineGap = lineGap;
        this.hmtx = hmtx;
        this.numberOfHMetrics = numberOfHMetrics;
        this.cmapSubtable = cmapSubtable;
        this.cmapFormat = cmapFormat;
        Array.Fill(advanceCache, float.NaN);
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    /// <summary>
    /// Depth below the baseline is normally stored as a negative number, so the heights subtract
    /// it: (1900 - (-500)) / 2000 gives 1.2 em.
    /// </summary>
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>Height of ascender to descender in ems (what a rasteriser's "pixel height" covers).</summary>
    public float HeightPerEm => (Ascender - Descender) / (float)UnitsPerEm;

    public float AscentPerEm => Ascender / (float)UnitsPerEm;

    /// <summary>Distance from one line's top to the next, in ems.</summary>
    public float LineHeightPerEm => (Ascender - Descender + LineGap) / (float)UnitsPerEm;

    public static TrueTypeMetrics? TryRead(byte[] data)
    {
        try
        {
            int font = 0;
            // A collection lists the offsets of its fonts from byte 12; a plain font has its table
            // directory at 0.
            if (data.Length >= 16 && Tag(data, 0) == "ttcf") font = (int)U32(data, 12);
            int numTables = U16(data, font + 4);
            int head = -1, hhea = -1, hmtx = -1, cmap = -1;
            for (int i = 0; i < numTables; i++)
            {
                int rec = font + 12 + i * 16;
                // Table offsets count from the start of the file, even in a collection, so font is
                // not added here.
                int offset = (int)U32(data, rec + 8);
                switch (Tag(data, rec))
                {
                    case "head": head = offset; break;
                    case "hhea": hhea = offset; break;
                    case "hmtx": hmtx = offset; break;
                    case "cmap": cmap = offset; break;
                }
            }
            if (head < 0 || hhea < 0 || hmtx < 0 || cmap < 0) return null;
            int upm = U16(data, head + 18);
            if (upm <= 0) return null;
            int n = U16(data, hhea + 34);
            int best = -1, bestFormat = 0, bestScore = 0;
            int count = U16(data, cmap + 2);
            for (int i = 0; i < count; i++)
            {
                int rec = cmap + 4 + i * 8;
                int platform = U16(data, rec), encoding = U16(data, rec + 2);
                int sub = cmap + (int)U32(data, rec + 4);
                int format = U16(data, sub);
                // Format 12 wins because it reaches past 0xFFFF, where format 4 stops. Other
                // combinations score 0, which never beats the starting score, so a font with
                // nothing else ends in null.
                int score = (platform, encoding, format) switch
                {
                    (3, 10, 12) => 4, (0, _, 12) => 3, (3, 1, 4) => 2, (0, _, 4) => 1, _ => 0,
                };
                if (score > bestScore) { best = sub; bestFormat = format; bestScore = score; }
            }
            if (best < 0) return null;
            return new TrueTypeMetrics(data, upm, S16(data, hhea + 4), S16(data, hhea + 6), S16(data, hhea + 8), hmtx, n, best, bestFormat);
        }
        catch (ArgumentOutOfRangeException)
        {
            // Offsets that point outside a truncated or damaged file make the readers throw; the
            // font then counts as unreadable.
            return null;
        }
        catch (IndexOutOfRangeException)
        {
            return null;
        }
    }

    /// <summary>Glyph index of a codepoint; 0 (the missing glyph) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        try
        {
            return cmapFormat == 12 ? Format12(codepoint) : Format4(codepoint);
        }
        catch (ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    public bool HasGlyph(int codepoint) => GlyphIndex(codepoint) != 0;

    /// <summary>Advance width in ems; NaN when the font has no glyph for it.</summary>
    public float AdvancePerEm(int codepoint)
    {
        if ((uint)codepoint < advanceCache.Length)
        {
            float cached = advanceCache[codepoint];
            if (!float.IsNaN(cached)) return cached < 0 ? float.NaN : cached;
        }
        int glyph = GlyphIndex(codepoint);
        float advance = glyph == 0 ? -1f : AdvanceOfGlyph(glyph);
        // Higher codepoints have no slot and are searched for on each call.
        if ((uint)codepoint < advanceCache.Length) advanceCache[codepoint] = advance;
        return advance < 0 ? float.NaN : advance;
    }

    float AdvanceOfGlyph(int glyph)
    {
        // Glyphs past the last full entry share its advance: with 3 entries, glyph 10 uses entry
        // 2. An entry is 4 bytes, the advance first.
        int index = Math.Min(glyph, numberOfHMetrics - 1);
        return U16(data, hmtx + index * 4) / (float)UnitsPerEm;
    }

    int Format4(int c)
    {
        if (c > 0xFFFF) return 0;
        int t = cmapSubtable;
        int segX2 = U16(data, t + 6);
        // Four parallel arrays with one 16-bit value per segment; the extra 2 skips a padding word
        // after the end codes.
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        int lo = 0, hi = segX2 / 2 - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            int end = U16(data, ends + mid * 2);
            if (end < c) { lo = mid + 1; continue; }
            int start = U16(data, starts + mid * 2);
            if (start > c) { hi = mid - 1; continue; }
            int delta = S16(data, deltas + mid * 2);
            int rangeAt = ranges + mid * 2;
            int range = U16(data, rangeAt);
            // Without a glyph array the delta is added modulo 65536: codepoint 65 with delta -29
            // gives glyph 36.
            if (range == 0) return (c + delta) & 0xFFFF;
            // The range value is a byte offset counted from its own place in the file, not from
            // the start of the subtable.
            int g = U16(data, rangeAt + range + (c - start) * 2);
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    int Format12(int c)
    {
        int t = cmapSubtable;
        long groups = U32(data, t + 12);
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) / 2;
            // Groups are 12 bytes each after a 16-byte header, sorted by codepoint. One that
            // starts at 0x1F600 with glyph 500 maps 0x1F602 to 502.
            int g = t + 16 + (int)mid * 12;
            long start = U32(data, g), end = U32(data, g + 4);
            if (c < start) hi = mid - 1;
            else if (c > end) lo = mid + 1;
            else return (int)(U32(data, g + 8) + (c - start));
        }
        return 0;
    }

    static string Tag(byte[] d, int at) => System.Text.Encoding.ASCII.GetString(d, at, 4);
    static int U16(byte[] d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.AsSpan(at, 2));
    static int S16(byte[] d, int at) => BinaryPrimitives.ReadInt16BigEndian(d.AsSpan(at, 2));
    static uint U32(byte[] d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(at, 4));
}
