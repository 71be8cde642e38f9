using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Hud;

/// <summary>The radar's turning sweep and the dots that light as it passes them.</summary>
public sealed class ZOQ_GUIRadarEffect : Component
{
    public Sprite? Radar;
    public Sprite[] Dots = [];
    /// <summary>A time offset per dot, in seconds, so that each lights at its own place on the turn.</summary>
    public float[] Degree = [];
    public Curve Curve = Curve.Constant(1f);
    public float Speed = 180f;
    public float StartTime;

    protected override void OnEnable() => StartTime = (float)Clock.GameTime;

    protected override void FrameStep()
    {
        float t = (float)Clock.GameTime - StartTime;
        for (int i = 0; i < Dots.Length; i++) Dots[i].Alpha = Curve.Evaluate(t + (i < Degree.Length ? Degree[i] : 0f));
        if (Radar != null) Radar.Rotation = t * Speed % 360f;
    }
}
