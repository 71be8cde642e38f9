/*
 * Checks how enemy aircraft and missile sites behave in an endless mission: their choice of mode
 * and goal, their flight, damage, wreck and list of targets. Spawn puts an aircraft in through the
 * mission driver, and the tests then steer it by writing its goal, its state or the player's lock
 * and stepping the world. The ground slopes, so a height rule that looks at the wrong spot gives a
 * wrong number. Random choices are checked by counting many draws.
 */
using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Actors.ZOQ_PilotAI;

namespace Parvaz.Game.Tests.Combat.Enemies;

public sealed class EnemyPilotTests : IDisposable
{
    // Ground rising to the east: 20 at the centre, 10 more for every 100 units of x.
    readonly CombatBed bed = new(ground: 20f, shape: (x, _) => x * 0.1f);

    public EnemyPilotTests() => bed.StartEndless(wave: 0);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The aircraft gets a speed of 40 and 100 hit points, which the tests below count on. The last
    /// live entry is returned, so wrecks and empty slots in the list do not matter.
    /// </summary>
    ZOQ_EnemyAirForce Spawn(Vector3 at, AI_MODE mode = AI_MODE.AIEnemy)
    {
        bed.Mission.SpawnEnemyAirForce(new ZOQ_PilotAI { AI_Mode = mode }, "AIA1", at, 40f, 100f, 1, 6, 3);
        return bed.Mission.EnemiesAirForce.Last(e => e != null && !e.IsDead)!;
    }

    [Fact]
    public void ANewAircraftPatrolsForTwentySecondsThenChasesAndThenPatrolsAgain()
    {
        var enemy = Spawn(new Vector3(0f, 300f, 0f));
        bed.Frames(1);
        Assert.Equal(ENEMY_AI_MODE.Patroling, enemy.MyPilot.Enemy_AI_Mode);
        // Together with the first frame this makes 19.92 s, still on patrol. The next ten frames
        // cross the 20 s mark, and the chase that follows is over within another 5.1 s.
        bed.Seconds(19.9f);
        Assert.Equal(ENEMY_AI_MODE.Patroling, enemy.MyPilot.Enemy_AI_Mode);
        bed.Seconds(0.2f);
        Assert.Equal((ENEMY_AI_MODE.Engauging, bed.Player), (enemy.MyPilot.Enemy_AI_Mode, enemy.CandidatedEnemy));
        bed.Seconds(5.1f);
        Assert.Equal(ENEMY_AI_MODE.Patroling, enemy.MyPilot.Enemy_AI_Mode);
    }

    [Fact]
    public void ALockSendsItEscapingAtOnceButItFirstReachesItsGoal()
    {
        var enemy = Spawn(new Vector3(0f, 220f, 0f));
        bed.Frames(1);
        var far = enemy.Object.Position + new Vector3(0f, 0f, 600f);
        // A goal 600 units off is too far to be reached in one frame, so the change of mode must
        // leave it alone.
        enemy.GoalPos = far;
        bed.Player.LockedEnemy = enemy;
        bed.Frames(1);
        Assert.Equal((ENEMY_AI_MODE.Escaping, far), (enemy.MyPilot.Enemy_AI_Mode, enemy.GoalPos));

        var from = enemy.Object.Position;
        // 49 units away counts as reached, so this goal is replaced in the next frame.
        enemy.GoalPos = from + new Vector3(0f, 0f, 49f);
        bed.Frames(1);
        var leg = enemy.GoalPos - from;
        // The distance is taken from where the aircraft was before the step. Either the goal is
        // that very spot or it lies 120 to 180 units away.
        Assert.True(leg.Length() < 1e-3f || leg.Length() is >= 120f and <= 180f, $"a new escape goal {leg.Length()} away");
    }

