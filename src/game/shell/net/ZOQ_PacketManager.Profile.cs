using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Shell.Net;

// What the hangar's screens change in the profile: name, avatar, fighters, weapons, missions, energy and the
// booking of a finished mission. Each change is saved on the device and its keys queued for the server. The
// screens check the gold and energy before they call.
public sealed partial class ZOQ_PacketManager
{
    const string SlotKey1 = "missile_slot_1", SlotKey2 = "missile_slot_2", SlotKey3 = "missile_slot_3";

    public static void ClientChangeName(string newName)
    {
        Client.name = ZOQ_GUIManager.Unmark(newName);
        ZOQ_GUIManager.Me?.UpdatePlayerNameGUI();
        ClientUpdate("name");
    }

    public static void ClientChangeAvatar(int avatarNo)
    {
        Client.avatar_no = avatarNo;
        ZOQ_GUIManager.Me?.UpdatePlayerAvatar();
        ClientUpdate("avatar_no");
    }

    public static void FighterEquipt(int fighterID)
    {
        Client.fighter_id = fighterID;
        ClientUpdate("fighter_id");
    }

    public static void FighterUpgrade(int fighterID)
    {
        int cost = Fighters[fighterID].UpgradeCost;
        Client.fighters_data[fighterID].Level++;
        Client.xp += GoldToXP(cost);
        Client.gold -= cost;
        ClientUpdate("fighters_data", "xp", "gold");
    }

    /// <summary>Puts a weapon in slot 1, 2 or 3; another slot number changes nothing, and all three are sent.</summary>
    public static void MissileEquipt(int missileNo, int slotNo)
    {
        switch (slotNo)
        {
            case 1: Client.missile_slot_1 = missileNo; break;
            case 2: Client.missile_slot_2 = missileNo; break;
            case 3: Client.missile_slot_3 = missileNo; break;
        }
        ClientUpdate(SlotKey1, SlotKey2, SlotKey3);
    }

    public static void MissileBuyAmmo(int missileID, int AmmoPacks)
    {
        var row = Missiles[missileID];
        int price = AmmoPacks * row.AmmoCost;
        Client.missiles_data[missileID].Ammo += AmmoPacks * row.MinAmmo;
        Client.gold -= price;
        Client.xp += GoldToXP(price);
        ClientUpdate("missiles_data", "gold", "xp");
    }

    /// <summary>Ammunition earned by watching a video: the packs are free, but they still count as experience.</summary>
    public static void MissileBuyAmmoWithAds(int missileID, int AmmoPacks)
    {
        var row = Missiles[missileID];
        Client.missiles_data[missileID].Ammo += AmmoPacks * row.MinAmmo;
        Client.xp += GoldToXP(AmmoPacks * row.AmmoCost);
        ClientUpdate("missiles_data", "xp");
    }

    public static void MissileUnlock(int missileID)
    {
        Client.missiles_data[missileID].Unlocked = 1;
        Client.gold -= Missiles[missileID].UnlockPrice;
        ClientUpdate("missiles_data", "gold");
    }

    public static void MissionUnlock(int missionNo)
    {
        Client.missions_data[missionNo].Level = 1;
        Client.gold -= Missions[missionNo].Cost;
        ClientUpdate("missions_data", "gold");
    }

    /// <summary>
    /// Spends one unit of energy. Time beyond a full tank is not kept, and with no unit left the energy time
    /// moves past now: the tank stays empty until the clock catches up.
    /// </summary>
    public static void MissionStart()
    {
        int now = ZOQ_GameManager.CurrentTimeRough;
        int capacity = EnergyCapacity(XPtoLevel(Client.xp));
        int units = (int)MathF.Min((now - Client.energy_time) / (float)EnergyRecharge, capacity);
        if (units == capacity) Client.energy_time = now - capacity * EnergyRecharge;
        Client.energy_time += EnergyRecharge;
        ClientUpdate("energy_time");
    }

    /// <summary>The rounds of a weapon in stock and, in <paramref name="additionalAmmo"/>, those the finished mission earned.</summary>
    public static int TotMissileAmount(int missileID, out int additionalAmmo)
    {
        additionalAmmo = Result.CalcGold4Missiles(missileID);
        return Client.missiles_data[missileID].Ammo + additionalAmmo;
    }

    /// <summary>
    /// Books the mission that has just ended: its score, gold and earned rounds go to the profile, and an endless
    /// mission books the waves it completed. Once the server has the update (or it failed) the result goes to the
    /// leaderboard, for a pilot who has reached a league. The out values are what the result screen shows.
    /// </summary>
    public static void MissionEndlessFinished(out int score, out int gold, out int missile1Ammo, out int missile2Ammo,
        out int missile3Ammo, out int supportAmmo, out int antiMissileAmmo)
    {
        var mission = Result;
        var c = Client;
        score = mission.MissionScore;
        gold = mission.CalcGold4Score();
        int slot1 = c.missile_slot_1, slot2 = c.missile_slot_2, slot3 = c.missile_slot_3;
        TotMissileAmount(slot1, out missile1Ammo);
        TotMissileAmount(slot2, out missile2Ammo);
        TotMissileAmount(slot3, out missile3Ammo);
        TotMissileAmount(ZOQ_GameManager.SupportID, out supportAmmo);
        TotMissileAmount(ZOQ_GameManager.AntiMissileID, out antiMissileAmmo);

        c.score += score;
        c.gold += gold;
        c.missiles_data[slot1].Ammo += missile1Ammo;
        c.missiles_data[slot2].Ammo += missile2Ammo;
        c.missiles_data[slot3].Ammo += missile3Ammo;
        c.missiles_data[ZOQ_GameManager.SupportID].Ammo += supportAmmo;
        c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo += antiMissileAmmo;
        // The wave asked for next is not yet flown: the profile keeps the waves completed.
        if (mission.IsEndless)
        {
            c.wave = mission.WaveNo - 1;
            ZOQ_VelkorAnalytics.SetTag("wave_no", c.wave - 1);
        }
        ClientUpdate(_ => QueueGameOver(), "gold", "score", "missiles_data", "wave");
    }

    /// <summary>The leaderboard's copy of the pilot, read when it is queued; none below the first league.</summary>
    static void QueueGameOver()
    {
        var c = Client;
        int league = TrophyToLeague(c.score);
        if (league < 0) return;
        KeyValuePair<string, object>[] report =
        [
            new("_id", ZOQ_GameClient.MainId),
            new("name", c.name),
            new("trophy", c.score),
            new("wave", c.wave),
            new("xp", c.xp),
            new("league_no", Leagues[league].Category),
            new("avatar_no", c.avatar_no),
        ];
        AddPacket(new Packet("PUT", PacketType.Offline, "game_over", "", report, null));
    }
}
