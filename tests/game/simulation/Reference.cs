/*
 * Gives the simulation tests fixed content and the means to inspect a grid. File is read once and
 * shared by all tests; Scene, Material and Id look things up in it by name, and World builds on
 * its scene "empty". The extension methods list the cells of a grid or check its basic rules.
 */
using Haldmere.Settings;
using Orvane.Bench;

namespace Orvane.Gameplay.Tests;

/// <summary>The materials and scenes of scenes.json, which stay as they are when the game's content is tuned.</summary>
internal static class Reference
{
    public static SceneFile File { get; } =
        SceneFile.Read(Path.Combine(AppContext.BaseDirectory, "simulation", "scenes.json"));

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so a mistake in the file shows at
    /// once.
    /// </summary>
    public static Scene Scene(string name) => File.Scenes.Single(scene => scene.Name == name);

    public static MaterialSettings Material(string name) => File.Materials[name];

    public static byte Id(string material) => (byte)Material(material).MaterialId;

    /// <summary>A cleared grid with some rectangles of material in it.</summary>
    public static ParticleWorld World(params Fill[] fills) =>
        new SceneRun(Scene("empty") with { Fills = fills }, File).World;

    public static Particle[] Cells(this ParticleGrid grid) =>
        [.. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(cell => grid[cell])];

    /// <summary>
    /// The positions come in ascending order of their cells.
    /// </summary>
    public static Vector2Int[] PositionsOf(this ParticleGrid grid, byte material) =>
    [
        .. Enumerable.Range(0, ParticleGrid.CELL_COUNT)
            .Where(cell => grid.Materials[cell] == material)
            .Select(ParticleGrid.PositionOf),
    ];

    public static void AssertSound(this ParticleGrid grid)
    {
        for (var cell = 0; cell < ParticleGrid.CELL_COUNT; cell++)
        {
            var (particle, at) = (grid[cell], ParticleGrid.PositionOf(cell));
            // The outermost cells on all four sides must stay border whatever the simulation does.
            var isOnRing = at is { X: 0 or ParticleGrid.WIDTH - 1 } or { Y: 0 or ParticleGrid.HEIGHT - 1 };
            if (isOnRing && particle.MaterialId != MaterialIds.BORDER)
                Assert.Fail($"The border at {at} has become {particle}.");

            // NaN spreads through later arithmetic and makes comparisons false, so it is looked
            // for in each number that a cell carries.
            float[] numbers = [particle.Move, particle.Temperature, particle.Life, grid.EmitTimers[cell]];
            if (numbers.Any(float.IsNaN))
                Assert.Fail($"The cell at {at} holds NaN: {particle}.");
        }
    }
}
