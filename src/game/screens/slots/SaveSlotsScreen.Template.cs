using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class SaveSlotsScreen
{
    [Template("Screens/SaveSlotsScreen")]
    private static SceneObject Build()
    {
        var screen = new SaveSlotsScreen();
        return Ui.Page(
            Ui.Header(Terms.SLOTS_SAVE_TITLE),
            Ui.Scroll(Ui.Column().With(screen.m_SlotWidget)))
            .WithBar(screen.m_DontSaveButton = Ui.Button(Terms.SLOTS_DONT_SAVE, Icons.Home))
            .OverBlur().With(screen).SceneObject;
    }
}
