using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Weapons;

// Each weapon's shot: where it leaves from, what it is aimed at and what it costs.
public sealed partial class ZOQ_PlayerWeapons
{
    /// <summary>Degrees of scatter of each gun round about each axis.</summary>
    const float GunSpread = 1f;
    /// <summary>How many missiles one salvo fires at most, and the seconds between them.</summary>
    const int SalvoSize = 4;
    const float SalvoSpacing = 0.2f;
    /// <summary>The flares' glows come one after another over 0.6 s.</summary>
    const int FlareCount = 4;
    const float FlareSpacing = 0.2f;
    /// <summary>The salvo mark a target carries on the HUD, in seconds.</summary>
    const float SalvoMarkSeconds = 5f;

    /// <summary>One gun round from the muzzle, scattered a little, carrying the lock as its target.</summary>
    public void ShootTurret(int turretMissileNo)
    {
        var player = ZOQ_Player.Me;
        if (SampleBullet == null || Turret == null || player == null) return;
        var rng = ZOQ_StaticClass.rng;
        float x = rng.Range(-GunSpread, GunSpread), y = rng.Range(-GunSpread, GunSpread), z = rng.Range(-GunSpread, GunSpread);
        var rotation = Turret.Rotation * Angles.Euler(x, y, z);
        var position = Turret.Position + Turret.Forward * SampleBullet.Speed * 0.01f;
        SampleBullet.Fire(player.LockedEnemy, true, ZOQ_CommonDB.Missiles[turretMissileNo].Damage, player.Speed, position,
            rotation);
        TurretShot?.Invoke();
        TellMatch(player, 1, player.LockedEnemy?.id ?? "null");
        Spend(turretMissileNo);
    }

    /// <summary>A missile from the next primary pylon; it homes only on a complete lock.</summary>
    public void LaunchPrimMissile(int primMissileNo)
    {
        var player = ZOQ_Player.Me;
        if (PrimMissile == null || player == null || _myFighter == null) return;
        var pylons = _myFighter.PrimMissilePos;
        PrimMissileIdx = (PrimMissileIdx + 1) % pylons.Length;
        var locked = player.LockedEnemy;
        var target = locked != null && locked.LockTimePassed >= player.LockDuration ? locked : null;
        Launch(PrimMissile, pylons[PrimMissileIdx], player, target, primMissileNo);
        TellMatch(player, 2, locked?.id ?? "null");
        Spend(primMissileNo);
    }

    /// <summary>Starts a salvo of up to four missiles, shared out over the enemies in view now.</summary>
    public void LaunchSecMissile(int secMissileNo)
    {
        RefreshEnemyInsightList();
        int n = Math.Min(Ammo(secMissileNo), SalvoSize);
        for (int i = 0; i < n; i++) Invoke(LunchOneMissile, i * SalvoSpacing);
        if (ZOQ_Player.Me is { } player) TellMatch(player, 3, AllInsightEnemies.Count > 0 ? AllInsightEnemies[0].id : "null");
    }

    /// <summary>One missile of a salvo, at the next target of the list taken when the salvo began.</summary>
    public void LunchOneMissile()
    {
        var player = ZOQ_Player.Me;
        int row = Profile.missile_slot_3;
        // A salvo started while another was still leaving must not fire rounds that are already gone.
        if (SecMissile == null || player == null || _myFighter == null || Ammo(row) <= 0) return;
        var pylons = _myFighter.SecMissilePos;
        SecMissileIdx = (SecMissileIdx + 1) % pylons.Length;
        ZOQ_EnemyForce? target = null;
        if (AllInsightEnemies.Count > 0)
        {
            SecMissileEnemyIdx = (SecMissileEnemyIdx + 1) % AllInsightEnemies.Count;
            target = AllInsightEnemies[SecMissileEnemyIdx];
            target.SecLockTimePassed = SalvoMarkSeconds;
        }
        Launch(SecMissile, pylons[SecMissileIdx], player, target, row);
        Spend(row);
    }

    void Launch(ZOQ_AbstractMissile template, SceneObject pylon, ZOQ_Player player, ZOQ_AbstractInstrument? target, int row)
    {
        var copy = Copies.Copy(template.Object).RequireComponent<ZOQ_AbstractMissile>();
        copy.Object.SetPose(pylon.Position, pylon.Rotation);
        copy.FireMissile(player.Speed, target, player, row);
    }

    /// <summary>Shakes off every missile homing on the aircraft and drops a string of flares.</summary>
    public void LaunchFlare()
    {
        var player = ZOQ_Player.Me;
        if (player != null)
        {
            ZOQ_AbstractMissile.ClearMissilesAimedAt(World, player);
            TellMatch(player, 4, "");
        }
        for (int i = 0; i < FlareCount; i++) Invoke(ShowFlaresEffect, i * FlareSpacing);
        Spend(ZOQ_GameManager.AntiMissileID);
    }

    /// <summary>In a match every shot is told to the other players, whose copy of this aircraft fires it too.</summary>
    static void TellMatch(ZOQ_Player player, int slot, string targetId)
    {
        if (ZOQ_MissionManager.Me?.MissionKind == ZOQ_MissionManager.Mission_KIND.PvP)
            Match.ZOQ_RealtimeManager.SendShot(player.id, slot, targetId);
    }

    public void ShowFlaresEffect()
    {
        var player = ZOQ_Player.Me;
        if (player == null) return;
        ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.Flare, player.Object, Object.Forward * player.Speed);
    }

    /// <summary>The salvo's targets: live enemies on screen within lock range, aircraft first, in slot order.</summary>
    public void RefreshEnemyInsightList()
    {
        AllInsightEnemies.Clear();
        var mission = ZOQ_MissionManager.Me;
        var player = ZOQ_Player.Me;
        if (mission == null || player == null) return;
        var from = player.Object.Position;
        float range2 = LockRange * LockRange;
        foreach (var unit in mission.EnemiesAirForce) AddIfInSight(unit, from, range2);
        foreach (var unit in mission.EnemiesGroundForce) AddIfInSight(unit, from, range2);
    }

    void AddIfInSight(ZOQ_EnemyForce? unit, Vector3 from, float range2)
    {
        if (unit.Exists() && !unit!.IsDead && unit.IsInsight && Vector3.DistanceSquared(unit.Object.Position, from) < range2)
            AllInsightEnemies.Add(unit);
    }
}
