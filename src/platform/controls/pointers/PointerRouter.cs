namespace Orvane.Platform.Controls;

/// <summary>Delivers the frame's input to the interface.</summary>
public static class PointerRouter
{
    private static readonly Dictionary<int, Pointer> s_Pointers = [];
    private static readonly DisplayList s_Targets = new();

    static PointerRouter() => RunState.OnReset(s_Pointers.Clear);

    /// <summary>The topmost graphic that would take a press at a screen position.</summary>
    public static Graphic? HitTest(Vector2 screenPoint)
    {
        s_Targets.Rebuild();
        return s_Targets.HitTest(screenPoint);
    }

    /// <summary>Ends every press and drag without a click, as if the pointers had been lifted elsewhere.</summary>
    internal static void EndGestures()
    {
        foreach (var pointer in s_Pointers.Values)
            pointer.Abandon();
    }

    internal static void Route()
    {
        var mouseIsDown = false;
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            mouseIsDown |= Input.Touches[i].PointerId == InputEvent.MOUSE;
            RouteTouch(Input.Touches[i]);
        }

        if (!mouseIsDown)
            RouteHover(PointerOf(InputEvent.MOUSE));
        Focus.RouteKeys();
    }

    private static void RouteTouch(Touch touch)
    {
        var pointer = PointerOf(touch.PointerId);
        pointer.Follow(touch);
        if (touch is { Phase: TouchPhase.Ended, PointerId: not InputEvent.MOUSE })
        {
            pointer.Leave();
            s_Pointers.Remove(touch.PointerId);
        }
    }

    private static void RouteHover(Pointer mouse)
    {
        if (Input.MousePosition is { } position)
            mouse.HoverAt(position);
        else
            mouse.Leave();

        if (Input.Wheel != 0)
            mouse.TurnWheel(Input.Wheel);
    }

    private static Pointer PointerOf(int id) =>
        s_Pointers.TryGetValue(id, out var pointer) ? pointer : s_Pointers[id] = new Pointer(id);
}
