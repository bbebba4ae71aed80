using System.Diagnostics;

namespace Orvane.Game.Tests;

/// <summary>The program that saves two canvases by turns into a data folder, in a process of its own.</summary>
public sealed class SaveLoopProcess : IDisposable
{
    private readonly Process m_Process;

    private SaveLoopProcess(string dataFolder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, "Trovel.SaveLoop.dll");
        m_Process = Process.Start(new ProcessStartInfo("dotnet", [program, dataFolder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
    }

    /// <summary>Starts it, and returns when it begins to save.</summary>
    public static SaveLoopProcess Start(string dataFolder)
    {
        var loop = new SaveLoopProcess(dataFolder);
        if (loop.m_Process.StandardOutput.ReadLine() != "ready")
            throw new InvalidOperationException("The save loop did not start: " + loop.Kill());
        return loop;
    }

    public void WaitForSave()
    {
        if (m_Process.StandardOutput.ReadLine() == null)
            throw new InvalidOperationException("The save loop ended: " + Kill());
    }

    /// <summary>Ends it at once, wherever it is.</summary>
    /// <returns>What it wrote to its error stream.</returns>
    public string Kill()
    {
        m_Process.Kill();
        m_Process.WaitForExit();
        return m_Process.StandardError.ReadToEnd();
    }

    public void Dispose()
    {
        if (!m_Process.HasExited)
            Kill();
        m_Process.Dispose();
    }
}
