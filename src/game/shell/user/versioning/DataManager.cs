namespace Haldmere.User.DataModules;

public interface IDataModuleProvider
{
    /// <summary>The module of exactly that type. Asking for one that does not exist is logged as an error.</summary>
    TDataType? Get<TDataType>() where TDataType : DataModule;
}

/// <summary>A set of modules that are stored as one record, whose fields are their loaders.</summary>
public abstract class DataManager : IDataModuleProvider
{
    private readonly Dictionary<Type, DataModule> m_DataModules = [];

    protected abstract DataModuleLoader[] Loaders { get; }

    public void Load()
    {
        foreach (var module in Loaders.Select(loader => loader.Load()))
            m_DataModules[module.GetType()] = module;
    }

    /// <summary>Encodes every module into its loader, ready for the record to be written.</summary>
    public void Save()
    {
        foreach (var loader in Loaders)
            loader.Save();
    }

    public TDataType? Get<TDataType>() where TDataType : DataModule
    {
        if (!m_DataModules.TryGetValue(typeof(TDataType), out var module))
            Log.Error("Missing data of type: " + typeof(TDataType).FullName);

        return module as TDataType;
    }
}
