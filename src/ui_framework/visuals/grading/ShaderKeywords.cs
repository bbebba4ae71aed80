/*
 * Gathers the keyword names as compile-time constants, so that their text is spelled in one place.
 * Assemblies that use them copy the values in, and must be rebuilt when one changes.
 */
namespace Orvane.Framework.Visuals.DynamicMaterial;

public static class ShaderKeywords
{
    /// <summary>Stands for the tint and both brightnesses.</summary>
    public const string KEY_BASIC = "BASIC";

    /// <summary>Stands for saturation, contrast and hue.</summary>
    public const string KEY_ADVANCED = "ADVANCED";

    public const string KEY_MASK = "MASK";
    public const string KEY_SHINY = "SHINY";
    public const string KEY_HUE = "HUE";
    public const string KEY_SATURATION = "SATURATION";
    public const string KEY_CONTRAST = "CONTRAST";
    public const string KEY_TINT = "TINT";
    public const string KEY_BRIGHTNESS_MULTIPLY = "BRIGHTNESS_MULTIPLY";
    public const string KEY_BRIGHTNESS_ADDITIVE = "BRIGHTNESS_ADDITIVE";
}
