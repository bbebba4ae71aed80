using static Orvane.Framework.Visuals.DynamicMaterial.BlendModeFast;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>Changes to a picture's colours. Each is 0 for none, and has its full effect at about -1 and 1.</summary>
public readonly record struct ColorChanges(
    float Saturation, float Hue, float Contrast, float BrightnessAdd, float BrightnessMultiply)
{
    public static ColorChanges operator +(ColorChanges a, ColorChanges b) => new(
        a.Saturation + b.Saturation,
        a.Hue + b.Hue,
        a.Contrast + b.Contrast,
        a.BrightnessAdd + b.BrightnessAdd,
        a.BrightnessMultiply + b.BrightnessMultiply);
}

/// <summary>Everything that decides an object's material.</summary>
/// <param name="AdvancedMode">Goes before the fast mode, and rules out the shine.</param>
public readonly record struct Grading(
    BlendMode FastMode, _BlendMode? AdvancedMode, Color Color, ColorChanges Changes, bool Mask, bool Shiny)
{
    public bool IsTinted => Color != Color.White;
}
