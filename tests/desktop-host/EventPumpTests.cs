/*
 * Pushes hand-made SDL events into SDL's own queue, calls Pump, and checks what reached the
 * InputState and the pump's request flags. xUnit builds a new instance for each test, so each has
 * its own InputState and pump, while the SDL queue behind them belongs to the whole process.
 * Nothing arrives until Pump is called, and one call takes in everything queued so far. The last
 * test attaches a virtual joystick, so that SDL itself raises the gamepad events.
 */
using System.Numerics;
using Parvaz.Desktop.Input;
using Parvaz.Platform.Input;
using SDL;
using static SDL.SDL3;

namespace Parvaz.DesktopHost.Tests;

public sealed unsafe class EventPumpTests : IDisposable
{
    readonly InputState input = new();
    readonly EventPump pump;

    public EventPumpTests()
    {
        Sdl.Start(SDL_InitFlags.SDL_INIT_EVENTS);
        // The queue outlives a single test, so events of every type are thrown away before the
        // pump exists; otherwise leftovers would show up in this test's results.
        SDL_FlushEvents(0, uint.MaxValue);
        pump = new EventPump(input) { PixelSize = new Vector2(2560, 1440), PixelsPerPoint = new Vector2(2, 2) };
    }

    public void Dispose()
    {
        // The pump goes first, while the event subsystem it was made under is still running. SDL
        // counts starts of a subsystem, so this quit pairs with the Start in the constructor.
        pump.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_EVENTS);
    }

    /// <summary>
    /// SDL_Event is a union whose members all begin with the type, so filling in the button member
    /// also sets the type of the whole event. The helpers below rely on the same layout.
    /// </summary>
    static SDL_Event Mouse(bool down, float x, float y) => new()
    {
        button = new SDL_MouseButtonEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN : SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP,
            button = (byte)SDL_BUTTON_LEFT,
            down = down,
            x = x,
            y = y,
        },
    };

    static SDL_Event Key(SDL_Scancode code, bool down, bool repeat = false) => new()
    {
        key = new SDL_KeyboardEvent
        {
            type = down ? SDL_EventType.SDL_EVENT_KEY_DOWN : SDL_EventType.SDL_EVENT_KEY_UP,
            scancode = code,
            down = down,
            repeat = repeat,
        },
    };

    /// <summary>
    /// SDL gives finger positions as fractions of the window, 0 to 1, unlike the mouse, which comes
    /// in window points. The touch device is the same throughout, so only the finger id tells
    /// fingers apart.
    /// </summary>
    static SDL_Event Finger(SDL_EventType type, ulong finger, float x, float y) => new()
    {
        tfinger = new SDL_TouchFingerEvent { type = type, touchID = (SDL_TouchID)7, fingerID = (SDL_FingerID)finger, x = x, y = y },
    };

    static SDL_Event Axis(SDL_GamepadAxis axis, short value) => new()
    {
        gaxis = new SDL_GamepadAxisEvent { type = SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION, axis = (byte)axis, value = value },
    };

    [Fact]
    public void ClicksAndKeysWithinOneFrameAllArriveInOrder()
    {
        Sdl.Push(Mouse(true, 10, 20));
        Sdl.Push(Mouse(false, 10, 20));
        Sdl.Push(Mouse(true, 30, 40));
        Sdl.Push(Mouse(false, 31, 41));
        Sdl.Push(Key(SDL_Scancode.SDL_SCANCODE_A, true));
        Sdl.Push(Key(SDL_Scancode.SDL_SCANCODE_A, true, repeat: true));
        Sdl.Push(Key(SDL_Scancode.SDL_SCANCODE_A, false));
        pump.Pump();

        // Mouse positions are scaled by PixelsPerPoint: (31, 41) in points becomes (62, 82) in
        // pixels. Both clicks must survive, though one Pump took them in together.
        Assert.Equal(
            [
                new PointerEvent(0, PointerPhase.Down, new Vector2(20, 40)),
                new PointerEvent(0, PointerPhase.Up, new Vector2(20, 40)),
                new PointerEvent(0, PointerPhase.Down, new Vector2(60, 80)),
                new PointerEvent(0, PointerPhase.Up, new Vector2(62, 82)),
            ],
            input.PointerEvents);
        // The two flags are down and repeat. Key is written with its namespace because the helper
        // method of that name hides the enum here.
        Assert.Equal(
            [new InputState.KeyEvent(Platform.Input.Key.A, true, false), new(Platform.Input.Key.A, true, true), new(Platform.Input.Key.A, false, false)],
            input.KeyEvents);
        // A key that goes down and up within one frame counts as both pressed and released
        // although it is no longer held, so a quick tap is not lost.
        Assert.True(input.WasPressed(Platform.Input.Key.A) && input.WasReleased(Platform.Input.Key.A));
        Assert.False(input.IsHeld(Platform.Input.Key.A));
    }

    [Fact]
    public void RealFingersAreNumberedFromOneAndNumbersAreReused()
    {
        // Finger 500 gets number 1 and 501 gets 2. Lifting 500 frees number 1, which 502 takes
        // while 501 is still down as 2. Number 0 is the mouse's. Positions are scaled by
        // PixelSize: (0.25, 0.75) becomes (640, 1080).
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 500, 0.5f, 0.5f));
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 501, 0.25f, 0.75f));
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_MOTION, 501, 0.5f, 0.75f));
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 500, 0.5f, 0.5f));
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_DOWN, 502, 1f, 1f));
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_CANCELED, 501, 0.5f, 0.75f));
        // A finger the pump never saw go down is ignored.
        Sdl.Push(Finger(SDL_EventType.SDL_EVENT_FINGER_UP, 999, 0f, 0f));
        pump.Pump();

        Assert.Equal(
            [
                new PointerEvent(1, PointerPhase.Down, new Vector2(1280, 720)),
                new PointerEvent(2, PointerPhase.Down, new Vector2(640, 1080)),
                new PointerEvent(2, PointerPhase.Move, new Vector2(1280, 1080)),
                new PointerEvent(1, PointerPhase.Up, new Vector2(1280, 720)),
                new PointerEvent(1, PointerPhase.Down, new Vector2(2560, 1440)),
                new PointerEvent(2, PointerPhase.Cancel, new Vector2(1280, 1080)),
            ],
            input.PointerEvents);
    }

    [Fact]
    public void TypingWheelWindowRequestsAndFocusReachTheirPlaces()
    {
        var typed = "سلام"u8.ToArray();
        fixed (byte* text = typed)
        {
            // The queued event holds only a pointer to the text, so the bytes must stay alive
            // until Pump has read them; stack memory lasts until the method returns. The extra
            // byte is for the terminating zero that SDL text ends with.
            var buffer = stackalloc byte[typed.Length + 1];
            new Span<byte>(text, typed.Length).CopyTo(new Span<byte>(buffer, typed.Length));
            buffer[typed.Length] = 0;
            Sdl.Push(new SDL_Event { text = new SDL_TextInputEvent { type = SDL_EventType.SDL_EVENT_TEXT_INPUT, text = buffer } });
            Sdl.Push(new SDL_Event { wheel = new SDL_MouseWheelEvent { type = SDL_EventType.SDL_EVENT_MOUSE_WHEEL, y = -2 } });
            Sdl.Push(Key(SDL_Scancode.SDL_SCANCODE_F11, true));
            // Space and the mouse button go down and no release is ever pushed, so only the loss
            // of focus can account for the key being let go and the pointer being cancelled.
            Sdl.Push(Key(SDL_Scancode.SDL_SCANCODE_SPACE, true));
            Sdl.Push(Mouse(true, 5, 5));
            Sdl.Push(new SDL_Event { window = new SDL_WindowEvent { type = SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST } });
            Sdl.Push(new SDL_Event { window = new SDL_WindowEvent { type = SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED } });
            pump.Pump();
        }

        Assert.Equal("سلام", input.Text);
        Assert.Equal(-2f, input.Wheel);
        Assert.True(pump.FullScreenRequested);
        Assert.True(pump.QuitRequested);
        // Losing focus lets go of everything, so that nothing stays held while the player is away.
        Assert.False(input.HasFocus);
        Assert.False(input.IsHeld(Platform.Input.Key.Space));
        Assert.Equal(PointerPhase.Cancel, input.PointerEvents[^1].Phase);
    }

    [Fact]
    public void TheLeftStickPointsUpAndRestsInsideItsDeadZone()
    {
        // SDL's vertical axis is negative upwards while the game's is positive upwards, so -32768
        // must arrive as exactly +1.
        Sdl.Push(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0));
        Sdl.Push(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, -32768));
        Sdl.Push(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 32767));
        pump.Pump();
        Assert.Equal(new Vector2(0, 1), input.LeftStick);
        Assert.Equal(1f, input.RightTrigger);
        Assert.Equal(1f, input.Axis("Vertical"));

        // Both values are small but not zero: 3000 on the stick and 1000 on the trigger lie inside
        // their dead zones and must read as exactly zero, replacing the full values of the first
        // pump.
        Sdl.Push(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, 3000));
        Sdl.Push(Axis(SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, 1000));
        pump.Pump();
        Assert.Equal(Vector2.Zero, input.LeftStick);
        Assert.Equal(0f, input.LeftTrigger);
    }

    [Fact]
    public void AGamepadThatIsPluggedInIsOpenedAndHeard()
    {
        Sdl.Start(SDL_InitFlags.SDL_INIT_GAMEPAD);
        // SDL checks the version field against the size of the struct. Declaring the full count of
        // axes and buttons lets any of them be set below.
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
        };
        var id = SDL_AttachVirtualJoystick(&desc);
        var stick = SDL_OpenJoystick(id);
        try
        {
            // This first pump takes in the news of the device and opens it. It has to come before
            // the values are set, since SDL reports gamepad input only from an opened gamepad.
            pump.Pump();
            SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, -32768);
            SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, 32767);
            SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST, true);
            SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START, true);
            // Virtual values take effect only when SDL updates its joysticks; without this call
            // the second pump would find nothing new.
            SDL_UpdateJoysticks();
            pump.Pump();

            Assert.Equal(new Vector2(-1, 0), input.LeftStick);
            Assert.Equal(1f, input.LeftTrigger);
            Assert.True(input.WasPressed(GamepadButton.West));
            Assert.True(input.ButtonPressed("Pause"));

            // Pulled out mid-turn with the trigger down: nothing it held may stay held.
            SDL_CloseJoystick(stick);
            // Tells the finally block that the stick is already closed and detached, so that it
            // does not do so twice.
            stick = null;
            SDL_DetachVirtualJoystick(id);
            SDL_UpdateJoysticks();
            pump.Pump();
            Assert.Equal(Vector2.Zero, input.LeftStick);
            Assert.Equal(0f, input.LeftTrigger);
            Assert.False(input.IsHeld(GamepadButton.West));
        }
        finally
        {
            if (stick != null)
            {
                SDL_CloseJoystick(stick);
                SDL_DetachVirtualJoystick(id);
            }
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
        }
    }
}
