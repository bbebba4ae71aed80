using Orvane.Game.Gui.Widget;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class LoadingScreen
{
    [Template("Screens/LoadingScreen")]
    private static SceneObject Build()
    {
        var bar = Ui.ProgressBar(Theme.Accent);
        var screen = new LoadingScreen { m_ProgressBarWidget = new ProgressBarWidget { targetImage = bar } };
        return Ui.Page(
            Ui.Spacer(),
            Logo.Build(),

            // As high as the main menu's buttons, so that the name stays where it is when they appear.
            Ui.Stack(bar.With(screen.m_ProgressBarWidget).Width(600).At(Anchor.Center))
                .Height(MainMenuScreen.BUTTONS_HEIGHT))
            .With(screen).SceneObject;
    }
}
