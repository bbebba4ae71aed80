/*
 * Reads a scene file, warms up on the same code that is measured later, then prints one row of
 * mean milliseconds for each scene. Measure advances a new run frame by frame and, after each
 * frame, times the actions that StepsOver has bound to that run's world.
 */
using System.Diagnostics;
using Orvane.Gameplay;

namespace Orvane.Bench;

/// <summary>Times what the engine does in every frame besides simulating, over each scene of a file.</summary>
internal static class StepsCommand
{
    /// <summary>
    /// Column headings, in the order of the actions that StepsOver returns; the two must change
    /// together.
    /// </summary>
    private static readonly string[] s_Steps = ["drawing", "thermal", "effects", "objective"];

    public static int Run(string[] arguments)
    {
        var file = SceneFile.Read(arguments[0]);
        WarmUp.Repeat(() =>
        {
            foreach (var scene in file.Scenes)
                Measure(scene, file, WarmUp.FRAMES);
        });

        Console.WriteLine($"scene {string.Join(' ', s_Steps)}");
        foreach (var scene in file.Scenes)
        {
            var means = Measure(scene, file, scene.Frames).Select(mean => FormattableString.Invariant($"{mean:F4}"));
            Console.WriteLine($"{scene.Name} {string.Join(' ', means)}");
        }

        return 0;
    }

    private static double[] Measure(Scene scene, SceneFile file, int frames)
    {
        var run = new SceneRun(scene, file);
        var steps = StepsOver(run.World, (float)scene.FrameTime);
        var means = new double[steps.Length];
        for (var frame = 1; frame <= frames; frame++)
        {
            run.StepTo(frame);
            for (var i = 0; i < steps.Length; i++)
            {
                // The clock starts only after StepTo, so simulating is left out of the times.
                var start = Stopwatch.GetTimestamp();
                steps[i]();
                // Adding each share builds the mean: 3 ms and 5 ms over 2 frames give 1.5 + 2.5 =
                // 4. With zero frames the loop is skipped and the means stay 0.
                means[i] += Stopwatch.GetElapsedTime(start).TotalMilliseconds / frames;
            }
        }

        return means;
    }

    private static Action[] StepsOver(ParticleWorld world, float time)
    {
        // The worst case for the detection: every material has an effect of its own.
        for (var id = 0; id < MaterialIds.WALL; id++)
            world.Tables.Particles[id].EffectId = (byte)id;

        // Made once and captured by the actions, so allocating them is not timed and the random
        // state carries over between frames.
        var texels = new ushort[ParticleGrid.CELL_COUNT];
        var palette = new ThermalPalette([]);
        var random = XorShift.Seeded(1);
        var spots = new EffectSpotFinder(ref random);
        return
        [
            () => world.Grid.Render(texels, world.Tables.Colors),
            () => world.Grid.RenderThermal(texels, palette, glow: 0),
            () => spots.Search(world.Grid.EffectMarks, time, ref random),
            () => world.Grid.Count(MaterialIds.WATER),
        ];
    }
}
