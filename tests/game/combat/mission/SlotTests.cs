/*
 * Checks the mission driver's fixed slots for enemy aircraft, ground sites and supports. The
 * constructor starts an endless mission, and the tests then call the spawn methods directly,
 * without running the clock, until the slots are full. The slot arrays and the spawn and kill
 * counters on the driver are the state being checked.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Support;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Mission;

public sealed class SlotTests : IDisposable
{
    readonly CombatBed bed = new();

    public SlotTests() => bed.StartEndless(wave: 0);

    public void Dispose() => bed.Dispose();

    void Aircraft() => bed.Mission.SpawnEnemyAirForce(new ZOQ_PilotAI(), "AIA1", new Vector3(0f, 300f, 0f), 40f, 10f, 1, 6, 1);
    void Site() => bed.Mission.SpawnEnemyGroundForce(new ZOQ_PilotAI(), "AIG1", Vector3.Zero, 10f, 1, 6, 1);

    [Fact]
    public void ASixthUnitWhileFiveLiveIsDroppedUncountedAndAWreckFreesItsSlotAtOnce()
    {
        // Five of each kind fit, so the sixth pair is refused and the counters stop at 10 units, 5
        // of them aircraft.
        for (int i = 0; i < 6; i++) { Aircraft(); Site(); }
        var m = bed.Mission;
        Assert.Equal((10, 5), (m.EnemySpawned, m.EnemyFighterSpawned));
        Assert.Equal(5, bed.World.FindAll<Game.Combat.Enemies.ZOQ_EnemyAirForce>().Count(e => e.Object.ActiveSelf));

        var wreck = m.EnemiesAirForce[2]!;
        // The damage equals the 10 hit points given at the spawn. The wreck stays in the world,
        // but the next aircraft takes over index 2.
        wreck.ApplyDamage(10f);
        Aircraft();
        Assert.NotSame(wreck, m.EnemiesAirForce[2]);
        Assert.True(wreck.Exists());
        Assert.Equal((11, 6, 1), (m.EnemySpawned, m.EnemyFighterSpawned, m.EnemyFighterKilled));
    }

    [Fact]
    public void SupportComesOnlyWithATemplateAndAFreeSlot()
    {
        Assert.False(bed.Mission.SpawnSupportAirForce());
        var template = new SceneObject("Support");
        bed.Mission.Object.Add(template);
        bed.Mission.SampleSupport = template.AddComponent<ZOQ_SupportAirForce>();
        template.SetActive(false);
        // There are three support slots, so the fourth call returns false and SupportSpawned stays
        // at 3.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => bed.Mission.SpawnSupportAirForce()));
        var first = bed.Mission.SupportsAirForce[0]!;
        var player = bed.Player.Object;
        Assert.Equal(player.Position - player.Forward * 50f + new Vector3(0f, 10f, 0f), first.Object.Position);
        Assert.Equal((ZOQ_PilotAI.AI_MODE.AISupport, "F-4 Phantom", 3), (first.MyPilot.AI_Mode, first.MyPilot.Name, bed.Mission.SupportSpawned));
        Assert.Equal(Parvaz.Game.Shell.Data.ZOQ_CommonDB.Fighters[4].Health, first.MaxHitpoint);
    }
}
