namespace Orvane.Platform.Controls;

/// <summary>
/// A texture, stretched over the rectangle and tinted by the graphic's colour. Without one it is blank.
/// </summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>The part of the texture that shows, in fractions of it.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    protected internal override void Draw(in GraphicContext context) => Texture?.Draw(
        context.Surface,
        new Rect(UvRect.Min * Texture.Size, UvRect.Size * Texture.Size),
        context.Bounds,
        context.TintWith(Color));
}
