/*
 * Checks the game's data tables and the formulas built on them. Some tests load the packed text
 * from the repository, others feed short hand-written rows to the section finder and row parsers,
 * and the rest compare levels, leagues, rewards and energy with worked values. The tables and the
 * log are static members of ZOQ_CommonDB: the constructor redirects the log to a writer so that
 * parser warnings can be read, and Dispose puts the shared log back. Tests on leagues set their
 * own table first.
 */
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Storage;

namespace Parvaz.Game.Tests.Shell.Data;

public sealed class GameDataTests : IDisposable
{
    readonly StringWriter logged = new();

    public GameDataTests()
    {
        ZOQ_GameDic.Lang = new ZOQ_GameLang();
        ZOQ_CommonDB.Log = new Log(logged);
    }

    public void Dispose() => ZOQ_CommonDB.Log = Log.Shared;

    static string Packed() => File.ReadAllText(Path.Combine(RepoRoot(), "assets", "data", "commondb.txt"));

    /// <summary>
    /// Climbs from the test output directory to the first one that holds the solution file, so the
    /// tests have to run from inside the repository tree.
    /// </summary>
    static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir!.FullName, "Parvaz.slnx"))) dir = dir.Parent;
        return dir.FullName;
    }

    [Fact]
    public void ThePackedDataLoadsWhole()
    {
        Assert.True(ZOQ_CommonDB.LoadInfo(Packed()));
        Assert.Equal(20, ZOQ_CommonDB.Fighters.Length);
        Assert.Equal(17, ZOQ_CommonDB.Missiles.Length);
        Assert.Equal(6, ZOQ_CommonDB.Missions.Length);
        Assert.Equal(13, ZOQ_CommonDB.BuyGoldItems.Length);
        Assert.True(ZOQ_CommonDB.Leagues.Length >= 8);
        Assert.Equal(0, ZOQ_CommonDB.Leagues[0].MinTrophy);
        Assert.Equal("none", ZOQ_CommonDB.GiftCode);
        // The shop's labels show these amounts; its gold packs grant exactly them.
        Assert.Equal([1500, 4000, 10000, 25000, 75000, 200000, 500000], ZOQ_CommonDB.BuyGoldItems.Take(7).Select(g => g.GoldAmount));
        Assert.True(ZOQ_CommonDB.TipOfTheDays.Length >= 12);
        for (int i = 0; i < 17; i++)
        {
            var m = ZOQ_CommonDB.Missiles[i];
            // Sprite numbers count from 1 while the rows count from 0.
            Assert.Equal(i + 1, m.SprNo);
            Assert.True(ZOQ_CommonDB.BuiltInPacks.ContainsKey(m.Name), m.Name);
        }
        // Within each group the weapons grow stronger row by row.
        foreach (var (from, to) in new[] { (0, 4), (5, 9), (10, 14) })
            for (int i = from; i < to; i++)
                Assert.True(ZOQ_CommonDB.Missiles[i + 1].Damage > ZOQ_CommonDB.Missiles[i].Damage);
        // The parsers log a warning on surplus columns, so an empty log shows that the packed rows
        // fit them.
        Assert.Equal("", logged.ToString());
    }

    /// <summary>
    /// A section is a tag line, one heading line that is skipped, and rows up to the next tag. The
    /// commas after the first tag are what a spreadsheet export leaves behind, and they must not
    /// hide it.
    /// </summary>
    const string Small = """
        #Constants,,,
        h
        Parvaz,1,1,b,t,i,none,0,c,s,20,2500
        #Leagues
        h
        0,A,0,0,5
        0,B,1,100,10
        0,C,2,300,20
        #Missiles
        h
        1,Tomahawk,1,0,0,1,1,5,5,1,1,1
        2,Other,2,0,0,1,1,5,5,1,1,1
        """;

    [Fact]
    public void SectionsOpenOnATagAnywhereInTheLineAndCrLfDoesNoHarm()
    {
        foreach (var text in new[] { Small, Small.Replace("\n", "\r\n") })
        {
            var leagues = ZOQ_CommonDB.DBFindSection(text, "Leagues");
            Assert.Equal(3, leagues.Rows.Length);
            ZOQ_CommonDB.LoadConstants(ZOQ_CommonDB.DBFindSection(text, "Constants").Rows[0]);
            // This is the last column of its row, where a leftover carriage return would end up.
            Assert.Equal(2500, ZOQ_CommonDB.InviteRedeemGold);
        }
        var ex = Assert.Throws<FormatException>(() => ZOQ_CommonDB.DBFindSection(Small, "Fighters"));
        Assert.Equal("Section: Fighters Not Founded!", ex.Message);
        // A blank line inside a CR LF section becomes an empty row.
        Assert.Contains("", ZOQ_CommonDB.DBFindSection("#X\r\nh\r\na\r\n\r\nb\r\n", "X").Rows);
    }

    [Fact]
    public void ExtraColumnsAreNoticedAndMissingOnesFail()
    {
        // Twelve columns are expected. A thirteenth is logged and the rest still load, while
        // eleven, as below, throw.
        ZOQ_CommonDB.LoadConstants("Parvaz,1,1,b,t,i,none,0,c,s,20,2500,extra");
        Assert.Contains("Load Constant Data Problem", logged.ToString());
        Assert.Equal(2500, ZOQ_CommonDB.InviteRedeemGold);
        Assert.ThrowsAny<IndexOutOfRangeException>(() => ZOQ_CommonDB.LoadConstants("Parvaz,1,1,b,t,i,none,0,c,s,20"));
        _ = new ZOQ_CommonDB.LeagueData("0,A,0,0,5,6");
        Assert.Contains("LeagueData: Newer Version on Server", logged.ToString());
    }

    [Fact]
    public void KnownWeaponsTakeTheirBuiltInPacks()
    {
        // The sixth and seventh columns hold the row's own ammunition pack, 1 and 1 here; the
        // built-in pack for this name replaces them. The unknown name below keeps its 3 and 4.
        var tomahawk = new ZOQ_CommonDB.MissileData("1,Tomahawk,1,0,0,1,1,5,5,1,1,1");
        Assert.Equal((6, 800), (tomahawk.MinAmmo, tomahawk.AmmoCost));
        var other = new ZOQ_CommonDB.MissileData("2,Other,2,0,0,3,4,5,5,1,1,1");
        Assert.Equal((3, 4), (other.MinAmmo, other.AmmoCost));
    }

    /// <summary>
    /// A level includes its upper end, so 50 xp is level 1 at 100 percent and 51 opens level 2. For
    /// 1000 xp, level 6 runs from 750 to 1050, giving 250 / 300.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 1, 0.02f)]
    [InlineData(50, 1, 1f)]
    [InlineData(51, 2, 0.01f)]
    [InlineData(150, 2, 1f)]
    [InlineData(151, 3, 1f / 150)]
    [InlineData(500, 4, 1f)]
    [InlineData(1000, 6, 5f / 6)]
    public void LevelsFollowXp(int xp, int level, float percent)
    {
        Assert.Equal(level, ZOQ_CommonDB.XPtoLevel(xp));
        Assert.Equal(percent, ZOQ_CommonDB.LevelPercent(xp), 5);
    }

    [Fact]
    public void LevelsStartWhereTheFormulaSays()
    {
        // Level l starts at 25 * (l - 1) * l, for example 25 * 2 * 3 = 150 for level 3; levels 0
        // and 1 both start at 0.
        Assert.Equal([0, 0, 50, 150, 300, 500, 750, 1050, 1400], Enumerable.Range(0, 9).Select(ZOQ_CommonDB.LevelToXP));
        for (int xp = 1; xp < 200_000; xp += 7)
        {
            // The step of 7 samples the range. A level's start belongs to the level below, hence
            // the strict lower bound.
            int l = ZOQ_CommonDB.XPtoLevel(xp);
            Assert.True(xp <= 25 * l * (l + 1) && xp > 25 * (l - 1) * l, $"xp {xp} gave level {l}");
        }
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    [InlineData(100, 1)]
    [InlineData(5000, 2)]
    public void TrophiesGiveALeague(int trophy, int league)
    {
        // The fourth column is the least number of trophies for the league. Exactly 100 already
        // gives league 1, and a negative count stays in league 0.
        ZOQ_CommonDB.Leagues = [.. new[] { "0,A,0,0,5", "0,B,1,100,10", "0,C,2,300,20" }.Select(r => new ZOQ_CommonDB.LeagueData(r))];
        Assert.Equal(league, ZOQ_CommonDB.TrophyToLeague(trophy));
        // In the last league the share is not held to 1.
        Assert.Equal(1.5f, ZOQ_CommonDB.LeaguePercent(400));
    }

    [Fact]
    public void RewardsXpAndEnergyRoundAsTuned()
    {
        ZOQ_CommonDB.Leagues = [new ZOQ_CommonDB.LeagueData("0,A,0,0,5"), new ZOQ_CommonDB.LeagueData("0,B,1,100,1000")];
        // The reward grows by a quarter of the league's base per day: 5, 6.25, 7.5, 8.75 and 10,
        // rounded to the nearest whole number.
        var rewards = Enumerable.Range(0, 5).Select(d => { ZOQ_CommonDB.DailyReward(0, d, out var r); return r; });
        Assert.Equal([5, 6, 8, 9, 10], rewards);
        ZOQ_CommonDB.DailyReward(1, 4, out var top);
        Assert.Equal(2000, top);
        // One xp for each 20 gold, rounded up: 21 gives 2, and 52250 / 20 = 2612.5 gives 2613.
        Assert.Equal([1, 1, 2, 5, 2613], new[] { 1, 20, 21, 100, 52250 }.Select(ZOQ_CommonDB.GoldToXP));
        // One energy for each full 900, cut towards zero: -899 still gives 0, where rounding down
        // would give -1.
        Assert.Equal([0, 0, 1, 8, 8, 0, -1], new[] { 0, 899, 900, 7200, 8000, -899, -900 }.Select(ZOQ_CommonDB.EnergyAmountAfter));
    }
}
