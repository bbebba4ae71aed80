using System.Diagnostics;

namespace Orvane.Community.Tests;

/// <summary>The real server in a process of its own, on a free loopback port.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process m_Process;

    /// <param name="address">Where an earlier server was, to take its place.</param>
    public ServerProcess(string dataFolder, Uri? address = null)
    {
        var server = Path.Combine(AppContext.BaseDirectory, "Trovel.Community.Server.dll");
        var urls = address?.GetLeftPart(UriPartial.Authority) ?? "http://127.0.0.1:0";
        m_Process = Process.Start(new ProcessStartInfo("dotnet", [server, "--urls", urls, "--data", dataFolder])
        {
            RedirectStandardOutput = true,
        })!;

        while (m_Process.StandardOutput.ReadLine() is { } line)
        {
            if (!line.StartsWith("Serving", StringComparison.Ordinal))
                continue;

            Address = new Uri(line.Split(' ')[^1]);
            return;
        }

        throw new InvalidOperationException("The server ended before it listened.");
    }

    public Uri Address { get; }

    /// <summary>Ends it with no chance to tidy up.</summary>
    /// <returns>What it has logged.</returns>
    public string Kill()
    {
        m_Process.Kill();
        m_Process.WaitForExit();
        return m_Process.StandardOutput.ReadToEnd();
    }

    public void Dispose()
    {
        Kill();
        m_Process.Dispose();
    }
}
