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
/// as a player sees it and holds or lets go of keys before each frame. Like a person it answers late, a quarter
/// of a second after it sees, and its aim wanders by a degree or two. Tests, views and the benchmark use it; it can
/// also sit at the keys of the game in its real window, where it is told each frame's length.
/// </summary>
public sealed partial class Autopilot(InputState keys, int seed, HeadlessHost? host = null)
{
    public Autopilot(HeadlessHost host) : this(host.Input, host.Seed, host) { }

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

    const float SafeHeight = 140f, LowHeight = 90f, GroundMargin = 25f;
    /// <summary>Seconds the aircraft takes to answer a key: the bank has to build before the nose swings.</summary>
    const float ControlLag = 0.2f;

    /// <summary>How many frames a tapped key stays down: a tenth of a second, as short as a finger taps.</summary>
    const int TapFrames = 6;

    readonly HashSet<Key> held = [];
    /// <summary>The keys tapped and the frames each has still to stay down.</summary>
    readonly Dictionary<Key, int> taps = [];
    readonly List<Key> wanted = [];
    readonly List<SceneObject> missiles = [];
    /// <summary>The keys chosen in the frames that the hands have not caught up with yet, oldest first.</summary>
    readonly Queue<List<Key>> pending = new();
    /// <summary>Lists of keys the hands have done with, for the frames to come; and the keys being tapped or let go now.</summary>
    readonly Stack<List<Key>> spare = new();
    readonly List<Key> tapped = [], letGo = [];
    readonly Random hand = new(seed);
    Vector2 aimError;
    Vector3? lastForward;
    Vector2 turnRate;
    int frame;

    public Plan Mode { get; set; } = Plan.Fight;

    /// <summary>Fires the salvo whenever it is ready, to fill the sky for the benchmark.</summary>
    public bool SalvoAtWill { get; set; }

    /// <summary>Seconds between what the pilot sees and the keys it presses for it.</summary>
    public double ReactionSeconds { get; set; } = 0.25;

    /// <summary>The length of the frame the pilot is choosing keys for.</summary>
    public double FrameSeconds { get; set; } = HeadlessHost.FrameSeconds;

    /// <summary>How far the pilot's aim wanders from the target, in radians (a typical size, not a bound).</summary>
    public float AimWander { get; set; } = 0.03f;

    /// <summary>Runs frames with the pilot at the keys; stops early when the condition holds.</summary>
    public bool FlyUntil(Func<bool> condition, double maxSeconds)
    {
        if (host == null) throw new InvalidOperationException("Only a pilot in a headless host runs the frames itself.");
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
            Watch(player.Object.Forward);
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
        tapped.Clear();
        tapped.AddRange(taps.Keys);
        foreach (var key in tapped)
        {
            wanted.Add(key);
            if (taps[key] > 1) taps[key]--;
            else taps.Remove(key);
        }
        // The hands press now what the eyes chose a reaction time ago.
        var chosen = spare.Count > 0 ? spare.Pop() : [];
        foreach (var key in wanted)
            if (!chosen.Contains(key)) chosen.Add(key);
        pending.Enqueue(chosen);
        int late = (int)Math.Round(ReactionSeconds / FrameSeconds);
        if (pending.Count <= late) return;
        // Frames that grew longer leave fewer of them to a reaction time: what is older than that is past.
        while (pending.Count > late + 1) Done(pending.Dequeue());
        var press = pending.Dequeue();
        letGo.Clear();
        foreach (var key in held)
            if (!press.Contains(key)) letGo.Add(key);
        foreach (var key in letGo)
        {
            keys.PushKey(key, false);
            held.Remove(key);
        }
        foreach (var key in press)
            if (held.Add(key)) keys.PushKey(key, true);
        Done(press);
    }

    void Done(List<Key> chosen)
    {
        chosen.Clear();
        spare.Push(chosen);
    }

    /// <summary>Lets go of every key, and forgets what it had chosen and not yet pressed.</summary>
    public void LetGo()
    {
        foreach (var key in held) keys.PushKey(key, false);
        held.Clear();
        while (pending.Count > 0) Done(pending.Dequeue());
        taps.Clear();
        lastForward = null;
    }

