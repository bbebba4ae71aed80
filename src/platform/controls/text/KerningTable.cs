using System.Buffers.Binary;

namespace Orvane.Platform.Controls;

/// <summary>
/// Reads how pairs of glyphs move together ("To", "AV") from a font's OpenType GPOS table, which Skia leaves to a
/// shaping library. It knows only what Inter uses: pair lookups that change the first glyph's advance.
/// </summary>
internal sealed class KerningTable(byte[] table)
{
    public const uint TAG = 'G' << 24 | 'P' << 16 | 'O' << 8 | 'S';

    private const int PAIR_LOOKUP = 2;
    private const int LIST_FORMAT = 1;

    /// <summary>The change to the first glyph's advance, in font units.</summary>
    public int Between(int first, int second)
    {
        var lookups = Word(8);
        for (var i = 0; i < Word(lookups); i++)
        {
            var lookup = Follow(lookups, 2 + 2 * i);
            for (var j = 0; Word(lookup) == PAIR_LOOKUP && j < Word(lookup + 4); j++)
            {
                if (FindPair(Follow(lookup, 6 + 2 * j), first, second) is { } change)
                    return change;
            }
        }

        return 0;
    }

    private short? FindPair(int subtable, int first, int second)
    {
        if (CoverageIndex(Follow(subtable, 2), first) is not { } index)
            return null;

        if (Word(subtable) != LIST_FORMAT)
        {
            var (row, column) = (ClassOf(Follow(subtable, 8), first), ClassOf(Follow(subtable, 10), second));
            return (short)Word(subtable + 16 + 2 * (row * Word(subtable + 14) + column));
        }

        var pairs = Follow(subtable, 10 + 2 * index);
        return FindRecord(pairs, 4, second) is { } pair ? (short)Word(pair + 2) : null;
    }

    private int? CoverageIndex(int coverage, int glyph) => Word(coverage) == LIST_FORMAT
        ? (FindRecord(coverage + 2, 2, glyph) - coverage - 4) / 2
        : FindRange(coverage + 2, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : null;

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) != LIST_FORMAT)
            return FindRange(classes + 2, glyph) is { } range ? Word(range + 4) : 0;

        var index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + 2 * index) : 0;
    }

    private int? FindRange(int list, int glyph) => FindRecord(list, 6, glyph, lastGlyphAt: 2);

    // A list is a count and then its records, each of which begins with a glyph or a range of glyphs.
    private int? FindRecord(int list, int recordSize, int glyph, int lastGlyphAt = 0)
    {
        for (var i = 0; i < Word(list); i++)
        {
            var record = list + 2 + i * recordSize;
            if (Word(record) <= glyph && glyph <= Word(record + lastGlyphAt))
                return record;
        }

        return null;
    }

    private int Follow(int start, int offsetAt) => start + Word(start + offsetAt);

    private int Word(int position) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(position));
}
