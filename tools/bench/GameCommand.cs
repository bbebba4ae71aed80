using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>
/// Measures the game in its real window on a display of its own: once drawing with OpenGL, which is software GL on the
/// virtual display, and once with the raster fallback that a machine without GL gets.
/// </summary>
internal static class GameCommand
{
    public const string HERE = "--here";

    public static int Run(string[] arguments)
    {
        if (arguments is [HERE])
            return WindowBench.Run();

        Console.WriteLine(Machine.Describe());
        using var display = VirtualDisplay.Start();
        var failed = false;
        foreach (var (drawing, environment) in s_Drawings)
        {
            Console.WriteLine($"Drawing with {drawing}:");
            failed |= RunHere(display.Name, environment) != 0;
        }

        return failed ? 1 : 0;
    }

    private static readonly (string Drawing, Dictionary<string, string> Environment)[] s_Drawings =
    [
        ("OpenGL", []),
        ("the raster fallback", new() { ["SDL_OPENGL_LIBRARY"] = "missing", ["SDL_EGL_LIBRARY"] = "missing" }),
    ];

    private static int RunHere(string display, Dictionary<string, string> environment)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(GameCommand).Assembly.Location);
        start.ArgumentList.Add("game");
        start.ArgumentList.Add(HERE);

        start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        using var bench = Process.Start(start)!;
        bench.WaitForExit();
        return bench.ExitCode;
    }
}
