using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Sound;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Enemies;

// Every enemy unit's gun, missile launcher and flares. The computer fires them by itself, each on its own random
// timer, at the first target in reach ahead of it; a remote player's unit fires only the shots relayed to it.
public abstract partial class ZOQ_EnemyForce
{
    /// <summary>A burst is five rounds, 0.15 s apart, all on the aim taken when it began.</summary>
    const int BurstRounds = 5;
    const float BurstSpacing = 0.15f;
    /// <summary>Degrees of scatter of each round about each axis.</summary>
    const float GunSpread = 0.5f;
    /// <summary>Flares shake off only missiles that have come this close, squared (15 units).</summary>
    const float FlareReach2 = 225f;
    static readonly float[] FlareDelays = [0f, 0.1f, 0.2f, 0.5f];
    /// <summary>Share of the unit's own motion given to its flares.</summary>
    const float FlareDrift = 0.9f;

    public ZOQ_TurretBullet? SampleBullet;
    /// <summary>Told of every gun round that leaves, for the scene's shot-by-shot effects.</summary>
    public Action? TurretShot;
    public ZOQ_AbstractMissile? PrimMissile;
    /// <summary>The muzzle and launch point.</summary>
    public SceneObject? PrimMissileTrans;
    public AudioClip? ClipTurret;
    public bool HasTurret = true;
    /// <summary>Mean seconds between gun decisions.</summary>
    public float TurretInterval = 10f;
    /// <summary>Half-angle of the gun's cone, degrees.</summary>
    public float TurretAngle = 15f;
    public float TurretRange = 200f;
    public ZOQ_AbstractInstrument? EnemyToTurret;
    /// <summary>The aim of the current burst.</summary>
    public Quaternion turretQuat = Quaternion.Identity;
    public float NextTurretTime;
    public bool HasMissile = true;
    public float MissileInterval = 10f;
    public float MissileAngle = 30f;
    public float MissileRange = 200f;
    public float NextMissleTime;
    public bool HasAntiMissile = true;
    public float AntiMissileInterval = 2f;
    /// <summary>Not set by a reset, so that the first flare decision is due at once.</summary>
    public float NextAntiMslTime;
    public AudioSource? AudTurret;

    static float RandomFactor() => ZOQ_StaticClass.rng.Range(0.5f, 2f);

    /// <summary>Gives the unit its gun sound; called when the unit wakes.</summary>
    public void AddWeaponSounds() => AudTurret = Object.AddComponent(new AudioSource { Clip = ClipTurret });

    /// <summary>Sets the first gun and missile decisions a random while ahead; called by the unit's reset.</summary>
    public void ResetWeaponTimers()
    {
        NextTurretTime = Now + TurretInterval * RandomFactor();
        NextMissleTime = Now + MissileInterval * RandomFactor();
    }

    /// <summary>
    /// The weapons' share of the unit's physics step, run after its step counter has been raised: a live
    /// computer-flown unit makes its weapon decisions on every Nth step only.
    /// </summary>
    public void WeaponStep(int fixedUpdateChecker)
    {
        if (IsDead || MyPilot.AI_Mode != ZOQ_PilotAI.AI_MODE.AIEnemy) return;
        if (fixedUpdateChecker % Math.Max(1, ZOQ_GameManager.Me?.EnemyWeaponCheckPerFixedUpdate ?? 10) != 0) return;
        WeaponByAI();
    }

    /// <summary>The computer's weapon decisions; a decision that finds no target still waits for its next turn.</summary>
    public void WeaponByAI()
    {
        if (HasTurret && Now >= NextTurretTime)
        {
            NextTurretTime = Now + TurretInterval * RandomFactor();
            RefreshEnemyList();
            var target = Sights.FirstInCone(AllEnemies, Object.Position, Object.Forward, TurretRange, TurretAngle);
            if (target != null)
            {
                EnemyToTurret = target;
                var muzzle = MuzzlePosition;
                turretQuat = Angles.LookRotation(target.Object.Position - muzzle, Vector3.UnitY);
                for (int i = 0; i < BurstRounds; i++) Invoke(ShootTurret, i * BurstSpacing);
            }
        }
        if (HasMissile && Now >= NextMissleTime)
        {
            NextMissleTime = Now + MissileInterval * RandomFactor();
            RefreshEnemyList();
            var target = Sights.FirstInCone(AllEnemies, Object.Position, Object.Forward, MissileRange, MissileAngle);
            if (target != null) LaunchPrimMissile(target);
        }
        if (HasAntiMissile && Now >= NextAntiMslTime)
        {
            NextAntiMslTime = Now + AntiMissileInterval * RandomFactor();
            LaunchFlares(false);
        }
    }

    Vector3 MuzzlePosition => PrimMissileTrans != null ? PrimMissileTrans.Position : Object.Position;

    /// <summary>One round on the burst's aim, from wherever the muzzle is now.</summary>
    public void ShootTurret()
    {
        var rng = ZOQ_StaticClass.rng;
        if (rng.Range(0, 10) == 0 && AudTurret != null)
        {
            var player = ZOQ_Player.Me;
            float d2 = player.Exists() ? Vector3.DistanceSquared(player!.Object.Position, Object.Position) : float.MaxValue;
            AudTurret.Volume = ZOQ_SoundManager.DistantVolume(d2, 1f);
            AudTurret.Pitch = rng.Range(0.8f, 1.2f);
            AudTurret.Play();
        }
        float x = rng.Range(-1f, 1f) * GunSpread, y = rng.Range(-1f, 1f) * GunSpread, z = rng.Range(-1f, 1f) * GunSpread;
        SampleBullet?.Fire(EnemyToTurret, false, ZOQ_CommonDB.Missiles[TurretID].Damage, Speed, MuzzlePosition,
            turretQuat * Angles.Euler(x, y, z));
        TurretShot?.Invoke();
    }

    /// <summary>One missile at <paramref name="enemy"/>, or straight ahead without guidance when there is none.</summary>
    public void LaunchPrimMissile(ZOQ_AbstractInstrument? enemy)
    {
        if (PrimMissile == null) return;
        var rotation = enemy.Exists()
            ? Angles.LookRotation(enemy!.Object.Position - Object.Position, Vector3.UnitY)
            : Object.Rotation;
        var copy = Copies.Copy(PrimMissile.Object).RequireComponent<ZOQ_AbstractMissile>();
        copy.Object.SetPose(MuzzlePosition, rotation);
        copy.FireMissile(Speed, enemy, this, MissileID);
    }

    /// <summary>Shakes off the missiles close behind; the flares show when one was shaken off, or always when forced.</summary>
    public void LaunchFlares(bool forceShow)
    {
        int cleared = ZOQ_AbstractMissile.ClearMissilesAimedAt(World, this, FlareReach2);
        if (cleared == 0 && !forceShow) return;
        foreach (float delay in FlareDelays) Invoke(ShowFlaresEffect, delay);
    }

    public void ShowFlaresEffect() =>
        ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.Flare, Object, Object.Forward * Speed * FlareDrift);

    /// <summary>A remote player's shot, relayed by the match: 1 the gun, 2 a missile, 4 flares; anything else nothing.</summary>
    public void Shoot(ZOQ_AbstractInstrument? target, int slotNo)
    {
        switch (slotNo)
        {
            case 1:
                EnemyToTurret = target;
                turretQuat = Object.Rotation;
                ShootTurret();
                break;
            case 2:
                LaunchPrimMissile(target);
                break;
            case 4:
                LaunchFlares(true);
                break;
        }
    }
}
