using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>
/// The player's gun, shot by shot: a short star at the muzzle, the barrel glowing and cooling after each round,
/// and after a long burst a wisp of smoke from the hot barrel once the trigger is let go.
/// </summary>
public sealed class ZOQ_MuzzleFlashPlayer : Component
{
    /// <summary>How long the glow curve on the barrel runs after a shot, in seconds.</summary>
    const float GlowSeconds = 2f;
    /// <summary>How long the barrel smokes after a long burst.</summary>
    const float SmokeSeconds = 2f;

    public float RapidFiringDuration = 5f;
    public float SmokeDelay = 0.3f;
    public Material? GunMaterial;
    public Curve LightCurve = Curve.EaseInOut(0f, 0f, 1f, 1f);
    public float GraphTimeMultiplier = 1f;
    public float GraphIntensityMultiplier = 1f;
    public SceneObject? FlashObject, SmokeObject;
    public bool RapidFiring;
    public float FlashTimer = 100f;
    public float FlashDuration;
    public float RapidFireStartTime;

    protected override void Start()
    {
        FlashObject?.SetActive(false);
        SmokeObject?.SetActive(false);
    }

    /// <summary>One round's flash; the first of a burst marks when the burst began.</summary>
    public void Flash()
    {
        var rng = ZOQ_StaticClass.rng;
        FlashTimer = 0f;
        FlashDuration = rng.Range(0.05f, 0.07f);
        if (FlashObject != null)
        {
            FlashObject.SetActive(true);
            FlashObject.LocalRotation *= Angles.Euler(0f, 0f, rng.Range(0, 360));
        }
        SmokeObject?.SetActive(false);
        if (RapidFiring) return;
        RapidFireStartTime = (float)Clock.GameTime;
        RapidFiring = true;
    }

    protected override void FrameStep()
    {
        FlashTimer += Clock.DeltaTime;
        if (FlashTimer > FlashDuration) FlashObject?.SetActive(false);
        // A gap longer than the smoke delay ends the burst; only a long one leaves the barrel smoking.
        if (RapidFiring && FlashTimer > SmokeDelay)
        {
            if ((float)Clock.GameTime - RapidFireStartTime > RapidFiringDuration) SmokeObject?.SetActive(true);
            RapidFiring = false;
        }
        if (FlashTimer > SmokeDelay + SmokeSeconds) SmokeObject?.SetActive(false);
        if (FlashTimer <= GlowSeconds)
            GunMaterial?.Set("_FlashDns", LightCurve.Evaluate(FlashTimer / GraphTimeMultiplier) * GraphIntensityMultiplier);
    }
}
