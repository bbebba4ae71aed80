using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>
/// Measures the game in its real window on a display of its own: once drawing with OpenGL, which is software GL on the
/// virtual display, and once with the raster fallback that a machine without GL gets.
/// </summary>
internal static class GameCommand
{
    public const string HERE = "--here";

    /// <summary>Plays on the template of that name instead of the busiest, to compare like with like.</summary>
    public const string TEMPLATE = "--template=";

    public static int Run(string[] arguments)
    {
        var template = arguments.FirstOrDefault(argument => argument.StartsWith(TEMPLATE, StringComparison.Ordinal));
        if (arguments.Any(argument => argument != template && argument != HERE))
            return 2;
        if (arguments.Contains(HERE))
            return WindowBench.Run(template?[TEMPLATE.Length..]);

        Console.WriteLine(Machine.Describe());
        using var display = VirtualDisplay.Start();
        var failed = false;
        foreach (var (drawing, environment) in s_Drawings)
        {
            Console.WriteLine($"Drawing with {drawing}:");
            failed |= RunHere(display.Name, template, environment) != 0;
        }

        return failed ? 1 : 0;
    }

    private static readonly (string Drawing, Dictionary<string, string> Environment)[] s_Drawings =
    [
        ("OpenGL", []),
        ("the raster fallback", new() { ["SDL_OPENGL_LIBRARY"] = "missing", ["SDL_EGL_LIBRARY"] = "missing" }),
    ];

    private static int RunHere(string display, string? template, Dictionary<string, string> environment)
    {
        var self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self);
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(typeof(GameCommand).Assembly.Location);
        start.ArgumentList.Add("game");
        start.ArgumentList.Add(HERE);
        if (template != null)
            start.ArgumentList.Add(template);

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
