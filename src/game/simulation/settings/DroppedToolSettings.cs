using Music;

namespace Haldmere.Settings;

/// <summary>A tool that drops one object for each touch.</summary>
public abstract class DroppedToolSettings : ToolSettings, ICachedSettings
{
    public bool Enabled { get; init; }

    public AssetReference Prefab { get; init; } = new();

    public int PreCacheCount { get; init; } = 1;

    /// <summary>Seconds before the tool drops again.</summary>
    public float DropTimeOut { get; init; } = 1;

    public AudioActionSettingsId DropSoundId { get; init; } = new();

    public ToolPointSettings ToolPointSetting { get; init; } = new();

    public abstract int CacheId { get; }

    public sealed override ToolPointSettings PointSettings => ToolPointSetting;
}
