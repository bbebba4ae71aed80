/*
 * Hands events and user properties to a background queue, where the analytics client is called.
 * Readiness is checked when a call comes in, not when the queue runs it. Initialize must come
 * first, as that check needs the service.
 */
using System.Globalization;
using Orvane.Game;
using Orvane.Platform.Services;

namespace Game.Analytics.Provider;

/// <summary>Reports to the analytics service, off the main thread. What comes before it is ready is dropped.</summary>
public sealed class FirebaseAnalyticsProvider : IAnalyticsProvider
{
    private const int MOST_PARAMETERS = 25;

    private FirebaseService m_FirebaseService = null!;

    public void Initialize(ITrovelGameContext context) =>
        m_FirebaseService = context.ComponentLocator.Require<FirebaseService>();

    /// <summary>
    /// The parameters are cut to 25 and converted inside the queued call, so the dictionary is read
    /// only then.
    /// </summary>
    public void SendEvent(string eventName, IReadOnlyDictionary<string, object>? eventParams) =>
        Post(() => AnalyticsClient.LogEvent(
            eventName,
            eventParams?.Take(MOST_PARAMETERS).ToDictionary(pair => pair.Key, pair => ToParameter(pair.Value))));

    public void SetUserProperties(string propertyName, string propertyValue) =>
        Post(() => AnalyticsClient.SetUserProperty(propertyName, propertyValue));

    private void Post(Action call)
    {
        if (m_FirebaseService.IsInitialized)
            BackgroundQueue.Post(call);
    }

    /// <summary>
    /// Only double and long keep their type: an int 5 is sent as "5", and true as "True".
    /// </summary>
    private static object ToParameter(object value) =>
        value is double or long ? value : Convert.ToString(value, CultureInfo.InvariantCulture)!;
}
