/*
 * Builds a particle world from a scene's settings, steps it frame by frame and reduces its cells
 * to a short hash. The constructor settles once who runs the frames, PlainWorld or the world
 * itself. StepTo and Digest both follow that choice through m_Plain, so a run of each kind can be
 * compared by digest at the same frame.
 */
using System.Security.Cryptography;
using Haldmere.Settings;
using Orvane.Gameplay;

namespace Orvane.Bench;

/// <summary>A scene on its way through the game's own jobs, or through the plain ones.</summary>
public sealed class SceneRun
{
    private const int DIGEST_BYTES = 8;

    private readonly Scene m_Scene;
    private readonly PlainWorld? m_Plain;
    private int m_Frame;

    /// <param name="plain">Whether <see cref="PlainWorld"/> runs the frames. The world then stays as it starts.</param>
    public SceneRun(Scene scene, SceneFile file, bool plain = false)
    {
        m_Scene = scene;
        World = new ParticleWorld(file.BuildTables());
        World.Grid.Clear();
        World.Gravity.Turn(new Vector2(scene.Gravity));
        foreach (var fill in scene.Fills)
            Apply(fill, file.Materials[fill.Material]);
        // Comes last, so that PlainWorld is handed a world whose gravity is turned and whose fills
        // are placed.
        if (plain)
            m_Plain = new PlainWorld(World);
    }

    public ParticleWorld World { get; }

    public void StepTo(int frame)
    {
        while (m_Frame < frame)
        {
            // Frames count from 1, as the number is raised before its time is looked up. The count
            // only rises: StepTo(3) after StepTo(5) runs nothing.
            var (time, realTime) = ((float)m_Scene.FrameTime, m_Scene.RealTimeAt(++m_Frame));
            if (m_Plain is { } plain)
                plain.Step(time, realTime);
            else
                World.Step(time, realTime);
        }
    }

    public string Digest()
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        for (var cell = 0; cell < ParticleGrid.CELL_COUNT; cell++)
        {
            var (particle, timer) = m_Plain is { } plain
                ? (plain.Cells[cell], plain.EmitTimers[cell])
                : (World.Grid[cell], World.Grid.EmitTimers[cell]);
            writer.Write([particle.MaterialId, particle.ColorId, particle.VelocityDegree, particle.MoveDistance]);

            // The sign of a zero changes nothing that happens, so it is left out.
            foreach (var number in (ReadOnlySpan<float>)
                [particle.Move, particle.Temperature, particle.Life, timer])
            {
                writer.Write(number == 0 ? 0 : number);
            }
        }

        // The first 8 bytes of the hash give 16 hex digits.
        return Convert.ToHexStringLower(SHA256.HashData(bytes.ToArray()), 0, DIGEST_BYTES);
    }

    private void Apply(Fill fill, MaterialSettings material)
    {
        // The far edges are left out: X 3 with Width 2 fills columns 3 and 4, and a size of zero
        // places nothing.
        for (var y = fill.Y; y < fill.Y + fill.Height; y++)
        {
            for (var x = fill.X; x < fill.X + fill.Width; x++)
                World.Grid.Place(x, y, (byte)material.MaterialId, material.Temperature, material.Life);
        }
    }
}
