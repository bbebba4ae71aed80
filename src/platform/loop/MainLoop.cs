using System.Reflection;
using Orvane.Platform.Audio;
using Orvane.Platform.Controls;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>One run of a program on a host. The host calls <see cref="RunFrame"/> until it is time to quit.</summary>
public sealed class MainLoop : IDisposable
{
    private readonly IHost m_Host;
    private readonly CanvasRenderer m_Renderer = new();
    private readonly MainThreadContext m_Context = new();
    private readonly SynchronizationContext? m_OuterContext = SynchronizationContext.Current;
    private bool m_Disposed;

    /// <param name="program">The assembly whose templates are registered, if any.</param>
    /// <param name="firstScene">The scene that the first frame loads, if any.</param>
    public MainLoop(IHost host, Assembly? program = null, string? firstScene = null)
    {
        m_Host = host;
        Application.Attach(host);
        RunState.Reset();
        Log.Clear();
        Time.Start(host.Clock);
        RandomSource.Seed(host.RandomSeed);
        DataFolder.Recover();
        SynchronizationContext.SetSynchronizationContext(m_Context);

        if (program != null)
            Template.RegisterAll(program);
        if (firstScene != null)
            Scenes.Load(firstScene, SceneLoadMode.Single);
    }

    public void RunFrame()
    {
        Time.BeginFrame();
        Input.BeginFrame(m_Host);
        PointerRouter.Route();
        Scenes.AdvanceOperations();

        ComponentScheduler.RunStarts();
        ComponentScheduler.RunUpdates();

        Routine.StepAll();
        m_Context.RunPosted();
        Wait.ResumeFrameWaits();
        Tween.StepAll();

        Layout.UpdateNow();
        Draw();

        Mixer.Advance(m_Host.PlaysAudio);
        LocalNotifications.ShowDue();

        Wait.ResumeEndOfFrameWaits();
        SceneEntity.DestroyDoomed();
        Application.ThrowIfFailed();
    }

    public void Dispose()
    {
        if (m_Disposed)
            return;

        m_Disposed = true;
        Scenes.UnloadEverything();
        BackgroundQueue.Drain();
        RunState.Reset();
        SynchronizationContext.SetSynchronizationContext(m_OuterContext);
        Application.Detach();
        m_Renderer.Dispose();
    }

    private void Draw()
    {
        if (m_Host.BeginDrawing() is { } canvas)
        {
            DrawOn(canvas);
            m_Host.EndDrawing();
        }
        else if (RenderFeature.AnyIsActive)
        {
            // Nobody sees this frame, but a feature may keep something of it for those that follow.
            using var unseen = SKSurface.Create(new SKImageInfo(Display.Width, Display.Height));
            DrawOn(unseen.Canvas);
        }
    }

    private void DrawOn(SKCanvas canvas)
    {
        m_Renderer.Draw(canvas);
        if (RenderFeature.AnyIsActive)
            RenderFeature.RenderAll(canvas.Surface!);
    }
}
