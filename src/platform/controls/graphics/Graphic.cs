using SkiaSharp;

namespace Orvane.Platform.Controls;

/// <summary>Something that is drawn in a rectangle of the interface.</summary>
public abstract class Graphic : Component, IColoredRenderer
{
    public Color Color { get; set; } = Color.White;

    /// <summary>What a picture or a plain rectangle is drawn through. Text, gradients and outlines are not.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether its rectangle takes the pointer events that land on it, visible or not.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>From the space that it draws in to that of its transform.</summary>
    internal Matrix3x2 DrawingToLocal
    {
        get
        {
            var rect = RectTransform.Rect;
            return new Matrix3x2(1, 0, 0, -1, rect.X, rect.Max.Y);
        }
    }

    private protected Matrix3x2 DrawingToScene => DrawingToLocal * Transform.LocalToScene;

    protected internal abstract void Draw(in GraphicContext context);
}

/// <summary>What a graphic draws with. The origin is its upper left corner, and y grows downward.</summary>
/// <param name="Paint">A fresh anti-aliased paint, the graphic's to change.</param>
/// <param name="Alpha">The opacity that the groups above the graphic leave it.</param>
public readonly record struct GraphicContext(SKCanvas Surface, SKPaint Paint, SKRect Bounds, float Alpha)
{
    /// <summary>The paint, set to a colour faded by the groups.</summary>
    public SKPaint PaintWith(Color color)
    {
        Paint.Color = color.WithAlpha(color.A * Alpha).ToSkia();
        return Paint;
    }

    /// <summary>The graphic's material and its colour, faded by the groups.</summary>
    public Ink InkOf(Graphic graphic) =>
        new(Surface, Paint, graphic.Color.WithAlpha(graphic.Color.A * Alpha), graphic.Material);
}
