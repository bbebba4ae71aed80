namespace Haldmere.User.DataModules;

/// <summary>Stores one module as its version and its encoded text, and brings an older version up to date.</summary>
public abstract class DataModuleLoader
{
    /// <summary>The stored version, or 0 before the first save.</summary>
    public int V;

    /// <summary>The stored module: its JSON, through <see cref="ZipHelper.Compress"/>.</summary>
    public string D = "";

    private DataModule m_CurrentData = null!;
    private int m_CurrentVersion;

    public DataModule Load()
    {
        if (V == 0)
            (V, D) = (1, "");

        m_CurrentVersion = V;
        m_CurrentData = GetDataModule(V) ?? throw new MissingDataModuleException(V);
        if (D.Length > 0)
            m_CurrentData = (DataModule)RecordJson.Read(ZipHelper.Decompress(D), m_CurrentData.GetType());

        Migrate();
        m_CurrentData.CheckValues();
        return m_CurrentData;
    }

    public void Save() => (V, D) = (m_CurrentVersion, ZipHelper.Compress(RecordJson.Write(m_CurrentData)));

    /// <summary>A new module of that version, or null when there is no such version.</summary>
    protected abstract DataModule? GetDataModule(int version);

    private void Migrate()
    {
        while (GetDataModule(m_CurrentVersion + 1) is { } newer)
        {
            if (newer is not IDataMigration migration)
            {
                throw new InvalidOperationException(
                    "DataModule is missing migration! Every 2nd+ DataModule has to have it! "
                    + newer.GetType().FullName);
            }

            migration.MigrateData(m_CurrentData);
            m_CurrentData = newer;
            m_CurrentVersion++;
        }
    }
}

/// <summary>The loader of a module that is still in its first version.</summary>
public sealed class DataModuleLoader<TModule> : DataModuleLoader where TModule : DataModule, new()
{
    protected override DataModule? GetDataModule(int version) => version == 1 ? new TModule() : null;
}

public sealed class MissingDataModuleException(int version) : Exception($"Missing DataModule for version {version}")
{
    /// <summary>False for a version that no release ever wrote, which is damage.</summary>
    public bool IsFromNewerGame => version > 0;
}
