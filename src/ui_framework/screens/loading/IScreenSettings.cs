using Haldmere.Settings;

namespace Orvane.Framework.Screens;

/// <summary>Settings that know where each screen's template is.</summary>
public interface IScreenSettingsAssetBundleLoader : ILocatorSettings
{
    AssetReference? GetScreenAsset(Type type);
}

/// <summary>Settings that hold each screen's template, already loaded.</summary>
public interface IScreenSettingsAssetLoader : ILocatorSettings
{
    Screen GetScreenAsset(Type type);
}
