namespace Orvane.Gameplay;

/// <summary>
/// Walks creatures over the grid: they fall, land, climb low steps, turn at walls, build and leave trails. A creature's
/// position is its middle, and it falls toward the bottom row however the canvas is tilted.
/// </summary>
public readonly struct CreatureCollisionAvoidanceJob(ParticleGrid grid, MaterialTables tables)
{
    private const float FALL_ACCELERATION = 100;

    // Pressing down on the ground makes a creature find it again in the next step, or fall at once if it has gone.
    private const float GROUNDED_FALL_SPEED = 100;

    // Rows, counted from the creature's middle.
    private const int FEET = -8;
    private const int CHEST = 3;
    private const int HEAD = 9;

    private const int SIDE_MARGIN = 4;
    private const int HIGHEST_CLIMB = 2;

    private const int STEP_DISTANCE = 4;
    private const int STEP_LENGTH = 10;
    private const int STEP_THICKNESS = 2;
    private const int CLEARANCE_DEPTH = 5;

    // What lies on the floor does not count against the free space that a builder looks for.
    private const float LOWEST_CLEARANCE = 2;

    private const int TRAIL_DISTANCE = 7;
    private const int TRAIL_BOTTOM = 8;
    private const int TRAIL_HEIGHT = 3;
    private const float TRAIL_LIFE = 100;

    private enum Obstacle
    {
        None,
        Solid,
        Drain,
    }

    /// <param name="randomSeed">Decides which way the creatures that land in this step walk off.</param>
    public void Execute(Span<CollisionAvoidanceInfo> creatures, float time, uint randomSeed)
    {
        var landingDirection = XorShift.Seeded(randomSeed).NextBelow(2) == 1 ? 1 : -1;
        foreach (ref var creature in creatures)
        {
            creature.CurrentFramePosition = creature.PreviousFramePosition + creature.Velocity * time;
            Fall(ref creature, landingDirection);
            Walk(ref creature);
            LayTrail(creature);
            creature.Velocity.Y -= FALL_ACCELERATION * time;
        }
    }

    private void Fall(ref CollisionAvoidanceInfo creature, int landingDirection)
    {
        if (creature.CurrentFramePosition.Y + FEET <= 0)
            Land(ref creature, feetRow: 0, landingDirection);

        var from = creature.PreviousFramePosition;
        var rows = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(creature.CurrentFramePosition.Y - from.Y)));
        for (var fallen = 1; fallen <= rows; fallen++)
        {
            var row = Math.Max(0, (int)(from.Y - fallen + FEET));
            switch (ObstacleAt((int)from.X, row))
            {
                case Obstacle.Drain:
                    creature.ShouldDie = true;
                    return;
                case Obstacle.Solid:
                    Land(ref creature, row + 1, landingDirection);
                    return;
            }
        }
    }

    private static void Land(ref CollisionAvoidanceInfo creature, int feetRow, int direction)
    {
        creature.CurrentFramePosition.Y = feetRow - FEET;
        creature.Velocity.Y = -GROUNDED_FALL_SPEED;
        if (creature.ForceDirectionChange)
            creature.Velocity.X = direction * creature.MaxSpeed;
        creature.ForceDirectionChange = false;
    }

    private void Walk(ref CollisionAvoidanceInfo creature)
    {
        ref var position = ref creature.CurrentFramePosition;
        if (IsHeadingIntoTheSide(position.X, creature.Velocity.X))
        {
            Turn(ref creature);
            return;
        }

        var fromX = creature.PreviousFramePosition.X;
        var direction = position.X >= fromX ? 1 : -1;
        if (creature.Builder && creature.Velocity.X != 0 && IsClearAhead(position, direction))
            BuildStep((Vector2Int)position, direction);

        var columns = (int)MathF.Ceiling(MathF.Abs(position.X - fromX));
        for (var walked = 1; walked <= columns; walked++)
        {
            switch (Enter((int)fromX + walked * direction, ref position.Y))
            {
                case Obstacle.Drain:
                    creature.ShouldDie = true;
                    return;
                case Obstacle.Solid:
                    Turn(ref creature);
                    return;
            }
        }
    }

    /// <summary>
    /// Near a side a creature turns as it would at a wall. One that is already walking away, because it turned there
    /// the step before or was dropped or loaded there, walks on: turning it again would only take it back.
    /// </summary>
    private static bool IsHeadingIntoTheSide(float x, float speed) =>
        (x <= SIDE_MARGIN && speed <= 0) || (x >= ParticleGrid.WIDTH - SIDE_MARGIN && speed >= 0);

    private static void Turn(ref CollisionAvoidanceInfo creature)
    {
        creature.CurrentFramePosition.X = creature.PreviousFramePosition.X;
        creature.Velocity.X = -creature.Velocity.X;
    }

    /// <summary>Lifts a creature clear of what lies at its feet in a column, unless something bars the way.</summary>
    private Obstacle Enter(int x, ref float height)
    {
        var middle = (int)height;
        for (var row = middle + HEAD; row >= middle + CHEST; row--)
        {
            if (ObstacleAt(x, row) is not Obstacle.None and var obstacle)
                return obstacle;
        }

        for (var climbed = 0; climbed <= HIGHEST_CLIMB; climbed++)
        {
            var row = Math.Max(1, middle + FEET + climbed);
            switch (ObstacleAt(x, row))
            {
                case Obstacle.Drain:
                    return Obstacle.Drain;
                case Obstacle.None:
                    height = row + 1 - FEET;
                    return Obstacle.None;
            }
        }

        return Obstacle.Solid;
    }

    private bool IsClearAhead(Vector2 position, int direction)
    {
        for (var ahead = 0; ahead < STEP_LENGTH; ahead++)
        {
            var x = position.X + STEP_LENGTH * direction + ahead * direction;
            for (var down = 0; down < CLEARANCE_DEPTH; down++)
            {
                var y = position.Y - down;
                var isProbed = IsOffTheSides(x) && y > LOWEST_CLEARANCE;
                if (isProbed && MaterialAt((int)x, (int)y) is not (MaterialIds.EMPTY or MaterialIds.BORDER))
                    return false;
            }
        }

        return true;
    }

    private void BuildStep(Vector2Int builder, int direction)
    {
        if (builder.X + (STEP_DISTANCE + STEP_LENGTH) * direction is < 1 or > ParticleGrid.WIDTH - 1)
            return;

        for (var along = 0; along < STEP_LENGTH; along++)
        {
            var x = builder.X + (STEP_DISTANCE + along) * direction;
            for (var y = builder.Y - STEP_THICKNESS; y < builder.Y; y++)
            {
                if (!MaterialIds.IsIndestructible(MaterialAt(x, y)))
                    grid.Materials[ParticleGrid.IndexOf(x, y)] = MaterialIds.BRICK;
            }
        }
    }

    private void LayTrail(in CollisionAvoidanceInfo creature)
    {
        if (creature.EmittedMaterialID == MaterialIds.EMPTY)
            return;

        var (width, middle) = (creature.EmittedMaterialParticleCount, (Vector2Int)creature.CurrentFramePosition);
        var left = middle.X + (creature.Velocity.X < 0 ? TRAIL_DISTANCE : -TRAIL_DISTANCE) - width / 2;
        var bottom = middle.Y + TRAIL_BOTTOM;
        for (var x = left; x < left + width; x++)
        {
            for (var y = bottom; y < bottom + TRAIL_HEIGHT; y++)
            {
                if (!IsOffTheSides(x) || MaterialAt(x, y) != MaterialIds.EMPTY)
                    continue;

                grid[x, y] = grid[x, y] with
                {
                    MaterialId = (byte)creature.EmittedMaterialID,
                    Temperature = creature.Temperature,
                    Life = TRAIL_LIFE,
                };
            }
        }
    }

    private static bool IsOffTheSides(float x) => x is > 1 and < ParticleGrid.WIDTH - 1;

    private Obstacle ObstacleAt(int x, int y) => MaterialAt(x, y) switch
    {
        MaterialIds.EMPTY or MaterialIds.BORDER => Obstacle.None,
        MaterialIds.DRAIN => Obstacle.Drain,
        var other => tables.Particles[other].WalkableThrough ? Obstacle.None : Obstacle.Solid,
    };

    private byte MaterialAt(int x, int y) => grid.Materials[ParticleGrid.IndexOrBorder(x, y)];
}
