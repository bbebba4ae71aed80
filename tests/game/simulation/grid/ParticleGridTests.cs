namespace Orvane.Gameplay.Tests;

public sealed class ParticleGridTests
{
    // The border is always there, and a block given corner first or reaching past the grid is still read as a block.
    [Theory]
    [InlineData(-5, -5, 10, 10, false)]
    [InlineData(170, 300, 200, 340, false)]
    [InlineData(0, 0, 179, 319, true)]
    [InlineData(50, 100, 40, 90, true)]
    [InlineData(40, 101, 50, 110, false)]
    [InlineData(46, -10, 46, 400, true)]
    [InlineData(-10, 100, 44, 100, false)]
    public void ABlockHoldsSomethingOnlyWhereAParticleLiesInsideTheBorder(
        int x, int y, int toX, int toY, bool holdsSomething)
    {
        var grid = new ParticleGrid();
        grid.Place(45, 100, MaterialIds.WATER, 20, 0);
        grid.Place(46, 100, MaterialIds.WALL, 20, 0);

        Assert.Equal(holdsSomething, grid.HoldsAnythingBetween(new(x, y), new(toX, toY)));
    }
}
