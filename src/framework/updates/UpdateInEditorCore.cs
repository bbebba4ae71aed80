/*
 * Lets a component take part in the FastUpdate chains while it is enabled. OnEnable first drops
 * whatever is still subscribed, then adds the callbacks that the Register properties ask for;
 * OnUpdate alone can be moved to another chain, through OnUpdateExecutionOrder. Those properties
 * are read on enabling, so a later change in what they return takes effect at the next OnEnable.
 */
namespace Orvane.Framework.Core.Utilities;

/// <summary>
/// A component that <see cref="FastUpdate"/> calls while it is enabled. An override of <see cref="OnEnable"/>,
/// <see cref="OnDisable"/> or <see cref="OnDestroy"/> has to call the base.
/// </summary>
public abstract class UpdateInEditorCore : Component
{
    public enum UpdateExecutionOrder
    {
        OnBeforeUpdate,
        OnUpdate,
        OnAfterUpdate,
    }

    public bool UseUnscaledTime { get; set; }

    protected virtual bool RegisterOnBeforeUpdate => false;

    protected virtual bool RegisterOnUpdate => true;

    protected virtual bool RegisterOnAfterUpdate => false;

    /// <summary>The chain in which <see cref="OnUpdate"/> runs.</summary>
    protected virtual UpdateExecutionOrder OnUpdateExecutionOrder => UpdateExecutionOrder.OnUpdate;

    protected virtual void OnBeforeUpdate()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnAfterUpdate()
    {
    }

    protected virtual float GetTime() => (float)Time.Elapsed;

    protected virtual float GetDeltaTime() => UseUnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime;

    protected override void OnEnable()
    {
        // Enabling twice without a disable would otherwise leave two copies in a chain and run the
        // callback twice a frame.
        Unsubscribe();
        if (RegisterOnBeforeUpdate)
            FastUpdate.AddOnBeforeUpdate(OnBeforeUpdate);
        if (RegisterOnUpdate)
            SubscribeOnUpdate();
        if (RegisterOnAfterUpdate)
            FastUpdate.AddOnAfterUpdate(OnAfterUpdate);
    }

    protected override void OnDisable() => Unsubscribe();

    protected override void OnDestroy() => Unsubscribe();

    private void SubscribeOnUpdate()
    {
        switch (OnUpdateExecutionOrder)
        {
            case UpdateExecutionOrder.OnBeforeUpdate:
                FastUpdate.AddOnBeforeUpdate(OnUpdate);
                break;
            case UpdateExecutionOrder.OnUpdate:
                FastUpdate.AddOnUpdate(OnUpdate);
                break;
            // Takes OnAfterUpdate and any value outside the enum.
            default:
                FastUpdate.AddOnAfterUpdate(OnUpdate);
                break;
        }
    }

    private void Unsubscribe()
    {
        // A fresh delegate equals the subscribed one when target and method match, and removing
        // one that is not there does nothing, so no record of the subscriptions is needed.
        FastUpdate.RemoveOnBeforeUpdate(OnBeforeUpdate);
        FastUpdate.RemoveOnAfterUpdate(OnAfterUpdate);

        // The execution order may have changed since it subscribed.
        Action onUpdate = OnUpdate;
        FastUpdate.RemoveOnBeforeUpdate(onUpdate);
        FastUpdate.RemoveOnUpdate(onUpdate);
        FastUpdate.RemoveOnAfterUpdate(onUpdate);
    }
}
