using Parvaz.Game.Combat.Screens;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Combat.Mission;

// The mission's score, and the gold and rounds it earns: harder missions pay more for the same score.
public sealed partial class ZOQ_MissionManager
{
    /// <summary>The damage score of one hit on an enemy unit: only the endless waves pay for hits.</summary>
    public void GainScorePerDamage(float damage)
    {
        if (MissionKind != Mission_KIND.Endless || !IsRunning) return;
        MissionScore += (int)(ScorePerDamage * damage);
    }

    /// <summary>The score of a kill, in every kind of mission, shown on the kill banner.</summary>
    public void GainScorePerKill(float maxHitpoint)
    {
        if (!IsRunning) return;
        int amount = (int)(ScorePerKill * maxHitpoint);
        MissionScore += amount;
        ZOQ_WidgetStrike.Me?.ShowKillEffect(amount);
    }

    /// <summary>The gold earned by the mission's score.</summary>
    public int CalcGold4Score()
    {
        float gold = PrizeFactor() * MissionScore;
        gold *= GoldPerScore;
        return Nearest(gold);
    }

    /// <summary>The rounds of weapon <paramref name="missileID"/> earned by the mission's score, in whole packs' worth.</summary>
    public int CalcGold4Missiles(int missileID)
    {
        if (missileID < 0 || missileID >= Missiles.Length || Missiles[missileID].AmmoCost == 0) return 0;
        var row = Missiles[missileID];
        float rounds = PrizeFactor() * MissionScore;
        rounds *= GoldToMissilePerScore;
        rounds *= row.ScoreMltplyr;
        rounds /= row.AmmoCost;
        rounds *= row.MinAmmo;
        return Nearest(rounds);
    }

    /// <summary>1 for a mission whose prize is 20, rising by 0.004 for every unit of prize above that.</summary>
    float PrizeFactor()
    {
        int index = MissionLevel - 1;
        if (index < 0 || index >= Missions.Length) return 0f;
        float factor = Missions[index].Prize - 20;
        factor *= 0.004f;
        return factor + 1f;
    }

    // Halves go to the even neighbour, as the rewards were tuned.
    static int Nearest(float value) => (int)Math.Round((double)value, MidpointRounding.ToEven);
}
