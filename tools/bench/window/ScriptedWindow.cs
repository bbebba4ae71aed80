using Orvane.Desktop;
using SkiaSharp;

namespace Orvane.Bench;

/// <summary>The real window, whose input comes from a script before any from the window itself.</summary>
internal sealed class ScriptedWindow(DesktopHost window) : IHost
{
    private readonly Queue<InputEvent> m_Script = new();

    public TimeProvider Clock => window.Clock;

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

    public SKCanvas? BeginDrawing() => window.BeginDrawing();

    public void EndDrawing() => window.EndDrawing();

    public void OpenUrl(Uri url)
    {
    }
}
