using Controller = Orvane.Framework.Animation.TimeControler.TimeControler;

namespace Orvane.Framework.Animation.TransformAnimator;

/// <summary>How one part of a transform, its rotation, scale or position, follows a progress.</summary>
public abstract class Settings
{
    /// <summary>
    /// Whether the part follows its own <see cref="TimeSettings"/>. It then stays still unless one of their loops runs.
    /// </summary>
    public bool AdvancedTiming { get; set; }

    public Controller TimeSettings { get; } = new();

    internal void Advance(Transform target, float sharedProgress, float deltaTime)
    {
        var progress = AdvancedTiming ? TimeSettings.Update(deltaTime) : sharedProgress;
        if (!AdvancedTiming || TimeSettings.IsLoopingProgressing())
            Pose(target, progress);
    }

    private protected abstract void Pose(Transform target, float progress);

    private protected static float Along(Vector2 fromTo, float progress) => float.Lerp(fromTo.X, fromTo.Y, progress);
}
