/*
 * Builds the templates page: a header over a three-column grid that holds the slot widget, with
 * the screen component attached to the page's own scene object.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class TemplatesScreen
{
    [Template("Screens/TemplatesScreen")]
    private static SceneObject Build()
    {
        var screen = new TemplatesScreen();
        return Ui.Page(
            Ui.Header(Terms.MENU_TEMPLATES),
            Ui.List(Ui.Grid(3).With(screen.m_SlotWidget), Terms.SLOTS_NO_TEMPLATES))
            .OverBlur().With(screen).SceneObject;
    }
}
