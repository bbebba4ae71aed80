/*
 * Flattens the colours of the materials into one array, where a material's block of shades starts
 * at its id times SHADES. Add fills the block with the base colour, then lets the first source
 * present replace it: a texture, bands of the listed colours, or a random mix of them. The indexer
 * reads one shade back.
 */
using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>The 256 colours of every material, as RGB565.</summary>
public sealed class ColorTable
{
    private const int SHADES = ParticleGrid.TILE_SIZE * ParticleGrid.TILE_SIZE;
    private const uint SPECKLE_DICE = 0x8155F585;

    private readonly ushort[] m_Colors = new ushort[MaterialIds.COUNT * SHADES];

    public ushort this[byte material, byte colorId] => m_Colors[material * SHADES + colorId];

    /// <exception cref="ContentException">The material's texture cannot be read; it keeps its base colour.</exception>
    internal void Add(MaterialSettings material)
    {
        var shades = m_Colors.AsSpan((byte)material.MaterialId * SHADES, SHADES);
        // Comes before the texture is loaded, since that may throw.
        shades.Fill(Pack(material.Color));

        ushort[] colors = [.. material.RandomColors.Select(Pack)];
        if (material.MaterialTexture.NamesAsset)
            CopyTile(shades, ResourceStore.Load<Texture>(material.MaterialTexture.Address).GetTexels<Texel>());
        else if (colors.Length > 0 && material.ColorOverLifetime)
            LayInBands(shades, colors);
        else if (colors.Length > 0)
            Speckle(shades, colors);
    }

    private static ushort Pack(Color color) => Texel.FromColor(color).ToRgb565();

    private static void CopyTile(Span<ushort> shades, ReadOnlySpan<Texel> tile)
    {
        // A smaller tile repeats, and texels beyond SHADES are ignored.
        for (var i = 0; i < SHADES; i++)
            shades[i] = tile[i % tile.Length].ToRgb565();
    }

    private static void LayInBands(Span<ushort> shades, ushort[] colors)
    {
        // With 256 shades and 3 colours a band is 85 wide; shade 255 would give index 3, which Min
        // holds at 2.
        var bandWidth = Math.Max(1, SHADES / colors.Length);
        for (var i = 0; i < SHADES; i++)
            shades[i] = colors[Math.Min(i / bandWidth, colors.Length - 1)];
    }

    private static void Speckle(Span<ushort> shades, ushort[] colors)
    {
        // The fixed seed restarts the sequence for each material, so the same list gives the same
        // speckle on every run.
        var dice = new XorShift(SPECKLE_DICE);
        foreach (ref var shade in shades)
            shade = colors[dice.NextBelow(colors.Length)];
    }
}
