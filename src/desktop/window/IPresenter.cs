using SkiaSharp;

namespace Orvane.Desktop;

/// <summary>A way of getting what Skia draws into a window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>A canvas of this many pixels, or null when none can be had just now.</summary>
    SKCanvas? Begin(int width, int height);

    void Present();
}
