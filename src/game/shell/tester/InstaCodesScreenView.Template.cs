/*
 * Builds the menu's object tree in code, creating the view first so that the buttons can be bound
 * to its methods while the tree is put together.
 */
using Orvane.Platform.Controls;
using Orvane.Platform.Kit;

namespace Orvane.Game.Keys;

public sealed partial class InstaCodesScreenView
{
    private const int SORTING_ORDER = 1500;

    [Template("Screens/DebugScreen")]
    private static SceneObject Build()
    {
        var menu = new InstaCodesScreenView();
        // The list and its column are stored in the view inside this expression, so both fields
        // are set before the view is attached as a component.
        return Ui.Page(
                Ui.Header(Ui.IconButton(Icons.Back).Named("Leave keys").OnClick(menu.Close), Terms.TESTER_KEYS),
                menu.m_ScrollRect = Ui.List(menu.m_GroupContent = Ui.Column(), Terms.TESTER_NO_KEYS),
                Ui.Value("", Theme.Note).Centered().Height(Theme.MARGIN).With(menu.m_Log))
            .WithBar(
                Ui.BarButton(Terms.TESTER_TOP, Icons.Up).OnClick(menu.GoOnTop),
                Ui.BarButton(Terms.TESTER_BOTTOM, Icons.Down).OnClick(menu.GoToBottom),
                Ui.BarButton(Terms.TESTER_CLOSE, Icons.Close, Theme.AccentButton).OnClick(menu.Close))
            .With(new Canvas { SortingLayer = SortingLayer.Overlays, SortingOrder = SORTING_ORDER })
            .With(new BackKeyCatcher(menu.Close))
            .With(menu).SceneObject;
    }
}
