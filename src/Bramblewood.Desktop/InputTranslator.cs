/*
 * Turns one SDL event at a time into calls on the engine's input feed. Pointer positions go
 * through the window's ToScreen first, so the feed gets them in the engine's coordinates.
 * Characters and keys take separate paths: text input events carry what was typed, while key
 * presses pass through PressKey, which either pastes or looks the key up in KeyOf. Events that
 * match no case are dropped.
 */
using SDL;
using static SDL.SDL3;

namespace Bramblewood.Desktop;

/// <summary>Feeds the window's mouse and keyboard to the engine: the left button is a finger.</summary>
internal sealed class InputTranslator(GameWindow window)
{
    public void Translate(in SDL_Event happening)
    {
        var feed = Input.Feed;
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                feed.Move(window.ToScreen(happening.motion.x, happening.motion.y));
                break;
            // Other mouse buttons fail this condition and the one for release, match no later case
            // and so do nothing.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                feed.Press(window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                feed.Release(window.ToScreen(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = happening.wheel;
                feed.Wheel(window.ToScreen(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                feed.Leave();
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT when happening.text.GetText() is { } text:
                feed.Type(text);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
                PressKey(feed, happening.key);
                break;
        }
    }

    /// <summary>
    /// Ctrl+V or the GUI key with V types the clipboard's text, or an empty string if SDL gives
    /// null. Other keys ignore the modifiers, so Ctrl+Left still arrives as Left. Repeats of a held
    /// key pass too, except for Escape.
    /// </summary>
    private static void PressKey(InputFeed feed, in SDL_KeyboardEvent press)
    {
        var withShortcutKey = (press.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0;
        if (withShortcutKey && press.key == SDL_Keycode.SDLK_V)
            feed.Type(SDL_GetClipboardText() ?? "");
        // A held Escape would close one panel after another.
        else if (KeyOf(press.key) is { } key && !(press.repeat && key == Key.Escape))
            feed.PressKey(key);
    }

    /// <summary>
    /// Null means that the key press is dropped here: a letter such as A reaches the feed only as
    /// text.
    /// </summary>
    private static Key? KeyOf(SDL_Keycode code) =>
        code switch
        {
            SDL_Keycode.SDLK_ESCAPE => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            _ => null,
        };
}
