using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Actors.ZOQ_PilotAI;

namespace Parvaz.Game.Combat.Enemies;

// The computer pilot: five seconds chasing a random target, twenty patrolling, and escaping while locked.
public sealed partial class ZOQ_EnemyAirForce
{
    /// <summary>Within this squared distance of the player the engine is heard.</summary>
    const float EngineHearing = 20f * 20f;

    void ComputerPilot(float dt)
    {
        NoiseTimer += dt;
        var start = Object.Rotation;
        ChangeState();
        switch (MyPilot.Enemy_AI_Mode)
        {
            case ENEMY_AI_MODE.Engauging:
                if (CandidatedEnemy.Exists()) GoalPos = CandidatedEnemy!.Object.Position;
                break;
            case ENEMY_AI_MODE.Escaping:
                Escape();
                break;
        }
        LimitGoal();
        Noise(dt);
        var desired = Angles.LookRotation(Steering.DirectionTo(Object.Position, GoalPos) + EscapeNoise, Vector3.UnitY);
        float maxRate = MyFighter?.SatRotationSpeed ?? 50f;
        Object.Rotation = Steering.TurnToward(start, desired, MyFighter?.RollChangeSpeed ?? 10f, maxRate, dt);
        Steering.Bank(MyFighter?.Object, start, Object.Rotation, ref PassiveRoll, PassiveRollEffect, dt);
        EngineSound(dt);
    }

    void ChangeState()
    {
        if (IsLockedByPlayer)
        {
            MyPilot.Enemy_AI_Mode = ENEMY_AI_MODE.Escaping;
            return;
        }
        float now = Now;
        if (now <= ChangeStateTime) return;
        if (MyPilot.Enemy_AI_Mode == ENEMY_AI_MODE.Engauging)
        {
            MyPilot.Enemy_AI_Mode = ENEMY_AI_MODE.Patroling;
            ChangeStateTime = now + PatrolStateDuration;
            return;
        }
        RefreshEnemyList();
        CandidatedEnemy = AllEnemies.Count > 0 ? AllEnemies[ZOQ_StaticClass.rng.Range(0, AllEnemies.Count)] : null;
        MyPilot.Enemy_AI_Mode = ENEMY_AI_MODE.Engauging;
        ChangeStateTime = now + EngaugeStateDuration;
    }

    /// <summary>Once the last escape goal is reached, a new one mostly ahead, sometimes aside, now and then behind.</summary>
    void Escape()
    {
        var pos = Object.Position;
        if ((GoalPos - pos).LengthSquared() >= GoalReachDist * GoalReachDist) return;
        var rng = ZOQ_StaticClass.rng;
        float r = rng.Value;
        float distance = rng.Range(0.8f, 1.2f) * NewGoalDist;
        if (r < EscapeFwdProbability) GoalPos = pos + Object.Forward * distance;
        // A side of 0 puts the goal on the aircraft, so the next step draws again.
        else if (r < EscapeFwdProbability + EscapeTurnProbability) GoalPos = pos + Object.Right * (rng.Range(-1, 2) * distance);
        else GoalPos = pos - Object.Forward * distance;
    }

    /// <summary>Goals stay over the arena, 1 to 3 times the minimum altitude above the ground under the aircraft.</summary>
    void LimitGoal()
    {
        var level = ZOQ_LevelManager.Me;
        if (level == null) return;
        float size = level.TerrainSize;
        float ground = level.TerrainY(Object.Position);
        GoalPos = new Vector3(
            Mathx.Clamp(GoalPos.X, -size, size),
            Mathx.Clamp(GoalPos.Y, ground + MinAltitude, ground + 3f * MinAltitude),
            Mathx.Clamp(GoalPos.Z, -size, size));
    }

    void Noise(float dt)
    {
        if (NoiseTimer > NoiseInterval)
        {
            var rng = ZOQ_StaticClass.rng;
            float x = rng.Range(-1f, 1f), y = rng.Range(-1f, 1f), z = rng.Range(-1f, 1f);
            DesEscapeNoise = new Vector3(x, y, z) * (NoiseDifficulty * dt);
            NoiseTimer = 0f;
        }
        EscapeNoise = DesEscapeNoise + (EscapeNoise - DesEscapeNoise) * Mathx.Clamp01(dt * NoiseDamp);
    }

    // The engine rises in pitch as the aircraft closes in, heard only close by.
    void EngineSound(float dt)
    {
        var player = ZOQ_Player.Me;
        if (!player.Exists()) return;
        float s = Vector3.DistanceSquared(Object.Position, player!.Object.Position);
        if (s < EngineHearing && AudJetEngine != null)
        {
            AudJetEngine.Volume = ZOQ_SoundManager.DistantVolumeSharp(s, JetEngineVolume);
            AudJetEngine.Pitch = 1f + (Dist2Player - s) * 1e-4f / dt;
            if (!AudJetEngine.IsPlaying) AudJetEngine.Play();
        }
        Dist2Player = s;
    }
}
