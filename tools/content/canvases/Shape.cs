using Orvane.Gameplay;

namespace Orvane.Content;

/// <summary>
/// A set of cells. The origin is at the bottom left, the border leaves 1 to 178 across and 1 to 318 up, and all bounds
/// are included. Shapes are joined with +, cut with - and intersected with &amp;.
/// </summary>
public sealed class Shape(Func<int, int, bool> contains)
{
    public static Shape operator +(Shape a, Shape b) => new((x, y) => a.Contains(x, y) || b.Contains(x, y));

    public static Shape operator -(Shape a, Shape b) => new((x, y) => a.Contains(x, y) && !b.Contains(x, y));

    public static Shape operator &(Shape a, Shape b) => new((x, y) => a.Contains(x, y) && b.Contains(x, y));

    public static Shape Box(int left, int bottom, int right, int top) =>
        new((x, y) => x >= left && x <= right && y >= bottom && y <= top);

    /// <summary>The whole width of the canvas between two heights.</summary>
    public static Shape Layer(int bottom, int top) => new((_, y) => y >= bottom && y <= top);

    /// <summary>A box that is open at the top. Its walls lie inside the bounds.</summary>
    public static Shape Cup(int left, int bottom, int right, int top, int wall = 3) =>
        Box(left, bottom, right, top) - Box(left + wall, bottom + wall, right - wall, top);

    public static Shape Disc(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static Shape Oval(float centerX, float centerY, float radiusX, float radiusY) =>
        new((x, y) => new Vector2((x - centerX) / radiusX, (y - centerY) / radiusY).LengthSquared() < 1);

    /// <summary>A stroke through the points. Powders slip through a slanted one that is thinner than 2.</summary>
    public static Shape Line(float thickness, params (float X, float Y)[] points) => new((x, y) =>
        points.Zip(points.Skip(1)).Any(leg => Distance(new Vector2(x, y), leg.First, leg.Second) <= thickness / 2));

    public static Shape Polygon(params (float X, float Y)[] corners) => new((x, y) =>
        corners.Zip([.. corners.Skip(1), corners[0]]).Count(side => Crosses(x, y, side.First, side.Second)) % 2 == 1);

    /// <summary>Everything below a skyline that passes smoothly through the points, given from left to right.</summary>
    public static Shape Hills(params (float X, float Y)[] skyline) => new((x, y) =>
    {
        var from = skyline.LastOrDefault(point => point.X <= x, skyline[0]);
        var to = skyline.FirstOrDefault(point => point.X > x, skyline[^1]);
        var along = from == to ? 0 : (x - from.X) / (to.X - from.X);
        return y <= float.Lerp(from.Y, to.Y, along * along * (3 - 2 * along));
    });

    public bool Contains(int x, int y) => contains(x, y);

    public Shape Moved(int right, int up) => new((x, y) => Contains(x - right, y - up));

    /// <summary>The shape together with its mirror image in the other half of the canvas.</summary>
    public Shape Mirrored() => new((x, y) => Contains(x, y) || Contains(ParticleGrid.WIDTH - 1 - x, y));

    /// <summary>The uppermost cells, such as the turf of a hill.</summary>
    public Shape Top(int depth) => this - Moved(0, -depth);

    /// <summary>A share of the cells, picked at random but the same each time.</summary>
    public Shape Scattered(float share) => new((x, y) => Contains(x, y) && Chance(x, y) < share);

    /// <summary>The shape with a ragged outline, which strays by up to so many cells.</summary>
    public Shape Rough(float cells) => new((x, y) => Contains(x + Stray(x, y, cells), y + Stray(y, x, cells)));

    /// <summary>A number from 0 to 1 that depends on nothing but the cell.</summary>
    internal static float Chance(int x, int y)
    {
        var hash = (uint)ParticleGrid.IndexOf(x, y) * 0x9E3779B1;
        hash = (hash ^ hash >> 15) * 0x85EBCA6B;
        return (hash ^ hash >> 13) % 1024 / 1024f;
    }

    private static int Stray(int u, int v, float cells) =>
        (int)MathF.Round((Noise.Perlin(u * 0.13f, v * 0.17f) * 2 - 1) * cells);

    private static float Distance(Vector2 point, (float X, float Y) from, (float X, float Y) to)
    {
        var (offset, leg) = (point - new Vector2(from.X, from.Y), new Vector2(to.X - from.X, to.Y - from.Y));
        return (offset - leg * Math.Clamp(Vector2.Dot(offset, leg) / leg.LengthSquared(), 0, 1)).Length();
    }

    private static bool Crosses(int x, int y, (float X, float Y) from, (float X, float Y) to) =>
        from.Y > y != to.Y > y && x < float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y));
}
