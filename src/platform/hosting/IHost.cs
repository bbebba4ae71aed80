using SkiaSharp;

namespace Orvane.Platform;

/// <summary>Everything the platform takes from the world outside: a window and a real clock, or a test rig.</summary>
public interface IHost
{
    TimeProvider Clock { get; }

    int RandomSeed { get; }

    /// <summary>The folder for the player's files. It need not exist yet.</summary>
    string DataFolder { get; }

    /// <summary>The two-letter code of the language the player's system speaks.</summary>
    string SystemLanguage { get; }

    /// <summary>True when frames wait for worker threads, so that the same input always gives the same run.</summary>
    bool IsRepeatable { get; }

    /// <summary>The size of the surface in pixels.</summary>
    (int Width, int Height) SurfaceSize { get; }

    float Dpi { get; }

    string Clipboard { get; set; }

    /// <summary>Whether the host should deliver typed text, which may bring up an on-screen keyboard.</summary>
    bool TextEntryActive { set; }

    bool KeepScreenAwake { set; }

    /// <summary>The accelerometer's direction of gravity in screen axes, or null without a sensor.</summary>
    Vector2? Tilt { get; }

    /// <summary>True while the host draws samples from the <see cref="Audio.Mixer"/>.</summary>
    bool PlaysAudio { get; }

    INotifier Notifier { get; }

    bool TryReadInput(out InputEvent inputEvent);

    /// <summary>The canvas for this frame, or null when nobody would see the picture.</summary>
    SKCanvas? BeginDrawing();

    void EndDrawing();

    void OpenUrl(Uri url);
}
