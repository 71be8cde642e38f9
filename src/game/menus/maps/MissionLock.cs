using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;

namespace Parvaz.Game.Menus.Maps;

/// <summary>A mission is open once the player has bought it or has reached its score.</summary>
public static class MissionLock
{
    public static bool IsLocked(int missionNo) =>
        ZOQ_GameManager.Client.missions_data[missionNo].Level <= 0 && ZOQ_GameManager.Client.score < ZOQ_CommonDB.Missions[missionNo].Score;
}
