/*
 * Rewrites the cells within the blast's radius, one by one and in place. Execute takes each cell's
 * particle and distance, passes over drains and indestructible materials, and hands empty cells to
 * Filled and occupied ones to Shattered. Each result depends only on that cell, the noise and the
 * settings, so the order of the walk does not matter.
 */
namespace Orvane.Gameplay;

/// <summary>One blast, around a cell that may lie outside the grid.</summary>
public readonly record struct BombExplosionJob(Vector2Int Position, ExplosionData Explosion, NoiseTile Noise)
{
    public void Execute(ParticleGrid grid, MaterialTables tables)
    {
        var window = CellWindow.Around(Position, Explosion.Radius);
        for (var y = window.Bottom; y < window.Top; y++)
        {
            for (var x = window.Left; x < window.Right; x++)
            {
                var particle = grid[x, y];
                var distance = ExactMath.Length(x - Position.X, y - Position.Y);
                if (distance > Explosion.Radius || Withstands(particle.MaterialId))
                    continue;

                grid[x, y] = particle.MaterialId == MaterialIds.EMPTY
                    ? Filled(particle, x, y)
                    : Shattered(particle, x, y, tables.Explosions[particle.MaterialId], distance);
            }
        }
    }

    private static bool Withstands(byte material) =>
        material == MaterialIds.DRAIN || MaterialIds.IsIndestructible(material);

    private Particle Filled(Particle empty, int x, int y) => Noise[x, y] > Explosion.ExpMatTreshold
        ? empty with
        {
            MaterialId = Explosion.ExpMaterial,
            ColorId = ParticleGrid.TileIndexOf(x, y),
            Temperature = Explosion.ExpMatTemperature,
            Life = Explosion.ExpMatLife,
        }
        : empty;

    private Particle Shattered(Particle particle, int x, int y, MaterialExplosionSettings remains, float distance)
    {
        // A cell exactly at the inner radius belongs to the edge: with an InternalRadius of 4, a
        // distance of 3 is inside and 4 is not.
        var (threshold, material, temperature) = distance < Explosion.InternalRadius
            ? (Explosion.InternalTreshold, remains.InternalMaterial, Explosion.InternalTemperature)
            : (Explosion.EdgeTreshold, remains.EdgeMaterial, Explosion.EdgeTemperature);

        var color = ParticleGrid.TileIndexOf(x, y);
        // Remains keep the old particle's life. A cell that is blown away changes only its
        // material.
        return Noise[x, y] > threshold
            ? particle with { MaterialId = material, ColorId = color, Temperature = temperature }
            : particle with { MaterialId = MaterialIds.EMPTY };
    }
}
