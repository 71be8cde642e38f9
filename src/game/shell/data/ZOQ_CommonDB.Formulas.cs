using Parvaz.Game.Shell.App;

namespace Parvaz.Game.Shell.Data;

// Level, league, XP, reward and energy formulas. Each step keeps the single precision the numbers were tuned with.
public static partial class ZOQ_CommonDB
{
    // The constant sits a hair below 0.02, so a level changes one XP after LevelToXP's value.
    const float LevelRoot = 0.02f;

    public static int XPtoLevel(int xp)
    {
        float f = xp;
        f *= 100f;
        f += 625f;
        double d = Math.Sqrt(f) * (double)LevelRoot + 0.5;
        return (int)d;
    }

    public static int LevelToXP(int lvl)
    {
        float a = lvl;
        a *= 25f;
        float b = lvl - 1;
        float product = a * b;
        return (int)product;
    }

    public static float LevelPercent(int xp)
    {
        int level = XPtoLevel(xp);
        int a = LevelToXP(level), b = LevelToXP(level + 1);
        float span = b - a;
        return span == 0f ? 0f : (xp - a) / span;
    }

    /// <summary>The league of a trophy count; a negative count is the first league.</summary>
    public static int TrophyToLeague(int trophy)
    {
        if (trophy < 0) return 0;
        for (int i = 0; i < Leagues.Length; i++)
            if (Leagues[i].MinTrophy > trophy) return i - 1;
        return Leagues.Length - 1;
    }

    public static float LeaguePercent(int trophy)
    {
        if (Leagues.Length < 2) return 0f;
        int i = Math.Clamp(TrophyToLeague(trophy), 0, Leagues.Length - 2);
        float span = Leagues[i + 1].MinTrophy - Leagues[i].MinTrophy;
        return span == 0f ? 0f : (trophy - Leagues[i].MinTrophy) / span;
    }

    public static int GoldToXP(int gold)
    {
        float xp = gold;
        xp *= 0.05f;
        return (int)MathF.Ceiling(xp);
    }

    public static void DailyReward(int leagueNo, int rewardDay, out int reward)
    {
        float m = rewardDay * 0.25f;
        m += 1f;
        float prize = Leagues[Math.Clamp(leagueNo, 0, Leagues.Length - 1)].PrizeMoney;
        float p = m * prize;
        reward = (int)Math.Round((double)p, MidpointRounding.ToEven);
    }

    public static int EnergyCapacity(int xp) => 8;

    /// <summary>Whole units of energy after the given seconds since the energy time.</summary>
    public static int EnergyAmountAfter(int secondsSinceEnergyTime)
    {
        float units = secondsSinceEnergyTime / (float)EnergyRecharge;
        return (int)MathF.Min(units, 8f);
    }

    /// <summary>Units of energy in the pilot's tank now, by the clock and the profile's energy time.</summary>
    public static int EnergyCurrentAmount() =>
        EnergyAmountAfter(ZOQ_GameManager.CurrentTimeRough - ZOQ_GameManager.Client.energy_time);

    /// <summary>A weapon stays locked until the pilot's score reaches it, unless it was unlocked early with gold.</summary>
    public static ItemCondition MissileCondition(int missileID) =>
        ZOQ_GameManager.Client.score < Missiles[missileID].UnlockScore && ZOQ_GameManager.Client.missiles_data[missileID].Unlocked == 0
            ? ItemCondition.Locked
            : ItemCondition.Ready;
}
