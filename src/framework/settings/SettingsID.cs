namespace Haldmere.Settings;

/// <summary>A reference to a record by its name. In JSON it is the name alone.</summary>
public abstract class SettingsIDBase
{
    private protected SettingsIDBase()
    {
    }

    /// <summary>Whether the id is a path through sub-collections, such as "Plants/Leaf" or "Plants.Leaf".</summary>
    public virtual bool UseNestedCollections => false;

    internal abstract bool Resolves { get; }

    public abstract ISettingsCollection GetCollection();

    public abstract void InvalidateCache();
}

/// <summary>A subclass names the collection, and has a public constructor that takes the id.</summary>
/// <param name="settingsId">Empty for no record.</param>
public abstract class SettingsID<T>(string settingsId) : SettingsIDBase, IEquatable<SettingsID<T>> where T : class
{
    private readonly string m_SettingsID = settingsId;
    private T? m_CachedSetting;
    private int m_CachedGeneration;

    internal override bool Resolves => GetSettings() != null;

    public T? GetSettings()
    {
        if (m_CachedSetting == null || m_CachedGeneration != SettingsManagerBase.Generation)
        {
            m_CachedSetting = Find() as T;
            m_CachedGeneration = SettingsManagerBase.Generation;
        }

        return m_CachedSetting;
    }

    /// <summary>Like <see cref="GetSettings"/>, for a record that the caller cannot do without.</summary>
    public T RequireSettings() =>
        GetSettings() ?? throw new ContentException(m_SettingsID, $"no {typeof(T).Name} has this name.");

    public override void InvalidateCache() => m_CachedSetting = null;

    public bool Equals(SettingsID<T>? other) => other?.m_SettingsID == m_SettingsID;

    public override bool Equals(object? other) => Equals(other as SettingsID<T>);

    public override int GetHashCode() => m_SettingsID.GetHashCode();

    public override string ToString() => m_SettingsID;

    private object? Find()
    {
        if (m_SettingsID.Length == 0)
            return null;
        if (!UseNestedCollections)
            return GetCollection().GetChild(m_SettingsID);

        object? found = GetCollection();
        foreach (var name in m_SettingsID.Split(m_SettingsID.Contains('/') ? '/' : '.'))
        {
            if (found is ISettingsCollection collection)
                found = collection.GetChild(name);
        }

        return found;
    }
}
