using Parvaz.Game.Shell.Text;

namespace Parvaz.Game.Shell.Data;

public static partial class ZOQ_CommonDB
{
    static void NoticeExtra(Columns c, int max, string record)
    {
        if (c.Count > max) Log.Warning(record + ": Newer Version on Server");
    }

    /// <summary>One gold pack of the shop.</summary>
    public sealed class BuyGoldData
    {
        public string Title, Description;
        public int GoldAmount, TomanAmount, InitTomanAmount;

        public BuyGoldData(string row)
        {
            var c = Columns.Split(row);
            Title = ZOQ_GameDic.db(c.Text(1));
            Description = ZOQ_GameDic.db(c.Text(2));
            GoldAmount = c.Int(3);
            TomanAmount = c.Int(4);
            InitTomanAmount = c.Int(5);
            NoticeExtra(c, 6, "BuyGoldData");
        }
    }

    /// <summary>One league: its name, icon number, the trophies it starts at and its daily prize.</summary>
    public sealed class LeagueData
    {
        /// <summary>The name prepared for display, and the same in reading order for a sentence that names it.</summary>
        public string Name, NameSource;
        public int Category, MinTrophy, PrizeMoney;

        public LeagueData(string row)
        {
            var c = Columns.Split(row);
            Name = ZOQ_GameDic.db(c.Text(1));
            NameSource = ZOQ_GameDic.dbSource(c.Text(1));
            Category = c.Int(2);
            MinTrophy = c.Int(3);
            PrizeMoney = c.Int(4);
            NoticeExtra(c, 5, "LeagueData");
        }
    }

    /// <summary>One mission (level): the score that unlocks it, its early-unlock price and its reward factor.</summary>
    public sealed class MissionData
    {
        public int UID, Score, Cost, Prize;
        public string Name, Description;

        public MissionData(string row)
        {
            var c = Columns.Split(row);
            UID = c.Int(0);
            Name = ZOQ_GameDic.db(c.Text(1));
            Score = c.Int(2);
            Cost = c.Int(3);
            Prize = c.Int(4);
            Description = c.Text(5);
            NoticeExtra(c, 6, "MissionData");
        }
    }

    /// <summary>One fighter: speed, lock range in hundreds of units, hit points and price.</summary>
    public sealed class FighterData
    {
        public int UID, UpgradeCost;
        public string Name;
        public float Speed, Radar, Health;

        public FighterData(string row)
        {
            var c = Columns.Split(row);
            UID = c.Int(0);
            Name = ZOQ_GameDic.db(c.Text(1));
            Speed = c.Float(2);
            Radar = c.Float(3);
            Health = c.Float(4);
            UpgradeCost = c.Int(5);
            NoticeExtra(c, 6, "FighterData");
        }
    }

    /// <summary>One weapon: gun, missile, flares or the support call.</summary>
    public sealed class MissileData
    {
        public int UID, SprNo, UnlockScore, UnlockPrice, MinAmmo, AmmoCost;
        /// <summary>The name prepared for display, and the same in reading order for a title that names it.</summary>
        public string Name, NameSource;
        public float Damage, Speed, ReloadDur, Tracking, ScoreMltplyr;

        public MissileData(string row)
        {
            var c = Columns.Split(row);
            UID = c.Int(0);
            Name = ZOQ_GameDic.db(c.Text(1));
            NameSource = ZOQ_GameDic.dbSource(c.Text(1));
            SprNo = c.Int(2);
            UnlockScore = c.Int(3);
            UnlockPrice = c.Int(4);
            MinAmmo = c.Int(5);
            AmmoCost = c.Int(6);
            Damage = c.Float(7);
            Speed = c.Float(8);
            ReloadDur = c.Float(9);
            Tracking = c.Float(10);
            ScoreMltplyr = c.Float(11);
            NoticeExtra(c, 12, "MissileData");
            if (BuiltInPacks.TryGetValue(Name, out var pack)) (MinAmmo, AmmoCost) = pack;
        }
    }

    /// <summary>The ammunition packs of the weapons known by name; they win over the game data.</summary>
    public static readonly IReadOnlyDictionary<string, (int MinAmmo, int AmmoCost)> BuiltInPacks =
        new Dictionary<string, (int, int)>(StringComparer.Ordinal)
        {
            ["Tomahawk"] = (6, 800),
            ["M61 vulcan"] = (30, 200),
            ["Maverik"] = (10, 500),
            ["Sidewinder"] = (10, 100),
            ["GAU-8"] = (20, 400),
            ["Hawk"] = (20, 200),
            ["Avenger"] = (6, 360),
            ["Mark 12"] = (40, 150),
            ["PL 7"] = (4, 600),
            ["Support"] = (3, 4500),
            ["Anti Missile"] = (10, 1000),
            ["12.5 mm"] = (80, 40),
            ["Satan 2"] = (16, 400),
            ["Sparrow"] = (24, 120),
            ["Hell Fire"] = (3, 1200),
            ["Phoenix"] = (8, 240),
            ["M39"] = (60, 100),
        };
}
