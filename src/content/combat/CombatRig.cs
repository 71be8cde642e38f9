using Parvaz.Content.Combat.Effects;
using Parvaz.Content.Combat.Enemies;
using Parvaz.Content.Combat.Munitions;
using Parvaz.Content.Combat.Player;
using Parvaz.Content.Combat.Support;
using Parvaz.Content.Sound;
using Parvaz.Game.Combat.Mission;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat;

/// <summary>
/// Everything a mission needs that outlives the level scenes: the player's aircraft, the effect spawner, the
/// templates of bullets, missiles, enemies and support aircraft, and the last kill's camera, all under the combat
/// parent that is on only during a mission.
/// </summary>
public static class CombatRig
{
    public static void Build(SceneObject strikeParent, ZOQ_MissionManager mission, GameAssets assets)
    {
        var munitions = MunitionRig.Build();
        var player = PlayerRig.Build(assets);
        MunitionRig.Arm(player.Weapons!, munitions);
        strikeParent.Add(EffectsRig.Build(), munitions.Holder, player.Object);
        strikeParent.Add(PlayerRig.Beside());

        var enemies = EnemyRig.Build(munitions);
        mission.SampleEnemyAirForce = enemies.Air;
        mission.SampleEnemyGroundForce = enemies.Ground;
        strikeParent.Add(enemies.Holder);

        var support = SupportRig.Build(munitions);
        mission.SampleSupport = support;
        strikeParent.Add(support.Object, LastKillRig.Build().Object);
        CombatSounds.Dress(strikeParent, mission);
    }
}
