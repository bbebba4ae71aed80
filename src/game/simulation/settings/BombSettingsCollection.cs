/*
 * Gathers the bomb records and picks out the tutorial's; a BombSettingsID points to
 * SettingsManager.Bombs, which is null until the settings have been loaded.
 */
namespace Haldmere.Settings;

public sealed class BombSettingsCollection : StringSettingsCollection<BombSettings>
{
    public override bool AsSingleAsset => true;

    public BombSettingsID TutorialBomb { get; init; } = new();

    public BombSettings TutorialBombMaterial => TutorialBomb.RequireSettings();
}

public sealed class BombSettingsID(string id = "") : SettingsID<BombSettings>(id)
{
    public override ISettingsCollection GetCollection() => SettingsManager.Bombs;
}
