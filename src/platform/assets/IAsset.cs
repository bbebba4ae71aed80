namespace Orvane.Platform;

/// <summary>A kind of thing that the <see cref="ResourceStore"/> can load.</summary>
public interface IAsset<out TSelf> where TSelf : class, IAsset<TSelf>
{
    /// <summary>Makes the asset at an address, or throws. It may be called on a worker thread.</summary>
    static abstract TSelf Load(string address);
}
