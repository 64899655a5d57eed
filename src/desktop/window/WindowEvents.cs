/*
 * Drains SDL's event queue and turns each event into calls on the game's App, Runtime, Lifecycle,
 * Pointer and Keyboard. Deliver offers every event to three handlers in turn, and each ignores the
 * types that it does not know. Positions pass through GameWindow.ToScreen, so the pointer gets the
 * game's screen coordinates, whether from mouse or finger. The only state kept here is the time of
 * the last accepted mouse press.
 */
using SDL;
using static SDL.SDL3;

namespace Dudedu.Desktop;

/// <summary>Hands what happens to the window to the game: pointer, keys, focus, minimising and closing.</summary>
internal sealed unsafe class WindowEvents(GameWindow window, Lifecycle lifecycle)
{
    /// <summary>Under some X11 window managers a very short click arrives twice. No finger presses again this soon.</summary>
    private const ulong EchoNanoseconds = 15_000_000;

    /// <summary>
    /// In nanoseconds, from the event's own timestamp rather than the time of delivery, so a slow
    /// frame does not stretch the gap between two presses.
    /// </summary>
    private ulong _lastPressAt;

    /// <summary>Sleeps until something happens to the window, or the time is up.</summary>
    public static void WaitForOne(int milliseconds) => SDL_WaitEventTimeout(null, milliseconds);

    public void Deliver()
    {
        SDL_Event happening;
        while (SDL_PollEvent(&happening))
        {
            DeliverToApp(happening.Type);
            DeliverToPointer(happening);
            DeliverToKeyboard(happening);
        }
    }

    private static void DeliverToKeyboard(in SDL_Event happening)
    {
        // Typed characters come as text events and editing keys as key events. Space is tested
        // ahead of the editing keys because its release matters as well as its press; the
        // character it types still arrives as text.
        if (happening.Type == SDL_EventType.SDL_EVENT_TEXT_INPUT && happening.text.GetText() is { } text)
        {
            Keyboard.Type(text);
        }
        else if (happening.Type is SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP
            && happening.key.key == SDL_Keycode.SDLK_SPACE)
        {
            Keyboard.IsSpaceDown = happening.Type == SDL_EventType.SDL_EVENT_KEY_DOWN;
        }
        else if (happening.Type == SDL_EventType.SDL_EVENT_KEY_DOWN)
        {
            // Key repeats pass through here, so holding Backspace goes on deleting, while a held
            // Escape goes back only once.
            if (EditKeyOf(happening.key.key) is { } key)
            {
                Keyboard.Press(key);
            }
            else if (happening.key.key == SDL_Keycode.SDLK_ESCAPE && !happening.key.repeat)
            {
                App.PressBack();
            }
        }
    }

    private static EditKey? EditKeyOf(SDL_Keycode key) => key switch
    {
        SDL_Keycode.SDLK_BACKSPACE => EditKey.Backspace,
        SDL_Keycode.SDLK_DELETE => EditKey.Delete,
        SDL_Keycode.SDLK_LEFT => EditKey.Left,
        SDL_Keycode.SDLK_RIGHT => EditKey.Right,
        SDL_Keycode.SDLK_HOME => EditKey.Home,
        SDL_Keycode.SDLK_END => EditKey.End,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => EditKey.Enter,
        _ => null,
    };

    /// <summary>A finger's pointer id is odd, so that it is never taken for the mouse.</summary>
    private static int IdOf(in SDL_TouchFingerEvent finger) => unchecked((int)finger.fingerID << 1) | 1;

    private void DeliverToApp(SDL_EventType type)
    {
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                Runtime.SetFocus(true);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // Presses under way are cancelled before the game hears that focus is gone, as
                // their release may never reach this window.
                Log.Guard(Pointer.CancelAll);
                Runtime.SetFocus(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                Log.Guard(Pointer.CancelAll);
                lifecycle.Pause();
                Log.Info("[Desktop] Minimised");
                break;
            // Maximising a running window also sends such an event, so only a paused game resumes.
            // IsMinimised reads the window's present state: if it was minimised again before this
            // event was read, the game stays paused.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                when App.IsPaused && !window.IsMinimised:
                Log.Info("[Desktop] Restored");
                lifecycle.Resume();
                break;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                Log.Guard(App.LowMemory.Dispatch);
                break;
        }
    }

    private void DeliverToPointer(in SDL_Event happening)
    {
        switch (happening.Type)
        {
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                Pointer.Move(MouseAt(happening.motion.x, happening.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                // Measured from the last accepted press, since a dropped one leaves the time
                // alone. After a press at 100 ms, one at 108 ms is dropped and one at 120 ms
                // counts. The release of a dropped press is still delivered.
                if (happening.button.timestamp - _lastPressAt > EchoNanoseconds)
                {
                    _lastPressAt = happening.button.timestamp;
                    Pointer.Down(MouseAt(happening.button.x, happening.button.y));
                }

                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when happening.button.Button == SDLButton.SDL_BUTTON_LEFT:
                Pointer.Up(MouseAt(happening.button.x, happening.button.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                var wheel = happening.wheel;
                Pointer.Wheel(MouseAt(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y));
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_LEAVE:
                Pointer.Leave();
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                Pointer.Move(FingerAt(happening.tfinger), IdOf(happening.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Pointer.Down(FingerAt(happening.tfinger), IdOf(happening.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
                Pointer.Up(FingerAt(happening.tfinger), IdOf(happening.tfinger));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // One cancelled finger ends every pointer's press, not just its own.
                Log.Guard(Pointer.CancelAll);
                break;
        }
    }

    /// <summary>
    /// Dividing by the size in the mouse's own units gives a fraction, which holds at any pixel
    /// density: x = 200 in a window 400 wide is 0.5.
    /// </summary>
    private Vector2 MouseAt(float x, float y) => window.ToScreen(new Vector2(x, y) / window.Size);

    /// <summary>
    /// SDL already gives finger positions as fractions of the window, so nothing is divided here.
    /// </summary>
    private Vector2 FingerAt(in SDL_TouchFingerEvent finger) => window.ToScreen(new Vector2(finger.x, finger.y));
}
