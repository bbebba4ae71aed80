using Orvane.Framework.Visuals.DynamicMaterial;

namespace Orvane.Game.Gui;

/// <summary>An on/off switch. It only shows a state: the click belongs to the row that it stands in.</summary>
public sealed partial class ToggleButton : Component
{
    private const float OFF_HUE = -0.48f;

    // The turn of hue alone leaves the off track a glaring olive. Greyed and dimmed as well, it sits among the
    // interface's lines, and the knob stands out on it.
    private const float OFF_SATURATION = -1;
    private const float OFF_BRIGHTNESS = -0.65f;
    private const float SLIDE_SECONDS = 0.1f;

    private DynamicMaterial? m_DynamicMaterial;

    public required RectTransform Button { get; init; }

    /// <summary>Where the knob waits to be switched on.</summary>
    public required RectTransform PositionOn { get; init; }

    /// <summary>Where the knob waits to be switched off.</summary>
    public required RectTransform PositionOff { get; init; }

    public bool State { get; set; }

    public void SetState(bool state, bool animationEnabled)
    {
        State = state;
        if (m_DynamicMaterial is { IsDestroyed: false })
        {
            m_DynamicMaterial.Hue = state ? 0 : OFF_HUE;
            m_DynamicMaterial.Saturation = state ? 0 : OFF_SATURATION;
            m_DynamicMaterial.BrightnessMultiply = state ? 0 : OFF_BRIGHTNESS;
        }

        Tween.KillAll(this);
        var stop = state ? PositionOff : PositionOn;
        if (animationEnabled)
            SlideTo(stop);
        else
            (Button.AnchorMin, Button.AnchorMax) = (stop.AnchorMin, stop.AnchorMax);
    }

    private void SlideTo(RectTransform stop)
    {
        var (min, max) = (Button.AnchorMin, Button.AnchorMax);
        Tween.Run(SLIDE_SECONDS, fraction =>
        {
            Button.AnchorMin = Vector2.Lerp(min, stop.AnchorMin, fraction);
            Button.AnchorMax = Vector2.Lerp(max, stop.AnchorMax, fraction);
        }).Target = this;
    }
}
