namespace Orvane.Gameplay;

/// <summary>
/// Points spread at random over the rectangle from (0, 0) to (width, height), evenly and none nearer to another than
/// the radius. A grid whose cells are too small to hold two points tells quickly whether a spot is free.
/// </summary>
public sealed class PoissonDiscSampler
{
    // How often a point tries to place a neighbour before it is given up.
    private const int TRIES = 30;

    private readonly Vector2 m_Size;
    private readonly float m_Radius;
    private readonly float m_CellSize;
    private readonly Vector2?[,] m_Cells;
    private readonly List<Vector2> m_Active = [];
    private bool m_HasStarted;

    public PoissonDiscSampler(float width, float height, float radius)
    {
        (m_Size, m_Radius, m_CellSize) = (new Vector2(width, height), radius, radius / MathF.Sqrt(2));
        m_Cells = new Vector2?[(int)MathF.Ceiling(width / m_CellSize), (int)MathF.Ceiling(height / m_CellSize)];
    }

    /// <summary>The points, until no more fit. Asked again, it goes on where it stopped.</summary>
    public IEnumerable<Vector2> Samples()
    {
        if (!m_HasStarted)
        {
            m_HasStarted = true;
            yield return Add(new Vector2(RandomSource.Value, RandomSource.Value) * m_Size);
        }

        while (m_Active.Count > 0)
        {
            var index = RandomSource.Range(0, m_Active.Count);
            if (NeighbourOf(m_Active[index]) is { } neighbour)
            {
                yield return Add(neighbour);
                continue;
            }

            m_Active[index] = m_Active[^1];
            m_Active.RemoveAt(m_Active.Count - 1);
        }
    }

    /// <summary>Forgets every point, so that the next samples fill the rectangle anew.</summary>
    public void Reset()
    {
        Array.Clear(m_Cells);
        m_Active.Clear();
        m_HasStarted = false;
    }

    /// <summary>A free spot between one and two radii away, if one turns up.</summary>
    private Vector2? NeighbourOf(Vector2 point)
    {
        for (var attempt = 0; attempt < TRIES; attempt++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * RandomSource.Value);
            var distance = MathF.Sqrt(m_Radius * m_Radius * (1 + 3 * RandomSource.Value));
            var candidate = point + distance * new Vector2(cos, sin);
            if (IsFree(candidate))
                return candidate;
        }

        return null;
    }

    private bool IsFree(Vector2 spot)
    {
        if (!Vector2.GreaterThanOrEqualAll(spot, Vector2.Zero) || !Vector2.LessThanAll(spot, m_Size))
            return false;

        var (column, row) = CellOf(spot);
        for (var x = Math.Max(column - 2, 0); x <= Math.Min(column + 2, m_Cells.GetLength(0) - 1); x++)
        {
            for (var y = Math.Max(row - 2, 0); y <= Math.Min(row + 2, m_Cells.GetLength(1) - 1); y++)
            {
                if (m_Cells[x, y] is { } taken && Vector2.DistanceSquared(taken, spot) < m_Radius * m_Radius)
                    return false;
            }
        }

        return true;
    }

    private Vector2 Add(Vector2 point)
    {
        var (column, row) = CellOf(point);
        m_Cells[column, row] = point;
        m_Active.Add(point);
        return point;
    }

    private (int Column, int Row) CellOf(Vector2 point) =>
        (Math.Min((int)(point.X / m_CellSize), m_Cells.GetLength(0) - 1),
            Math.Min((int)(point.Y / m_CellSize), m_Cells.GetLength(1) - 1));
}
