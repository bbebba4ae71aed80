using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Screens;

public sealed partial class ServiceKeyView
{
    [Template("Screens/KeyServiceScreen")]
    private static SceneObject Build()
    {
        var screen = new ServiceKeyView { m_IsTransparentScreen = true };
        return Ui.Dialog(
            Terms.TESTER_CODE_TITLE,
            screen.m_CodeButtons = Ui.Column().Hidden(),
            screen.m_Inputfield = Ui.Field(Terms.TESTER_CODE_HINT),
            screen.m_MessageText = Ui.Text().Centered().Height(Theme.ICON),
            Ui.Row(Ui.CloseButton(Terms.TESTER_CLOSE), Ui.AccentButton(Terms.TESTER_SEND).OnClick(screen.Send)))
            .OverBlur().With(screen).SceneObject;
    }

    private Button BuildCodeButton(string code)
    {
        var button = Ui.Button("", style: Theme.BlueButton).OnClick(() => m_Inputfield.Text = code);
        button.Caption!.Text = code;
        return button;
    }
}
