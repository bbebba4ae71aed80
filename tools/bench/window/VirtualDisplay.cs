using System.Diagnostics;

namespace Orvane.Bench;

/// <summary>An X server of its own that draws into memory, as a build machine has no screen.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process m_Server;

    private VirtualDisplay(Process server, string name) => (m_Server, Name) = (server, name);

    /// <summary>For the DISPLAY variable.</summary>
    public string Name { get; }

    public static VirtualDisplay Start()
    {
        // The server picks a free display itself, and writes its number once it takes connections.
        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1008x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(number))
            throw new InvalidOperationException("Xvfb did not start.");
        return new VirtualDisplay(server, $":{number}");
    }

    public void Dispose()
    {
        m_Server.Kill();
        m_Server.WaitForExit();
        m_Server.Dispose();
    }
}
