using Orvane.Gameplay;

namespace Orvane.Game;

/// <summary>The grids that ship with the game: the templates and the levels of the campaign.</summary>
public static class PackagedGrid
{
    /// <summary>
    /// Reads a grid on a worker thread as it is unpacked. Its text is megabytes, which nothing needs once the grid is
    /// read, so none of it is kept, and every call gives a grid of its own.
    /// </summary>
    /// <exception cref="ContentException">The grid is missing or damaged.</exception>
    public static Task<ParticleGridSave> Read(AssetReference grid) =>
        Worker.Run(() => ResourceStore.Read(grid.Address, RecordJson.Read<ParticleGridSave>));
}
