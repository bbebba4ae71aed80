namespace Orvane.Content;

/// <summary>The thermal view's colours: ice, room heat, steam and lava each have a hue of their own.</summary>
internal static class ThermalPaletteGenerator
{
    private const int WIDTH = 4096;
    private const float COLDEST = -40;
    private const float HOTTEST = 630;

    // The first texel is also the colour of empty cells.
    private static readonly Color s_Empty = Color.FromRgb(0x0b0e17);

    private static readonly Gradient s_ByTemperature = new(
        new GradientStop(COLDEST, Color.FromRgb(0x4a3fd9)),
        new GradientStop(-5, Color.FromRgb(0x2f8fff)),
        new GradientStop(20, Color.FromRgb(0x1f9e6e)),
        new GradientStop(60, Color.FromRgb(0x9ad14b)),
        new GradientStop(110, Color.FromRgb(0xffe04a)),
        new GradientStop(250, Color.FromRgb(0xff8a2a)),
        new GradientStop(450, Color.FromRgb(0xf0303a)),
        new GradientStop(HOTTEST, Color.FromRgb(0xffe3ee)));

    public static void Run()
    {
        var palette = new Texture(WIDTH, 1);
        palette.SetPixel(0, 0, s_Empty);
        for (var x = 1; x < WIDTH; x++)
            palette.SetPixel(x, 0, s_ByTemperature.Evaluate(float.Lerp(COLDEST, HOTTEST, x / (WIDTH - 1f))));

        Repository.WriteContent("art/thermal_palette.png", palette.EncodePng());
    }
}
