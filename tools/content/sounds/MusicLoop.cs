namespace Orvane.Content.Sounds;

/// <summary>
/// The music: a slow round of eight chords under a few bell notes, 64 seconds long and made to loop. Every voice that
/// rings past the end rings on at the start, so the round never audibly begins again.
/// </summary>
internal static class MusicLoop
{
    private const float BEAT = 1;
    private const int BEATS_PER_CHORD = 8;

    // Each chord from its root up, as MIDI note numbers: a calm walk in D major that comes home at the end.
    private static readonly int[][] s_Chords =
    [
        [50, 57, 61, 64, 66],
        [47, 54, 57, 62, 66],
        [43, 50, 54, 59, 62],
        [45, 52, 57, 59, 64],
        [42, 49, 54, 57, 61],
        [47, 54, 57, 61, 62],
        [40, 47, 55, 59, 62],
        [45, 52, 55, 59, 64],
    ];

    // When the bells ring within a chord, in beats, and which step of the scale each takes.
    private static readonly (float Beat, int Step)[] s_Phrase = [(0, 4), (1.5f, 2), (3, 3), (5, 1), (6.5f, 2)];
    private static readonly int[] s_Scale = [74, 76, 78, 81, 83, 86, 88];

    public static Synth Build()
    {
        var length = s_Chords.Length * BEATS_PER_CHORD * BEAT;
        var music = new Synth(length, loops: true, channels: 2);
        var noise = new Noise(101);
        for (var index = 0; index < s_Chords.Length; index++)
        {
            var start = index * BEATS_PER_CHORD * BEAT;
            AddPad(music, start, s_Chords[index]);
            AddBass(music, start, s_Chords[index][0] - 12);
            AddBells(music, start, s_Chords[index], noise);
        }

        AddEcho(music, seconds: 0.75f, feedback: 0.35f);
        return music.Normalised(0.35f);
    }

    /// <summary>Held notes that swell in and overlap the next chord, each a little detuned for warmth.</summary>
    private static void AddPad(Synth music, float start, int[] chord)
    {
        var seconds = BEATS_PER_CHORD * BEAT + 3;
        for (var voice = 0; voice < chord.Length; voice++)
        {
            var frequency = Synth.Pitch(chord[voice]);
            var pan = voice % 2 == 0 ? -0.4f : 0.4f;
            var level = 0.16f / (1 + voice * 0.15f);
            music.Add(start - 1, seconds, time => level * Synth.Swell(time, seconds, 2.5f, 3.5f)
                * (Synth.Sine(frequency * 0.998f, time) + Synth.Sine(frequency * 1.002f, time)
                    + 0.25f * Synth.Sine(frequency * 2, time) + 0.08f * Synth.Sine(frequency * 3, time)), pan);
        }
    }

    private static void AddBass(Synth music, float start, int note)
    {
        var frequency = Synth.Pitch(note);
        for (var beat = 0; beat < BEATS_PER_CHORD; beat += 4)
        {
            music.Add(start + beat * BEAT, 5, time => 0.3f * Synth.Swell(time, 5, 0.08f, 4.5f)
                * (Synth.Sine(frequency, time) + 0.2f * Synth.Sine(frequency * 2, time)));
        }
    }

    /// <summary>Soft bells on the notes of the scale that suit the chord, each one placed a little apart.</summary>
    private static void AddBells(Synth music, float start, int[] chord, Noise noise)
    {
        foreach (var (beat, step) in s_Phrase)
        {
            var note = Nearest(s_Scale[step], chord);
            var frequency = Synth.Pitch(note);
            var level = noise.Between(0.08f, 0.12f);
            music.Add(start + beat * BEAT, 4, time =>
                level * Synth.Swell(time, 4, 0.012f, 3.9f) * Synth.Decay(time, 3.2f)
                * (Synth.Sine(frequency, time) + 0.3f * Synth.Sine(frequency * 2.01f, time) * Synth.Decay(time, 0.8f)),
                noise.Between(-0.6f, 0.6f));
        }
    }

    /// <summary>The note itself when the chord holds its pitch class, else the nearest one that it holds.</summary>
    private static int Nearest(int note, int[] chord)
    {
        for (var distance = 0; ; distance++)
        {
            foreach (var candidate in new[] { note - distance, note + distance })
            {
                if (chord.Any(tone => (tone - candidate) % 12 == 0))
                    return candidate;
            }
        }
    }

    /// <summary>A ping-pong echo; as the music loops, so do its echoes.</summary>
    private static void AddEcho(Synth music, float seconds, float feedback)
    {
        var delay = (int)(seconds * Synth.SAMPLE_RATE);
        var (left, right) = (music.Channels[0], music.Channels[1]);
        var (dryLeft, dryRight) = ((float[])left.Clone(), (float[])right.Clone());
        var length = music.Length;
        for (var turn = 0; turn < 2; turn++)
        {
            for (var i = 0; i < length; i++)
            {
                var from = (i - delay + length) % length;
                left[i] = dryLeft[i] + feedback * right[from];
                right[i] = dryRight[i] + feedback * left[from];
            }
        }
    }
}
