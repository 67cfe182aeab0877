/*
 * Drains the system's event queue and passes each event on by kind. Window events change the
 * world's focus and pause state and have the window measured or shown whole again; wake events go
 * back to the window; the rest become pointer, wheel, key or text input. Pointer positions are
 * scaled by the density that the window last measured.
 */
using static SDL.SDL_EventType;

namespace Pyrrix.Desktop.Windowing;

/// <summary>Hands the system's events to the world. Touches need no case of their own: they arrive as the mouse.</summary>
internal sealed unsafe class EventPump(GameWindow window, World world)
{
    /// <summary>
    /// Once set it stays set; the pump only records the request and closes nothing itself.
    /// </summary>
    public bool CloseRequested { get; private set; }

    /// <summary>
    /// Returns when the queue is empty, without waiting. Woken must run for each wake event: until
    /// it clears the pending flag, further calls to Wake push nothing.
    /// </summary>
    public void Pump()
    {
        SDL_Event next;
        while (SDL_PollEvent(&next))
        {
            if (next.Type is >= SDL_EVENT_WINDOW_FIRST and <= SDL_EVENT_WINDOW_LAST or SDL_EVENT_QUIT) OnWindowEvent(next.Type);
            else if (next.Type == SDL_EVENT_USER) window.Woken();
            else OnInputEvent(next);
        }
    }

    /// <summary>
    /// Letters and the digits 1 to 9 map by offset, so Key must keep both runs consecutive: SDLK_C
    /// lies 2 past SDLK_A and gives Key.A + 2. Unlisted codes give None, which OnInputEvent drops.
    /// </summary>
    private static Key ToKey(SDL_Keycode code) => code switch
    {
        >= SDL_Keycode.SDLK_A and <= SDL_Keycode.SDLK_Z => Key.A + (int)(code - SDL_Keycode.SDLK_A),
        >= SDL_Keycode.SDLK_1 and <= SDL_Keycode.SDLK_9 => Key.Digit1 + (int)(code - SDL_Keycode.SDLK_1),
        SDL_Keycode.SDLK_0 => Key.Digit0,
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_TAB => Key.Tab,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_PERIOD => Key.Period,
        SDL_Keycode.SDLK_COMMA => Key.Comma,
        _ => Key.None,
    };

    private void OnWindowEvent(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                world.SetFocus(type == SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            case SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED:
                // Only minimizing pauses; restoring or maximizing resumes.
                world.SetPaused(type == SDL_EVENT_WINDOW_MINIMIZED);
                window.MarkExposed();
                world.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE:
                world.Input.LeaveWindow();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED or SDL_EVENT_WINDOW_DISPLAY_SCALE_CHANGED:
                // Measuring renews the size that Present paints at and the density that MoveTo
                // uses.
                window.Measure();
                window.MarkExposed();
                world.Invalidate();
                break;
        }
    }

    private void OnInputEvent(SDL_Event next)
    {
        switch (next.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                MoveTo(next.motion.x, next.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when next.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // The pointer moves first, so that the press or release lands where the button
                // event happened.
                MoveTo(next.button.x, next.button.y);
                if (next.button.down) world.Input.PressPointer();
                else world.Input.ReleasePointer();
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                world.Input.TurnWheel(new Vector2(next.wheel.x, next.wheel.y));
                break;
            case SDL_EVENT_KEY_DOWN when ToKey(next.key.key) is not Key.None and var key:
                var command = OperatingSystem.IsMacOS() ? SDL_Keymod.SDL_KMOD_GUI : SDL_Keymod.SDL_KMOD_CTRL;
                var held = next.key.mod;
                world.Input.Stroke(new KeyStroke(key, "", (held & SDL_Keymod.SDL_KMOD_SHIFT) != 0, (held & command) != 0, next.key.repeat));
                break;
            case SDL_EVENT_TEXT_EDITING:
                var composed = next.edit.GetText() ?? "";
                // A negative start means no caret. Otherwise, after one letter and one surrogate
                // pair, start 2 becomes index 1 + 2 = 3.
                world.Input.Compose(composed, next.edit.start < 0 ? null : Utf16Index(composed, next.edit.start));
                break;
            case SDL_EVENT_TEXT_INPUT:
                // The composition is emptied before the finished text goes in, so that both are
                // not held at once.
                world.Input.Compose("");
                world.Input.Stroke(new KeyStroke(Key.None, next.text.GetText() ?? ""));
                break;
        }
    }

    // The input method counts its caret in characters, the text in UTF-16 units.
    private static int Utf16Index(string text, int characters) =>
        text.EnumerateRunes().Take(characters).Sum(character => character.Utf16SequenceLength);

    /// <summary>
    /// At a density of 2, the window position (100, 50) becomes pixel (200, 100).
    /// </summary>
    private void MoveTo(float x, float y) => world.Input.MovePointer(new Vector2(x, y) * window.PixelDensity);
}
