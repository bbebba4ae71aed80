using Gameplay;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Game.Gui;
using Orvane.Platform.Controls;

namespace Orvane.Game.Ads;

/// <summary>Refills the tools in return for a video.</summary>
public sealed partial class AdsRefillButton(Button button) : ScreenWidget, IInitializable<ISceneContext>
{
    /// <summary>False for a button that shows only while it is needed.</summary>
    public bool m_AlwaysVisible = true;

    private AdsService? m_AdsService;
    private ToolPointsService m_PointsService = null!;
    private bool m_Visible;
    private float? m_TimeScaleOld;

    public void Initialize(ISceneContext context)
    {
        m_AdsService = context.TrovelGameContext.ComponentLocator.Require<AdsService>();
        m_PointsService = context.TrovelGameContext.ComponentLocator.Require<ToolPointsService>();
        button.Clicked += OnPlayerClick;

        // The tool button may have asked for it before the screen came round to this widget.
        SetVisible(m_Visible);
    }

    public void DeInitialize()
    {
    }

    /// <summary>Stays hidden where there are no videos to watch, and a tap would do nothing.</summary>
    public void SetVisible(bool visible)
    {
        m_Visible = visible || m_AlwaysVisible;
        button.SceneObject.SetActive(m_Visible && m_AdsService is { RewardedVideoEnabled: true });
    }

    public bool CanShow() => IsReady() && m_Visible;

    public bool IsReady() => m_AdsService?.IsRewardedVideoReady() == true;

    private void OnPlayerClick()
    {
        // No callback would come to give the game its time scale back.
        if (m_AdsService is not { RewardedVideoEnabled: true })
            return;

        m_TimeScaleOld ??= Time.Scale;
        Time.Scale = 1;
        m_AdsService.ShowRewarded(
            RewardedVideoShown,
            NotShown,
            RestoreTimeScale,
            m_AlwaysVisible ? AdsConfig.RewardedPlacements.Selection : AdsConfig.RewardedPlacements.Simulation);
    }

    private void RewardedVideoShown()
    {
        RestoreTimeScale();
        SetVisible(false);
        m_PointsService.RewardedVideo();
        m_WidgetProvider.GetScreenHolder().Show(MaterialRefilledScreen.ID);
    }

    private void NotShown()
    {
        RestoreTimeScale();
        SetVisible(true);
    }

    // Only once: the close that follows a reward must not undo what the next screen has set.
    private void RestoreTimeScale() => (Time.Scale, m_TimeScaleOld) = (m_TimeScaleOld ?? Time.Scale, null);
}
