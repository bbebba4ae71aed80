using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;

namespace Orvane.Platform.Controls;

/// <summary>
/// A text. One that is too large for its rectangle shrinks as far as <see cref="MinFontSize"/>, and ends in an ellipsis
/// if that is not enough.
/// </summary>
public class Label : Graphic, IMeasurable
{
    private static readonly Rune s_Ellipsis = new('…');

    private readonly GlyphString m_Glyphs = new();
    private readonly List<(SKTextBlob Blob, Color? Color)> m_Runs = [];
    private bool m_GlyphsAreCurrent;
    private Vector2? m_RunsMadeFor;

    public Label() => BlocksPointer = false;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Change(ref field, value); } = 40;

    /// <summary>With none it does not shrink.</summary>
    public float? MinFontSize { get; set => Change(ref field, value); }

    public FontWeight Weight { get; set => Change(ref field, value); }

    /// <summary>Where the text sits in its rectangle; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Anchor.Left;

    /// <summary>When false, only a line feed begins a new line.</summary>
    public bool Wraps { get; set => Change(ref field, value); } = true;

    public int MaxLines { get; set => Change(ref field, value); } = int.MaxValue;

    /// <summary>
    /// Whether <c>&lt;color=#RRGGBB&gt;</c> tags are obeyed. Switch it off for what players have written.
    /// </summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>The text as it is read, without its tags.</summary>
    public string PlainText => string.Concat(Glyphs.Glyphs.Select(glyph =>
        Rune.TryGetRuneAt(Text, glyph.Index, out var character) ? character : Rune.ReplacementChar));

    /// <summary>True when, even shrunk, it loses its end or has to break a word.</summary>
    public bool IsCutOff => !Fit(RectTransform.Size, out _);

    public float PreferredWidth
    {
        get
        {
            Glyphs.Wrap(float.PositiveInfinity);
            return Glyphs.WidestLine * FontSize;
        }
    }

    private GlyphString Glyphs
    {
        get
        {
            if (!m_GlyphsAreCurrent)
                m_Glyphs.Set(Text, Typeface.Of(Weight), RichText);
            m_GlyphsAreCurrent = true;
            return m_Glyphs;
        }
    }

    public float PreferredHeight(float width)
    {
        Fit(new Vector2(width, float.PositiveInfinity), out _);
        return Math.Min(Glyphs.Lines.Count, MaxLines) * FontSize * Typeface.LINE_HEIGHT;
    }

    /// <summary>How far from the start of a one-line text the character at an index begins.</summary>
    internal float OffsetOf(int index)
    {
        var offset = 0f;
        foreach (var glyph in Glyphs.Glyphs)
            offset += glyph.Index < index ? glyph.Advance : 0;
        return offset * FontSize;
    }

    protected internal override void Draw(in GraphicContext context)
    {
        var room = new Vector2(context.Bounds.Width, context.Bounds.Height);
        if (m_RunsMadeFor != room)
            MakeRuns(room);

        foreach (var (blob, tagged) in m_Runs)
        {
            var color = tagged is { } tag ? tag.WithAlpha(tag.A * Color.A) : Color;
            context.Surface.DrawText(blob, 0, 0, context.PaintWith(color));
        }
    }

    protected override void OnDestroy() => DropRuns();

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        m_GlyphsAreCurrent = false;
        m_RunsMadeFor = null;
        Layout.Invalidate(SceneObject?.Transform);
    }

    /// <summary>Wraps the glyphs at the largest size that fits the room, or else at the smallest allowed.</summary>
    private bool Fit(Vector2 room, out float size)
    {
        var smallest = MathF.Min(MinFontSize ?? FontSize, FontSize);
        for (size = FontSize; ; size = MathF.Max(smallest, size - 1))
        {
            Glyphs.Wrap(Wraps ? room.X / size : float.PositiveInfinity);
            if (!Glyphs.SplitsWord && GlyphString.Fits(Glyphs.WidestLine, room.X / size)
                && Glyphs.Lines.Count <= LinesThatFit(room.Y, size))
            {
                return true;
            }

            if (size <= smallest)
                return false;
        }
    }

    // A line's height includes some air, which the last line can do without.
    private int LinesThatFit(float height, float size) =>
        (int)Math.Clamp((height / size - 1) / Typeface.LINE_HEIGHT + 1.0, 1, Math.Max(1, MaxLines));

    private void MakeRuns(Vector2 room)
    {
        DropRuns();
        m_RunsMadeFor = room;
        Fit(room, out var size);

        var ellipsis = Typeface.Of(Weight).GlyphOf(s_Ellipsis);
        var count = Math.Min(Glyphs.Lines.Count, LinesThatFit(room.Y, size));
        var top = (room.Y - count * Typeface.LINE_HEIGHT * size) * (1 - Alignment.Y);
        for (var i = 0; i < count; i++)
        {
            var line = Glyphs.Lines[i];
            var isCut = !GlyphString.Fits(line.Width, room.X / size) || (i == count - 1 && count < Glyphs.Lines.Count);
            if (isCut)
                line = Glyphs.Shorten(line, room.X / size - ellipsis.Advance);

            var width = (line.Width + (isCut ? ellipsis.Advance : 0)) * size;
            var baseline = top + (i * Typeface.LINE_HEIGHT + Typeface.BASELINE) * size;
            var pen = new SKPoint((room.X - width) * Alignment.X, baseline);
            AddLine(line, size, ref pen);
            if (isCut && GlyphString.Fits(width, room.X))
                AddRun([new Glyph(ellipsis.Id, ellipsis.Advance, 0, default, null)], size, ref pen);
        }
    }

    private void AddLine(TextLine line, float size, ref SKPoint pen)
    {
        var glyphs = CollectionsMarshal.AsSpan(Glyphs.Glyphs)[line.Start..line.End];
        while (!glyphs.IsEmpty)
        {
            var length = 1;
            while (length < glyphs.Length && glyphs[length].Color == glyphs[0].Color)
                length++;

            AddRun(glyphs[..length], size, ref pen);
            glyphs = glyphs[length..];
        }
    }

    private void AddRun(ReadOnlySpan<Glyph> glyphs, float size, ref SKPoint pen)
    {
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocateRawHorizontalRun(Typeface.Of(Weight).At(size), glyphs.Length, pen.Y);
        for (var i = 0; i < glyphs.Length; i++)
        {
            run.Glyphs[i] = glyphs[i].Id;
            run.Positions[i] = pen.X;
            pen.X += glyphs[i].Advance * size;
        }

        m_Runs.Add((builder.Build()!, glyphs[0].Color));
    }

    private void DropRuns()
    {
        foreach (var (blob, _) in m_Runs)
            blob.Dispose();
        m_Runs.Clear();
    }
}
