namespace Orvane.Content.Sounds;

/// <summary>
/// The short sounds of play. The painting sounds are loops that the game holds for as long as a finger paints; each
/// family of materials has its own, from the grains of a powder to the bubbles of a liquid.
/// </summary>
internal static class EffectSounds
{
    public static Synth Button()
    {
        var sound = new Synth(0.09f, loops: false);
        var tone = Synth.Glide(time => float.Lerp(1250, 820, MathF.Min(1, time / 0.03f)));
        sound.Add(0, 0.09f, time => tone(time) * Synth.Decay(time, 0.06f));
        sound.Add(0, 0.09f, time => 0.3f * Synth.Sine(2460, time) * Synth.Decay(time, 0.02f));
        return sound.Normalised(0.45f).Faded(0.001f);
    }

    /// <summary>Grains trickling onto each other.</summary>
    public static Synth PaintPowder()
    {
        var sound = new Synth(1.2f, loops: true);
        var noise = new Noise(11);
        for (var grain = 0; grain < 420; grain++)
        {
            var (start, level) = (noise.Between(0, sound.Seconds), noise.Between(0.2f, 1));
            var length = noise.Between(0.002f, 0.006f);
            sound.Add(start, length, time => level * noise.Next() * Synth.Swell(time, length, 0.0005f, length / 2));
        }

        Filter.BandPass(4200, 0.8f).RunLooped(sound.Channels[0]);
        AddWash(sound, seed: 12, level: 0.02f, Filter.BandPass(2500, 0.6f));
        return sound.Normalised(0.4f);
    }

    /// <summary>Bubbles that rise in pitch as they form, over a low wash.</summary>
    public static Synth PaintLiquid()
    {
        var sound = new Synth(1.6f, loops: true);
        var noise = new Noise(21);
        for (var bubble = 0; bubble < 34; bubble++)
        {
            var (start, level) = (noise.Between(0, sound.Seconds), noise.Between(0.3f, 1));
            var (pitch, length) = (noise.Between(320, 900), noise.Between(0.03f, 0.07f));
            var tone = Synth.Glide(time => pitch * (1 + 2.5f * time));
            sound.Add(start, length, time => level * tone(time) * Synth.Swell(time, length, 0.003f, length * 0.8f));
        }

        AddWash(sound, seed: 22, level: 0.04f, Filter.LowPass(650));
        return sound.Normalised(0.4f);
    }

    /// <summary>A soft roar with embers cracking in it.</summary>
    public static Synth PaintFire()
    {
        var sound = new Synth(1.4f, loops: true);
        var noise = new Noise(31);
        var crackles = new float[sound.Length];
        for (var crackle = 0; crackle < 46; crackle++)
        {
            var frame = (int)noise.Between(0, sound.Length - 1);
            crackles[frame] += noise.Between(0.3f, 1) * (noise.Next() > 0 ? 1 : -1);
        }

        Filter.BandPass(3000, 1.2f).RunLooped(crackles);
        sound.AddEverywhere(frame => 6 * crackles[frame]);
        AddWash(sound, seed: 32, level: 0.15f, Filter.LowPass(420));
        return sound.Normalised(0.4f);
    }

    /// <summary>Air that breathes out and in.</summary>
    public static Synth PaintGas()
    {
        var sound = new Synth(2, loops: true);
        AddWash(sound, seed: 41, level: 1, Filter.BandPass(1400, 0.7f));
        Breathe(sound, depth: 0.25f, cycles: 2, MathF.Cos);
        return sound.Normalised(0.3f);
    }

    /// <summary>Blocks that are set down one by one, with a little scrape between them.</summary>
    public static Synth PaintSolid()
    {
        var sound = new Synth(1.0f, loops: true);
        var noise = new Noise(51);
        const int TAPS = 10;
        for (var tap = 0; tap < TAPS; tap++)
        {
            var start = (tap + noise.Between(-0.2f, 0.2f)) / TAPS * sound.Seconds;
            var (pitch, level) = (noise.Between(190, 300), noise.Between(0.6f, 1));
            sound.Add(start, 0.09f, time => level * Synth.Sine(pitch, time) * Synth.Decay(time, 0.07f));
            sound.Add(start, 0.01f, time => 0.4f * level * noise.Next() * Synth.Decay(time, 0.01f));
        }

        Filter.LowPass(2500).RunLooped(sound.Channels[0]);
        AddWash(sound, seed: 52, level: 0.012f, Filter.BandPass(900, 1));
        return sound.Normalised(0.4f);
    }

    /// <summary>A light sweep, like a brush over paper.</summary>
    public static Synth PaintErase()
    {
        var sound = new Synth(1.5f, loops: true);
        AddWash(sound, seed: 61, level: 1, Filter.BandPass(3200, 0.9f));
        Breathe(sound, depth: 0.3f, cycles: 3, MathF.Sin);
        return sound.Normalised(0.25f);
    }

