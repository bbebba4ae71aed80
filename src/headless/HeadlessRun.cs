using System.Reflection;
using Orvane.Platform.Audio;
using SkiaSharp;

namespace Orvane.Headless;

/// <summary>A main loop on a headless host, stepped by its owner. Use it from one thread, without awaiting.</summary>
public class HeadlessRun : IDisposable
{
    private readonly Func<MainLoop> m_StartLoop;
    private readonly string? m_TemporaryFolder;
    private MainLoop m_Loop;

    /// <param name="host">Without one, the run gets a data folder of its own, which is deleted afterwards.</param>
    public HeadlessRun(HeadlessHost? host = null, Assembly? program = null, string? firstScene = null)
    {
        Host = host ?? new HeadlessHost(m_TemporaryFolder = Directory.CreateTempSubdirectory("trovel-").FullName);
        m_StartLoop = () => new MainLoop(Host, program, firstScene);
        m_Loop = m_StartLoop();
    }

    public HeadlessHost Host { get; }

    public int FrameRate { get; set; } = 60;

    /// <summary>Ends the program and starts it again, with the same files and the same clock.</summary>
    public void Restart()
    {
        m_Loop.Dispose();
        m_Loop = m_StartLoop();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Clock.Advance(TimeSpan.FromSeconds(1.0 / FrameRate));
            m_Loop.RunFrame();
        }
    }

    public void StepSeconds(double seconds) => Step((int)Math.Ceiling(seconds * FrameRate));

    public void StepUntil(Func<bool> condition, double withinSeconds = 30)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > withinSeconds * FrameRate)
                throw new TimeoutException($"The condition did not come true within {withinSeconds} s of game time.");
            Step();
        }
    }

    /// <summary>Steps until the task has ended, and throws what it threw.</summary>
    public void Finish(Task task)
    {
        StepUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public T Finish<T>(Task<T> task)
    {
        Finish((Task)task);
        return task.Result;
    }

    /// <summary>Runs one frame with drawing. The picture is the host's, and the next one drawn replaces it.</summary>
    public SKBitmap Capture()
    {
        var drew = Host.Draws;
        Host.Draws = true;
        Step();
        Host.Draws = drew;
        return Host.Picture;
    }

    /// <summary>Steps for a while and returns what a player would have heard, left sample before right.</summary>
    public float[] Listen(double seconds)
    {
        var samplesPerFrame = Mixer.SAMPLE_RATE / FrameRate * Mixer.CHANNELS;
        var heard = new float[(int)Math.Ceiling(seconds * FrameRate) * samplesPerFrame];

        Host.PlaysAudio = true;
        for (var start = 0; start < heard.Length; start += samplesPerFrame)
        {
            Step();
            Mixer.Mix(heard.AsSpan(start, samplesPerFrame));
        }

        Host.PlaysAudio = false;
        return heard;
    }

    public void SavePng(string path)
    {
        using var png = Capture().Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, png.ToArray());
    }

    public virtual void Dispose()
    {
        m_Loop.Dispose();
        Host.Dispose();
        if (m_TemporaryFolder != null)
            Directory.Delete(m_TemporaryFolder, recursive: true);
    }
}
