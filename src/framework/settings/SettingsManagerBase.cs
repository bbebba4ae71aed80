using Orvane.Framework.Core;

namespace Haldmere.Settings;

/// <summary>The root of the settings tree. A program derives one, which constructs its children.</summary>
public abstract class SettingsManagerBase : StringSettingsCollection
{
    public const string SETTINGS_PATH = "SettingsManager";

    private const string CHILDREN_FOLDER = "Settings";

    private static SettingsManagerBase? s_Instance;
    private static DependencyLocator<ILocatorSettings>? s_Locator;

    static SettingsManagerBase() => RunState.OnReset(() => (s_Instance, s_Locator) = (null, null));

    /// <summary>Changes with every load, which tells ids that what they have cached is of an older tree.</summary>
    internal static int Generation { get; private set; }

    private static DependencyLocator<ILocatorSettings> Locator =>
        s_Locator ?? throw new InvalidOperationException("The settings have not been loaded.");

    /// <summary>Loads the tree, unless it is loaded already. References that lead nowhere are logged.</summary>
    /// <exception cref="ContentException">A file is malformed or has an unknown key.</exception>
    public static TRoot LoadSetting<TRoot>(int settingsGroup = 0, bool forceReload = false)
        where TRoot : SettingsManagerBase, new()
    {
        if (s_Instance is TRoot loaded && !forceReload)
            return loaded;

        Generation++;
        s_Instance = null;
        s_Locator = new DependencyLocator<ILocatorSettings>(registerDependenciesSelf: true);
        SettingsFiles.ForgetReferences();

        var root = ReadRoot<TRoot>();
        root.Initialize(CHILDREN_FOLDER, settingsGroup, s_Locator);
        s_Instance = root;
        SettingsFiles.CheckReferences();
        return root;
    }

    public static T? Get<T>() => Locator.Get<T>();

    public static void Get<T>(out T? settings) => Locator.Get(out settings);

    public static T Require<T>() => Locator.Require<T>();

    public static bool Has<T>() => Locator.Has<T>();

    private static TRoot ReadRoot<TRoot>() where TRoot : SettingsManagerBase, new()
    {
        var root = SettingsFiles.Read<TRoot>(SETTINGS_PATH);
        if (root == null)
            Log.Error("SettingsManager asset doesn't exist! Creating new!");

        root ??= new TRoot();
        root.Name = SETTINGS_PATH;
        return root;
    }
}
