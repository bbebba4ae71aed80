/*
 * Draws the canvas offscreen at display size, then resamples that picture to the requested size
 * and returns it as a texture.
 */
using Orvane.Platform.Controls;
using SkiaSharp;

namespace Orvane.Platform;

public static class Screenshot
{
    /// <summary>Draws what the display would show at this moment, scaled to a size.</summary>
    public static Texture Take(int width, int height)
    {
        using var full = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
        using var renderer = new CanvasRenderer();
        Layout.UpdateNow();
        renderer.Draw(full.Canvas);

        using var picture = full.Snapshot();
        using var scaled = SKSurface.Create(new SKImageInfo(width, height));
        // Mipmaps average in the pixels that linear filtering alone would skip when shrinking to
        // less than half size.
        scaled.Canvas.DrawImage(
            picture, SKRect.Create(width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var result = scaled.Snapshot();
        return Texture.FromImage(result);
    }
}
