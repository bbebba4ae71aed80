/*
 * Builds the exit dialog, in which staying is a plain close button and only the accent button is
 * kept in a field, for the screen to give it its action.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class ExitScreen
{
    [Template("Screens/ExitScreen")]
    private static SceneObject Build()
    {
        var screen = new ExitScreen { m_IsTransparentScreen = true };
        return Ui.Dialog(
            Terms.DIALOG_EXIT_QUESTION,
            Ui.Row(
                Ui.CloseButton(Terms.DIALOG_STAY),
                screen.m_OkButton = Ui.AccentButton(Terms.DIALOG_EXIT)))
            .OverBlur().With(screen).SceneObject;
    }
}
