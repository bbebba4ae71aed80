using Gui;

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
        Assert.Equal(0, game.Listen(2).Max(MathF.Abs));
    }

    private static float Level(float[] heard) => MathF.Sqrt(heard.Average(sample => sample * sample));

    /// <summary>The level of the high notes alone: the step from one sample to the next on the same side.</summary>
    private static float Hiss(float[] heard) =>
        Level([.. heard.Skip(2).Select((sample, i) => sample - heard[i])]);
}
