/*
 * Builds the options page: a header, rows for music, sounds, keeping awake, tilt, language and
 * user name, a debug row that starts hidden, and the version at the bottom. In the rows with a
 * switch the whole row is clickable, and both the row and its toggle go into fields, so that the
 * screen can listen to the one and set the other. The user name texts start empty, for the screen
 * to fill.
 */
using Game.Analytics.Gui;
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Game;
using Orvane.Game.Gui;
using Orvane.Game.Screens;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Gui;

public sealed partial class OptionsScreen
{
    /// <summary>
    /// Leaves room for a second line of text, as the tilt and user name rows have.
    /// </summary>
    private const float TWO_LINE_ROW_HEIGHT = 184;

    [Template("Screens/OptionsScreen")]
    private static SceneObject Build()
    {
        // The tilt toggle is assigned inside the arguments of TallRow, which C# evaluates before
        // the chained Reported call, so that call already finds the field set.
        var screen = new OptionsScreen();
        return Ui.Page(
            Ui.Header(Terms.OPTIONS_TITLE),
            screen.m_MusicButton = SwitchRow(Terms.OPTIONS_MUSIC, "Options_music", out screen.m_MusicToggleButton),
            screen.m_SoundsButton = SwitchRow(Terms.OPTIONS_SOUNDS, "Options_sounds", out screen.m_SoundsToggleButton),
            screen.m_NeverSleepButton =
                SwitchRow(Terms.OPTIONS_KEEP_AWAKE, "Options_keep_awake", out screen.m_NeverSleepToggleButton),
            screen.m_GyroButton = TallRow(
                Ui.Column(Ui.Text(Terms.OPTIONS_TILT, Theme.Strong), Ui.Text(Terms.OPTIONS_TILT_HINT, Theme.Small))
                    .Spaced(8).Justified(0.5f),
                screen.m_GyroToggleButton = ToggleButton.Build()).Reported("Options_tilt", screen.m_GyroToggleButton),
            Ui.OptionRow(Terms.OPTIONS_LANGUAGE, screen.LanguageDropdown = Ui.Dropdown()),
            screen.m_ChangeUsernameButton = TallRow(
                Ui.Column(
                        screen.m_UsernameLabel = Ui.Value("", Theme.Strong).Lines(1),
                        screen.m_UsernameText = Ui.Value("", Theme.Note).Lines(1))
                    .Spaced(8).Justified(0.5f),
                Ui.Icon(Icons.Pencil)).Named("Username").Reported("Options_username"),
            screen.m_DebugButton = Ui.Clickable(Ui.OptionRow(Terms.OPTIONS_DEBUG, Ui.Icon(Icons.Debug))).Hidden(),
            Ui.Spacer(),
            Ui.Stack(Ui.Value($"Trovel {Application.Version}", Theme.Small).Centered()).Named("Version")
                .Backed(Color.Clear).Height(Theme.SMALLEST_TARGET).With(new ServiceCodeEntry()))
            .OverBlur().With(screen).SceneObject;
    }

    /// <summary>
    /// The toggle is assigned while the row is being built, so Reported and the caller get the same
    /// one.
    /// </summary>
    private static Button SwitchRow(string term, string reportedName, out ToggleButton toggle) =>
        Ui.Clickable(Ui.OptionRow(term, toggle = ToggleButton.Build())).Reported(reportedName, toggle);

    /// <summary>
    /// The text grows into the width that the control leaves, so the control keeps to the end of
    /// the row.
    /// </summary>
    private static Button TallRow(Component text, Component control) =>
        Ui.Clickable(Ui.Card(text.Grow(), control).Padded(Theme.MARGIN, 0).Height(TWO_LINE_ROW_HEIGHT));
}
