using Orvane.Gameplay;

namespace Orvane.Game;

/// <summary>
/// Readies the way between a canvas and its files while the player is still in the menus. The runtime compiles and
/// tunes code as it is first used, and a canvas is 57,600 particles: done cold, the first save and load of a run took
/// two to three times as long as the ones after them.
/// </summary>
public static class CanvasFormat
{
    // The runtime tunes code in steps, each taken a while after the code was last compiled or tuned. A quarter of a
    // canvas calls each part of the format often enough, and the rounds are spread out so that every step is taken
    // before the player can reach a canvas, without a peak in memory for a whole canvas at start-up.
    private const int PARTICLES = ParticleGrid.CELL_COUNT / 4;
    private const int ROUNDS = 5;
    private static readonly TimeSpan s_Pause = TimeSpan.FromMilliseconds(200);

    /// <summary>
    /// Packs a made-up canvas and its picture in memory and reads them back, for about a second. Nothing touches the
    /// disk.
    /// </summary>
    public static void Prepare()
    {
        var canvas = new ParticleGridSave
        {
            Particles =
            [
                .. Enumerable.Range(0, PARTICLES).Select(cell =>
                    new ParticleSave(Particle.Empty with { Temperature = cell / 7f, Life = cell % 7 })),
            ],
            EmitionGrid = [.. Enumerable.Range(0, PARTICLES).Select(cell => cell / 3f)],
        };
        using var picture = new Texture(CanvasSetup.Size.X, CanvasSetup.Size.Y, TextureFormat.Rgb565);
        for (var round = 0; round < ROUNDS; round++)
        {
            RecordFormat.Unzip<ParticleGridSave>(RecordFormat.Zip(nameof(CanvasFormat), canvas));
            Texture.TryDecode(picture.EncodePng(), out var decoded);
            decoded?.Dispose();
            Thread.Sleep(s_Pause);
        }
    }
}
