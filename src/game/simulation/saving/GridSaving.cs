using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>Between a grid and its save. A save may come from a stranger, so nothing in it is taken on trust.</summary>
public static class GridSaving
{
    /// <summary>The most bombs that a save brings, the first of its list.</summary>
    public const int MOST_BOMBS = 256;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static ParticleGridSave Save(this ParticleGrid grid)
    {
        var particles = new ParticleSave[ParticleGrid.CELL_COUNT];
        for (var cell = 0; cell < particles.Length; cell++)
            particles[cell] = new ParticleSave(grid[cell]);
        return new ParticleGridSave { Particles = particles, EmitionGrid = [.. grid.EmitTimers] };
    }

    /// <summary>Cells that the save does not reach, or in which it has border, keep what they hold.</summary>
    /// <exception cref="InvalidDataException">The save has no particles.</exception>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Load(this ParticleGrid grid, ParticleGridSave save)
    {
        if (save.Particles is not { Length: > 0 } particles)
            throw new InvalidDataException("The saved canvas has no particles.");

        // Timers are taken when the file gives one for each particle, however many of either are read.
        var hasTimers = save.EmitionGrid != null && JsonLists.Listed(save.EmitionGrid) == JsonLists.Listed(particles);
        for (var cell = 0; cell < Math.Min(particles.Length, ParticleGrid.CELL_COUNT); cell++)
        {
            if (particles[cell].Id == MaterialIds.BORDER)
                continue;

            grid[cell] = Sound(particles[cell]);
            if (hasTimers)
                grid.EmitTimers[cell] = Finite(save.EmitionGrid![cell]);
        }

        grid.WriteBorder();
    }

    public static BombsSave Sound(BombsSave save) => new()
    {
        BombSaveArr =
        [
            .. (save.BombSaveArr ?? []).Take(MOST_BOMBS).Select(bomb => bomb with
            {
                Position = OnGrid(bomb.Position),
                Scale = Finite(bomb.Scale),
                Speed = Finite(bomb.Speed),
            }),
        ],
    };

    public static CreaturesSave Sound(CreaturesSave save) => new()
    {
        CreatureSaveArr =
        [
            .. (save.CreatureSaveArr ?? []).Select(creature => creature with { Position = OnGrid(creature.Position) }),
        ],
    };

    private static Particle Sound(ParticleSave saved) => new()
    {
        MaterialId = saved.Id,
        ColorId = saved.C,
        Move = Finite(saved.M),
        VelocityDegree = (byte)(saved.V & 1),
        MoveDistance = saved.D,
        Temperature = Finite(saved.T),
        Life = Finite(saved.L),
    };

    private static Vector2 OnGrid(Vector2 position) => Vector2.Clamp(Finite(position), Vector2.Zero, CanvasSetup.Size);

    private static Vector2 Finite(Vector2 vector) => new(Finite(vector.X), Finite(vector.Y));

    private static float Finite(float number) => float.IsFinite(number) ? number : 0;
}
