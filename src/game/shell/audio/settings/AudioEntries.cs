using Orvane.Platform.Audio;

namespace Music;

/// <summary>An entry of the audio settings, which others refer to by its number.</summary>
public interface ISettingsID
{
    int ID { get; }

    string Name { get; }
}

/// <summary>A sound as the game asks for it: which clip, how loud, and whether it loops.</summary>
public sealed class AudioActionSettings : ISettingsID
{
    public required int ID { get; init; }

    public bool Enabled { get; init; } = true;

    public string Name { get; init; } = "";

    /// <summary>Kept with the sound for a player of playlists; the game itself plays only <see cref="AudioClip"/>.</summary>
    public bool HasPlaylist { get; init; }

    public PlaylistSettingsId Playlist { get; init; } = new();

    public AudioClipSettingsId AudioClip { get; init; } = new();

    public float MasterVolume { get; init; } = 1;

    public bool Loop { get; init; }

    public MixerGroup MixerGroup { get; init; }
}

public sealed class AudioClipSettings : ISettingsID
{
    public required int ID { get; init; }

    public string Name { get; init; } = "";

    public AssetReference AudioClipSource { get; init; } = new();

    public float Volume { get; init; } = 1;

    /// <summary>Where the play begins, as a fraction of the clip's length.</summary>
    public float StartPos { get; init; }

    /// <summary>Where the play ends or loops back, as a fraction of the clip's length.</summary>
    public float EndPos { get; init; } = 1;
}

public sealed class PlaylistSettings : ISettingsID
{
    public required int ID { get; init; }

    public string Name { get; init; } = "";

    public AudioClipSettingsId[] AudioClips { get; init; } = [];
}
