namespace Orvane.Platform.Controls;

/// <summary>
/// A texture, stretched over the rectangle and tinted by the graphic's colour. Without one it is blank.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows, in fractions of it.</summary>
    public Rect UvRect { get; set; } = Rect.Unit;

    protected internal override void Draw(in GraphicContext context)
    {
        if (Texture != null)
            context.InkOf(this).Draw(Texture, UvRect, context.Bounds);
    }
}
