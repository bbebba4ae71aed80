/*
 * Checks where and how often effects appear for the marks in a grid. The tests write effect ids
 * into m_Marks, and Search passes them with a frame time to the finder and returns the spots it
 * found. The finder keeps state between searches, so the order of calls within a test matters.
 */
namespace Orvane.Gameplay.Tests;

public sealed class EffectSpotFinderTests
{
    private const float FRAME = 0.01f;

    private readonly byte[] m_Marks = new byte[ParticleGrid.CELL_COUNT];
    private readonly EffectSpotFinder m_Finder;
    /// <summary>
    /// Seeded before the constructor hands it to the finder by reference. Searches advance the same
    /// generator, so the field cannot be readonly.
    /// </summary>
    private XorShift m_Random = XorShift.Seeded(1);

    public EffectSpotFinderTests() => m_Finder = new EffectSpotFinder(ref m_Random);

    /// <summary>
    /// 20 marks are too few and 21 are enough. With 30 marks each, effect 3 wins the tie although
    /// the fives are laid first.
    /// </summary>
    [Theory]
    [InlineData(20, 0, 0)]
    [InlineData(20, 20, 0)]
    [InlineData(21, 0, 5)]
    [InlineData(31, 30, 5)]
    [InlineData(30, 30, 3)]
    public void TheCommonestEffectOfAWindowWinsIfItHasEnoughMarks(int fives, int threes, byte winner)
    {
        MarkCorner(fives, threes);

        var spot = new EffectCandidate { EffectId = winner, Xpos = 6, Ypos = 6, Time = -FRAME };
        Assert.Equal(winner == 0 ? [] : [spot], Search());
        Assert.Empty(Search());
    }

    [Fact]
    public void ASpotRestsBetweenItsEffects()
    {
        // The filter marks and searches as a side effect. ToArray runs it once per frame; without
        // it, each later use of frames would search all over again.
        var frames = Enumerable.Range(0, 300).Where(_ =>
        {
            MarkCorner(fives: 40, threes: 0);
            return Search().Length > 0;
        }).ToArray();

        // 300 frames are 3 seconds, so rests of 0.3 to 0.61 seconds leave room for 5 to 10
        // effects.
        Assert.InRange(frames.Length, 5, 10);
        Assert.All(frames.Zip(frames[1..]), pair => Assert.InRange((pair.Second - pair.First) * FRAME, 0.3f, 0.61f));
    }

    [Fact]
    public void ALargeFireGetsEightEffectsAFrameAllOverIt()
    {
        var spots = new List<EffectCandidate>();
        for (var frame = 0; frame < 10; frame++)
        {
            Array.Fill(m_Marks, (byte)1);
            spots.AddRange(Search());
        }

        // Eight effects in each of ten frames make 80, with no position used twice. Blocks of 90 ×
        // 80 cells divide the grid into 2 × 4, and each of the eight must have had an effect.
        Assert.Equal(80, spots.DistinctBy(spot => (spot.Xpos, spot.Ypos)).Count());
        Assert.Equal(8, spots.DistinctBy(spot => (spot.Xpos / 90, spot.Ypos / 80)).Count());
    }

    /// <summary>Marks cells that only the lower left window sees.</summary>
    private void MarkCorner(int fives, int threes)
    {
        // Lays the marks in rows of nine from the corner, fives first; the largest case, 61 marks,
        // ends in the seventh row.
        for (var i = 0; i < fives + threes; i++)
            m_Marks[ParticleGrid.IndexOf(i % 9, i / 9)] = (byte)(i < fives ? 5 : 3);
    }

    private EffectCandidate[] Search()
    {
        m_Finder.Search(m_Marks, FRAME, ref m_Random);
        // Entries with effect 0 are slots without a spawn.
        return [.. m_Finder.Spawns.ToArray().Where(spawn => spawn.EffectId != 0)];
    }
}
