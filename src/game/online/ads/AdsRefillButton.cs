using Gameplay;
using Orvane.Framework.Core;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Game.Ads;

/// <summary>Refills the tools in return for a video.</summary>
public sealed class AdsRefillButton(Button button) : ScreenWidget, IInitializable<ISceneContext>
{
    /// <summary>False for a button that shows only while it is needed.</summary>
    public bool m_AlwaysVisible = true;

    private AdsService m_AdsService = null!;
    private ToolPointsService m_PointsService = null!;
    private bool m_Visible;
    private float? m_TimeScaleOld;

    public void Initialize(ISceneContext context)
    {
        m_AdsService = context.TrovelGameContext.ComponentLocator.Require<AdsService>();
        m_PointsService = context.TrovelGameContext.ComponentLocator.Require<ToolPointsService>();
        m_Visible = m_AlwaysVisible;
        button.Clicked += OnPlayerClick;
    }

    public void DeInitialize()
    {
    }

    public void SetVisible(bool visible) => button.SceneObject.SetActive(m_Visible = visible || m_AlwaysVisible);

    public bool CanShow() => IsReady() && m_Visible;

    public bool IsReady() => m_AdsService.IsRewardedVideoReady();

    private void OnPlayerClick()
    {
        // No callback would come to give the game its time scale back.
        if (!m_AdsService.RewardedVideoEnabled)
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
    }

    private void NotShown()
    {
        RestoreTimeScale();
        SetVisible(true);
    }

    // Only once: the close that follows a reward must not undo what the next screen has set.
    private void RestoreTimeScale() => (Time.Scale, m_TimeScaleOld) = (m_TimeScaleOld ?? Time.Scale, null);
}
