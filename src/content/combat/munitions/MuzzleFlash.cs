using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>The player's gun flash: a flickering star of light at the muzzle, on while the trigger is held.</summary>
public static class MuzzleFlash
{
    static readonly Material Light = Glows.Light("muzzle flash", Glows.Glow);
    static readonly Mesh Core = Glows.Billboard("muzzle flash core", 0.22f, new Vector4(1f, 0.9f, 0.7f, 1f));

    public static SceneObject Build()
    {
        var flash = new SceneObject("Muzzle Flash") { LocalPosition = new Vector3(0f, 0f, 0.06f) };
        var core = flash.AddComponent<MeshRenderer>();
        core.Mesh = Core;
        core.Material = Light;
        core.CastShadows = false;
        // Short-lived flares of random size that ride with the muzzle make the flicker.
        flash.AddComponent(new ParticleEmitter
        {
            EmissionRate = 70f,
            StartLifetime = new ValueRange(0.03f, 0.06f),
            StartSpeed = 0f,
            StartSize = new ValueRange(0.2f, 0.55f),
            Shape = EmitterShape.Point,
            Space = SimulationSpace.Local,
            StartColor = new Vector4(1f, 0.72f, 0.38f, 0.9f),
            ColorOverLife = ColorGradient.Between(Vector4.One, new Vector4(1f, 0.6f, 0.3f, 0f)),
            SizeOverLife = Curve.Linear(0f, 1f, 1f, 0.6f),
            MaxParticles = 16,
            Material = Light,
        });
        flash.SetActive(false);
        return flash;
    }
}
