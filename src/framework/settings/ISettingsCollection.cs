using Orvane.Framework.Core;

namespace Haldmere.Settings;

public interface ISettingsCollection : ILocatorSettings
{
    /// <summary>Loads the children.</summary>
    /// <param name="parentName">The folder that holds the children's files.</param>
    /// <param name="groupId">The group whose variants take the place of the plain files; 0 for none.</param>
    void Initialize(string parentName, int groupId, ILocator<ILocatorSettings> locator);

    /// <summary>The children's names: the listed ones in their order, then the others.</summary>
    string[] GetChildren();

    /// <summary>An unknown name is logged and gives null.</summary>
    SettingsAsset? GetChild(string wantedName);

    void ValidateData();
}

public interface ISettingsDataProvider<TKey>
{
    IDictionary<TKey, SettingsAsset?> GetSettings();

    /// <summary>Adds the entries whose keys are new.</summary>
    void SetSettings(IDictionary<TKey, SettingsAsset?> settings);
}

public interface IEnumSettingsCollection
{
    string[] GetNames();
}
