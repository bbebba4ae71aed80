/*
 * Turns a progress into a local scale, interpolating from the X to the Y of each range.
 * Settings.Advance calls Pose with the shared progress or the part's own.
 */
namespace Orvane.Framework.Animation.TransformAnimator;

public sealed class ScaleSettings : Settings
{
    public enum ScaleMode
    {
        Together,
        x,
        y,
        Separately,
    }

    public ScaleMode _ScaleMode { get; set; }

    /// <summary>From and to, when both axes scale together.</summary>
    public Vector2 ScaleRange { get; set; } = new(1, 1.25f);

    public Vector2 ScaleRangeX { get; set; } = new(1, 1.25f);

    public Vector2 ScaleRangeY { get; set; } = new(1.25f, 1);

    private protected override void Pose(Transform target, float progress)
    {
        var (x, y) = (Along(ScaleRangeX, progress), Along(ScaleRangeY, progress));
        // A single-axis mode reads the other axis back from the target, so that axis keeps its
        // value. With the default ranges, progress 0.25 gives x 1.0625 and y 1.1875.
        target.LocalScale = _ScaleMode switch
        {
            ScaleMode.Together => new Vector3(Along(ScaleRange, progress)),
            ScaleMode.x => new Vector3(x, target.LocalScale.Y, x),
            ScaleMode.y => new Vector3(target.LocalScale.X, y, y),
            _ => new Vector3(x, y, y),
        };
    }
}
