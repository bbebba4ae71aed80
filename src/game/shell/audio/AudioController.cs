namespace Music;

/// <summary>Marks an object that sounds can be attached to. They end when it is disabled or destroyed.</summary>
public sealed class AudioController : Component
{
    public AudioAction PlaySong(AudioActionSettingsId songId) => AudioManager.Instance.PlayAction(this, songId);
}
