using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>Plays a glow curve on the gun's material once each time its object comes on.</summary>
public sealed class ZOQ_FPSLightCurves : Component
{
    public Material? GunMaterial;
    public Curve LightCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float GraphTimeMultiplier = 1f;
    public float GraphIntensityMultiplier = 1f;
    public bool canUpdate;
    public float startTime;

    protected override void OnEnable()
    {
        startTime = (float)Clock.GameTime;
        canUpdate = true;
    }

    protected override void FrameStep()
    {
        if (!canUpdate) return;
        float elapsed = (float)Clock.GameTime - startTime;
        GunMaterial?.Set("_FlashDns", LightCurve.Evaluate(elapsed / GraphTimeMultiplier) * GraphIntensityMultiplier);
        // The frame that reaches the curve's end still writes, so the glow settles on the curve's last value.
        if (elapsed >= GraphTimeMultiplier) canUpdate = false;
    }
}
