using System.Diagnostics;
using Orvane.Game;
using Orvane.Gameplay;
using Orvane.Headless;

namespace Orvane.Bench;

/// <summary>
/// Times the whole way between the grid and the disk: first for a canvas that is full to the last cell with the
/// materials of a file, and then for the last frame of each scene of the file.
/// </summary>
internal static class StorageCommand
{
    /// <summary>Leaves out what the game does to ready the format at start-up.</summary>
    public const string COLD = "--cold";

    private const int ROUNDS = 15;
    private const int FULL_FRAMES = 120;

    // The least a player takes from the main menu to a first save or load, during which the game readies the format.
    private static readonly TimeSpan s_ToTheFirstSave = TimeSpan.FromSeconds(2);

    public static int Run(string[] arguments)
    {
        using var host = new HeadlessRun();
        var file = SceneFile.Read(arguments[0]);
        var slot = new SaveSlot(0);

        var full = Full(file);
        if (arguments is not [_, COLD])
        {
            // As the game does on a desktop once it has started, and no more: the first row's first times are those
            // of a player's first save and load.
            CanvasFormat.Prepare();
            Thread.Sleep(s_ToTheFirstSave);
        }

        Console.WriteLine("scene first-save first-load median-save median-load kilobytes");
        Report("full", full, slot);
        foreach (var scene in file.Scenes)
        {
            var run = new SceneRun(scene, file);
            run.StepTo(scene.Frames);
            Report(scene.Name, run.World, slot);
        }

        return 0;
    }

    private static void Report(string name, ParticleWorld world, SaveSlot slot)
    {
        var times = Enumerable.Range(0, ROUNDS).Select(_ => SaveAndLoad(world, slot)).ToArray();
        double[] columns =
        [
            times[0].Save, times[0].Load,
            Median(times.Select(time => time.Save)), Median(times.Select(time => time.Load)),
            new FileInfo(slot.GetZipPath()).Length / 1024.0,
        ];
        Console.WriteLine($"{name} {string.Join(' ', columns.Select(column => $"{column:F0}"))}");
    }

    // A particle of a random material in each cell, given two seconds to move, burn, melt and mix their heat.
    private static ParticleWorld Full(SceneFile file)
    {
        var world = new ParticleWorld(file.BuildTables());
        world.Grid.Clear();
        var materials = file.Materials.Values.Select(material => (byte)material.MaterialId).ToArray();
        var random = new Random(1);
        for (var cell = 0; cell < ParticleGrid.CELL_COUNT; cell++)
        {
            if (world.Grid.Materials[cell] != MaterialIds.BORDER)
                world.Grid[cell] = Particle.Empty with { MaterialId = materials[random.Next(materials.Length)] };
        }

        for (var frame = 1; frame <= FULL_FRAMES; frame++)
            world.Step(1 / 60f, frame / 60f);
        return world;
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
