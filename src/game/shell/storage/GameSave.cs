using System.Text.Json.Serialization;
using Orvane.Gameplay;

namespace Orvane.Game;

/// <summary>One canvas that is kept under an id: its grid and its description.</summary>
public abstract class GameSave<T>(T id)
{
    [JsonInclude]
    protected T m_id = id;

    /// <summary>Whether a load has run, whatever it found.</summary>
    protected bool m_Loaded;

    /// <summary>The grid that was saved or loaded last.</summary>
    [JsonIgnore]
    public ParticleGridSave? LastSimulation { get; set; }

    protected abstract string DataPath { get; }

    protected abstract string MetadataPath { get; }

    public T GetId() => m_id;

    public string GetZipPath() => LocalStorage.GetZipPath(DataPath);

    public void SaveData(ParticleGridSave save)
    {
        LocalStorage.Save(DataPath, save);
        LastSimulation = save;
    }

    public void SaveDataToZip(ParticleGridSave save)
    {
        LocalStorage.SaveToZip(DataPath, save);
        LastSimulation = save;
    }

    public void SaveMetadata(CommunityLevelMetadata metadata) => LocalStorage.Save(MetadataPath, metadata);

    public CommunityLevelMetadata? LoadMetadata() => LocalStorage.Load<CommunityLevelMetadata>(MetadataPath);

    public virtual Task Load() => Keep(LocalStorage.Load<ParticleGridSave>(DataPath));

    public Task LoadFromZip() => Keep(LocalStorage.LoadFromZip<ParticleGridSave>(DataPath));

    /// <summary>Loads from the archive if there is one, else from the plain record.</summary>
    public Task LoadSafely() => LocalStorage.ZipExists(DataPath) ? LoadFromZip() : Load();

    public virtual void Delete()
    {
        LastSimulation = null;
        LocalStorage.Clear(DataPath);
    }

    /// <summary>Loads a grid that ships with the game.</summary>
    protected async Task LoadPackaged(AssetReference grid) => await Keep(await PackagedGrid.Read(grid));

    private Task Keep(ParticleGridSave? loaded)
    {
        LastSimulation = loaded;
        m_Loaded = true;
        return Task.CompletedTask;
    }
}
