/*
 * Builds the main menu in two layers: a looping video under a veil, and over it a column with the
 * sound and options buttons, the name and the ways into the game. The build methods also fill the
 * screen's fields, which Initialize then relies on to attach the actions. Both layers use
 * BUTTONS_HEIGHT, so the darkest part of the veil lies behind the buttons.
 */
using Game.Analytics.Gui;
using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class MainMenuScreen
{
    /// <summary>
    /// The loading screen gives the area of its bar this same height, so a change here moves the
    /// name on both screens alike.
    /// </summary>
    internal const float BUTTONS_HEIGHT = 630;

    [Template("Screens/MainMenuScreen")]
    private static SceneObject Build()
    {
        var screen = new MainMenuScreen();
        return Ui.Stack(
            screen.BuildBackdrop(),
            Ui.Column(
                Ui.Row(
                    Ui.IconButton(Icons.Sound).Reported("Menu_sound").With(new SoundButton()),
                    Ui.Spacer(),
                    screen.m_OptionsButton = Ui.IconButton(Icons.Options).Reported("Menu_options")),
                Ui.Spacer(),
                Logo.Build(),
                screen.BuildButtons()).Padded(Theme.MARGIN))
            .Backed(Theme.Background, corner: 0).With(screen).SceneObject;
    }

    /// <summary>The video, dimmed towards the bottom so that the name and the buttons stand clear of it.</summary>
    private StackLayout BuildBackdrop()
    {
        var veil = Theme.Background.WithAlpha(0.3f);
        var shade = Theme.Background.WithAlpha(0.94f);
        // The picture starts disabled and is enabled in OnShow, so nothing is drawn where no video
        // is named. The zero spacing keeps undimmed stripes from showing between the three parts
        // of the veil.
        return Ui.Stack(
            m_VideoImage = Ui.Node(new RawImage { Enabled = false }).With(m_VideoPlayer = new() { Loops = true }),
            Ui.Column(
                Ui.Box(veil, corner: 0).Grow(),
                Ui.Fade(veil, shade).Height(480),
                Ui.Box(shade, corner: 0).Height(BUTTONS_HEIGHT)).Spaced(0));
    }

    private ColumnLayout BuildButtons()
    {
        TrovelSimulationButton = Ui.AccentButton(Terms.MENU_NEW_CANVAS, Icons.Play).Height(168).Grow(0)
            .Reported("Menu_new_canvas");
        // Size 56 in bold sets the main entry apart from the four in the grid.
        TrovelSimulationButton.Caption!.FontSize = 56;
        TrovelSimulationButton.Caption.Weight = FontWeight.Bold;
        return Ui.Column(
            TrovelSimulationButton,
            Ui.Grid(
                2,
                m_LoadSimulationButton = Entry(Terms.MENU_LOAD, Icons.Folder).Reported("Menu_load"),
                m_LoadTemplatesSimulationButton = Entry(Terms.MENU_TEMPLATES, Icons.Grid).Reported("Menu_templates"),
                m_CampaignButton = Entry(Terms.MENU_CAMPAIGN, Icons.Flag).Reported("Menu_campaign"),
                m_CommunityButton = Entry(Terms.MENU_COMMUNITY, Icons.Globe).Reported("Menu_community")))
            .Spaced(32).Justified(0.5f).Padded(Theme.GAP, 0).Height(BUTTONS_HEIGHT);

        // The four grid entries get their shape here, so a change applies to them all.
        static Button Entry(string term, Sprite icon) =>
            Ui.Button(term, icon).Justified(0).Padded(Theme.MARGIN, 0, Theme.GAP, 0).Height(Theme.ROW_HEIGHT);
    }
}
