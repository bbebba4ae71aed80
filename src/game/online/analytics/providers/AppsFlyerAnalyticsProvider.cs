/*
 * Passes events to the attribution client as texts, and purchases to its validation. Initialize
 * returns at once, while the client is configured and started in the background when the Firebase
 * service reports itself ready. User properties are ignored, by the interface's empty default.
 */
using System.Globalization;
using Orvane.Game;
using Orvane.Game.Service;
using Orvane.Platform.Services;

namespace Game.Analytics.Provider;

/// <summary>Reports to the attribution service, which takes events at any time, but only as texts.</summary>
public sealed class AppsFlyerAnalyticsProvider(string userId) : IAnalyticsProvider
{
    public void Initialize(ITrovelGameContext context) =>
        StartWhenReady(context.ComponentLocator.Require<FirebaseService>()).Forget();

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams)
    {
        if (eventParams == null || string.IsNullOrEmpty(eventName))
            return;

        // The invariant culture keeps 1.5 from becoming "1,5" on some devices. A null value turns
        // into an empty text and is left out, but the event is still sent.
        var texts = eventParams
            .Select(pair => (pair.Key, Text: Convert.ToString(pair.Value, CultureInfo.InvariantCulture)!))
            .Where(pair => pair.Key.Length > 0 && pair.Text.Length > 0);
        AttributionClient.SendEvent(eventName, texts.ToDictionary());
    }

    public void TrackInAppBuy(AnalyticsProduct product) =>
        AttributionClient.ValidatePurchase(product.ProductId, product.LocalizedPrice, product.IsoCurrencyCode);

    private async Task StartWhenReady(FirebaseService firebase)
    {
        await Wait.Until(() => firebase.IsInitialized);
        // The user id and the token listener are in place before the client starts.
        AppsFlyerService.Configure(userId);
        PushClient.ListenForTokens(AttributionClient.SetUninstallToken);
        AttributionClient.Start();
    }
}
