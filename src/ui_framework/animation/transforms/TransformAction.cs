/*
 * Binds one configured effect to one event of an animator. RegisterAnimator stores the animator
 * and hooks a private handler to its enable, play or timer callbacks. When the event comes, the
 * handler checks that the action's Target is animated, and ProcessAction then changes the owner's
 * transform, its renderers or the timers of other animators. RegisterAnimator has to run before
 * ProcessAction, which reads the stored animator.
 */
using Orvane.Framework.Animation.TimeControler;
using Orvane.Framework.Core.Extensions;
using Orvane.Platform.Controls;

namespace Orvane.Framework.Animation.TransformAnimator;

/// <summary>Something that a transform animator does to its own object, or to other animators, on an event.</summary>
public sealed class TransformAction
{
    private TransformAnimatorUltimate m_Animator = null!;

    public enum Events
    {
        Enable,
        StartDelayFirstTime,

        /// <summary>The start of any loop.</summary>
        Start,

        /// <summary>The end of the last loop.</summary>
        End,
        OnPlay,
    }

    public enum Targets
    {
        Position,
        Rotation,
        Scale,
    }

    public enum ActionTypes
    {
        Position,
        Rotation,
        Scale,
        Renderer,
        RendererWithChildrens,
        ResetTimer,
        ResetAllTimersChildren,
        Play,
        Stop,
    }

    public Events Event { get; set; }

    /// <summary>The part that it belongs to. It runs only while that part is animated.</summary>
    public Targets Target { get; set; }

    public ActionTypes ActionType { get; set; } = ActionTypes.ResetTimer;

    public Vector2 Position { get; set; }

    public float Rotation { get; set; }

    public Vector2 Scale { get; set; }

    /// <summary>
    /// Read only for ResetTimer. Null entries are skipped, as they are in the lists for Play and
    /// Stop.
    /// </summary>
    public TransformAnimatorUltimate?[] AnimatorToReset { get; set; } = [];

    public TransformAnimatorUltimate?[] AnimatorsPlay { get; set; } = [];

    public TransformAnimatorUltimate?[] AnimatorsStop { get; set; } = [];

    /// <summary>The root of the animators that <see cref="ActionTypes.ResetAllTimersChildren"/> resets.</summary>
    public SceneObject? AnimatorsToReset { get; set; }

    /// <summary>Whether renderers are shown or hidden.</summary>
    public bool Active { get; set; } = true;

    public void RegisterAnimator(TransformAnimatorUltimate animator)
    {
        m_Animator = animator;
        // Enable and OnPlay have callbacks without an argument. The remaining events share one
        // timer callback, so for them the overload that takes a timer event is hooked, and it does
        // the filtering.
        if (Event == Events.Enable)
            animator.AddActionEnabled(ProcessActionIfPossible);
        else if (Event == Events.OnPlay)
            animator.AddActionOnPlay(ProcessActionIfPossible);
        else
            animator.AddActionAnimation(Target, ProcessActionIfPossible);
    }

    /// <summary>
    /// Carries out the effect at once, without asking whether Target is animated; the event
    /// handlers ask that first.
    /// </summary>
    public void ProcessAction()
    {
        var owner = m_Animator.SceneObject;
        switch (ActionType)
        {
            case ActionTypes.Position:
                owner.Transform.LocalPosition = new Vector3(Position, 0);
                break;
            case ActionTypes.Rotation:
                owner.Transform.Angle = Rotation;
                break;
            case ActionTypes.Scale:
                owner.Transform.LocalScale = new Vector3(Scale, 0);
                break;
            case ActionTypes.Renderer:
                EnableRenderers(owner.Components.Where(component => component is Graphic or SpriteRenderer));
                break;
            case ActionTypes.RendererWithChildrens:
                EnableRenderers(owner.GetComponentsInChildren<Component>().Where(c => c is Graphic or SceneRenderer));
                break;
            // ResetTimers goes through the other animator's OnEnable, so that animator's own
            // Enable actions run as well. One that is not running is left alone.
            case ActionTypes.ResetTimer:
                ForEachLiving(AnimatorToReset, static animator => animator.ResetTimers());
                break;
            // Without a root this case does not match, and the action does nothing but write its
            // log line.
            case ActionTypes.ResetAllTimersChildren when AnimatorsToReset != null:
                ForEachLiving(
                    AnimatorsToReset.GetComponentsWithChildren<TransformAnimatorUltimate>(includeInactive: false),
                    static animator => animator.ResetTimers());
                break;
            case ActionTypes.Play:
                ForEachLiving(AnimatorsPlay, static animator => animator.Play());
                break;
            case ActionTypes.Stop:
                ForEachLiving(AnimatorsStop, static animator => animator.Stop());
                break;
        }

        Log.Info($"ProcessAction: {ActionType}");
    }

    private static void ForEachLiving(
        IEnumerable<TransformAnimatorUltimate?> animators, Action<TransformAnimatorUltimate> action)
    {
        foreach (var animator in animators)
        {
            if (animator != null)
                action(animator);
        }
    }

    private void ProcessActionIfPossible()
    {
        // Asked when the event comes and not at registration, so switching a part on or off counts
        // from the next event without registering again.
        if (m_Animator.Animates(Target))
            ProcessAction();
    }

    private void ProcessActionIfPossible(BasicT.ActionTypes timerEvent)
    {
        // The same handler is hooked for all timer events, so the one that came is compared with
        // Event here. An action set to End ignores ProgressStart and runs on ProgressCompleted.
        if ((Event, timerEvent) is (Events.StartDelayFirstTime, BasicT.ActionTypes.FirstTimeDelayStart)
            or (Events.Start, BasicT.ActionTypes.ProgressStart)
            or (Events.End, BasicT.ActionTypes.ProgressCompleted))
        {
            ProcessActionIfPossible();
        }
    }

    /// <summary>
    /// Assigns Active and does not toggle, so one action either shows or hides. Doing both takes
    /// two actions.
    /// </summary>
    private void EnableRenderers(IEnumerable<Component> renderers)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = Active;
    }
}
