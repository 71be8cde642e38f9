using System.Numerics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// A blinking alert: incoming missile, outside the arena, or too low. It is built switched off; the mission driver's
/// checks switch it, and it blinks between two colours while it is on.
/// </summary>
public sealed class ZOQ_GUIMissileWarning : Component
{
    public float BlinkDuration = 0.25f;
    public Widget[] wdgAll = [];
    public Vector4 colBlink1 = Vector4.One, colBlink2 = Vector4.One;
    public float BlinkTimer;
    public int Blink;

    public void ShowAlert() => Object.SetActive(true);

    public void HideAlert() => Object.SetActive(false);

    protected override void FrameStep()
    {
        BlinkTimer -= Clock.DeltaTime;
        if (BlinkTimer >= 0f) return;
        BlinkTimer = BlinkDuration;
        Blink = 1 - Blink;
        var colour = Blink == 0 ? colBlink1 : colBlink2;
        foreach (var w in wdgAll) w.Color = colour;
    }
}
