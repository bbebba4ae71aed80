/*
 * Builds the dialog that follows a refill: a check mark, a text and one button that closes it. The
 * screen is flagged transparent here, while the tool menu beneath it has to be opaque.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class MaterialRefilledScreen
{
    [Template("Screens/MaterialRefilledScreen")]
    private static SceneObject Build() =>
        Ui.Dialog(
            Terms.TOOLS_REFILLED_TITLE,
            Ui.Icon(Icons.Check, 144).Tinted(Theme.Good),
            Ui.Text(Terms.TOOLS_REFILLED).Centered(),
            Ui.Row(Ui.CloseButton(Terms.DIALOG_OK).Restyle(Theme.AccentButton)))
            .OverBlur().With(new MaterialRefilledScreen { m_IsTransparentScreen = true }).SceneObject;
}
