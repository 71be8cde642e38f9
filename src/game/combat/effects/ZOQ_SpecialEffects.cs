using System.Numerics;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Support;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Effects;

/// <summary>
/// The one spawner of explosions, smoke, sparks and flares: each is a fresh copy of its kind's template, placed at
/// a unit, given a drift and a loudness, and cleared away after its kind's lifetime.
/// </summary>
public sealed class ZOQ_SpecialEffects : Component
{
    public enum EffectName
    {
        TurretSpark = 0, SmokeBlack = 1, ExplosionSmall = 2, ExplosionBig = 3, ExplosionHuge = 4,
        ExplosionSmallPlayer = 5, ExplosionBigPlayer = 6, Flare = 7,
    }

    public ZOQ_SpecialEffectSample? TurretSpark, SmokeBlack, ExplosionSmall, ExplosionBig, ExplosionHuge,
        ExplosionSmallPlayer, ExplosionBigPlayer, Flare;

    public static ZOQ_SpecialEffects? Me;

    /// <summary>Seconds each kind lives, and the loudness it is heard with, by kind.</summary>
    static readonly float[] Lifetimes = [1f, 10f, 5f, 10f, 10f, 5f, 10f, 5f];
    static readonly float[] Volumes = [0f, 1f, 3f, 4f, 4f, 1f, 1f, 2f];

    protected override void Awake()
    {
        Me = this;
        foreach (var template in Templates) template?.Object.SetActive(false);
    }

    IEnumerable<ZOQ_SpecialEffectSample?> Templates =>
        [TurretSpark, SmokeBlack, ExplosionSmall, ExplosionBig, ExplosionHuge, ExplosionSmallPlayer, ExplosionBigPlayer, Flare];

    ZOQ_SpecialEffectSample? Template(EffectName name) => name switch
    {
        EffectName.TurretSpark => TurretSpark,
        EffectName.SmokeBlack => SmokeBlack,
        EffectName.ExplosionSmall => ExplosionSmall,
        EffectName.ExplosionBig => ExplosionBig,
        EffectName.ExplosionHuge => ExplosionHuge,
        EffectName.ExplosionSmallPlayer => ExplosionSmallPlayer,
        EffectName.ExplosionBigPlayer => ExplosionBigPlayer,
        EffectName.Flare => Flare,
        _ => null,
    };

    /// <summary>Shows an effect at a unit, drifting with <paramref name="velocity"/>; the copy, or none.</summary>
    public SceneObject? ShowFXOn(EffectName effectName, SceneObject goalBody, Vector3 velocity)
    {
        var rng = ZOQ_StaticClass.rng;
        var position = goalBody.Position;
        var rotation = Quaternion.Identity;
        int kind = (int)effectName;
        if (kind < 0 || kind >= Lifetimes.Length) return null;
        float volume = Volumes[kind];
        if (effectName == EffectName.TurretSpark)
        {
            // Four sparks in five are silent.
            volume = rng.Range(0, 5) == 0 ? rng.Range(0.1f, 0.5f) : 0f;
            var points = SparkPointsOf(goalBody);
            if (points.Length == 0) return null;
            position = points[rng.Range(0, points.Length)].Position;
            rotation = Angles.Euler(rng.Range(-180, 180), rng.Range(-180, 180), rng.Range(-180, 180));
        }
        else if (effectName == EffectName.Flare)
            rotation = Angles.Euler(0f, -1f, 0f);
        var template = Template(effectName);
        if (template == null) return null;
        var copy = Copies.Copy(template.Object);
        copy.SetPose(position, rotation);
        var sample = copy.GetComponent<ZOQ_SpecialEffectSample>()!;
        sample.Velocity = velocity;
        sample.Volume = volume;
        copy.SetActive(true);
        World.Destroy(copy, Lifetimes[kind]);
        return copy;
    }

    public SceneObject? ShowFXOn(EffectName effectName, SceneObject goalBody) => ShowFXOn(effectName, goalBody, Vector3.Zero);

    /// <summary>Shows an effect that moves with the unit, and goes with it if the unit goes first.</summary>
    public void PutFXOn(EffectName effectName, SceneObject goalBody) => ShowFXOn(effectName, goalBody)?.SetParent(goalBody);

    static SceneObject[] SparkPointsOf(SceneObject body) =>
        body.GetComponent<ZOQ_EnemyAirForce>()?.SparkPositions ?? body.GetComponent<ZOQ_SupportAirForce>()?.SparkPositions ?? [];
}
