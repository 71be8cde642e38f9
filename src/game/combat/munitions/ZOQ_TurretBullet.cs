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
/// they pass; everyone else's hit only the unit they were aimed at. A round that is done goes back, switched off,
/// to the template it was copied from, and the next shot flies it again: a burst then makes no new tracers.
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

    /// <summary>On the template: its rounds that are done, oldest first.</summary>
    Queue<ZOQ_TurretBullet>? spare;
    /// <summary>On a fired round: the template it goes back to.</summary>
    ZOQ_TurretBullet? origin;
    /// <summary>Game time at which this flight ends; a timer left over from an earlier flight comes before it and does nothing.</summary>
    double endsAt;
    Action? expire;

    /// <summary>Called on the template: launches one copy, a spare one where there is one.</summary>
    public void Fire(ZOQ_AbstractInstrument? goalBody, bool playerFiredMe, float damage, float initSpeed, Vector3 position,
        Quaternion orientation)
    {
        var copy = TakeSpare() ?? NewCopy();
        copy.Object.SetPose(position, orientation);
        // Drawn from the muzzle on, not swept in from wherever the template stands.
        copy.Object.SnapBlend();
        copy.Speed = Speed + initSpeed;
        copy.GoalBody = goalBody;
        copy.PlayerFiredMe = playerFiredMe;
        copy.Damage = damage;
        copy.FixedUpdateChecker = 0;
        copy.Object.SetActive(true);
        copy.endsAt = copy.Clock.GameTime + LifeTime;
        copy.Invoke(copy.expire ??= copy.Expire, LifeTime);
    }

    ZOQ_TurretBullet? TakeSpare()
    {
        while (spare is { Count: > 0 })
        {
            var round = spare.Dequeue();
            if (round.Object.Exists()) return round;
        }
        return null;
    }

    ZOQ_TurretBullet NewCopy()
    {
        var copy = Copies.Copy(Object).RequireComponent<ZOQ_TurretBullet>();
        copy.spare = null;
        copy.origin = this;
        copy.expire = null;
        return copy;
    }

    void Expire()
    {
        if (Object.ActiveSelf && Clock.GameTime >= endsAt) Retire();
    }

    /// <summary>Ends the flight: back to the template's spares, or gone with the template.</summary>
    void Retire()
    {
        if (!origin.Exists())
        {
            World.Destroy(Object);
            return;
        }
        Object.SetActive(false);
        (origin!.spare ??= new Queue<ZOQ_TurretBullet>()).Enqueue(this);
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
        Retire();
        return true;
    }
}
