/*
 * Builds a headless game with the user, the Firebase service, the provider and the community
 * service, and gives tests short calls to publish, list and open levels. Construction sets the
 * content root, loads the settings, overrides the address and timeout, and spawns a Root whose
 * Wake registers, initializes and starts the components. The helpers pass their tasks to Finish
 * and return the result, so tests read as sequential code.
 */
using Haldmere.Core.Jobs;
using Haldmere.Settings;
using Orvane.Gameplay;

namespace Orvane.Game.Tests;

/// <summary>A run with only the components that the community needs.</summary>
internal sealed class CommunityRun : HeadlessRun
{
    /// <param name="serverUrl">Empty for the community in the data folder.</param>
    public CommunityRun(string serverUrl = "", float timeoutSeconds = 15, string? contentFolder = null)
    {
        // Null keeps the current root. It has to be set before Start, which loads the settings and
        // starts the components that read content.
        ResourceStore.Root = contentFolder ?? ResourceStore.Root;
        Start(serverUrl, timeoutSeconds);
    }

    public User User { get; private set; } = null!;

    public FirebaseDBProvider Provider { get; private set; } = null!;

    public CommunityDataService Community { get; private set; } = null!;

    public void RestartWith(string serverUrl)
    {
        // Read before Restart, because Start loads the settings anew and writes over both values.
        // User, Provider and Community are new objects afterwards.
        var timeoutSeconds = SettingsManager.CommunitySettings.TimeoutSeconds;
        Restart();
        Start(serverUrl, timeoutSeconds);
    }

    public CommunityMetadataResult FirstPage() => Finish(Community.GetLevelsMetadata(0, 50, CommunityFilter.NEW));

    public SaveSlot Save(ParticleGridSave grid)
    {
        using var picture = new Texture(18, 32);
        var slot = new SaveSlot(0);
        slot.SaveData(grid, picture, new CommunityLevelMetadata());
        return slot;
    }

    public CommunicationResult Upload(SaveSlot slot, string name) => Finish(Community.UploadLevel(
        new CommunityLevelMetadata { Name = name, Description = "Try it" }, slot.GetTexturePath(), slot.GetZipPath()));

    public ParticleGridSave Open(CommunityLevelMetadata level)
    {
        // Expects the download to succeed: Bytes is used unchecked, so a test of a failure calls
        // the service itself.
        var archive = Finish(Community.GetLevelSimulationData(level)).Bytes!;
        return Finish(LocalStorage.LoadDataFromZipStream<ParticleGridSave>(archive))!;
    }

    private void Start(string serverUrl, float timeoutSeconds)
    {
        SettingsManagerBase.LoadSetting<SettingsManager>();
        SettingsManager.CommunitySettings.ServerUrl = serverUrl;
        SettingsManager.CommunitySettings.TimeoutSeconds = timeoutSeconds;

        (User, Provider, Community) = (User.CreateUser(), new FirebaseDBProvider(), new CommunityDataService());
        SceneObject.Spawn("Root").AddComponent(new Root([User, new FirebaseService(), Provider, Community]));
    }

    private sealed class Root(object[] components) : Component
    {
        private GameComponentManager m_Manager = null!;

        protected override void Wake()
        {
            var context = new TrovelGameContext(new JobProcessor());
            // The manager takes the context and the context gets the manager as its locator,
            // before a component is registered.
            context.ComponentLocator = m_Manager = new GameComponentManager(context);
            m_Manager.Register(components);
            m_Manager.Initialize();
            m_Manager.Start();
        }

        protected override void OnDestroy() => m_Manager.Deinitialize();
    }
}
