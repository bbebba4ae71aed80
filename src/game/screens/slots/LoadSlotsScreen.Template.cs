using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class LoadSlotsScreen
{
    [Template("Screens/LoadSlotsScreen")]
    private static SceneObject Build()
    {
        var screen = new LoadSlotsScreen();
        return Ui.Page(
            Ui.Header(Terms.SLOTS_LOAD_TITLE),
            Ui.Scroll(Ui.Column().With(screen.m_SlotWidget)))
            .OverBlur().With(screen).SceneObject;
    }
}
