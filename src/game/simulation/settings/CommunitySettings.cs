namespace Haldmere.Settings;

public sealed class CommunitySettings : SettingsAsset
{
    /// <summary>A server that players share. Without one, the community is a database in the data folder.</summary>
    public string ServerUrl { get; set; } = "";

    /// <summary>How long a call, a download, or the wait for the client to be ready may take.</summary>
    public float TimeoutSeconds { get; set; } = 15;
}
