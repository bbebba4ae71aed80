using System.Text;

namespace Orvane.Platform.Controls;

/// <param name="Index">Where its character stands in the text.</param>
/// <param name="Color">The colour that a tag gives it, if any.</param>
internal readonly record struct Glyph(ushort Id, float Advance, int Index, char Character, Color? Color);

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>, and their width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>A text as glyphs, and its division into lines.</summary>
internal sealed class GlyphString
{
    private const string COLOR_TAG = "<color=";
    private const string COLOR_END_TAG = "</color>";

    // Absorbs rounding, so that a text always fits the width that it has asked for.
    private const float TOLERANCE = 0.001f;

    private readonly Stack<Color?> m_Colors = new();

    public List<Glyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    /// <summary>Whether the last division had to break a word that is wider than a line.</summary>
    public bool SplitsWord { get; private set; }

    public float WidestLine { get; private set; }

    public static bool Fits(float width, float room) => width <= room + TOLERANCE;

    public void Set(string text, Typeface typeface, bool readsTags)
    {
        Glyphs.Clear();
        m_Colors.Clear();
        for (int index = 0, length; index < text.Length; index += length)
        {
            if (readsTags && TryReadTag(text.AsSpan(index), out length))
                continue;

            Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out length);
            var (id, advance) = typeface.GlyphOf(character);
            if (Glyphs is [.., { Advance: > 0 } last] && !Rune.IsWhiteSpace(character))
                Glyphs[^1] = last with { Advance = last.Advance + typeface.KerningOf(last.Id, id) };
            Glyphs.Add(new Glyph(id, advance, index, text[index], m_Colors.TryPeek(out var color) ? color : null));
        }
    }

    /// <summary>Divides it into lines of at most a width in ems. An empty text has one empty line.</summary>
    public void Wrap(float width)
    {
        Lines.Clear();
        SplitsWord = false;
        WidestLine = 0;
        for (var start = 0; start <= Glyphs.Count;)
        {
            var (end, next) = FindLineEnd(start, width);
            Lines.Add(new TextLine(start, end, WidthOf(start, end)));
            WidestLine = MathF.Max(WidestLine, Lines[^1].Width);
            start = next;
        }
    }

    /// <summary>The longest beginning of a line that fits a width.</summary>
    public TextLine Shorten(TextLine line, float width)
    {
        while (line.End > line.Start && (!Fits(line.Width, width) || Glyphs[line.End - 1].Character == ' '))
            line = line with { End = line.End - 1, Width = line.Width - Glyphs[line.End - 1].Advance };
        return line;
    }

    private (int End, int Next) FindLineEnd(int start, float width)
    {
        (int End, int Next)? lastBreak = null;
        var used = 0f;
        for (var i = start; i < Glyphs.Count; i++)
        {
            var character = Glyphs[i].Character;
            used += Glyphs[i].Advance;
            if (character == '\n')
                return (i, i + 1);

            if (character == ' ')
            {
                lastBreak = (i, i + 1);
            }
            else if (i > start && !Fits(used, width))
            {
                SplitsWord |= lastBreak == null;
                return lastBreak ?? (i, i);
            }
            else if (character == '-' && i > start)
            {
                lastBreak = (i + 1, i + 1);
            }
        }

        return (Glyphs.Count, Glyphs.Count + 1);
    }

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += Glyphs[i].Advance;
        return width;
    }

    // Anything that is not a well-formed colour tag is ordinary text.
    private bool TryReadTag(ReadOnlySpan<char> text, out int length)
    {
        length = COLOR_END_TAG.Length;
        if (text.StartsWith(COLOR_END_TAG))
            return m_Colors.TryPop(out _);
        if (!text.StartsWith(COLOR_TAG))
            return false;

        length = text.IndexOf('>') + 1;
        if (length == 0 || !Color.TryParse(text[COLOR_TAG.Length..(length - 1)], out var color))
            return false;

        m_Colors.Push(color);
        return true;
    }
}
