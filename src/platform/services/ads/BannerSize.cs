namespace Orvane.Platform.Services;

/// <param name="Height">In points, each of which is <see cref="Density"/> interface units high.</param>
public readonly record struct BannerSize(int Height)
{
    private const float DOTS_PER_DENSITY = 160;
    private const int TALL_SCREEN = 720;

    /// <summary>As high as the screen can spare.</summary>
    public static BannerSize Adaptive => new(Display.Height > TALL_SCREEN * Density ? 90 : 50);

    public static int Density => Math.Max(1, (int)MathF.Round(Display.Dpi / DOTS_PER_DENSITY));
}
