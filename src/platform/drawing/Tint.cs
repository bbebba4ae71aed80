using SkiaSharp;

namespace Orvane.Platform;

/// <summary>Multiplies what a paint draws by a colour, with no new filter for a colour that was used before.</summary>
public static class Tint
{
    private const int FILTERS_KEPT = 4096;

    private static readonly Dictionary<SKColor, SKColorFilter> s_Filters = [];

    /// <summary>Prepares a paint for drawing a sprite or a texture in a colour.</summary>
    public static void Apply(SKPaint paint, Color color)
    {
        var bytes = color.ToSkia();
        var opaque = bytes.WithAlpha(byte.MaxValue);
        paint.Color = SKColors.White.WithAlpha(bytes.Alpha);
        paint.ColorFilter = opaque == SKColors.White ? null : FilterFor(opaque);
    }

    private static SKColorFilter FilterFor(SKColor color)
    {
        if (s_Filters.TryGetValue(color, out var filter))
            return filter;

        if (s_Filters.Count == FILTERS_KEPT)
            s_Filters.Clear();
        return s_Filters[color] = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
    }
}
