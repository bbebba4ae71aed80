using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>Exchanges heat between each particle and its eight neighbours, and melts, freezes and ignites.</summary>
public sealed class TemperatureJob(ParticleGrid grid, MaterialTables tables)
{
    private const float RATE = 1.5f;

    // The stretch of cells from the neighbour below left to the one above right, and where its three rows begin. Its
    // length is a constant so that one range check serves all nine cells.
    private const int SPAN = 2 * ParticleGrid.WIDTH + 3;
    private const int BELOW = 0;
    private const int BESIDE = ParticleGrid.WIDTH;
    private const int ABOVE = 2 * ParticleGrid.WIDTH;
    private const int CENTER = BESIDE + 1;

    public void Execute(float time)
    {
        var (materials, temperatures, thermal) = (grid.Materials, grid.Temperatures, tables.Thermal);
        foreach (var cell in grid.CellsOf(MaterialSet.Thermal))
        {
            var heat = temperatures.AsSpan(cell - CENTER, SPAN);
            ref readonly var settings = ref thermal[materials[cell]];
            if (!IsEven(heat))
                Exchange(heat, materials.AsSpan(cell - CENTER, SPAN), thermal, RATE * time);
            if (!settings.IsStableAt(heat[CENTER]))
                Change(cell, settings.Changes);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsEven(Span<float> heat)
    {
        var own = heat[CENTER];
        return heat[ABOVE + 2] == own && heat[ABOVE + 1] == own && heat[ABOVE] == own
            && heat[BESIDE + 2] == own && heat[BESIDE] == own
            && heat[BELOW + 2] == own && heat[BELOW + 1] == own && heat[BELOW] == own;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Exchange(Span<float> heat, Span<byte> materials, ThermalSettings[] thermal, float rate)
    {
        // The sum stays in neighbour order: float addition is not associative, and saved canvases must play out the
        // same on every machine.
        var exchange = new HeatExchange(heat[CENTER], thermal[materials[CENTER]], rate);
        exchange.With(ref heat[BELOW], thermal[materials[BELOW]]);
        exchange.With(ref heat[BELOW + 1], thermal[materials[BELOW + 1]]);
        exchange.With(ref heat[BELOW + 2], thermal[materials[BELOW + 2]]);
        exchange.With(ref heat[BESIDE], thermal[materials[BESIDE]]);
        exchange.With(ref heat[BESIDE + 2], thermal[materials[BESIDE + 2]]);
        exchange.With(ref heat[ABOVE], thermal[materials[ABOVE]]);
        exchange.With(ref heat[ABOVE + 1], thermal[materials[ABOVE + 1]]);
        exchange.With(ref heat[ABOVE + 2], thermal[materials[ABOVE + 2]]);
        heat[CENTER] = exchange.Outcome();
    }

    private void Change(int cell, ReadOnlySpan<TemperatureChange> changes)
    {
        var passed = 0;
        while (passed < changes.Length && changes[passed].MaxTemperature < grid.Temperatures[cell])
            passed++;
        if (passed == 0)
            return;

        var change = changes[passed - 1];
        if (change.ResetTemperature)
            grid.Temperatures[cell] = change.MaterialTemperature;
        if (change.MaterialId == grid.Materials[cell])
            return;

        var color = ParticleGrid.TileIndexOf(cell);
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
            var before = temperature;
            var difference = before - m_Own;
            var after = ExactMath.Clamp(
                before - rate * (m_Pull * difference / neighbor.Capacity),
                float.MinNative(m_Own, before),
                float.MaxNative(m_Own, before));

            temperature = after;
            m_Coldest = float.MinNative(m_Coldest, after);
            m_Hottest = float.MaxNative(m_Hottest, after);
            m_Inflow += difference * neighbor.Conductivity * neighbor.Capacity;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public readonly float Outcome() =>
            ExactMath.Clamp(m_Own + rate * (m_Inflow / NEIGHBORS / m_Capacity), m_Coldest, m_Hottest);
    }
}
