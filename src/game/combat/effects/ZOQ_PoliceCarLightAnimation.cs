using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>A light that pulses along a curve: a beacon, a warning lamp. Phases apart, several lamps take turns.</summary>
public sealed class ZOQ_PoliceCarLightAnimation : Component
{
    public float PhaseDiff;
    public Curve Curve = Curve.Constant(1f);
    public float SpeedMltplyr = 1f, AmountMltplyr = 1f;
    Light? light;

    protected override void Start() => light = GetComponent<Light>();

    protected override void FrameStep()
    {
        if (light == null) return;
        light.Intensity = Curve.Evaluate(SpeedMltplyr * ((float)Clock.GameTime - PhaseDiff)) * AmountMltplyr;
    }
}
