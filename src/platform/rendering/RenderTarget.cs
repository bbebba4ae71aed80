using SkiaSharp;

namespace Orvane.Platform;

/// <summary>A picture to draw into and for shaders to read. It is on the GPU if the frame is.</summary>
public sealed class RenderTarget : IShaderImage, IDisposable
{
    private static readonly SKPaint s_Paint = new();

    private readonly SKSurface m_Surface;
    private readonly bool m_OwnsSurface;
    private SKImage? m_Snapshot;

    internal RenderTarget(SKSurface surface, bool ownsSurface, int width, int height) =>
        (m_Surface, m_OwnsSurface, Width, Height) = (surface, ownsSurface, width, height);

    public int Width { get; }

    public int Height { get; }

    public SKImage Image => m_Snapshot ??= m_Surface.Snapshot();

    public SKSamplingOptions Sampling => new(SKFilterMode.Linear);

    public bool Repeats => false;

    /// <summary>A new, empty target of the same kind.</summary>
    public RenderTarget CreateAlike(int width, int height)
    {
        var info = new SKImageInfo(Math.Max(1, width), Math.Max(1, height), SKColorType.Rgba8888);
        var surface = m_Surface.Context is { } gpu ? SKSurface.Create(gpu, false, info) : SKSurface.Create(info);
        return new RenderTarget(surface, ownsSurface: true, info.Width, info.Height);
    }

    /// <summary>Replaces its picture by another, stretched over it and drawn through a material's shader.</summary>
    public void CopyFrom(IShaderImage source, Material material)
    {
        ForgetSnapshot();
        m_Surface.Canvas.Clear();
        new Ink(m_Surface.Canvas, s_Paint, Color.White, material)
            .Shade(material, SKRect.Create(Width, Height), 0, ShaderPicture.Of(source), Rect.Unit);
    }

    public void Dispose()
    {
        ForgetSnapshot();
        if (m_OwnsSurface)
            m_Surface.Dispose();
    }

    private void ForgetSnapshot()
    {
        m_Snapshot?.Dispose();
        m_Snapshot = null;
    }
}
