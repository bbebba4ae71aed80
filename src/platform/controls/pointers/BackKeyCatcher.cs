namespace Orvane.Platform.Controls;

/// <summary>For an overlay: while it is up, it has the keyboard, and the back key reaches nothing behind it.</summary>
public sealed class BackKeyCatcher(Action onBack) : Component, IFocusable
{
    void IFocusable.OnKeystroke(InputEvent keystroke)
    {
        if (Input.Consume(Key.Back))
            onBack();
    }

    void IFocusable.OnFocusLost()
    {
    }

    // It claims the keyboard as it comes up, or a back key in its first frame would reach past it. A press beside
    // the frame takes the keyboard away, so it is claimed again in every frame.
    protected override void OnEnable() => Focus.Take(this);

    protected override void Update() => Focus.Take(this);

    protected override void OnDisable() => Focus.Release(this);
}
