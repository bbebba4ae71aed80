/*
 * Builds the timer's two right-aligned lines, a caption over the time left. The value starts
 * empty, as the first Refresh fills it in.
 */
using Orvane.Game;
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Gui;

public sealed partial class FreeRefillTimer
{
    public static FreeRefillTimer Build()
    {
        var timer = new FreeRefillTimer();
        return Ui.Column(
            Ui.Text(Terms.TOOLS_FREE_REFILL, Theme.Small).Aligned(Anchor.Right),
            timer.m_TimerText = Ui.Value("", Theme.Strong).Tinted(Theme.Accent).Aligned(Anchor.Right))
            .Spaced(0).Justified(0.5f).SceneObject.AddComponent(timer);
    }
}
