namespace Orvane.Framework.Core.CanvasScaler;

/// <summary>Keeps its object's proportions under a canvas that is stretched unevenly.</summary>
public sealed class ScaleConstantRatio : Component
{
    /// <summary>Without it the object is held at its plain scale.</summary>
    public bool KeepsRatio { get; set; } = true;

    protected override void Update()
    {
        var canvas = KeepsRatio && CanvasScalerCustom.Instance is { } fitter ? fitter.Scale : Vector2.One;
        Transform.LocalScale = new Vector3(new Vector2(MathF.Min(canvas.X, canvas.Y)) / canvas, 0);
    }
}
