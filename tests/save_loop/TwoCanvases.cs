using Orvane.Game;
using Orvane.Gameplay;

namespace Orvane.SaveLoop;

/// <summary>
/// The two canvases that the loop saves by turns, the same in every process. Each has a particle in every cell, so that
/// a save takes as long as that of a full canvas.
/// </summary>
public static class TwoCanvases
{
    public static readonly string[] Names = ["A", "B"];

    private static readonly ParticleGridSave[] s_Grids = [Make(0), Make(1)];

    /// <summary>The same object on every call: it must not be changed.</summary>
    public static ParticleGridSave Grid(int canvas) => s_Grids[canvas];

    /// <summary>Noise, the hardest picture to pack.</summary>
    public static Texture Thumbnail(int canvas)
    {
        var picture = new Texture(ThumbnailWidth(canvas), CanvasSetup.Size.Y, TextureFormat.Rgb565);
        new Random(canvas + 1).NextBytes(picture.GetTexels<byte>());
        return picture;
    }

    /// <summary>Tells the thumbnails apart.</summary>
    public static int ThumbnailWidth(int canvas) => CanvasSetup.Size.X + canvas;

    public static CommunityLevelMetadata Metadata(int canvas) => new() { Name = Names[canvas] };

    /// <returns>-1 when the grid is neither of the two, cell for cell.</returns>
    public static int Which(ParticleGridSave? grid) => grid == null
        ? -1
        : Array.FindIndex(s_Grids, canvas => canvas.Particles.AsSpan().SequenceEqual(grid.Particles)
            && canvas.EmitionGrid.AsSpan().SequenceEqual(grid.EmitionGrid) && canvas.ThermalView == grid.ThermalView);

    private static ParticleGridSave Make(int canvas)
    {
        var random = new Random(canvas + 1);
        return new ParticleGridSave
        {
            Particles =
            [
                .. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(_ => new ParticleSave
                {
                    Id = (byte)random.Next(1, 40),
                    C = (byte)random.Next(8),
                    M = random.Next(100) / 8f,
                    T = random.Next(-400, 4000) / 4f,
                    L = random.Next(1000) / 2f,
                }),
            ],
            EmitionGrid = [.. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(_ => random.Next(64) / 16f)],
            ThermalView = canvas == 1,
        };
    }
}
