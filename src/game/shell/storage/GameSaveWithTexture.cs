using Orvane.Gameplay;

namespace Orvane.Game;

/// <summary>A kept canvas that also has a thumbnail.</summary>
public abstract class GameSaveWithTexture<T>(T id) : GameSave<T>(id)
{
    protected Sprite? m_Sprite;

    public abstract string TexturePath { get; }

    public void SaveTexture(Texture texture)
    {
        LocalStorage.SaveTexture(TexturePath, texture);
        ForgetThumbnail();
    }

    /// <summary>When it throws, the files and this object still hold the canvas that they held before.</summary>
    public virtual void SaveData(ParticleGridSave save, Texture texture, CommunityLevelMetadata metadata)
    {
        LocalStorage.SaveTogether((TexturePath, texture), (DataPath, save), (MetadataPath, metadata));
        LastSimulation = save;
        ForgetThumbnail();
    }

    /// <returns>Null when there is no thumbnail.</returns>
    public virtual Task<Sprite?> LoadTexture()
    {
        if (m_Sprite == null && LocalStorage.LoadTexture(TexturePath) is { } texture)
            m_Sprite = LocalStorage.ConvertTextureToSprite(texture);

        return Task.FromResult(m_Sprite);
    }

    public override void Delete()
    {
        base.Delete();
        ForgetThumbnail();
        LocalStorage.Clear(TexturePath);
    }

    private void ForgetThumbnail()
    {
        m_Sprite?.Texture.Dispose();
        m_Sprite = null;
    }
}
