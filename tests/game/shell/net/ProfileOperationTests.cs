/*
 * Runs profile operations of the packet manager against a loopback server and checks what each
 * leaves in the live profile, in the requests sent and in the stored profile. The operations are
 * static methods that act on the static client, so a test sets up fields on Client, calls one and
 * reads the result there at once. RunUntilIdle then steps frames until the queue is empty, after
 * which Updates or Requests show what reached the server. Stored comes last, because it restarts
 * the game and reads the profile back as the next start would.
 */
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Net.ZOQ_PacketManager;

namespace Parvaz.Game.Tests.Shell.Net;

public sealed class ProfileOperationTests : IDisposable
{
    readonly RequestBed bed = new();

    /// <summary>
    /// The language is static, so a test that switches to Persian would leak it into later tests
    /// unless it is put back here.
    /// </summary>
    public void Dispose()
    {
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        bed.Dispose();
    }

    /// <summary>
    /// Read anew on each use from the static game manager, so it is the very object the operations
    /// change, unlike the separate copy that Stored returns.
    /// </summary>
    static ZOQ_GameClient Client => RequestBed.Client;
    const int Now = RequestBed.Now;

    /// <summary>
    /// Keys is the exact list of body keys expected in the update, in order. Check runs twice, on
    /// the live profile and on the stored one, so it may only look at fields that survive saving.
    /// </summary>
    sealed record Operation(Action Run, string[] Keys, Action<ZOQ_GameClient> Check);

    // From the default pilot: 1500 gold, no XP, slots 0, 5 and 10, 10 Sidewinders (5), 3 support calls (16).
    // Kestrel (1) costs 8000 to upgrade; Sidewinders come in packs of 10 for 100; Hawk (7) unlocks for 20000;
    // Snow Peaks (1) for 15000.
    static readonly Dictionary<string, Operation> Operations = new()
    {
        ["rename"] = new(() => ClientChangeName("Ali: \"Reza\";"), ["name"], c => Assert.Equal("Ali Reza", c.name)),
        ["avatar"] = new(() => ClientChangeAvatar(3), ["avatar_no"], c => Assert.Equal(3, c.avatar_no)),
        ["equip fighter"] = new(() => FighterEquipt(2), ["fighter_id"], c => Assert.Equal(2, c.fighter_id)),
        ["upgrade fighter"] = new(() => FighterUpgrade(1), ["fighters_data", "xp", "gold"],
            c => Assert.Equal((1, 400, 1500 - 8000), (c.fighters_data[1].Level, c.xp, c.gold))),
        ["equip slot 2"] = new(() => MissileEquipt(7, 2), ["missile_slot_1", "missile_slot_2", "missile_slot_3"],
            c => Assert.Equal((0, 7, 10), (c.missile_slot_1, c.missile_slot_2, c.missile_slot_3))),
        ["equip slot 4"] = new(() => MissileEquipt(5, 4), ["missile_slot_1", "missile_slot_2", "missile_slot_3"],
            c => Assert.Equal((0, 5, 10), (c.missile_slot_1, c.missile_slot_2, c.missile_slot_3))),
        ["buy ammo"] = new(() => MissileBuyAmmo(5, 2), ["missiles_data", "gold", "xp"],
            c => Assert.Equal((30, 1300, 10), (c.missiles_data[5].Ammo, c.gold, c.xp))),
        ["ammo for a video"] = new(() => MissileBuyAmmoWithAds(5, 2), ["missiles_data", "xp"],
            c => Assert.Equal((30, 1500, 10), (c.missiles_data[5].Ammo, c.gold, c.xp))),
        ["unlock weapon"] = new(() => MissileUnlock(7), ["missiles_data", "gold"],
            c => Assert.Equal((1, 1500 - 20000), (c.missiles_data[7].Unlocked, c.gold))),
        ["unlock mission"] = new(() => MissionUnlock(1), ["missions_data", "gold"],
            c => Assert.Equal((1, 0, 1500 - 15000), (c.missions_data[1].Level, c.missions_data[2].Level, c.gold))),
        ["wheel gold"] = new(() => ShopAdReward(-1, 300), ["gold", "missiles_data"],
            c => Assert.Equal((1800, 3), (c.gold, c.missiles_data[16].Ammo))),
        ["wheel support"] = new(() => ShopAdReward(16, 3), ["gold", "missiles_data"],
            c => Assert.Equal((1500, 6), (c.gold, c.missiles_data[16].Ammo))),
        ["fill tank"] = new(ShopFillenergy, ["energy_time", "gold"], c => Assert.Equal(Now - 7200, c.energy_time)),
        ["fill tank for a video"] = new(ShopFillenergyWithReward, ["energy_time"], c => Assert.Equal(Now - 7200, c.energy_time)),
    };

