using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Actors.ZOQ_PilotAI;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>
/// An enemy aircraft, flown by the computer or by a remote player. Dead, it tumbles and dives on at its speed,
/// trailing black smoke, until it is cleared away ten seconds later.
/// </summary>
public sealed partial class ZOQ_EnemyAirForce : ZOQ_EnemyForce
{
    /// <summary>How long a wreck stays in the sky.</summary>
    public const float WreckLifetime = 10f;

    /// <summary>Marks the goal in debug mode.</summary>
    public SceneObject? ObjGoal;
    public ZOQ_EnemyFighter? MyFighter;
    public float GoalReachDist = 50f;
    public float NewGoalDist = 150f;
    public float ChangeStateTime;
    /// <summary>Lowest goal height above the terrain; the highest is three times this.</summary>
    public float MinAltitude = 100f;
    public float EngaugeStateDuration = 5f;
    public float PatrolStateDuration = 20f;
    public float EscapeFwdProbability = 0.7f;
    public float EscapeTurnProbability = 0.2f;
    /// <summary>What the other two leave; kept for the tuning's sake, never read.</summary>
    public float EscapeUTurnProbability = 0.1f;
    public float NoiseDifficulty = 2f;
    public float NoiseInterval = 2f;
    public float NoiseDamp = 0.5f;
    /// <summary>Damage smoke, on below half the hit points.</summary>
    public SceneObject? Smoke1;
    /// <summary>Where gun hits throw their sparks.</summary>
    public SceneObject[] SparkPositions = [];
    /// <summary>One death in this many gives a radio call.</summary>
    public int TargetHitChance = 5;
    public float JetEngineVolume = 0.5f;
    public AudioClip? ClipJetEngine;
    public AudioSource? AudJetEngine;
    /// <summary>Squared distance to the player's aircraft at the last computer-pilot step.</summary>
    public float Dist2Player;
    public Vector3 EscapeNoise;
    public Vector3 DesEscapeNoise;
    public float NoiseTimer;
    public float PassiveRollEffect = 5f;
    public float PassiveRoll;
    public float RollSpeedAfterDeath = 1f;
    public float PitchSpeedAfterDeath = 1f;
    public float YawSpeedAfterDeath = 1f;

    protected override void Awake()
    {
        base.Awake();
        AudJetEngine = Object.AddComponent(new AudioSource { Clip = ClipJetEngine, Loop = false });
    }

    public void ResetFromDataBase(ZOQ_PilotAI pilot, string id, float maxHitPoint, float maxSpeed, int turretID,
        int missileID, int skinID)
    {
        ResetForce(pilot, id, maxHitPoint, turretID, missileID, skinID);
        if (MyFighter != null)
        {
            MyFighter.NormalSpeed = maxSpeed;
            MyFighter.ShowSkin(skinID);
        }
        Smoke1?.SetActive(false);
    }

    protected override void Fly(float dt)
    {
        if (IsDead)
            Steering.Tumble(Object, MyFighter?.Object, new Vector3(PitchSpeedAfterDeath, YawSpeedAfterDeath, RollSpeedAfterDeath), dt);
        else if (MyPilot.AI_Mode == AI_MODE.HuEnemy)
            RemotePilot(dt);
        else if (MyPilot.AI_Mode == AI_MODE.AIEnemy)
            ComputerPilot(dt);
        // A wreck keeps flying at its speed.
        if (MyFighter != null)
        {
            Acceleration = MyFighter.AccelerationToward(MyFighter.NormalSpeed, Speed);
            Speed += dt * Acceleration;
        }
        Object.Position += Object.Forward * (Speed * dt);
    }

    public override void ApplyDamage(float damage)
    {
        base.ApplyDamage(damage);
        if (Hitpoint < 0.5f * MaxHitpoint) Smoke1?.SetActive(true);
    }

    public override void OnDead()
    {
        base.OnDead();
        var rng = ZOQ_StaticClass.rng;
        PitchSpeedAfterDeath = rng.Range(-40, 40);
        YawSpeedAfterDeath = rng.Range(-40, 40);
        RollSpeedAfterDeath = rng.Range(-360, 360);
        RefreshEnemyList();
        var mission = ZOQ_MissionManager.Me;
        if (mission != null && rng.Range(0, TargetHitChance) == 0)
        {
            if (IsLockedByPlayer) ZOQ_SoundManager.AddRadioSound(mission.RadioPlayerTargetHit);
            else if (AllEnemies.Count > 1) ZOQ_SoundManager.AddRadioSound(mission.RadioSupportTargetHit);
        }
        var effects = ZOQ_SpecialEffects.Me;
        if (effects != null)
        {
            effects.ShowFXOn(ZOQ_SpecialEffects.EffectName.ExplosionBig, Object, Object.Forward * (Speed * 0.2f));
            effects.PutFXOn(ZOQ_SpecialEffects.EffectName.SmokeBlack, Object);
        }
        mission?.KillEnemyAirForce();
        World.Destroy(Object, WreckLifetime);
        if (mission != null && mission.RemainingEnemyFighters == 0) ZOQ_LastKillManager.Me?.StartEffect(this);
    }
}
