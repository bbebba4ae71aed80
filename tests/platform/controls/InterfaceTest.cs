using Orvane.Platform.Kit;

namespace Orvane.Platform.Tests;

/// <summary>A run on a surface with a pixel to each interface unit.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected InterfaceTest() => Run.Host.SurfaceSize = (1080, 1920);

    protected HeadlessRun Run { get; } = new();

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Show(params Component[] parts)
    {
        Ui.Root(parts).SceneObject.PlaceIn(Scenes.Active);
        Run.Step();
    }
}
