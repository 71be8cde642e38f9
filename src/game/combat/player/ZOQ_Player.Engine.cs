using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;

namespace Parvaz.Game.Combat.Player;

// What the airframe shows of its flight: control surfaces, wing vapour, engine glow and afterburner.
public sealed partial class ZOQ_Player
{
    /// <summary>The glow material's brightness property.</summary>
    public const string GlowProperty = "_MMultiplier";
    /// <summary>The afterburner material's tint property.</summary>
    public const string TintProperty = "_TintColor";

    // pitchSwing and rollSwing say how far the holder pitched and banked in this step.
    void ControlSurfacesStep(float pitchSwing, float rollSwing)
    {
        var f = MyFighter!;
        float elevator = pitchSwing * f.MaxElevatorAngle * 40f, flap = rollSwing * f.MaxFlapsAngle * 40f;
        for (int i = 0; i < f.Elevators.Length; i++) f.Elevators[i].LocalEuler = f.InitElevatorsLocalRot[i] + new Vector3(0f, 0f, elevator);
        for (int i = 0; i < f.FlapsL.Length; i++) f.FlapsL[i].LocalEuler = f.InitFlapsLLocalRot[i] + new Vector3(0f, 0f, -flap);
        for (int i = 0; i < f.FlapsR.Length; i++) f.FlapsR[i].LocalEuler = f.InitFlapsRLocalRot[i] + new Vector3(0f, 0f, flap);
    }

    // Vapour shows while pulling hard or while still short of the target speed, as after a reset.
    void VapourStep(float pitchSwing)
    {
        var f = MyFighter!;
        float shortfall = f.NormalSpeed / Speed * UserSpeedMltplyr - 1f;
        float pull = MathF.Abs(pitchSwing);
        bool show = pull > 0.02f || shortfall > 0.1f;
        float alpha = show ? Mathx.Clamp01(MathF.Max(shortfall, (pull - 0.02f) * 100f)) : 0f;
        float rate = show ? MathF.Max(pull * 1000f, 20f) : 0f;
        foreach (var shock in f.Shocks)
        {
            if (show) shock.StartColor = new Vector4(1f, 1f, 1f, alpha);
            shock.EmissionRate = rate;
        }
    }

    void EngineGlowStep()
    {
        var f = MyFighter!;
        var rng = ZOQ_StaticClass.rng;
        foreach (var m in f.EngineMaterials)
            m.Set(GlowProperty, Mathx.Clamp((Speed / f.NormalSpeed + rng.Range(-0.2f, 0.2f)) * EngineMatMulplyr, 0.1f, 10f));
    }

    // The flame lengthens and brightens with the speed over cruise, flickering a little.
    void AfterburnerStep()
    {
        var f = MyFighter!;
        var rng = ZOQ_StaticClass.rng;
        float over = Speed / f.NormalSpeed - 1f;
        int flicker = rng.Range(-1, 1);
        if (f.AfterBurnMaterials.Length > 0)
        {
            float w = (over + f.AftColorMin) * f.AftColorMltplyr * (1f + AfterBurnerNoise * flicker);
            var tint = AfterBurnerMinCol + (AfterBurnerMaxCol - AfterBurnerMinCol) * w;
            foreach (var m in f.AfterBurnMaterials) m.Set(TintProperty, tint);
        }
        foreach (var flame in f.AfterBurners)
        {
            var scale = flame.LocalScale;
            flame.LocalScale = scale with { Y = rng.Range(1f, 1.1f) * (f.AftMin + over * (f.AftMltply - f.AftMin)) };
        }
    }
}
