using System.Globalization;
using System.Reflection;
using System.Text;
using SkiaSharp;

namespace Orvane.Platform.Controls;

public enum FontWeight
{
    Regular,
    Medium,
    SemiBold,
    Bold,
}

/// <summary>One weight of Inter. Lengths are in ems, so they hold at every size.</summary>
internal sealed class Typeface
{
    public const float LINE_HEIGHT = 1.25f;

    /// <summary>From the top of a line. It puts capitals in the line's middle.</summary>
    public const float BASELINE = 0.99f;

    private const float MEASURING_SIZE = 256;
    private const char MISSING_GLYPH = '□';

    private static readonly Typeface?[] s_Weights = new Typeface?[Enum.GetValues<FontWeight>().Length];

    private readonly Dictionary<Rune, (ushort Id, float Advance)> m_Glyphs = [];
    private readonly Dictionary<(ushort, ushort), float> m_Pairs = [];
    private readonly SKFont m_Font;
    private readonly KerningTable m_Kerning;

    private Typeface(FontWeight weight)
    {
        using var file = SKData.CreateCopy(ReadFontFile($"/Assets/Inter-{weight}.ttf"));
        m_Font = new SKFont(SKTypeface.FromData(file))
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
        };
        m_Kerning = new KerningTable(m_Font.Typeface.GetTableData(KerningTable.TAG));
    }

    public static Typeface Of(FontWeight weight) => s_Weights[(int)weight] ??= new Typeface(weight);

    /// <summary>The one font of this weight, set to a size.</summary>
    public SKFont At(float size)
    {
        m_Font.Size = size;
        return m_Font;
    }

    /// <summary>A character that Inter lacks shows as a box, unless it has no shape in any font.</summary>
    public (ushort Id, float Advance) GlyphOf(Rune character)
    {
        if (m_Glyphs.TryGetValue(character, out var glyph))
            return glyph;

        var id = m_Font.GetGlyph(character.Value);
        var category = Rune.GetUnicodeCategory(character);
        if (category is UnicodeCategory.Control or UnicodeCategory.Format
            || (id == 0 && category == UnicodeCategory.NonSpacingMark))
        {
            return m_Glyphs[character] = (m_Font.GetGlyph(' '), 0);
        }

        if (id == 0)
            id = m_Font.GetGlyph(Rune.IsWhiteSpace(character) ? ' ' : MISSING_GLYPH);
        return m_Glyphs[character] = (id, At(MEASURING_SIZE).MeasureText([id]) / MEASURING_SIZE);
    }

    public float KerningOf(ushort first, ushort second) => m_Pairs.TryGetValue((first, second), out var kerning)
        ? kerning
        : m_Pairs[(first, second)] = (float)m_Kerning.Between(first, second) / m_Font.Typeface.UnitsPerEm;

    // The fonts come packed in an assembly's one resource: an index of paths, offsets and sizes, then the files.
    private static byte[] ReadFontFile(string path)
    {
        var package = Assembly.LoadFile(Path.Combine(AppContext.BaseDirectory, "fonts", "Inter.dll"));
        using var reader = new BinaryReader(package.GetManifestResourceStream("!AvaloniaResources")!);
        var filesStart = sizeof(int) + reader.ReadInt32();
        reader.BaseStream.Position += sizeof(int);
        for (var count = reader.ReadInt32(); count > 0; count--)
        {
            var (name, offset, size) = (reader.ReadString(), reader.ReadInt32(), reader.ReadInt32());
            if (name != path)
                continue;

            reader.BaseStream.Position = filesStart + offset;
            return reader.ReadBytes(size);
        }

        throw new ContentException(path, "the typeface has no such font.");
    }
}
