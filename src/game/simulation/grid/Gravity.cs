namespace Orvane.Gameplay;

/// <summary>Which way is down, and the order of the cells that follows from it.</summary>
public sealed class Gravity
{
    private const float DISTANCE_TO_CENTER = 100_000;

    private static readonly Vector2 s_CenterOfMass = new(ParticleGrid.WIDTH / 2f, ParticleGrid.HEIGHT / 2f);

    private readonly ushort[] m_WalkOrder = new ushort[ParticleGrid.CELL_COUNT];
    private readonly float[] m_Distances = new float[ParticleGrid.CELL_COUNT];

    public Gravity() => Turn(-Vector2.UnitY);

    /// <summary>Of length 1.</summary>
    public Vector2 Direction { get; private set; }

    /// <summary>Every cell, those nearest the floor first: they make room for the ones above them.</summary>
    public ReadOnlySpan<ushort> WalkOrder => m_WalkOrder;

    /// <summary>A vector that points nowhere keeps the last direction.</summary>
    public void Turn(Vector2 toward)
    {
        if (!float.IsNormal(ExactMath.Length(toward.X, toward.Y)))
            return;

        var centerOfGravity = s_CenterOfMass + DISTANCE_TO_CENTER * ExactMath.Normalize(toward);
        Direction = ExactMath.Normalize(centerOfGravity - s_CenterOfMass);
        MeasureDistances(centerOfGravity);
        QuickSort(0, ParticleGrid.CELL_COUNT - 1);
    }

    private void MeasureDistances(Vector2 center)
    {
        var entry = 0;
        for (var x = ParticleGrid.WIDTH - 1; x >= 0; x--)
        {
            for (var y = ParticleGrid.HEIGHT - 1; y >= 0; y--, entry++)
            {
                m_WalkOrder[entry] = (ushort)ParticleGrid.IndexOf(x, y);
                m_Distances[entry] = ExactMath.Length(center.X - (x + 0.5f), center.Y - (y + 0.5f));
            }
        }
    }

    // Many cells are equally far away, and how a sort leaves them decides which particle moves first. Another sort,
    // the library's included, would change how every canvas plays out.
    private void QuickSort(int first, int last)
    {
        var pivot = m_Distances[(first + last) / 2];
        var (i, j) = (first, last);
        while (i <= j)
        {
            while (m_Distances[i] < pivot)
                i++;
            while (m_Distances[j] > pivot)
                j--;
            if (i <= j)
                Swap(i++, j--);
        }

        if (first < j)
            QuickSort(first, j);
        if (i < last)
            QuickSort(i, last);
    }

    private void Swap(int a, int b)
    {
        (m_Distances[a], m_Distances[b]) = (m_Distances[b], m_Distances[a]);
        (m_WalkOrder[a], m_WalkOrder[b]) = (m_WalkOrder[b], m_WalkOrder[a]);
    }
}
