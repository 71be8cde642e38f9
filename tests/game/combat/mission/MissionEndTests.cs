/*
 * Plays out the ways a mission can end and checks what later calls and timers may still do.
 * Several things can ask for the result: EndMission after a delay, or GoToEndStrikeDefeat called
 * directly or by the aircraft's timer. The tests let these overlap, or go home while some are
 * pending, then count the results, enemies and wave effects. Simulated time matters throughout, as
 * each wait has to outlast the timer it is meant to catch.
 */
using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Combat.Mission;

/// <summary>A mission ends once, and nothing of it outlives it.</summary>
public sealed class MissionEndTests : IDisposable
{
    readonly CombatBed bed = new(ground: 20f);

    public void Dispose() => bed.Dispose();

    // What the pilot's death does: the result is asked for three seconds later, by the aircraft.
    void ShootDownPlayer()
    {
        bed.Player.ApplyDamage(1000f);
        bed.Player.Invoke(bed.Mission.GoToEndStrikeDefeat, 3f);
    }

    [Fact]
    public void LeavingTheArenaAndThenBeingShotDownOpensTheResultOnce()
    {
        bed.StartEndless(wave: 0);
        // 1600 is past the critical boundary, so the mission ends here and its result is due in
        // three seconds.
        bed.Player.Object.Position = new Vector3(1600f, 300f, 0f);
        bed.Frames(2);
        bed.Seconds(1f);
        ShootDownPlayer();
        // 3.1 s after leaving the arena the first result is open, while the pilot's call, made a
        // second later, has about 0.9 s to go.
        bed.Seconds(2.1f);
        Assert.Single(bed.Result.DataSeen);
        // The pilot's own call comes due after the player has gone home.
        bed.GoHome();
        bed.Seconds(3f);
        Assert.Single(bed.Result.DataSeen);
        Assert.Equal(Parvaz.Game.Shell.Screens.ZOQ_GUIManager.SECTION.Home, Parvaz.Game.Shell.Screens.ZOQ_GUIManager.CurrentSection!.Section);
    }

    [Fact]
    public void TheGroundAfterTheArenaEndsNothingMore()
    {
        bed.StartEndless(wave: 0);
        // The first call decides: a second that counted would kill the player by explosion, and a
        // third would bring the result after one second.
        bed.Mission.EndMission(ZOQ_MissionManager.End_KIND.FarCamera, 3f);
        bed.Mission.EndMission(ZOQ_MissionManager.End_KIND.Explosion, 3f);
        bed.Mission.EndMission(ZOQ_MissionManager.End_KIND.FarCamera, 1f);
        Assert.False(bed.Player.IsDead);
        bed.Seconds(3.2f);
        Assert.Single(bed.Result.DataSeen);
    }

    [Fact]
    public void AResultIsNeverOpenedForAMissionStillBeingFought()
    {
        bed.StartEndless(wave: 0);
        // Asked for without any EndMission before it, so the mission is still running and the
        // request must be ignored.
        bed.Mission.GoToEndStrikeDefeat();
        bed.Seconds(1f);
        Assert.Empty(bed.Result.DataSeen);
    }

    [Fact]
    public void AWaveAskedForBeforeTheEndNeitherSpawnsNorAnnouncesItselfAfterIt()
    {
        bed.StartEndless(wave: 3);
        bed.Seconds(2f);
        ShootDownPlayer();
        bed.Seconds(3.1f);
        Assert.Single(bed.Result.DataSeen);
        // A wave takes about ten seconds to arrive; 2 + 3.1 + 10 = 15.1 s is well past the moment
        // this one would have come.
        bed.Seconds(10f);
        Assert.Equal(0, bed.Mission.EnemySpawned);
        Assert.Empty(bed.Strike.NextWaveEffects);
        Assert.DoesNotContain(bed.World.FindAll<Game.Combat.Enemies.ZOQ_EnemyAirForce>(), e => e.Object.ActiveSelf);
    }

    [Fact]
    public void NothingOfAMissionReachesTheHangar()
    {
        bed.StartEndless(wave: 3);
        // Kept so that the same level can still be asked for its ground after it has been
        // unloaded.
        var level = bed.Level;
        bed.Seconds(1f);
        bed.GoHome();
        bed.Seconds(12f);
        Assert.Equal(0, bed.Mission.EnemySpawned);
        Assert.Empty(bed.Strike.NextWaveEffects);
        Assert.False(bed.Mission.IsRunning);
        // An unloaded level reads no ground, even once the next strike has begun.
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;
        Assert.Equal(ZOQ_LevelManager.NoStrike, level.TerrainY(Vector3.Zero));
        Assert.Null(ZOQ_LevelManager.Me);
    }

    [Fact]
    public void TheWaveChecksOfAMissionStopWithItsResult()
    {
        // A start at wave 0 gives WaveNo 1, so −1 gives 0, and any wave check still running would
        // show as a higher number.
        bed.StartEndless(wave: -1);
        ShootDownPlayer();
        bed.Seconds(3.1f);
        // The fight is over, though the game mode is still the strike's until the hangar shows.
        Assert.Equal(ZOQ_GameManager.GameMODE.Strike, ZOQ_GameManager.GameMode);
        bed.Seconds(20f);
        Assert.Equal(0, bed.Mission.WaveNo);
    }

    [Fact]
    public void ANewMissionStartsClean()
    {
        bed.StartEndless(wave: 3);
        // Lets the first mission get as far as its wave, so that there are counts for the next one
        // to clear.
        bed.Seconds(10.1f);
        bed.Mission.MissionScore = 40;
        bed.Mission.EndMission(ZOQ_MissionManager.End_KIND.FarCamera, 1f);
        bed.Seconds(1.1f);
        bed.GoHome();
        bed.Frames(2);
        // The level is loaded and the player reset before the second start, the order a new strike
        // needs after going home.
        bed.LoadLevel();
        bed.Player.ResetFromDataBase(new(), "me", 100f);
        bed.StartEndless(wave: 0);
        var m = bed.Mission;
        Assert.Equal((0, 0, 0, 1, false), (m.MissionScore, m.EnemySpawned, m.EnemyKilled, m.WaveNo, m.HasEnded));
        Assert.True(m.IsRunning);
        // The new mission's own wave must still arrive: a clean start may not cancel its timers
        // along with the old ones.
        bed.Seconds(10.1f);
        Assert.Equal(1, m.EnemySpawned);
    }
}
