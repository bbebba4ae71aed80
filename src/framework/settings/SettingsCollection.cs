using System.Text.Json.Serialization;
using Orvane.Framework.Core;
using Orvane.Framework.Core.Extensions;

namespace Haldmere.Settings;

/// <summary>
/// A record with children, whose files lie in the folder of its own name. Its file may list them under "Children", and
/// under "Variants" the groups for which a child has a file of its own: with { "Sand": [2] }, group 2 reads "Sand-2".
/// </summary>
public abstract class SettingsCollection<TKey> : SettingsAsset, ISettingsCollection, ISettingsDataProvider<TKey>
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, SettingsAsset?> m_Settings = [];
    private ILocator<ILocatorSettings> m_Locator = null!;
    private string m_Path = "";
    private int m_SettingsGroup;

    /// <summary>Whether every file in the folder is a child. The list then only gives their order.</summary>
    public virtual bool AsSingleAsset => false;

    [JsonInclude]
    private List<string> Children { get; init; } = [];

    [JsonInclude]
    private Dictionary<string, int[]> Variants { get; init; } = [];

    public SettingsAsset? this[int position] => GetChild(Children[position]);

    public void Initialize(string parentName, int groupId, ILocator<ILocatorSettings> locator)
    {
        (m_Path, m_SettingsGroup, m_Locator) = (parentName, groupId, locator);
        OnInitialize();
        locator.Register([.. m_Settings.Values.OfType<ILocatorSettings>()]);
    }

    public string[] GetChildren() => [.. Children];

    public int GetChildCount() => Children.Count;

    public virtual SettingsAsset? GetChild(string wantedName) => FindChild(GetKey(wantedName));

    public IDictionary<TKey, SettingsAsset?> GetSettings() => m_Settings;

    public void SetSettings(IDictionary<TKey, SettingsAsset?> settings) =>
        m_Settings.Merge(settings, sameKeyOverride: false);

    public void ValidateData()
    {
        OnValidateData();
        foreach (var collection in m_Settings.Values.OfType<ISettingsCollection>())
            collection.ValidateData();
    }

    protected abstract TKey GetKey(string name);

    /// <summary>Loads the children. Each is initialised before the next is read.</summary>
    protected abstract void OnInitialize();

    protected virtual void OnValidateData()
    {
    }

    protected SettingsAsset? FindChild(TKey key)
    {
        if (!m_Settings.TryGetValue(key, out var child))
            Log.Error($"Missing settings child: {key} in {GetType().Name}");

        return child;
    }

    protected void CreateSettingsCollection<TSettings>() where TSettings : SettingsAsset, new()
    {
        if (AsSingleAsset)
        {
            LoadFolder<TSettings>();
            return;
        }

        foreach (var name in GetChildren())
            ConstructSettings<TSettings>(name, createNewIfNotExists: false);
    }

    /// <summary>Loads one child. A missing variant falls back to the plain file, and that to the defaults.</summary>
    protected TSettings ConstructSettings<TSettings>(string settingName) where TSettings : SettingsAsset, new() =>
        ConstructSettings<TSettings>(settingName, createNewIfNotExists: true)!;

    /// <returns>Null, after an error in the log, when the child has no file and none is to be created.</returns>
    protected TSettings? ConstructSettings<TSettings>(string settingName, bool createNewIfNotExists)
        where TSettings : SettingsAsset, new()
    {
        var assetName = AssetNameOf(settingName);
        var child = SettingsFiles.Read<TSettings>(PathOf(assetName));
        if (createNewIfNotExists)
            child ??= SettingsFiles.Read<TSettings>(PathOf(settingName)) ?? new TSettings();

        if (child == null)
        {
            ReportMissingFile(assetName);
            Children.Remove(settingName);
            return null;
        }

        Adopt(child, settingName, assetName);
        return child;
    }

    private void LoadFolder<TSettings>() where TSettings : SettingsAsset, new()
    {
        var names = SettingsFiles.NamesIn(m_Path);

        // Filing the listed names first fixes their order.
        foreach (var name in Children)
        {
            m_Settings.TryAdd(GetKey(name), null);
            if (!names.Contains(name))
                ReportMissingFile(name);
        }

        foreach (var name in names)
            Adopt(SettingsFiles.Read<TSettings>(PathOf(name))!, name, name);
    }

    private void Adopt(SettingsAsset child, string settingName, string assetName)
    {
        child.Name = assetName;
        Children.AddUnique(settingName);
        m_Settings[GetKey(settingName)] = child;

        if (child is ISettingsCollection collection)
        {
            if (AsSingleAsset)
            {
                throw new InvalidOperationException("SingleAssetCollection can't have sub collections!!! "
                    + $"Set AsSingleAsset on {Name} collection to false!!!");
            }

            collection.Initialize(PathOf(assetName), m_SettingsGroup, m_Locator);
        }

        (child as ISettingsObject)?.Initialize();
    }

    private string AssetNameOf(string settingName) =>
        m_SettingsGroup > 0 && Variants.TryGetValue(settingName, out var groups) && groups.Contains(m_SettingsGroup)
            ? $"{settingName}-{m_SettingsGroup}"
            : settingName;

    private string PathOf(string assetName) => $"{m_Path}/{assetName}";

    private void ReportMissingFile(string assetName) =>
        SettingsFiles.Report(SettingsFiles.AddressOf(PathOf(assetName)), $"it is listed in {Name}, but is missing.");
}
