/*
 * Gives the game its window, input, sound, sensor and system services through one IHost, mostly by
 * passing calls on to the device classes. The constructor opens the devices in order and Dispose
 * closes them, ending with SDL itself. A request to close comes from two sides: window events,
 * seen while input is read, and process signals, which arrive on another thread.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>A native window with the machine's clock and devices. Use it from the thread that made it.</summary>
public sealed class DesktopHost : IHost, IDisposable
{
    private readonly GameWindow m_Window;
    private readonly InputReader m_Input;
    private readonly Accelerometer m_Accelerometer;
    private readonly Speaker m_Speaker;
    private readonly DesktopNotifier m_Notifier = new();
    private readonly PosixSignalRegistration[] m_Signals;
    /// <summary>
    /// Written by the signal handler's thread and read by the game loop, hence volatile.
    /// </summary>
    private volatile bool m_WasSignalled;

    /// <exception cref="DesktopException">There is no display, or it refuses the window.</exception>
    public DesktopHost()
    {
        Sprite.WarmUp();
        SDL_SetAppMetadata(GameWindow.TITLE, Application.Version, "trovel");
        m_Window = new GameWindow();
        m_Input = new InputReader(m_Window);
        m_Accelerometer = new Accelerometer();
        m_Speaker = new Speaker();
        m_Signals = [CloseOn(PosixSignal.SIGINT), CloseOn(PosixSignal.SIGTERM)];
        // SDL turns the screen saver off by default, so it has to be allowed again here.
        KeepScreenAwake = false;
    }

    /// <summary>True once the player has closed the window, or the system has asked the game to end.</summary>
    public bool CloseRequested => m_Input.CloseRequested || m_WasSignalled;

    public TimeProvider Clock => TimeProvider.System;

    public int RandomSeed { get; init; } = Random.Shared.Next();

    /// <summary>
    /// DoNotVerify returns the path even if the folder does not exist yet. Without it the result
    /// would be empty, and the data would land in the working directory.
    /// </summary>
    public string DataFolder { get; init; } = Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Trovel");

    public unsafe string SystemLanguage
    {
        get
        {
            // The list is native memory, freed on return, so the text is turned into a managed
            // string first. Only the language of the first choice counts: Brazilian Portuguese
            // gives "pt".
            using var locales = SDL_GetPreferredLocales();
            return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language)! : "en";
        }
    }

    public bool IsRepeatable => false;

    public (int Width, int Height) SurfaceSize => m_Window.PixelSize;

    public float Dpi => m_Window.Dpi;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool TextEntryActive
    {
        set => m_Window.SetTextEntry(value);
    }

    public bool KeepScreenAwake
    {
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    public Vector2? Tilt => m_Accelerometer.Gravity;

    public bool PlaysAudio => m_Speaker.IsOpen;

    public INotifier Notifier => m_Notifier;

    /// <summary>
    /// Input has to be read in every frame, even if it is ignored, since closing the window is
    /// noticed only while events are polled.
    /// </summary>
    public bool TryReadInput(out InputEvent inputEvent) => m_Input.TryRead(out inputEvent);

    public SKCanvas? BeginDrawing() => m_Window.BeginDrawing();

    public void EndDrawing() => m_Window.EndDrawing();

    public void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"Cannot open {url}: {SDL_GetError()}");
    }

    public void Dispose()
    {
        Array.ForEach(m_Signals, signal => signal.Dispose());
        m_Notifier.Dispose();
        m_Speaker.Dispose();
        m_Accelerometer.Dispose();
        m_Window.Dispose();
        // Comes last, because it shuts down the library that the devices above still call to close
        // themselves.
        SDL_Quit();
    }

    private PosixSignalRegistration CloseOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        // The first signal lets the frame finish. A second one ends a game that hangs.
        context.Cancel = !m_WasSignalled;
        // Set only after it was read above. The flag is shared by both signals, so SIGINT followed
        // by SIGTERM also ends the process.
        m_WasSignalled = true;
    });
}
