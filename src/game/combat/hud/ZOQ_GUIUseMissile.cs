using Parvaz.Game.Combat.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// A weapon button: while held it holds its weapon's input flag: 1 gun, 2 missile, 3 salvo, 4 support, 5 flares,
/// 6 boost. Its key and gamepad button press it as a finger would; the gun and the boost answer to the pad's
/// triggers, which are axes rather than buttons.
/// </summary>
public sealed class ZOQ_GUIUseMissile : Component
{
    public enum TriggerSide { None, Left, Right }

    /// <summary>How far a trigger goes down before it counts as pulled.</summary>
    const float Pulled = 0.5f;

    public int SlotNo;
    public TriggerSide Trigger;

    bool triggerHeld;
    string? restingSprite;

    public void OnPress(bool pressed) => ZOQ_InputControls.SetSlot(SlotNo, pressed);

    protected override void FrameStep()
    {
        if (Trigger == TriggerSide.None) return;
        var input = World.Input;
        var button = Object.GetComponent<Button>();
        bool pulled = (Trigger == TriggerSide.Left ? input.LeftTrigger : input.RightTrigger) > Pulled &&
            button is { TakesInput: true, Interactable: true };
        if (pulled == triggerHeld) return;
        triggerHeld = pulled;
        OnPress(pulled);
        // The button shows the pull as it shows a finger's press.
        if (button == null) return;
        if (pulled)
        {
            restingSprite = button.SpriteName;
            button.SpriteName = button.PressedSprite;
        }
        else button.SpriteName = restingSprite;
    }

    protected override void OnDisable()
    {
        if (!triggerHeld) return;
        triggerHeld = false;
        OnPress(false);
        if (Object.GetComponent<Button>() is { } button) button.SpriteName = restingSprite;
    }
}
