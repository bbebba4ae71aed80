/*
 * Indexes the materials by number for the grid and the tool menu. OnInitialize fills the index
 * from All after the base class has done its part; GetMaterial and GetIds read only that index, so
 * they find nothing before then. MaterialSettingsID leads from a string reference to this
 * collection through SettingsManager.Materials.
 */
namespace Haldmere.Settings;

public sealed class MaterialSettingsCollection : StringSettingsCollection<MaterialSettings>
{
    /// <summary>
    /// Keeps the order of insertion, on which GetIds relies.
    /// </summary>
    private readonly OrderedDictionary<int, MaterialSettings> m_LookUpTable = [];

    public override bool AsSingleAsset => true;

    /// <summary>What the eraser paints.</summary>
    public MaterialSettingsID ZeroMaterial { get; init; } = new();

    /// <summary>The tool in the player's hand when the canvas first opens.</summary>
    public MaterialSettingsID FirstMaterial { get; init; } = new();

    public MaterialSettingsID FirstTutorialMaterial { get; init; } = new();

    public MaterialSettingsID SecondTutorialMaterial { get; init; } = new();

    public MaterialSettingsID ThirdTutorialMaterial { get; init; } = new();

    public MaterialSettings? GetMaterial(int materialId) => m_LookUpTable.GetValueOrDefault(materialId);

    /// <summary>In the order of the collection, which is that of the tool menu.</summary>
    public IReadOnlyList<int> GetIds() => m_LookUpTable.Keys;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        foreach (var material in All)
        {
            // The default id of -1 is refused here too, so a record cannot leave its id out.
            if (material.MaterialId is < byte.MinValue or > byte.MaxValue)
                throw new ContentException(material.Name, "a material needs an id from 0 to 255.");
            // TryAdd leaves the first holder in place, so GetMaterial can name it in the message.
            if (!m_LookUpTable.TryAdd(material.MaterialId, material))
                throw new ContentException(material.Name, $"{GetMaterial(material.MaterialId)} has the same id.");
        }
    }
}

public sealed class MaterialSettingsID(string id = "") : SettingsID<MaterialSettings>(id)
{
    public override ISettingsCollection GetCollection() => SettingsManager.Materials;
}
