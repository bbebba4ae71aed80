/*
 * Visits the cells whose material ages or emits, running Age before Emit on each; both create
 * particles through Renew. Life and emission timers are kept per cell in the grid, so they carry
 * over from one call to the next. Renew leaves the temperature alone: what replaces a dead
 * particle keeps the cell's, while Emit copies the emitter's.
 */
namespace Orvane.Gameplay;

/// <summary>Ages particles until they turn into something else, and lets emitters fill the cells around them.</summary>
public sealed class LifeAndEmittingJob(ParticleGrid grid, MaterialTables tables)
{
    /// <summary>The seconds in which a material emits its count of particles.</summary>
    public const float EMISSION_SPAN = 5;

    private const int ROW = ParticleGrid.WIDTH;
    private const float LAST_COLOR = byte.MaxValue;

    private readonly MaterialSet m_Living = new(id => tables.Particles[id].Ages || tables.Particles[id].Emits);

    private static ReadOnlySpan<int> Neighbors => [-ROW - 1, -ROW, -ROW + 1, -1, 1, ROW - 1, ROW, ROW + 1];

    public void Execute(float time)
    {
        foreach (var cell in grid.CellsOf(m_Living))
        {
            // Read once, so a particle that dies in this frame still emits in it.
            ref readonly var settings = ref tables.Particles[grid.Materials[cell]];
            if (settings.Ages)
                Age(cell, settings, time);
            if (settings.Emits)
                Emit(cell, settings, time);
        }
    }

    private void Age(int cell, in ParticleSettings settings, float time)
    {
        ref var state = ref grid.States[cell];
        state.Life -= settings.LifeDecrease * time;
        if (state.Life < 0)
            Renew(cell, settings.ParticleEmitOnDie, settings.Life, parent: cell);
        else if (settings.ColorByLife)
            state.ColorId = ColorAt(state.Life, settings.Life);
    }

    /// <summary>
    /// Rises from 0 at full life to 255 at none. With a full life of 10, a life of 5 gives 255 -
    /// 127.5, cut to 127.
    /// </summary>
    private static byte ColorAt(float life, float fullLife) =>
        (byte)(LAST_COLOR - ExactMath.Clamp(LAST_COLOR / fullLife * life, 0, LAST_COLOR));

    private void Emit(int cell, in ParticleSettings settings, float time)
    {
        var period = EMISSION_SPAN / settings.ParticleEmittionCount;
        var waited = grid.EmitTimers[cell] + time;
        var due = (int)(waited / period);
        // With a count of 10 the period is 0.5, so 1.2 waited makes 2 due and keeps 0.2. Particles
        // that then find no empty neighbour are dropped, not owed.
        grid.EmitTimers[cell] = waited - period * due;

        for (var i = 0; due > 0 && i < Neighbors.Length; i++)
        {
            var neighbor = cell + Neighbors[i];
            if (grid.Materials[neighbor] != MaterialIds.EMPTY)
                continue;

            var emitted = settings.ParticleEmittionId;
            Renew(neighbor, emitted, tables.Particles[emitted].Life, parent: cell);
            grid.Temperatures[neighbor] = grid.Temperatures[cell];
            due--;
        }
    }

    private void Renew(int cell, byte material, float life, int parent)
    {
        grid.Materials[cell] = material;
        ref var state = ref grid.States[cell];
        state.ColorId = ParticleGrid.TileIndexOf(cell);
        state.Move = 0;
        // The parent's odd or even index picks the side that MovementJob tries first when the way
        // ahead is blocked.
        state.VelocityDegree = (byte)(parent & 1);
        state.Life = life;
    }
}
