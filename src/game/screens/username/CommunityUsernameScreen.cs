using Haldmere.Settings;
using Orvane.Community;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Asks for the name that the player publishes under. The community decides whether it will do.</summary>
public sealed partial class CommunityUsernameScreen : ScreenView<CommunityUsernameScreen>, IInitializable<ISceneContext>
{
    private Button m_OkButton = null!;
    private Label m_ErrorText = null!;
    private InputField m_UsernameInputField = null!;
    private User m_User = null!;
    private CommunityDataService m_CommunityDataService = null!;

    // Tells an answer that comes late, after the dialog was dismissed, from one that it is waiting for.
    private int m_Dismissals;

    // Whether the error on show is the community's word on the name, which an edit of the name answers.
    private bool m_ShowsRefusal;

    /// <summary>True once the community has accepted a name while the dialog was up.</summary>
    public bool Result { get; private set; }

    public void Initialize(ISceneContext context)
    {
        var game = context.TrovelGameContext.ComponentLocator;
        m_User = game.Require<User>();
        m_CommunityDataService = game.Require<CommunityDataService>();

        m_OkButton.Clicked += () => UpdateUsername().Forget();
        m_UsernameInputField.Submitted += _ => UpdateUsername().Forget();
        m_UsernameInputField.Changed += _ =>
        {
            if (m_ShowsRefusal)
                m_ErrorText.SceneObject.SetActive(false);
        };
    }

    public void DeInitialize()
    {
    }

    protected override Task OnSetupBeforeShow()
    {
        Result = false;
        return Task.CompletedTask;
    }

    protected override void OnShow(bool isOnTop)
    {
        m_UsernameInputField.Text = "";
        m_ErrorText.SceneObject.SetActive(false);
        m_OkButton.Interactable = true;
        m_UsernameInputField.BeginEdit();
    }

    protected override void OnHide(bool stayOnStack, bool isOnTop) => m_Dismissals++;

    private async Task UpdateUsername()
    {
        if (!m_OkButton.Interactable)
            return;

        var dismissals = m_Dismissals;
        m_OkButton.Interactable = false;
        m_ErrorText.SceneObject.SetActive(false);

        var typed = m_UsernameInputField.Text;
        var (name, result) = await m_CommunityDataService.UpdateUsername(typed);
        if (result.Success)
        {
            m_User.UpdateUsername(name);
            Result = true;
        }

        if (dismissals != m_Dismissals)
            return;

        if (result.Success)
            CloseScreen();
        else
            ShowFailure(result.StatusCode, typed);
    }

    // A refusal of a name that the player has changed while waiting would speak of a name that is no longer there.
    // Any other failure, a lost connection or a fault of the server, says nothing of the name, and is shown.
    private void ShowFailure(int statusCode, string refused)
    {
        m_ShowsRefusal = RefusesTheName(statusCode);
        m_ErrorText.Text = SettingsManager.ErrorTranslationsSettings.GerErrorMessage(statusCode);
        m_ErrorText.SceneObject.SetActive(!m_ShowsRefusal || m_UsernameInputField.Text == refused);
        m_OkButton.Interactable = true;
        m_UsernameInputField.BeginEdit();
    }

    private static bool RefusesTheName(int statusCode) => (CommunityStatus)statusCode
        is CommunityStatus.UserNameTooShort or CommunityStatus.UserNameTooLong
        or CommunityStatus.UserNameForbiddenCharacter;
}
