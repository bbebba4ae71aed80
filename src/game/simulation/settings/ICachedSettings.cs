namespace Haldmere.Settings;

/// <summary>The record of something whose scene objects are made ahead of use and used again.</summary>
public interface ICachedSettings
{
    int CacheId { get; }

    /// <summary>Whether it exists in the game at all.</summary>
    bool Enabled { get; }

    /// <summary>Its template.</summary>
    AssetReference Prefab { get; }

    int PreCacheCount { get; }
}
