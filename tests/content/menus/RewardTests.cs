/*
 * Tests the daily reward box and popup, the wheel of fortune and the video reward notice. The
 * tests set the client's score, day or due time directly, open the screens from home, and compare
 * gold and ammunition before and after with the figures in ZOQ_CommonDB. The client is shared
 * static state, so balances are read just before the step under test instead of being assumed.
 */
using Parvaz.Content.Screens;
using Parvaz.Content.Ui;
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class RewardTests
{
    /// <summary>The home screen and the small reward box on it.</summary>
    static ZOQ_GUIDailyRewardSmall HomeWithBox(GameRun run)
    {
        run.ToHome();
        return Me!.WidgetHome!.GuiDailyRewardSmall!;
    }

    /// <summary>
    /// Takes the box through its whole cycle: not due, due, claimed and waiting again.
    /// UpdateGuiInfo is called after each change of the due time, so that the labels can be read
    /// without running the clock.
    /// </summary>
    [Fact]
    public void TheBoxCountsDownAndOnceDueItsPopupClaimsTheDayOnceAndStartsOver()
    {
        using var run = GameRun.Create();
        var box = HomeWithBox(run);
        var c = ZOQ_GameManager.Client;
        int now = ZOQ_GameManager.CurrentTimeRough;
        // 3725 seconds are 3600 + 120 + 5, one hour, two minutes and five seconds, which the label
        // must show as 01:02:05.
        c.reward_finish = now + 3725;
        box.UpdateGuiInfo();
        Assert.Equal("01:02:05", box.lblRewardTime!.Text);
        Assert.False(box.lblRewardIsReady!.Object.ActiveSelf);
        int gold = c.gold;
        run.Click("Daily Reward Box");
        run.Host.Run(0.6);
        Assert.False(run.Screen("Daily Reward")!.Object.ActiveSelf);

        // Due on the very second: the box says so and opens the popup, which claims day 4 and wraps to day 0.
        c.reward_day = 4;
        c.reward_finish = ZOQ_GameManager.CurrentTimeRough;
        box.UpdateGuiInfo();
        Assert.True(box.lblRewardIsReady.Object.ActiveSelf);
        // Two clicks in a row on a box that is due: the gold below must rise by one day's reward,
        // not two.
        run.Click("Daily Reward Box");
        run.Click("Daily Reward Box");
        run.Host.Run(0.6);
        ZOQ_CommonDB.DailyReward(ZOQ_CommonDB.TrophyToLeague(c.score), 4, out int dayFour);
        Assert.Equal((gold + dayFour, 0), (c.gold, c.reward_day));
        // The next reward is due 7200 seconds after the claim. The clock may tick once between the
        // claim and this line, so 7199 is accepted too.
        Assert.InRange(c.reward_finish - ZOQ_GameManager.CurrentTimeRough, 7199, 7200);
        var big = run.Host.World.FindAll<ZOQ_GUIDailyRewardBig>().Single();
        Assert.Equal(dayFour.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), big.lblRewardAmount!.Text);
        // The bar stands at day / 4 plus 0.01, so day 4 gives 1.01. It shows the day just claimed,
        // although reward_day has already gone back to 0.
        Assert.Equal(4 / 4f + 0.01f, big.prgReward!.Value);

        run.Click("Button %ok%");
        run.Host.Run(0.6);
        Assert.False(run.Screen("Daily Reward")!.Object.ActiveSelf);
        run.Click("Daily Reward Box"); // no longer due
        run.Host.Run(0.6);
        Assert.Equal(gold + dayFour, c.gold);
    }

    /// <summary>
    /// Opens the popup directly, without the box. The bar and the cards describe the day being
    /// claimed, while the client has already moved on to the next.
    /// </summary>
    [Fact]
    public void TheDayBarShowsTheDayReachedAndEachCardItsLeaguesGold()
    {
        using var run = GameRun.Create().ToHome();
        var c = ZOQ_GameManager.Client;
        c.score = 2000; // the third league
        c.reward_day = 2;
        run.Open<ZOQ_WidgetDailyReward>(POPUP.DailyRewardPopup);
        var big = run.Host.World.FindAll<ZOQ_GUIDailyRewardBig>().Single();
        // Day 2 of 4 gives 0.5, plus the same 0.01 as above.
        Assert.Equal(0.51f, big.prgReward!.Value, 4);
        Assert.Equal(["1,000", "1,250", "1,500", "1,750", "2,000"], big.lblRewards.Select(l => l.Text));
        // Opening the popup is itself the claim: the stored day goes from 2 to 3 without a further
        // click.
        Assert.Equal(3, c.reward_day);
    }

    /// <summary>The section whose picture stands nearest the pointer, at the top of the wheel.</summary>
    static int UnderThePointer(ZOQ_WidgetWheelOfFortune wheel)
    {
        // Judges by the pictures as drawn, not by the wheel's own angle or prize number, so it can
        // contradict PrizeID when the two disagree.
        var pointer = wheel.Object.FindDeep("Pointer")!.GetComponent<Widget>()!.ScreenRect.Center;
        return Enumerable.Range(0, 10).MinBy(i =>
            System.Numerics.Vector2.Distance(wheel.WheelSections[i].sprMain!.ScreenRect.Center, pointer));
    }

    /// <summary>
    /// Spins until gold (-1) and both ammunition rows (15 and 16) have come up, with 60 spins as
    /// the limit. Each round starts from ReadyToView, so the wheel must have returned to that stage
    /// by itself after the last prize.
    /// </summary>
    [Fact]
    public void EverySpinBooksThePrizeThatStopsUnderThePointerAndTheFirstIsSectionThree()
    {
        using var run = GameRun.Create().ToHome();
        var wheel = run.Open<ZOQ_WidgetWheelOfFortune>(POPUP.WheelOfFortune);
        var c = ZOQ_GameManager.Client;
        var seen = new HashSet<int>();
        for (int spin = 0; spin < 60 && !(seen.Contains(15) && seen.Contains(16) && seen.Contains(-1)); spin++)
        {
            Assert.Equal(ZOQ_WidgetWheelOfFortune.STAGE.ReadyToView, wheel.Stage);
            run.Click("Wheel Button"); // ready
            run.Click("Wheel Button"); // spin
            Assert.Equal(ZOQ_WidgetWheelOfFortune.STAGE.Spinning, wheel.Stage);
            Assert.False(run.Enabled("Wheel Button"));
            // The balances are read after the spin has begun, so the checks below also show that
            // the prize had not been paid before this point. PrizeID is already settled while the
            // wheel still turns.
            int gold = c.gold, flares = c.missiles_data[15].Ammo, support = c.missiles_data[16].Ammo;
            int prize = wheel.PrizeID;
            run.Click("Wheel Button"); // disabled: nothing happens
            // Waits at most 15 seconds of game time, so a wheel that never stops fails the test
            // instead of hanging it.
            Assert.True(run.Host.RunUntil(() => wheel.Stage != ZOQ_WidgetWheelOfFortune.STAGE.Spinning, 15));
            if (spin == 0) Assert.Equal(ZOQ_WidgetWheelOfFortune.FirstPrize, prize);
            run.Host.Step();
            Assert.Equal(prize, UnderThePointer(wheel));
            int kind = ZOQ_CommonDB.WheelKind[prize], amount = ZOQ_CommonDB.WheelReward[prize];
            seen.Add(kind);
            // The prize's kind decides which of the three balances grows; the other two get 0
            // added and so must stay as they were.
            Assert.Equal(gold + (kind == -1 ? amount : 0), c.gold);
            Assert.Equal(flares + (kind == 15 ? amount : 0), c.missiles_data[15].Ammo);
            Assert.Equal(support + (kind == 16 ? amount : 0), c.missiles_data[16].Ammo);
            Assert.True(run.Enabled("Wheel Button"));
        }
        // Fails if the 60 spins ran out before each of the three kinds had been seen.
        Assert.Superset(new HashSet<int> { -1, 15, 16 }, seen);
        Assert.Equal(1, run.Prefs.GetInt(ZOQ_WidgetWheelOfFortune.FirstSpinKey));
    }

    /// <summary>
    /// The data is split at '#' into a word, a kind and an amount. Kind 15 shows the missile
    /// picture and 255 the gold one; a kind that is no number falls back to gold, and a missing
    /// amount to 0. Gathering closes the notice and leaves the gold unchanged.
    /// </summary>
    [Theory]
    [InlineData("video#255#2500", "2,500", true)]
    [InlineData("video#15#5", "5", false)]
    [InlineData("video#abc#", "0", true)]
    [InlineData("", "0", true)]
    public void TheVideoNoticeShowsItsAmountAndPictureAndGrantsNothing(string data, string amount, bool gold)
    {
        using var run = GameRun.Create().ToHome();
        int before = ZOQ_GameManager.Client.gold;
        var notice = run.Open<ZOQ_WidgetVideoReward>(POPUP.VideoReward, data);
        Assert.Equal((amount, gold, !gold), (notice.lblAmount!.Text, notice.sprGold!.Object.ActiveSelf, notice.sprMissile!.Object.ActiveSelf));
        run.Click("Button %gather%");
        run.Host.Run(0.6);
        Assert.False(notice.Object.ActiveSelf);
        Assert.Equal(before, ZOQ_GameManager.Client.gold);
    }
}
