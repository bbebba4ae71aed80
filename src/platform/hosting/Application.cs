using System.Reflection;

namespace Orvane.Platform;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    private static IHost? s_Host;

    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static bool IsDevelopmentBuild { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";

    /// <summary>Frames a second that the host aims for.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    public static bool QuitRequested { get; private set; }

    internal static IHost Host => s_Host ?? throw new InvalidOperationException("No main loop is running.");

    public static void Quit() => QuitRequested = true;

    public static void KeepScreenAwake(bool awake) => Host.KeepScreenAwake = awake;

    /// <summary>Opens a web page in the player's browser. Any other kind of address could start a program.</summary>
    public static void OpenUrl(string address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            Host.OpenUrl(url);
        else
            Log.Warning($"Not a web address: \"{address}\"");
    }

    internal static void Attach(IHost host)
    {
        if (s_Host != null)
            throw new InvalidOperationException("A main loop is already running in this process.");

        s_Host = host;
        TargetFrameRate = 60;
        VerticalSync = true;
        QuitRequested = false;
    }

    internal static void Detach() => s_Host = null;
}
