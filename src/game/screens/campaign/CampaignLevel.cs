using System.Text.Json.Serialization;

namespace Orvane.Game;

/// <summary>A level of the campaign: a canvas that ships with the game, and what the player has to make on it.</summary>
public sealed class CampaignLevel(int levelId) : GameSave<int>(levelId)
{
    public AssetReference ParticleGridSaveData = new();

    /// <summary>The level's picture in the level menu.</summary>
    public AssetReference TextureData = new();

    [JsonInclude]
    public List<Objective> m_objectives = [];

    /// <summary>Where the player may not paint, in cells from the lower left corner. The overlay marks the first.</summary>
    [JsonInclude]
    public List<Rect> m_unpaintableAreas = [];

    public bool HaveObjectivesOrder;

    [JsonConstructor]
    private CampaignLevel() : this(0)
    {
    }

    public IReadOnlyList<Objective> Objectives => m_objectives;

    public Rect? UnpaintableArea => m_unpaintableAreas.Count > 0 ? m_unpaintableAreas[0] : null;

    protected override string DataPath => FormattableString.Invariant($"Level{m_id}_Data");

    protected override string MetadataPath => FormattableString.Invariant($"Level{m_id}_Meta");
}
