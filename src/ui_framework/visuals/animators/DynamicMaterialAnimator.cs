/*
 * Turns the progress that the time engine reports into one property of the object's
 * DynamicMaterial, chosen by _Transition. Numbers come from FromTo and colours from the gradient,
 * and each goes to the matching setter of Target. Turning off clears the offsets and writes no
 * value.
 */
namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>Animates one value of a grading. Except for the colour, it adds to what the grading holds.</summary>
public sealed class DynamicMaterialAnimator : MaterialAnimatorBase
{
    public enum Transition
    {
        BrightnessMultiply,
        BrightnessAdditive,
        Alpha,
        Color,
        Saturation,
        Contrast,
        Hue,
    }

    public Transition _Transition { get; set; }

    public Vector2 FromTo { get; set; } = new(0, 0.75f);

    public Gradient Color { get; set; } = new();

    protected override void UpdateProgress(float progressValue, bool turnOff)
    {
        if (turnOff)
        {
            Target.ClearOffsets();
            // Going on would write a value again right after the offsets were cleared.
            return;
        }

        var value = Between(FromTo, progressValue);
        switch (_Transition)
        {
            case Transition.BrightnessMultiply:
                // Passed as an offset, so the grading's own value is kept apart and ClearOffsets
                // can take the animation away again.
                Target.SetBrightnessMultiply(value, offset: true);
                break;
            case Transition.BrightnessAdditive:
                Target.SetBrightnessAddictive(value, offset: true);
                break;
            case Transition.Alpha:
                Target.SetAlpha(value);
                break;
            case Transition.Color:
                // The gradient is read at the progress itself, so FromTo has no effect on this
                // transition.
                Target.SetColor(Color.Evaluate(progressValue));
                break;
            case Transition.Saturation:
                Target.SetSaturation(value, offset: true);
                break;
            case Transition.Contrast:
                Target.SetContrast(value, offset: true);
                break;
            case Transition.Hue:
                Target.SetHue(value, offset: true);
                break;
        }
    }
}
