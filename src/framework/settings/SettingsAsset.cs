namespace Haldmere.Settings;

/// <summary>
/// A read-only record with a JSON file of its own. The file's keys are the record's public fields and settable
/// properties, and a key that is left out keeps its default.
/// </summary>
public abstract class SettingsAsset
{
    /// <summary>The name of its file, without the extension.</summary>
    public string Name { get; internal set; } = "";

    public override string ToString() => Name;
}

/// <summary>Marks a record that <see cref="SettingsManagerBase.Get{T}()"/> can find by class or interface.</summary>
public interface ILocatorSettings;

/// <summary>A record that derives something from its values once they are loaded.</summary>
public interface ISettingsObject
{
    void Initialize();
}
