using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Support;

// The support's gun and missiles, fired by itself at the first enemy ahead in reach. The decisions are rationed
// to every Nth physics step; a burst is five rounds, each aimed afresh at where the enemy is now.
public sealed partial class ZOQ_SupportAirForce
{
    const float GunCone = 20f, MissileCone = 60f;
    static readonly float[] BurstTimes = [0f, 0.15f, 0.3f, 0.45f, 0.6f];
    const float RoundDamage = 1f;

    public ZOQ_TurretBullet? SampleBullet;
    public ZOQ_AbstractMissile? PrimMissile;
    /// <summary>The muzzle and launch point.</summary>
    public SceneObject? PrimMissileTrans;
    /// <summary>Row of the weapon table its missiles come from.</summary>
    public int MissileID;
    public AudioClip? ClipTurret;
    public bool HasTurret = true;
    /// <summary>Mean seconds between gun decisions.</summary>
    public float TurretInterval = 3f;
    public float TurretRange = 200f;
    public ZOQ_EnemyForce? EnemyToTurret;
    /// <summary>Not set by a reset, so that the first decision is due at the first weapon step.</summary>
    public float NextTurretTime;
    public AudioSource? AudTurret;
    /// <summary>Told of every round the gun fires; the scene binds its muzzle flash here.</summary>
    public Action? TurretShot;
    public bool HasMissile = true;
    public float MissileInterval = 8f;
    /// <summary>Also how far an attacking support chases before it falls back into formation.</summary>
    public float MissileRange = 400f;
    public float NextMissleTime;
    /// <summary>One missile launch in this many gives a radio call.</summary>
    public int RadioTargetLockChance = 3;

    void AddWeaponSound() => AudTurret = Object.AddComponent(new AudioSource { Clip = ClipTurret, Loop = false });

    void WeaponStep()
    {
        int every = Math.Max(1, ZOQ_GameManager.Me?.SupportWeaponCheckPerFixedUpdate ?? 20);
        if (IsDead || FixedUpdateChecker % every != 0) return;
        var rng = ZOQ_StaticClass.rng;
        if (HasTurret && Now >= NextTurretTime)
        {
            NextTurretTime = Now + TurretInterval * rng.Range(0.5f, 2f);
            RefreshEnemyList();
            EnemyToTurret = Sights.FirstInCone(EnemyList, Object.Position, Object.Forward, TurretRange, GunCone);
            if (EnemyToTurret != null)
            {
                if (rng.Range(0, 2) == 0) GunSound();
                foreach (float t in BurstTimes) Invoke(TurretToEnemy, t);
            }
        }
        if (HasMissile && Now >= NextMissleTime)
        {
            NextMissleTime = Now + MissileInterval * rng.Range(0.5f, 2f);
            RefreshEnemyList();
            var target = Sights.FirstInCone(EnemyList, Object.Position, Object.Forward, MissileRange, MissileCone);
            if (target != null) LaunchMissile(target);
        }
    }

    void GunSound()
    {
        if (AudTurret == null) return;
        var player = ZOQ_Player.Me;
        float d2 = player.Exists() ? Vector3.DistanceSquared(player!.Object.Position, Object.Position) : float.MaxValue;
        AudTurret.Volume = ZOQ_SoundManager.DistantVolume(d2, 1f);
        AudTurret.Pitch = ZOQ_StaticClass.rng.Range(0.8f, 1.2f);
        AudTurret.Play();
    }

    Vector3 Muzzle => PrimMissileTrans != null ? PrimMissileTrans.Position : Object.Position;

    /// <summary>One round of a burst, aimed at where its target is now; nothing once the target is gone.</summary>
    public void TurretToEnemy()
    {
        if (!EnemyToTurret.Exists() || SampleBullet == null) return;
        var from = Muzzle;
        SampleBullet.Fire(EnemyToTurret, false, RoundDamage, Speed, from,
            Angles.LookRotation(EnemyToTurret!.Object.Position - from, Vector3.UnitY));
        TurretShot?.Invoke();
    }

    // The missile leaves along the support's own heading and turns onto its target from there.
    void LaunchMissile(ZOQ_AbstractInstrument target)
    {
        if (PrimMissile == null) return;
        var copy = Copies.Copy(PrimMissile.Object).RequireComponent<ZOQ_AbstractMissile>();
        copy.Object.SetPose(Muzzle, Object.Rotation);
        copy.FireMissile(Speed, target, this, MissileID);
        var mission = ZOQ_MissionManager.Me;
        if (mission != null && ZOQ_StaticClass.rng.Range(0, RadioTargetLockChance) == 0)
            ZOQ_SoundManager.AddRadioSound(mission.RadioSupportTargetLocked);
    }
}
