namespace Orvane.Framework.Core.Events;

/// <summary>Passes on the events of a clip that name <c>OnAnimationEvent</c>, by the type of their argument.</summary>
public sealed class AnimationEventTrigger : Component
{
    public event Action<int>? IntCallback;

    public event Action<string>? StringCallback;

    public event Action<float>? FloatCallback;

    /// <summary>For the events without an argument.</summary>
    public event Action<ClipEvent>? AnimationEventCallback;

    public void OnAnimationEvent(int data) => IntCallback?.Invoke(data);

    public void OnAnimationEvent(string data) => StringCallback?.Invoke(data);

    public void OnAnimationEvent(float data) => FloatCallback?.Invoke(data);

    public void OnAnimationEvent(ClipEvent data) => AnimationEventCallback?.Invoke(data);
}
