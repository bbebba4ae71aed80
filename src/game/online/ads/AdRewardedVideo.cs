/*
 * Shows rewarded videos and hands their outcome to the callbacks of the latest Show. It loads
 * nothing itself, but asks the mediation service whether a video is available and whether the
 * general or the placement's cap is reached.
 */
using Game.Analytics;
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Game.Ads;

public sealed class AdRewardedVideo : AdUnit
{
    private Action? m_RewardedAction;
    private Action? m_FailAction;

    public AdRewardedVideo(AdsService service, AdMediation mediation) : base(service, mediation)
    {
        if (!service.RewardedVideoEnabled)
            return;

        // The exchange empties the slot before the callback runs, so a repeated event cannot
        // reward twice.
        mediation.Rewarded += () => Interlocked.Exchange(ref m_RewardedAction, null)?.Invoke();
        mediation.RewardedVideoFailed += () => Interlocked.Exchange(ref m_FailAction, null)?.Invoke();
        mediation.RewardedVideoClosed += OnClosed;
    }

    public EnumExt<AdsConfig.RewardedPlacements> Placements { get; } = new();

    public override bool IsReady() =>
        Service.RewardedVideoEnabled && !Mediation.IsRewardedVideoCapped() && Mediation.IsRewardedVideoAvailable;

    public void Show(string placement, Action rewardedAction, Action failAction)
    {
        if (!IsReady() || Mediation.IsRewardedVideoCapped(placement))
        {
            failAction();
            return;
        }

        (m_RewardedAction, m_FailAction) = (rewardedAction, failAction);
        // The callbacks are stored first, so that an event raised during this call finds them.
        Mediation.ShowRewardedVideo(placement);
        Messages.Publish(ChannelId.AD_IMPRESSION, AdType.RewardedVideo, placement);
    }

    private void OnClosed()
    {
        Service.SetRewardedVideoClosed();
        m_RewardedAction = null;
    }
}
