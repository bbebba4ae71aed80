/*
 * Plays generated tones and sound files and judges them by the samples that come out or by the
 * positions of the sources. Play spawns a source and starts it, and the run's Listen renders the
 * given seconds of output. Listening moves playback on, so the order and length of the calls
 * decide which part of a sound is heard.
 */
using Orvane.Platform.Audio;

namespace Orvane.Platform.Tests;

public sealed class MixerTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public MixerTests() => ResourceStore.Root = m_Run.Host.DataFolder;

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData(22050)]
    [InlineData(48000)]
    public void AToneKeepsItsPitchAndNeitherItsSeamNorItsEndClicks(int sampleRate)
    {
        var source = Play(Tone(sampleRate), loops: true);
        var heard = m_Run.Listen(2.3);
        source.Stop();
        // The samples of the two sides alternate, left first, so the even places are the left
        // channel.
        var left = heard.Concat(m_Run.Listen(0.1)).Where((_, i) => i % 2 == 0).ToArray();
        var steps = left.Zip(left.Skip(1)).ToArray();

        // The tone crosses zero upwards 101 times a second, and 2.3 * 101 = 232.3. A click would
        // show in the next check, as a jump between neighbouring samples.
        Assert.InRange(steps.Count(step => step.First < 0 && step.Second >= 0), 231, 233);
        Assert.InRange(steps.Max(step => MathF.Abs(step.First - step.Second)), 0, 0.01f);
        Assert.Equal(0, left[^2000..].Max(MathF.Abs));
    }

    [Fact]
    public void WithoutAListenerPositionsFollowTheClock()
    {
        var once = Play(Tone(), loops: false);
        var paused = Play(Tone(), loops: false);
        var section = Play(Tone(), loops: true);
        section.Play(from: 0.25f, to: 0.75f);
        Time.Scale = 0;

        m_Run.StepSeconds(0.5);
        paused.SetPaused(true);
        m_Run.StepSeconds(0.7);

        Assert.False(once.IsPlaying);
        Assert.Equal(0.5f, paused.Time, 0.02f);
        // 1.2 seconds have passed in a section half a second long: 0.25 + 1.2 = 1.45, and two
        // rounds of 0.5 less give 0.45.
        Assert.Equal(0.45f, section.Time, 0.02f);
    }

    [Fact]
    public void ManySoundsAtOnceStayBelowFullScale()
    {
        for (var i = 0; i < 3; i++)
            Play(Tone(), loops: false);

        // Three peaks of 0.5 would add up to 1.5, beyond full scale.
        Assert.InRange(m_Run.Listen(0.1).Max(), 0.9f, 0.9999f);
    }

    [Fact]
    public void APlaylistGoesRoundItsTracksUntilItIsMutedOrStopped()
    {
        DataFolder.Write("sounds/playlists/Calm/1.wav", WaveFile.Write(Tone(level: 0.2f)));
        DataFolder.Write("sounds/playlists/Calm/2.wav", WaveFile.Write(Tone(level: 0.4f)));

        Playlists.Start("Calm");
        Assert.Equal(0.2f, LevelAfter(0.4));
        // A second start must leave the playlist where it is. Half a second has been heard so far,
        // so the next levels are taken at 1.2 seconds, in the second track, and at 2.2, back in
        // the first. Started afresh, the playlist would still give 0.2 the first time.
        Playlists.Start("Calm");
        Assert.Equal([0.4f, 0.2f], [LevelAfter(0.7), LevelAfter(0.9)]);

        Playlists.SetMuted(true);
        Assert.Equal(0, LevelAfter(0.1));
        Playlists.SetMuted(false);
        Playlists.StopAll();
        Assert.Equal(0, LevelAfter(1));
    }

    [Fact]
    public void AStereoOggFileKeepsItsLengthAndItsSides()
    {
        ResourceStore.Root = AppContext.BaseDirectory;
        var clip = ResourceStore.Load<AudioClip>("audio/tone.ogg");
        Play(clip, loops: false);
        var frames = m_Run.Listen(1).Chunk(Mixer.CHANNELS).ToArray();

        Assert.Equal(1, clip.Length);
        Assert.Equal(0.5f, frames[^4000..^2000].Max(frame => frame[0]), 0.03f);
        Assert.Equal(0.25f, frames[^4000..^2000].Max(frame => frame[1]), 0.03f);
    }

    [Theory]
    [InlineData("cut.wav")]
    [InlineData("cut.ogg")]
    public void ADamagedSoundIsAnErrorThatNamesIt(string address)
    {
        DataFolder.Write(address, WaveFile.Write(Tone()).AsSpan(0, 100));

        Assert.Contains(address, Assert.Throws<ContentException>(() => ResourceStore.Load<AudioClip>(address)).Message);
    }

    /// <summary>One second at 101 Hz.</summary>
    private static AudioClip Tone(int sampleRate = 8000, float level = 0.5f)
    {
        // The second holds 101 whole cycles, so a loop runs from the end into the start without a
        // jump.
        var wave = Enumerable.Range(0, sampleRate).Select(i => level * Math.Sin(Math.Tau * 101 * i / sampleRate));
        return new AudioClip([.. wave.Select(sample => (short)(sample * short.MaxValue))], channels: 1, sampleRate);
    }

    private static AudioSource Play(AudioClip clip, bool loops)
    {
        var source = SceneObject.Spawn("Source").AddComponent(new AudioSource { Clip = clip, Loops = loops });
        source.Play();
        return source;
    }

    private float LevelAfter(double seconds)
    {
        m_Run.Listen(seconds);
        // A tenth of a second holds about ten cycles of the tone, enough to meet its peak, and
        // rounding takes off the small rest.
        return MathF.Round(m_Run.Listen(0.1).Max(), 2);
    }
}
