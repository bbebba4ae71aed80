using Utils;

namespace Haldmere.Game.Utils;

/// <summary>
/// Awaitable loads. A reference is loaded once and every request shares that load, a failed one too, until the
/// reference is released. What goes wrong is logged.
/// </summary>
public static class AddressablesExtensions
{
    /// <param name="skipFrame">Whether to wait one more frame after a load that this call started.</param>
    /// <returns>Null when there is no asset of that kind.</returns>
    public static async Task<T?> LoadObject<T>(this AssetReference assetReference, bool skipFrame = false)
        where T : class, IAsset<T>
    {
        if (!assetReference.NamesAsset)
            Log.Error("Object reference doesn't have data for " + typeof(T).FullName);

        var load = await ShareLoad<T>(assetReference, skipFrame);
        if (!load.Succeeded)
            Log.Error("Object loading Failed for " + typeof(T).FullName);
        if (load.Asset is not T)
            Log.Error("Object doesn't have component " + typeof(T).FullName);

        return load.Asset as T;
    }

    /// <summary>Loads a template. <see cref="Template.Copy"/> makes instances from the result.</summary>
    /// <returns>The component on the template's root, or null when it has none.</returns>
    /// <exception cref="ContentException">There is no such template.</exception>
    public static async Task<T?> LoadGameObjectWithComponent<T>(this AssetReference assetReference) where T : class =>
        await assetReference.LoadGameObjectWithComponent(typeof(T)) as T;

    /// <inheritdoc cref="LoadGameObjectWithComponent{T}"/>
    public static async Task<Component?> LoadGameObjectWithComponent(this AssetReference assetReference, Type type)
    {
        if (!assetReference.NamesAsset)
            Log.Error("GameObject reference doesn't have data for type " + type.FullName);

        var load = await ShareLoad<Template>(assetReference, skipFrame: false);
        if (!load.Succeeded)
            Log.Error("GameObject loading Failed for type " + type.FullName);
        if (load.Asset is not Template template)
            throw new ContentException(assetReference.Address, "no template was loaded.");

        var component = template.Prototype.Components.FirstOrDefault(type.IsInstanceOfType);
        if (component == null)
            Log.Error("GameObject doesn't have component " + type.FullName);

        return component;
    }

    private static async Task<AssetLoad> ShareLoad<T>(AssetReference reference, bool skipFrame)
        where T : class, IAsset<T>
    {
        var listener = reference as IAssetReference;
        listener?.StartLoading();

        await Wait.Until(() => reference.CurrentLoad is not { IsDone: false });
        if (reference.CurrentLoad is { } shared)
        {
            listener?.Loaded(false);
            return shared;
        }

        var load = reference.StartLoad<T>();
        await Wait.Until(() => load.IsDone);
        if (skipFrame)
            await Wait.NextFrame();

        listener?.Loaded(true);
        return load;
    }
}
