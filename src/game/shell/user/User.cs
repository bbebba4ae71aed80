using Haldmere.User.DataModules;
using Orvane.Framework.Core;

namespace Orvane.Game;

/// <summary>
/// Owns the player's data. It is the first game component and loads in its start step, so the others may read the data
/// from their own start steps on. Nothing is saved when the game ends: whoever changes something saves it.
/// </summary>
public sealed class User : Component, IStarteable
{
    private readonly UserFile m_File = new();
    private UserDataManager m_DataModules = null!;
    private bool m_HasUnsavedChanges;

    public UserData Data { get; } = new();

    public SessionData SessionData { get; } = new();

    public IDataModuleProvider DataModuleProvider => m_DataModules;

    /// <summary>What went wrong when the data was loaded, if anything did.</summary>
    public UserFileProblem? LoadProblem => m_File.Problem;

    public string Username => Data.CommonData.Username;

    public bool IsLoggedIn => Data.CommonData.LoggedIn;

    public static User CreateUser() => new SceneObject("User").KeepAcrossScenes().AddComponent<User>();

    public void OnStart()
    {
        m_DataModules = m_File.Read();
        Data.Initialize(m_DataModules);
        if (LoadProblem is not { IsFatal: false })
            return;

        // The canvases have files of their own, and need not be lost with the list of them.
        Data.SaveSlotsData.Slots.ForEach(slot => slot.ReclaimFiles());
        Save();
    }

    /// <returns>False when the file could not be written. The next <see cref="ChangeSave"/> then tries again.</returns>
    public bool Save()
    {
        m_HasUnsavedChanges = !m_File.TryWrite(m_DataModules);
        return !m_HasUnsavedChanges;
    }

    /// <summary>Notes a change that is too frequent to be saved at once.</summary>
    public void IncreaseVersion() => m_HasUnsavedChanges = true;

    /// <summary>Saves if a change has been noted since the last save.</summary>
    public void ChangeSave()
    {
        if (m_HasUnsavedChanges)
            Save();
    }

    /// <summary>The first token that is offered is kept for good.</summary>
    public string GetAuthToken(string defaultToken)
    {
        if (string.IsNullOrEmpty(Data.CommonData.AuthToken))
        {
            Data.CommonData.AuthToken = defaultToken;
            Save();
        }

        return Data.CommonData.AuthToken;
    }

    public void LoginUser()
    {
        Data.CommonData.LoggedIn = true;
        Save();
    }

    public string GetUsername() => Username;

    public void UpdateUsername(string username)
    {
        Data.CommonData.Username = username;
        Save();
    }
}
