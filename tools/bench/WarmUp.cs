using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>Gives the runtime the time to recompile hot code before it is measured.</summary>
internal static class WarmUp
{
    /// <summary>Enough of a scene to reach the paths that it will take.</summary>
    public const int FRAMES = 60;

    private static readonly TimeSpan s_Duration = TimeSpan.FromSeconds(1.5);

    public static void Repeat(Action work)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < s_Duration)
            work();
    }
}
