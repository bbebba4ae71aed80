using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>
/// Rectangles of one texture, each with a place, a size and a colour of its own, that are drawn in one call. Drawn one
/// by one, each would be a draw of its own for the GPU, as each colour is a filter of its own.
/// </summary>
public sealed unsafe partial class SpriteBatch
{
    private const string LIBRARY = "libSkiaSharp";
    private const int FIRST_CAPACITY = 32;

    private SKRotationScaleMatrix[] m_Placements = new SKRotationScaleMatrix[FIRST_CAPACITY];
    private SKRect[] m_Regions = new SKRect[FIRST_CAPACITY];
    private uint[] m_Colors = new uint[FIRST_CAPACITY];

    public Texture? Texture { get; private set; }

    public int Count { get; private set; }

    /// <summary>Empties it for the rectangles of another texture.</summary>
    public void Begin(Texture texture)
    {
        Texture = texture;
        Count = 0;
    }

    /// <summary>Whether a region can be drawn into a destination, as the batch can scale it only evenly.</summary>
    public static bool Fits(Rect region, SKRect destination) =>
        MathF.Abs(region.Width * destination.Height - region.Height * destination.Width)
        <= 1e-4f * region.Width * destination.Height;

    /// <param name="region">The texels to draw, counted from the lower left corner; see <see cref="Fits"/>.</param>
    /// <param name="destination">Where, upright on a canvas whose y grows downward.</param>
    public void Add(Rect region, SKRect destination, Color color)
    {
        if (Count == m_Placements.Length)
        {
            Array.Resize(ref m_Placements, 2 * Count);
            Array.Resize(ref m_Regions, 2 * Count);
            Array.Resize(ref m_Colors, 2 * Count);
        }

        var scale = region.Width > 0 ? destination.Width / region.Width : 0;
        m_Placements[Count] = new SKRotationScaleMatrix(scale, 0, destination.Left, destination.Top);
        m_Regions[Count] = SKRect.Create(region.X, Texture!.Height - region.Max.Y, region.Width, region.Height);
        m_Colors[Count] = (uint)color.ToSkia();
        Count++;
    }

    /// <summary>
    /// Draws the texture as it was last uploaded, multiplied by each rectangle's colour. The paint may give an alpha
    /// and a blend mode or blender for all of them.
    /// </summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        if (Count == 0 || Texture == null)
            return;

        // SkiaSharp's own overload draws whole arrays, which would have to be made anew whenever the count changes.
        var sampling = Texture.Sampling;
        fixed (SKRotationScaleMatrix* placements = m_Placements)
        fixed (SKRect* regions = m_Regions)
        fixed (uint* colors = m_Colors)
        {
            DrawAtlas(canvas.Handle, Texture.Image.Handle, placements, regions, colors, Count, SKBlendMode.Modulate,
                &sampling, null, paint.Handle);
        }

        GC.KeepAlive(canvas);
        GC.KeepAlive(paint);
    }

    [LibraryImport(LIBRARY, EntryPoint = "sk_canvas_draw_atlas")]
    private static partial void DrawAtlas(
        nint canvas, nint atlas, SKRotationScaleMatrix* placements, SKRect* regions, uint* colors, int count,
        SKBlendMode mode, SKSamplingOptions* sampling, SKRect* cull, nint paint);
}
