namespace Orvane.Platform.Audio;

/// <summary>One play of a section of a clip. The main thread only raises its flags; the mixer moves it along.</summary>
/// <param name="start">The first frame of the section.</param>
/// <param name="end">The frame after its last.</param>
internal sealed class Voice(AudioClip clip, int start, int end)
{
    // A sound that is cut off clicks, so every change of loudness is spread over five milliseconds.
    private const float GAIN_STEP = 1 / (0.005f * Mixer.SAMPLE_RATE);

    private double m_Position = start;
    private float? m_Gain = start == 0 ? null : 0;
    private bool m_RanOut = end <= start;

    public required bool Loops { get; init; }

    public required MixerGroup Group { get; init; }

    public float Volume { get; set; } = 1;

    public bool IsPaused { get; set; }

    public bool IsStopped { get; set; }

    public bool HasEnded => IsStopped || m_RanOut;

    public bool HasDiedAway => m_RanOut || (IsStopped && m_Gain is null or 0);

    public float Time => (float)(m_Position / clip.SampleRate);

    public void AddTo(Span<float> output, float groupVolume)
    {
        var isHeld = IsPaused || IsStopped;
        var target = isHeld ? 0 : Volume * groupVolume;
        var gain = m_Gain ?? target;
        var step = (double)clip.SampleRate / Mixer.SAMPLE_RATE;
        var samples = clip.Samples;

        for (var i = 0; i < output.Length && !m_RanOut && !(isHeld && gain == 0); i += Mixer.CHANNELS)
        {
            gain += Math.Clamp(target - gain, -GAIN_STEP, GAIN_STEP);
            output[i] += gain * Sample(samples, 0);
            output[i + 1] += gain * Sample(samples, clip.Channels - 1);
            Move(step);
        }

        m_Gain = gain;
    }

    public void Skip(float seconds)
    {
        m_Gain = 0;
        if (!IsPaused && !HasEnded)
            Move((double)seconds * clip.SampleRate);
    }

    private float Sample(ReadOnlySpan<short> samples, int channel)
    {
        var frame = Math.Min((int)m_Position, end - 1);
        var next = frame + 1 < end ? frame + 1 : Loops ? start : frame;
        var (from, to) = (samples[frame * clip.Channels + channel], samples[next * clip.Channels + channel]);
        return float.Lerp(from, to, (float)(m_Position - frame)) / short.MaxValue;
    }

    private void Move(double frames)
    {
        m_Position += frames;
        if (m_Position < end)
            return;

        if (Loops)
            m_Position = start + (m_Position - start) % (end - start);
        else
            m_RanOut = true;
    }
}
