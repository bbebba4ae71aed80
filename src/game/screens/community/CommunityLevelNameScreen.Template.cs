/*
 * Lays out the dialog that asks for a level's name and description, and stores its fields, error
 * line and OK button in the screen, whose Initialize then attaches the handlers.
 */
using Orvane.Community;
using Orvane.Framework.Screens;
using Orvane.Framework.Visuals.DynamicMaterial;
using Orvane.Platform.Kit;

namespace Orvane.Game.Gui;

public sealed partial class CommunityLevelNameScreen
{
    [Template("Screens/CommunityLevelNameScreen")]
    private static SceneObject Build()
    {
        var screen = new CommunityLevelNameScreen
        {
            m_LevelNameInputField = Ui.Field(Terms.COMMUNITY_LEVEL_NAME).Named("Level name"),
            m_LevelDescriptionInputField = Ui.Field(Terms.COMMUNITY_LEVEL_DESCRIPTION).Named("Description"),
        };
        // The fields take their limits from the community's text rules, yet an upload can still be
        // answered as too long, which FieldRefusedBy leads back to the field.
        screen.m_LevelNameInputField.MaxLength = TextRule.LevelName.MaxLength;
        screen.m_LevelDescriptionInputField.MaxLength = TextRule.Description.MaxLength;
        return Ui.Dialog(
                Terms.COMMUNITY_LEVEL_TITLE,
                screen.m_LevelNameInputField,
                screen.m_LevelDescriptionInputField,
                screen.m_ErrorText = Ui.Value("", Theme.Error).Hidden(),
                Ui.Row(
                    Ui.CloseButton(Terms.USERNAME_CANCEL),
                    screen.m_OkButton = Ui.AccentButton(Terms.DIALOG_OK)))
            .OverBlur().With(screen).SceneObject;
    }
}
