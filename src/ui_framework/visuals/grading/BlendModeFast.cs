/*
 * Maps a simple blend mode to the source and destination factors that a material blends with. The
 * layer modes have no factors here: their names are turned into shader keywords and into colour
 * code text, so they serve as data as well as labels.
 */
namespace Orvane.Framework.Visuals.DynamicMaterial;

public static class BlendModeFast
{
    /// <summary>The modes that need no shader of their own.</summary>
    public enum BlendMode
    {
        NoAlpha,
        Alpha,
        Additive,
        Multiply,
        Overlay,
    }

    /// <summary>The layer modes of a paint program.</summary>
    public enum _BlendMode
    {
        /// <summary>
        /// The keyword table is indexed by these values, so they must run from 0 without gaps.
        /// </summary>
        Darken,
        Multiply,
        ColorBurn,
        LinearBurn,
        DarkerColor,
        Lighten,
        Screen,
        ColorDodge,
        LinearDodge,
        LighterColor,
        Overlay,
        SoftLight,
        HardLight,
        VividLight,
        LinearLight,
        PinLight,
        HardMix,
        Difference,
        Exclusion,
        Subtract,
        Divide,
        Hue,
        Saturation,
        Color,
        Luminosity,
    }

    /// <summary>Writes the mode's blend factors. <see cref="BlendMode.Overlay"/> has none.</summary>
    public static void SetBlendMode(Material material, BlendMode blendMode)
    {
        (BlendFactor Source, BlendFactor Destination)? factors = blendMode switch
        {
            BlendMode.NoAlpha => (BlendFactor.SourceColor, BlendFactor.Zero),
            BlendMode.Alpha => (BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha),
            BlendMode.Additive => (BlendFactor.SourceAlpha, BlendFactor.One),
            BlendMode.Multiply => (BlendFactor.DestinationColor, BlendFactor.Zero),
            _ => null,
        };

        // Without a pair the material keeps the factors it had, and the caller gets no exception,
        // only a log entry.
        if (factors is var (source, destination))
            material.SetBlend(source, destination);
        else
            Log.Error("BLEND MODE NIEJE DEFINOVANY");
    }
}
