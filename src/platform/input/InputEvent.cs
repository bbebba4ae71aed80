namespace Orvane.Platform;

public enum InputKind
{
    PointerDown,
    PointerMove,
    PointerUp,

    /// <summary>The mouse has left the window.</summary>
    PointerLeave,
    Wheel,

    /// <summary>Also sent for the repeats of a key that is held.</summary>
    KeyDown,
    KeyUp,
    Text,
}

public enum Key
{
    None,

    /// <summary>Escape, or the mouse's back button.</summary>
    Back,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Enter,
    Backspace,
    Delete,
    SelectAll,
    Copy,
    Cut,
    Paste,

    /// <summary>The digits of the numeric keypad, whichever way its lock is set.</summary>
    Keypad1,
    Keypad2,
    Keypad3,
    Keypad4,
    Keypad5,
    Keypad6,
    Keypad7,
    Keypad8,
    Keypad9,
}

/// <summary>One thing the player did, as a host reports it.</summary>
public readonly record struct InputEvent(InputKind Kind)
{
    /// <summary>The pointer id of the mouse. Fingers count from 0.</summary>
    public const int MOUSE = -1;

    public int PointerId { get; init; } = MOUSE;

    /// <summary>In pixels from the lower left corner of the surface.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Notches of the wheel, positive away from the player.</summary>
    public float Wheel { get; init; }

    public Key Key { get; init; }

    public bool Shift { get; init; }

    public string? Text { get; init; }
}
