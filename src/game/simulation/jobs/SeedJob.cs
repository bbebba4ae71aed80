namespace Orvane.Gameplay;

/// <summary>
/// Grows plants. A seed or a leaf that finds food is a shoot: now and then it moves a cell onward, mostly against
/// gravity, and leaves wood behind, until it ends in a blossom or a new seed.
/// </summary>
public sealed class SeedJob(ParticleGrid grid, MaterialTables tables, Gravity gravity)
{
    private const int ROW = ParticleGrid.WIDTH;
    private const float LONGEST_LIFE = 100;
    private const float LIFE_PER_STEP = 5;

    private XorShift m_Random;

    private static ReadOnlySpan<int> Neighbors => [-ROW - 1, -1, ROW - 1, -ROW, ROW, -ROW + 1, 1, ROW + 1];

    /// <param name="realTime">Seconds since the start. They seed the dice and set the pace.</param>
    public void Execute(float realTime)
    {
        var materials = grid.Materials;
        if (!materials.AsSpan().ContainsAny(MaterialIds.SEED, MaterialIds.LEAF))
            return;

        m_Random = XorShift.Seeded(Math.Max((uint)realTime % 500 * 10_000, 1));
        var order = gravity.WalkOrder;
        for (var turn = order.Length - 1; turn >= 0; turn--)
        {
            int cell = order[turn];
            if (materials[cell] is MaterialIds.SEED or MaterialIds.LEAF && IsReady(cell, turn, realTime) && Feed(cell))
                Grow(cell);
        }
    }

    private bool IsReady(int cell, int turn, float realTime)
    {
        var life = grid.States[cell].Life;
        return !IsDead(life) && !IsGrowingHalted(life) && !SkipThisFrame(cell, turn, realTime);
    }

    // The more life a shoot has left, the more often it rests.
    private bool IsGrowingHalted(float life) => m_Random.NextBelow(10) * (int)life >= 420;

    // Each shoot is awake for about a fifth of every half second, and not at the same time as its neighbours.
    private bool SkipThisFrame(int cell, int turn, float realTime)
    {
        var (x, y) = ParticleGrid.PositionOf(cell);
        var second = (int)realTime;
        var jitter = Math.Abs(second * x % 4 + (int)(m_Random.Next() >> 30) + second * y % 7) % 5;
        var phase = (int)(turn * 10 + realTime * 200) % 100;
        return jitter + phase > 20;
    }

    /// <summary>Looks for food around a shoot. Water is drunk, whether or not the shoot then finds room.</summary>
    private bool Feed(int cell)
    {
        foreach (var offset in Neighbors)
        {
            switch (grid.Materials[cell + offset])
            {
                case MaterialIds.WATER:
                    grid[cell + offset] = Fresh(MaterialIds.EMPTY, cell + offset);
                    return true;
                case MaterialIds.SOIL:
                case MaterialIds.WOOD when grid.Materials[cell] == MaterialIds.LEAF:
                    return true;
            }
        }

        return false;
    }

    private void Grow(int cell)
    {
        var sideways = m_Random.NextBelow(3) - 1;
        var upward = sideways == 0 ? 1 : Math.Sign(m_Random.NextBelow(11) - 1);
        var spot = Beside(cell, sideways, upward);
        if (!CanBeReplaced(spot))
            return;

        var shoot = grid[cell];
        Branch(cell, shoot);
        shoot = Aged(shoot, cell);
        grid[cell] = Fresh(MaterialIds.WOOD, cell);
        grid[spot] = shoot;
    }

    private void Branch(int cell, Particle shoot)
    {
        var sideways = m_Random.NextBelow(11) switch { 0 => -1, 10 => 1, _ => 0 };
        if (sideways == 0 || shoot is not { MaterialId: MaterialIds.LEAF, Life: > 10 and <= 80 })
            return;

        var spot = Beside(cell, sideways, 0);
        if (!CanBeReplaced(spot))
            return;

        // Nothing needs this number, but without it every later shoot of the frame would throw other dice.
        m_Random.Next();
        grid[spot] = shoot;
    }

    private Particle Aged(Particle shoot, int cell)
    {
        shoot = shoot.MaterialId == MaterialIds.SEED
            ? Fresh(MaterialIds.LEAF, cell) with { Life = (float)Math.Pow(m_Random.NextFloat(), 1.5) * LONGEST_LIFE }
            : shoot with { Life = shoot.Life - LIFE_PER_STEP };

        return IsDead(shoot.Life)
            ? Fresh(m_Random.NextBelow(3) == 0 ? MaterialIds.SEED : MaterialIds.BLOSSOM, cell)
            : shoot;
    }

    // A life that is not a number is not over.
    private static bool IsDead(float life) => life <= 0;

    /// <summary>A neighbour as the plant sees it, for which up is against gravity.</summary>
    private int Beside(int cell, int sideways, int upward)
    {
        var (x, y) = ParticleGrid.PositionOf(cell);
        var down = gravity.Direction;
        return ParticleGrid.IndexOrBorder(
            x + ExactMath.Round(down.Y * sideways - down.X * upward),
            y + ExactMath.Round(-(down.Y * upward) - down.X * sideways));
    }

    private bool CanBeReplaced(int cell) => grid.Materials[cell] switch
    {
        MaterialIds.BORDER => false,
        MaterialIds.EMPTY or MaterialIds.WOOD or MaterialIds.LEAF or MaterialIds.BLOSSOM => true,
        var other => !tables.Particles[other].Solid,
    };

    private Particle Fresh(byte material, int cell) => Particle.Empty with
    {
        MaterialId = material,
        ColorId = ParticleGrid.TileIndexOf(cell),
        Life = tables.Particles[material].Life,
    };
}
