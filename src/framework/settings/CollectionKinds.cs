using System.Globalization;

namespace Haldmere.Settings;

public abstract class StringSettingsCollection : SettingsCollection<string>
{
    protected sealed override string GetKey(string name) => name;
}

/// <summary>Children of one class, found by name.</summary>
public abstract class StringSettingsCollection<TSettings> : StringSettingsCollection
    where TSettings : SettingsAsset, new()
{
    /// <summary>The children themselves, in the order of their names.</summary>
    public IEnumerable<TSettings> All => GetSettings().Values.OfType<TSettings>();

    public override TSettings? GetChild(string wantedName) => base.GetChild(wantedName) as TSettings;

    protected override void OnInitialize() => CreateSettingsCollection<TSettings>();
}

/// <summary>Children of one class, whose names are the names of an enumeration's values.</summary>
public abstract class EnumSettingsCollection<TEnum, TSettings>
    : StringSettingsCollection<TSettings>, IEnumSettingsCollection
    where TEnum : struct, Enum
    where TSettings : SettingsAsset, new()
{
    public TSettings? this[TEnum value] => GetChild(value.ToString());

    public string[] GetNames() => Enum.GetNames<TEnum>();
}

public abstract class IntSettingsCollection : SettingsCollection<int>
{
    protected sealed override int GetKey(string name) => int.Parse(name, CultureInfo.InvariantCulture);
}

/// <summary>Children of one class, whose names are numbers.</summary>
public abstract class IntSettingsCollection<TSettings> : IntSettingsCollection where TSettings : SettingsAsset, new()
{
    public List<int> GetChildrenInt() => [.. GetSettings().Keys];

    public TSettings? GetChild(int key) => FindChild(key) as TSettings;

    protected override void OnInitialize() => CreateSettingsCollection<TSettings>();
}
