using System.Numerics;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Player;

namespace Parvaz.Dev.Host;

// A run at a missile site, as a pilot who respects its guns flies one: in high from the side the aircraft is on,
// a shallow dive with the nose on the site once the way down is clear, a break upward and away before the site's
// reach, out far enough to turn, and in again.
public sealed partial class Autopilot
{
    enum SiteRun { Approach, Dive, Extend }

    /// <summary>The angle below the horizon, in degrees, that the pilot dives at a site from, and the steepest it takes.</summary>
    const float DiveAngle = 24f, SteepestDive = 50f;
    /// <summary>How far outside a site's reach the pilot breaks off a dive.</summary>
    const float ReachMargin = 40f;
    /// <summary>How near the ground the line of a dive may pass, and how low the aircraft may go before it breaks off.</summary>
    const float DiveClearance = 12f, DiveFloor = 40f;
    /// <summary>Beyond this distance from a site the pilot flies at full speed.</summary>
    const float SiteBoostRange = 1000f;

    SiteRun siteRun;
    ZOQ_EnemyGroundForce? runSite;

    void AttackSite(ZOQ_Player player, ZOQ_EnemyGroundForce site, Vector3 aim)
    {
        var body = player.Object;
        var p = body.Position;
        var s = site.Object.Position;
        if (runSite != site) (runSite, siteRun) = (site, SiteRun.Approach);
        var level = ZOQ_LevelManager.Me;
        var flat = new Vector3(p.X - s.X, 0f, p.Z - s.Z);
        float across = flat.Length();
        var away = across > 1f ? flat / across : new Vector3(body.Forward.X, 0f, body.Forward.Z);
        float distance = Vector3.Distance(p, s);
        // A dive begins where the lock can build before the break, and ends outside the site's guns.
        float lockRange = player.Weapons?.LockRange ?? 300f;
        float speed = player.MyFighter?.NormalSpeed ?? MathF.Max(player.Speed, 30f);
        float breakOff = Math.Clamp(lockRange - speed * (player.LockDuration + 1.5f), MissileMinRange + 20f, Reach(site) + ReachMargin);
        float runIn = MathF.Max(breakOff + speed * (player.LockDuration + 1.5f), lockRange * 0.95f);
        float below = MathF.Atan2(p.Y - s.Y, across) * 180f / MathF.PI;

        switch (siteRun)
        {
            case SiteRun.Approach when distance < runIn && below > DiveAngle * 0.5f && below < SteepestDive && Toward(body.Forward, -away) > 0.8f && LineClear(level, p, s):
                siteRun = SiteRun.Dive;
                break;
            case SiteRun.Approach when across < runIn * 0.5f:
                // Too close to dive: out again to come round.
                siteRun = SiteRun.Extend;
                break;
            case SiteRun.Dive when distance < breakOff || Height(level, p) < DiveFloor || Vector3.Dot(body.Forward, Vector3.Normalize(s - p)) < 0.5f:
                siteRun = SiteRun.Extend;
                break;
            case SiteRun.Extend when across > runIn:
                siteRun = SiteRun.Approach;
                break;
        }

        switch (siteRun)
        {
            case SiteRun.Dive:
                Steer(player, aim, 0f, diving: true);
                break;
            case SiteRun.Extend:
                // Up and away; the turn back comes once there is room for it.
                Steer(player, p + away * 300f + Vector3.UnitY * 120f, SafeHeight);
                break;
            default:
                // Toward the point the dive starts from, above the site on this side of it; closer in, out again.
                float start = runIn * 0.85f;
                Steer(player, s + away * start + Vector3.UnitY * (start * MathF.Tan(DiveAngle * MathF.PI / 180f)), LowHeight);
                break;
        }
    }

    /// <summary>How far a site's gun and missiles reach.</summary>
    static float Reach(ZOQ_EnemyForce site) => MathF.Max(site.HasTurret ? site.TurretRange : 0f, site.HasMissile ? site.MissileRange : 0f);

    /// <summary>How nearly a direction points along a level one, leaving out its climb.</summary>
    static float Toward(Vector3 direction, Vector3 level)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-6f ? 0f : Vector3.Dot(Vector3.Normalize(flat), level);
    }

    static float Height(ZOQ_LevelManager? level, Vector3 p) => level == null ? float.MaxValue : p.Y - level.TerrainY(p);

    /// <summary>Whether the straight line down to a site clears the ground until close by it.</summary>
    static bool LineClear(ZOQ_LevelManager? level, Vector3 from, Vector3 site)
    {
        if (level == null) return true;
        float length = Vector3.Distance(from, site);
        for (float d = 10f; d < length - 40f; d += 10f)
        {
            var q = Vector3.Lerp(from, site, d / length);
            if (q.Y - level.TerrainY(q) < DiveClearance) return false;
        }
        return true;
    }
}
