using NVorbis;

namespace Orvane.Platform.Audio;

/// <summary>A mono or stereo sound, from an Ogg Vorbis file or a 16-bit WAV file.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private readonly Lazy<short[]> m_Samples;

    /// <param name="samples">Interleaved, left before right.</param>
    public AudioClip(short[] samples, int channels, int sampleRate)
        : this(() => samples, samples.Length / channels, channels, sampleRate)
    {
    }

    private AudioClip(Func<short[]> decode, int frameCount, int channels, int sampleRate)
    {
        if (channels is not (1 or 2) || sampleRate <= 0 || frameCount <= 0)
            throw new InvalidDataException("the sound is empty, or neither mono nor stereo.");

        m_Samples = new Lazy<short[]>(decode);
        FrameCount = frameCount;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public int FrameCount { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    public ReadOnlySpan<short> Samples => m_Samples.Value;

    public static AudioClip Load(string address)
    {
        var file = ResourceStore.ReadBytes(address);
        var clip = address.EndsWith(".ogg", StringComparison.Ordinal) ? OpenVorbis(file) : WaveFile.Read(file);

        // The device's thread has no time to decode, and where nobody listens the length is all that is needed.
        if (Mixer.IsHeard)
            _ = clip.Samples;
        return clip;
    }

    private static AudioClip OpenVorbis(byte[] file)
    {
        var reader = new VorbisReader(new MemoryStream(file));
        return new AudioClip(() => Decode(reader), (int)reader.TotalSamples, reader.Channels, reader.SampleRate);
    }

    private static short[] Decode(VorbisReader reader)
    {
        using (reader)
        {
            var samples = new short[reader.TotalSamples * reader.Channels];
            var block = new float[4096];
            var filled = 0;
            while (reader.ReadSamples(block, 0, Math.Min(block.Length, samples.Length - filled)) is > 0 and var count)
            {
                // A lossy codec may overshoot full scale a little, and a cast alone would turn that into a crack.
                foreach (var sample in block.AsSpan(0, count))
                    samples[filled++] = (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);
            }

            return samples;
        }
    }
}
