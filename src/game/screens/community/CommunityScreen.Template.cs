/*
 * Lays out the page of community levels: a header with loading icon, reload and debug buttons,
 * three filter tabs, the list of slots and the publish button. The controls are kept in the
 * screen's fields as they are made, and the same instances are then placed in the page.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Gameplay;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CommunityScreen
{
    [Template("Screens/CommunityScreen")]
    private static SceneObject Build()
    {
        var screen = new CommunityScreen
        {
            m_LoadingIcon = LoadingIcon.Build(size: 72),
            m_ReloadButton = Ui.IconButton(Icons.Reload),
            m_DevButton = Ui.IconButton(Icons.Debug),
            m_BestFilterButton = Ui.Tab(Terms.COMMUNITY_BEST),
            m_NewFilterButton = Ui.Tab(Terms.COMMUNITY_NEW),
            m_TopFilterButton = Ui.Tab(Terms.COMMUNITY_TOP),
            m_PublishButton = Ui.AccentButton(Terms.COMMUNITY_PUBLISH).Grow(0),
        };

        // Returns the node to place in the page, and hands the screen its slot widget and status
        // through the out parameters.
        var list = CommunitySlotsWidget.Build(out screen.m_SlotWidget, out screen.m_ListStatus);
        var blocker = Ui.Blocker().Floating().Named("Input blocker");
        // The screen keeps the component, while the page below holds the node it sits on.
        screen.m_InputBlocker = blocker.SceneObject.AddComponent(new SandInputBlocker());
        return Ui.Page(
                Ui.Header(Terms.COMMUNITY_TITLE, screen.m_LoadingIcon, screen.m_ReloadButton, screen.m_DevButton),
                Ui.Tabs(screen.m_BestFilterButton, screen.m_NewFilterButton, screen.m_TopFilterButton),
                list,
                screen.m_PublishButton)
            .Containing(blocker)
            .OverBlur().With(screen).SceneObject;
    }
}
