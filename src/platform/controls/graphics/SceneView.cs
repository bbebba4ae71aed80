namespace Orvane.Platform.Controls;

/// <summary>
/// A window on the scene: it shows the sprites and particles that lie behind its rectangle. They are drawn in the
/// view's turn, so whatever covers the view covers them too.
/// </summary>
public sealed class SceneView : Graphic
{
    public SceneView() => BlocksPointer = false;

    protected internal override void Draw(in GraphicContext context)
    {
        if (!Matrix3x2.Invert(DrawingToScene, out var sceneToDrawing))
            return;

        context.Surface.ClipRect(context.Bounds);
        SceneRenderer.DrawAll(context.Surface, sceneToDrawing, context.Alpha * Color.A);
    }
}
