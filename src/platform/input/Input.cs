namespace Orvane.Platform;

/// <summary>
/// What the player does in this frame. A touch has one phase in each frame, so its press, its moves and its release
/// are all seen however quickly they came: what does not fit into this frame waits, in order, for the next.
/// </summary>
public static class Input
{
    private static readonly Queue<InputEvent> s_Waiting = new();
    private static readonly List<Touch> s_Touches = [];
    private static readonly List<InputEvent> s_Keystrokes = [];
    private static readonly HashSet<Key> s_Held = [];
    private static readonly HashSet<Key> s_Pressed = [];
    private static Vector2 s_ArrowTilt = -Vector2.UnitY;

    static Input() => RunState.OnReset(Reset);

    public static IReadOnlyList<Touch> Touches => s_Touches;

    /// <summary>False when a control has used the key up, as an open drop-down does.</summary>
    public static bool BackPressed => WasPressed(Key.Back);

    /// <summary>
    /// The direction of gravity in screen axes. Without a sensor it is the last direction given with the arrow keys or
    /// <see cref="TiltTowards"/>.
    /// </summary>
    public static Vector2 Tilt => Application.Host.Tilt ?? s_ArrowTilt;

    /// <summary>Null while the mouse is outside the window.</summary>
    internal static Vector2? MousePosition { get; private set; }

    internal static float Wheel { get; private set; }

    /// <summary>The key presses, their repeats and the typed text of this frame, in order.</summary>
    internal static IReadOnlyList<InputEvent> Keystrokes => s_Keystrokes;

    /// <summary>True while a text field takes the keys.</summary>
    public static bool IsTyping { get; private set; }

    /// <summary>Forgets the direction that was given with the arrow keys.</summary>
    public static void StraightenTilt() => s_ArrowTilt = -Vector2.UnitY;

    /// <summary>Points the tilt that stands in for a sensor, until an arrow key is pressed. Zero lays it flat.</summary>
    public static void TiltTowards(Vector2 direction) =>
        s_ArrowTilt = direction == Vector2.Zero ? direction : Vector2.Normalize(direction);

    public static bool WasPressed(Key key) => s_Pressed.Contains(key);

    public static bool IsHeld(Key key) => s_Held.Contains(key);

    /// <summary>Whether the key was pressed in this frame. Nobody who asks later sees the press.</summary>
    internal static bool Consume(Key key) => s_Pressed.Remove(key);

    internal static void SetTyping(bool typing) => Application.Host.TextEntryActive = IsTyping = typing;

    internal static void BeginFrame(IHost host)
    {
        ForgetLastFrame();
        while (host.TryReadInput(out var inputEvent))
            s_Waiting.Enqueue(inputEvent);
        while (s_Waiting.TryPeek(out var next) && TryApply(next))
            s_Waiting.Dequeue();
    }

    private static void ForgetLastFrame()
    {
        Wheel = 0;
        s_Pressed.Clear();
        s_Keystrokes.Clear();
        s_Touches.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < s_Touches.Count; i++)
            s_Touches[i] = s_Touches[i] with { Phase = TouchPhase.Stationary };
    }

    private static bool TryApply(InputEvent inputEvent)
    {
        switch (inputEvent.Kind)
        {
            case InputKind.PointerDown:
                return TryPress(inputEvent);
            case InputKind.PointerMove:
                return TryMove(inputEvent);
            case InputKind.PointerUp:
                return TryMove(inputEvent) && TryRelease(inputEvent);
            case InputKind.KeyDown:
                return TryPressKey(inputEvent);
            case InputKind.KeyUp:
                s_Held.Remove(inputEvent.Key);
                break;
            case InputKind.PointerLeave:
                MousePosition = null;
                break;
            case InputKind.Wheel:
                Wheel += inputEvent.Wheel;
                break;
            case InputKind.Text:
                s_Keystrokes.Add(inputEvent);
                break;
        }

        return true;
    }

    private static bool TryPress(InputEvent press)
    {
        // A press may move the focus, and what was typed before it belongs to the field that had it.
        if (s_Keystrokes.Count > 0)
            return false;
        if (IndexOfTouch(press.PointerId) is >= 0 and var index)
            return s_Touches[index].Phase != TouchPhase.Ended;

        s_Touches.Add(new Touch(press.PointerId, press.Position, TouchPhase.Began));
        FollowMouse(press);
        return true;
    }

    private static bool TryMove(InputEvent move)
    {
        if (IndexOfTouch(move.PointerId) is >= 0 and var index && s_Touches[index].Position != move.Position)
        {
            if (s_Touches[index].Phase is TouchPhase.Began or TouchPhase.Ended)
                return false;

            s_Touches[index] = new Touch(move.PointerId, move.Position, TouchPhase.Moved);
        }

        FollowMouse(move);
        return true;
    }

    private static bool TryRelease(InputEvent release)
    {
        var index = IndexOfTouch(release.PointerId);
        if (index < 0)
            return true;
        if (s_Touches[index].Phase is TouchPhase.Began or TouchPhase.Moved)
            return false;

        s_Touches[index] = s_Touches[index] with { Phase = TouchPhase.Ended };
        return true;
    }

    private static bool TryPressKey(InputEvent press)
    {
        if (!IsHeld(press.Key))
        {
            if (!s_Pressed.Add(press.Key))
                return false;

            s_Held.Add(press.Key);
            if (!IsTyping)
                TiltByArrows();
        }

        s_Keystrokes.Add(press);
        return true;
    }

    // Only a press turns gravity: nobody lets go of the two keys of a diagonal at the same instant.
    private static void TiltByArrows()
    {
        var direction = new Vector2(Axis(Key.Left, Key.Right), Axis(Key.Down, Key.Up));
        if (direction != Vector2.Zero)
            s_ArrowTilt = Vector2.Normalize(direction);

        static int Axis(Key negative, Key positive) => (IsHeld(positive) ? 1 : 0) - (IsHeld(negative) ? 1 : 0);
    }

    private static void FollowMouse(InputEvent inputEvent)
    {
        if (inputEvent.PointerId == InputEvent.MOUSE)
            MousePosition = inputEvent.Position;
    }

    private static int IndexOfTouch(int pointerId)
    {
        var index = s_Touches.Count - 1;
        while (index >= 0 && s_Touches[index].PointerId != pointerId)
            index--;
        return index;
    }

    private static void Reset()
    {
        s_Waiting.Clear();
        s_Touches.Clear();
        s_Held.Clear();
        ForgetLastFrame();
        StraightenTilt();
        MousePosition = null;
        IsTyping = false;
    }
}
