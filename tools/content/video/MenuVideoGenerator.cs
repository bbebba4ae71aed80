using Orvane.Gameplay;
using SkiaSharp;
using static Orvane.Content.Shape;

namespace Orvane.Content;

/// <summary>
/// Records the hourglass template as it runs, for the main menu's background: "video/menu.webp". The loop is cut where
/// the picture comes back to where it began, so every frame is one that the canvas drew and the seam is a step like
/// any other.
/// </summary>
internal static class MenuVideoGenerator
{
    private const int FRAME_RATE = 60;
    private const int FRAMES_A_SECOND = 15;
    private const float WARM_UP_SECONDS = 60;
    private const float RECORDED_SECONDS = 30;
    private const int SHORTEST_LOOP = 12 * FRAMES_A_SECOND;
    private const int LONGEST_LOOP = 16 * FRAMES_A_SECOND;

    // An hourglass that only ran down would never come back to a picture it has shown. Spouts in the corners of its
    // cap give more than the neck lets through, and drains in the corners of its base take what rolls into them, so
    // the sand settles into a flow that keeps its shape. Both are drawn as the wood they sit in.
    private static readonly Shape s_Spouts = Box(36, 291, 55, 291) + Box(124, 291, 143, 291);
    private static readonly Shape s_Drains = Box(36, 29, 38, 29) + Box(141, 29, 143, 29);

    public static void Run()
    {
        using var catalogue = CanvasFiles.OpenCatalogue();
        var sketch = Templates.All[0].Draw().Paint("Spout", s_Spouts).Paint("Drain", s_Drains)
            .Run(WARM_UP_SECONDS, FRAME_RATE);
        var hidden = CellsOf(s_Spouts + s_Drains);
        var recording = new List<ushort[]>();
        for (var frame = 0; frame < RECORDED_SECONDS * FRAMES_A_SECOND; frame++)
            recording.Add(Picture(sketch.Run(1f / FRAMES_A_SECOND, FRAME_RATE), hidden));

        var (start, end) = FindLoop(recording);
        var loop = recording[start..end];
        var steps = loop.Zip(loop.Skip(1), Changed).ToArray();
        var (seconds, seam) = (loop.Count / (float)FRAMES_A_SECOND, Changed(loop[^1], loop[0]));
        Console.WriteLine($"  {seconds:0.0} s; the seam changes {seam} cells, a step {steps.Min()} to {steps.Max()}");

        var duration = TimeSpan.FromSeconds(1f / FRAMES_A_SECOND);
        var pictures = loop.Select(BitmapOf).ToArray();
        var frames = pictures.Select(picture => new SKWebpEncoderFrame(picture, duration));
        using var file = SKWebpEncoder.EncodeAnimated([.. frames], new(SKWebpEncoderCompression.Lossless, 60))
            ?? throw new InvalidOperationException("The video could not be encoded.");
        Repository.WriteContent("video/menu.webp", file.ToArray());

        foreach (var picture in pictures)
            picture.Dispose();
    }

    /// <summary>
    /// The stretch whose first frame is closest to the frame that followed its last, which the loop replaces.
    /// </summary>
    /// <returns>The first frame and the one after the last.</returns>
    private static (int Start, int End) FindLoop(List<ushort[]> recording)
    {
        var best = (Changed: int.MaxValue, Start: 0, End: 0);
        for (var start = 0; start + SHORTEST_LOOP < recording.Count; start++)
        {
            for (var end = start + SHORTEST_LOOP; end <= Math.Min(start + LONGEST_LOOP, recording.Count - 1); end++)
            {
                var changed = Changed(recording[start], recording[end]);
                if (changed < best.Changed)
                    best = (changed, start, end);
            }
        }

        return (best.Start, best.End);
    }

    /// <summary>The canvas's texels, with the spouts and the drains in the colours of the wood around them.</summary>
    private static ushort[] Picture(Sketch sketch, int[] hidden)
    {
        var (grid, colors) = (sketch.World.Grid, sketch.World.Tables.Colors);
        var texels = new ushort[grid.Materials.Length];
        grid.Render(texels, colors);
        foreach (var cell in hidden)
            texels[cell] = colors[MaterialIds.WOOD, grid.States[cell].ColorId];

        return texels;
    }

    private static SKBitmap BitmapOf(ushort[] texels)
    {
        using var picture = new Texture(ParticleGrid.WIDTH, ParticleGrid.HEIGHT, TextureFormat.Rgb565);
        texels.CopyTo(picture.GetTexels<ushort>());
        picture.Upload();
        return SKBitmap.FromImage(picture.Image);
    }

    private static int Changed(ushort[] before, ushort[] after)
    {
        var changed = 0;
        for (var cell = 0; cell < before.Length; cell++)
        {
            if (before[cell] != after[cell])
                changed++;
        }

        return changed;
    }

    private static int[] CellsOf(Shape shape) =>
    [
        .. from cell in Enumerable.Range(0, ParticleGrid.WIDTH * ParticleGrid.HEIGHT)
           let position = ParticleGrid.PositionOf(cell)
           where shape.Contains(position.X, position.Y)
           select cell,
    ];
}
