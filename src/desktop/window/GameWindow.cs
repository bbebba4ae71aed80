using SkiaSharp;

namespace Orvane.Desktop;

internal sealed unsafe class GameWindow : IDisposable
{
    public const string TITLE = "Trovel";

    private const string ICON = "art/app_icon.png";
    private const float PLAIN_DPI = 96;

    // The height of a title bar cannot be asked for before its window is on the screen.
    private const int ROOM_FOR_TITLE_BAR = 48;

    private const SDL_WindowFlags UNSEEN = SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;

    private readonly SDL_Window* m_Window;
    private readonly IPresenter m_Presenter;

    public GameWindow()
    {
        ConnectToDisplay();

        GlPresenter.RequestFramebuffer();
        m_Window = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (m_Window != null && GlPresenter.TryCreate(m_Window) is { } presenter)
        {
            m_Presenter = presenter;
        }
        else
        {
            SDL_DestroyWindow(m_Window);

            // Otherwise SDL would try OpenGL once more for the copy, and replace the window to do so.
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            m_Window = Create(0);
            if (m_Window == null)
                throw new DesktopException(SDL_GetError()!);
            m_Presenter = new RasterPresenter(m_Window);
        }

        SetIcon(Texture.Load(ICON));
        SDL_ShowWindow(m_Window);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(m_Window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Pixels to one unit of the desktop's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(m_Window);

    public float Dpi => PLAIN_DPI * SDL_GetWindowDisplayScale(m_Window);

    public void SetTextEntry(bool active) => _ = active ? SDL_StartTextInput(m_Window) : SDL_StopTextInput(m_Window);

    public SKCanvas? BeginDrawing()
    {
        var (width, height) = PixelSize;
        var isSeen = width > 0 && height > 0 && (SDL_GetWindowFlags(m_Window) & UNSEEN) == 0;
        return isSeen ? m_Presenter.Begin(width, height) : null;
    }

    public void EndDrawing() => m_Presenter.Present();

    public void Dispose()
    {
        m_Presenter.Dispose();
        SDL_DestroyWindow(m_Window);
    }

    private static void ConnectToDisplay()
    {
        // The player's option alone holds off the screensaver. SDL would hold it off from the start, and on a
        // desktop without a session bus it cannot let it go again.
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // Left to itself, SDL falls back to a driver that shows nothing, and the game would run on unseen.
        var connected = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        if (!connected || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new DesktopException("no display was found.");
    }

    /// <summary>The tallest window of the layout's shape that the desktop has room for, still hidden.</summary>
    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        SDL_Rect desktop = default;
        SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop);

        var room = new Vector2(desktop.w, desktop.h - ROOM_FOR_TITLE_BAR);
        var steps = Math.Max(1, (int)MathF.Min(room.X / 9, room.Y / 16));
        var (width, height) = (9 * steps, 16 * steps);

        var window = SDL_CreateWindow(TITLE, width, height, flags | SDL_WindowFlags.SDL_WINDOW_HIDDEN
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowPosition(
            window, desktop.x + (desktop.w - width) / 2, desktop.y + (desktop.h + ROOM_FOR_TITLE_BAR - height) / 2);
        return window;
    }

    private void SetIcon(Texture icon)
    {
        fixed (Texel* texels = icon.GetTexels<Texel>())
        {
            var surface = SDL_CreateSurfaceFrom(
                icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, (nint)texels, icon.Width * sizeof(Texel));
            SDL_FlipSurface(surface, SDL_FlipMode.SDL_FLIP_VERTICAL);
            SDL_SetWindowIcon(m_Window, surface);
            SDL_DestroySurface(surface);
        }
    }
}
