/*
 * Checks how creatures fall, walk, climb, turn, die, build and leave trails. The cases lay out
 * terrain with WorldOf, start from a creature that is mostly a variation of s_Walker, and let Walk
 * run the collision job for a number of frames at 60 per second. The job runs alone, without the
 * particle simulation, so terrain stays where it was put unless the creature itself changes it.
 */
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

public sealed class CreatureJobTests
{
    private const float SPEED = 30;

    /// <summary>
    /// Fills x = 1 to 178 and y = 1 to 50, so the highest ground row is 50 and a creature standing
    /// on it has its position at y = 59.
    /// </summary>
    private static readonly Fill s_Ground = new("Stone", 1, 1, 178, 50);

    private static readonly CollisionAvoidanceInfo s_Walker =
        new() { CurrentFramePosition = new(50, 59), Velocity = new(SPEED, -100), MaxSpeed = SPEED };

    /// <summary>
    /// Water does not carry the creature, so it sinks through to y = 8. The seed decides which way
    /// it walks off: 1 gives left and 8192 gives right.
    /// </summary>
    [Theory]
    [InlineData("Stone", 1u, 59, -SPEED)]
    [InlineData("Water", 1u, 8, -SPEED)]
    [InlineData("Stone", 8192u, 59, SPEED)]
    public void ACreatureLandsOnSolidGroundOrTheFloorAndWalksOff(string ground, uint seed, float height, float speed)
    {
        var world = WorldOf(s_Ground with { Material = ground });
        var creature = new CollisionAvoidanceInfo
        {
            CurrentFramePosition = new(90, 300),
            MaxSpeed = SPEED,
            ForceDirectionChange = true,
        };

        // The job clears ForceDirectionChange once the creature has landed and chosen a direction.
        // The limit of 600 frames, ten seconds, keeps a creature that never lands from hanging the
        // test; it then fails on the values below.
        for (var frame = 0; frame < 600 && creature.ForceDirectionChange; frame++)
            creature = Walk(world, creature, frames: 1, seed);

        Assert.Equal((new Vector2(90, height), speed), (creature.CurrentFramePosition, creature.Velocity.X));
    }

    /// <summary>
    /// The obstacle spans x = 60 to 64. On this ground a step of 2 cells is climbed and one of 3
    /// turns the creature back. Stone at y = 68 still hits it, while stone from y = 69 up is passed
    /// under. Drain is deadly both in the ground at y = 50 and at body height.
    /// </summary>
    [Theory]
    [InlineData("Stone", 51, 2, SPEED, false)]
    [InlineData("Stone", 51, 3, -SPEED, false)]
    [InlineData("Stone", 68, 1, -SPEED, false)]
    [InlineData("Stone", 69, 5, SPEED, false)]
    [InlineData("Water", 51, 30, SPEED, false)]
    [InlineData("Drain", 50, 1, SPEED, true)]
    [InlineData("Drain", 65, 1, SPEED, true)]
    public void WhatLiesAheadIsClimbedTurnedFromOrFatal(string material, int y, int height, float speed, bool dies)
    {
        var world = WorldOf(s_Ground, new Fill(material, 60, y, 5, height));

        // 60 frames at speed 30 cover about 30 cells, enough to get from x = 50 past the obstacle.
        // Even a dying creature gets past, as the job only sets ShouldDie and keeps moving it.
        var creature = Walk(world, s_Walker, frames: 60);

        Assert.Equal((speed, dies), (creature.Velocity.X, creature.ShouldDie));
        Assert.Equal(speed > 0, creature.CurrentFramePosition.X > 65);
    }

    [Fact]
    public void ABuilderLaysAStepAheadButNotOverAWall()
    {
        var world = WorldOf(s_Ground, new Fill("Wall", 54, 57, 1, 1));

        Walk(world, s_Walker with { Builder = true }, frames: 1);

        var bricks = world.Grid.PositionsOf(MaterialIds.BRICK);
        // The step is 10 × 2 cells, x = 54 to 63 and y = 57 to 58. The wall keeps its corner cell,
        // which leaves 19 bricks and makes (55, 57) the first.
        Assert.Equal((19, new Vector2Int(55, 57), new Vector2Int(63, 58)), (bricks.Length, bricks[0], bricks[^1]));
    }

    [Fact]
    public void ABuilderWaitsForFreeSpace()
    {
        // This one cell of water lies outside the cells a step would fill, yet it holds back the
        // whole step: the space that must be free is larger than the step.
        var world = WorldOf(s_Ground, new Fill("Water", 69, 55, 1, 1));

        Walk(world, s_Walker with { Builder = true }, frames: 1);

        Assert.Equal(0, world.Grid.Count(MaterialIds.BRICK));
    }

    [Theory]
    [InlineData(SPEED, 42)]
    [InlineData(-SPEED, 55)]
    public void ATrailLiesBehindAndAbove(float speed, int left)
    {
        var world = WorldOf(s_Ground);
        var creature = s_Walker with
        {
            Velocity = new(speed, -100),
            EmittedMaterialID = MaterialIds.WATER,
            EmittedMaterialParticleCount = 3,
            Temperature = 55,
        };

        Walk(world, creature, frames: 1);

        var trail = world.Grid.PositionsOf(MaterialIds.WATER);
        // A particle count of 3 gives 3 × 3 = 9 cells. Walking right from x = 50 the trail starts
        // at x = 42, and walking left at x = 55, so it changes sides with the direction.
        Assert.Equal((9, new Vector2Int(left, 68)), (trail.Length, trail[0]));
        Assert.Equal((55, 100), (world.Grid[left, 68].Temperature, world.Grid[left, 68].Life));
    }

    [Theory]
    [InlineData(170, 320, SPEED)]
    [InlineData(165, 320, SPEED)]
    [InlineData(10, 8, -SPEED)]
    [InlineData(90, 300, SPEED)]
    public void ACreatureAtTheEdgeKeepsToTheGridAndSparesTheBorder(float x, float y, float speed)
    {
        var world = WorldOf(new Fill("Stone", 1, 308, 178, 4));
        var creature = s_Walker with
        {
            CurrentFramePosition = new(x, y),
            Velocity = new(speed, -100),
            Builder = true,
            EmittedMaterialID = MaterialIds.WATER,
            EmittedMaterialParticleCount = 20,
        };

        // 900 frames at speed 30 are worth 450 cells, more than twice the width of the grid, so
        // the creature has to deal with the sides while it builds and emits.
        creature = Walk(world, creature, frames: 900);

        Assert.InRange(creature.CurrentFramePosition.X, 4, 176);
        world.Grid.AssertSound();
    }

    private static ParticleWorld WorldOf(params Fill[] fills)
    {
        var world = Reference.World(fills);
        // The loop variable must be a ref, or the change would go to a copy and not to the table.
        // It makes exactly the materials that are not solid passable, whatever the reference data
        // says.
        foreach (ref var material in world.Tables.Particles.AsSpan())
            material.WalkableThrough = !material.Solid;
        return world;
    }

    private static CollisionAvoidanceInfo Walk(
        ParticleWorld world, CollisionAvoidanceInfo creature, int frames, uint seed = 1)
    {
        var job = new CreatureCollisionAvoidanceJob(world.Grid, world.Tables);
        for (var frame = 0; frame < frames; frame++)
        {
            creature.PreviousFramePosition = creature.CurrentFramePosition;
            // The span covers the local parameter, so the job updates it in place and each frame
            // starts from the last one's result. Callers see the outcome only in the return value.
            job.Execute(new Span<CollisionAvoidanceInfo>(ref creature), 1 / 60f, seed);
        }

        return creature;
    }
}
