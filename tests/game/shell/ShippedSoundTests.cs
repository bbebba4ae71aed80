/*
 * Measures the shipped audio itself instead of playing it. The constructor loads the settings,
 * from which the tests take the sound ids of the tools and the addresses of the clips; the music
 * is listed straight from the resources. Peak and AssertSeamless then work on the raw 16-bit
 * samples, which are interleaved by channel, to judge loudness and the joint of a loop.
 */
using Haldmere.Settings;
using Music;
using Orvane.Platform.Audio;

namespace Orvane.Game.Tests;

/// <summary>The sounds and the music that the game ships, as a player will hear them.</summary>
public sealed class ShippedSoundTests : IDisposable
{
    // What the game mixes on top of a sound must still fit below full scale.
    private const float HEADROOM = 0.7f;

    private readonly HeadlessRun m_Run = new(program: typeof(AudioManager).Assembly);

    /// <summary>
    /// Field initializers run before this body, so m_Run is already in place when the settings are
    /// loaded.
    /// </summary>
    public ShippedSoundTests() => SettingsManagerBase.LoadSetting<SettingsManager>();

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void EveryToolThatAPlayerCanPickHasItsSounds()
    {
        // The eraser is added by hand because it needs a touch sound whether or not it is marked
        // as visible for the player.
        var eraser = SettingsManager.Materials.ZeroMaterial.RequireSettings();
        var materials = SettingsManager.Materials.All.Where(tool => tool.VisibleForPlayer || tool == eraser);
        var bombs = SettingsManager.Bombs.All.Where(bomb => bomb.VisibleForPlayer);
        var creatures = SettingsManager.Creatures.All.Where(creature => creature.VisibleForPlayer);

        Assert.All(materials, material => Assert.True(Sounds(material.TouchSoundId), material.Name));
        Assert.All(bombs, bomb => Assert.True(Sounds(bomb.DropSoundId) && Sounds(bomb.ExplosionSoundId), bomb.Name));
        Assert.All(creatures, creature =>
            Assert.True(Sounds(creature.DropSoundId) && Sounds(creature.KillSoundId), creature.Name));
        Assert.True(Sounds(SettingsManager.AudioSettings.ButtonSoundId));
        // Without looping actions, the seam check in the test of the clips would pass with nothing
        // to look at.
        Assert.True(SettingsManager.AudioSettings.GetAllActions().Where(action => action.Loop).Count() > 3);

        static bool Sounds(AudioActionSettingsId id) => !id.IsNone && id.GetSettings().Enabled;
    }

    [Fact]
    public void NoSoundClipsAndEveryLoopJoinsWithoutAClick()
    {
        foreach (var action in SettingsManager.AudioSettings.GetAllActions())
        {
            var clip = Load(action.AudioClip.GetSettings().AudioClipSource.Address);
            var name = action.Name;
            // The lower bound catches a clip that is silent or nearly so.
            Assert.True(Peak(clip) is > 0.1f and < HEADROOM, $"{name} peaks at {Peak(clip)}");
            if (action.Loop)
                AssertSeamless(clip, name);
        }
    }

    [Fact]
    public void TheMusicRunsForAMinuteOrMoreSoftlyAndEvenlyAndGoesRoundWithoutAClick()
    {
        var tracks = ResourceStore.List("sounds/playlists/Music", ".ogg");
        Assert.NotEmpty(tracks);
        foreach (var track in tracks)
        {
            var clip = Load(track);
            Assert.InRange(clip.Length, 60, 180);
            Assert.InRange(Peak(clip), 0.2f, 0.5f);

            // Two seconds of interleaved samples: at 44100 Hz in stereo that is 2 * 44100 * 2 =
            // 176400. The shorter rest at the end is dropped, as its level would not compare
            // fairly with the others.
            var window = 2 * clip.SampleRate * clip.Channels;
            var levels = clip.Samples.ToArray().Chunk(window).Where(chunk => chunk.Length == window)
                .Select(chunk => MathF.Sqrt(chunk.Average(sample => (float)sample * sample)) / short.MaxValue)
                .ToArray();
            Assert.InRange(levels.Average(), 0.04f, 0.15f);
            // The loudest window must stay below twice the level of the quietest. A silent window
            // fails as well, because dividing by zero gives infinity or NaN, and neither is less
            // than 2.
            Assert.True(levels.Max() / levels.Min() < 2, $"its level runs from {levels.Min()} to {levels.Max()}");
            AssertSeamless(clip, track);
        }
    }

    private static AudioClip Load(string address) => ResourceStore.Load<AudioClip>(address);

    private static float Peak(AudioClip clip)
    {
        var peak = 0;
        // The cast to int matters: the absolute value of -32768 does not fit into a short, and
        // Math.Abs would throw.
        foreach (var sample in clip.Samples)
            peak = Math.Max(peak, Math.Abs((int)sample));
        return (float)peak / short.MaxValue;
    }

    /// <summary>The step from the last frame back to the first is no bigger than nearly all the others.</summary>
    private static void AssertSeamless(AudioClip clip, string name)
    {
        var samples = clip.Samples;
        for (var channel = 0; channel < clip.Channels; channel++)
        {
            var steps = new List<int>();
            for (var frame = 1; frame < clip.FrameCount; frame++)
            {
                // In stereo, frame 1 of channel 1 is sample 3, and its predecessor in the same
                // channel is sample 1.
                var at = frame * clip.Channels + channel;
                steps.Add(Math.Abs(samples[at] - samples[at - clip.Channels]));
            }
            steps.Sort();

            var seam = Math.Abs(samples[channel] - samples[(clip.FrameCount - 1) * clip.Channels + channel]);
            // Of 1000 sorted steps this takes number 990, counted from zero, so a few rare jumps
            // inside the clip cannot excuse a click at the seam. The clip needs at least two
            // frames, or there is no step to take.
            var usual = steps[(int)(steps.Count * 0.99)];
            Assert.True(seam <= usual, $"{name} steps by {seam} at its seam, elsewhere mostly by {usual} or less");
        }
    }
}
