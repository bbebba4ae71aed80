using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>A cell inside the border and its eight neighbours, in one of the grid's arrays.</summary>
[method: MethodImpl(MethodImplOptions.AggressiveInlining)]
internal readonly ref struct Neighborhood<T>(T[] cells, int center) where T : IEqualityOperators<T, T, bool>
{
    private const int ROW = ParticleGrid.WIDTH;

    // Its length is a constant, so one range check serves all nine cells.
    private readonly Span<T> m_Cells = cells.AsSpan(center - ROW - 1, 2 * ROW + 3);

    public ref T BelowLeft => ref m_Cells[0];

    public ref T Below => ref m_Cells[1];

    public ref T BelowRight => ref m_Cells[2];

    public ref T Left => ref m_Cells[ROW];

    public ref T Center => ref m_Cells[ROW + 1];

    public ref T Right => ref m_Cells[ROW + 2];

    public ref T AboveLeft => ref m_Cells[2 * ROW];

    public ref T Above => ref m_Cells[2 * ROW + 1];

    public ref T AboveRight => ref m_Cells[2 * ROW + 2];

    public bool IsUniform
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var own = Center;
            return BelowLeft == own && Below == own && BelowRight == own && Left == own
                && Right == own && AboveLeft == own && Above == own && AboveRight == own;
        }
    }
}
