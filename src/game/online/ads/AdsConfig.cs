namespace Orvane.Game.Ads;

/// <summary>The mediation service knows the placements by the names of these values.</summary>
public static class AdsConfig
{
    public const bool DEBUG_ADAPTER = false;

    /// <summary>Seconds after the start in which the player is spared interstitials.</summary>
    public const float INITIAL_SAFE_ZONE = 30;

    public enum InterstitialPlacements
    {
        DefaultInterstitial,
    }

    public enum RewardedPlacements
    {
        DefaultRewarded,
        Simulation,
        Selection,
    }
}
