using Orvane.Platform.Services;

namespace Orvane.Game.Ads;

/// <summary>One kind of advert. It listens to the mediation service only when the settings enable that kind.</summary>
public abstract class AdUnit(AdsService service, AdMediation mediation)
{
    protected AdsService Service => service;

    protected AdMediation Mediation => mediation;

    public abstract bool IsReady();
}
