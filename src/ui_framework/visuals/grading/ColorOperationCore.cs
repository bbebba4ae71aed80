/*
 * Writes a Grading to a material that is kept and reused. Apply switches the shader keywords first
 * and then sets the numbers, scaled from the grading's range to the one written to the shader. The
 * subclasses call it and then add what their modes need: blend factors, or a keyword for the layer
 * mode. As the material outlives a grading, each call must also switch off what the last one left
 * on.
 */
using static Orvane.Framework.Visuals.DynamicMaterial.ShaderKeywords;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>One object's own material, with the keywords of just the operations that it uses.</summary>
/// <param name="mergesKeywords">Whether the operations are switched in two groups, which makes fewer variants.</param>
internal class ColorOperationCore(Shader shader, bool mergesKeywords)
{
    private const float HALF_TURN = 3.14159f;

    public Material Material { get; } = new(shader);

    public virtual void Apply(in Grading grading)
    {
        SetKeys(grading.Changes, grading.IsTinted);
        Material.SetKeyword(KEY_MASK, grading.Mask);
        Material.SetKeyword(KEY_SHINY, grading is { Shiny: true, AdvancedMode: null });

        var (saturation, hue, contrast, added, multiplied) = grading.Changes;
        // Turns the sign round and stretches the upper side: -1 becomes 1, and 0.5 becomes -1.5.
        Material.Set("_Saturation", saturation < 0 ? -saturation : -3 * saturation);
        // A factor with 1 for no change: -0.5 gives 0.5, while 0.2 gives 3.
        Material.Set("_Contrast", 1 + (contrast > 0 ? 10 * contrast : contrast));
        Material.Set("_Hue", hue * HALF_TURN);
        Material.Set("_BrightnessAdditive", added);
        Material.Set("_BrightnessMultiply", 1 + (multiplied > 0 ? 5 * multiplied : multiplied));
        Material.Set(Material.COLOR, grading.Color);
    }

    private void SetKeys(ColorChanges changes, bool tinted)
    {
        var (saturation, hue, contrast, added, multiplied) = changes;
        // Two switches make 4 combinations, where the six below make 64. A single value in a group
        // turns on the whole group.
        if (mergesKeywords)
        {
            Material.SetKeyword(KEY_BASIC, tinted || added != 0 || multiplied != 0);
            Material.SetKeyword(KEY_ADVANCED, saturation != 0 || contrast != 0 || hue != 0);
            return;
        }

        Material.SetKeyword(KEY_TINT, tinted);
        Material.SetKeyword(KEY_BRIGHTNESS_ADDITIVE, added != 0);
        Material.SetKeyword(KEY_BRIGHTNESS_MULTIPLY, multiplied != 0);
        Material.SetKeyword(KEY_SATURATION, saturation != 0);
        Material.SetKeyword(KEY_CONTRAST, contrast != 0);
        Material.SetKeyword(KEY_HUE, hue != 0);
    }
}

/// <summary>Serves the three fast modes that differ only in their blend factors.</summary>
internal sealed class NoAlphaAddColorOperation(Shader shader) : ColorOperationCore(shader, mergesKeywords: false)
{
    public override void Apply(in Grading grading)
    {
        base.Apply(grading);
        BlendModeFast.SetBlendMode(Material, grading.FastMode);
    }
}

internal sealed class PhotoshopBlendMode(Shader shader) : ColorOperationCore(shader, mergesKeywords: true)
{
    /// <summary>
    /// GetNames sorts by value, so ColorBurn, which is 2, finds BLENDMODES_MODE_COLORBURN.
    /// </summary>
    private static readonly string[] s_Keywords =
        [.. Enum.GetNames<BlendModeFast._BlendMode>().Select(name => "BLENDMODES_MODE_" + name.ToUpperInvariant())];

    private BlendModeFast._BlendMode m_BlendMode;

    public static string ToShaderKeyword(BlendModeFast._BlendMode mode) => s_Keywords[(int)mode];

    public override void Apply(in Grading grading)
    {
        base.Apply(grading);
        // The old keyword goes off before the new one comes on; the other way round, an unchanged
        // mode would end up off.
        Material.SetKeyword(ToShaderKeyword(m_BlendMode), false);
        m_BlendMode = grading.AdvancedMode.GetValueOrDefault();
        Material.SetKeyword(ToShaderKeyword(m_BlendMode), true);
    }
}
