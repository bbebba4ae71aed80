namespace Haldmere.Settings;

/// <summary>How the install-attribution service knows the game.</summary>
public sealed class AppsFlyerSettings : SettingsAsset
{
    public string AppKey { get; init; } = "";

    public string AppleId { get; init; } = "";
}
