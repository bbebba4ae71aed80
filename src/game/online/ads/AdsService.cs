/*
 * Stands between the game and the three advert units. Initialize reads which kinds are enabled and
 * creates the units, which listen to the mediation service. A Show method stores the game's
 * callbacks and hands the unit private ones that only raise flags; the units report a close in the
 * same way. OnUpdate then takes down each flag and runs the stored callback, so nothing comes back
 * to the game unless OnUpdate keeps being called.
 */
using Haldmere.Settings;
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Game.Ads;

/// <summary>
/// Shows the adverts. What the mediation service says about them is only noted, and the game's callbacks run in the
/// next update, never inside the request.
/// </summary>
public sealed class AdsService : IInitializable<ITrovelGameContext>, IUpdateable, IApplicationState
{
    private readonly AdMediation m_Mediation = new();
    private ScreenHolderLocator m_ScreenHolderLocator = null!;
    private AdInterstitial? m_Interstitial;
    private AdRewardedVideo? m_RewardedVideo;
    private AdBanner? m_Banner;

    /// <summary>
    /// These belong to the latest request, and a new one overwrites them. The fail callback is
    /// shared by forced interstitials and videos.
    /// </summary>
    private Action? m_InterstitialRewardAction;
    private Action? m_RewardedAction;
    private Action? m_FailAction;
    private Action? m_UserCancelAction;

    /// <summary>
    /// Each flag is raised by a unit's report and taken down by OnUpdate, or by a new request.
    /// </summary>
    private bool m_InterstitialClosed;
    private bool m_DispatchRewardedAction;
    private bool m_DispatchFailAction;
    private bool m_RewardedVideoClosed;

    public bool InterstitialsEnabled { get; private set; }

    public bool BannerEnabled { get; private set; }

    public bool RewardedVideoEnabled { get; private set; }

    public void Initialize(ITrovelGameContext context)
    {
        var settings = SettingsManager.GeneralSettings;
        // The general switch overrules the three single ones. All three must be set before the
        // units are created, since their constructors read them to decide whether to listen and
        // load.
        InterstitialsEnabled = settings.AdsEnabled && settings.InterstitialsEnabled;
        BannerEnabled = settings.AdsEnabled && settings.BannerEnabled;
        RewardedVideoEnabled = settings.AdsEnabled && settings.RewardedVideoEnabled;

        // Needed before the banner is created, because a banner that loads passes its height on to
        // this.
        m_ScreenHolderLocator = context.ComponentLocator.Require<ScreenHolderLocator>();
        m_Mediation.Initialize(settings.AdsAppKey, consent: true, AdsConfig.DEBUG_ADAPTER);
        m_Interstitial = new AdInterstitial(this, m_Mediation);
        m_RewardedVideo = new AdRewardedVideo(this, m_Mediation);
        m_Banner = new AdBanner(this, m_Mediation);
    }

    public void DeInitialize()
    {
    }

    // The reward comes before the close, which would take it away.
    public void OnUpdate()
    {
        // Interstitials shown without callbacks also come through here, so the message goes out
        // for them too.
        if (Take(ref m_InterstitialClosed))
        {
            Messages.Publish(ChannelId.AD_INTERSTITIAL_CLOSED);
            Take(ref m_InterstitialRewardAction)?.Invoke();
        }

        if (Take(ref m_DispatchRewardedAction))
            Take(ref m_RewardedAction)?.Invoke();

        // The callback stays in its slot; the flag alone keeps it from running again.
        if (Take(ref m_DispatchFailAction))
            m_FailAction?.Invoke();

        if (Take(ref m_RewardedVideoClosed))
        {
            m_RewardedAction = null;
            m_UserCancelAction?.Invoke();
        }
    }

    public void ApplicationPause(bool pause) => m_Mediation.SetPaused(pause);

    public void ApplicationFocus(bool focus)
    {
    }

    /// <summary>Shows an interstitial if this is a time for one, and otherwise does nothing.</summary>
    public void ShowInterstitial(AdsConfig.InterstitialPlacements placement)
    {
        // At 29.9 seconds nothing happens; from 30 on the request goes through.
        if (Time.RealTime >= AdsConfig.INITIAL_SAFE_ZONE)
            m_Interstitial?.Show(m_Interstitial.Placements.GetName(placement));
    }

    /// <summary>Does not spare the first seconds, and tells the caller how it went.</summary>
    public void ShowInterstitialForce(
        Action? closeAction, Action? failAction, AdsConfig.InterstitialPlacements placement)
    {
        // Before Initialize there is no unit, and the failure is reported inside this call, not in
        // the next update.
        if (m_Interstitial == null)
        {
            failAction?.Invoke();
            return;
        }

        (m_InterstitialRewardAction, m_FailAction) = (closeAction, failAction);
        // Flags left by an earlier advert would set off the new callbacks. They are cleared before
        // Show, because Show may fail at once and raise the fail flag again.
        m_DispatchFailAction = m_InterstitialClosed = false;
        m_Interstitial.Show(m_Interstitial.Placements.GetName(placement), RewardFail);
    }

    /// <summary>Runs no callback at all unless <see cref="RewardedVideoEnabled"/>.</summary>
    /// <param name="userCancelAction">Runs whenever the video has closed, after the reward if there was one.</param>
    public void ShowRewarded(
        Action? rewardedAction, Action? failAction, Action? userCancelAction, AdsConfig.RewardedPlacements placement)
    {
        if (!RewardedVideoEnabled)
            return;

        (m_RewardedAction, m_FailAction, m_UserCancelAction) = (rewardedAction, failAction, userCancelAction);
        // Cleared before Show for the same reason. If a reward callback asks for another video,
        // this also drops the old video's close, which OnUpdate has yet to handle and which would
        // otherwise run the new cancel callback.
        m_DispatchFailAction = m_DispatchRewardedAction = m_RewardedVideoClosed = false;
        // The unit exists whenever the kind is enabled, as Initialize sets both.
        m_RewardedVideo!.Show(m_RewardedVideo.Placements.GetName(placement), RewardedVideoAction, RewardFail);
    }

    public bool IsRewardedVideoReady() => m_RewardedVideo?.IsReady() == true;

    public void HideBanner() => m_Banner?.Hide();

    public void ValidateIntegration() => m_Mediation.ValidateIntegration();

    internal void SetInterstitialReward() => m_InterstitialClosed = true;

    internal void SetRewardedVideoClosed() => m_RewardedVideoClosed = true;

    internal void RefreshCanvas(float shiftYBottom) => m_ScreenHolderLocator.SetBanner(shiftYBottom);

    private void RewardedVideoAction() => m_DispatchRewardedAction = true;

    /// <summary>
    /// Drops the reward callbacks as well, so that a failed request cannot pay out later.
    /// </summary>
    private void RewardFail()
    {
        m_DispatchFailAction = true;
        m_InterstitialRewardAction = m_RewardedAction = null;
    }

    /// <summary>
    /// Empties the slot and returns what it held, in one step: a raised flag gives true and is left
    /// false, a callback is returned and its slot left null.
    /// </summary>
    private static T? Take<T>(ref T? slot) => Interlocked.Exchange(ref slot, default);
}
