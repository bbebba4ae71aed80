using Orvane.Framework.Screens;

namespace Haldmere.Settings;

public sealed class ScreenSettings : SettingsAsset, IScreenSettingsAssetBundleLoader
{
    /// <summary>The template of each screen, by the name of its class.</summary>
    public Dictionary<string, AssetReference> Screens { get; init; } = [];

    /// <summary>The tester's key menu, which lives outside the screen stack.</summary>
    public AssetReference DebugScreen { get; init; } = new();

    public AssetReference? GetScreenAsset(Type type)
    {
        if (!Screens.TryGetValue(type.Name, out var template))
            Log.Error($"Screen is not registered in Loader!!! {type.FullName}");

        return template;
    }
}
