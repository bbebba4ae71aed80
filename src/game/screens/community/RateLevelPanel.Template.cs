using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class RateLevelPanel
{
    /// <summary>The two toggles with whatever stands between them, such as the rating number.</summary>
    internal static RowLayout Build(out RateLevelPanel panel, params Component[] between)
    {
        panel = new RateLevelPanel
        {
            m_LikeButton = Toggle(Icons.Up, Theme.Good, "Like", out var like),
            m_DislikeButton = Toggle(Icons.Down, Theme.Bad, "Dislike", out var dislike),
        };
        (panel.m_LikeImageEnabled, panel.m_DislikeImageEnabled) = (like, dislike);
        return Ui.Row([panel.m_LikeButton, .. between, panel.m_DislikeButton]).Spaced(Theme.SMALL_GAP).With(panel);
    }

    // The highlight covers the whole button in its colour, with the icon in the colour of the background.
    private static Button Toggle(Sprite icon, Color color, string name, out Image highlight)
    {
        var chosen = Ui.Stack(Ui.Icon(icon).Tinted(Theme.Background)).Backed(color, Theme.CORNER - 8).Floating().Hidden();
        highlight = chosen.GetComponent<Image>()!;
        return Ui.Clickable(Ui.Stack(Ui.Icon(icon), chosen).Backed(Theme.Panel, Theme.CORNER - 8)).Named(name)
            .Size(Theme.SMALLEST_TARGET, Theme.SMALLEST_TARGET);
    }
}
