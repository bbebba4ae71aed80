/*
 * Turns each call into a ServiceJournal entry under one service name and does nothing else, so no
 * call returns a result or depends on an earlier one.
 */
namespace Orvane.Platform.Services;

/// <summary>Stands in for an install-attribution service.</summary>
public static class AttributionClient
{
    private const string SERVICE = "attribution";

    public static void SetDebugMode(bool on) => ServiceJournal.Record(SERVICE, "debug", new { on });

    /// <summary>The id is a secret, so the journal learns only whether there is one.</summary>
    public static void SetCustomerUserId(string userId) =>
        ServiceJournal.Record(SERVICE, "user", new { known = userId.Length > 0 });

    /// <summary>
    /// Only the presence of the key is written down, not the key itself.
    /// </summary>
    public static void Initialize(string appKey, string storeId) =>
        ServiceJournal.Record(SERVICE, "initialize", new { hasKey = appKey.Length > 0, storeId });

    public static void Start() => ServiceJournal.Record(SERVICE, "start");

    public static void SetUninstallToken(string token) =>
        ServiceJournal.Record(SERVICE, "uninstall-token", new { token });

    /// <summary>
    /// The dictionary is serialized later on another thread, so the caller must not change it after
    /// this call.
    /// </summary>
    public static void SendEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        ServiceJournal.Record(SERVICE, "event", new { name, parameters });

    /// <summary>
    /// Records the purchase as it is told; nothing is checked.
    /// </summary>
    public static void ValidatePurchase(string productId, decimal price, string currency) =>
        ServiceJournal.Record(SERVICE, "purchase", new { productId, price, currency });
}
