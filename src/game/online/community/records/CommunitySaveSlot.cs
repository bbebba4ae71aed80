namespace Orvane.Game;

/// <summary>The files of a community level, by the level's id.</summary>
public sealed class CommunitySaveSlot(string levelId) : GameSaveWithTexture<string>(levelId)
{
    public override string TexturePath => $"Community{m_id}_Texture";

    protected override string DataPath => $"Community{m_id}_Data";

    protected override string MetadataPath => $"Community{m_id}_Meta";

    public string GetLevelBase64() => LocalStorage.GetZipInBase64(DataPath);
}
