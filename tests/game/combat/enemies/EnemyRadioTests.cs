/*
 * Runs kills through the sound manager and reads back which radio clips it queues. The constructor
 * gives the mission one clip for each kind of kill, and the tests tell the kinds apart by
 * reference. Both tests go through Kill, which spawns, optionally locks and destroys enemies one
 * at a time. The sound manager instance and the language are static, so Dispose puts them back for
 * the next test.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Enemies;

public sealed class EnemyRadioTests : IDisposable
{
    readonly CombatBed bed = new();
    readonly ZOQ_SoundManager radio;
    readonly AudioClip playerHit = new("player hit", new float[8], 1, 8000), supportHit = new("support hit", new float[8], 1, 8000);

    public EnemyRadioTests()
    {
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;
        var o = new SceneObject("Sound");
        radio = o.AddComponent<ZOQ_SoundManager>();
        bed.World.Persistent.Add(o);
        bed.Mission.RadioPlayerTargetHit = [playerHit];
        bed.Mission.RadioSupportTargetHit = [supportHit];
        bed.StartEndless(wave: 0);
    }

    public void Dispose()
    {
        ZOQ_SoundManager.Me = null;
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        bed.Dispose();
    }

    // Kills one enemy after another, each in the first slot; the lines heard are what the radio queued.
    List<AudioClip> Kill(int count, bool locked)
    {
        // Empties the queue first, so that the returned list covers this call's kills alone.
        radio.RadioClips.Clear();
        for (int i = 0; i < count; i++)
        {
            bed.Mission.SpawnEnemyAirForce(new ZOQ_PilotAI(), "AIA1", new Vector3(0f, 300f, 0f), 40f, 1f, 1, 6, 1);
            // Aircraft killed in earlier rounds may still be listed, hence the search for one that
            // is alive.
            var enemy = bed.Mission.EnemiesAirForce.First(e => e != null && !e.IsDead)!;
            bed.Player.LockedEnemy = locked ? enemy : null;
            enemy.ApplyDamage(1f);
        }
        return [.. radio.RadioClips];
    }

    [Fact]
    public void AboutOneKillInFiveOfALockedAircraftIsCalledOut()
    {
        var heard = Kill(1000, locked: true);
        Assert.All(heard, c => Assert.Same(playerHit, c));
        // One in five of 1000 kills is 200 on average with a standard deviation of about 12.6, so
        // a margin of 40 leaves room for chance.
        Assert.InRange(heard.Count, 160, 240);
    }

    [Fact]
    public void AnUnlockedKillIsCalledOutOnlyWhileASupportAircraftIsAlive()
    {
        // Has to come before the support aircraft is spawned, because its absence is what keeps
        // the radio silent here.
        Assert.Empty(Kill(300, locked: false));
        var template = new SceneObject("Support");
        bed.Mission.Object.Add(template);
        bed.Mission.SampleSupport = template.AddComponent<Game.Combat.Support.ZOQ_SupportAirForce>();
        template.SetActive(false);
        bed.Mission.SpawnSupportAirForce();
        var heard = Kill(300, locked: false);
        Assert.NotEmpty(heard);
        Assert.All(heard, c => Assert.Same(supportHit, c));
    }
}
