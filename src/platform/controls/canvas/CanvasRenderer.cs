/*
 * Draws one frame of the interface: clears the surface, rebuilds the display list and paints its
 * entries from back to front. The graphics share one paint, which is reset before each. One that
 * throws is disabled and logged, and the rest are still drawn.
 */
using SkiaSharp;

namespace Orvane.Platform.Controls;

/// <summary>Puts the interface on the surface. Every graphic is drawn from here.</summary>
internal sealed class CanvasRenderer : IDisposable
{
    private readonly DisplayList m_List = new();
    private readonly SKPaint m_Paint = new();

    public void Draw(SKCanvas surface)
    {
        surface.Clear(Camera.Current.Background.ToSkia());
        m_List.Rebuild();
        foreach (var (graphic, placement) in m_List.Items)
        {
            if (placement.Alpha > 0)
                Draw(graphic, placement, surface);
        }
    }

    public void Dispose() => m_Paint.Dispose();

    private void Draw(Graphic graphic, in Placement placement, SKCanvas surface)
    {
        var rect = graphic.RectTransform.Rect;
        // Screen y grows upward and surface y downward, so the last matrix maps y to Height - y:
        // with a height of 1080, 1000 becomes 80.
        var toSurface = graphic.DrawingToLocal * placement.ToScreen * new Matrix3x2(1, 0, 0, -1, 0, Display.Height);
        var clip = placement.Clip;

        var saved = surface.Save();
        try
        {
            // The clip is in screen pixels, so it is set before the graphic's matrix, which would
            // transform it too.
            surface.ResetMatrix();
            surface.ClipRect(SKRect.Create(clip.X, Display.Height - clip.Max.Y, clip.Width, clip.Height));
            surface.SetMatrix(new SKMatrix(
                toSurface.M11, toSurface.M21, toSurface.M31, toSurface.M12, toSurface.M22, toSurface.M32, 0, 0, 1));
            m_Paint.Reset();
            m_Paint.IsAntialias = true;
            graphic.Draw(new GraphicContext(surface, m_Paint, SKRect.Create(rect.Width, rect.Height), placement.Alpha));
        }
        catch (Exception exception)
        {
            graphic.Enabled = false;
            Log.Exception(exception);
        }
        finally
        {
            surface.RestoreToCount(saved);
        }
    }
}
