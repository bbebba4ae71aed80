/*
 * Takes its grid and its picture from packaged assets through two references, where the base slot
 * reads files named after its id.
 */
using System.Text.Json.Serialization;
using Haldmere.Game.Utils;

namespace Orvane.Game;

/// <summary>A canvas that ships with the game for the player to start from.</summary>
public sealed class TemplatesSaveSlot(int slotId) : SaveSlot(slotId)
{
    public AssetReference ParticleGridSaveData = new();
    public AssetReference TextureData = new();

    [JsonConstructor]
    private TemplatesSaveSlot() : this(0)
    {
    }

    /// <summary>
    /// The base flag starts true, so without this a template that nobody saved would count as
    /// empty.
    /// </summary>
    public override bool IsEmpty => false;

    public override Task Load() => LoadPackaged(ParticleGridSaveData);

    public override async Task<Sprite?> LoadTexture()
    {
        if (await TextureData.LoadObject<Texture>() is { } texture)
            m_Sprite = LocalStorage.ConvertTextureToSprite(texture);

        return m_Sprite;
    }
}
