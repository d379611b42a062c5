/*
 * Drains SDL's event queue and sorts it into two outputs: an ordered list of input events, and
 * flags for what befell the window. Poll handles mouse, keyboard and window events itself and
 * passes touches to AddFinger, which keeps the small pointer ids that link a finger's down, moves
 * and up across calls. Positions leave here in drawable pixels, whichever unit SDL reported them
 * in.
 */
using SDL;
using static SDL.SDL3;

namespace Desktop;

internal sealed unsafe partial class Window
{
    /// <summary>
    /// SDL's finger ids mapped to our pointer ids, holding just the fingers now down.
    /// </summary>
    private readonly Dictionary<ulong, int> fingers = new();
    /// <summary>
    /// Starts at 1 because pointer 0 is the mouse.
    /// </summary>
    private int nextFinger = 1;

    /// <summary>
    /// Takes every event that arrived since the last call, appending input to <paramref name="input"/> in the
    /// order it happened (so a click shorter than a frame is a down and an up) and reporting what happened to
    /// the window in <paramref name="signals"/>.
    /// </summary>
    public void Poll(List<InputEvent> input, ref WindowSignals signals)
    {
        SDL_Event e;
        // Mouse positions come in window units; at a density of 2, x 100 becomes pixel 200.
        float density = PixelDensity;
        while (SDL_PollEvent(&e))
        {
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                case SDL_EventType.SDL_EVENT_TERMINATING:
                    // Flags are only raised here, never cleared, so the caller has to pass in a
                    // fresh or reset struct.
                    signals.CloseRequested = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                case SDL_EventType.SDL_EVENT_WINDOW_HIDDEN:
                case SDL_EventType.SDL_EVENT_WILL_ENTER_BACKGROUND:
                    // Minimised and Restored may both be set by one poll, and their order is then
                    // lost.
                    signals.Minimised = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                case SDL_EventType.SDL_EVENT_DID_ENTER_FOREGROUND:
                    signals.Restored = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
                    signals.Resized = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    input.Add(new InputEvent(InputEventKind.FocusLost, 0, 0, 0));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                    // SDL also mimics a mouse from touches; those events are skipped because the
                    // finger events already report the touch, which would otherwise count twice.
                    if (e.button.which == SDL_TOUCH_MOUSEID) break;
                    if (e.button.button != SDL_BUTTON_LEFT)
                    {
                        // Other buttons, such as the side ones, get -1 and are dropped.
                        int b = e.button.button == SDL_BUTTON_RIGHT ? 1 : e.button.button == SDL_BUTTON_MIDDLE ? 2 : -1;
                        if (b > 0) input.Add(new InputEvent(InputEventKind.MouseButton, b, e.button.x * density, e.button.y * density, e.button.down ? 1 : 0));
                        break;
                    }
                    input.Add(new InputEvent(
                        e.button.down ? InputEventKind.PointerDown : InputEventKind.PointerUp, 0, e.button.x * density, e.button.y * density));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    if (e.motion.which == SDL_TOUCH_MOUSEID) break;
                    input.Add(new InputEvent(InputEventKind.PointerMove, 0, e.motion.x * density, e.motion.y * density));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    // A flipped wheel reports its values reversed, so the sign is turned back to
                    // keep positive meaning away from the user.
                    float notches = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y;
                    input.Add(new InputEvent(InputEventKind.Wheel, 0, e.wheel.mouse_x * density, e.wheel.mouse_y * density, notches));
                    break;
                case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                case SDL_EventType.SDL_EVENT_FINGER_UP:
                case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                    AddFinger(input, (SDL_EventType)e.type, e.tfinger);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN:
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    // Auto-repeat is dropped, so a held key gives a single KeyDown; repeated
                    // characters still arrive as text input.
                    if (e.key.repeat) break;
                    bool shift = (e.key.mod & (SDL_Keymod.SDL_KMOD_LSHIFT | SDL_Keymod.SDL_KMOD_RSHIFT)) != 0;
                    var key = KeyMap.From(e.key.scancode, shift);
                    if (key != Platform.Key.None) input.Add(new InputEvent(e.key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp, 0, 0, 0, Key: key));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    // Copies the UTF-8 text into a managed string, as the event's pointer belongs
                    // to SDL and doesn't outlive it for long.
                    input.Add(new InputEvent(InputEventKind.Text, 0, 0, 0, Text: Utf8(e.text.text)));
                    break;
            }
        }
    }

    private void AddFinger(List<InputEvent> input, SDL_EventType type, in SDL_TouchFingerEvent f)
    {
        ulong key = (ulong)f.fingerID;
        if (!fingers.TryGetValue(key, out int id))
        {
            // A move or release of a finger with no recorded down is ignored, so a pointer's first
            // event is PointerDown.
            if (type != SDL_EventType.SDL_EVENT_FINGER_DOWN) return;
            id = nextFinger++;
            fingers[key] = id;
        }
        var (w, h) = PixelSize;
        var kind = type switch
        {
            SDL_EventType.SDL_EVENT_FINGER_DOWN => InputEventKind.PointerDown,
            SDL_EventType.SDL_EVENT_FINGER_MOTION => InputEventKind.PointerMove,
            _ => InputEventKind.PointerUp,
        };
        if (kind == InputEventKind.PointerUp)
        {
            // A cancelled touch ends here too, reported as PointerUp; the id was read beforehand,
            // so the event still carries it.
            fingers.Remove(key);
            // Numbering restarts only when no finger is left. If 1 lifts while 2 stays down, the
            // next finger is 3, so ids in use don't clash.
            if (fingers.Count == 0) nextFinger = 1;
        }
        // Touch positions are fractions of the window, so they scale by the pixel size and not the
        // density: 0.5 across 1280 pixels is 640.
        input.Add(new InputEvent(kind, id, f.x * w, f.y * h));
    }

}
