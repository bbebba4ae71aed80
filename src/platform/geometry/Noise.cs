/*
 * Computes repeatable noise without stored state: Perlin finds the cell around a point, Slope
 * gives each of its four corners a hashed gradient, and Blend joins the results along x, then y.
 */
namespace Orvane.Platform;

public static class Noise
{
    private static readonly Vector2[] s_Gradients =
    [
        new(1, 1), new(-1, 1), new(1, -1), new(-1, -1), new(1.4f, 0), new(-1.4f, 0), new(0, 1.4f), new(0, -1.4f),
    ];

    /// <summary>Smooth gradient noise from 0 to 1, which is one half wherever both coordinates are whole.</summary>
    public static float Perlin(float x, float y)
    {
        // Floor, unlike a cast, keeps u and v from going negative: x = -0.25 gives column -1 and u
        // = 0.75.
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (x - column, y - row);

        var below = Blend(Slope(column, row, u, v), Slope(column + 1, row, u - 1, v), u);
        var above = Blend(Slope(column, row + 1, u, v - 1), Slope(column + 1, row + 1, u - 1, v - 1), u);
        return Math.Clamp(0.5f + 0.5f * Blend(below, above, v), 0, 1);
    }

    private static float Slope(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1 + (uint)row * 0x85EBCA77;
        hash = (hash ^ (hash >> 15)) * 0xC2B2AE3D;
        // The top three bits give 0 to 7, one for each gradient, so the table's length and this
        // shift belong together.
        var gradient = s_Gradients[hash >> 29];
        return gradient.X * dx + gradient.Y * dy;
    }

    private static float Blend(float from, float to, float t) =>
        from + (to - from) * (t * t * t * (t * (t * 6 - 15) + 10));
}
