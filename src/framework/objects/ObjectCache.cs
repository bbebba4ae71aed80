using System.Diagnostics.CodeAnalysis;

namespace Orvane.Framework.Core.ObjectPooling;

/// <summary>
/// Copies of templates, made ahead of use and handed out first in, first out. A copy that is handed out belongs to
/// its taker until it is returned.
/// </summary>
public abstract class ObjectCache<TKey, TInstance> where TKey : notnull where TInstance : Component
{
    private readonly Dictionary<TKey, Queue<TInstance>> m_Cache = [];
    private readonly Dictionary<TKey, TInstance> m_Prefabs = [];
    private Transform? m_CacheParent;
    private bool m_SetActiveStatus;

    /// <summary>Whether a returned copy is given the active state of a new one, or left as it is.</summary>
    protected virtual bool SwitchesOnReturn => true;

    /// <summary>Registers the key's template, unless it has one, and makes copies of it.</summary>
    /// <param name="newInstances">Whether the count is added to the waiting copies or includes them.</param>
    public void Allocate(TKey name, TInstance prefab, int count, bool newInstances)
    {
        if (m_Prefabs.TryAdd(name, prefab))
            m_Cache[name] = [];

        var missing = newInstances ? count : count - m_Cache[name].Count;
        for (var i = 0; i < missing; i++)
            CreateInstance(name);
    }

    /// <summary>Makes a copy when none is waiting. Activating it is up to the caller.</summary>
    public TInstance Get(TKey name)
    {
        var waiting = m_Cache[name];
        if (waiting.Count == 0)
            CreateInstance(name);

        return waiting.Dequeue();
    }

    /// <summary>Never makes a copy.</summary>
    public bool TryGet(TKey name, [NotNullWhen(true)] out TInstance? instance)
    {
        instance = null;
        return m_Cache.TryGetValue(name, out var waiting) && waiting.TryDequeue(out instance);
    }

    public void Return(TKey name, TInstance instance, bool setParent)
    {
        if (setParent)
            instance.Transform.SetParent(m_CacheParent);
        if (SwitchesOnReturn)
            instance.SceneObject.SetActive(m_SetActiveStatus);

        m_Cache[name].Enqueue(instance);
    }

    /// <summary>Destroys the waiting copies and forgets the templates.</summary>
    public void Clear()
    {
        foreach (var instance in m_Cache.Values.SelectMany(waiting => waiting))
            instance.SceneObject.Destroy();

        m_Cache.Clear();
        m_Prefabs.Clear();
    }

    /// <param name="dontDestroy">Whether the parent, and so the copies under it, are kept across scene loads.</param>
    /// <param name="setActiveStatus">Whether waiting copies are active. An inactive copy wakes on first use.</param>
    protected void Initialize(string name, bool createParent, bool dontDestroy, bool setActiveStatus)
    {
        m_SetActiveStatus = setActiveStatus;
        if (createParent)
            m_CacheParent = new SceneObject(name).PlaceIn(dontDestroy ? Scenes.Persistent : Scenes.Active).Transform;
    }

    protected abstract void OnNewInstance(TKey name, TInstance newInstance);

    private void CreateInstance(TKey name)
    {
        var copy = Template.Copy(m_Prefabs[name]);
        copy.SceneObject.SetActive(m_SetActiveStatus);
        if (m_CacheParent != null)
            copy.Transform.SetParent(m_CacheParent);
        else
            copy.SceneObject.PlaceIn(Scenes.Active);

        m_Cache[name].Enqueue(copy);
        OnNewInstance(name, copy);
    }
}
