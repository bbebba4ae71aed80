/*
 * Two ways to turn a screen class into an inactive instance under a given parent, and to destroy
 * it again. Both find the template in the settings by type and copy it through
 * InstantiateInactive. The bundle loader also awaits the template and releases its reference on
 * unload, while the other has nothing to release.
 */
using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Core.Extensions;

namespace Orvane.Framework.Screens;

public interface IScreenLoader
{
    /// <returns>An inactive instance that has woken, or null when the template is not of that screen.</returns>
    Task<TScreen?> LoadScreen<TScreen>(Transform parent) where TScreen : Screen;

    void UnloadScreen<TScreen>(TScreen screen) where TScreen : Screen;
}

/// <summary>Loads a screen's template when the screen is first needed.</summary>
public sealed class ScreenLoaderAssetBundles : IScreenLoader
{
    public async Task<TScreen?> LoadScreen<TScreen>(Transform parent) where TScreen : Screen =>
        ReferenceOf<TScreen>() is { } reference
        && await reference.LoadGameObjectWithComponent<TScreen>() is { } template
            ? template.InstantiateInactive(parent)
            : null;

    /// <summary>
    /// The reference is looked up again by type, so TScreen has to be the type that was loaded. The
    /// copy is destroyed before its template is released.
    /// </summary>
    public void UnloadScreen<TScreen>(TScreen screen) where TScreen : Screen
    {
        screen.SceneObject.DestroySave();
        ReferenceOf<TScreen>()?.Release();
    }

    private static AssetReference? ReferenceOf<TScreen>() =>
        SettingsManagerBase.Require<IScreenSettingsAssetBundleLoader>().GetScreenAsset(typeof(TScreen));
}

/// <summary>Makes screens, without waiting, from templates that the settings hold.</summary>
public sealed class ScreenLoaderAsset : IScreenLoader
{
    public Task<TScreen?> LoadScreen<TScreen>(Transform parent) where TScreen : Screen
    {
        var template = SettingsManagerBase.Require<IScreenSettingsAssetLoader>().GetScreenAsset(typeof(TScreen));
        if (template is not TScreen)
        {
            Log.Error($"Given prefab {template.SceneObject.Name} doesn't have component {typeof(TScreen).FullName} "
                + $"but has {template.GetType().FullName}");
        }

        // After the error a template of the wrong class becomes null here, and nothing is copied.
        return Task.FromResult((template as TScreen)?.InstantiateInactive(parent));
    }

    public void UnloadScreen<TScreen>(TScreen screen) where TScreen : Screen => screen.SceneObject.DestroySave();
}

file static class ScreenTemplates
{
    public static TScreen InstantiateInactive<TScreen>(this TScreen template, Transform parent) where TScreen : Screen
    {
        var screen = Template.Copy(template);
        screen.Transform.SetParent(parent);
        // Comes last because the loader promises an instance that has already woken.
        screen.SceneObject.SetActive(false);
        return screen;
    }
}
