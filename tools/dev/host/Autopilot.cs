using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Host;

/// <summary>
/// A pilot that flies the player's aircraft with the player's own keys, nothing else: it looks at the battle
/// as a player sees it and holds or lets go of keys before each frame. Tests, views and the benchmark use it.
/// </summary>
public sealed class Autopilot(HeadlessHost host)
{
    public enum Plan
    {
        /// <summary>Hunts the nearest enemy, shoots, dodges missiles and keeps clear of the ground and the edge.</summary>
        Fight,
        /// <summary>Circles low over the nearest missile site and does nothing else, so that the enemies win.</summary>
        Loiter,
        /// <summary>Dives into the ground.</summary>
        Dive,
        /// <summary>Flies straight out of the arena at a safe height.</summary>
        Leave,
    }

    const float SafeHeight = 140f, LowHeight = 90f, GunRange = 160f, GunCone = 0.995f;

    readonly HashSet<Key> held = [];
    readonly List<Key> wanted = [];
    readonly List<SceneObject> missiles = [];
    int frame;

    public Plan Mode { get; set; } = Plan.Fight;

    /// <summary>Whether it shakes off missiles with flares and rolls; a duel's pilots take what comes.</summary>
    public bool Dodges { get; set; } = true;

    /// <summary>Fires the salvo whenever it is ready, to fill the sky for the benchmark.</summary>
    public bool SalvoAtWill { get; set; }

    /// <summary>Runs frames with the pilot at the keys; stops early when the condition holds.</summary>
    public bool FlyUntil(Func<bool> condition, double maxSeconds)
    {
        int frames = (int)Math.Ceiling(maxSeconds / HeadlessHost.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) { LetGo(); return true; }
            Decide();
            host.Step();
        }
        LetGo();
        return condition();
    }

    /// <summary>Chooses the keys for the coming frame and presses or releases what changed.</summary>
    public void Decide()
    {
        frame++;
        wanted.Clear();
        var player = ZOQ_Player.Me;
        if (player != null && !player.IsDead && ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike)
        {
            switch (Mode)
            {
                case Plan.Fight: Fight(player); break;
                case Plan.Loiter: Steer(player, OverSite(player), LowHeight); break;
                case Plan.Dive: wanted.Add(Key.Up); break;
                case Plan.Leave:
                    Steer(player, player.Object.Position + new Vector3(5000f, 0f, 0f), SafeHeight);
                    wanted.Add(Key.LeftShift);
                    break;
            }
        }
        foreach (var key in held.Where(k => !wanted.Contains(k)).ToList())
        {
            host.Release(key);
            held.Remove(key);
        }
        foreach (var key in wanted)
            if (held.Add(key)) host.Hold(key);
    }

    /// <summary>Lets go of every key.</summary>
    public void LetGo()
    {
        foreach (var key in held) host.Release(key);
        held.Clear();
    }

    void Fight(ZOQ_Player player)
    {
        var body = player.Object;
        var target = player.CandidatedEnemyTrans;
        if (target == null || !target.Exists())
        {
            Steer(player, LoiterPoint(player), SafeHeight);
            return;
        }
        var aim = target.Position;
        Steer(player, aim, LowHeight);
        var toTarget = aim - body.Position;
        float distance = toTarget.Length();
        float facing = distance > 1e-3f ? Vector3.Dot(body.Forward, toTarget / distance) : 0f;
        if (distance < GunRange && facing > GunCone) wanted.Add(Key.Space);
        var locked = player.LockedEnemy;
        if (locked != null && !locked.IsDead && locked.LockTimePassed >= player.LockDuration && frame % 30 == 0) wanted.Add(Key.X);
        if (SalvoAtWill && frame % 45 == 0) wanted.Add(Key.C);
        if (distance > 500f) wanted.Add(Key.LeftShift);
        if (Dodges && MissileOnTail(player))
        {
            if (frame % 20 == 0) wanted.Add(Key.F);
            if (frame % 120 == 0) wanted.Add(frame % 240 == 0 ? Key.Q : Key.E);
        }
    }

    /// <summary>A point ahead and to the side, so that the aircraft keeps turning round a centre.</summary>
    static Vector3 LoiterPoint(ZOQ_Player player, Vector3 centre, float radius)
    {
        var p = player.Object.Position;
        var fromCentre = new Vector3(p.X - centre.X, 0f, p.Z - centre.Z);
        if (fromCentre.LengthSquared() < 1f) fromCentre = Vector3.UnitX;
        fromCentre = Vector3.Normalize(fromCentre);
        var round = Vector3.Cross(Vector3.UnitY, fromCentre);
        return new Vector3(centre.X, centre.Y, centre.Z) + fromCentre * radius + round * radius;
    }

    static Vector3 LoiterPoint(ZOQ_Player player) =>
        LoiterPoint(player, new Vector3(0f, player.Object.Position.Y, 0f), 300f);

    /// <summary>Round the nearest live missile site, well within its reach; round the middle while there is none.</summary>
    static Vector3 OverSite(ZOQ_Player player)
    {
        var p = player.Object.Position;
        Vector3? nearest = null;
        if (ZOQ_MissionManager.Me is { } mission)
            foreach (var site in mission.EnemiesGroundForce)
                if (site.Exists() && !site!.IsDead &&
                    (nearest == null || Vector3.DistanceSquared(p, site.Object.Position) < Vector3.DistanceSquared(p, nearest.Value)))
                    nearest = site.Object.Position;
        // Low over the site, where its gun and missiles reach.
        return nearest is { } centre ? LoiterPoint(player, centre + new Vector3(0f, LowHeight, 0f), 120f) : LoiterPoint(player);
    }

    /// <summary>Banks toward the point and pitches toward it, never lower than a height above the ground.</summary>
    void Steer(ZOQ_Player player, Vector3 point, float minHeight)
    {
        var body = player.Object;
        var level = ZOQ_LevelManager.Me;
        var position = body.Position;
        if (level != null)
        {
            // Turn back well before the edge of the arena, and keep clear of the ground.
            float edge = level.TerrainSize * 0.8f;
            if (Mode != Plan.Leave && (MathF.Abs(position.X) > edge || MathF.Abs(position.Z) > edge))
                point = new Vector3(0f, point.Y, 0f);
            float ground = MathF.Max(level.TerrainY(position), level.TerrainY(position + body.Forward * 150f));
            point.Y = Math.Clamp(point.Y, ground + minHeight, level.MaxAltitude - 20f);
        }
        var local = body.InverseTransformDirection(point - position);
        float yaw = MathF.Atan2(local.X, local.Z);
        float climb = MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length());
        const float deadBand = 0.04f;
        if (yaw > deadBand) wanted.Add(Key.Right);
        else if (yaw < -deadBand) wanted.Add(Key.Left);
        if (climb > deadBand) wanted.Add(Key.Down);
        else if (climb < -deadBand) wanted.Add(Key.Up);
    }

    bool MissileOnTail(ZOQ_Player player)
    {
        foreach (var o in player.World.Tags.All(ZOQ_AbstractMissile.Tag, missiles))
            if (o.GetComponent<ZOQ_AbstractMissile>()?.GoalBody == player) return true;
        return false;
    }
}
