namespace Orvane.Platform.Audio;

/// <summary>Plays one clip at a time, with the settings it has when the play begins. Disabling it stops it.</summary>
public sealed class AudioSource : Component
{
    private Voice? m_Voice;

    public AudioClip? Clip { get; set; }

    public bool Loops { get; set; }

    public float Volume { get; set; } = 1;

    public MixerGroup Group { get; set; }

    /// <summary>False while it is paused.</summary>
    public bool IsPlaying => m_Voice is { HasEnded: false, IsPaused: false };

    /// <summary>Seconds into the clip; 0 once the play has ended.</summary>
    public float Time => m_Voice is { HasEnded: false } ? m_Voice.Time : 0;

    /// <summary>Plays or loops the clip between two times, in seconds.</summary>
    public void Play(float from = 0, float to = float.PositiveInfinity)
    {
        Stop();
        if (Clip is not { } clip)
            return;

        int FrameAt(float time) => (int)Math.Clamp(Math.Round((double)time * clip.SampleRate), 0, clip.FrameCount);

        var voice = new Voice(clip, FrameAt(from), FrameAt(to)) { Loops = Loops, Group = Group, Volume = Volume };
        m_Voice = Mixer.Start(voice);
    }

    public void SetPaused(bool paused) => m_Voice?.IsPaused = paused;

    public void Stop()
    {
        m_Voice?.IsStopped = true;
        m_Voice = null;
    }

    protected override void OnDisable() => Stop();
}
