using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>
/// Times the simulation over each scene of a file, and fails if it strays from a digest given there. With
/// <c>--plain</c> it times the plain jobs instead, against which the game's own are measured.
/// </summary>
internal static class ScenesCommand
{
    public const string PLAIN = "--plain";

    public static int Run(string[] arguments)
    {
        if (arguments is [_, var option] && option != PLAIN)
        {
            Console.Error.WriteLine($"Unknown option {option}.");
            return 2;
        }

        var (file, plain) = (SceneFile.Read(arguments[0]), arguments.Length > 1);
        WarmUp.Repeat(() =>
        {
            foreach (var scene in file.Scenes)
                new SceneRun(scene, file, plain).StepTo(Math.Min(scene.Frames, WarmUp.FRAMES));
        });

        var failures = file.Scenes.Count(scene => !Measure(scene, file, plain));
        return failures == 0 ? 0 : 1;
    }

    private static bool Measure(Scene scene, SceneFile file, bool plain)
    {
        var run = new SceneRun(scene, file, plain);
        var watch = new Stopwatch();
        var matches = true;
        foreach (var frame in scene.Digests.Keys.Append(scene.Frames).Distinct().Order())
        {
            watch.Start();
            run.StepTo(Math.Min(frame, scene.Frames));
            watch.Stop();

            if (scene.Digests.TryGetValue(frame, out var expected) && run.Digest() != expected)
            {
                Console.Error.WriteLine($"{scene.Name}, frame {frame}: expected {expected}, got {run.Digest()}");
                matches = false;
            }
        }

        var milliseconds = watch.Elapsed.TotalMilliseconds / Math.Max(1, scene.Frames);
        Console.WriteLine(FormattableString.Invariant($"{scene.Name} {run.Digest()} {milliseconds:F4}"));
        return matches;
    }
}