    /// <summary>
    /// Presses a key for a moment. A key down for a single frame may fall between two steps of the game's physics,
    /// which then never see it; no finger is that quick.
    /// </summary>
    void Tap(Key key) => taps.TryAdd(key, TapFrames);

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

    /// <summary>
    /// Banks toward the point and pitches toward it, never lower than a height above the ground; a pilot diving at
    /// a site has judged the way down for itself and is held neither to the height nor to the ground ahead.
    /// </summary>
    void Steer(ZOQ_Player player, Vector3 point, float minHeight, bool diving = false)
    {
        var body = player.Object;
        var level = ZOQ_LevelManager.Me;
        var position = body.Position;
        if (level != null)
        {
            // Turn back well before the edge of the arena, and keep clear of the ground.
            float edge = level.TerrainSize * 0.8f;
            bool outside = Mode != Plan.Leave && (MathF.Abs(position.X) > edge || MathF.Abs(position.Z) > edge);
            if (outside) point = new Vector3(0f, point.Y, 0f);
            float ground = MathF.Max(level.TerrainY(position), level.TerrainY(position + body.Forward * 150f));
            if (!diving) point.Y = Math.Clamp(point.Y, ground + minHeight, level.MaxAltitude - 20f);
            // Whatever the point, the ground the nose is heading into comes first.
            if (!diving && HeadingIntoGround(player, level))
            {
                // Pull up straight ahead; only near the edge of the arena, turn for the middle as it climbs.
                var ahead = outside ? new Vector3(-position.X, 0f, -position.Z) : new Vector3(body.Forward.X, 0f, body.Forward.Z);
                point = position + Vector3.Normalize(ahead) * 100f + Vector3.UnitY * 200f;
            }
        }
        var local = body.InverseTransformDirection(point - position);
        // A pilot who answers late leads the turn: what the nose is already swinging through needs no more key.
        float lead = (float)ReactionSeconds + ControlLag;
        float yaw = MathF.Atan2(local.X, local.Z) - turnRate.X * lead;
        float climb = MathF.Atan2(local.Y, new Vector2(local.X, local.Z).Length()) - turnRate.Y * lead;
        const float deadBand = 0.04f;
        if (yaw > deadBand) wanted.Add(Key.Right);
        else if (yaw < -deadBand) wanted.Add(Key.Left);
        if (climb > deadBand) wanted.Add(Key.Down);
        else if (climb < -deadBand) wanted.Add(Key.Up);
    }

    /// <summary>Whether the path ahead, as far as the aircraft flies in a few seconds, comes too close to the ground.</summary>
    bool HeadingIntoGround(ZOQ_Player player, ZOQ_LevelManager level)
    {
        var body = player.Object;
        float speed = MathF.Max(player.Speed, 30f);
        for (float t = 0.25f; t <= 2.5f; t += 0.25f)
        {
            var p = body.Position + body.Forward * speed * (t + (float)ReactionSeconds);
            if (p.Y - level.TerrainY(p) < GroundMargin) return true;
        }
        return false;
    }

    /// <summary>How fast the nose swings, to the right and up, in radians a second, smoothed over a few frames.</summary>
    void Watch(Vector3 forward)
    {
        if (lastForward is { } before)
        {
            float dt = (float)FrameSeconds;
            float right = WrapPi(MathF.Atan2(forward.X, forward.Z) - MathF.Atan2(before.X, before.Z)) / dt;
            float up = (MathF.Asin(Math.Clamp(forward.Y, -1f, 1f)) - MathF.Asin(Math.Clamp(before.Y, -1f, 1f))) / dt;
            turnRate += (new Vector2(right, up) - turnRate) * 0.2f;
        }
        lastForward = forward;
    }

    static float WrapPi(float a) => a > MathF.PI ? a - 2f * MathF.PI : a < -MathF.PI ? a + 2f * MathF.PI : a;
}
