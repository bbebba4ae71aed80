/*
 * Checks which palette entry the thermal view gives a single cell, by its material, temperature
 * and the glow.
 */
namespace Orvane.Gameplay.Tests;

public sealed class GridRenderingTests
{
    [Theory]
    [InlineData(MaterialIds.WATER, 20, 0, 45)]
    [InlineData(MaterialIds.WATER, -60, 0, 0)]
    [InlineData(MaterialIds.WATER, 1000, 0, 511)]
    [InlineData(MaterialIds.WATER, 20, 0.5f, 255)]
    [InlineData(MaterialIds.EMPTY, 1000, 1, 0)]
    [InlineData(MaterialIds.WALL, 1000, 1, 0)]
    public void TheThermalViewPicksItsColourByTemperature(byte material, float temperature, float glow, int entry)
    {
        // Eight neighbouring entries share a number, so the 4096 entries read as 0 to 511 and a
        // texel tells which group it came from.
        Texel[] numbered = [.. Enumerable.Range(0, 4096).Select(i => Texel.FromRgb565((ushort)(i / 8)))];
        var grid = new ParticleGrid();
        grid.Place(7, 9, material, temperature, 0);
        // No case expects this value, so a cell the view fails to write shows up.
        var texels = Enumerable.Repeat(ushort.MaxValue, ParticleGrid.CELL_COUNT).ToArray();

        grid.RenderThermal(texels, new ThermalPalette(numbered), glow);

        Assert.Equal(entry, texels[ParticleGrid.IndexOf(7, 9)]);
    }
}
