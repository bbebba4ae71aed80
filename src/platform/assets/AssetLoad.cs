namespace Orvane.Platform;

/// <summary>The loading of one asset, which takes at least a frame. A failure is logged and leaves no asset.</summary>
public sealed class AssetLoad
{
    private AssetLoad()
    {
    }

    public bool IsDone { get; private set; }

    public bool Succeeded => Asset != null;

    public object? Asset { get; private set; }

    internal static AssetLoad Start<T>(string address) where T : class, IAsset<T>
    {
        var load = new AssetLoad();
        load.Run<T>(address).Forget();
        return load;
    }

    private async Task Run<T>(string address) where T : class, IAsset<T>
    {
        try
        {
            Asset = await Worker.Run(() => ResourceStore.Load<T>(address));
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
        }
        finally
        {
            IsDone = true;
        }
    }
}
