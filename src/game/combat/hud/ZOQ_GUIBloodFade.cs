using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The red that pulses in from the screen's edges once the aircraft is badly hurt.</summary>
public sealed class ZOQ_GUIBloodFade : Component
{
    /// <summary>Below this share of its hit points the aircraft counts as badly hurt.</summary>
    public const float Hurt = 0.3f;
    const float Deepest = 0.6f;

    public Curve curve = Curve.Constant(1f);
    public Widget? texMain;

    protected override void Awake() => texMain ??= Object.GetComponent<Widget>();

    protected override void FrameStep()
    {
        if (texMain == null) return;
        var p = ZOQ_Player.Me;
        bool hurt = ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike && p != null && p.MaxHitpoint > 0f &&
            p.Hitpoint < Hurt * p.MaxHitpoint;
        texMain.Alpha = hurt ? curve.Evaluate((float)Clock.GameTime) * Math.Clamp(1f - p!.Hitpoint / p.MaxHitpoint, 0f, Deepest) : 0f;
    }
}
