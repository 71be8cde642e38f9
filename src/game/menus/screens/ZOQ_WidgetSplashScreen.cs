/*
 * Two fades run from one frame step: the logo's from the first frame, the backdrop's once
 * FadeStart seconds have passed since Start stamped StartTime. Load progress arrives separately
 * through SetPercent.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Screens;

/// <summary>The start-up splash: the logo fades, then the black backdrop, while the bar follows the hangar load.</summary>
public sealed class ZOQ_WidgetSplashScreen : ZOQ_MenuWidget, ILoadProgressScreen
{
    public ProgressBar? progress;
    public Label? lblTipOfTheDay;
    public Widget? BlackBack;
    public Widget? Logo;
    public float FadeStart = 1.2f;
    public float FadeSpeed = 1.5f;
    public Widget? MyPanel;
    /// <summary>
    /// The high initial value holds the backdrop's fade back until Start stamps the clock.
    /// </summary>
    public float StartTime = 1000f;

    protected override void Start()
    {
        Object.SetActive(true);
        MyPanel ??= Object.GetComponent<Widget>();
        ZOQ_WidgetLoadScene.ShowTip(lblTipOfTheDay);
        StartTime = (float)Clock.GameTime;
    }

    public void SetPercent(float value)
    {
        if (progress != null) progress.Value = Math.Clamp(value, 0.01f, 100f);
    }

    protected override void FrameStep()
    {
        BaseStep();
        float dt = Clock.DeltaTime;
        if (MyPanel != null) MyPanel.Alpha = ShowPercent;
        if (Logo != null) Logo.Alpha = MathF.Max(Logo.Alpha - FadeSpeed * dt, 0f);
        // With the defaults, a backdrop at alpha 1 starts fading after 1.2 seconds and reaches 0
        // about 0.67 seconds later.
        if (BlackBack != null && Clock.GameTime > StartTime + FadeStart) BlackBack.Alpha = MathF.Max(BlackBack.Alpha - FadeSpeed * dt, 0f);
    }
}
