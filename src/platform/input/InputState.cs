using System.Numerics;

namespace Parvaz.Platform.Input;

public enum PointerPhase { Down, Move, Up, Cancel }

/// <summary>One pointer event in window pixels from the top-left corner. The mouse is finger 0.</summary>
public readonly record struct PointerEvent(int Finger, PointerPhase Phase, Vector2 Position);

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

/// <summary>A finger on the screen as seen by this frame.</summary>
public record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

/// <summary>
/// What the player pressed, by physical key position and by pointer, gathered by the host and read by the frame.
/// Events keep their order, so a press and release within one frame is still a click.
/// </summary>
public sealed class InputState
{
    readonly List<PointerEvent> pointerEvents = [];
    readonly List<KeyEvent> keyEvents = [];
    readonly HashSet<Key> held = [];
    readonly HashSet<Key> pressedThisFrame = [];
    readonly HashSet<Key> releasedThisFrame = [];
    readonly Dictionary<int, Touch> touches = [];
    readonly List<Touch> touchList = [];
    readonly HashSet<GamepadButton> padHeld = [];
    readonly HashSet<GamepadButton> padPressed = [];
    readonly System.Text.StringBuilder text = new();

    public readonly record struct KeyEvent(Key Key, bool Down, bool Repeat);

    /// <summary>Pointer events of this frame, in order.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => pointerEvents;
    public IReadOnlyList<KeyEvent> KeyEvents => keyEvents;
    /// <summary>Text typed this frame.</summary>
    public string Text => text.ToString();
    public float Wheel { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    /// <summary>Window size in pixels, set by the host.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public bool HasFocus { get; private set; } = true;
    /// <summary>Paste text source, set by the host.</summary>
    public Func<string?>? Clipboard { get; set; }

    /// <summary>Gamepad sticks (-1..1, y up) and triggers (0..1).</summary>
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    /// <summary>The fingers on the screen this frame, the mouse as finger 0 while its button is down.</summary>
    public IReadOnlyList<Touch> Touches => touchList;

    public void PushPointer(int finger, PointerPhase phase, Vector2 position)
    {
        pointerEvents.Add(new PointerEvent(finger, phase, position));
        if (finger == 0 || phase != PointerPhase.Cancel) PointerPosition = position;
        if (touches.TryGetValue(finger, out var t))
        {
            var delta = position - t.Position;
            t.Position = position;
            t.DeltaPosition += delta;
            t.Phase = phase switch
            {
                PointerPhase.Up => TouchPhase.Ended,
                PointerPhase.Cancel => TouchPhase.Canceled,
                _ => t.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
            };
            touches[finger] = t;
        }
        else if (phase == PointerPhase.Down)
        {
            touches[finger] = new Touch(finger, TouchPhase.Began, position, Vector2.Zero);
        }
        RebuildTouchList();
    }

    public void PushKey(Key key, bool down, bool repeat = false)
    {
        keyEvents.Add(new KeyEvent(key, down, repeat));
        if (down && !repeat && held.Add(key)) pressedThisFrame.Add(key);
        if (!down && held.Remove(key)) releasedThisFrame.Add(key);
    }

    public void PushText(string typed) => text.Append(typed);

    public void PushWheel(float amount) => Wheel += amount;

    public void PushGamepadButton(GamepadButton button, bool down)
    {
        if (down && padHeld.Add(button)) padPressed.Add(button);
        if (!down) padHeld.Remove(button);
    }

    /// <summary>The window lost focus: every key, button and finger is released.</summary>
    public void LoseFocus()
    {
        HasFocus = false;
        foreach (var k in held.ToArray()) PushKey(k, false);
        foreach (var finger in touches.Keys.ToArray()) PushPointer(finger, PointerPhase.Cancel, touches[finger].Position);
        padHeld.Clear();
    }

    public void GainFocus() => HasFocus = true;

    public bool IsHeld(Key key) => held.Contains(key);
    public bool WasPressed(Key key) => pressedThisFrame.Contains(key);
    public bool WasReleased(Key key) => releasedThisFrame.Contains(key);
    public bool IsHeld(GamepadButton b) => padHeld.Contains(b);
    public bool WasPressed(GamepadButton b) => padPressed.Contains(b);

    /// <summary>Keyboard and left stick as one axis, -1 to 1: "Horizontal" or "Vertical".</summary>
    public float Axis(string name)
    {
        float keys = name switch
        {
            "Horizontal" => (IsHeld(Key.Right) || IsHeld(Key.D) ? 1f : 0f) - (IsHeld(Key.Left) || IsHeld(Key.A) ? 1f : 0f),
            "Vertical" => (IsHeld(Key.Up) || IsHeld(Key.W) ? 1f : 0f) - (IsHeld(Key.Down) || IsHeld(Key.S) ? 1f : 0f),
            _ => 0f,
        };
        float stick = name switch { "Horizontal" => LeftStick.X, "Vertical" => LeftStick.Y, _ => 0f };
        return Math.Clamp(keys + stick, -1f, 1f);
    }

    /// <summary>A named button pressed this frame: "Pause" is Esc or the gamepad's start.</summary>
    public bool ButtonPressed(string name) => name switch
    {
        "Pause" or "Cancel" => WasPressed(Key.Escape) || WasPressed(GamepadButton.Start),
        _ => false,
    };

    /// <summary>Called after the interface has read the frame's events.</summary>
    internal void EndEventPhase() { }

    /// <summary>Called at the end of a frame: this frame's events are spent.</summary>
    internal void EndFrame()
    {
        pointerEvents.Clear();
        keyEvents.Clear();
        pressedThisFrame.Clear();
        releasedThisFrame.Clear();
        padPressed.Clear();
        text.Clear();
        Wheel = 0;
        foreach (var id in touches.Keys.ToArray())
        {
            var t = touches[id];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) touches.Remove(id);
            else touches[id] = t with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
        }
        RebuildTouchList();
    }

    void RebuildTouchList()
    {
        touchList.Clear();
        foreach (var t in touches.Values) touchList.Add(t);
    }
}

public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Start, Back, DpadUp, DpadDown, DpadLeft, DpadRight }

/// <summary>Keys by physical position (US layout names), so that they work under any keyboard layout.</summary>
public enum Key
{
    Unknown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Escape, Enter, Space, Backspace, Tab, Delete, Home, End, Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}
