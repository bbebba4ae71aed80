/*
 * Keeps an interstitial loaded and shows it on request. The constructor loads the first, a close
 * loads the next, and IsReady asks again when checks keep failing. Both Show methods go through
 * TryShow, which refuses when nothing is ready or the placement is capped. The close is passed to
 * AdsService, which acts on it in its next update.
 */
using Game.Analytics;
using Orvane.Framework.Core;
using Orvane.Platform.Services;

namespace Orvane.Game.Ads;

public sealed class AdInterstitial : AdUnit
{
    private int m_CheckCounter;
    private Action? m_FailAction;

    public AdInterstitial(AdsService service, AdMediation mediation) : base(service, mediation)
    {
        if (!service.InterstitialsEnabled)
            return;

        mediation.InterstitialLoadFailed += () => m_FailAction?.Invoke();
        mediation.InterstitialClosed += OnClosed;
        mediation.LoadInterstitial();
    }

    public EnumExt<AdsConfig.InterstitialPlacements> Placements { get; } = new();

    /// <summary>Every second check that finds no advert asks for one again.</summary>
    public override bool IsReady()
    {
        if (!Service.InterstitialsEnabled)
            return false;
        if (Mediation.IsInterstitialReady)
            return true;

        // The first miss only counts, the second loads, the third only counts again.
        if (++m_CheckCounter % 2 == 0)
            Mediation.LoadInterstitial();
        return false;
    }

    public void Show(string placement)
    {
        if (TryShow(placement))
            Messages.Publish(ChannelId.AD_IMPRESSION, AdType.Intersticial, placement);
    }

    /// <summary>Counts as no impression.</summary>
    public void Show(string placement, Action failAction)
    {
        // A refusal runs failAction inside this call; the one that AdsService passes in only
        // raises a flag.
        if (TryShow(placement))
            m_FailAction = failAction;
        else
            failAction();
    }

    private bool TryShow(string placement)
    {
        if (!IsReady() || Mediation.IsInterstitialCapped(placement))
            return false;

        Mediation.ShowInterstitial(placement);
        return true;
    }

    private void OnClosed()
    {
        Service.SetInterstitialReward();
        Mediation.LoadInterstitial();
    }
}
