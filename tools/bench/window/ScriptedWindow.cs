/*
 * Stands between the game loop and the desktop window, passing most calls on while it feeds in
 * scripted input and times the drawing. Send queues events, and TryReadInput hands them out in
 * that order before it asks the window. BeginDrawing and EndDrawing leave three timestamps, from
 * which PartsSince splits a frame into stages, so it has to be called after a frame and before the
 * next one overwrites them.
 */
using System.Diagnostics;
using Orvane.Desktop;
using SkiaSharp;

namespace Orvane.Bench;

/// <summary>The real window, whose input comes from a script before any from the window itself.</summary>
internal sealed class ScriptedWindow(DesktopHost window) : IHost
{
    private readonly Queue<InputEvent> m_Script = new();
    private long m_DrawingBegan;
    private long m_DrawingEnded;
    private long m_Presented;

    public TimeProvider Clock => window.Clock;

    /// <summary>
    /// Fixed, like the language below, so that neither varies with the machine.
    /// </summary>
    public int RandomSeed => 1;

    public string DataFolder => window.DataFolder;

    public string SystemLanguage => "en";

    public bool IsRepeatable => window.IsRepeatable;

    public (int Width, int Height) SurfaceSize => window.SurfaceSize;

    public float Dpi => window.Dpi;

    public string Clipboard
    {
        get => window.Clipboard;
        set => window.Clipboard = value;
    }

    public bool TextEntryActive
    {
        set => window.TextEntryActive = value;
    }

    public bool KeepScreenAwake
    {
        set => window.KeepScreenAwake = value;
    }

    public Vector2? Tilt => window.Tilt;

    public bool PlaysAudio => window.PlaysAudio;

    public INotifier Notifier => window.Notifier;

    public void Send(InputEvent inputEvent) => m_Script.Enqueue(inputEvent);

    public bool TryReadInput(out InputEvent inputEvent) =>
        m_Script.TryDequeue(out inputEvent) || window.TryReadInput(out inputEvent);

    public SKCanvas? BeginDrawing()
    {
        // Taken before the window is asked, so any wait for the surface counts as drawing.
        m_DrawingBegan = Stopwatch.GetTimestamp();
        return window.BeginDrawing();
    }

    public void EndDrawing()
    {
        // Divides drawing from presenting: the window's own EndDrawing falls wholly into the
        // latter.
        m_DrawingEnded = Stopwatch.GetTimestamp();
        window.EndDrawing();
        m_Presented = Stopwatch.GetTimestamp();
    }

    /// <summary>The stages of the frame that began at the timestamp and has just ended.</summary>
    public FrameParts PartsSince(long frameStart) => m_Presented < frameStart
        ? new FrameParts(Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds, 0, 0)
        : new FrameParts(
            Stopwatch.GetElapsedTime(frameStart, m_DrawingBegan).TotalMilliseconds,
            Stopwatch.GetElapsedTime(m_DrawingBegan, m_DrawingEnded).TotalMilliseconds,
            Stopwatch.GetElapsedTime(m_DrawingEnded, m_Presented).TotalMilliseconds);

    /// <summary>
    /// Does nothing, so a run opens no browser.
    /// </summary>
    public void OpenUrl(Uri url)
    {
    }
}
