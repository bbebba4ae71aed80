using SkiaSharp;

namespace Orvane.Headless;

/// <summary>
/// A host with no window: its clock is moved by hand, its input is scripted, and it draws into memory.
/// </summary>
public sealed class HeadlessHost(string dataFolder) : IHost, IDisposable
{
    private readonly Queue<InputEvent> m_Input = new();
    private SKBitmap? m_Picture;
    private SKSurface? m_Surface;

    public ManualClock Clock { get; init; } = new();

    TimeProvider IHost.Clock => Clock;

    public int RandomSeed { get; init; } = 1;

    public string DataFolder { get; } = dataFolder;

    public string SystemLanguage { get; init; } = "en";

    public bool IsRepeatable => true;

    public (int Width, int Height) SurfaceSize { get; set; } = (540, 960);

    public float Dpi => 96;

    public string Clipboard { get; set; } = "";

    public bool TextEntryActive { get; set; }

    public bool KeepScreenAwake { get; set; }

    public Vector2? Tilt { get; set; }

    public bool PlaysAudio { get; internal set; }

    public RecordingNotifier Notifier { get; } = new();

    INotifier IHost.Notifier => Notifier;

    public List<Uri> OpenedUrls { get; } = [];

    /// <summary>Whether frames are drawn. Most are not, because that is where the time would go.</summary>
    public bool Draws { get; set; }

    /// <summary>The last frame that was drawn.</summary>
    public SKBitmap Picture => m_Picture ?? throw new InvalidOperationException("No frame has been drawn.");

    public void Send(InputEvent inputEvent) => m_Input.Enqueue(inputEvent);

    public bool TryReadInput(out InputEvent inputEvent) => m_Input.TryDequeue(out inputEvent);

    public SKCanvas? BeginDrawing()
    {
        if (!Draws)
            return null;

        var (width, height) = (Math.Max(1, SurfaceSize.Width), Math.Max(1, SurfaceSize.Height));
        if (m_Picture?.Width != width || m_Picture.Height != height)
        {
            Dispose();
            m_Picture = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            m_Surface = SKSurface.Create(m_Picture.Info, m_Picture.GetPixels());
        }

        return m_Surface!.Canvas;
    }

    public void EndDrawing() => m_Surface?.Flush();

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);

    public void Dispose()
    {
        m_Surface?.Dispose();
        m_Picture?.Dispose();
    }
}
