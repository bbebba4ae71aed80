using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Orvane.Platform;

/// <summary>The running program as the game sees it.</summary>
public static class Application
{
    private static IHost? s_Host;
    private static ExceptionDispatchInfo? s_Fault;

    public static string Version { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()!.InformationalVersion;

    public static bool IsDevelopmentBuild { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyConfigurationAttribute>()?.Configuration == "Debug";

    /// <summary>Frames a second that the host aims for.</summary>
    public static int TargetFrameRate { get; set; }

    public static bool VerticalSync { get; set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>True when frames wait for worker threads, so that the same input always gives the same run.</summary>
    public static bool IsRepeatable => Host.IsRepeatable;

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

    /// <summary>
    /// Ends the program at the end of this frame: content that is damaged and that nobody could do without leaves a
    /// game in which nothing works. The host says what is wrong with the content.
    /// </summary>
    internal static void Fail(ContentException exception) => s_Fault ??= ExceptionDispatchInfo.Capture(exception);

    /// <exception cref="ContentException">Something failed on damaged content in this frame.</exception>
    internal static void ThrowIfFailed() => s_Fault?.Throw();

    internal static void Attach(IHost host)
    {
        if (s_Host != null)
            throw new InvalidOperationException("A main loop is already running in this process.");

        s_Host = host;
        s_Fault = null;
        TargetFrameRate = 60;
        VerticalSync = true;
        QuitRequested = false;
    }

    internal static void Detach() => s_Host = null;
}
