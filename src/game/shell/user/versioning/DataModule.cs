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
    /// Refuses a count that is negative. A count starts at 0 and only grows by <see cref="CountOne"/>, which stops at
    /// the most that an int holds, so the game writes every count from 0 to that most, and never one below 0.
    /// </summary>
    protected void RequireCount(int count, [CallerArgumentExpression(nameof(count))] string name = "") =>
        Require(count >= 0, $"{name} is {count}.");

    /// <summary>Adds one to a count, which stays at the most that an int holds rather than wrap to a negative.</summary>
    public static void CountOne(ref int count)
    {
        if (count < int.MaxValue)
            count++;
    }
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
