/*
 * Looks up the grading shaders and preset materials together, on the first read of Instance, and
 * hands out the same objects until RunState resets. GetFast, GetTint and GetMaskTint each pass
 * their own five presets to Choose, which picks one by blend mode. After a reset the next read
 * builds a new instance, so callers should go through Instance again rather than keep it.
 */
using static Orvane.Framework.Visuals.DynamicMaterial.BlendModeFast;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>
/// The grading shaders, and the preset materials that all renderers share. A preset takes its tint from the renderer
/// that draws with it; nothing may be written into one.
/// </summary>
public sealed class SharedMaterial
{
    private const string PLAIN = "DynamicMaterial/ColorOperation/";
    /// <summary>
    /// Extends the plain prefix, so SHINY + "Overlay" asks for
    /// DynamicMaterial/ColorOperation/MaskShiny/Overlay.
    /// </summary>
    private const string SHINY = PLAIN + "MaskShiny/";

    private static SharedMaterial? s_Instance;

    public readonly Material MATERIAL_DEFAULT_SPRITE = new("Sprites/Default");

    public readonly Shader PHOTOSHOP_BLENDMODE = Shader.Named("DynamicMaterial/PhotoshopBlendModes");
    public readonly Shader SHADER_NO_ALPHA_ADD_COLOR_OPERATION_MASK_SHINY = Shader.Named(SHINY + "NoAlphaAdditive");
    public readonly Shader SHADER_MUTIPLY_COLOR_OPERATION_MASK_SHINY = Shader.Named(SHINY + "Multiply");
    public readonly Shader SHADER_OVERLAY_COLOR_OPERATION_MASK_SHINY = Shader.Named(SHINY + "Overlay");
    public readonly Shader SHADER_NO_ALPHA_ADD_COLOR_OPERATION = Shader.Named(PLAIN + "NoAlphaAdditive");
    public readonly Shader SHADER_MUTIPLY_COLOR_OPERATION = Shader.Named(PLAIN + "Multiply");
    public readonly Shader SHADER_OVERLAY_COLOR_OPERATION = Shader.Named(PLAIN + "Overlay");

    public readonly Material FILL = Preset("Default/Fill");
    public readonly Material NO_ALPHA = Preset("Default/NoAlpha");
    public readonly Material ALPHA = Preset("Default/Alpha");
    public readonly Material ADDITIVE = Preset("Default/Additive");
    public readonly Material MULTIPLY = Preset("Default/Multiply");
    public readonly Material OVERLAY = Preset("Default/Overlay");

    public readonly Material NO_ALPHA_TINT = Preset("Tint/NoAlphaTint");
    public readonly Material ALPHA_TINT = Preset("Tint/AlphaTint");
    public readonly Material ADDITIVE_TINT = Preset("Tint/AdditiveTint");
    public readonly Material MULTIPLY_TINT = Preset("Tint/MultiplyTint");
    public readonly Material OVERLAY_TINT = Preset("Tint/OverlayTint");

    public readonly Material NO_ALPHA_TINT_MASK = Preset("Tint/Mask/NoAlphaMask");
    public readonly Material ALPHA_TINT_MASK = Preset("Tint/Mask/AlphaMask");
    public readonly Material ADDITIVE_TINT_MASK = Preset("Tint/Mask/AdditiveMask");
    public readonly Material MULTIPLY_TINT_MASK = Preset("Tint/Mask/MultiplyMask");
    public readonly Material OVERLAY_TINT_MASK = Preset("Tint/Mask/OverlayMask");

    /// <summary>
    /// Registers the reset once, before the class is first used. A static field would otherwise
    /// keep its value from one run to the next within the same process.
    /// </summary>
    static SharedMaterial() => RunState.OnReset(() => s_Instance = null);

    private SharedMaterial()
    {
    }

    /// <summary>
    /// The first read runs the field initialisers above, so the shaders and presets are all fetched
    /// then, not when each is first wanted.
    /// </summary>
    public static SharedMaterial Instance => s_Instance ??= new SharedMaterial();

    public Material GetFast(BlendMode mode) =>
        Choose(mode, NO_ALPHA, ALPHA, ADDITIVE, MULTIPLY, OVERLAY);

    public Material GetTint(BlendMode mode) =>
        Choose(mode, NO_ALPHA_TINT, ALPHA_TINT, ADDITIVE_TINT, MULTIPLY_TINT, OVERLAY_TINT);

    public Material GetMaskTint(BlendMode mode) =>
        Choose(mode, NO_ALPHA_TINT_MASK, ALPHA_TINT_MASK, ADDITIVE_TINT_MASK, MULTIPLY_TINT_MASK, OVERLAY_TINT_MASK);

    /// <summary>
    /// Takes the path below Materials/, so "Tint/AlphaTint" loads Materials/Tint/AlphaTint.
    /// </summary>
    private static Material Preset(string path) => ResourceStore.Load<Material>("Materials/" + path);

    /// <summary>
    /// The five materials share one type and are told apart by position alone, so a swapped pair at
    /// a call would compile and draw with the wrong blend. A mode with no arm of its own falls to
    /// the alpha preset, so no value throws.
    /// </summary>
    private static Material Choose(
        BlendMode mode, Material noAlpha, Material alpha, Material additive, Material multiply, Material overlay) =>
        mode switch
        {
            BlendMode.NoAlpha => noAlpha,
            BlendMode.Additive => additive,
            BlendMode.Multiply => multiply,
            BlendMode.Overlay => overlay,
            _ => alpha,
        };
}
