using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class RateUsScreen
{
    private const float STAR_SIZE = 120;

    [Template("Screens/RateUsScreen")]
    private static SceneObject Build()
    {
        var screen = new RateUsScreen
        {
            m_IsTransparentScreen = true,
            EnabledStar = Icons.StarFilled,
            DisabledStar = Icons.Star,
        };
        var stars = Enumerable.Range(1, 5).Select(star => Star(screen, star)).ToArray();
        (screen.Star1Button, screen.Star2Button, screen.Star3Button, screen.Star4Button, screen.Star5Button) =
            (stars[0], stars[1], stars[2], stars[3], stars[4]);
        return Ui.Dialog(
            Terms.RATE_US_QUESTION,
            Ui.Text(Terms.RATE_US_NOTE, Theme.Note).Centered().Lines(3),
            Ui.Row(stars).Spaced(Theme.SMALL_GAP).Justified(0.5f).Height(STAR_SIZE + Theme.GAP),
            Ui.Row(
                screen.LaterButton = Ui.Button(Terms.RATE_US_LATER),
                screen.RateButton = Ui.AccentButton(Terms.RATE_US_RATE)))
            .Containing(screen.m_Guard = ArrivalGuard.Cover())
            .OverBlur().With(screen).SceneObject;
    }

    private static Button Star(RateUsScreen screen, int star)
    {
        var button = Ui.IconButton(Icons.Star, Theme.SunkenButton).Named($"Star {star}").Size(STAR_SIZE, STAR_SIZE);
        button.Icon!.Color = Theme.Accent;
        screen.StarImages = [.. screen.StarImages, button.Icon];
        return button;
    }
}
