using System.Runtime.CompilerServices;

namespace Haldmere.User.DataModules;

/// <summary>One subject of the player's data, as a plain record. Its fields are the keys of the stored JSON.</summary>
public abstract class DataModule
{
    /// <summary>
    /// Refuses a value that the game never writes and that a reader of the module could not use. Such a file is damaged
    /// as surely as one whose gzip is, and it is better found here than in a start step or a frame much later.
    /// </summary>
    /// <exception cref="InvalidDataException">The module holds such a value.</exception>
    public virtual void CheckValues()
    {
    }

    protected void Require(bool sound, string damage)
    {
        if (!sound)
            throw new InvalidDataException($"{GetType().Name}: {damage}");
    }

    /// <summary>
    /// Refuses a count that is negative, or so high that the one that the game adds next would make it negative and
    /// the file damaged at the start after.
    /// </summary>
    protected void RequireCount(int count, [CallerArgumentExpression(nameof(count))] string name = "") =>
        Require(count is >= 0 and < int.MaxValue, $"{name} is {count}.");
}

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
