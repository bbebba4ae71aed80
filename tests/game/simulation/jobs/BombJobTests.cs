/*
 * Runs the explosion and collision jobs directly on small worlds, without an engine, and checks
 * what they leave behind. Reference.World makes a grid and its tables from Fill blocks, each given
 * by a corner, a width and a height. The blast tests share s_Blast and read the grid afterwards,
 * while the collision test reads the flags that the job writes into the array of bombs.
 */
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class BombJobTests
{
    private static readonly ExplosionData s_Blast = new()
    {
        Radius = 10,
        InternalRadius = 5,
        InternalTreshold = 120,
        InternalTemperature = 900,
        EdgeTreshold = 140,
        EdgeTemperature = 400,
        ExpMaterial = Reference.Id("Fire"),
        ExpMatTreshold = 130,
        ExpMatTemperature = 700,
        ExpMatLife = 33,
    };

    [Fact]
    public void ABlastLeavesEachZoneItsOwnRemains()
    {
        // The stone ends at row 50, so the blast centre lies in its top row with open space above.
        var world = Reference.World(new Fill("Stone", 30, 30, 40, 21));
        var (stone, lava, sand) = (Reference.Id("Stone"), Reference.Id("Lava"), Reference.Id("Sand"));
        world.Tables.Explosions[stone] = new MaterialExplosionSettings(lava, sand);
        var center = new Vector2Int(50, 50);

        new BombExplosionJob(center, s_Blast, default).Execute(world.Grid, world.Tables);

        // Stone turns to lava nearer than 5 and to sand from there to 10, while the blast's own
        // material fills open cells above.
        AssertZone(lava, 0, 4.9f, temperature: 900, life: 100);
        AssertZone(sand, 5, 10, temperature: 400, life: 100);
        AssertZone(s_Blast.ExpMaterial, 1, 10, temperature: 700, life: 33);
        AssertZone(stone, 10, 30, temperature: 20, life: 100);
        Assert.All(world.Grid.PositionsOf(s_Blast.ExpMaterial), at => Assert.True(at.Y > 50));
        // These cells are at most 4.5 from the centre, so part of the inner zone is left empty.
        Assert.Contains(world.Grid.PositionsOf(MaterialIds.EMPTY), at => at is { X: > 45 and < 55, Y: 48 });

        void AssertZone(byte material, float nearest, float farthest, float temperature, float life)
        {
            // Without this, a material that is missing altogether would pass the loop.
            Assert.NotEqual(0, world.Grid.Count(material));
            foreach (var at in world.Grid.PositionsOf(material))
            {
                Assert.InRange(Vector2.Distance(at, center), nearest, farthest);
                Assert.Equal((temperature, life), (world.Grid[at.X, at.Y].Temperature, world.Grid[at.X, at.Y].Life));
            }
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(180, 320)]
    [InlineData(-500, 900)]
    public void DrainsWallsAndTheBorderWithstandABlast(int x, int y)
    {
        var world = Reference.World(new Fill("Drain", 1, 1, 2, 2), new Fill("Wall", 177, 317, 2, 2));

        new BombExplosionJob(new(x, y), s_Blast, default).Execute(world.Grid, world.Tables);

        Assert.Equal((4, 4), (world.Grid.Count(MaterialIds.DRAIN), world.Grid.Count(MaterialIds.WALL)));
        world.Grid.AssertSound();
    }

    [Theory]
    [InlineData("Sand", 5, 3, 50, true, false)]
    [InlineData("Sand", 14, 1, 50, false, false)]
    [InlineData("Smoke", 14, 14, 50, false, false)]
    [InlineData("Drain", 1, 1, 50, false, true)]
    [InlineData("Drain", 14, 14, 50, false, true)]
    [InlineData("Drain", 1, 1, 51, false, false)]
    [InlineData("Void", 1, 1, -1, true, false)]
    [InlineData("Void", 1, 1, 320, true, false)]
    public void ABombFeelsWhatLiesAroundIt(string material, int width, int height, int y, bool collided, bool delete)
    {
        var world = Reference.World(new Fill(material, 43, 43, width, height));
        // The bomb feels 7 cells each way, so a drain in row 43 is noticed from row 50 but not
        // from 51. Colliding takes 15 cells: 5 by 3 of sand is enough, 14 by 1 is not. Rows -1 and
        // 320 are outside the grid, where a bomb collides by its position alone.
        CollisionInfo[] bombs = [new() { Position = new(50, y), SampleSideSize = 7, MaterialCount = 15 }];

        new CollisionDetectionJob(world.Grid, world.Tables).Execute(bombs);

        Assert.Equal((collided, delete), (bombs[0].Collided, bombs[0].Delete));
    }
}