    /// <summary>
    /// Only the names are handed to xUnit; the test looks the delegates up again by name, so each
    /// name must stay a unique key of the dictionary.
    /// </summary>
    public static TheoryData<string> OperationNames => [.. Operations.Keys];

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void AnOperationChangesTheProfileKeepsItOnTheDeviceAndSendsItsKeys(string name)
    {
        // The first Check comes before any frame has run, which shows that the change is made
        // locally and does not wait for the server. Exactly one update must follow, even when
        // nothing changes: slot 4 does not exist, so 0, 5, 10 stay, yet the three slot keys are
        // sent. For "buy ammo", two packs of 10 turn 10 rounds into 30 and 2 x 100 gold turns 1500
        // into 1300.
        var op = Operations[name];
        op.Run();
        op.Check(Client);
        bed.RunUntilIdle();
        Assert.Equal([op.Keys], bed.Updates());
        op.Check(bed.Stored());
    }

    [Theory]
    [InlineData(9000, 8, -6300)] // more than a full tank: the surplus is lost, 7 units are left
    [InlineData(7200, 8, -6300)]
    [InlineData(2700, 3, -1800)] // 3 units: 2 are left
    [InlineData(899, 0, 1)]
    [InlineData(0, 0, 900)]      // none: the energy time moves past now all the same
    public void StartingAMissionSpendsOneUnitOfEnergy(int secondsSinceEnergyTime, int unitsBefore, int energyTimeAfter)
    {
        // Energy is stored as a time, not a count: a unit comes every 900 seconds and the tank
        // holds 8, which is 7200 seconds. A start first caps the age at 7200 and then moves the
        // time on by 900. So 9000 seconds ago becomes 7200 and then 6300 ago, while 2700 becomes
        // 1800, which is 2 units.
        Client.energy_time = Now - secondsSinceEnergyTime;
        Assert.Equal(unitsBefore, ZOQ_CommonDB.EnergyCurrentAmount());
        MissionStart();
        bed.RunUntilIdle();
        Assert.Equal([["energy_time"]], bed.Updates());
        Assert.Equal(Now + energyTimeAfter, bed.Stored().energy_time);
    }

    // Hawk (7) is free from a score of 7000, or earlier for gold.
    [Theory]
    [InlineData(6999, 0, ZOQ_CommonDB.ItemCondition.Locked)]
    [InlineData(7000, 0, ZOQ_CommonDB.ItemCondition.Ready)]
    [InlineData(0, 1, ZOQ_CommonDB.ItemCondition.Ready)]
    public void AWeaponIsLockedUntilTheScoreReachesItOrItIsUnlocked(int score, int unlocked, ZOQ_CommonDB.ItemCondition condition)
    {
        // Both fields are set straight on the live client, since the condition is worked out from
        // it on each call with no request. 6999 and 7000 pin the threshold as inclusive, and the
        // last row shows that an unlock counts even at score 0.
        Client.score = score;
        Client.missiles_data[7].Unlocked = unlocked;
        Assert.Equal(condition, ZOQ_CommonDB.MissileCondition(7));
    }

    [Theory]
    [InlineData(0, 0, 300, 1)]
    [InlineData(4, 0, 600, 0)]    // the fifth day pays double and the week starts over
    [InlineData(2, 1500, 1500, 3)] // Silver pays 1000 a day
    public void TheDailyRewardGrowsWithTheDayAndTheLeague(int day, int score, int reward, int nextDay)
    {
        // The day counts from 0, so 4 is the fifth. The rows fit a league's daily sum times (1 +
        // day / 4): 300 x 1 on day 0, 300 x 2 on day 4 and 1000 x 1.5 on day 2.
        Client.reward_day = day;
        Client.score = score;
        // The sum is handed back at once through the out parameter, before the update has been
        // sent; the next reward is then due 7200 seconds after Now.
        ShopDailyReward(out var paid);
        Assert.Equal(reward, paid);
        bed.RunUntilIdle();
        Assert.Equal([["reward_day", "reward_finish", "gold"]], bed.Updates());
        var stored = bed.Stored();
        Assert.Equal((1500 + reward, nextDay, Now + 7200), (stored.gold, stored.reward_day, stored.reward_finish));
    }

    [Fact]
    public void ANewNameAndAvatarShowOnTheTopBarAndTheNameReachesTheServerInReadingOrder()
    {
        // The language has to be set before the rename, because LangFix shapes the label's text by
        // it.
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;
        // The bed's screen manager has no name label of its own here, so the test supplies one for
        // the rename to write to.
        var label = new SceneObject("Name").AddComponent<Label>();
        bed.Gui.lblPlayerName = label;
        int? avatarShown = null;
        bed.Gui.AvatarChanged += n => avatarShown = n;
        ClientChangeName("خلبان: \"۱۲\"");
        ClientChangeAvatar(4);
        Assert.Equal(ZOQ_GUIManager.LangFix("خلبان ۱۲"), label.Text);
        Assert.Equal(4, avatarShown);
        bed.RunUntilIdle();
        // Requests go out in the order they were queued, so the first is the rename and the second
        // the avatar. The name is sent unshaped, with colon and quotes removed, while the label
        // holds the shaped form.
        var body = bed.Requests()[0].Body;
        Assert.Equal("خلبان ۱۲", body.GetProperty("name").GetString());
    }

