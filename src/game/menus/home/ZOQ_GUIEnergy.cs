using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Home;

/// <summary>The glow over the energy bar: a steady pulse while the tank is full, a slower one while it fills.</summary>
public sealed class ZOQ_GUIEnergy : Component
{
    public Curve curve = Curve.Constant(0f);
    public float SpeedMltplyr = 1f, AmountMltplyr = 1f;
    public Sprite? sprGlowFull, sprGlowFill;

    protected override void FrameStep()
    {
        if (ZOQ_GameManager.Client == null) return;
        float t = (float)Clock.GameTime;
        bool full = ZOQ_CommonDB.EnergyCurrentAmount() == ZOQ_CommonDB.EnergyCapacity(ZOQ_GameManager.Client.xp);
        if (sprGlowFull != null) sprGlowFull.Alpha = full ? curve.Evaluate(t * SpeedMltplyr) * AmountMltplyr : 0f;
        if (sprGlowFill != null) sprGlowFill.Alpha = full ? 0f : curve.Evaluate(t * SpeedMltplyr * 0.5f) * AmountMltplyr;
    }
}
