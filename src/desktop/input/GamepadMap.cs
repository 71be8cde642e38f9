using Parvaz.Platform.Input;
using SDL;

namespace Parvaz.Desktop.Input;

/// <summary>The gamepad's buttons and axes in the game's terms.</summary>
static class GamepadMap
{
    /// <summary>Stick travel below this counts as rest, so that a worn stick does not steer.</summary>
    public const float StickDeadZone = 0.15f;
    /// <summary>A trigger resting slightly pressed must not fire the gun.</summary>
    public const float TriggerDeadZone = 0.05f;

    public static GamepadButton? FromSdl(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => GamepadButton.South,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => GamepadButton.East,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => GamepadButton.West,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => GamepadButton.North,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => GamepadButton.LeftShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => GamepadButton.RightShoulder,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => GamepadButton.Start,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_BACK => GamepadButton.Back,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => GamepadButton.DpadUp,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => GamepadButton.DpadDown,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => GamepadButton.DpadLeft,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => GamepadButton.DpadRight,
        _ => null,
    };

    /// <summary>
    /// A stick's raw axes (y down, as the device reports) as a game stick: y up, zero inside the dead zone, and
    /// rescaled beyond it so that the smallest push past the dead zone is a small value rather than a jump.
    /// </summary>
    public static System.Numerics.Vector2 Stick(short rawX, short rawY)
    {
        var v = new System.Numerics.Vector2(Unit(rawX), -Unit(rawY));
        float length = v.Length();
        if (length <= StickDeadZone) return System.Numerics.Vector2.Zero;
        float scaled = Math.Min(1f, (length - StickDeadZone) / (1f - StickDeadZone));
        return v * (scaled / length);
    }

    /// <summary>A trigger's raw value (0 to 32767) as 0 to 1 past its dead zone.</summary>
    public static float Trigger(short raw)
    {
        float t = Math.Max(0f, Unit(raw));
        return t <= TriggerDeadZone ? 0f : Math.Min(1f, (t - TriggerDeadZone) / (1f - TriggerDeadZone));
    }

    static float Unit(short raw) => Math.Max(-1f, raw / 32767f);
}
