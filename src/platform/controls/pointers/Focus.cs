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
    private static IFocusable? s_Owner;

    static Focus() => RunState.OnReset(() => s_Owner = null);

    public static bool IsOn(IFocusable control) => s_Owner == control;

    public static void Take(IFocusable control)
    {
        if (s_Owner != control)
            Release(s_Owner);
        s_Owner = control;
    }

    public static void Release(IFocusable? control)
    {
        if (control == null || s_Owner != control)
            return;

        s_Owner = null;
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
        if (s_Owner != null && hit?.Transform.IsChildOf(s_Owner.Transform) != true)
            Release(s_Owner);
    }

    public static void RouteKeys()
    {
        for (var i = 0; i < Input.Keystrokes.Count; i++)
        {
            try
            {
                s_Owner?.OnKeystroke(Input.Keystrokes[i]);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        if (s_Owner != null && Input.Consume(Key.Back))
            Release(s_Owner);
    }
}
