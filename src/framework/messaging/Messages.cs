namespace Orvane.Framework.Core;

/// <summary>
/// Connects parties that do not know each other. Subscribers run at once, inside the publisher's call. Of two channels
/// with one name and different arguments, only the one that was subscribed to first is served.
/// </summary>
public static class Messages
{
    private static readonly Dictionary<Channel, object> s_Signals = [];

    static Messages() => RunState.OnReset(s_Signals.Clear);

    public static void Subscribe(MessageChannel channel, Action callback) =>
        FindOrAdd<Signal>(channel)?.AddListener(callback);

    public static void Subscribe<T>(MessageChannel<T> channel, Action<T> callback) =>
        FindOrAdd<Signal<T>>(channel)?.AddListener(callback);

    public static void Subscribe<T, U>(MessageChannel<T, U> channel, Action<T, U> callback) =>
        FindOrAdd<Signal<T, U>>(channel)?.AddListener(callback);

    public static void Unsubscribe(MessageChannel channel, Action callback) =>
        Find<Signal>(channel)?.RemoveListener(callback);

    public static void Unsubscribe<T>(MessageChannel<T> channel, Action<T> callback) =>
        Find<Signal<T>>(channel)?.RemoveListener(callback);

    public static void Unsubscribe<T, U>(MessageChannel<T, U> channel, Action<T, U> callback) =>
        Find<Signal<T, U>>(channel)?.RemoveListener(callback);

    public static void Publish(MessageChannel channel) => Find<Signal>(channel)?.Dispatch();

    public static void Publish<T>(MessageChannel<T> channel, T message) => Find<Signal<T>>(channel)?.Dispatch(message);

    public static void Publish<T, U>(MessageChannel<T, U> channel, T first, U second) =>
        Find<Signal<T, U>>(channel)?.Dispatch(first, second);

    private static TSignal? Find<TSignal>(Channel channel) where TSignal : class =>
        s_Signals.GetValueOrDefault(channel) as TSignal;

    private static TSignal? FindOrAdd<TSignal>(Channel channel) where TSignal : class, new()
    {
        if (!s_Signals.TryGetValue(channel, out var signal))
            s_Signals[channel] = signal = new TSignal();

        return signal as TSignal;
    }
}
