using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;

namespace Parvaz.Game.Shell.Profile;

/// <summary>
/// The player's profile: what the player owns and has reached, and its dictionary form, which is what is stored
/// on the device and sent to the game server. One profile lives for the whole run.
/// </summary>
public sealed partial class ZOQ_GameClient
{
    [Flags]
    public enum PackFlags
    {
        None = 0, Res = 1, AmmoPck1_Sold = 2, AmmoPck2_Sold = 4, AmmoPck3_Sold = 8,
        FightrPck1_Sold = 16, FightrPck2_Sold = 32, FightrPck3_Sold = 64,
    }

    public const int MissionCount = 100, FighterCount = 60, MissileCount = 100;

    public int client_old_id = -1;
    public string name = "";
    public int avatar_no;
    public int xp;
    public int score;
    public int wave;
    public int gold;
    public int inv_cnt;
    public int pack_flags;
    public bool inv_redeem;
    public string gift_code = "";
    public int fighter_id;
    public int missile_slot_1;
    public int missile_slot_2;
    public int missile_slot_3;
    public int reward_day;
    public int reward_finish;
    public int energy_time;
    public ClientMission[] missions_data = new ClientMission[MissionCount];
    public ClientFighter[] fighters_data = new ClientFighter[FighterCount];
    public ClientMissile[] missiles_data = new ClientMissile[MissileCount];

    public static ZOQ_GameClient? DefaultClient;

    /// <summary>The dictionary form, keys in field order.</summary>
    public Dictionary<string, object> MongoClient = [];

    public ZOQ_GameClient(bool isDefaultClient)
    {
        OnStart();
        if (isDefaultClient) return;
        if (DefaultClient == null) CreateDefaultClient();
        UpdateLocalClient();
        UpdateMongoClient();
    }

    public void OnStart()
    {
        for (int i = 0; i < MissionCount; i++) missions_data[i] = new ClientMission();
        for (int i = 0; i < FighterCount; i++) fighters_data[i] = new ClientFighter();
        for (int i = 0; i < MissileCount; i++) missiles_data[i] = new ClientMissile();
    }

    /// <summary>Builds the default profile from the game data's "Default Client" row.</summary>
    public static void CreateDefaultClient()
    {
        var c = ZOQ_CommonDB.DefaultUserRow.Split(',').Select(s => s.Trim()).ToArray();
        int Int(int i) => int.Parse(c[i], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var d = new ZOQ_GameClient(isDefaultClient: true);
        DefaultClient = d;
        d.name = c[0];
        d.score = Int(1);
        d.gold = Int(2);
        d.xp = Int(3);
        d.missile_slot_1 = Int(4);
        d.missile_slot_2 = Int(5);
        d.missile_slot_3 = Int(6);
        d.fighter_id = 0;
        d.fighters_data[0].Level = 1;
        d.Stock(d.missile_slot_1, Int(7));
        d.Stock(d.missile_slot_2, Int(8));
        d.Stock(d.missile_slot_3, Int(9));
        d.Stock(ZOQ_GameManager.AntiMissileID, Int(10));
        d.Stock(ZOQ_GameManager.SupportID, Int(11));
    }

    void Stock(int kind, int ammo)
    {
        missiles_data[kind].Unlocked = 1;
        missiles_data[kind].Ammo = ammo;
    }

    /// <summary>
    /// The name a profile takes when it has none: the default name, translated, and a number. Names are kept in
    /// reading order and prepared once, when a label shows them.
    /// </summary>
    static string DefaultName() =>
        ZOQ_GameDic.dbSource(DefaultClient!.name) + " " + ZOQ_StaticClass.rng.Range(1000, 9999).ToString(CultureInfo.InvariantCulture);
}
