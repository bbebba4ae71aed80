namespace Orvane.Gameplay;

/// <summary>Draws a grid as RGB565 texels, one for each cell and in the same order.</summary>
public static class GridRendering
{
    private const ushort MAGENTA = 0xF81F;

    public static void Render(this ParticleGrid grid, Span<ushort> texels, ColorTable colors)
    {
        var (materials, states) = (grid.Materials, grid.States);
        for (var cell = 0; cell < materials.Length; cell++)
            texels[cell] = colors[materials[cell], states[cell].ColorId];
    }

    /// <param name="glow">At 1 every particle looks white-hot; the true temperatures show as it falls to 0.</param>
    public static void RenderThermal(this ParticleGrid grid, Span<ushort> texels, ThermalPalette palette, float glow)
    {
        var temperatures = grid.Temperatures;
        texels.Fill(palette.Background);
        foreach (var cell in grid.CellsOf(MaterialSet.Thermal))
            texels[cell] = palette.ColorOf(temperatures[cell], glow);
    }

    /// <summary>Marks where effects have been picked, to see the search at work. The game does not show it.</summary>
    public static void RenderEffectSpots(Span<ushort> texels, ReadOnlySpan<EffectCandidate> spots)
    {
        foreach (var spot in spots)
        {
            if (spot.EffectId != 0)
                texels[ParticleGrid.IndexOf(spot.Xpos, spot.Ypos)] = MAGENTA;
        }
    }
}
