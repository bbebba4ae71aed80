using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public abstract partial class SizeSwitchWidget
{
    /// <summary>A layer for the whole screen, in which the pop-up stands just above the bar.</summary>
    /// <param name="opener">The button that opens the pop-up. Its icon shows the choice.</param>
    internal static T Build<T>(Button opener, string titleTerm) where T : SizeSwitchWidget, new()
    {
        var widget = new T { m_OpenMenuButton = opener, m_InputBlockerButton = new Button() };
        var menu = Ui.Panel(Ui.Text(titleTerm, Theme.Strong), widget.m_Entries = Ui.Row().Spaced(Theme.SMALL_GAP))
            .Spaced(Theme.GAP).Padded(32).As(out widget.m_Menu);

        return Ui.Node(
            widget,
            Ui.Blocker().Tinted(Theme.Scrim).With(widget.m_InputBlockerButton),
            Ui.Column(menu).Justified(1).Padded(Theme.GAP, 0, Theme.GAP, Theme.BAR_HEIGHT)).Floating();
    }
}
