/*
 * Runs work against a single SQLite connection under a lock, opening it on the first Transact and
 * keeping it until Dispose.
 */
using Microsoft.Data.Sqlite;

namespace Orvane.Community;

internal sealed class StoreUnavailableException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// One SQLite file, opened at first use and used by one transaction at a time. A transaction that has returned is on
/// the disk.
/// </summary>
internal sealed class Database(string folder, string fileName, string schema) : IDisposable
{
    /// <summary>
    /// These must run before BEGIN, since SQLite ignores a change of foreign_keys inside a
    /// transaction. Deleting a level relies on that setting to cascade to its files and votes.
    /// </summary>
    private const string SETTINGS = "PRAGMA journal_mode = WAL; PRAGMA synchronous = FULL; PRAGMA foreign_keys = ON;";
    private const UnixFileMode OWNER_ONLY = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    private readonly Lock m_Lock = new();
    private SqliteConnection? m_Connection;
    private bool m_Disposed;

    /// <summary>
    /// The work must not call Transact again: the lock lets the same thread back in, but the
    /// connection allows no nested transaction. If the work throws, Commit is skipped and disposing
    /// the transaction rolls it back.
    /// </summary>
    public T Transact<T>(Func<Sql, T> work)
    {
        lock (m_Lock)
        {
            if (m_Disposed)
                throw new StoreUnavailableException("The community has been closed.");

            m_Connection ??= Open();
            using var transaction = m_Connection.BeginTransaction();
            var result = work(new Sql(m_Connection));
            transaction.Commit();
            return result;
        }
    }

    public void Dispose()
    {
        // Waits for a running transaction to end; the flag then stops a later call from opening
        // the file.
        lock (m_Lock)
        {
            m_Disposed = true;
            m_Connection?.Dispose();
        }
    }

    private SqliteConnection Open()
    {
        // SQLite creates a missing file but not its folder.
        CreateFolder();
        var source = new SqliteConnectionStringBuilder { DataSource = Path.Combine(folder, fileName), Pooling = false };
        var connection = new SqliteConnection(source.ConnectionString);
        try
        {
            connection.Open();
            // The schema runs at every opening, so its statements must tolerate tables that
            // already exist.
            new Sql(connection).Execute($"{SETTINGS} BEGIN IMMEDIATE; {schema} COMMIT;");
            return connection;
        }
        catch
        {
            // m_Connection is still null after a failure, so the next Transact tries to open
            // again.
            connection.Dispose();
            throw;
        }
    }

    private void CreateFolder()
    {
        try
        {
            // The overload that takes a Unix mode is not supported on Windows.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(folder);
            else
                Directory.CreateDirectory(folder, OWNER_ONLY);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException("The community's folder cannot be created.", exception);
        }
    }
}
