/*
 * Makes several providers look like one by passing every call on to them in the order of the list.
 * An empty list does nothing, and a provider without its own version of an optional method runs
 * the interface's empty default.
 */
using Orvane.Game;

namespace Game.Analytics.Provider;

public sealed class MultiAnalyticsProvider(List<IAnalyticsProvider> providers) : IAnalyticsProvider
{
    public void Initialize(ITrovelGameContext context) => providers.ForEach(provider => provider.Initialize(context));

    public void OnStart() => providers.ForEach(provider => provider.OnStart());

    public void DeInitialize() => providers.ForEach(provider => provider.DeInitialize());

    /// <summary>
    /// All providers get the same dictionary, which one of them may still read after this returns.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams) =>
        providers.ForEach(provider => provider.SendEvent(eventName, eventParams));

    public void SetUserProperties(string propertyName, string propertyValue) =>
        providers.ForEach(provider => provider.SetUserProperties(propertyName, propertyValue));

    public void TrackInAppBuy(AnalyticsProduct product) =>
        providers.ForEach(provider => provider.TrackInAppBuy(product));
}
