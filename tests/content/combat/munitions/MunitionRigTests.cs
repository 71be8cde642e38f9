/*
 * Checks the munition templates in two settings: as a running game hands them to the player's
 * weapons and the enemies, and as MunitionRig.Build returns them. The last test then copies a
 * template, fires the copy and follows it through flight and destruction. A missile kind is a row
 * number, and the near and far model arrays of a missile are both indexed by that row. Tests that
 * need a world create a GameRun and dispose it when they end.
 */
using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Tests.Combat.Munitions;

public sealed class MunitionRigTests
{
    /// <summary>
    /// The rows that hold missiles are Missiles.Count consecutive numbers starting at
    /// FirstMissileRow, so array entries below that start must stay null.
    /// </summary>
    static readonly int[] MissileRows = [.. Enumerable.Range(MunitionRig.FirstMissileRow, Missiles.Count)];

    [Fact]
    public void TheGameArmsEveryShooterFromOneSetOfTemplates()
    {
        using var run = GameRun.Create().ToHome();
        var world = run.Host.World;
        var weapons = world.FindFirst<ZOQ_PlayerWeapons>()!;
        var munitions = weapons.SampleBullet!.Object.Parent!;
        // Having the sample bullet's parent is what shows that both missiles come from the same
        // set of templates.
        Assert.All(new SceneObject[] { weapons.PrimMissile!.Object, weapons.SecMissile!.Object }, m => Assert.Same(munitions, m.Parent));
        Assert.False(weapons.TurretMuzzleEffect!.ActiveSelf);
        Assert.Same(weapons.Turret, weapons.TurretMuzzleEffect.Parent);
        Assert.NotNull(weapons.AudTurret);
        Assert.True(weapons.SupportInterval > 0f && weapons.AntMissileInterval > 0f);
        foreach (var unit in world.FindAll<ZOQ_EnemyForce>())
        {
            Assert.Same(weapons.SampleBullet, unit.SampleBullet);
            Assert.NotNull(unit.PrimMissile!.AudBeep);
        }
        Assert.Equal(2, ZOQ_GameManager.Me!.MissileCheckPerFixedUpdate);
    }

    [Fact]
    public void EveryMissileTemplateCarriesEachKindAsleepAndTaggedWithItsOwnSounds()
    {
        var set = MunitionRig.Build();
        // The flag says which sound a template must carry: true expects AudBeep without
        // AudRelease, false the reverse.
        foreach (var (missile, beeps) in new[] { (set.Missile, true), (set.PlayerMissile, false) })
        {
            Assert.Equal((ZOQ_AbstractMissile.Tag, false), (missile.Object.Tag, missile.Object.ActiveSelf));
            Assert.Equal((beeps, !beeps), (missile.AudBeep != null, missile.AudRelease != null));
            var models = MissileRows.SelectMany(r => new[] { missile.MissileModelsNear[r]!, missile.MissileModelsFar[r]! }).ToList();
            // A model object used for two rows, or as both near and far of one row, would make the
            // distinct count smaller.
            Assert.Equal(models.Count, models.Distinct().Count());
            Assert.All(models, m => Assert.False(m.ActiveSelf));
            Assert.All(Enumerable.Range(0, MunitionRig.FirstMissileRow), r => Assert.Null(missile.MissileModelsNear[r]));
            Assert.False(missile.EffSmoke!.ActiveSelf || missile.EffLight!.ActiveSelf);
            Assert.NotNull(missile.EffSmoke.GetComponent<Trail>());
        }
    }

    [Theory]
    [InlineData(5)]
    [InlineData(14)]
    public void AMissileShowsItsOwnKindNearThenFarWithItsSmokeAndLeavesTheSmokeBehind(int row)
    {
        using var run = GameRun.Create();
        // The table is static and outlives a single run, so it is loaded only when nothing has
        // filled it yet.
        if (ZOQ_CommonDB.Missiles.Length == 0) ZOQ_CommonDB.LoadInfo(GameRun.Assets.ReadText("data/commondb.txt"));
        var world = run.Host.World;
        var scene = world.NewScene("Sky");
        var set = MunitionRig.Build();
        scene.Add(set.Holder);
        var shooter = scene.Add(new SceneObject("Shooter")).AddComponent<ZOQ_EnemyGroundForce>();
        // The shot is made with a copy, because flying and destroying a missile changes its
        // objects.
        var missile = Copies.Copy(set.PlayerMissile.Object).RequireComponent<ZOQ_AbstractMissile>();
        missile.Object.SetPose(new Vector3(0f, 300f, 0f), Quaternion.Identity);
        missile.FireMissile(40f, null, shooter, row);
        run.Host.Run(0.5);
        Assert.Equal([row], Shown(missile.MissileModelsNear));
        Assert.Empty(Shown(missile.MissileModelsFar));

        // With the 0.5 already run this makes 1.5 since firing, by which time the far model must
        // have replaced the near one.
        run.Host.Run(1.0);
        Assert.Empty(Shown(missile.MissileModelsNear));
        Assert.Equal([row], Shown(missile.MissileModelsFar));
        var smoke = missile.EffSmoke!;
        Assert.True(smoke.ActiveInHierarchy && missile.EffLight!.ActiveInHierarchy);
        Assert.True(smoke.RequireComponent<Trail>().PointCount > 5, "the trail is laid as the missile flies");

        // The smoke was fetched before this call, so it can still be examined once the missile is
        // destroyed.
        missile.DestroyMissile();
        run.Host.Run(2.0);
        Assert.True(smoke.Exists() && smoke.ActiveInHierarchy && smoke.RequireComponent<Trail>().PointCount > 0, "the trail hangs on, fading");
    }

    /// <summary>
    /// Returns the rows whose model is switched on itself, whatever its parents' state. The pattern
    /// also rejects null, so rows without a model are skipped.
    /// </summary>
    static int[] Shown(SceneObject?[] models) =>
        [.. Enumerable.Range(0, models.Length).Where(r => models[r] is { ActiveSelf: true })];
}