    [Fact]
    public void EscapeGoalsLieMostlyAheadSometimesAsideNowAndThenBehind()
    {
        var enemy = Spawn(new Vector3(0f, 220f, 0f));
        bed.Player.LockedEnemy = enemy;
        int ahead = 0, aside = 0, behind = 0;
        const int Draws = 3000;
        for (int i = 0; i < Draws; i++)
        {
            // Each draw starts from the same pose facing +z, with the goal at the aircraft itself
            // so that it counts as reached. The goal's z then tells directly how far ahead or
            // behind it lies.
            enemy.Object.SetPose(new Vector3(0f, 220f, 0f), Quaternion.Identity);
            enemy.GoalPos = enemy.Object.Position;
            bed.Frames(1);
            float along = enemy.GoalPos.Z;
            if (along > 100f) ahead++;
            else if (along < -100f) behind++;
            else aside++;
        }
        // The expected shares are 70, 20 and 10 percent. Over 3000 draws each band reaches about
        // three and a half standard deviations or more to either side.
        Assert.InRange(ahead / (float)Draws, 0.67f, 0.73f);
        Assert.InRange(aside / (float)Draws, 0.17f, 0.23f);
        Assert.InRange(behind / (float)Draws, 0.08f, 0.12f);
    }

    [Theory]
    [InlineData(3000f, 340f)] // a target far above: 300 over the ground under the aircraft (40 at x = 200)
    [InlineData(-500f, 140f)] // a target below the ground: 100 over it
    [InlineData(250f, 250f)]
    public void GoalsStayOneToThreeHundredAboveTheGroundUnderTheAircraft(float targetHeight, float goalHeight)
    {
        var enemy = Spawn(new Vector3(200f, 250f, 0f));
        // The ground under this target is 20 - 60 = -40, which would give limits of 60 and 260.
        // The expected 140 and 340 come only from the 40 under the aircraft.
        bed.Player.Object.Position = new Vector3(-600f, targetHeight, 2500f);
        // An expired state time on a patrolling aircraft brings on the chase in the next frame,
        // without waiting out the 20 s.
        enemy.ChangeStateTime = 0f;
        enemy.MyPilot.Enemy_AI_Mode = ENEMY_AI_MODE.Patroling;
        bed.Frames(1);
        Assert.Equal(ENEMY_AI_MODE.Engauging, enemy.MyPilot.Enemy_AI_Mode);
        // The target's z of 2500 is held at 1000, the number the bed sets as the level's
        // TerrainSize, while x = -600 lies within it and passes unchanged.
        Assert.Equal(new Vector3(-600f, goalHeight, 1000f), enemy.GoalPos);
    }

    [Fact]
    public void ItTurnsTowardItsGoalAndBanksIntoTheTurn()
    {
        var enemy = Spawn(new Vector3(0f, 220f, 0f));
        enemy.GoalPos = new Vector3(400f, 220f, 0f);
        bed.Frames(1);
        // Set again because the new aircraft takes up its patrol in the first frame and may pick a
        // goal of its own.
        enemy.GoalPos = new Vector3(400f, 220f, 0f);
        bed.Seconds(1f);
        // 90 degrees off to the right: 20 degrees a second at first, easing as it comes round.
        float heading = enemy.Object.Euler.Y;
        Assert.InRange(heading, 14f, 20f);
        // Angles read from 0 to 360, so a bank to the right shows as more than 180: -30 degrees
        // reads as 330.
        Assert.True(enemy.MyFighter!.Object.LocalEuler.Z > 180f, "banks right into a right turn");
    }

    [Fact]
    public void ARemotePlayersAircraftClosesMostOfAGapWithinASecond()
    {
        var enemy = Spawn(new Vector3(0f, 220f, 0f), AI_MODE.HuEnemy);
        enemy.GoalPos = new Vector3(100f, 220f, 0f);
        bed.Seconds(1f);
        // At least 80 of the 100 units are closed in a second, without flying past the goal.
        Assert.InRange(enemy.Object.Position.X, 80f, 100f);
    }

    [Fact]
    public void SmokeComesBelowHalfItsHitPoints()
    {
        var enemy = Spawn(new Vector3(0f, 220f, 0f));
        Assert.False(enemy.Smoke1!.ActiveSelf);
        // Exactly half of the 100 hit points does not smoke yet; the next 0.01 takes it below.
        enemy.ApplyDamage(50f);
        Assert.False(enemy.Smoke1.ActiveSelf);
        enemy.ApplyDamage(0.01f);
        Assert.True(enemy.Smoke1.ActiveSelf);
    }

