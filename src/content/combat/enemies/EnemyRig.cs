using Parvaz.Content.Combat.Munitions;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Enemies;

/// <summary>The enemy templates that the mission driver copies for every spawn: an aircraft and a missile site.</summary>
public static class EnemyRig
{
    public sealed record Set(SceneObject Holder, ZOQ_EnemyAirForce Air, ZOQ_EnemyGroundForce Ground);

    public static Set Build(MunitionRig.Set munitions)
    {
        var holder = new SceneObject("Enemy Templates");
        var air = new SceneObject("Enemy Aircraft").AddComponent<ZOQ_EnemyAirForce>();
        var ground = new SceneObject("Missile Site").AddComponent<ZOQ_EnemyGroundForce>();
        holder.Add(air.Object, ground.Object);
        return new Set(holder, air, ground);
    }
}
