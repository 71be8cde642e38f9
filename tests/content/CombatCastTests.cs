/*
 * Tests the munition, enemy and effect templates straight from their rigs, then plays one wave in
 * a full game. Munitions are built first because the enemy rig takes them and its units must refer
 * to those same objects. The wave test goes from home into a mission and back, checking that
 * enemies belong to the level's scene and that none stays active after it.
 */
using Parvaz.Content.Combat.Effects;
using Parvaz.Content.Combat.Enemies;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

/// <summary>The enemies and effects the mission driver copies, and a wave of them in a real mission.</summary>
public sealed class CombatCastTests
{
    [Fact]
    public void TheEnemyTemplatesAreArmedDressedAndAsleep()
    {
        var munitions = MunitionRig.Build();
        var set = EnemyRig.Build(munitions);
        var air = set.Air;
        Assert.False(air.Object.ActiveSelf || set.Ground.Object.ActiveSelf);
        // Each skin's index must equal its place in the array, 0 to 17, because an enemy's skin is
        // looked up by position.
        Assert.Equal(Enumerable.Range(0, 18), air.MyFighter!.Skins.Select(s => s.RequireComponent<EnemySkin>().Index));
        Assert.All(air.MyFighter.Skins, s => Assert.False(s.ActiveSelf));
        Assert.False(air.Smoke1!.ActiveSelf || air.ObjGoal!.ActiveSelf);
        Assert.True(air.SparkPositions.Length >= 3);
        // The lambda names the base type so that the air and ground units can share one list.
        Assert.All([air, set.Ground], (ZOQ_EnemyForce u) =>
            Assert.Equal((munitions.Bullet, munitions.Missile, true), (u.SampleBullet, u.PrimMissile, u.PrimMissileTrans != null)));
        Assert.Equal((ZOQ_EnemyForce.EnemyKIND.Ground, 180f, 180f), (set.Ground.EnemyKind, set.Ground.TurretAngle, set.Ground.MissileAngle));
    }

    [Fact]
    public void EveryEffectKindHasASleepingTemplate()
    {
        var fx = EffectsRig.Build().RequireComponent<ZOQ_SpecialEffects>();
        // A template left unset is null and breaks the check below instead of passing it.
        ZOQ_SpecialEffectSample?[] all = [fx.TurretSpark, fx.SmokeBlack, fx.ExplosionSmall, fx.ExplosionBig, fx.ExplosionHuge,
            fx.ExplosionSmallPlayer, fx.ExplosionBigPlayer, fx.Flare];
        Assert.All(all, t => Assert.False(t!.Object.ActiveSelf));
    }

    /// <summary>
    /// Covers the first and last of the 18 skins.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    public void AnEnemyWearsNoneOfOurColours(int skin)
    {
        var texture = (Texture)EnemySkins.Get(skin).Material.GetTexture("_MainTex")!;
        // Our roundel's amber field and navy rim appear nowhere on an enemy.
        for (int i = 0; i < texture.Pixels.Length; i += 4)
        {
            int r = texture.Pixels[i], g = texture.Pixels[i + 1], b = texture.Pixels[i + 2];
            // For example (240, 180, 40) counts as amber.
            Assert.False(r > 220 && g > 160 && b < 90, "amber on an enemy");
            // (20, 30, 80) counts as navy, while a grey such as (70, 70, 80) passes because blue
            // hardly exceeds red.
            Assert.False(b > r + 25 && b > g + 10 && r < 60, "navy on an enemy");
        }
    }

    [Fact]
    public void AWaveOfTheRealGameFliesInTheLevelAndGoesWithIt()
    {
        using var run = GameRun.Create().ToHome();
        // Set before the mission is entered; the counts of 3 and 2 below belong to this wave.
        ZOQ_GameManager.Client.wave = 9;
        run.EnterMission();
        Assert.True(run.Host.RunUntil(() => ZOQ_MissionManager.Me!.IsRunning, 300));
        // IsRunning tells only that the mission has begun, so the wave gets time to appear before
        // it is counted.
        run.Host.Run(10.2);
        var mission = ZOQ_MissionManager.Me!;
        // Slots may be empty, so Exists filters them before the list is used as non-null.
        var wave = mission.EnemiesAirForce.Where(e => e.Exists()).Select(e => e!).ToList();
        Assert.Equal((3, 2), (wave.Count, mission.EnemiesGroundForce.Count(e => e.Exists())));
        Assert.All(wave, e => Assert.Equal("Level 1", e.Object.Scene!.Name));
        // SkinID counts from 1: SkinID 1 wears Skins[0].
        Assert.All(wave, e => Assert.NotNull(e.MyFighter!.Skins[e.SkinID - 1].GetComponent<MeshRenderer>()));
        // Height is taken above the ground under each enemy, not above zero.
        Assert.All(wave, e => Assert.InRange(e.Object.Position.Y - Game.Combat.Level.ZOQ_LevelManager.Me!.TerrainY(e.Object.Position), 50f, 400f));

        run.Click("Pause");
        // Frames must run between clicks so that the next panel can come up.
        run.Host.Run(0.6);
        run.Click("Button %leave_mission%");
        run.Host.Run(0.6);
        run.Click("Button %leave%");
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.StrikeEnd, 10));
        run.Host.Run(5);
        run.Click("Return To Base");
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Home, 20));
        run.Host.Run(12);
        // Uses the mission held from before, so the check doesn't depend on what Me refers to
        // after leaving.
        Assert.False(mission.IsRunning);
        Assert.DoesNotContain(run.Host.World.FindAll<ZOQ_EnemyAirForce>(), e => e.Object.ActiveInHierarchy);
        // 3 in the air and 2 on the ground: nothing more was spawned on the way out.
        Assert.Equal(5, mission.EnemySpawned);
    }
}
