/*
 * Walks a fixed table of named build functions, and for each one synthesises the samples, encodes
 * them and writes the result to the content before the next begins. Encoding interleaves the
 * channels as 16-bit samples, wraps them as a wave file in memory and pipes that through an oggenc
 * process, so no temporary file is needed. A failure to start or a non-zero exit code throws and
 * ends the run, leaving the sounds already written in place.
 */
using System.Diagnostics;
using Orvane.Platform.Audio;

namespace Orvane.Content.Sounds;

/// <summary>
/// Synthesises the game's sounds and music and stores them as Ogg Vorbis. The encoding is left to oggenc, which
/// Debian's vorbis-tools provides; its fixed stream numbers keep the files the same from one rebuild to the next.
/// </summary>
internal static class SoundGenerator
{
    private const string FOLDER = "sounds/";

    /// <summary>
    /// An entry's place sets its stream number, from 1 for the button to 14 for the music, so
    /// inserting or reordering entries changes the encoded bytes of those that move.
    /// </summary>
    private static readonly (string Name, Func<Synth> Build)[] s_Sounds =
    [
        ("button", EffectSounds.Button),
        ("paint_powder", EffectSounds.PaintPowder),
        ("paint_liquid", EffectSounds.PaintLiquid),
        ("paint_fire", EffectSounds.PaintFire),
        ("paint_gas", EffectSounds.PaintGas),
        ("paint_solid", EffectSounds.PaintSolid),
        ("paint_erase", EffectSounds.PaintErase),
        ("bomb_drop", EffectSounds.BombDrop),
        ("creature_drop", EffectSounds.CreatureDrop),
        ("explosion", EffectSounds.Explosion),
        ("explosion_small", EffectSounds.SmallExplosion),
        ("frost_burst", EffectSounds.FrostBurst),
        ("creature_death", EffectSounds.CreatureDeath),
        ("playlists/Music/calm_round", MusicLoop.Build),
    ];

    public static void Run()
    {
        for (var index = 0; index < s_Sounds.Length; index++)
        {
            var (name, build) = s_Sounds[index];
            var sound = build();
            Repository.WriteContent($"{FOLDER}{name}.ogg", Encode(sound, serial: index + 1));
            Console.WriteLine($"  {name}: {sound.Seconds:0.00} s, peak {sound.Peak:0.00}, level {sound.Rms:0.000}");
        }
    }

    private static byte[] Encode(Synth sound, int serial)
    {
        var channels = sound.Channels;
        var samples = new short[sound.Length * channels.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            // Interleaves frame by frame: in stereo, i = 5 takes frame 2 of channel 1, the right.
            var sample = channels[i % channels.Length][i / channels.Length];
            // Clamping first keeps the cast in range: 1 becomes 32767 and −1 becomes −32767.
            samples[i] = (short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue);
        }
        var wave = WaveFile.Write(new AudioClip(samples, channels.Length, Synth.SAMPLE_RATE));

        var start = new ProcessStartInfo("oggenc", ["--quiet", "--quality=4", $"--serial={serial}", "-o", "-", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        };
        using var encoder = Process.Start(start)
            ?? throw new InvalidOperationException("oggenc did not start: install vorbis-tools.");
        var output = new MemoryStream();
        // Reading must start before the write: otherwise oggenc could block on a full output pipe,
        // stop taking input, and leave both processes waiting.
        var reading = encoder.StandardOutput.BaseStream.CopyToAsync(output);
        encoder.StandardInput.BaseStream.Write(wave);
        // Closing the input marks its end; without that oggenc would wait for more and the read
        // would never finish.
        encoder.StandardInput.Close();
        reading.Wait();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new InvalidOperationException($"oggenc failed with code {encoder.ExitCode}.");
        return output.ToArray();
    }
}
