namespace Haldmere.User.DataModules;

/// <summary>One subject of the player's data, as a plain record. Its fields are the keys of the stored JSON.</summary>
public abstract class DataModule;

public interface IDataMigration
{
    /// <summary>Takes over the data of the module's previous version.</summary>
    void MigrateData(DataModule? oldData);
}

/// <summary>The base of every version of a module but the first.</summary>
public abstract class DataModule<TOldDataModule> : DataModule, IDataMigration where TOldDataModule : DataModule
{
    public void MigrateData(DataModule? oldData)
    {
        try
        {
            Migrate((TOldDataModule?)oldData);
        }
        catch (Exception exception)
        {
            throw new InvalidOperationException(
                $"Invalid migration flow Old data type is {oldData?.GetType().FullName} expected type is "
                + $"{typeof(TOldDataModule).FullName}. Fix it in your new type {GetType().FullName}",
                exception);
        }
    }

    protected abstract void Migrate(TOldDataModule? oldData);
}
