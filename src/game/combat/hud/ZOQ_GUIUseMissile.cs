using Parvaz.Game.Combat.Input;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// A weapon button: while held it holds its weapon's input flag: 1 gun, 2 missile, 3 salvo, 4 support, 5 flares,
/// 6 boost. Its key and gamepad button press it as a finger would.
/// </summary>
public sealed class ZOQ_GUIUseMissile : Component
{
    public int SlotNo;

    public void OnPress(bool pressed) => ZOQ_InputControls.SetSlot(SlotNo, pressed);
}
