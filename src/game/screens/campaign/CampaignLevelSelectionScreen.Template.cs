/*
 * Lays out the level menu's page around a grid that starts empty; Initialize fills m_Panel with
 * one tile for each campaign level, so it must run after Build.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CampaignLevelSelectionScreen
{
    [Template("Screens/CampaignLevelSelectionScreen")]
    private static SceneObject Build()
    {
        var screen = new CampaignLevelSelectionScreen();
        return Ui.Page(
            Ui.Header(Terms.MENU_CAMPAIGN),
            Ui.Text(Terms.CAMPAIGN_HINT, Theme.Note).Lines(2),
            Ui.List(screen.m_Panel = Ui.Grid(3), Terms.CAMPAIGN_NO_LEVELS))
            .OverBlur().With(screen).SceneObject;
    }
}
