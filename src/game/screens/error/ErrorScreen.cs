using Haldmere.Settings;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Tells the player what a status of the community, or a <see cref="StorageError"/>, means.</summary>
public sealed partial class ErrorScreen : ScreenView<ErrorScreen, int>
{
    private Label m_ErrorText = null!;
    private Label m_DetailText = null!;

    // A failure may be told long after the press that led to it, as when a list or a level is slow to come, or as the
    // game starts, to a player who is tapping at something else. A tap on its one button would take the message away
    // unread, and after a fatal fault at the start, the game with it.
    private ArrivalGuard m_Guard = null!;

    /// <summary>Adds small print under the message that is being shown, for the player to quote.</summary>
    public void SetDetail(string detail)
    {
        m_DetailText.Text = detail;
        m_DetailText.SceneObject.SetActive(detail.Length > 0);
    }

    protected override Task OnSetupBeforeShow(int errorCode)
    {
        m_ErrorText.Text = SettingsManager.ErrorTranslationsSettings.GerErrorMessage(errorCode);
        SetDetail("");
        m_Guard.Raise();
        return Task.CompletedTask;
    }
}
