/*
 * Checks the points that the sampler spreads over a rectangle: their spacing, how well they cover
 * it, and the new set after a Reset.
 */
namespace Orvane.Gameplay.Tests;

public sealed class PoissonDiscSamplerTests
{
    private const float WIDTH = 120;
    private const float HEIGHT = 70;
    private const float RADIUS = 6;

    [Fact]
    public void PointsKeepTheirDistanceFillTheRectangleAndStartAnewAfterAReset()
    {
        var sampler = new PoissonDiscSampler(WIDTH, HEIGHT, RADIUS);
        var first = sampler.Samples().ToArray();
        // The ToArray above has used the sampler up, and it gives no more points until Reset.
        Assert.Empty(sampler.Samples());

        Assert.All(first, point => Assert.True(point is { X: >= 0 and < WIDTH, Y: >= 0 and < HEIGHT }, $"{point}"));
        // Compares each point only with later ones, so a pair is measured once and no point with
        // itself.
        Assert.All(
            first.SelectMany((a, i) => first[(i + 1)..].Select(b => Vector2.Distance(a, b))),
            distance => Assert.True(distance >= RADIUS));

        // No spot is left that could take a point of its own.
        for (var x = 0f; x < WIDTH; x++)
        {
            for (var y = 0f; y < HEIGHT; y++)
                Assert.Contains(first, point => Vector2.Distance(point, new Vector2(x, y)) < 2 * RADIUS);
        }

        sampler.Reset();
        Assert.NotEqual(first, sampler.Samples().ToArray());
    }
}
