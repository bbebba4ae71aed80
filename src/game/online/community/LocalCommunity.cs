using Haldmere.Settings;
using Orvane.Community;
using Orvane.Platform.Services;

namespace Orvane.Game;

/// <summary>The community of a player who shares no server: a database in the data folder.</summary>
public static class LocalCommunity
{
    private const string FOLDER = "Community";
    private const string PUBLISHER = "Trovel";

    /// <summary>
    /// Reads nothing yet. The database is opened and filled by the first requests, on their workers, and only the
    /// starters that it lacks are read.
    /// </summary>
    public static WebConnection Connect(float timeoutSeconds)
    {
        var backend = new CommunityBackend(DataFolder.FullPath(FOLDER), Time.Clock, Starters());
        return WebConnection.InProcess(InProcessHandler.Address, new InProcessHandler(backend), timeoutSeconds);
    }

    /// <summary>The levels that the templates give a new community, read when it first asks for them.</summary>
    public static StarterLevels Starters() =>
        new(PUBLISHER, SettingsManager.TemplatesSettings.SlotTemplates.Select(Starter));

    private static StarterLevel Starter(TemplatesSaveSlot template)
    {
        // Starters are matched by name when the database is opened, so their names must not follow the player's
        // language.
        var name = Localization.Translate(template.SlotName, Localization.Languages[0]);
        name = name.Length > 0 ? name : template.SlotName;
        return new StarterLevel(name, () => Pack(template, name));
    }

    private static NewLevel? Pack(TemplatesSaveSlot template, string name)
    {
        try
        {
            // The grid's text is megabytes, and goes into the archive as it is unpacked.
            return new NewLevel(
                name,
                Description: "",
                Application.Version,
                Image: ResourceStore.ReadBytes(template.TextureData.Address),
                Archive: ResourceStore.Read(
                    template.ParticleGridSaveData.Address, grid => RecordFormat.Zip("Level.dat", grid)));
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }
}
