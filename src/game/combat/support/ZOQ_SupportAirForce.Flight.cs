using System.Numerics;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Combat.Mission.ZOQ_MissionManager;

namespace Parvaz.Game.Combat.Support;

// How a support aircraft flies: in formation on its slot, drifting a little so that it looks flown by hand, or
// after an enemy when the mission sends its support to attack. Either way it turns like an enemy aircraft.
public sealed partial class ZOQ_SupportAirForce
{
    /// <summary>Without a slot it trails the player this far behind and above.</summary>
    static readonly Vector3 TrailOffset = new(0f, 3f, -14f);
    /// <summary>How quickly the visual bank follows the turn.</summary>
    const float BankEase = 1.5f;

    /// <summary>Gain and damping of the slow random walk added to the formation goal.</summary>
    public float WhiteNoiseAmnt = 3f;
    public float WhiteNoiseSmoothness = 0.5f;
    /// <summary>Size of the random goal offset, and its base interval, in formation and when chasing.</summary>
    public float FollowGoalMisPlaceAmnt = 0.2f;
    public float FollowChngAttributeDur = 2f;
    public float AtckGoalMisPlaceAmnt = 0.2f;
    public float AtckChngAttributeDur = 2f;
    /// <summary>Longest reaction delay in seconds: how slowly it takes up the player's heading.</summary>
    public float MaxDelayAmnt = 0.5f;
    public Vector3 WhiteNoise;
    public float DelayAmnt;
    public float ChngAttributeTimer;
    public Vector3 GoalMisPlace;
    public ZOQ_AbstractInstrument? EnemyToFollow;
    public float PassiveRoll;

    /// <summary>One step of a live aircraft's flight; returns the speed it asks for, or none.</summary>
    float? Pilot(float dt)
    {
        var start = Object.Rotation;
        var rng = ZOQ_StaticClass.rng;
        WhiteNoise += new Vector3(rng.Range(-1f, 1f), rng.Range(-1f, 1f), rng.Range(-1f, 1f)) * (WhiteNoiseAmnt * dt);
        WhiteNoise += -WhiteNoise * Mathx.Clamp01(dt * WhiteNoiseSmoothness);
        float? speed = Defends ? Defend(dt) : Attack(dt);
        Steering.Bank(MyFighter?.Object, start, Object.Rotation, ref PassiveRoll, BankEase, dt);
        return speed;
    }

    /// <summary>It keeps formation unless sent to attack, and while there is something to chase within missile range.</summary>
    bool Defends
    {
        get
        {
            var mission = ZOQ_MissionManager.Me;
            if (mission == null || mission.SupportKind == Support_KIND.Defence || mission.RemainingEnemies == 0) return true;
            return EnemyToFollow.Exists() &&
                Vector3.DistanceSquared(EnemyToFollow!.Object.Position, Object.Position) > MissileRange * MissileRange;
        }
    }

    float? Defend(float dt)
    {
        var player = ZOQ_Player.Me;
        if (!player.Exists()) return null;
        var (goal, reference) = FormationPose(player!);
        float size = FollowGoalMisPlaceAmnt;
        // Once the player's lock has taken, the formation moves in behind the enemy with them.
        if (player!.LockedEnemy is { IsDead: false } locked && locked.Exists() && locked.LockTimePassed > 0.01f)
        {
            goal = locked.Object.Position - locked.Object.Forward * (0.8f * player.DFCMinDist);
            size = AtckGoalMisPlaceAmnt;
        }
        goal.Y = MathF.Max(goal.Y, Floor);

        if (RedrawGoalOffset(dt, FollowChngAttributeDur, size)) DelayAmnt = ZOQ_StaticClass.rng.Range(0.2f, 1f) * MaxDelayAmnt;

        var o = goal + WhiteNoise + GoalMisPlace - Object.Position;
        float e = Vector3.Dot(o, Object.Forward);
        // Level with the player when the goal lies a tenth of a second ahead; faster when further, slower behind.
        float p = player.Speed;
        float speed = p + (e - 0.1f * p) * 5f;
        Object.Rotation = Angles.Slerp(Object.Rotation, reference, DelayAmnt > 0f ? dt / DelayAmnt : 1f);
        if (e > 0f) Object.Rotation = Turn(Angles.LookRotation(o, Vector3.UnitY), dt);
        return speed;
    }

    /// <summary>The held slot's pose; without a slot, a point trailing the player on the player's heading.</summary>
    (Vector3 Goal, Quaternion Reference) FormationPose(ZOQ_Player player)
    {
        if (MySupportPos.Exists()) return (MySupportPos!.Object.Position, MySupportPos.Object.Rotation);
        var body = player.Object;
        return (body.TransformPoint(TrailOffset), body.Rotation);
    }

    float? Attack(float dt)
    {
        if (!EnemyToFollow.Exists() || EnemyToFollow!.IsDead)
        {
            RefreshEnemyList();
            ZOQ_StaticClass.Shuffle(EnemyList);
            EnemyToFollow = EnemyList.Count > 0 ? EnemyList[0] : null;
        }
        if (EnemyToFollow == null) return null;

        RedrawGoalOffset(dt, AtckChngAttributeDur, AtckGoalMisPlaceAmnt);
        var goal = EnemyToFollow.Object.Position;
        goal.Y = MathF.Max(goal.Y, Floor);
        goal += GoalMisPlace;
        Object.Rotation = Turn(Angles.LookRotation(goal - Object.Position, Vector3.UnitY), dt);
        return MyFighter?.NormalSpeed ?? 30f;
    }

    /// <summary>
    /// Counts down to the next random goal offset and, when it is due, draws it (x, y, z in turn) and the time until
    /// the one after; true when it was drawn.
    /// </summary>
    bool RedrawGoalOffset(float dt, float interval, float size)
    {
        ChngAttributeTimer -= dt;
        if (ChngAttributeTimer >= 0f) return false;
        var rng = ZOQ_StaticClass.rng;
        ChngAttributeTimer = interval * rng.Range(1f, 2f);
        float x = rng.Range(-1f, 1f), y = rng.Range(-1f, 1f), z = rng.Range(-1f, 1f);
        GoalMisPlace = new Vector3(x, y, z) * size;
        return true;
    }

    Quaternion Turn(Quaternion desired, float dt) =>
        Steering.TurnToward(Object.Rotation, desired, MyFighter?.RollChangeSpeed ?? 10f, MyFighter?.SatRotationSpeed ?? 50f, dt);

    /// <summary>The lowest a goal may lie: the minimum altitude over the ground under the aircraft.</summary>
    float Floor => (ZOQ_LevelManager.Me.Exists() ? ZOQ_LevelManager.Me!.TerrainY(Object.Position) : float.NegativeInfinity) + MinAltitude;
}
