namespace Orvane.Platform.Controls;

/// <summary>A control that takes the keyboard for a while.</summary>
internal interface IFocusable
{
    Transform Transform { get; }

    /// <summary>A key press, its repeat, or typed text.</summary>
    void OnKeystroke(InputEvent keystroke);

    void OnFocusLost();
}

/// <summary>Which control has the keyboard. It loses it to the back key and to a press anywhere else.</summary>
internal static class Focus
{
    static Focus() => RunState.OnReset(() => Owner = null);

    public static IFocusable? Owner { get; private set; }

    public static void Take(IFocusable control)
    {
        if (Owner != control)
            Release(Owner);
        Owner = control;
    }

    public static void Release(IFocusable? control)
    {
        if (control == null || Owner != control)
            return;

        Owner = null;
        try
        {
            control.OnFocusLost();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    public static void OnPress(SceneObject? hit)
    {
        if (Owner != null && hit?.Transform.IsChildOf(Owner.Transform) != true)
            Release(Owner);
    }

    public static void RouteKeys()
    {
        for (var i = 0; i < Input.Keystrokes.Count; i++)
        {
            try
            {
                Owner?.OnKeystroke(Input.Keystrokes[i]);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        if (Owner != null && Input.Consume(Key.Back))
            Release(Owner);
    }
}
