/*
 * Turns the progress that the time engine reports into an alpha or a colour, as _Transition
 * chooses, and writes it to a renderer wrapper that is created on first use.
 */
using Orvane.Framework.Animation.TimeControler;

namespace Orvane.Framework.Visuals;

/// <summary>Fades its object's renderer, which is then invisible while nothing runs, or recolours it.</summary>
public sealed class ColorBasicAnimator : TimeAnimatorEngine
{
    public enum Transition
    {
        Alpha = 1,
        Color,
    }

    public Transition _Transition { get; set; } = Transition.Alpha;

    public Vector2 FromTo { get; set; } = new(0, 1);

    public Gradient Color { get; set; } = new();

    private RendererWrapper Renderer => field ??= new RendererWrapper(SceneObject);

    protected override void UpdateProgress(float progressValue, bool turnOff)
    {
        // Turning off writes 0 whatever FromTo holds, so a range of 0.2 to 1 still ends invisible.
        if (_Transition == Transition.Alpha)
            Renderer.SetAlpha(turnOff ? 0 : Between(FromTo, progressValue));
        else if (_Transition == Transition.Color)
            Renderer.SetColor(Color.Evaluate(progressValue));
    }
}
