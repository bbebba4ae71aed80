namespace Orvane.Platform.Kit;

/// <summary>The pieces of a switch. The knob is at a stop when it has that stop's anchors.</summary>
public sealed class SwitchParts(RectTransform knob, RectTransform leftStop, RectTransform rightStop) : Component
{
    public RectTransform Knob => knob;

    public RectTransform LeftStop => leftStop;

    public RectTransform RightStop => rightStop;
}
