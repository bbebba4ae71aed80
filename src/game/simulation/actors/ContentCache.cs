using Haldmere.Game.Utils;
using Haldmere.Settings;
using Orvane.Framework.Core.ObjectPooling;

namespace Orvane.Gameplay;

/// <summary>A cache that is filled from a collection of settings and keyed by their ids.</summary>
public abstract class ContentCache<TInstance, TSettings>(string name) : ObjectCache<int, TInstance>
    where TInstance : Component
    where TSettings : ICachedSettings
{
    private Dictionary<int, TSettings> m_Settings = [];

    public bool IsLoaded { get; private set; }

    protected abstract IEnumerable<TSettings> Records { get; }

    /// <summary>Loads the templates of the enabled records in turn, and makes their first copies.</summary>
    public async Task InitializeCache()
    {
        Initialize(name, createParent: true, dontDestroy: true, setActiveStatus: false);
        m_Settings = Records.ToDictionary(record => record.CacheId);

        foreach (var record in m_Settings.Values.Where(record => record.Enabled))
        {
            var template = await record.Prefab.LoadGameObjectWithComponent<TInstance>()
                ?? throw new ContentException(record.Prefab.Address, $"its root is no {typeof(TInstance).Name}.");

            Allocate(record.CacheId, template, record.PreCacheCount, newInstances: false);
        }

        IsLoaded = true;
    }

    public bool Offers(int id) => m_Settings.TryGetValue(id, out var record) && record.Enabled;

    protected abstract void Prepare(TInstance newInstance, TSettings settings);

    protected sealed override void OnNewInstance(int id, TInstance newInstance) => Prepare(newInstance, m_Settings[id]);
}
