/*
 * Gives picture tests a headless run that draws, along with helpers to build textures, show
 * widgets and compare pixels. A test passes its parts to Show, which places them in the active
 * scene and steps once, and then reads Pixel. Dispose ends the run and fails a test that logged
 * errors.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.UiFramework.Tests;

/// <summary>A run on a small surface, whose pixels are read at fractions of it from the lower left corner.</summary>
public abstract class PictureTest : IDisposable
{
    /// <summary>
    /// Lets a channel differ by two of its 255 steps, but not by three.
    /// </summary>
    private const float ROUNDING = 2.5f / 255;

    /// <param name="run">Without one, a plain run.</param>
    protected PictureTest(HeadlessRun? run = null)
    {
        Run = run ?? new HeadlessRun();
        Run.Host.SurfaceSize = (54, 96);
        Run.Host.Draws = true;
    }

    protected HeadlessRun Run { get; }

    public void Dispose()
    {
        // Copied before the run is disposed, and asserted last, so that a failure cannot skip the
        // disposal.
        var errors = Log.Entries.Where(entry => entry.Level == LogLevel.Error).ToList();
        Run.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(errors);
    }

    protected static Image Box(Color color) => Ui.Box(color, 0);

    protected static Image Picture(Texture texture) => Ui.Node(new Image { Sprite = new Sprite(texture) });

    /// <summary>Rows of texels, from the bottom up.</summary>
    protected static Texture TextureOf(int width, params Color[] texels)
    {
        var texture = new Texture(width, texels.Length / width);
        for (var i = 0; i < texels.Length; i++)
            texture.SetPixel(i % width, i / width, texels[i]);
        texture.Upload();
        return texture;
    }

    protected static void AssertColor(Color expected, Color actual) => Assert.True(
        Vector4.LessThanAll(Vector4.Abs(expected.ToVector() - actual.ToVector()), new Vector4(ROUNDING)),
        $"Expected {expected.ToHex()}, saw {actual.ToHex()}.");

    protected void Show(params Component[] parts)
    {
        Ui.Root(parts).SceneObject.PlaceIn(Scenes.Active);
        Run.Step();
    }

    protected Color Pixel(float x = 0.5f, float y = 0.5f)
    {
        var picture = Run.Host.Picture;
        // Picture rows count from the top, hence 1 - y. X must stay below 1 and y above 0: x = 1
        // would ask for column 54 of 0 to 53.
        var pixel = picture.GetPixel((int)(x * picture.Width), (int)((1 - y) * picture.Height));
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }
}
