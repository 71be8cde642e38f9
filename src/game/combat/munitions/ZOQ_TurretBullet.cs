using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Effects;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Munitions;

/// <summary>
/// A gun bullet: flies straight for its lifetime and hits by proximity. The player's bullets hit any live enemy
/// they pass; everyone else's hit only the unit they were aimed at.
/// </summary>
public sealed class ZOQ_TurretBullet : Component
{
    /// <summary>Share of the hit unit's own motion given to the sparks.</summary>
    const float SparkDrift = 0.8f;

    public float LifeTime = 1f;
    /// <summary>Muzzle speed; a fired copy adds the shooter's speed.</summary>
    public float Speed = 100f;
    public float HitRadius = 10f;
    public ZOQ_AbstractInstrument? GoalBody;
    public float Damage = 10f;
    public bool PlayerFiredMe;
    public int FixedUpdateChecker;

    /// <summary>Called on the template: makes and launches one copy.</summary>
    public void Fire(ZOQ_AbstractInstrument? goalBody, bool playerFiredMe, float damage, float initSpeed, Vector3 position,
        Quaternion orientation)
    {
        var copy = Copies.Copy(Object).RequireComponent<ZOQ_TurretBullet>();
        copy.Object.SetPose(position, orientation);
        // Drawn from the muzzle on, not swept in from wherever the template stands.
        copy.Object.SnapBlend();
        copy.Speed = Speed + initSpeed;
        copy.GoalBody = goalBody;
        copy.PlayerFiredMe = playerFiredMe;
        copy.Damage = damage;
        copy.FixedUpdateChecker = 0;
        copy.Object.SetActive(true);
        copy.World.Destroy(copy.Object, LifeTime);
    }

    protected override void FixedStep()
    {
        Object.Position += Object.Forward * Speed * Clock.DeltaTime;
        FixedUpdateChecker++;
        if (FixedUpdateChecker % Math.Max(1, ZOQ_GameManager.Me?.TurretCheckPerFixedUpdate ?? 2) != 0) return;
        if (!PlayerFiredMe)
        {
            CheckBodyForHit(GoalBody);
            return;
        }
        // The player's gun hits whichever live enemy it passes, aircraft before sites; never a friend.
        var mission = ZOQ_MissionManager.Me;
        if (mission == null) return;
        foreach (var unit in mission.EnemiesAirForce)
            if (unit.Exists() && !unit!.IsDead && CheckBodyForHit(unit)) return;
        foreach (var unit in mission.EnemiesGroundForce)
            if (unit.Exists() && !unit!.IsDead && CheckBodyForHit(unit)) return;
    }

    /// <summary>The hit test against one unit: damages it and ends the bullet when it is within reach.</summary>
    public bool CheckBodyForHit(ZOQ_AbstractInstrument? body)
    {
        if (!body.Exists()) return false;
        if (Vector3.DistanceSquared(Object.Position, body!.Object.Position) >= HitRadius * HitRadius) return false;
        if (body is ZOQ_Player) ZOQ_GUIHitmanager.Me?.HitTurret();
        else
            ZOQ_SpecialEffects.Me?.ShowFXOn(ZOQ_SpecialEffects.EffectName.TurretSpark, body.Object,
                body.Object.Forward * body.Speed * SparkDrift);
        body.ApplyDamage(Damage);
        World.Destroy(Object);
        return true;
    }
}
