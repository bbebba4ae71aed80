using SkiaSharp;

namespace Orvane.Content;

/// <summary>
/// Records the hourglass template as it runs, for the main menu's background: "video/menu.webp". Its last seconds fade
/// into its first, so the loop has no seam.
/// </summary>
internal static class MenuVideoGenerator
{
    private const int FRAME_RATE = 60;
    private const int FRAMES_A_SECOND = 15;
    private const float WARM_UP_SECONDS = 2;
    private const float SECONDS = 16;
    private const float FADE_SECONDS = 2;

    public static void Run()
    {
        using var catalogue = CanvasFiles.OpenCatalogue();
        var sketch = Templates.All[0].Draw().Run(WARM_UP_SECONDS, FRAME_RATE);
        var pictures = new List<SKBitmap>();
        for (var frame = 0; frame < SECONDS * FRAMES_A_SECOND; frame++)
        {
            using var picture = sketch.Run(1f / FRAMES_A_SECOND, FRAME_RATE).Picture();
            pictures.Add(SKBitmap.FromImage(picture.Image));
        }

        var fading = (int)(FADE_SECONDS * FRAMES_A_SECOND);
        var loop = pictures[..^fading].Select((picture, frame) => frame < fading
            ? Blend(pictures[^(fading - frame)], picture, (frame + 0.5f) / fading)
            : picture).ToArray();

        var duration = TimeSpan.FromSeconds(1f / FRAMES_A_SECOND);
        var frames = loop.Select(picture => new SKWebpEncoderFrame(picture, duration));
        using var file = SKWebpEncoder.EncodeAnimated([.. frames], new(SKWebpEncoderCompression.Lossless, 60))
            ?? throw new InvalidOperationException("The video could not be encoded.");
        Repository.WriteContent("video/menu.webp", file.ToArray());

        foreach (var picture in pictures.Concat(loop).Distinct())
            picture.Dispose();
    }

    /// <param name="share">Of the second picture, from 0 to 1.</param>
    private static SKBitmap Blend(SKBitmap first, SKBitmap second, float share)
    {
        var blend = first.Copy();
        using var canvas = new SKCanvas(blend);
        using var paint = new SKPaint { Color = SKColors.White.WithAlpha((byte)(share * 255)) };
        using var image = SKImage.FromBitmap(second);
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, paint);
        return blend;
    }
}
