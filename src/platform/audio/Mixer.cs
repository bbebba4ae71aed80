namespace Orvane.Platform.Audio;

/// <summary>
/// Adds up everything that plays. A host with a device calls <see cref="Mix"/> from any thread; on one without, the
/// sounds move along unheard, by the clock.
/// </summary>
public static class Mixer
{
    public const int SAMPLE_RATE = 44100;
    public const int CHANNELS = 2;

    // Above this level a sum is bent towards full scale, so that ten explosions at once do not crackle.
    private const float KNEE = 0.75f;

    private static readonly List<Voice> s_Voices = [];
    private static readonly Dictionary<MixerGroup, float> s_GroupVolumes = [];
    private static readonly Lock s_Lock = new();

    static Mixer() => RunState.OnReset(Reset);

    internal static bool IsHeard { get; private set; }

    public static void SetVolume(MixerGroup group, float volume)
    {
        lock (s_Lock)
            s_GroupVolumes[group] = volume;
    }

    /// <summary>Fills the buffer with the next samples, left before right.</summary>
    public static void Mix(Span<float> output)
    {
        output.Clear();
        lock (s_Lock)
        {
            foreach (var voice in s_Voices)
                voice.AddTo(output, s_GroupVolumes.GetValueOrDefault(voice.Group, 1));
        }

        foreach (ref var sample in output)
            sample = Limit(sample);
    }

    internal static Voice Start(Voice voice)
    {
        lock (s_Lock)
            s_Voices.Add(voice);
        return voice;
    }

    internal static void Advance(bool isHeard)
    {
        IsHeard = isHeard;
        lock (s_Lock)
        {
            if (!isHeard)
            {
                foreach (var voice in s_Voices)
                    voice.Skip(Time.UnscaledDeltaTime);
            }

            s_Voices.RemoveAll(static voice => voice.HasDiedAway);
        }
    }

    private static float Limit(float sample)
    {
        var excess = MathF.Abs(sample) - KNEE;
        return excess <= 0 ? sample : MathF.CopySign(KNEE + (1 - KNEE) * MathF.Tanh(excess / (1 - KNEE)), sample);
    }

    private static void Reset()
    {
        IsHeard = false;
        lock (s_Lock)
        {
            s_Voices.Clear();
            s_GroupVolumes.Clear();
        }
    }
}
