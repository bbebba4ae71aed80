using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class SaveDialogScreen
{
    [Template("Screens/SaveDialogScreen")]
    private static SceneObject Build()
    {
        var screen = new SaveDialogScreen { m_IsTransparentScreen = true, m_HeadText = Ui.Text("", Theme.Heading) };

        // The question holds a name that the player typed.
        screen.m_HeadText.RichText = false;
        return Ui.Dialog(
            screen.m_HeadText,
            SaveSlotButton.Thumbnail(screen.m_SaveIcon = Ui.Picture(), height: 640),
            Ui.Row(
                screen.m_NoButton = Ui.Button(Terms.SLOTS_KEEP),
                screen.m_YesButton = Ui.AccentButton(Terms.SLOTS_OVERWRITE)))
            .OverBlur().With(screen).SceneObject;
    }
}
