/*
 * Lays out the dialog for a finished level and hands its controls to the screen's fields.
 * Initialize later wires the three buttons, and each show sets the title's number, the continue
 * caption and the guard.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CampaignLevelCompleteScreen
{
    [Template("Screens/CampaignLevelCompleteScreen")]
    private static SceneObject Build()
    {
        var screen = new CampaignLevelCompleteScreen { m_IsTransparentScreen = true };
        // The level's number is filled in at each show, counted from 1: index 4 gives 5.
        screen.m_Title = Ui.Text(Terms.CAMPAIGN_LEVEL_DONE, Theme.Title with { Size = 56 });
        return Ui.Dialog(
            screen.m_Title,
            Ui.Icon(Icons.StarFilled, 120).Tinted(Theme.Accent).At(Anchor.Center).Height(120),
            screen.m_ButtonContinue = Ui.AccentButton(Terms.CAMPAIGN_NEXT_LEVEL, Icons.Forward).Grow(0),
            Ui.Row(
                screen.m_ButtonBackToLevelMenu = Ui.Button(Terms.CAMPAIGN_LEVEL_MENU, Icons.Grid),
                screen.m_ButtonBackToMainMenu = Ui.Button(Terms.CAMPAIGN_KEEP_PLAYING)))
            .Containing(screen.m_Guard = ArrivalGuard.Cover())
            .OverBlur().With(screen).SceneObject;
    }
}
