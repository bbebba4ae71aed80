namespace Orvane.Platform.Services;

/// <summary>Stands in for an analytics service. Any thread may call it.</summary>
public static class AnalyticsClient
{
    private const string SERVICE = "analytics";

    /// <param name="parameters">Texts, 64-bit integers and doubles.</param>
    public static void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        ServiceJournal.Record(SERVICE, "event", new { name, parameters });

    public static void SetUserProperty(string name, string value) =>
        ServiceJournal.Record(SERVICE, "property", new { name, value });
}
