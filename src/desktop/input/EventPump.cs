/*
 * Drains SDL's event queue once per call of Pump and turns each event into calls on one
 * InputState. Handle sorts events by type; keys, mouse buttons, fingers and pad axes go through
 * helpers that translate codes, ids and coordinates first. PixelSize and PixelsPerPoint must be
 * current before Pump runs, since positions are converted as they are handled. Finger numbers,
 * open pads and the raw stick axes persist between calls.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Parvaz.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Parvaz.Desktop.Input;

/// <summary>
/// Takes every system event waiting since the last frame and hands it to the input state in the order it came,
/// so that a press and a release between two frames still arrive as both. Window requests (close, full screen)
/// are left in flags for the host.
/// </summary>
public sealed unsafe class EventPump : IDisposable
{
    readonly InputState input;
    readonly FingerIds fingers = new();
    /// <summary>
    /// Open pad handles by joystick id, so that removal or Dispose can close them. They are held as
    /// IntPtr because a pointer type cannot be a generic argument.
    /// </summary>
    readonly Dictionary<SDL_JoystickID, IntPtr> pads = [];
    /// <summary>
    /// Last raw value of each left stick axis. SDL reports the axes in separate events, while the
    /// dead zone needs both together.
    /// </summary>
    short leftX, leftY;

    public EventPump(InputState input)
    {
        this.input = input;
        input.Clipboard = ReadClipboard;
    }

    /// <summary>The drawable size in pixels; pointer positions are reported in these.</summary>
    public Vector2 PixelSize { get; set; } = new(1280, 720);
    /// <summary>Pixels per window point, to turn mouse positions (in points) into pixels.</summary>
    public Vector2 PixelsPerPoint { get; set; } = Vector2.One;
    /// <summary>When set, every key and pointer press or release is written here (the debug level 2 log).</summary>
    public Action<string>? Trace { get; set; }

    /// <summary>
    /// Stays true once set; nothing here resets it.
    /// </summary>
    public bool QuitRequested { get; private set; }
    /// <summary>Set when F11 went down since the last frame; the host clears it when it has toggled.</summary>
    public bool FullScreenRequested { get; set; }

    /// <summary>Hands every waiting event to the input state.</summary>
    public void Pump()
    {
        // Each poll overwrites this one struct, so an event has to be fully handled before the
        // next is fetched.
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(ref e);
    }

    void Handle(ref SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                QuitRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                // The raw axes are zeroed along with the stick; otherwise the next event on one
                // axis would bring back the other's old value. Clearing the fingers means later
                // motion or lifting of a touch begun before the loss is ignored.
                leftX = leftY = 0;
                input.LeftStick = Vector2.Zero;
                input.LeftTrigger = input.RightTrigger = 0;
                input.LoseFocus();
                fingers.Clear();
                Trace?.Invoke("input: focus lost");
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                input.GainFocus();
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // SDL owns this null-terminated UTF-8 text, so it is decoded into a managed string
                // at once.
                if (e.text.text != null)
                    input.PushText(Encoding.UTF8.GetString(MemoryMarshal.CreateReadOnlySpanFromNullTerminated(e.text.text)));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // Movement is passed on whether or not a button is held.
                if (e.motion.which != SDL_TOUCH_MOUSEID) input.PushPointer(0, PointerPhase.Move, Pixels(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                MouseButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports the opposite sign, so negating it gives y one meaning in
                // both modes.
                input.PushWheel(e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -e.wheel.y : e.wheel.y);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(e.Type, e.tfinger);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                // SDL sends a pad's axis and button events only once it is opened. A failed open
                // returns null and is not stored.
                var pad = SDL_OpenGamepad(e.gdevice.which);
                if (pad != null) pads[e.gdevice.which] = (IntPtr)pad;
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                // Taking the handle out of the table first keeps Dispose from closing it again.
                if (pads.Remove(e.gdevice.which, out var gone)) SDL_CloseGamepad((SDL_Gamepad*)gone);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                PadAxis(e.gaxis.Axis, e.gaxis.value);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (GamepadMap.FromSdl(e.gbutton.Button) is { } b)
                {
                    input.PushGamepadButton(b, e.gbutton.down);
                    Trace?.Invoke(e.gbutton.down ? "input: pad down" : "input: pad up");
                }
                break;
        }
    }

    void Key(SDL_KeyboardEvent k)
    {
        var key = KeyMap.FromScancode(k.scancode);
        if (key == Platform.Input.Key.Unknown) return;
        // Repeats are left out so that holding F11 toggles once. The key still goes to the input
        // state like any other.
        if (key == Platform.Input.Key.F11 && k.down && !k.repeat) FullScreenRequested = true;
        input.PushKey(key, k.down, k.repeat);
        if (!k.repeat) Trace?.Invoke(k.down ? $"input: key {key} down" : $"input: key {key} up");
    }

    void MouseButton(SDL_MouseButtonEvent b)
    {
        // Only the main button is a finger; touches synthesised as mouse clicks are already fingers.
        if (b.which == SDL_TOUCH_MOUSEID || b.button != SDL_BUTTON_LEFT) return;
        var at = Pixels(b.x, b.y);
        input.PushPointer(0, b.down ? PointerPhase.Down : PointerPhase.Up, at);
        Trace?.Invoke(b.down ? $"input: pointer 0 down {at.X:0},{at.Y:0}" : $"input: pointer 0 up {at.X:0},{at.Y:0}");
    }

    void Finger(SDL_EventType type, SDL_TouchFingerEvent f)
    {
        var key = (f.touchID, f.fingerID);
        // SDL gives finger positions as fractions of the window, so they scale by the full pixel
        // size and not by PixelsPerPoint: (0.5, 0.25) at 1280 × 720 becomes (640, 180).
        var at = new Vector2(f.x * PixelSize.X, f.y * PixelSize.Y);
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                int id = fingers.Press(key);
                input.PushPointer(id, PointerPhase.Down, at);
                Trace?.Invoke($"input: pointer {id} down {at.X:0},{at.Y:0}");
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                int moving = fingers.Find(key);
                // 0 means an unknown finger, and it is also the mouse's number, so pushing it
                // would move the wrong pointer.
                if (moving != 0) input.PushPointer(moving, PointerPhase.Move, at);
                break;
            // Up and cancelled both free the finger's number for reuse, but only a real lift is
            // reported as Up.
            default:
                int lifted = fingers.Lift(key);
                if (lifted == 0) break;
                var phase = type == SDL_EventType.SDL_EVENT_FINGER_UP ? PointerPhase.Up : PointerPhase.Cancel;
                input.PushPointer(lifted, phase, at);
                Trace?.Invoke($"input: pointer {lifted} up {at.X:0},{at.Y:0}");
                break;
        }
    }

    void PadAxis(SDL_GamepadAxis axis, short value)
    {
        switch (axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX: leftX = value; break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY: leftY = value; break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER: input.LeftTrigger = GamepadMap.Trigger(value); return;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER: input.RightTrigger = GamepadMap.Trigger(value); return;
            default: return;
        }
        // Only stick axes get here; triggers have returned already. With leftX at 16384 and leftY
        // at 0 the length is about 0.5, which the 0.15 dead zone rescales to about 0.41.
        input.LeftStick = GamepadMap.Stick(leftX, leftY);
    }

    /// <summary>
    /// Converts window points to pixels: at 2 pixels per point, (100, 50) becomes (200, 100).
    /// </summary>
    Vector2 Pixels(float x, float y) => new(x * PixelsPerPoint.X, y * PixelsPerPoint.Y);

    static string? ReadClipboard() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void Dispose()
    {
        // Closes the pads still connected; the emptied table makes a second call harmless.
        foreach (var pad in pads.Values) SDL_CloseGamepad((SDL_Gamepad*)pad);
        pads.Clear();
    }
}
