using Haldmere.Settings;

namespace Orvane.Gameplay;

/// <summary>One stroke: paints a material into the cells near a line, wherever the noise lets it through.</summary>
/// <param name="BrushSize">The radius, in cells.</param>
public readonly record struct BrushJob(
    Vector2Int StartPos, Vector2Int EndPos, MaterialSettings Material, int BrushSize)
{
    // The emitters of a stroke start in this many phases, so that they do not emit in lockstep.
    private const int EMISSION_PHASES = 5;

    public NoiseTile Noise { get; init; }

    /// <summary>The least noise at which a cell is painted. At 0 the stroke is solid.</summary>
    public byte NoiseThreshold { get; init; }

    /// <summary>Leaves out the disc around the start, which the stroke before this one has painted.</summary>
    public bool ExcludeStartPoint { get; init; }

    public void Execute(ParticleGrid grid, MaterialTables tables)
    {
        var material = (byte)Material.MaterialId;
        var emissions = tables.Particles[material].ParticleEmittionCount;
        var window = CellWindow.Around(StartPos, EndPos, BrushSize + 1);
        var covered = 0;

        for (var y = window.Bottom; y < window.Top; y++)
        {
            for (var x = window.Left; x < window.Right; x++)
            {
                if (!Covers(x, y))
                    continue;

                var cell = ParticleGrid.IndexOf(x, y);
                var phase = covered++ % EMISSION_PHASES + 1;
                if (!MayReplace(grid.Materials[cell]))
                    continue;

                grid.Place(x, y, material, Material.Temperature, Material.Life);
                grid.EmitTimers[cell] = emissions == 0
                    ? 0
                    : LifeAndEmittingJob.EMISSION_SPAN / emissions * ((float)phase / EMISSION_PHASES);
            }
        }
    }

    private bool Covers(int x, int y) =>
        DistanceToLine(x, y) <= BrushSize
        && !(ExcludeStartPoint && ExactMath.Length(x - StartPos.X, y - StartPos.Y) < BrushSize)
        && Noise[x, y] >= NoiseThreshold;

    private float DistanceToLine(int x, int y)
    {
        Vector2 line = EndPos - StartPos;
        var along = StartPos == EndPos
            ? 0
            : ((y - StartPos.Y) * line.Y + (x - StartPos.X) * line.X) / (line.Y * line.Y + line.X * line.X);
        var nearest = (Vector2)StartPos + ExactMath.Clamp(along, 0, 1) * line;
        return ExactMath.Length(x - nearest.X, y - nearest.Y);
    }

    private bool MayReplace(byte held) =>
        held == MaterialIds.EMPTY || (Material.CanOverride && !MaterialIds.IsIndestructible(held));
}
