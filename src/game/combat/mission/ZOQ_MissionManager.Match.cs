using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Combat.Mission;

// A match: every other player of it flies as an enemy aircraft whose moves and shots come over the relay.
public sealed partial class ZOQ_MissionManager
{
    void SpawnMatchPlayers()
    {
        var player = ZOQ_Player.Me;
        var at = player.Exists() ? player!.Object.Position : default;
        foreach (var p in ZOQ_RealtimeManager.RealTimePlayer.ReadAll(ZOQ_RealtimeManager.MatchInfo.PlayersData))
        {
            if (p.id == ZOQ_RealtimeManager.MyClientId) continue;
            var f = Fighters[p.fighter_id];
            var pilot = new ZOQ_PilotAI { AI_Mode = ZOQ_PilotAI.AI_MODE.HuEnemy, Name = ZOQ_GUIManager.LangFix(p.Name) };
            SpawnEnemyAirForce(pilot, p.id, at, f.Speed * 0.1f * 0.5f, f.Health, p.missile_slot_1, p.missile_slot_2, p.fighter_id + 1);
            // Until its first position arrives it holds where it starts.
            foreach (var unit in EnemiesAirForce)
                if (unit.Exists() && unit!.id == p.id) unit.WaitAt(at);
        }
    }
}
