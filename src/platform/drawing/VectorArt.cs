/*
 * Draws one parsed SVG at whatever size the canvas asks for. Parse builds the object and rejects a
 * document without area; from then on Draw and PictureFor turn a destination into device pixels,
 * and ImageFor looks that size up in a small cache, rasterising on a miss. The cache owns its
 * images and disposes of the one added first when full, so a caller must not hold on to an image
 * across later requests.
 */
using SkiaSharp;
using Svg.Skia;

namespace Orvane.Platform;

/// <summary>An SVG drawing, rasterised once for each size at which it is shown.</summary>
internal sealed class VectorArt
{
    // Enough for an icon that pulses; a window that is dragged through hundreds of sizes must not keep them all.
    private const int SIZES_KEPT = 16;

    private static readonly SKSamplingOptions s_Sampling = new(SKFilterMode.Linear);
    private static readonly Lock s_ParserLock = new();

    private readonly SKSvg m_Document;
    private readonly List<SKImage> m_Images = [];

    private VectorArt(SKSvg document) => m_Document = document;

    public Vector2 Size => new(Picture.CullRect.Width, Picture.CullRect.Height);

    private SKPicture Picture => m_Document.Picture!;

    public static VectorArt Parse(byte[] file)
    {
        var document = new SKSvg();
        lock (s_ParserLock)
            document.Load(new MemoryStream(file));

        return document.Picture is { CullRect.IsEmpty: false }
            ? new VectorArt(document)
            : throw new InvalidDataException("the drawing has no size.");
    }

    public void Draw(SKCanvas canvas, SKRect destination, SKPaint? paint)
    {
        var image = PictureFor(canvas, destination).Image;
        canvas.DrawImage(image, OnWholePixels(destination, canvas.TotalMatrix, image), s_Sampling, paint);
    }

    public ShaderPicture PictureFor(SKCanvas canvas, SKRect destination)
    {
        var matrix = canvas.TotalMatrix;
        // Measures the mapped edges, so rotation does not change the size: a 24 by 24 destination
        // on a canvas scaled by 2 needs 48 by 48 pixels.
        var pixels = new Vector2(
            matrix.MapVector(destination.Width, 0).Length, matrix.MapVector(0, destination.Height).Length);

        return new ShaderPicture(ImageFor(pixels), s_Sampling);
    }

    public SKImage ImageFor(Vector2 pixels)
    {
        var (width, height) = (WholePixels(pixels.X), WholePixels(pixels.Y));
        foreach (var image in m_Images)
        {
            if (image.Width == width && image.Height == height)
                return image;
        }

        if (m_Images.Count == SIZES_KEPT)
        {
            m_Images[0].Dispose();
            m_Images.RemoveAt(0);
        }

        m_Images.Add(Rasterise(width, height));
        return m_Images[^1];
    }

    /// <summary>
    /// The lower bound keeps a collapsed destination from asking for an image without pixels.
    /// </summary>
    private static int WholePixels(float length) => Math.Clamp((int)MathF.Round(length), 1, Texture.LONGEST_SIDE);

    /// <summary>Thin lines blur unless the image's pixels fall exactly on the surface's.</summary>
    private static SKRect OnWholePixels(SKRect destination, SKMatrix matrix, SKImage image)
    {
        // A turned or skewed destination has no edges to line up with the pixel grid, and without
        // an inverse there is no way back to canvas units.
        if (matrix.SkewX != 0 || matrix.SkewY != 0 || !matrix.TryInvert(out var inverse))
            return destination;

        var exact = matrix.MapRect(destination);
        // A left edge at 10.4 moves to 10, and the image's own width replaces the exact one, so
        // its pixels map one to one. The canvas applies its matrix again when drawing, hence the
        // inverse below.
        var whole = SKRect.Create(MathF.Round(exact.Left), MathF.Round(exact.Top), image.Width, image.Height);
        return inverse.MapRect(whole);
    }

    private SKImage Rasterise(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888));
        surface.Canvas.Scale(width / Size.X, height / Size.Y);
        surface.Canvas.DrawPicture(Picture);
        return surface.Snapshot();
    }
}
