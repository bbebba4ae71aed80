using SkiaSharp;

namespace Orvane.Platform;

/// <summary>Draws an object of the scene. It is seen through a scene view, which places it among the screens.</summary>
public abstract class SceneRenderer : Component
{
    private static readonly List<SceneRenderer> s_Running = [];
    private static readonly SKPaint s_Paint = new();

    static SceneRenderer() => RunState.OnReset(s_Running.Clear);

    /// <summary>A higher one lies on top. Among equals, the one enabled last does.</summary>
    public int SortingOrder { get; set; }

    public Material? Material { get; set; }

    /// <summary>True while something other than the scene view draws it.</summary>
    internal bool IsDrawnElsewhere { get; set; }

    /// <summary>The space in which <see cref="Draw"/> works.</summary>
    internal virtual Matrix3x2 DrawingToScene => Transform.LocalToScene;

    internal static void DrawAll(SKCanvas canvas, Matrix3x2 sceneToCanvas, float alpha)
    {
        DrawingOrder.Sort(s_Running, static (one, other) => one.SortingOrder < other.SortingOrder);
        foreach (var renderer in s_Running)
        {
            if (!renderer.IsDrawnElsewhere)
                renderer.DrawOn(canvas, sceneToCanvas, alpha);
        }
    }

    internal void DrawOn(SKCanvas canvas, Matrix3x2 sceneToCanvas, float alpha)
    {
        var matrix = Matrix3x2.CreateScale(1, -1) * DrawingToScene * sceneToCanvas;
        canvas.Save();
        canvas.Concat(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
        s_Paint.Reset();
        Draw(canvas, s_Paint, alpha);
        canvas.Restore();
    }

    /// <summary>Draws in its own space, except that y grows downward as Skia has it.</summary>
    private protected abstract void Draw(SKCanvas canvas, SKPaint paint, float alpha);

    protected override void OnEnable() => s_Running.Add(this);

    protected override void OnDisable() => s_Running.Remove(this);
}
