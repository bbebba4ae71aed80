/*
 * Records the game's sound output and judges it by numbers: Level gives the loudness of a
 * recording and Hiss that of its high notes, which tells painting from music. One test compares
 * recordings made before, during and after a press; the other mutes the music and counts the
 * bursts a bomb makes.
 */
using Gui;
using Orvane.Platform.Audio;

namespace Orvane.Playthroughs;

public sealed class SoundTests
{
    [Fact]
    public void MusicPlaysPaintingIsHeardWhileTheFingerIsDownAndMutingBothLeavesSilence()
    {
        using var game = Playthrough.OnNewCanvas();
        var music = game.Listen(2);
        game.Press(Playthrough.Cell(90, 200));
        var painting = game.Listen(2);
        var afterwards = game.Release(Playthrough.Cell(90, 200)).Wait(0.1).Listen(2);

        Assert.InRange(Level(music), 0.03f, 0.2f);
        Assert.True(Hiss(painting) > 3 * Hiss(music), $"painting hisses at {Hiss(painting)}, music at {Hiss(music)}");
        Assert.True(Hiss(afterwards) < 1.5f * Hiss(music), $"after painting the hiss is {Hiss(afterwards)}");

        game.Tap("Options").At<OptionsScreen>().Tap("Music").Tap("Sounds").Back().At<SimulationScreen>();
        game.Press(Playthrough.Cell(90, 100));
        // The finger is down, so painting would be heard if the sounds were still on.
        Assert.Equal(0, game.Listen(2).Max(MathF.Abs));
    }

    [Theory]
    [InlineData("Plain")]
    [InlineData("Frost")]
    public void ABombIsHeardAsItFallsAndAsItBlows(string bomb)
    {
        using var game = Playthrough.OnNewCanvas();
        game.Tap("Options").At<OptionsScreen>().Tap("Music").Back().At<SimulationScreen>().Pick(bomb);
        // Silence here means that everything recorded next comes from the bomb.
        Assert.Equal(0, game.Listen(0.5).Max(MathF.Abs));

        var heard = game.Tap(Playthrough.Cell(90, 250)).Listen(6);
        var tenths = heard.Chunk(Mixer.SAMPLE_RATE / 10 * Mixer.CHANNELS).Select(Level).ToArray();
        // A burst begins where a tenth is above 0.01 and the one before is not: 0, 0.2, 0.1, 0,
        // 0.3 has two.
        var bursts = tenths.Where((level, i) => level > 0.01f && (i == 0 || tenths[i - 1] <= 0.01f));

        Assert.True(bursts.Count() == 2, $"the tenths of a second are at {string.Join(", ", tenths)}");
        Assert.InRange(tenths.Max(), 0.1f, 0.5f);
    }

    /// <summary>
    /// The root mean square, so 0.3 and -0.3 give 0.3. An empty recording makes Average throw.
    /// </summary>
    private static float Level(float[] heard) => MathF.Sqrt(heard.Average(sample => sample * sample));

    /// <summary>The level of the high notes alone: the step from one sample to the next on the same side.</summary>
    private static float Hiss(float[] heard) =>
        Level([.. heard.Skip(2).Select((sample, i) => sample - heard[i])]);
}
