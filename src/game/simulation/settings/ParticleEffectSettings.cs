namespace Haldmere.Settings;

public sealed class ParticleEffectSettings : SettingsAsset, ICachedSettings
{
    /// <summary>Its mark in the effect grid, where 0 means none.</summary>
    public byte EffectId { get; init; }

    public bool Enabled { get; init; }

    public AssetReference Prefab { get; init; } = new();

    public int PreCacheCount { get; init; } = 1;

    /// <summary>Seconds for which a hidden effect's particles live on.</summary>
    public float DespawnDelay { get; init; }

    /// <summary>Its objects are switched on from the start, as those of a material's effect must be.</summary>
    public bool AlwaysAlive { get; init; }

    public int CacheId => EffectId;
}

public sealed class ParticleSettingsCollection : StringSettingsCollection<ParticleEffectSettings>
{
    public override bool AsSingleAsset => true;
}

public sealed class EffectSettingsID(string id = "") : SettingsID<ParticleEffectSettings>(id)
{
    public override ISettingsCollection GetCollection() => SettingsManager.Particles;
}
