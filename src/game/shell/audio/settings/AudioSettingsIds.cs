/*
 * Gives sounds, clips and playlists each their own type of reference, so that one cannot be passed
 * for another. The base class holds the number and checks it against Entries; each derived class
 * says which list and which lookup of the audio settings it belongs to.
 */
using Haldmere.Settings;

namespace Music;

/// <summary>Refers to an entry of the audio settings. In JSON it is the number alone.</summary>
public abstract class AudioSettingsId<TEntry>(int id) : INumberedReference where TEntry : ISettingsID
{
    protected const int NONE = -1;

    /// <summary>
    /// Any negative number counts as none, not just NONE.
    /// </summary>
    public bool IsNone => id < 0;

    /// <summary>
    /// Searches the list itself, so it answers false where GetSettings would throw. With entries 3
    /// and 7, the ids 7 and -1 resolve and 5 does not.
    /// </summary>
    bool INumberedReference.Resolves => IsNone || Entries.Any(entry => entry.ID == id);

    protected abstract IReadOnlyList<TEntry> Entries { get; }

    public int GetId() => id;

    /// <summary>
    /// Throws ContentException when no entry has the number. A reference to nothing normally ends
    /// there too, so check IsNone first, as AudioManager.PlayAction does.
    /// </summary>
    public abstract TEntry GetSettings();

    public override string ToString() => $"{id}";
}

public sealed class AudioActionSettingsId(int id) : AudioSettingsId<AudioActionSettings>(id)
{
    public AudioActionSettingsId() : this(NONE)
    {
    }

    protected override IReadOnlyList<AudioActionSettings> Entries => SettingsManager.AudioSettings.GetAllActions();

    public override AudioActionSettings GetSettings() => SettingsManager.AudioSettings.GetAction(GetId());

    public void PlayOnMainController()
    {
        if (!IsNone)
            AudioManager.Instance.PlayAction(this);
    }
}

public sealed class AudioClipSettingsId(int id) : AudioSettingsId<AudioClipSettings>(id)
{
    public AudioClipSettingsId() : this(NONE)
    {
    }

    protected override IReadOnlyList<AudioClipSettings> Entries => SettingsManager.AudioSettings.GetAllAudioClips();

    public override AudioClipSettings GetSettings() => SettingsManager.AudioSettings.GetAudioCLip(GetId());
}

public sealed class PlaylistSettingsId(int id) : AudioSettingsId<PlaylistSettings>(id)
{
    public PlaylistSettingsId() : this(NONE)
    {
    }

    protected override IReadOnlyList<PlaylistSettings> Entries => SettingsManager.AudioSettings.GetAllPlaylists();

    public override PlaylistSettings GetSettings() => SettingsManager.AudioSettings.GetPlaylist(GetId());
}
