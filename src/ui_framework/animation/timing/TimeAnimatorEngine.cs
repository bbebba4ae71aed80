using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Core.Utilities;

namespace Orvane.Framework.Animation.TimeControler;

/// <summary>An animator that follows one time controller for as long as it is enabled.</summary>
public abstract class TimeAnimatorEngine : UpdateInEditorCore, IResetTimers
{
    public TimeControler GlobalTimeSettings { get; } = new();

    /// <summary>Whether the effect is turned off whenever no loop runs.</summary>
    public bool Optimalization { get; set; } = true;

    protected float ProgressValue { get; private set; }

    public void ResetAnimation() => GlobalTimeSettings.Reset(randomFirstDelay: false, randomDelay: false);

    public void ResetTimers()
    {
        if (!IsRunning)
            return;

        OnEnable();
        ResetAnimation();
    }

    /// <summary>Resets every animator of the tree that it belongs to.</summary>
    public void ResetAllTimers()
    {
        foreach (var animator in SceneObject.GetComponentsInHierarchy<IResetTimers>(includeInactive: false))
            animator.ResetTimers();
    }

    protected abstract void UpdateProgress(float progressValue, bool turnOff);

    protected override void OnEnable()
    {
        GlobalTimeSettings.ProcessPlay();
        UpdateProgress(0, turnOff: false);
        base.OnEnable();
    }

    protected override void OnUpdate()
    {
        // The bus still calls a client that was disabled earlier in the frame, which would turn the effect on for good.
        if (!IsRunning)
            return;

        ProgressValue = GlobalTimeSettings.Update(GetDeltaTime());
        var idle = GlobalTimeSettings.IsCompleted() || !GlobalTimeSettings.IsLoopingProgressing();
        UpdateProgress(ProgressValue, Optimalization && idle);
    }

    protected override void OnDisable()
    {
        UpdateProgress(0, turnOff: true);
        base.OnDisable();
    }

    /// <summary>The point of a from-to pair at a progress, never beyond either end.</summary>
    protected static float Between(Vector2 fromTo, float progress) =>
        float.Lerp(fromTo.X, fromTo.Y, Math.Clamp(progress, 0, 1));
}
