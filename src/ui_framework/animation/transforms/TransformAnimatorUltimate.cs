/*
 * Drives up to three parts of one transform from a shared controller or from their own. Each
 * update takes one progress from the global controller and lets every part that is switched on
 * pose Target. Enabling starts all controllers, runs the enable actions, and then either stops the
 * animated parts or updates at once. Actions are registered on waking, as callbacks on the
 * controllers and on two delegates held here, so a later change to the list needs RegisterActions
 * again.
 */
using Orvane.Framework.Animation.TimeControler;
using Orvane.Framework.Core.Utilities;
using Controller = Orvane.Framework.Animation.TimeControler.TimeControler;

namespace Orvane.Framework.Animation.TransformAnimator;

/// <summary>Turns, scales and moves a transform, and runs actions when its timers start and end.</summary>
public sealed class TransformAnimatorUltimate : UpdateInEditorCore, IResetTimers
{
    // Each pass takes the parts in an order of its own, which tells whose timer draws a random start first.
    private static readonly TransformAction.Targets[] s_Parts =
        [TransformAction.Targets.Rotation, TransformAction.Targets.Scale, TransformAction.Targets.Position];

    private static readonly TransformAction.Targets[] s_PlayOrder =
        [TransformAction.Targets.Rotation, TransformAction.Targets.Position, TransformAction.Targets.Scale];

    private static readonly TransformAction.Targets[] s_EnableOrder =
        [TransformAction.Targets.Position, TransformAction.Targets.Scale, TransformAction.Targets.Rotation];

    private Action? m_ActionEnable;
    private Action? m_ActionOnPlay;

    /// <summary>Its own transform, unless another is given and still exists.</summary>
    public Transform Target
    {
        get => field is { SceneObject.IsDestroyed: false } ? field : Transform;
        set;
    }

    /// <summary>Drives every part that has no timing of its own.</summary>
    public Controller GlobalTimeSettings { get; } = new();

    public bool Position { get; set; }

    public PositionSettings PositionSettings { get; } = new();

    public bool Rotation { get; set; }

    public RotationSettings RotationSettings { get; } = new();

    public bool Scale { get; set; }

    public ScaleSettings ScaleSettings { get; } = new();

    /// <summary>Read on waking, and by <see cref="RegisterActions"/>. Those of one event run last to first.</summary>
    public List<TransformAction> Actions { get; } = [];

    public void Play()
    {
        ForAnimatedParts(static controller => controller.ProcessPlay());
        // With no part switched on, no controller has been played, so the play actions stay silent
        // too.
        if (Rotation || Scale || Position)
            m_ActionOnPlay?.Invoke();
    }

    public void Stop() => ForAnimatedParts(static controller => controller.Stop());

    public void ResetTimers()
    {
        // Starting over would put a disabled animator back on the bus.
        if (IsRunning)
            OnEnable();
    }

    public void SetToDefault()
    {
        Target.LocalPosition = Target.LocalEulerAngles = Vector3.Zero;
        Target.LocalScale = Vector3.One;
        PositionSettings.StartPosition = Vector2.Zero;
        // Comes last because it can run an update straight away, which poses the animated parts
        // over the defaults set above.
        ResetTimers();
    }

    /// <summary>
    /// Resets the scale's own controller, which drives the scale only while
    /// ScaleSettings.AdvancedTiming is on. The global one runs on.
    /// </summary>
    public void ResetScaleTime() => ScaleSettings.TimeSettings.Reset(randomFirstDelay: false, randomDelay: false);

    public void RegisterActions()
    {
        // Clearing first drops the callbacks of actions that have since left the list. It also
        // drops those that other code added through the AddAction methods.
        ResetAllActions();
        for (var i = Actions.Count - 1; i >= 0; i--)
            Actions[i].RegisterAnimator(this);
    }

    public void ResetAllActions()
    {
        m_ActionEnable = m_ActionOnPlay = null;
        GlobalTimeSettings.Action = null;
        // The parts' own controllers are cleared whatever their AdvancedTiming says, since
        // AddActionAnimation hooks them without looking at it.
        foreach (var part in s_Parts)
            SettingsOf(part).TimeSettings.Action = null;
    }

    public void AddActionEnabled(Action callback) => m_ActionEnable = WithOnce(m_ActionEnable, callback);

    public void AddActionOnPlay(Action callback) => m_ActionOnPlay = WithOnce(m_ActionOnPlay, callback);

    /// <summary>Listens to the shared controller and to the part's own.</summary>
    public void AddActionAnimation(TransformAction.Targets target, Action<BasicT.ActionTypes> callback)
    {
        var own = SettingsOf(target).TimeSettings;
        GlobalTimeSettings.Action = WithOnce(GlobalTimeSettings.Action, callback);
        own.Action = WithOnce(own.Action, callback);
    }

    internal bool Animates(TransformAction.Targets part) => part switch
    {
        TransformAction.Targets.Position => Position,
        TransformAction.Targets.Rotation => Rotation,
        _ => Scale,
    };

    protected override void Wake() => RegisterActions();

    protected override void OnEnable()
    {
        base.OnEnable();
        GlobalTimeSettings.ProcessPlay();
        foreach (var part in s_EnableOrder)
            SettingsOf(part).TimeSettings.ProcessPlay();
        // Runs after the controllers have started but before the first update, so that update can
        // overwrite a position, rotation or scale set by an action.
        m_ActionEnable?.Invoke();

        // The global play mode decides for parts with their own timing too. In OnPlay mode the
        // controllers just started are stopped until Play is called; otherwise the target is
        // updated now and does not wait for the next tick.
        if (GlobalTimeSettings._PlayMode == Controller.PlayMode.OnPlay)
            Stop();
        else
            OnUpdate();
    }

    protected override void OnUpdate()
    {
        var deltaTime = GetDeltaTime();
        // Taken once, ahead of the loop, so that the parts sharing this controller get the same
        // progress and its time advances once per pass.
        var progress = GlobalTimeSettings.Update(deltaTime);
        foreach (var part in s_Parts)
        {
            if (Animates(part))
                SettingsOf(part).Advance(Target, progress, deltaTime);
        }
    }

    /// <summary>
    /// Delegates are equal when their method and target object are, so registering one
    /// TransformAction twice still runs it once. A null list gives the callback alone.
    /// </summary>
    private static T WithOnce<T>(T? callbacks, T callback) where T : Delegate =>
        callbacks?.GetInvocationList().Contains(callback) == true
            ? callbacks
            : (T)Delegate.Combine(callbacks, callback);

    private Settings SettingsOf(TransformAction.Targets part) => part switch
    {
        TransformAction.Targets.Position => PositionSettings,
        TransformAction.Targets.Rotation => RotationSettings,
        _ => ScaleSettings,
    };

    /// <summary>
    /// Hands over the global controller once for each animated part that shares it. If only
    /// Position has its own timing and all three are on, the action gets the global one,
    /// Position's, then the global one again.
    /// </summary>
    private void ForAnimatedParts(Action<Controller> action)
    {
        foreach (var settings in s_PlayOrder.Where(Animates).Select(SettingsOf))
            action(settings.AdvancedTiming ? settings.TimeSettings : GlobalTimeSettings);
    }
}
