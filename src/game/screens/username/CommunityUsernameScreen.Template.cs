/*
 * Lays out the username dialog and hands its field, hidden error line and OK button to the screen,
 * whose Initialize attaches listeners to the field and the button and so needs them in place.
 */
using Orvane.Community;
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CommunityUsernameScreen
{
    [Template("Screens/CommunityUsernameScreen")]
    private static SceneObject Build()
    {
        var screen = new CommunityUsernameScreen { m_IsTransparentScreen = true, m_UsernameInputField = Ui.Field() };
        // Typing stops at the community's own limit, though a name can still be refused.
        screen.m_UsernameInputField.MaxLength = TextRule.UserName.MaxLength;
        return Ui.Dialog(
            Terms.USERNAME_TITLE,
            Ui.Text(Terms.USERNAME_HINT, Theme.Note).Centered(),
            screen.m_UsernameInputField,
            screen.m_ErrorText = Ui.Value("", Theme.Error).Hidden(),
            Ui.Row(
                Ui.CloseButton(Terms.USERNAME_CANCEL),
                screen.m_OkButton = Ui.AccentButton(Terms.DIALOG_OK)))
            .OverBlur().With(screen).SceneObject;
    }
}
