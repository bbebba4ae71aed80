using System.Diagnostics;
using Orvane.Game;
using Orvane.Gameplay;
using Orvane.Headless;

namespace Orvane.Bench;

/// <summary>Times the whole way between the grid and the disk, for the last frame of each scene of a file.</summary>
internal static class StorageCommand
{
    private const int ROUNDS = 15;

    public static int Run(string[] arguments)
    {
        using var host = new HeadlessRun();
        var file = SceneFile.Read(arguments[0]);
        var slot = new SaveSlot(0);

        Console.WriteLine("scene first-save first-load median-save median-load kilobytes");
        foreach (var scene in file.Scenes)
        {
            var run = new SceneRun(scene, file);
            run.StepTo(scene.Frames);

            // There is no warm-up, because a player gets none: the first row's first times include the compiler's.
            var times = Enumerable.Range(0, ROUNDS).Select(_ => SaveAndLoad(run.World, slot)).ToArray();
            double[] columns =
            [
                times[0].Save, times[0].Load,
                Median(times.Select(time => time.Save)), Median(times.Select(time => time.Load)),
                new FileInfo(slot.GetZipPath()).Length / 1024.0,
            ];
            Console.WriteLine($"{scene.Name} {string.Join(' ', columns.Select(column => $"{column:F0}"))}");
        }

        return 0;
    }

    private static (double Save, double Load) SaveAndLoad(ParticleWorld world, SaveSlot slot)
    {
        // The scenes' materials have no grain. Noise is the hardest picture to pack.
        using var picture = new Texture(CanvasSetup.Size.X, CanvasSetup.Size.Y, TextureFormat.Rgb565);
        new Random(1).NextBytes(picture.GetTexels<byte>());

        var watch = Stopwatch.StartNew();
        slot.SaveData(world.Grid.Save(), picture, new CommunityLevelMetadata());
        var saved = watch.Elapsed;

        slot.LoadFromZip().Wait();
        world.Grid.Load(slot.LastSimulation!);
        return (saved.TotalMilliseconds, (watch.Elapsed - saved).TotalMilliseconds);
    }

    private static double Median(IEnumerable<double> times) => times.Order().ElementAt(ROUNDS / 2);
}
