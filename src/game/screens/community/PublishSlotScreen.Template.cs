/*
 * Builds the page of save slots around the slot widget that the screen creates itself, the same
 * one that Initialize hands to the slot editor.
 */
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class PublishSlotScreen
{
    [Template("Screens/PublishSlotScreen")]
    private static SceneObject Build()
    {
        var screen = new PublishSlotScreen();
        return Ui.Page(
                Ui.Header(Terms.COMMUNITY_PUBLISH_TITLE),
                Ui.List(Ui.Column().With(screen.m_SlotWidget), Terms.COMMUNITY_NO_SLOTS))
            .OverBlur().With(screen).SceneObject;
    }
}
