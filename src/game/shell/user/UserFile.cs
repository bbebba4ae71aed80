using Haldmere.User.DataModules;

namespace Orvane.Game;

/// <summary>Trouble that the player should hear of.</summary>
/// <param name="ErrorCode">One of <see cref="StorageError"/>.</param>
public sealed record UserFileProblem(int ErrorCode, string Detail = "")
{
    /// <summary>The file must be left as it is, so there is no playing with it.</summary>
    public bool IsFatal => ErrorCode == StorageError.USER_TOO_NEW;
}

/// <summary>The user's file, and the spare copy that stands in for it when it is damaged.</summary>
internal sealed class UserFile
{
    private const string USER_DATA_KEY = "TrovelUserSaveData";
    private const string SPARE = $"Recovery/{USER_DATA_KEY}.dat";

    public UserFileProblem? Problem { get; private set; }

    private static string FullPath => LocalStorage.GetPath(USER_DATA_KEY);

    /// <summary>Always gives loaded modules: new ones when there are no others to be had.</summary>
    public UserDataManager Read()
    {
        try
        {
            if (LocalStorage.Exists(USER_DATA_KEY) && (TryRead(FullPath) ?? Recover()) is { } stored)
                return stored;
        }
        catch (MissingDataModuleException exception)
        {
            Log.Exception(exception);
            Problem = new UserFileProblem(StorageError.USER_TOO_NEW, exception.Message);
        }

        var fresh = new UserDataManager();
        fresh.Load();
        return fresh;
    }

    public bool TryWrite(UserDataManager modules)
    {
        if (Problem is { IsFatal: true })
            return false;

        modules.Save();
        if (!Attempt("The player's data cannot be saved", () => LocalStorage.Save(USER_DATA_KEY, modules)))
            return false;

        Attempt("The spare copy of the player's data cannot be saved", () => CopyTo(SPARE));
        return true;
    }

    private UserDataManager? Recover()
    {
        // It is copied and not moved: until a save replaces it, the damaged file is what sends the next start here too.
        Attempt("The damaged file cannot be kept", () => CopyTo($"Recovery/Damaged-{Time.Now:yyyyMMdd-HHmmss}.dat"));

        var spare = DataFolder.Exists(SPARE) ? TryRead(DataFolder.FullPath(SPARE)) : null;
        Problem = new UserFileProblem(spare != null ? StorageError.USER_RESTORED : StorageError.USER_RESET);
        return spare;
    }

    private static UserDataManager? TryRead(string fullPath)
    {
        try
        {
            var modules = LocalStorage.LoadPath<UserDataManager>(fullPath)
                ?? throw new InvalidDataException("It is empty.");
            modules.Load();
            return modules;
        }
        catch (Exception exception) when (
            LocalStorage.IsFailure(exception) || exception is MissingDataModuleException { IsFromNewerGame: false })
        {
            Log.Warning($"{fullPath} is damaged: {exception.Message}");
            return null;
        }
    }

    private static void CopyTo(string path) => DataFolder.Write(path, DataFolder.Read(FullPath));

    private static bool Attempt(string complaint, Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception exception) when (LocalStorage.IsFailure(exception))
        {
            Log.Warning($"{complaint}: {exception.Message}");
            return false;
        }
    }
}
