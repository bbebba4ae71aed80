/*
 * Builds the badge form of the refill button: a platform button is styled and placed, then the
 * component that drives it is added to the button's own scene object.
 */
using Game.Analytics.Gui;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Ads;

public sealed partial class AdsRefillButton
{
    /// <summary>A round badge that stands on the top right corner of what it refills.</summary>
    internal static AdsRefillButton BuildBadge(bool alwaysVisible)
    {
        var button = Ui.IconButton(Icons.Video, Theme.AccentButton).Named("Refill").Reported("Refill_badge")
            .Backed(Theme.Accent, corner: Theme.SMALLEST_TARGET / 2)
            .Placed(Anchor.TopRight, new Vector2(Theme.SMALL_GAP, Theme.SMALLEST_TARGET / 2),
                new Vector2(Theme.SMALLEST_TARGET), pivot: new Vector2(1, 1));
        // The flag is set before the component is added, because SetVisible reads it and a click
        // picks its placement by it.
        return button.SceneObject.AddComponent(new AdsRefillButton(button) { m_AlwaysVisible = alwaysVisible });
    }
}
