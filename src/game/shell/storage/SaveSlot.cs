using System.Text.Json.Serialization;
using Orvane.Gameplay;

namespace Orvane.Game;

/// <summary>One of the player's places for a canvas. Its fields live in the user's file, so save that next.</summary>
public class SaveSlot(int slotId) : GameSaveWithTexture<int>(slotId)
{
    [JsonInclude]
    private bool m_IsEmpty = true;

    /// <summary>Empty until the player types a name.</summary>
    public string SlotName = "";

    [JsonConstructor]
    protected SaveSlot() : this(0)
    {
    }

    /// <summary>Also true once a load has found the archive gone.</summary>
    public virtual bool IsEmpty => m_IsEmpty || (m_Loaded && LastSimulation == null);

    public override string TexturePath => $"Slot{m_id}_Texture";

    protected override string DataPath => $"Slot{m_id}_Data";

    protected override string MetadataPath => $"Slot{m_id}_Meta";

    public string GetTexturePath() => LocalStorage.GetPath(TexturePath);

    public override void SaveData(ParticleGridSave save, Texture texture, CommunityLevelMetadata metadata)
    {
        base.SaveData(save, texture, metadata);
        m_IsEmpty = false;
    }

    public override void Delete()
    {
        base.Delete();
        m_Loaded = false;
        m_IsEmpty = true;
        SlotName = "";
    }

    /// <summary>Takes the slot's state from its files. Deleting leaves the archive, but never the thumbnail.</summary>
    internal void ReclaimFiles() => m_IsEmpty = !LocalStorage.ZipExists(DataPath) || !LocalStorage.Exists(TexturePath);
}
