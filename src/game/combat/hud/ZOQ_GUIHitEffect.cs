/*
 * Pins a glass picture at a random spot with a slightly detuned sound, then fades it each frame
 * until it switches its own object off, which lets ZOQ_GUIHitmanager pick it again.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>One picture of broken glass where a bullet struck the canopy, fading on game time.</summary>
public sealed class ZOQ_GUIHitEffect : Component
{
    const float Spread = 0.2f, PitchSpread = 0.1f, GoneBelow = 0.01f;

    /// <summary>Must start above 0.01, or the picture is gone in its first frame.</summary>
    public Curve ShowCurve = Curve.Linear(0f, 1f, 1f, 0f);
    /// <summary>
    /// Scales elapsed game time before the curve is read: at 2 the fade takes half as long.
    /// </summary>
    public float SpeedMltplyr = 1f;
    public Widget? texBrokenGlass;
    public float BeginTime;
    public AudioSource? AudMain;

    protected override void Awake()
    {
        texBrokenGlass ??= Object.GetComponent<Widget>();
        AudMain ??= Object.GetComponent<AudioSource>();
    }

    public void HitTurret()
    {
        BeginTime = (float)Clock.GameTime;
        var rng = ZOQ_StaticClass.rng;
        // Each axis is drawn separately between 0.2 and 0.8 of the screen, keeping the picture's
        // pinned point off the edges.
        if (texBrokenGlass != null) ScreenPoint.Pin(texBrokenGlass, rng.Range(Spread, 1f - Spread), rng.Range(Spread, 1f - Spread));
        if (AudMain == null) return;
        AudMain.Pitch = rng.Range(1f - PitchSpread, 1f + PitchSpread);
        AudMain.Play();
    }

    protected override void FrameStep()
    {
        float alpha = ShowCurve.Evaluate(SpeedMltplyr * ((float)Clock.GameTime - BeginTime));
        if (texBrokenGlass != null) texBrokenGlass.Alpha = alpha;
        if (alpha <= GoneBelow) Object.SetActive(false);
    }
}
