using System.Numerics;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Host;

// The fight: the nearest enemy hunted, the gun fired when it bears, a missile at a full lock, the salvo at a crowd,
// flares and a roll when a missile homes in.
public sealed partial class Autopilot
{
    const float GunRange = 170f, GunCone = 0.995f, BulletSpeed = 250f, MissileMinRange = 90f;

    void Fight(ZOQ_Player player)
    {
        var body = player.Object;
        var target = Quarry(player);
        if (target == null)
        {
            Steer(player, LoiterPoint(player), SafeHeight);
            return;
        }
        var at = target.Object.Position;
        float distance = Vector3.Distance(body.Position, at);
        bool site = target.EnemyKind == ZOQ_EnemyForce.EnemyKIND.Ground;
        // Ahead of an aircraft, where it will be when the pilot and a round get there: cutting inside its turn.
        if (!site) at += target.Object.Forward * target.Speed * (distance / (BulletSpeed + player.Speed) + Math.Clamp(distance / MathF.Max(player.Speed, 1f), 0.3f, 1.2f));
        var aim = Wander(body.Position, at);
        if (target is ZOQ_EnemyGroundForce ground) AttackSite(player, ground, aim);
        else Steer(player, aim, LowHeight);

        var toAim = aim - body.Position;
        float facing = Vector3.Dot(body.Forward, Vector3.Normalize(toAim));
        if (distance < GunRange && facing > GunCone) wanted.Add(Key.Space);
        var locked = player.LockedEnemy;
        bool fullLock = locked != null && !locked.IsDead && locked.LockTimePassed >= player.LockDuration;
        // One missile at a time at a target, the next only once the last has hit or missed; and none point-blank,
        // where the gun does better.
        if (fullLock && frame % 30 == 0 && distance > MissileMinRange && !MissileAt(player, locked!)) Tap(Key.X);
        if (fullLock && frame % 60 == 0 && (site || InSight(player) >= 2)) Tap(Key.C);
        if (SalvoAtWill && frame % 45 == 0) Tap(Key.C);
        // Full speed to close in; never into a run at a site, where the lock needs time to build.
        if (distance > (site ? SiteBoostRange : 500f)) wanted.Add(Key.LeftShift);
        if (MissileOnTail(player))
        {
            if (frame % 20 == 0) Tap(Key.F);
            if (frame % 120 == 0) Tap(frame % 240 == 0 ? Key.Q : Key.E);
        }
    }

    /// <summary>The locked enemy while it lives, else the nearest live one.</summary>
    static ZOQ_EnemyForce? Quarry(ZOQ_Player player)
    {
        if (player.LockedEnemy is { IsDead: false } locked && locked.Exists()) return locked;
        if (ZOQ_MissionManager.Me is not { } mission) return null;
        var p = player.Object.Position;
        ZOQ_EnemyForce? nearest = null;
        foreach (var unit in mission.EnemiesAirForce) Nearer(unit, p, ref nearest);
        foreach (var unit in mission.EnemiesGroundForce) Nearer(unit, p, ref nearest);
        return nearest;
    }

    static void Nearer(ZOQ_EnemyForce? unit, Vector3 p, ref ZOQ_EnemyForce? nearest)
    {
        if (unit.Exists() && !unit!.IsDead &&
            (nearest == null || Vector3.DistanceSquared(p, unit.Object.Position) < Vector3.DistanceSquared(p, nearest.Object.Position)))
            nearest = unit;
    }

    /// <summary>The enemies on screen within lock range, as the HUD marks them.</summary>
    static int InSight(ZOQ_Player player)
    {
        if (ZOQ_MissionManager.Me is not { } mission) return 0;
        float range = player.Weapons?.LockRange ?? 0f;
        var p = player.Object.Position;
        int seen = 0;
        foreach (var unit in mission.EnemiesAirForce) seen += Seen(unit, p, range) ? 1 : 0;
        foreach (var unit in mission.EnemiesGroundForce) seen += Seen(unit, p, range) ? 1 : 0;
        return seen;
    }

    static bool Seen(ZOQ_EnemyForce? u, Vector3 p, float range) =>
        u.Exists() && !u!.IsDead && u.IsInsight && Vector3.DistanceSquared(u.Object.Position, p) < range * range;

    /// <summary>The point the pilot takes the target to be at: off by a small angle that drifts over a second or so.</summary>
    Vector3 Wander(Vector3 eye, Vector3 target)
    {
        const float settle = 1f;
        float dt = (float)FrameSeconds;
        float kick = AimWander * MathF.Sqrt(2f * dt / settle);
        aimError += -aimError * (dt / settle) + new Vector2(Gauss(), Gauss()) * kick;
        var toTarget = target - eye;
        float distance = toTarget.Length();
        if (distance < 1e-3f) return target;
        var across = Vector3.Cross(Vector3.UnitY, toTarget);
        across = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : Vector3.UnitX;
        var up = Vector3.Normalize(Vector3.Cross(toTarget, across));
        return target + (across * aimError.X + up * aimError.Y) * distance;
    }

    float Gauss() => MathF.Sqrt(-2f * MathF.Log(1f - hand.NextSingle())) * MathF.Cos(2f * MathF.PI * hand.NextSingle());

    bool MissileOnTail(ZOQ_Player player) => MissileAt(player, player);

    bool MissileAt(ZOQ_Player player, Game.Combat.Actors.ZOQ_AbstractInstrument body)
    {
        foreach (var o in player.World.Tags.All(ZOQ_AbstractMissile.Tag, missiles))
            if (o.GetComponent<ZOQ_AbstractMissile>()?.GoalBody == body) return true;
        return false;
    }
}
