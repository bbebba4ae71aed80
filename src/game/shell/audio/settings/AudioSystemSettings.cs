/*
 * Holds the game's sounds, clips and playlists as read from JSON, and finds them by id. Initialize
 * turns the three arrays into lookup tables, and GetAction, GetAudioCLip and GetPlaylist depend on
 * it having run. The GetAll methods return the arrays themselves, so they work without the tables.
 */
using System.Text.Json.Serialization;
using Haldmere.Settings;

namespace Music;

public sealed class AudioSystemSettings : SettingsAsset, ISettingsObject
{
    /// <summary>
    /// The tables are empty until Initialize runs, and until then each lookup by id throws.
    /// </summary>
    private Dictionary<int, AudioActionSettings> m_ActionsLookUpTable = [];
    private Dictionary<int, AudioClipSettings> m_ClipsLookUpTable = [];
    private Dictionary<int, PlaylistSettings> m_PlaylistLookUpTable = [];

    public AssetReference AudioSourceTemplate { get; init; } = new(AudioSourceCache.TEMPLATE);

    /// <summary>Played when any button is clicked.</summary>
    public AudioActionSettingsId ButtonSoundId { get; init; } = new();

    /// <summary>
    /// The attribute lets the serializer fill a property that is private.
    /// </summary>
    [JsonInclude]
    private AudioActionSettings[] Actions { get; init; } = [];

    [JsonInclude]
    private AudioClipSettings[] AudioClips { get; init; } = [];

    [JsonInclude]
    private PlaylistSettings[] Playlists { get; init; } = [];

    /// <exception cref="ContentException">Two entries of one kind have the same id.</exception>
    public void Initialize()
    {
        m_ActionsLookUpTable = Index(Actions);
        m_ClipsLookUpTable = Index(AudioClips);
        m_PlaylistLookUpTable = Index(Playlists);
    }

    public AudioActionSettings GetAction(int id) => Find(m_ActionsLookUpTable, id);

    public AudioClipSettings GetAudioCLip(int id) => Find(m_ClipsLookUpTable, id);

    public PlaylistSettings GetPlaylist(int id) => Find(m_PlaylistLookUpTable, id);

    public IReadOnlyList<AudioActionSettings> GetAllActions() => Actions;

    public IReadOnlyList<AudioClipSettings> GetAllAudioClips() => AudioClips;

    public IReadOnlyList<PlaylistSettings> GetAllPlaylists() => Playlists;

    /// <summary>
    /// Each kind has its own table, so a sound and a clip may both have id 4, while two sounds with
    /// id 4 throw. Stopping here keeps a duplicate from silently hiding one of the entries.
    /// </summary>
    private Dictionary<int, T> Index<T>(T[] entries) where T : ISettingsID
    {
        var table = new Dictionary<int, T>();
        foreach (var entry in entries)
        {
            if (!table.TryAdd(entry.ID, entry))
                throw new ContentException(Name, $"two of its {typeof(T).Name} have the id {entry.ID}.");
        }

        return table;
    }

    /// <summary>
    /// Throws rather than returning null, so callers can use the result unchecked, and the message
    /// names the asset, the kind and the id.
    /// </summary>
    private T Find<T>(Dictionary<int, T> table, int id) => table.TryGetValue(id, out var entry)
        ? entry
        : throw new ContentException(Name, $"none of its {typeof(T).Name} has the id {id}.");
}
