/*
 * Tells an AD_IMPRESSION message which kind of advert was shown.
 */
namespace Orvane.Game.Ads;

public enum AdType
{
    Intersticial = 0,
    RewardedVideo = 1,
}
