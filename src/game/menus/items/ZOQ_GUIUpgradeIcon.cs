using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>Two splashes behind an upgrade sign, pulsing out of step and slowly turning against each other.</summary>
public sealed class ZOQ_GUIUpgradeIcon : Component
{
    /// <summary>The second splash runs this many seconds ahead of the first on the same curve.</summary>
    public const float SecondSplashLead = 2f;

    public Curve Curve = Curve.Constant(0f);
    public Sprite? Splash1, Splash2;
    public float AlphaMultiplayer = 1f;

    protected override void FrameStep()
    {
        float t = (float)Clock.GameTime, dt = Clock.DeltaTime;
        if (Splash1 != null)
        {
            Splash1.Alpha = Curve.Evaluate(t) * AlphaMultiplayer;
            Splash1.Rotation += dt;
        }
        if (Splash2 != null)
        {
            Splash2.Alpha = Curve.Evaluate(t + SecondSplashLead) * AlphaMultiplayer;
            Splash2.Rotation -= dt;
        }
    }
}
