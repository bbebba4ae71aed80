using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class ToggleButton
{
    public static ToggleButton Build()
    {
        var parts = Ui.Switch().Graded(out var grading);
        return parts.SceneObject.AddComponent(new ToggleButton
        {
            Button = parts.Knob,
            PositionOn = parts.LeftStop,
            PositionOff = parts.RightStop,
            m_DynamicMaterial = grading,
        });
    }
}
