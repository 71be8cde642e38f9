using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>
/// An effect that plays once each time it is switched on: its alpha follows the curve over real seconds, and when
/// the curve ends it switches itself off again.
/// </summary>
public sealed class PulseOnce : Component
{
    public Curve Curve = Curve.Linear(0f, 1f, 0.6f, 0f);
    double started;

    float Length => Curve.Keys.Count == 0 ? 0f : Curve.Keys[^1].Time;

    protected override void OnEnable() => started = Clock.RealTime;

    protected override void FrameStep()
    {
        float t = (float)(Clock.RealTime - started);
        var w = Object.GetComponent<Widget>();
        if (w != null) w.Alpha = Curve.Evaluate(t);
        if (t >= Length) Object.SetActive(false);
    }
}
