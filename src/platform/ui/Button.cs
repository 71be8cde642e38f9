using System.Numerics;
using Parvaz.Platform.Input;

namespace Parvaz.Platform.Ui;

public enum ButtonState { Normal, Hover, Pressed, Disabled }

/// <summary>
/// A sprite that can be clicked. It answers to hover, press and disabled with a tint and, when given, a sprite of
/// its own for each. A click is a release over the button that was pressed; a key or a gamepad button bound to it
/// presses it too, once per press. <see cref="Pressed"/> reports holding (a weapon fires while it is held) and
/// <see cref="Clicked"/> the click.
/// </summary>
public class Button : Sprite
{
    public Action? Clicked;
    /// <summary>True when the first finger, key or gamepad button goes down on it, false when the last lets go.</summary>
    public Action<bool>? Pressed;
    public bool Interactable = true;
    public Key Key = Key.Unknown;
    public GamepadButton? Pad;
    /// <summary>The interface sound played on a click, through the root's <see cref="UiRoot.PlaySound"/>; empty for none.</summary>
    public string Sound = "click";

    // A button rests a little below full brightness so that hovering can light it even when its art is white.
    public Vector4 NormalTint = new(0.88f, 0.88f, 0.88f, 1f);
    public Vector4 HoverTint = Vector4.One;
    public Vector4 PressedTint = new(0.7f, 0.7f, 0.7f, 1f);
    public Vector4 DisabledTint = new(0.5f, 0.5f, 0.5f, 0.8f);
    public string? HoverSprite, PressedSprite, DisabledSprite;
    /// <summary>What a disabled button's label and icons are dimmed to.</summary>
    public float DisabledChildAlpha = 0.5f;

    bool keyHeld, padHeld, wasHeld;

    public Button() => CatchesPointer = true;

    public ButtonState State =>
        !Interactable ? ButtonState.Disabled :
        IsHeld ? ButtonState.Pressed :
        IsHovered ? ButtonState.Hover : ButtonState.Normal;

    /// <summary>Held by a finger, its key or its gamepad button.</summary>
    public bool IsHeld => IsPressed || keyHeld || padHeld;

    protected override string? DrawnSpriteName => State switch
    {
        ButtonState.Hover => HoverSprite ?? SpriteName,
        ButtonState.Pressed => PressedSprite ?? SpriteName,
        ButtonState.Disabled => DisabledSprite ?? SpriteName,
        _ => SpriteName,
    };

    protected override Vector4 Tint => State switch
    {
        ButtonState.Hover => HoverTint,
        ButtonState.Pressed => PressedTint,
        ButtonState.Disabled => DisabledTint,
        _ => NormalTint,
    };

    protected internal override float ChildAlpha => Interactable ? 1f : DisabledChildAlpha;

    /// <summary>Clicks the button from code, as a player would: nothing happens while it is disabled.</summary>
    public void Click()
    {
        if (!Interactable) return;
        if (Sound.Length > 0) Root?.PlaySound?.Invoke(Sound);
        Clicked?.Invoke();
    }

    protected internal override void PointerDown(in PointerInfo p)
    {
        if (Interactable) ReportHeld();
    }

    protected internal override void PointerUp(in PointerInfo p, bool over)
    {
        ReportHeld();
        if (over) Click();
    }

    internal void KeyDown()
    {
        if (keyHeld || !Interactable) return;
        keyHeld = true;
        ReportHeld();
        Click();
    }

    internal void KeyUp()
    {
        if (!keyHeld) return;
        keyHeld = false;
        ReportHeld();
    }

    internal void PadDown()
    {
        if (padHeld || !Interactable) return;
        padHeld = true;
        ReportHeld();
        Click();
    }

    internal void PadUp()
    {
        if (!padHeld) return;
        padHeld = false;
        ReportHeld();
    }

    internal void ReleaseKeys()
    {
        keyHeld = padHeld = false;
        ReportHeld();
    }

    void ReportHeld()
    {
        bool held = IsHeld && Interactable;
        if (held == wasHeld) return;
        wasHeld = held;
        Pressed?.Invoke(held);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseKeys();
    }
}
