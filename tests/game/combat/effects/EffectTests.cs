/*
 * Checks the effect spawner in a running combat world: which copy appears, where, how loud, how it
 * moves and when it goes. ShowFXOn returns a free copy placed at a unit, while PutFXOn hangs the
 * copy under the unit. The constructor adds a plain body to spawn on and makes sure that every
 * effect kind has a template, as the bed wires only some of them.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Effects.ZOQ_SpecialEffects;

namespace Parvaz.Game.Tests.Combat.Effects;

public sealed class EffectTests : IDisposable
{
    readonly CombatBed bed = new();
    readonly SceneObject body;

    public EffectTests()
    {
        // Yawed by 90 degrees, the body faces along +x, so a copy that took over its rotation
        // would stand out from an unturned one.
        body = new SceneObject("Body") { LocalPosition = new Vector3(10f, 300f, 20f), LocalRotation = Angles.Euler(0f, 90f, 0f) };
        bed.World.Spawn(body);
        // Fills the kinds the bed left empty and keeps the templates it did wire.
        foreach (var kind in Enum.GetValues<EffectName>())
            if (Template(kind) == null) SetTemplate(kind, kind.ToString());
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Looks the template up by reflection, so each name in the enum must match a public field of
    /// the spawner; a kind without such a field makes this throw.
    /// </summary>
    ZOQ_SpecialEffectSample? Template(EffectName kind) =>
        (ZOQ_SpecialEffectSample?)typeof(ZOQ_SpecialEffects).GetField(kind.ToString())!.GetValue(bed.Effects);

    /// <summary>
    /// The template is switched off before it gets its component, so it does not play as an effect
    /// itself.
    /// </summary>
    void SetTemplate(EffectName kind, string name)
    {
        var o = new SceneObject(name);
        bed.Effects.Object.Add(o);
        o.SetActive(false);
        typeof(ZOQ_SpecialEffects).GetField(kind.ToString())!.SetValue(bed.Effects, o.AddComponent<ZOQ_SpecialEffectSample>());
    }

    [Theory]
    [InlineData(EffectName.SmokeBlack, 10f, 1f)]
    [InlineData(EffectName.ExplosionSmall, 5f, 3f)]
    [InlineData(EffectName.ExplosionBig, 10f, 4f)]
    [InlineData(EffectName.ExplosionHuge, 10f, 4f)]
    [InlineData(EffectName.ExplosionSmallPlayer, 5f, 1f)]
    [InlineData(EffectName.ExplosionBigPlayer, 10f, 1f)]
    [InlineData(EffectName.Flare, 5f, 2f)]
    public void EachKindAppearsAtTheUnitWithItsLoudnessAndGoesAfterItsLifetime(EffectName kind, float lifetime, float volume)
    {
        var copy = bed.Effects.ShowFXOn(kind, body)!;
        var sample = copy.GetComponent<ZOQ_SpecialEffectSample>()!;
        Assert.True(copy.ActiveSelf);
        Assert.Equal((body.Position, volume), (copy.Position, sample.Volume));
        // No kind takes over the body's 90 degree yaw. A flare given no velocity ends up at a yaw
        // of -1 degree, the others unturned.
        var turned = kind == EffectName.Flare ? Angles.Euler(0f, -1f, 0f) : Quaternion.Identity;
        Assert.True(Angles.Angle(turned, copy.Rotation) < 0.01f);
        // Brackets the lifetime by 0.1 s on either side: a flare of 5 s must still be there at 4.9
        // s and be gone at 5.1 s.
        bed.Seconds(lifetime - 0.1f);
        Assert.True(copy.Exists());
        bed.Seconds(0.2f);
        Assert.False(copy.Exists());
    }

    [Fact]
    public void AFlareDriftsWithTheVelocityItWasGiven()
    {
        var copy = bed.Effects.ShowFXOn(EffectName.Flare, body, body.Forward * 50f)!;
        var start = copy.Position;
        bed.Seconds(2f);
        // 50 units a second for 2 s is 100. One step covers 1 unit, so the tolerance of half a
        // unit does not forgive a step too many or too few. The 2 s also stay within the flare's 5
        // s lifetime.
        Assert.Equal(100f, Vector3.Distance(start, copy.Position), 0.5f);
        Assert.True(Vector3.Dot(Vector3.Normalize(copy.Position - start), body.Forward) > 0.999f);
    }

    [Fact]
    public void AnUnknownKindOrAMissingTemplateSpawnsNothing()
    {
        // The count can include templates, so only the difference matters. Clearing the field
        // below leaves the template's object in the world, and the count is not touched by that.
        int before = bed.World.FindAll<ZOQ_SpecialEffectSample>().Count;
        // The cast lets a number through that names no kind; the spawner answers null instead of
        // throwing.
        Assert.Null(bed.Effects.ShowFXOn((EffectName)8, body));
        bed.Effects.ExplosionSmall = null;
        Assert.Null(bed.Effects.ShowFXOn(EffectName.ExplosionSmall, body));
        bed.Effects.PutFXOn(EffectName.ExplosionSmall, body);
        Assert.Equal(before, bed.World.FindAll<ZOQ_SpecialEffectSample>().Count);
    }

    [Fact]
    public void AttachedSmokeMovesAndGoesWithItsUnit()
    {
        bed.Effects.PutFXOn(EffectName.SmokeBlack, body);
        var smoke = body.Children.Single();
        Assert.True(Vector3.Distance(body.Position, smoke.Position) < 1e-3f);
        body.Position += new Vector3(0f, 0f, 30f);
        Assert.True(Vector3.Distance(body.Position, smoke.Position) < 1e-3f);
        bed.World.Destroy(body);
        // Destruction is checked after one frame, which gives the world time to carry it out for
        // the body and its children.
        bed.Frames(1);
        Assert.False(smoke.Exists());
    }

    [Fact]
    public void SparksLandOnASparkPointSilentFourTimesInFiveAndAUnitWithoutPointsGetsNone()
    {
        Assert.Null(bed.Effects.ShowFXOn(EffectName.TurretSpark, body));
        bed.Mission.SpawnEnemyAirForce(new ZOQ_PilotAI(), "AIA1", new Vector3(0f, 300f, 0f), 40f, 100f, 1, 6, 1);
        var enemy = bed.Mission.EnemiesAirForce[0]!;
        // The loop below runs no frames, so the enemy does not move and these positions can be
        // compared exactly.
        var points = enemy.SparkPositions.Select(p => p.Position).ToList();
        int silent = 0;
        const int Sparks = 2000;
        for (int i = 0; i < Sparks; i++)
        {
            var spark = bed.Effects.ShowFXOn(EffectName.TurretSpark, enemy.Object)!;
            float volume = spark.GetComponent<ZOQ_SpecialEffectSample>()!.Volume;
            if (volume == 0f) silent++;
            else Assert.InRange(volume, 0.1f, 0.5f);
            Assert.Contains(spark.Position, points);
            // Removes each spark at once, so that two thousand copies do not pile up in the world.
            bed.World.Destroy(spark);
        }
        // At a true share of 0.8 over 2000 draws the standard deviation is about 0.009, so the
        // band reaches a little over three of them to each side.
        Assert.InRange(silent / (float)Sparks, 0.77f, 0.83f);
    }
}
