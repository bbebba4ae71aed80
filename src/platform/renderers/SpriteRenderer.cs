/*
 * Draws a sprite in its object's space, tinted by a colour whose alpha is multiplied by the
 * caller's.
 */
using SkiaSharp;

namespace Orvane.Platform;

public sealed class SpriteRenderer : SceneRenderer, IColoredRenderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Mirrors the sprite about its pivot.</summary>
    public bool FlipX { get; set; }

    private protected override void Draw(SKCanvas canvas, SKPaint paint, float alpha)
    {
        if (Sprite == null)
            return;

        if (FlipX)
            canvas.Scale(-1, 1);

        // Y grows downward here, so the upper bound is negated: bounds from -1 to 3 span -3 to 1.
        var bounds = Sprite.Bounds;
        new Ink(canvas, paint, Color.WithAlpha(Color.A * alpha), Material)
            .Draw(Sprite, SKRect.Create(bounds.X, -bounds.Max.Y, bounds.Width, bounds.Height));
    }
}
