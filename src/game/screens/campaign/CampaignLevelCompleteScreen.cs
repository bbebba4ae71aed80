using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Gui;

/// <summary>Says that a level is done, records it, and offers the next one.</summary>
public sealed partial class CampaignLevelCompleteScreen
    : ScreenView<CampaignLevelCompleteScreen, CampaignData>, IInitializable<ISceneContext>
{
    private Button m_ButtonContinue = null!;
    private Button m_ButtonBackToLevelMenu = null!;
    private Button m_ButtonBackToMainMenu = null!;
    private LocalizedLabel m_Title = null!;
    private User m_User = null!;
    private CampaignData m_CampaignData = null!;
    private CampaignSettings m_Settings = null!;
    private ISceneContext m_Context = null!;

    // The dialog comes up by itself as the goal is reached, often under a player who is pouring with quick clicks.
    private ArrivalGuard m_Guard = null!;

    private bool IsLastLevel => m_CampaignData.CurrentLevelIndex + 1 >= m_Settings.CampaignLevels.Length;

    public void Initialize(ISceneContext context)
    {
        m_Context = context;
        m_User = context.TrovelGameContext.ComponentLocator.Require<User>();
        m_Settings = SettingsManager.CampaignSettings;
        m_ButtonContinue.Clicked += Continue;
        m_ButtonBackToLevelMenu.Clicked += () => m_ScreenHolder.Show(CampaignLevelSelectionScreen.ID);
        m_ButtonBackToMainMenu.Clicked += CloseScreen;
    }

    public void DeInitialize()
    {
    }

    public void OpenLevel(int levelIndex) => m_ScreenHolder.OpenLevel(m_Context, levelIndex).Forget();

    // Playing an earlier level again does not take away the levels that were open.
    protected override Task OnSetupBeforeShow(CampaignData data)
    {
        m_CampaignData = data;
        var progress = m_User.Data.CampaignUserData;
        progress.LastFinishedLevelIndex = Math.Max(progress.LastFinishedLevelIndex, data.CurrentLevelIndex);
        m_User.Save();

        m_Title.SetValues(data.CurrentLevelIndex + 1);
        m_ButtonContinue.Caption!.Term = IsLastLevel ? Terms.CAMPAIGN_ALL_LEVELS : Terms.CAMPAIGN_NEXT_LEVEL;
        m_Guard.Raise();
        return Task.CompletedTask;
    }

    // After the last level there is no next one, and the level menu shows what was done. Otherwise the dialog goes
    // while the next level is read, and the player waits in the level just finished.
    private void Continue()
    {
        if (IsLastLevel)
        {
            m_ScreenHolder.Show(CampaignLevelSelectionScreen.ID);
            return;
        }

        OpenLevel(m_CampaignData.CurrentLevelIndex + 1);
        CloseScreen();
    }
}
