/*
 * Flips the mute options in the user's data, applies them to the effects and the music, and saves.
 * Effects are muted through AudioManager and music through Playlists, so the two options stay
 * independent. Initialize only looks up the components; the stored options take effect once
 * SetupAudio or a toggle is called.
 */
using Haldmere.User.DataModules;
using Music;
using Orvane.Framework.Core;
using Orvane.Game;
using Orvane.Platform.Audio;

namespace Orvane.Gameplay;

/// <summary>Applies and keeps the player's two mute options. Each toggle returns whether it is now muted.</summary>
public sealed class SoundService : IInitializable<ITrovelGameContext>
{
    private const string PLAYLIST = "Music";

    private User m_User = null!;
    private AudioManager m_AudioManager = null!;

    private CommonUserData Options => m_User.Data.CommonData;

    public void Initialize(ITrovelGameContext context)
    {
        m_User = context.ComponentLocator.Require<User>();
        m_AudioManager = context.ComponentLocator.Require<AudioManager>();
    }

    public void DeInitialize()
    {
    }

    public bool GetMusicMuteState() => Options.AudioMuteAll;

    public bool GetSoundsMuteState() => Options.SoundsMuteAll;

    public bool GetAllMuteState() => Options.AudioMuteAll && Options.SoundsMuteAll;

    public void SetupAudio()
    {
        SetAudio();
        SetMusic();
    }

    public bool ToggleMusic()
    {
        Options.AudioMuteAll = !Options.AudioMuteAll;
        SetMusic();
        m_User.Save();
        return Options.AudioMuteAll;
    }

    public bool ToggleSounds()
    {
        Options.SoundsMuteAll = !Options.SoundsMuteAll;
        SetAudio();
        m_User.Save();
        return Options.SoundsMuteAll;
    }

    /// <summary>Mutes both, unless both are muted already.</summary>
    public bool ToggleAll()
    {
        // The right side is worked out before either option is written. With only the music muted
        // it is true, so both become muted; the next call finds both muted and clears both.
        Options.AudioMuteAll = Options.SoundsMuteAll = !GetAllMuteState();
        SetupAudio();
        m_User.Save();
        return GetAllMuteState();
    }

    /// <summary>
    /// Muting also stops the effects that are playing; unmuting does not bring them back.
    /// </summary>
    private void SetAudio() => m_AudioManager.SetMuteEverything(Options.SoundsMuteAll);

    private void SetMusic()
    {
        Playlists.SetMuted(Options.AudioMuteAll);
        // Unmuting starts the playlist by name, because muting stopped it rather than pausing it.
        if (Options.AudioMuteAll)
            Playlists.StopAll();
        else
            Playlists.Start(PLAYLIST);
    }
}
