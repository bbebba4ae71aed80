/*
 * Draws with Skia straight into the window's OpenGL framebuffer. RequestFramebuffer has to run
 * before the window is created, because SDL reads the attributes then. TryCreate returns null when
 * OpenGL or Skia's side of it cannot be set up, so the caller can fall back. After that, each
 * frame pairs Begin, which keeps its surface while the pixel size is unchanged, with Present.
 */
using SkiaSharp;

namespace Orvane.Desktop;

internal sealed unsafe class GlPresenter : IPresenter
{
    private const int STENCIL_BITS = 8;
    private const uint WINDOW_FRAMEBUFFER = 0;

    private readonly SDL_Window* m_Window;
    private readonly SDL_GLContextState* m_Context;
    private readonly GRContext m_Skia;
    private GRBackendRenderTarget? m_Target;
    private SKSurface? m_Surface;
    private SKCanvas? m_Canvas;
    /// <summary>
    /// Null until the first Present, so the first comparison differs whatever the option says and
    /// the swap interval gets set.
    /// </summary>
    private bool? m_VerticalSync;

    private GlPresenter(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        m_Window = window;
        m_Context = context;
        m_Skia = skia;
    }

    /// <summary>Says what the next window's framebuffer must have.</summary>
    public static void RequestFramebuffer()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, STENCIL_BITS);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
    }

    public static GlPresenter? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
            return null;

        // GLX hands out an address for any name at all, and Skia would call the EGL ones.
        using var functions = GRGlInterface.Create(
            static name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } skia)
            return new GlPresenter(window, context, skia);

        // Only the context is released; the window stays with the caller.
        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas? Begin(int width, int height)
    {
        // Without a target the left side is null, which equals no width, so the first call goes on
        // to create one.
        if (m_Target?.Width == width && m_Target.Height == height)
            return m_Canvas;

        ReleaseSurface();
        var framebuffer = new GRGlFramebufferInfo(WINDOW_FRAMEBUFFER, SKColorType.Rgba8888.ToGlSizedFormat());
        m_Target = new GRBackendRenderTarget(width, height, sampleCount: 0, STENCIL_BITS, framebuffer);
        // OpenGL counts rows from the bottom, so another origin would turn the picture upside
        // down.
        m_Surface = SKSurface.Create(m_Skia, m_Target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        return m_Canvas = m_Surface?.Canvas;
    }

    public void Present()
    {
        if (m_VerticalSync != Application.VerticalSync)
        {
            m_VerticalSync = Application.VerticalSync;
            SDL_GL_SetSwapInterval(Application.VerticalSync ? 1 : 0);
        }

        // Skia batches its drawing, and a swap without this flush could show an incomplete frame.
        m_Skia.Flush();
        SDL_GL_SwapWindow(m_Window);
    }

    public void Dispose()
    {
        // The surface and target need a live Skia context, and Skia needs the GL context to
        // release its resources, so that goes last.
        ReleaseSurface();

        // Images that outlive the context must not call into GL when they are collected.
        m_Skia.AbandonContext(releaseResources: true);
        m_Skia.Dispose();
        SDL_GL_DestroyContext(m_Context);
    }

    private void ReleaseSurface()
    {
        m_Surface?.Dispose();
        m_Target?.Dispose();
    }
}
