namespace Orvane.Content.Sounds;

/// <summary>
/// A sound being built: voices are added into it, and in a loop a voice that runs past the end goes on at the start,
/// so that the seam is as smooth as any other moment.
/// </summary>
internal sealed class Synth
{
    public const int SAMPLE_RATE = 44100;

    public Synth(float seconds, bool loops, int channels = 1)
    {
        Loops = loops;
        Channels = [.. Enumerable.Range(0, channels).Select(_ => new float[(int)(seconds * SAMPLE_RATE)])];
    }

    public bool Loops { get; }

    public float[][] Channels { get; }

    public int Length => Channels[0].Length;

    public float Seconds => (float)Length / SAMPLE_RATE;

    /// <summary>Adds a voice that is a function of its own time, in seconds.</summary>
    /// <param name="pan">From −1, left, to 1, right; ignored in mono.</param>
    public void Add(float start, float seconds, Func<float, float> voice, float pan = 0)
    {
        var first = (int)MathF.Round(start * SAMPLE_RATE);
        var count = (int)(seconds * SAMPLE_RATE);
        var (left, right) = Channels.Length == 1 ? (1f, 0f) : (MathF.Sqrt((1 - pan) / 2), MathF.Sqrt((1 + pan) / 2));
        for (var i = 0; i < count; i++)
        {
            var frame = first + i;
            if (Loops)
                frame = (frame % Length + Length) % Length;
            else if (frame >= Length)
                break;

            var sample = voice((float)i / SAMPLE_RATE);
            Channels[0][frame] += left * sample;
            if (Channels.Length > 1)
                Channels[1][frame] += right * sample;
        }
    }

    /// <summary>Adds a signal as long as the whole sound, given frame by frame.</summary>
    public void AddEverywhere(Func<int, float> signal, int channel = 0)
    {
        for (var frame = 0; frame < Length; frame++)
            Channels[channel][frame] += signal(frame);
    }

    public float Peak => Channels.Max(channel => channel.Max(MathF.Abs));

    public float Rms => MathF.Sqrt(Channels.Average(channel => channel.Average(sample => sample * sample)));

    /// <summary>Scales the sound so that its loudest sample has this level.</summary>
    public Synth Normalised(float peak)
    {
        var gain = peak / Peak;
        foreach (var channel in Channels)
        {
            for (var i = 0; i < channel.Length; i++)
                channel[i] *= gain;
        }

        return this;
    }

    /// <summary>Fades in and out a sound that does not loop, so that it neither begins nor ends in a click.</summary>
    public Synth Faded(float inSeconds = 0.002f, float outSeconds = 0.01f)
    {
        var (fadeIn, fadeOut) = ((int)(inSeconds * SAMPLE_RATE), (int)(outSeconds * SAMPLE_RATE));
        foreach (var channel in Channels)
        {
            for (var i = 0; i < fadeIn; i++)
                channel[i] *= (float)i / fadeIn;
            for (var i = 0; i < fadeOut; i++)
                channel[^(i + 1)] *= (float)i / fadeOut;
        }

        return this;
    }

    public static float Sine(float frequency, float time) => MathF.Sin(2 * MathF.PI * frequency * time);

    /// <summary>1 at the start, and down to a thousandth after the given time.</summary>
    public static float Decay(float time, float seconds) => MathF.Exp(-6.9f * time / seconds);

    /// <summary>Rises over the attack, holds, and falls over the release at the end of the length.</summary>
    public static float Swell(float time, float length, float attack, float release)
    {
        var level = Math.Clamp(MathF.Min(time / attack, (length - time) / release), 0, 1);
        return level * level * (3 - 2 * level);
    }

    /// <summary>A sine whose frequency may change as it plays. Call the result with rising times.</summary>
    public static Func<float, float> Glide(Func<float, float> frequency)
    {
        var phase = 0.0;
        return time =>
        {
            phase += frequency(time) / SAMPLE_RATE;
            return MathF.Sin(2 * MathF.PI * (float)(phase % 1));
        };
    }

    /// <summary>The frequency of a note, numbered as MIDI numbers them: 69 is the A of 440 Hz.</summary>
    public static float Pitch(float note) => 440 * MathF.Pow(2, (note - 69) / 12);
}
