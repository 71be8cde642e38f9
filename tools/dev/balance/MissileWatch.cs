using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Dev.Balance;

/// <summary>
/// Follows every primary missile that leaves the player's aircraft with a full lock (only those home on an enemy)
/// and tells a hit from a miss: a hit takes the missile's damage off its target in the step the missile goes.
/// </summary>
public sealed class MissileWatch(World world)
{
    sealed class Shot
    {
        public required ZOQ_AbstractMissile Missile;
        public required ZOQ_EnemyForce Target;
        public float Hitpoints;
    }

    readonly List<Shot> flying = [];
    readonly HashSet<ZOQ_AbstractMissile> seen = [];
    readonly List<SceneObject> tagged = [];

    public int Fired { get; private set; }
    public int Hits { get; private set; }

    /// <summary>Looks at the sky after a frame.</summary>
    public void Look()
    {
        for (int i = flying.Count - 1; i >= 0; i--)
        {
            var shot = flying[i];
            if (shot.Missile.Exists())
            {
                shot.Hitpoints = shot.Target.Hitpoint;
                continue;
            }
            if (shot.Target.Hitpoint <= shot.Hitpoints - shot.Missile.Damage * 0.5f) Hits++;
            flying.RemoveAt(i);
        }
        int primary = ZOQ_GameManager.Client.missile_slot_2;
        foreach (var o in world.Tags.All(ZOQ_AbstractMissile.Tag, tagged))
        {
            var missile = o.GetComponent<ZOQ_AbstractMissile>();
            if (missile == null || !seen.Add(missile)) continue;
            // Enemies aim only at the player and the player's wingmen; a missile at an enemy is the player's.
            if (missile.MissileID != primary || missile.GoalBody is not ZOQ_EnemyForce target) continue;
            Fired++;
            flying.Add(new Shot { Missile = missile, Target = target, Hitpoints = target.Hitpoint });
        }
        seen.RemoveWhere(m => !m.Exists());
    }
}
