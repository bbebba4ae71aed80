namespace Orvane.Game;

/// <summary>
/// Keeps instances of templates for reuse. An instance is free while it is inactive: the caller activates the one it is
/// given, and hands it back by deactivating it.
/// </summary>
public sealed class ObjectPooler : Component
{
    public PooledObject[] pooledObjects = [];

    /// <summary>The parent of every instance. Whatever else lies under it is destroyed at set-up.</summary>
    public SceneObject objectsHolder = null!;

    private readonly Dictionary<string, List<SceneObject>> m_Pools = [];

    public void SetupPool()
    {
        foreach (var child in objectsHolder.Transform.Children.ToArray())
        {
            child.SceneObject.SetActive(false);
            child.SceneObject.Destroy();
        }

        m_Pools.Clear();
        foreach (var entry in pooledObjects)
        {
            m_Pools.Add(NameOf(entry.objectToPool), []);
            for (var i = 0; i < entry.amountToPool; i++)
                AddInstance(entry.objectToPool);
        }
    }

    /// <returns>An inactive instance, or null when all are in use and the pool may not grow.</returns>
    public SceneObject? GetPooledObject(PooledObject entry)
    {
        var pool = GetPooledObjects(entry.objectToPool);
        if (pool.Find(static instance => instance is { IsDestroyed: false, ActiveSelf: false }) is { } free)
            return free;

        if (pooledObjects.Any(own => own.shouldExpand && NameOf(own.objectToPool) == NameOf(entry.objectToPool)))
            return AddInstance(entry.objectToPool);

        Log.Error("Object cannot be pooled. Pool is all used up, and not expanding.");
        return null;
    }

    /// <exception cref="KeyNotFoundException">The template has no pool here.</exception>
    public List<SceneObject> GetPooledObjects(Template template)
    {
        if (!m_Pools.ContainsKey(NameOf(template)))
            Log.Info("object not pooled");

        return m_Pools[NameOf(template)];
    }

    public void DisableAllPooledObjects()
    {
        foreach (var instance in m_Pools.Values.SelectMany(pool => pool).Where(instance => !instance.IsDestroyed))
            instance.SetActive(false);
    }

    protected override void Wake() => SetupPool();

    protected override void Start()
    {
        // An instance that was taken in the frame of waking must not be destroyed under its user.
        if (!m_Pools.Values.SelectMany(pool => pool).Any(instance => instance.ActiveSelf))
            SetupPool();
    }

    private SceneObject AddInstance(Template template)
    {
        var instance = template.Instantiate(objectsHolder.Transform);
        instance.Transform.LocalPosition = Vector3.Zero;
        instance.Transform.LocalEulerAngles = Vector3.Zero;
        instance.SetActive(false);
        m_Pools[NameOf(template)].Add(instance);
        return instance;
    }

    private static string NameOf(Template template) => template.Prototype.Name;
}
