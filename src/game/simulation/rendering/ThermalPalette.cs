namespace Orvane.Gameplay;

/// <summary>The colours of the thermal view as RGB565, from cold to hot.</summary>
public sealed class ThermalPalette
{
    private const int LENGTH = 512;
    private const int TEXELS_PER_ENTRY = 8;

    // The palette starts at -40 degrees, which are made up in two steps of 20: one step of 40 can round otherwise.
    private const float HALF_COLD = 20;
    private const float RANGE = 670;

    private readonly ushort[] m_Colors = new ushort[LENGTH];

    /// <summary>What the texels do not reach stays black.</summary>
    public ThermalPalette(ReadOnlySpan<Texel> texels)
    {
        for (var i = 0; i < LENGTH && i * TEXELS_PER_ENTRY < texels.Length; i++)
            m_Colors[i] = texels[i * TEXELS_PER_ENTRY].ToRgb565();
    }

    public ushort Background => m_Colors[0];

    /// <summary>A texture that cannot be read is logged, and gives a palette of black.</summary>
    public static ThermalPalette Load(AssetReference texture)
    {
        try
        {
            return new ThermalPalette(ResourceStore.Load<Texture>(texture.Address).GetTexels<Texel>());
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return new ThermalPalette([]);
        }
    }

    /// <param name="glow">The least position on the palette that is shown, from 0 to 1.</param>
    public ushort ColorOf(float temperature, float glow)
    {
        var position = ExactMath.Clamp((temperature + HALF_COLD + HALF_COLD) / RANGE, glow, 1);
        return m_Colors[float.ConvertToIntegerNative<int>(position * (LENGTH - 1))];
    }
}
