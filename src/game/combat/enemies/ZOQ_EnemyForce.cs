using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

/// <summary>
/// An enemy unit, aircraft or missile site: its life in a mission, its score, and whom it may fight. Its weapons
/// live in a file of their own; the physics step runs their step after counting itself.
/// </summary>
public abstract partial class ZOQ_EnemyForce : ZOQ_AbstractInstrument
{
    public enum EnemyKIND { Air = 0, Ground = 1 }

    public bool IsInsight;
    public float LockTimePassed;
    public float SecLockTimePassed;
    public EnemyKIND EnemyKind = EnemyKIND.Air;
    public int MissileID, TurretID, SkinID;
    /// <summary>Where an aircraft steers; a new one keeps its template's.</summary>
    public Vector3 GoalPos;
    public ZOQ_AbstractInstrument? CandidatedEnemy;
    public List<ZOQ_AbstractInstrument> AllEnemies = [];
    public int FixedUpdateChecker;

    protected float Now => (float)Clock.GameTime;

    protected override void Awake() => AddWeaponSounds();

    /// <summary>A new life on a fresh copy of the template, placed at its spawn point.</summary>
    protected void ResetForce(ZOQ_PilotAI pilot, string id, float maxHitPoint, int turretID, int missileID, int skinID)
    {
        ResetFromDataBase(pilot, id, maxHitPoint);
        Object.SetActive(true);
        IsInsight = false;
        LockTimePassed = 0f;
        SecLockTimePassed = 0f;
        MissileID = missileID;
        TurretID = turretID;
        SkinID = skinID;
        ResetWeaponTimers();
    }

    protected override void FixedStep()
    {
        FixedUpdateChecker++;
        float dt = Clock.DeltaTime;
        SecLockTimePassed -= dt;
        WeaponStep(FixedUpdateChecker);
        Fly(dt);
    }

    /// <summary>The unit's own motion after its weapons have had their turn.</summary>
    protected abstract void Fly(float dt);

    /// <summary>Whom the unit may fight: the live support aircraft in slot order, then the player's aircraft.</summary>
    public void RefreshEnemyList()
    {
        AllEnemies.Clear();
        var mission = ZOQ_MissionManager.Me;
        if (mission != null)
            foreach (var support in mission.SupportsAirForce)
                if (support.Exists() && !support!.IsDead) AllEnemies.Add(support);
        if (ZOQ_Player.Me.Exists()) AllEnemies.Add(ZOQ_Player.Me!);
    }

    // Every hit scores in an endless mission, also a hit on a wreck.
    public override void ApplyDamage(float damage)
    {
        base.ApplyDamage(damage);
        ZOQ_MissionManager.Me?.GainScorePerDamage(damage);
    }

    public override void OnDead()
    {
        base.OnDead();
        ZOQ_MissionManager.Me?.GainScorePerKill(MaxHitpoint);
    }

    /// <summary>Whether the player's lock is on this unit.</summary>
    protected bool IsLockedByPlayer => ZOQ_Player.Me.Exists() && ZOQ_Player.Me!.LockedEnemy == this;
}
