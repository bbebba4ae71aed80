/*
 * Skia draws directly into the pixel memory of an SDL surface, which Present blits to the window's
 * own surface. Begin reuses that memory until the size changes.
 */
using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>Draws on the processor and copies the picture into the window, for machines without OpenGL.</summary>
internal sealed unsafe class RasterPresenter(SDL_Window* window) : IPresenter
{
    private SKSurface? m_Surface;
    private SKCanvas? m_Canvas;
    private SDL_Surface* m_Picture;

    public SKCanvas? Begin(int width, int height)
    {
        if (m_Picture != null && m_Picture->w == width && m_Picture->h == height)
            return m_Canvas;

        Dispose();
        m_Picture = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
        if (m_Picture == null)
            return null;

        // On a little-endian machine XRGB8888 lies in memory as B, G, R, X, which matches
        // Bgra8888.
        var info = new SKImageInfo(width, height, SKColorType.Bgra8888);
        m_Surface = SKSurface.Create(info, m_Picture->pixels, m_Picture->pitch);
        return m_Canvas = m_Surface.Canvas;
    }

    public void Present()
    {
        // Fetched anew for each frame, since resizing the window invalidates its surface.
        var target = SDL_GetWindowSurface(window);
        if (target != null && SDL_BlitSurface(m_Picture, null, target, null))
            SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        m_Surface?.Dispose();
        SDL_DestroySurface(m_Picture);
        // Begin takes null as the sign to allocate again.
        m_Picture = null;
    }
}
