namespace Orvane.Framework.Core.Helpers;

public interface ICameraBlurEffect
{
    Task RenderBlur(Color color);
}

/// <summary>Blurred pictures of the display, made on the processor.</summary>
public static class ScreenshotHelper
{
    private const int BACKGROUND_WIDTH = 75;
    private const int BACKGROUND_RADIUS = 2;
    private const int BACKGROUND_ITERATIONS = 2;

    static ScreenshotHelper() => RunState.OnReset(() => (CameraBlur, Background) = (null, null));

    public static ICameraBlurEffect? CameraBlur { get; set; }

    /// <summary>What <see cref="RenderBlurredBackground"/> last made by itself.</summary>
    public static Sprite? Background { get; private set; }

    public static Sprite TakeScreenshot(int widthSize, int blurRadius, int blurIterations)
    {
        using var sharp = Screenshot.Take(widthSize, Math.Max(1, Display.Height * widthSize / Display.Width));
        return new Sprite(LinearBlur.Blur(sharp, blurRadius, blurIterations));
    }

    /// <returns>Whether <see cref="CameraBlur"/> did it. If not, see <see cref="Background"/>.</returns>
    public static async Task<bool> RenderBlurredBackground(Color color)
    {
        if (CameraBlur != null)
        {
            await CameraBlur.RenderBlur(color);
            return true;
        }

        Background?.Texture.Dispose();
        Background = TakeScreenshot(BACKGROUND_WIDTH, BACKGROUND_RADIUS, BACKGROUND_ITERATIONS);
        return false;
    }
}
