namespace Orvane.Gameplay;

/// <summary>A rectangle of cells within the grid. The right and top bounds are not part of it.</summary>
internal readonly record struct CellWindow(int Left, int Bottom, int Right, int Top)
{
    /// <summary>The cells around a line.</summary>
    public static CellWindow Around(Vector2Int a, Vector2Int b, int reach) => new(
        Math.Max(Math.Min(a.X, b.X) - reach, 0),
        Math.Max(Math.Min(a.Y, b.Y) - reach, 0),
        Math.Min(Math.Max(a.X, b.X) + reach, ParticleGrid.WIDTH),
        Math.Min(Math.Max(a.Y, b.Y) + reach, ParticleGrid.HEIGHT));

    /// <summary>The cells around a point, short of the border's right column and top row.</summary>
    public static CellWindow Around(Vector2Int center, int reach)
    {
        var (left, bottom, right, top) = Around(center, center, reach);
        return new CellWindow(
            left, bottom, Math.Min(right, ParticleGrid.WIDTH - 1), Math.Min(top, ParticleGrid.HEIGHT - 1));
    }
}