    /// <summary>A bomb that lands with a short whistle and a thud.</summary>
    public static Synth BombDrop()
    {
        var sound = new Synth(0.45f, loops: false);
        var whistle = Synth.Glide(time => float.Lerp(1500, 700, time / 0.16f));
        sound.Add(0, 0.16f, time => 0.25f * whistle(time) * Synth.Swell(time, 0.16f, 0.02f, 0.06f));
        var thud = Synth.Glide(time => float.Lerp(150, 55, MathF.Min(1, time / 0.12f)));
        sound.Add(0.15f, 0.3f, time => thud(time) * Synth.Decay(time, 0.25f));
        var noise = new Noise(71);
        sound.Add(0.15f, 0.03f, time => 0.3f * noise.Next() * Synth.Decay(time, 0.03f));
        return sound.Normalised(0.5f).Faded();
    }

    /// <summary>A creature that bounces once as it lands.</summary>
    public static Synth CreatureDrop()
    {
        var sound = new Synth(0.32f, loops: false);
        var boing = Synth.Glide(time =>
            330 + 260 * MathF.Sin(MathF.PI * MathF.Min(1, time / 0.22f)) + 12 * Synth.Sine(28, time));
        sound.Add(0, 0.32f, time => boing(time) * Synth.Swell(time, 0.32f, 0.005f, 0.2f));
        return sound.Normalised(0.25f).Faded();
    }

    public static Synth Explosion() => Blast(seconds: 1.8f, brightness: 4500, depth: 58, seed: 81);

    /// <summary>For the fragments of a cluster: shorter and brighter.</summary>
    public static Synth SmallExplosion() => Blast(seconds: 0.8f, brightness: 6500, depth: 90, seed: 82);

    /// <summary>A burst that leaves ice behind: a crack, then a glittering ring.</summary>
    public static Synth FrostBurst()
    {
        var sound = Blast(seconds: 1.4f, brightness: 5000, depth: 70, seed: 91);
        var noise = new Noise(92);
        for (var glint = 0; glint < 18; glint++)
        {
            var (start, pitch) = (noise.Between(0.02f, 0.6f), noise.Between(2200, 5200));
            sound.Add(start, 0.6f, time => 0.12f * Synth.Sine(pitch, time) * Synth.Decay(time, 0.5f));
        }

        return sound.Normalised(0.6f).Faded();
    }

    /// <summary>A creature's end: a short call that falls away.</summary>
    public static Synth CreatureDeath()
    {
        var sound = new Synth(0.6f, loops: false);
        var call = Synth.Glide(time => 720 * MathF.Pow(0.2f, time / 0.5f) * (1 + 0.04f * Synth.Sine(18, time)));
        var octave = Synth.Glide(time => 1440 * MathF.Pow(0.2f, time / 0.5f));
        sound.Add(0, 0.6f, time => (call(time) + 0.25f * octave(time)) * Synth.Swell(time, 0.6f, 0.01f, 0.35f));
        return sound.Normalised(0.25f).Faded();
    }

    /// <summary>Noise whose brightness falls as it fades, over a thump that drops in pitch.</summary>
    private static Synth Blast(float seconds, float brightness, float depth, uint seed)
    {
        var sound = new Synth(seconds, loops: false);
        var noise = new Noise(seed);
        var (low, high) = (0f, 0f);
        sound.Add(0, seconds, time =>
        {
            // A one-pole filter whose corner glides down from bright to dull.
            var corner = brightness * MathF.Exp(-4 * time / seconds) + 120;
            var weight = 1 - MathF.Exp(-2 * MathF.PI * corner / Synth.SAMPLE_RATE);
            low += weight * (noise.Next() - low);
            high += weight * (low - high);
            return high * Synth.Swell(time, seconds, 0.004f, seconds * 0.9f);
        });
        var normal = sound.Peak;
        var thump = Synth.Glide(time => depth * MathF.Pow(0.6f, time / 0.3f));
        var thumpSeconds = seconds * 0.6f;
        sound.Add(0, thumpSeconds, time =>
            normal * 1.4f * thump(time) * Synth.Swell(time, thumpSeconds, 0.006f, seconds * 0.5f));
        return sound.Normalised(0.6f).Faded();
    }

    /// <summary>Swells and fades the loop a whole number of times, so that its seam stays smooth.</summary>
    private static void Breathe(Synth sound, float depth, int cycles, Func<float, float> wave)
    {
        var seconds = sound.Seconds;
        for (var i = 0; i < sound.Length; i++)
            sound.Channels[0][i] *= 1 - depth + depth * wave(2 * MathF.PI * cycles * i / Synth.SAMPLE_RATE / seconds);
    }

    /// <summary>Adds filtered noise under the whole loop.</summary>
    private static void AddWash(Synth sound, uint seed, float level, Filter filter)
    {
        var noise = new Noise(seed);
        var wash = new float[sound.Length];
        for (var i = 0; i < wash.Length; i++)
            wash[i] = noise.Next();
        filter.RunLooped(wash);
        var scale = level / MathF.Sqrt(wash.Average(sample => sample * sample));
        sound.AddEverywhere(frame => scale * wash[frame]);
    }
}
