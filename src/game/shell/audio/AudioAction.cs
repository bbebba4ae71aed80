using Orvane.Platform.Audio;

namespace Music;

/// <summary>
/// The handle of one play of a sound. It takes orders from the moment it is handed out, while its clip may still be
/// loading, and ignores them once the play is over.
/// </summary>
public sealed class AudioAction
{
    private const float GRACE_SECONDS = 1;

    private AudioSource? m_AudioSource;
    private float m_Duration;
    private float m_ClipEndTime;
    private bool m_EndlessLoop;
    private bool m_Stop;
    private bool m_Paused;

    public bool IsPlaying() => !m_Stop && m_Duration >= 0;

    public void Pause(bool pause)
    {
        if (m_Stop)
            return;

        m_Paused = pause;
        m_AudioSource?.SetPaused(pause);
    }

    public void Stop()
    {
        m_Stop = true;
        m_AudioSource?.Stop();
    }

    /// <summary>A looping sound goes on only for as long as its owner keeps calling this.</summary>
    public void KeepAlive()
    {
        if (m_EndlessLoop)
            m_Duration = m_ClipEndTime;
    }

    internal void Play(AudioController controller, AudioSource source, AudioActionSettings settings, AudioClip clip)
    {
        m_AudioSource = source;
        if (m_Stop)
            return;

        var clipSettings = settings.AudioClip.GetSettings();
        m_ClipEndTime = clip.Length * clipSettings.EndPos;
        m_Duration = m_ClipEndTime + GRACE_SECONDS;
        m_EndlessLoop = settings.Loop;

        source.Transform.SetParent(controller.Transform);
        source.Clip = clip;
        source.Loops = settings.Loop;
        source.Group = settings.MixerGroup;
        source.Volume = Math.Clamp(clipSettings.Volume, 0, 1) * Math.Clamp(settings.MasterVolume, 0, 1);
        source.Play(clip.Length * clipSettings.StartPos, m_ClipEndTime);
        source.SetPaused(m_Paused);
    }

    internal void Update(float time)
    {
        if (!m_Paused)
            m_Duration -= time;
    }

    internal AudioSource? FinishAndReturn()
    {
        Stop();
        var source = m_AudioSource;
        source?.Clip = null;
        m_AudioSource = null;
        return source;
    }
}
