/*
 * Builds the tool menu's page: a header with the refill timer, a scrolling grid of four columns,
 * and a bar with the eraser, the brush controls, clearing and the refill. The grid is left empty
 * here, and Initialize adds the tiles.
 */
using Game.Analytics.Gui;
using Gui;
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class MaterialMenuScreen
{
    [Template("Screens/MaterialMenuScreen")]
    private static SceneObject Build()
    {
        var screen = new MaterialMenuScreen();
        // The order of the chain matters. WithBar's arguments set the size and spread button
        // fields, and only after that are Containing's arguments evaluated, which hand those
        // buttons to the two switch widgets.
        return Ui.Page(
            Ui.Header(Terms.TOOLS_TITLE, FreeRefillTimer.Build()),
            screen.m_Scroller = Ui.Scroll(Ui.Grid(4)))
            .WithBar(
                screen.m_EraserButton = MaterialButton.BuildForBar(),
                screen.m_SizeControlButton = Ui.BarButton(Terms.TOOLS_SIZE, Icons.Circle),
                screen.m_SpreadControlButton = Ui.BarButton(Terms.TOOLS_SPREAD, Icons.Spread),
                screen.m_ClearAllButton = ClearAllButton.Build(),
                screen.m_VideoAdButton = Ui.BarButton(Terms.TOOLS_REFILL, Icons.Video, Theme.AccentButton)
                    .Reported("Tools_refill"))
            .Containing(
                SizeSwitchWidget.Build<BrushSizeSwitchWidget>(screen.m_SizeControlButton, Terms.TOOLS_SIZE_TITLE),
                SizeSwitchWidget.Build<BrushIntensitySwitchWidget>(
                    screen.m_SpreadControlButton, Terms.TOOLS_SPREAD_TITLE))
            .OverBlur().With(screen).SceneObject;
    }
}
