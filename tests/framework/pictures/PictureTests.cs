/*
 * Checks a linear blur texel by texel, and the size and colour of a screenshot of the headless
 * display.
 */
using Orvane.Framework.Core.Helpers;

namespace Orvane.Framework.Tests;

public sealed class PictureTests
{
    [Fact]
    public void ABlurSpreadsATexelBothWaysAndRepeatsTheEdge()
    {
        using var image = new Texture(4, 2);
        image.SetPixel(0, 0, Color.White);

        using var blurred = LinearBlur.Blur(image, radius: 1, iterations: 1);

        // With the edge repeated, the white corner counts twice in its own three-texel average and
        // once in its neighbour's: 2/3 and 1/3 along each axis, so 4/9, 2/9, 2/9 and 1/9.
        var ninths = blurred.GetTexels<Texel>().ToArray().Select(texel => (int)MathF.Round(texel.R * 9 / 255f));
        Assert.Equal([4, 2, 0, 0, 2, 1, 0, 0], ninths);
    }

    [Theory]
    [InlineData("#FF0000FF", "FF0000FF")]
    [InlineData("0x00ff00", "00FF00FF")]
    public void AScreenshotHasTheDisplaysShapeAndColour(string written, string seen)
    {
        using var run = new HeadlessRun();
        Camera.Current.Background = ColorHelper.HexToColor(written);

        var texture = ScreenshotHelper.TakeScreenshot(75, 2, 2).Texture;

        // The height follows from the display's shape, and a colour written without alpha reads as
        // opaque.
        Assert.Equal((75, 133, seen), (texture.Width, texture.Height, texture.GetPixel(30, 60).ToHex()));
    }
}
