/*
 * Conducts heat and applies temperature-driven material changes directly in the grid's arrays. For
 * each thermal cell, Execute lets a HeatExchange trade heat with the eight neighbours, then asks
 * Change for another material if the cell is not stable at its temperature. Neighbours are written
 * during the exchange, so cells visited later in the same pass start from altered values, and the
 * visiting order affects the result.
 */
using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>Exchanges heat between each particle and its eight neighbours, and melts, freezes and ignites.</summary>
public sealed class TemperatureJob(ParticleGrid grid, MaterialTables tables)
{
    private const float RATE = 1.5f;

    public void Execute(float time)
    {
        var (materials, temperatures, thermal) = (grid.Materials, grid.Temperatures, tables.Thermal);
        foreach (var cell in grid.CellsOf(MaterialSet.Thermal))
        {
            var heat = new Neighborhood<float>(temperatures, cell);
            ref readonly var settings = ref thermal[materials[cell]];
            // Equal temperatures would give only zero differences. Stability is still tested
            // below, since a cell can be past a limit without any heat flowing.
            if (!heat.IsUniform)
                Exchange(heat, new Neighborhood<byte>(materials, cell), thermal, RATE * time);
            if (!settings.IsStableAt(heat.Center))
                Change(cell, settings.Changes);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Exchange(
        Neighborhood<float> heat, Neighborhood<byte> materials, ThermalSettings[] thermal, float rate)
    {
        // The sum stays in neighbour order: float addition is not associative, and saved canvases must play out the
        // same on every machine.
        var exchange = new HeatExchange(heat.Center, thermal[materials.Center], rate);
        exchange.With(ref heat.BelowLeft, thermal[materials.BelowLeft]);
        exchange.With(ref heat.Below, thermal[materials.Below]);
        exchange.With(ref heat.BelowRight, thermal[materials.BelowRight]);
        exchange.With(ref heat.Left, thermal[materials.Left]);
        exchange.With(ref heat.Right, thermal[materials.Right]);
        exchange.With(ref heat.AboveLeft, thermal[materials.AboveLeft]);
        exchange.With(ref heat.Above, thermal[materials.Above]);
        exchange.With(ref heat.AboveRight, thermal[materials.AboveRight]);
        heat.Center = exchange.Outcome();
    }

    private void Change(int cell, ReadOnlySpan<TemperatureChange> changes)
    {
        var passed = 0;
        // Relies on changes sorted by rising MaxTemperature, and ends on the last limit strictly
        // exceeded: with limits 0 and 100, both 50 and exactly 100 degrees give the first entry.
        while (passed < changes.Length && changes[passed].MaxTemperature < grid.Temperatures[cell])
            passed++;
        if (passed == 0)
            return;

        var change = changes[passed - 1];
        if (change.ResetTemperature)
            grid.Temperatures[cell] = change.MaterialTemperature;
        // A change into the same material only resets the temperature and leaves the colour alone.
        if (change.MaterialId == grid.Materials[cell])
            return;

        var color = ParticleGrid.TileIndexOf(cell);
        // Position decides, not dice: a value of 3 empties the cells whose tile index is 0, 3, 6
        // and so on, while 0 turns dissolving off.
        if (change.MaterialDissolving != 0 && color % change.MaterialDissolving == 0)
            grid.Materials[cell] = MaterialIds.EMPTY;
        else
            (grid.Materials[cell], grid.States[cell].ColorId) = (change.MaterialId, color);
    }

    /// <summary>One cell's turn. Neither it nor a neighbour overshoots the other's temperature.</summary>
    [method: MethodImpl(MethodImplOptions.AggressiveInlining)]
    private struct HeatExchange(float own, in ThermalSettings settings, float rate)
    {
        private const int NEIGHBORS = 8;

        private readonly float m_Capacity = settings.Capacity;
        private readonly float m_Pull = settings.Capacity * settings.Conductivity;
        private readonly float m_Own = own;
        private float m_Coldest = own;
        private float m_Hottest = own;
        private float m_Inflow;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void With(ref float temperature, in ThermalSettings neighbor)
        {
            // With rate 0.1, own 100 and pull 0.5, a neighbour at 20 with capacity 2 warms by 0.1
            // * 0.5 * 80 / 2, to 22.
            var before = temperature;
            var difference = before - m_Own;
            var after = ExactMath.Clamp(
                before - rate * (m_Pull * difference / neighbor.Capacity),
                float.MinNative(m_Own, before),
                float.MaxNative(m_Own, before));

            temperature = after;
            // The limits take the neighbour's new temperature, so Outcome cannot carry the cell
            // past where that neighbour now stands.
            m_Coldest = float.MinNative(m_Coldest, after);
            m_Hottest = float.MaxNative(m_Hottest, after);
            m_Inflow += difference * neighbor.Conductivity * neighbor.Capacity;
        }

        /// <summary>
        /// Valid only after With has run for all eight neighbours, as the inflow is averaged over
        /// that fixed number.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly float Outcome() =>
            ExactMath.Clamp(m_Own + rate * (m_Inflow / NEIGHBORS / m_Capacity), m_Coldest, m_Hottest);
    }
}
