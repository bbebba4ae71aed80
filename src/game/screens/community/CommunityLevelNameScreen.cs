using Haldmere.Settings;
using Orvane.Community;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Asks for the name and description of a level, and publishes the chosen slot under them.</summary>
public sealed partial class CommunityLevelNameScreen : ScreenView<CommunityLevelNameScreen>, IInitializable<ISceneContext>
{
    private Button m_OkButton = null!;
    private Label m_ErrorText = null!;
    private InputField m_LevelNameInputField = null!;
    private InputField m_LevelDescriptionInputField = null!;
    private CommunityDataService m_CommunityDataService = null!;
    private SaveSlot? m_SelectedSlotData;

    // Tells an answer that comes late, after the dialog was dismissed, from one that it is waiting for.
    private int m_Dismissals;

    // Whether the error on show is the community's word on the texts, which an edit of either answers.
    private bool m_ShowsRefusal;

    // Where the keyboard was before the pointer went down, for a press on OK takes it from the field.
    private InputField? m_TypingBeforePress;

    // OK leaves no field with the keyboard, so a field that has it when the answer comes, or has had it since, was
    // picked by the player while the answer was awaited.
    private int m_EditsEnded;

    /// <summary>Null unless the level was published while the dialog was up.</summary>
    public LevelInfoResult? Result { get; private set; }

    public void Initialize(ISceneContext context)
    {
        m_CommunityDataService = context.TrovelGameContext.ComponentLocator.Require<CommunityDataService>();
        m_OkButton.Clicked += () => OnClick(m_TypingBeforePress);
        foreach (var field in (ReadOnlySpan<InputField>)[m_LevelNameInputField, m_LevelDescriptionInputField])
        {
            field.Submitted += _ => OnClick(field);
            field.Changed += _ => HideRefusal();
            field.EditEnded += _ => m_EditsEnded++;
        }
    }

    public void DeInitialize()
    {
    }

    public void InitData(SaveSlot selectedSlotData) => m_SelectedSlotData = selectedSlotData;

    protected override Task OnSetupBeforeShow()
    {
        Result = null;
        m_SelectedSlotData = null;
        return Task.CompletedTask;
    }

    protected override void OnShow(bool isOnTop)
    {
        m_LevelNameInputField.Text = m_LevelDescriptionInputField.Text = "";
        HideError();
        m_OkButton.Interactable = true;
        m_LevelNameInputField.BeginEdit();
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop) => m_Dismissals++;

    protected override void OnUpdate(float time, bool isTopScreen)
    {
        if (Input.Touches.Count == 0)
            m_TypingBeforePress = m_LevelNameInputField.IsFocused ? m_LevelNameInputField
                : m_LevelDescriptionInputField.IsFocused ? m_LevelDescriptionInputField : null;
    }

    private void OnClick(InputField? typing) => SetLevelInfo(typing).Forget();

    /// <summary>Does nothing while an upload is under way, so that nothing is published twice.</summary>
    /// <param name="typing">The field that had the keyboard when OK was given, if any.</param>
    private async Task SetLevelInfo(InputField? typing)
    {
        if (!m_OkButton.Interactable || m_SelectedSlotData is not { } slot)
            return;

        var (dismissals, editsEnded) = (m_Dismissals, m_EditsEnded);
        m_OkButton.Interactable = false;
        HideError();

        var (name, description) = (m_LevelNameInputField.Text, m_LevelDescriptionInputField.Text);
        var level = new CommunityLevelMetadata { Name = name, Description = description };
        var result = await m_CommunityDataService.UploadLevel(level, slot.GetTexturePath(), slot.GetZipPath());
        if (dismissals != m_Dismissals)
            return;

        if (result.Success)
        {
            Result = new LevelInfoResult(name, description);
            CloseScreen();
            return;
        }

        // A refusal of what the player has changed while waiting would speak of a text that is no longer there. Any
        // other failure, a lost connection or a fault of the server, says nothing of the texts, and is shown.
        var refused = FieldRefusedBy(result.StatusCode);
        var unchanged = (m_LevelNameInputField.Text, m_LevelDescriptionInputField.Text) == (name, description);
        m_ShowsRefusal = refused != null;
        m_ErrorText.Text = SettingsManager.ErrorTranslationsSettings.GerErrorMessage(result.StatusCode);
        m_ErrorText.SceneObject.SetActive(refused == null || unchanged);
        m_OkButton.Interactable = true;

        // So that the typing goes on where it was, or the correction can be typed at once. The player who has picked
        // a field meanwhile is typing there, or has put the keyboard away, and keeps it so.
        var picked = m_EditsEnded != editsEnded || m_LevelNameInputField.IsFocused
            || m_LevelDescriptionInputField.IsFocused;
        if (!picked)
            (refused ?? typing)?.BeginEdit();
    }

    private InputField? FieldRefusedBy(int statusCode) => (CommunityStatus)statusCode switch
    {
        CommunityStatus.LevelNameEmpty or CommunityStatus.LevelNameTooLong
            or CommunityStatus.LevelNameForbiddenCharacter => m_LevelNameInputField,
        CommunityStatus.DescriptionTooLong or CommunityStatus.DescriptionForbiddenCharacter =>
            m_LevelDescriptionInputField,
        _ => null,
    };

    private void HideRefusal()
    {
        if (m_ShowsRefusal)
            HideError();
    }

    private void HideError() => m_ErrorText.SceneObject.SetActive(false);
}
