/*
 * Lays out the rating dialog and attaches the screen that handles its two vote buttons.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class LevelRateScreen
{
    [Template("Screens/LevelRateScreen")]
    private static SceneObject Build()
    {
        var screen = new LevelRateScreen { m_IsTransparentScreen = true };
        // Both buttons are stored in the screen while the rows are built, since Initialize hooks
        // its handlers to them.
        return Ui.Dialog(
            Terms.COMMUNITY_RATE_TITLE,
            Ui.Row(
                screen.m_DislikeButton = Ui.Button("", Icons.Down).Named("Dislike"),
                screen.m_LikeButton = Ui.Button("", Icons.Up, Theme.AccentButton).Named("Like")),
            Ui.Row(Ui.CloseButton(Terms.USERNAME_CANCEL)))
            .OverBlur().With(screen).SceneObject;
    }
}
