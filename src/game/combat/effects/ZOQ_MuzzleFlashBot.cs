using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>
/// The gun flash of a computer-flown aircraft, shown by switching its object on: each shot's star is turned its
/// own way, now and then leaves a puff of smoke, and goes out by itself.
/// </summary>
public sealed class ZOQ_MuzzleFlashBot : Component
{
    /// <summary>The share of shots that leave a puff of smoke.</summary>
    const float SmokeChance = 0.2f;
    const float SmokeSeconds = 1f;

    public float FlashLifeTime = 0.1f;
    public SceneObject? SmokeObj;
    public float flashTimer;

    protected override void OnEnable()
    {
        flashTimer = 0f;
        var rng = ZOQ_StaticClass.rng;
        Object.LocalRotation *= Angles.Euler(0f, 0f, rng.Range(0, 360));
        if (rng.Value >= SmokeChance || SmokeObj == null) return;
        var puff = Copies.Copy(SmokeObj, world: World);
        puff.SetPose(SmokeObj.Position, SmokeObj.Rotation);
        puff.SetActive(true);
        World.Destroy(puff, SmokeSeconds);
    }

    protected override void FrameStep()
    {
        flashTimer += Clock.DeltaTime;
        if (flashTimer <= FlashLifeTime) return;
        Object.SetActive(false);
        flashTimer = 0f;
    }
}
