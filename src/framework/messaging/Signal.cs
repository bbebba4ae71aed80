namespace Orvane.Framework.Core;

/// <summary>
/// An event that holds each listener once and calls them in the order they were added. A dispatch calls the listeners
/// that were there when it began.
/// </summary>
public abstract class BaseSignal<TCallback> where TCallback : Delegate
{
    protected TCallback? Listener { get; private set; }

    public void AddListener(TCallback callback)
    {
        if (!IsExisting(callback))
            Listener = (TCallback)Delegate.Combine(Listener, callback);
    }

    public void RemoveListener(TCallback callback) => Listener = (TCallback?)Delegate.Remove(Listener, callback);

    private bool IsExisting(TCallback callback) => Listener?.GetInvocationList().Contains(callback) == true;
}

public sealed class Signal : BaseSignal<Action>
{
    public void Dispatch() => Listener?.Invoke();
}

public sealed class Signal<T> : BaseSignal<Action<T>>
{
    public void Dispatch(T value) => Listener?.Invoke(value);
}

public sealed class Signal<T, U> : BaseSignal<Action<T, U>>
{
    public void Dispatch(T first, U second) => Listener?.Invoke(first, second);
}
