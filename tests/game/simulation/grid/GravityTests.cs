/*
 * Checks the order in which Gravity walks the cells, which starts at the side that gravity points
 * to and ends at the opposite one.
 */
namespace Orvane.Gameplay.Tests;

public sealed class GravityTests
{
    // Within a row only a few distances can be told apart so far away, and the sort leaves the rest as it finds them.
    [Fact]
    public void StraightDownTheWalkRunsFromTheFloorToTheCeilingInTheSortsOwnOrder()
    {
        var order = new Gravity().WalkOrder.ToArray().Select(cell => ParticleGrid.PositionOf(cell)).ToArray();

        Vector2Int[] first =
        [
            new(97, 0), new(96, 0), new(98, 0), new(100, 0), new(99, 0), new(95, 0), new(91, 0), new(90, 0),
            new(92, 0), new(94, 0), new(93, 0), new(101, 0),
        ];
        Vector2Int[] last = [new(168, 319), new(0, 319), new(178, 319), new(179, 319), new(1, 319)];

        Assert.Equal(first, order[..first.Length]);
        Assert.Equal(last, order[^last.Length..]);
        // There are as many different cells as the grid holds, so none is left out.
        Assert.Equal(ParticleGrid.CELL_COUNT, order.Distinct().Count());
    }

    [Fact]
    public void ATurnToTheRightStartsTheWalkAtTheRightWallAndAVectorOfNoLengthIsIgnored()
    {
        var gravity = new Gravity();
        gravity.Turn(new Vector2(9.81f, 0));
        gravity.Turn(Vector2.Zero);

        Assert.Equal(Vector2.UnitX, gravity.Direction);
        // Cells are numbered along rows of 180, so the remainder is the column: 359 is column 179
        // of row 1. A side column has HEIGHT cells, which gives both slices their length.
        Assert.All(gravity.WalkOrder[..ParticleGrid.HEIGHT].ToArray(), cell => Assert.Equal(179, cell % 180));
        Assert.All(gravity.WalkOrder[^ParticleGrid.HEIGHT..].ToArray(), cell => Assert.Equal(0, cell % 180));
    }
}
