using Orvane.Game;

namespace Game.Analytics.Provider;

/// <summary>Carries events and user properties to an outside service.</summary>
public interface IAnalyticsProvider
{
    void Initialize(ITrovelGameContext context);

    void OnStart()
    {
    }

    void DeInitialize()
    {
    }

    /// <param name="eventParams">May be read on another thread after the call, so nobody changes it any more.</param>
    void SendEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams);

    void SetUserProperties(string propertyName, string propertyValue)
    {
    }

    void TrackInAppBuy(AnalyticsProduct product)
    {
    }
}

public sealed record AnalyticsProduct(string ProductId, decimal LocalizedPrice, string IsoCurrencyCode);
