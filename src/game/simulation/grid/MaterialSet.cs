using System.Buffers;
using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>The materials that a job has work for, so that it can leap over the cells of all others.</summary>
public sealed class MaterialSet
{
    /// <summary>Those whose cells start heat exchanges and show in the thermal view.</summary>
    public static readonly MaterialSet Thermal =
        new(id => id != MaterialIds.EMPTY && !MaterialIds.IsIndestructible(id));

    private readonly bool[] m_Members;
    private readonly SearchValues<byte> m_Search;

    public MaterialSet(Func<byte, bool> includes)
    {
        var ids = Enumerable.Range(0, MaterialIds.COUNT).Select(id => (byte)id).ToArray();
        m_Members = [.. ids.Select(includes)];
        m_Search = SearchValues.Create([.. ids.Where(includes)]);
    }

    /// <summary>
    /// The cells that hold a member, in index order. It never looks ahead of the next one, so what a job changes
    /// further on is seen. All eight neighbours of each lie in the grid.
    /// </summary>
    public struct Cells(MaterialSet set, byte[] materials)
    {
        private const int END = ParticleGrid.CELL_COUNT - ParticleGrid.WIDTH - 1;

        public int Current { get; private set; } = ParticleGrid.WIDTH;

        public readonly Cells GetEnumerator() => this;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool MoveNext()
        {
            if (!set.m_Members[materials[++Current]])
                Current = Leap(set, materials, Current);
            return Current < END;
        }

        private static int Leap(MaterialSet set, byte[] materials, int from) =>
            materials.AsSpan(from).IndexOfAny(set.m_Search) is >= 0 and var distance ? from + distance : END;
    }
}
