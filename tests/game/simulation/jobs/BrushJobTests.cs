/*
 * Checks what one brush stroke does to a grid: the cells it covers, the materials it may replace,
 * the state of fresh particles and the thinning by noise. Each case builds its own world, runs a
 * single BrushJob on its grid and tables, and reads the grid with no simulation step in between,
 * so the results show the stroke alone.
 */
using Haldmere.Settings;
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class BrushJobTests
{
    private static readonly MaterialSettings s_Sand = Reference.Material("Sand");

    /// <summary>
    /// Radius 2 covers dx² + dy² &lt;= 4, which is 13 cells. From x = 10 to 20 the rows hold 15, 2
    /// × 13 and 2 × 11 cells, 63 in all; excluding the start point costs 9 of them. At y = 0 only
    /// the 3 + 1 cells above the border row are left, and at x = 180 only the one at x = 178.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 10, false, 13)]
    [InlineData(10, 20, 10, false, 63)]
    [InlineData(10, 20, 10, true, 54)]
    [InlineData(10, 10, 0, false, 4)]
    [InlineData(180, 180, 160, false, 1)]
    [InlineData(-50, -40, 400, false, 0)]
    public void AStrokeCoversTheCellsWithinItsRadius(int fromX, int toX, int y, bool excludeStart, int painted)
    {
        var world = Reference.World();

        new BrushJob(new(fromX, y), new(toX, y), s_Sand, 2) { ExcludeStartPoint = excludeStart }
            .Execute(world.Grid, world.Tables);

        Assert.Equal(painted, world.Grid.Count(Reference.Id("Sand")));
        world.Grid.AssertSound();
    }

    [Theory]
    [InlineData(false, "Stone")]
    [InlineData(true, "Sand")]
    public void OnlyAnOverridingMaterialPaintsOverOthersAndNoneOverAWall(bool canOverride, string outcome)
    {
        var world = Reference.World(new Fill("Stone", 2, 1, 1, 1), new Fill("Wall", 1, 1, 1, 1));
        var material = new MaterialSettings { MaterialId = s_Sand.MaterialId, CanOverride = canOverride };

        // Radius 3 around the wall also reaches the stone one cell to its right.
        new BrushJob(new(1, 1), new(1, 1), material, 3).Execute(world.Grid, world.Tables);

        Assert.Equal(Reference.Id(outcome), world.Grid[2, 1].MaterialId);
        Assert.Equal(MaterialIds.WALL, world.Grid[1, 1].MaterialId);
        world.Grid.AssertSound();
    }

    [Fact]
    public void PaintedEmittersAreFreshAndOutOfStep()
    {
        var world = Reference.World();
        var ember = Reference.Material("Ember");

        new BrushJob(new(5, 3), new(10, 3), ember, 0).Execute(world.Grid, world.Tables);

        Assert.Equal(
            new Particle { MaterialId = 15, ColorId = 53, VelocityDegree = 1, Temperature = 600, Life = 100 },
            world.Grid[5, 3]);
        // Radius 0 paints just the six cells from x = 5 to 10. Their timers are multiples of 1 /
        // EmitParticles that start over after the fifth, and rounding hides the float error.
        var timers = world.Grid.EmitTimers.Skip(ParticleGrid.IndexOf(5, 3)).Take(6);
        Assert.Equal([1, 2, 3, 4, 5, 1], timers.Select(timer => MathF.Round(timer * ember.EmitParticles, 3)));
    }

    [Fact]
    public void AHigherThresholdThinsTheStrokeAndTheOffsetShiftsItsSpeckle()
    {
        var (dense, sparse, shifted) = (Speckle(110, default), Speckle(170, default), Speckle(170, new(3, 5)));

        Assert.InRange(sparse.Length, 10, dense.Length / 2);
        // A subset shows that both thresholds cut the same noise, not two separate patterns.
        Assert.Subset(dense.ToHashSet(), sparse.ToHashSet());
        Assert.NotEqual(sparse, shifted);

        static Vector2Int[] Speckle(byte threshold, Vector2Int offset)
        {
            var world = Reference.World();
            new BrushJob(new(50, 50), new(50, 50), s_Sand, 15) { NoiseThreshold = threshold, Noise = new(offset) }
                .Execute(world.Grid, world.Tables);
            return world.Grid.PositionsOf(Reference.Id("Sand"));
        }
    }
}
