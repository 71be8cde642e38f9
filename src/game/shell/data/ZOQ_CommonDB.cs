using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Storage;

namespace Parvaz.Game.Shell.Data;

/// <summary>
/// The game data: constants, mission tuning, the default pilot, tips and the tables of gold packs, leagues,
/// missions, fighters and weapons, parsed once at start-up from the game-data text, and the formulas over them.
/// </summary>
public static partial class ZOQ_CommonDB
{
    public enum ItemCondition { Ready = 0, Locked = 1 }

    public const int AvatarCount = 9;
    public const int EnergyRecharge = 900;
    public const int FillEnergyCost = 500;
    public static readonly DateTime BeginingOfTime = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    /// <summary>The cache file of the game data, set when the data folder is known.</summary>
    public static string LocalPath { get; set; } = "commondb.dat";

    // Constants
    public static string GameName = "";
    public static int MinVersion, RecomandedVersion;
    public static string BundleID = "", TelegramChannelID = "", InstagramID = "";
    public static string GiftCode = "", GiftChannel = "", TelegramSupportID = "";
    public static int GiftGold, MaxInviteCount, InviteRedeemGold;

    // Wheel of fortune
    public static bool ExclusiveAd;
    public static int SpinWheelInterval;
    public static readonly int[] WheelKind = new int[10];
    public static readonly int[] WheelReward = new int[10];

    // Mission tuning
    public static float GoldPerScore = 1f, GoldToMissilePerScore = 1f, ScorePerDamage = 1f, ScorePerKill = 1f;
    public static float DifficultyMltplyr = 1f, DifficultyPower = 1f, DifficultyHealthMltplyr = 1f, DifficultyMissileMltplyr = 1f;

    public static string DefaultUserRow = "";
    public static string[] TipOfTheDays = [];
    public static BuyGoldData[] BuyGoldItems = [];
    public static LeagueData[] Leagues = [];
    public static MissionData[] Missions = [];
    public static FighterData[] Fighters = [];
    public static MissileData[] Missiles = [];

    /// <summary>Where the loaders' notices go, whatever the debug level.</summary>
    public static Log Log { get; set; } = Log.Shared;

    /// <summary>Parses the whole game-data text; the first failure of any step ends it, with what was parsed so far in place.</summary>
    public static bool LoadInfo(string strDatabaseInfo)
    {
        LoadConstants(DBFindSection(strDatabaseInfo, "Constants").Rows[0]);
        LoadVideoAD(DBFindSection(strDatabaseInfo, "Video AD").Rows[0]);
        LoadMissionParams(DBFindSection(strDatabaseInfo, "Misssion Params").Rows[0]);
        DefaultUserRow = DBFindSection(strDatabaseInfo, "Default Client").Rows[0];

        var tips = DBFindSection(strDatabaseInfo, "Tip Of The Day").Rows;
        TipOfTheDays = new string[tips.Length];
        for (int i = 0; i < tips.Length; i++) TipOfTheDays[i] = ZOQ_GameDic.db(tips[i]);

        BuyGoldItems = Parse(strDatabaseInfo, "Gold", r => new BuyGoldData(r), a => BuyGoldItems = a);
        Leagues = Parse(strDatabaseInfo, "Leagues", r => new LeagueData(r), a => Leagues = a);
        Missions = Parse(strDatabaseInfo, "Missions", r => new MissionData(r), a => Missions = a);
        Fighters = Parse(strDatabaseInfo, "Fighters", r => new FighterData(r), a => Fighters = a);
        Missiles = Parse(strDatabaseInfo, "Missiles", r => new MissileData(r), a => Missiles = a);
        return true;
    }

    // The new array replaces the field before its rows are parsed, so a failing row leaves the rows before it.
    static T[] Parse<T>(string text, string section, Func<string, T> make, Action<T[]> install)
    {
        var rows = DBFindSection(text, section).Rows;
        var items = new T[rows.Length];
        install(items);
        for (int i = 0; i < rows.Length; i++) items[i] = make(rows[i]);
        return items;
    }

    /// <summary>One found section: its trimmed block and its rows without the header.</summary>
    public sealed class SectionData
    {
        public string Data = "";
        public string[] Rows = [];
    }

    /// <summary>
    /// Finds a section: it opens after the first line holding "#" and its name, and runs to the next line that
    /// starts with '#'. Empty lines are skipped; a line of white space becomes an empty row.
    /// </summary>
    public static SectionData DBFindSection(string strDatabase, string sectionName)
    {
        var block = new System.Text.StringBuilder();
        bool started = false;
        foreach (var line in strDatabase.Split('\n'))
        {
            if (line.Length == 0) continue;
            if (!started)
            {
                started = line.Contains("#" + sectionName, StringComparison.Ordinal);
                continue;
            }
            if (line[0] == '#') break;
            block.Append(line).Append('\n');
        }
        if (!started) throw new FormatException("Section: " + sectionName + " Not Founded!");
        var data = block.ToString().Trim();
        var lines = data.Length == 0 ? [] : data.Split('\n');
        return new SectionData { Data = data, Rows = lines.Skip(1).Select(l => l.Trim()).ToArray() };
    }

    public static void LoadConstants(string strData)
    {
        var c = Columns.Split(strData);
        GameName = ZOQ_GameDic.db(c.Text(0));
        MinVersion = c.Int(1);
        RecomandedVersion = c.Int(2);
        BundleID = c.Text(3);
        TelegramChannelID = c.Text(4);
        InstagramID = c.Text(5);
        GiftCode = c.Text(6);
        GiftGold = c.Int(7);
        GiftChannel = c.Text(8);
        TelegramSupportID = c.Text(9);
        MaxInviteCount = c.Int(10);
        InviteRedeemGold = c.Int(11);
        if (c.Count != 12) Log.Warning("Load Constant Data Problem");
    }

    public static void LoadVideoAD(string strData)
    {
        var c = Columns.Split(strData);
        ExclusiveAd = c.Bool(1);
        SpinWheelInterval = c.Int(2);
        for (int i = 0; i < 10; i++)
        {
            WheelKind[i] = c.Int(3 + 2 * i);
            WheelReward[i] = c.Int(4 + 2 * i);
        }
        if (c.Count != 23) Log.Warning("Video AD Problem");
    }

    public static void LoadMissionParams(string strData)
    {
        var c = Columns.Split(strData);
        GoldPerScore = c.Float(0);
        GoldToMissilePerScore = c.Float(1);
        ScorePerDamage = c.Float(2);
        ScorePerKill = c.Float(3);
        DifficultyMltplyr = c.Float(4);
        DifficultyPower = c.Float(5);
        DifficultyHealthMltplyr = c.Float(6);
        DifficultyMissileMltplyr = c.Float(7);
        if (c.Count != 8) Log.Warning("Mission Params Problem");
    }
}
