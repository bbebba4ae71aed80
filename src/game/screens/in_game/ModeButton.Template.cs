/*
 * Builds the view button and, apart from it, the marks of the thermal view: a pulsing rim and a
 * thermometer in the top right corner. The caller lays the marks over the canvas and the button on
 * the bar, while the mode keeps references into both, so that SetVisual switches them together.
 */
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class ModeButton
{
    /// <param name="marks">What lies over the canvas in the thermal view.</param>
    internal static ModeButton Build(out Component marks)
    {
        var mode = new ModeButton();
        marks = Ui.Stack(
            TrovelCanvas.Rim(Theme.Accent).Pulsing(out _, enabled: true).As(out mode.m_ThermalFX),
            Ui.Stack(Ui.Icon(Icons.Thermometer).Tinted(Theme.Accent).At(Anchor.Center))
                .Backed(Theme.Raised.WithAlpha(0.8f)).As(out mode.m_ThermalModeActivatedIcon)
                .Placed(Anchor.TopRight, new Vector2(-Theme.GAP), new Vector2(Theme.SMALLEST_TARGET)));

        mode.m_Button = Ui.BarButton(Terms.GAME_VIEW_NORMAL, Icons.Eye, Theme.BlueButton).Named("View")
            .Graded(out mode.m_DynamicMaterial).Shining(out mode.m_ThermalModeButtonShiny).With(mode);
        return mode;
    }
}
