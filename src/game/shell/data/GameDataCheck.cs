namespace Parvaz.Game.Shell.Data;

/// <summary>
/// Whether parsed game data fits the game: tables the screens and the profile can hold, wheel prizes the game has,
/// a usable default pilot, leagues rising from 0, finite numbers and nothing that divides by zero. Data that does not fit is refused.
/// </summary>
public static class GameDataCheck
{
    /// <summary>How many fighters the hangar has models for; set by the scenes.</summary>
    public static int SceneFighters { get; set; } = Profile.ZOQ_GameClient.FighterCount;

    /// <summary>How many missions the maps have places for, each of which shows its row; set by the scenes.</summary>
    public static int SceneMissions { get; set; } = 1;

    /// <summary>Throws <see cref="InvalidDataException"/> naming the first thing that does not fit.</summary>
    public static void Fits()
    {
        int fighters = ZOQ_CommonDB.Fighters.Length, missions = ZOQ_CommonDB.Missions.Length;
        Require(fighters >= 1 && fighters <= Math.Min(SceneFighters, Profile.ZOQ_GameClient.FighterCount),
            "the fighters table has more rows than the hangar has fighters");
        Require(ZOQ_CommonDB.Missiles.Length is >= 17 and <= Profile.ZOQ_GameClient.MissileCount, "the weapons table needs 17 rows");
        Require(missions >= Math.Max(1, SceneMissions) && missions <= Profile.ZOQ_GameClient.MissionCount,
            "the missions table does not fill the maps");
        Require(ZOQ_CommonDB.BuyGoldItems.Length >= 13, "the shop needs 13 gold rows");
        Require(ZOQ_CommonDB.TipOfTheDays.Length >= 1, "there is no tip");
        Require(ZOQ_CommonDB.Leagues.Length >= 2 && ZOQ_CommonDB.Leagues[0].MinTrophy == 0, "the leagues must start at 0");
        for (int i = 1; i < ZOQ_CommonDB.Leagues.Length; i++)
            Require(ZOQ_CommonDB.Leagues[i].MinTrophy > ZOQ_CommonDB.Leagues[i - 1].MinTrophy, "the leagues must rise");
        foreach (var kind in ZOQ_CommonDB.WheelKind)
            Require(kind == -1 || (kind >= 0 && kind < ZOQ_CommonDB.Missiles.Length), "a prize of the wheel is no weapon of the game");
        foreach (var f in ZOQ_CommonDB.Fighters)
            Require(Finite(f.Speed, f.Radar, f.Health) && f.Speed > 0 && f.Health > 0 && f.Radar > 0, $"fighter {f.Name} cannot fly");
        foreach (var m in ZOQ_CommonDB.Missiles)
            Require(Finite(m.Damage, m.Speed, m.ReloadDur, m.Tracking, m.ScoreMltplyr) && m.ReloadDur > 0 && m.MinAmmo > 0,
                $"weapon {m.Name} cannot fire");
        Require(Finite(ZOQ_CommonDB.GoldPerScore, ZOQ_CommonDB.GoldToMissilePerScore, ZOQ_CommonDB.ScorePerDamage,
            ZOQ_CommonDB.ScorePerKill, ZOQ_CommonDB.DifficultyMltplyr, ZOQ_CommonDB.DifficultyPower,
            ZOQ_CommonDB.DifficultyHealthMltplyr, ZOQ_CommonDB.DifficultyMissileMltplyr), "a mission value is not a number");
        Require(ZOQ_CommonDB.DifficultyMltplyr > 0 && ZOQ_CommonDB.DifficultyHealthMltplyr > 0, "the difficulty is zero");
        DefaultPilot();
    }

    static void DefaultPilot()
    {
        var cols = ZOQ_CommonDB.DefaultUserRow.Split(',');
        Require(cols.Length >= 12, "the default pilot's row is short");
        var n = new int[12];
        for (int i = 1; i < 12; i++)
            Require(int.TryParse(cols[i].Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture,
                out n[i]), "the default pilot's row holds no number");
        Require(n[4] is >= 0 and < 5 && n[5] is >= 5 and < 10 && n[6] is >= 10 and < 15, "the default pilot's weapons are in the wrong slots");
    }

    static bool Finite(params float[] values) => values.All(float.IsFinite);

    static void Require(bool ok, string what)
    {
        if (!ok) throw new InvalidDataException("The game data does not fit: " + what + ".");
    }
}
