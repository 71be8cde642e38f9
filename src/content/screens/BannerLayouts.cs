/*
 * Builds two banners out of Kit pieces, each a hidden group that carries its effect component.
 * Both methods make the pieces, group them from back to front, then hand the component its sprites
 * and labels and return it. The banners share one set of curves, so a changed key alters both;
 * their pace is set apart by SpeedMltplyr, 1.6 for a wave and 3 for a kill.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;

namespace Parvaz.Content.Screens;

/// <summary>The two banners of a fight: a new wave, announced under the top bar, and what a kill was worth, over the reticle.</summary>
public static class BannerLayouts
{
    // A banner flares past full size, settles, holds and fades; its glow swells a little later and lingers.
    static readonly Curve Alpha = Curve.Smooth((0f, 0f), (0.25f, 1f), (3.6f, 1f), (4.6f, 0f), (5f, 0f));
    /// <summary>
    /// The shrink from 1 to 0.9 runs from 4 to 4.6, inside the fade of Alpha from 3.6 to 4.6, so it
    /// ends just as the banner vanishes.
    /// </summary>
    static readonly Curve Scale = Curve.Smooth((0f, 0.4f), (0.3f, 1.18f), (0.55f, 1f), (4f, 1f), (4.6f, 0.9f));
    static readonly Curve Glow = Curve.Smooth((0f, 0f), (0.4f, 1f), (1.5f, 0.55f), (3.8f, 0.5f), (4.8f, 0f));

    public static ZOQ_GUINextWaveEffect NextWave()
    {
        var shade = Kit.Sprite("hud shade", "Shade", color: Palette.Navy with { W = 0.5f }).At(0.5f, 0.5f, 480f, 130f);
        var glow = Kit.Sprite("hud banner glow", "Glow", color: Palette.Amber).At(0.5f, 0.5f, 640f, 150f, 0f, 4f);
        var star = Kit.Sprite("icon Star 2", "Star").At(0.5f, 0.5f, 72f, 72f, 0f, -36f);
        var text = Kit.OverWorld(Kit.Text("", 34f, Palette.Amber, bold: true, TextAlign.Center, "Wave")).At(0.5f, 0.5f, 560f, 48f, 0f, 26f);
        var o = Kit.Group("Next Wave", shade, glow, star, text).At(0.5f, 0f, 640f, 150f, 0f, 128f).Hidden();
        return o.AddComponent(new ZOQ_GUINextWaveEffect
        {
            icnGlow = glow.GetComponent<Platform.Ui.Sprite>(),
            icnMain = star.GetComponent<Platform.Ui.Sprite>(),
            lblText = text.GetComponent<Platform.Ui.Label>(),
            GlowCurve = Glow,
            AlphaCurve = Alpha,
            ScaleCurve = Scale,
            SpeedMltplyr = 1.6f,
            AmountMltplyr = 1f,
        });
    }

    public static ZOQ_GUIKillEffect Kill()
    {
        var glow = Kit.Sprite("hud shade", "Glow", color: Palette.Navy with { W = 0.75f }).At(0.5f, 0.5f, 260f, 88f);
        var money = Kit.Text("+0", 36f, Palette.Amber, bold: true, TextAlign.Center, "Money").At(0.5f, 0.5f, 320f, 56f);
        var label = money.GetComponent<Platform.Ui.Label>()!;
        // The amount starts with a plus sign, which has to stay left of the digits in a
        // right-to-left language too.
        label.RightToLeft = false;
        Kit.OverWorld(money);
        var o = Kit.Group("Kill", glow, money).At(0.5f, 0.5f, 360f, 84f, 0f, -104f).Hidden();
        return o.AddComponent(new ZOQ_GUIKillEffect
        {
            icnGlow = glow.GetComponent<Platform.Ui.Sprite>(),
            lblMoney = label,
            GlowCurve = Glow,
            AlphaCurve = Alpha,
            ScaleCurve = Scale,
            SpeedMltplyr = 3f,
            AmountMltplyr = 1f,
        });
    }
}