    [Fact]
    public void AWreckExplodesTumblesDivesAtItsSpeedTrailingSmokeAndIsGoneTenSecondsLater()
    {
        var enemy = Spawn(new Vector3(0f, 600f, 0f));
        // Ten seconds let the aircraft settle at its speed of 40. It is then turned level, so that
        // the dive starts from a known attitude.
        bed.Seconds(10f);
        Assert.Equal(40f, enemy.Speed, 0.01f);
        enemy.Object.Rotation = Quaternion.Identity;
        enemy.ApplyDamage(100f);
        Assert.Equal((1, 1), (bed.Mission.EnemyFighterKilled, bed.Mission.EnemyKilled));
        Assert.InRange(enemy.RollSpeedAfterDeath, -360f, 359f);
        Assert.InRange(enemy.PitchSpeedAfterDeath, -40f, 39f);
        Assert.Contains(bed.World.FindAll<Game.Combat.Effects.ZOQ_SpecialEffectSample>(), e => e.Object.Name == "Big" && e.Object.ActiveSelf);
        // The aircraft has a damage smoke child that is also named "Smoke", so the effect
        // component is what tells the attached trail from it.
        Assert.Contains(enemy.Object.Children, c => c.Name == "Smoke" && c.GetComponent<Game.Combat.Effects.ZOQ_SpecialEffectSample>() != null);
        bed.Seconds(9.8f);
        Assert.True(enemy.Exists());
        // -0.5 is the sine of -30 degrees: the wreck's path points 30 degrees below the horizon.
        Assert.InRange(Vector3.Dot(enemy.Object.Forward, Vector3.UnitY), -0.51f, -0.49f);
        Assert.Equal(40f, enemy.Speed, 0.01f);
        bed.Seconds(0.3f);
        Assert.False(enemy.Exists());
    }

    [Fact]
    public void ASiteStandsStillFiresItsHugeExplosionAndIsGoneTenSecondsLater()
    {
        // 20.5 is the height of the sloping ground at x = 5, so the site stands right on it. It
        // has 10 hit points, which the single hit below uses up.
        bed.Mission.SpawnEnemyGroundForce(new ZOQ_PilotAI { AI_Mode = AI_MODE.AIEnemy }, "AIG1", new Vector3(5f, 20.5f, 5f), 10f, 1, 6, 1);
        var site = bed.Mission.EnemiesGroundForce[0]!;
        bed.Seconds(1f);
        Assert.Equal(new Vector3(5f, 20.5f, 5f), site.Object.Position);
        site.ApplyDamage(10f);
        // A site adds to the total of kills only, while an aircraft adds to both counts.
        Assert.Equal((1, 0), (bed.Mission.EnemyKilled, bed.Mission.EnemyFighterKilled));
        Assert.Contains(bed.World.FindAll<Game.Combat.Effects.ZOQ_SpecialEffectSample>(), e => e.Object.Name == "Huge" && e.Object.ActiveSelf);
        Assert.DoesNotContain(site.Object.Children, c => c.Name == "Smoke");
        bed.Seconds(10.1f);
        Assert.False(site.Exists());
    }

    [Fact]
    public void ItsPossibleTargetsAreTheLiveSupportAircraftThenThePlayer()
    {
        var enemy = Spawn(new Vector3(0f, 220f, 0f));
        var template = new SceneObject("Support");
        // The bed wires no support template, so one is added here and switched off before it
        // serves to spawn from.
        bed.Mission.Object.Add(template);
        bed.Mission.SampleSupport = template.AddComponent<Game.Combat.Support.ZOQ_SupportAirForce>();
        template.SetActive(false);
        bed.Mission.SpawnSupportAirForce();
        bed.Mission.SpawnSupportAirForce();
        // The dead aircraft keeps its place in the list, so the refresh has to pass over it. The
        // survivor comes before the player, and the comparison checks that order.
        bed.Mission.SupportsAirForce[0]!.ApplyDamage(1e6f);
        enemy.RefreshEnemyList();
        Assert.Equal<ZOQ_AbstractInstrument>([bed.Mission.SupportsAirForce[1]!, bed.Player], enemy.AllEnemies);
    }
}
