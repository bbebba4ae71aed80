/*
 * Builds the error dialog: a title, a centred message, small print and one OK button, and hands
 * the screen the labels and the guard that its setup fills and raises before it shows.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class ErrorScreen
{
    [Template("Screens/ErrorScreen")]
    private static SceneObject Build()
    {
        var screen = new ErrorScreen { m_IsTransparentScreen = true };
        return Ui.Dialog(
            Terms.DIALOG_ERROR_TITLE,
            screen.m_ErrorText = Ui.Value().Centered(),
            screen.m_DetailText = Ui.Value("", Theme.Small).Centered(),
            Ui.Row(Ui.CloseButton(Terms.DIALOG_OK).Restyle(Theme.AccentButton)))
            .Containing(screen.m_Guard = ArrivalGuard.Cover())
            .OverBlur().With(screen).SceneObject;
    }
}
