/*
 * Polls SDL's event queue and hands out one translated event per call of TryRead. Mouse, touch and
 * keyboard events each have a helper, and all positions end up in pixels counted from the bottom
 * left of the window. The reader remembers only which fingers are down and whether the window was
 * asked to close.
 */
namespace Orvane.Desktop;

/// <summary>Turns SDL's events into the platform's.</summary>
internal sealed unsafe class InputReader
{
    private readonly GameWindow m_Window;

    // A finger's pointer id is its place in this list, which it keeps until it is lifted.
    private readonly List<SDL_FingerID?> m_Fingers = [];

    public InputReader(GameWindow window)
    {
        m_Window = window;

        // Otherwise a touch would arrive twice, once as a click.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        // The click that brings the window to the front then also counts as a click in the game.
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
    }

    public bool CloseRequested { get; private set; }

    public bool TryRead(out InputEvent inputEvent)
    {
        SDL_Event raw;
        // Events without a translation are passed over, so false means that the queue is empty,
        // not that an event was ignored. A quit event only sets the flag.
        while (SDL_PollEvent(&raw))
        {
            CloseRequested |= raw.Type == SDL_EventType.SDL_EVENT_QUIT;
            if (Translate(raw) is { } translated)
            {
                inputEvent = translated;
                return true;
            }
        }

        inputEvent = default;
        return false;
    }

    private static InputEvent? Keystroke(SDL_KeyboardEvent raw)
    {
        var key = KeyMap.Translate(raw);

        // Escape held down must not back out of one screen after another.
        if (key == Key.None || (key == Key.Back && raw.repeat))
            return null;

        return KeyEvent(key, raw.down) with { Shift = (raw.mod & SDL_Keymod.SDL_KMOD_SHIFT) != 0 };
    }

    private static InputEvent KeyEvent(Key key, bool down) =>
        new(down ? InputKind.KeyDown : InputKind.KeyUp) { Key = key };

    private InputEvent? Translate(SDL_Event raw) => raw.Type switch
    {
        SDL_EventType.SDL_EVENT_MOUSE_MOTION => Mouse(InputKind.PointerMove, raw.motion.x, raw.motion.y),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => Button(raw.button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL =>
            Mouse(InputKind.Wheel, raw.wheel.mouse_x, raw.wheel.mouse_y) with { Wheel = raw.wheel.y },
        SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE => new InputEvent(InputKind.PointerLeave),
        SDL_EventType.SDL_EVENT_FINGER_DOWN => Finger(InputKind.PointerDown, raw.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_MOTION => Finger(InputKind.PointerMove, raw.tfinger),
        SDL_EventType.SDL_EVENT_FINGER_UP or SDL_EventType.SDL_EVENT_FINGER_CANCELED =>
            Finger(InputKind.PointerUp, raw.tfinger),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP => Keystroke(raw.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputKind.Text) { Text = raw.text.GetText() },
        _ => null,
    };

    /// <summary>
    /// SDL gives the mouse in window units, which the density turns into pixels: at a density of 2,
    /// x = 100 becomes 200.
    /// </summary>
    private InputEvent Mouse(InputKind kind, float x, float y) =>
        new(kind) { Position = FromBottom(new Vector2(x, y) * m_Window.PixelDensity) };

    /// <summary>
    /// The side button acts as the Back key, and buttons not listed here are dropped.
    /// </summary>
    private InputEvent? Button(SDL_MouseButtonEvent raw) => raw.Button switch
    {
        SDLButton.SDL_BUTTON_LEFT => Mouse(raw.down ? InputKind.PointerDown : InputKind.PointerUp, raw.x, raw.y),
        SDLButton.SDL_BUTTON_X1 => KeyEvent(Key.Back, raw.down),
        _ => null,
    };

    private InputEvent? Finger(InputKind kind, SDL_TouchFingerEvent raw)
    {
        // A touchpad reports fingers too, but they point at nothing on the screen.
        if (kind == InputKind.PointerDown
            && SDL_GetTouchDeviceType(raw.touchID) == SDL_TouchDeviceType.SDL_TOUCH_DEVICE_DIRECT)
        {
            if (!m_Fingers.Contains(null))
                m_Fingers.Add(null);
            // The finger takes the lowest free place. If fingers 0 and 1 are down and 0 is lifted,
            // the next one becomes 0 while the other stays 1.
            m_Fingers[m_Fingers.IndexOf(null)] = raw.fingerID;
        }

        var id = m_Fingers.IndexOf(raw.fingerID);
        // A finger that was given no place, such as one on a touchpad, is ignored in its moves and
        // its lifting too.
        if (id < 0)
            return null;
        // The place is freed after the id was looked up, so the event for lifting still carries
        // it.
        if (kind == InputKind.PointerUp)
            m_Fingers[id] = null;

        var (width, height) = m_Window.PixelSize;
        // Touch positions are fractions of the window, not window units, so they are scaled by its
        // size in pixels and need no density.
        return new InputEvent(kind) { PointerId = id, Position = FromBottom(new(raw.x * width, raw.y * height)) };
    }

    /// <summary>
    /// SDL counts y from the top. In a window 800 pixels high, y = 100 becomes 700.
    /// </summary>
    private Vector2 FromBottom(Vector2 pixel) => pixel with { Y = m_Window.PixelSize.Height - pixel.Y };
}
