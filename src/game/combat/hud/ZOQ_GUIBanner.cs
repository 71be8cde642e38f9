using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>
/// What the kill and next-wave banners share: a glow and a main part played through three curves on real time, so
/// that a banner finishes even while the game stands still, and switched off after five curve seconds.
/// </summary>
public abstract class ZOQ_GUIBanner : Component
{
    /// <summary>Curve seconds a banner lasts.</summary>
    public const float Length = 5f;

    public Sprite? icnGlow;
    public Curve GlowCurve = Curve.Constant(1f);
    public Curve AlphaCurve = Curve.Constant(1f);
    public Curve ScaleCurve = Curve.Constant(1f);
    public float SpeedMltplyr = 1f;
    public float AmountMltplyr = 1f;
    public bool IsActive;
    public float StartTime;

    protected void Begin()
    {
        StartTime = (float)Clock.RealTime;
        Object.SetActive(true);
        IsActive = true;
    }

    protected override void FrameStep()
    {
        float u = ((float)Clock.RealTime - StartTime) * SpeedMltplyr;
        if (u > Length)
        {
            Object.SetActive(false);
            IsActive = false;
        }
        if (icnGlow != null) icnGlow.Alpha = GlowCurve.Evaluate(u) * AmountMltplyr;
        ShowMain(AlphaCurve.Evaluate(u) * AmountMltplyr, ScaleCurve.Evaluate(u) * AmountMltplyr);
    }

    /// <summary>Gives the banner's main part its alpha and uniform scale for this frame.</summary>
    protected abstract void ShowMain(float alpha, float scale);

    /// <summary>Ends a banner at once: nothing of a mission is shown in the next.</summary>
    public void Clear()
    {
        IsActive = false;
        Object.SetActive(false);
    }
}