    /// <summary>A finished mission: each weapon earns its own number of rounds, so that no slot can take another's.</summary>
    sealed record Finished(int MissionScore, int WaveNo, bool IsEndless) : IMissionResult
    {
        /// <summary>
        /// Half the score, so 900 points earn 450 gold.
        /// </summary>
        public int CalcGold4Score() => MissionScore / 2;
        /// <summary>
        /// With slots 0, 7 and 10, support 16 and flares 15, the rounds earned are 100, 107, 110,
        /// 116 and 115, so a mix-up between two weapons shows in the sums.
        /// </summary>
        public int CalcGold4Missiles(int missileID) => 100 + missileID;
    }

    [Theory]
    [InlineData(true, 7, 200, 6, 5)]
    [InlineData(true, 7, 500, 6, 5)]  // the update fails: the report goes all the same
    [InlineData(false, 0, 200, 4, null)]  // a match as the first mission of the run
    [InlineData(false, 12, 200, 4, null)] // a match after an endless mission
    public void AFinishedMissionIsBookedAndReportedToTheLeaderboard(bool endless, int waveNo, int updateStatus,
        int wave, int? waveTag)
    {
        // The id becomes part of the update's path and the "_id" of the report, so it must be set
        // before the mission is booked.
        ZOQ_GameClient.MainId = "pilot-1";
        Client.wave = 4;
        Client.score = 300;
        // Slot 2 gets the Hawk in place of the default 5, so the second reward has to follow the
        // slot and not a fixed weapon.
        Client.missile_slot_2 = 7;
        Mission = new Finished(900, waveNo, endless);
        // Only the profile update gets the status under test; the leaderboard report is answered
        // with 200 in every row.
        bed.Server.Answer = (_, path) => path.StartsWith("client_id/", StringComparison.Ordinal) ? (updateStatus, "ok", 0) : (200, "ok", 0);

        // Before booking, the total is the stock of 3 plus the 116 the current mission would earn.
        // It must be asked first, because booking adds those rounds to the stock.
        Assert.Equal(3 + 116, TotMissileAmount(16, out var extra));
        Assert.Equal(116, extra);
        MissionEndlessFinished(out var score, out var gold, out var m1, out var m2, out var m3, out var support, out var flares);
        Assert.Equal((900, 450, 100, 107, 110, 116, 115), (score, gold, m1, m2, m3, support, flares));
        bed.RunUntilIdle();

        var requests = bed.Requests();
        // The update is queued ahead of the report, and the report still follows when the update
        // gets a 500.
        Assert.Equal(["client_id/pilot-1", "game_over"], requests.Select(r => r.Path));
        Assert.Equal([["gold", "score", "missiles_data", "wave"]], bed.Updates());
        // The report carries the score after booking, 300 + 900 = 1200, under the key "trophy". An
        // endless mission with WaveNo 7 turns the wave from 4 into 6, while a match leaves it at 4
        // whatever its WaveNo.
        var report = requests[1].Body;
        Assert.Equal(["_id", "name", "trophy", "wave", "xp", "league_no", "avatar_no"], report.EnumerateObject().Select(p => p.Name));
        Assert.Equal(("pilot-1", 1200, wave, 1), (report.GetProperty("_id").GetString(), report.GetProperty("trophy").GetInt32(),
            report.GetProperty("wave").GetInt32(), report.GetProperty("league_no").GetInt32()));
        Assert.Equal(Client.name, report.GetProperty("name").GetString());
        // The presence of the tag is checked apart from its value, since GetTag would hide a
        // missing tag behind the default 0.
        Assert.Equal(waveTag.HasValue, ZOQ_VelkorAnalytics.AnalyticsDic.ContainsKey("wave_no"));
        if (waveTag.HasValue) Assert.Equal(waveTag, ZOQ_VelkorAnalytics.GetTag<int>("wave_no", 0));

        // Gold is 1500 + 450 = 1950. Ammo is the default stock plus the reward: 400 + 100, 0 +
        // 107, 6 + 110, 3 + 116 and 10 + 115.
        var stored = bed.Stored();
        Assert.Equal((1200, 1950, wave), (stored.score, stored.gold, stored.wave));
        Assert.Equal((500, 107, 116, 119, 125), (stored.missiles_data[0].Ammo, stored.missiles_data[7].Ammo,
            stored.missiles_data[10].Ammo, stored.missiles_data[16].Ammo, stored.missiles_data[15].Ammo));
    }

    [Fact]
    public void APilotBelowTheFirstLeagueIsBookedButNotReported()
    {
        // A fresh pilot ends at 0 + 900 points, short of the 1000 the lowest league now asks, so
        // no report is queued. The path ends in "-" because no id has been set.
        ZOQ_CommonDB.Leagues[0].MinTrophy = 1000;
        Mission = new Finished(900, 3, true);
        MissionEndlessFinished(out _, out _, out _, out _, out _, out _, out _);
        bed.RunUntilIdle();
        Assert.Equal(["client_id/-"], bed.Requests().Select(r => r.Path));
        Assert.Equal(900, bed.Stored().score);
    }
}
