using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Shell.Screens;

namespace Parvaz.Game.Combat.Screens;

/// <summary>The strike screen: speed, altitude, score, wave, health, weapon slots, banners and the pause button.</summary>
public sealed class ZOQ_WidgetStrike : ZOQ_MenuWidget
{
    public static ZOQ_WidgetStrike? Me;

    public readonly Queue<ZOQ_GUINextWaveEffect.NextWaveEffect> NextWaveEffects = new();
    public readonly Queue<ZOQ_GUIKillEffect.KillEffect> KillEffects = new();

    protected override void Awake() => Me = this;

    /// <summary>Prepares the screen for a new mission and switches the game into combat a frame later.</summary>
    public void ResetFromDataBase()
    {
    }

    public void ShowNextWaveEffect(ZOQ_GUINextWaveEffect.NextWaveID id, string text) =>
        NextWaveEffects.Enqueue(new(id, text));

    public void ShowKillEffect(int money) => KillEffects.Enqueue(new(money));
}
