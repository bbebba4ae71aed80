using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class SaveSlotsScreen
{
    [Template("Screens/SaveSlotsScreen")]
    private static SceneObject Build()
    {
        var screen = new SaveSlotsScreen();
        return Ui.Page(
            Ui.Header(Terms.SLOTS_SAVE_TITLE),
            Ui.Row(Ui.Text(Terms.COMMUNITY_RATE_TITLE, Theme.Strong).Lines(2).Grow(),
                    RateLevelPanel.Build(out screen.m_RateLevelPanel))
                .Named("Rating").Padded(Theme.MARGIN, Theme.GAP, Theme.GAP, Theme.GAP).Backed(Theme.Raised)
                .Hidden().As(out screen.m_RatingRow),
            Ui.Scroll(Ui.Column().With(screen.m_SlotWidget)))
            .WithBar(screen.m_DontSaveButton = Ui.Button(Terms.SLOTS_DONT_SAVE, Icons.Home))
            .OverBlur().With(screen).SceneObject;
    }
}
