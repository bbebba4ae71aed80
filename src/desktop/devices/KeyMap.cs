/*
 * Maps SDL's key codes to the few keys that the game knows, and the rest to Key.None, which
 * InputReader drops.
 */
namespace Orvane.Desktop;

internal static class KeyMap
{
    /// <summary>
    /// The mask covers the left and right key, so a test for any common bit accepts either.
    /// </summary>
    private static readonly SDL_Keymod s_ShortcutModifier =
        OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;

    public static Key Translate(SDL_KeyboardEvent stroke)
    {
        // Some keyboards type letters with Ctrl and Alt together, and Ctrl may be let go before the letter.
        var isShortcut = !stroke.down
            || ((stroke.mod & s_ShortcutModifier) != 0 && (stroke.mod & SDL_Keymod.SDL_KMOD_ALT) == 0);
        // The code follows the keyboard layout, so a shortcut goes by the letter and not by its
        // position. A letter's release counts as a shortcut whatever is held: C typed without the
        // modifier gives None when pressed, but Copy when released. A KeyUp can therefore come
        // without a KeyDown.
        return stroke.key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_UP => Key.Up,
            SDL_Keycode.SDLK_DOWN => Key.Down,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_A when isShortcut => Key.SelectAll,
            SDL_Keycode.SDLK_C when isShortcut => Key.Copy,
            SDL_Keycode.SDLK_X when isShortcut => Key.Cut,
            SDL_Keycode.SDLK_V when isShortcut => Key.Paste,
            SDL_Keycode.SDLK_KP_1 => Key.Keypad1,
            SDL_Keycode.SDLK_KP_2 => Key.Keypad2,
            SDL_Keycode.SDLK_KP_3 => Key.Keypad3,
            SDL_Keycode.SDLK_KP_4 => Key.Keypad4,
            SDL_Keycode.SDLK_KP_5 => Key.Keypad5,
            SDL_Keycode.SDLK_KP_6 => Key.Keypad6,
            SDL_Keycode.SDLK_KP_7 => Key.Keypad7,
            SDL_Keycode.SDLK_KP_8 => Key.Keypad8,
            SDL_Keycode.SDLK_KP_9 => Key.Keypad9,
            _ => Key.None,
        };
    }
}
