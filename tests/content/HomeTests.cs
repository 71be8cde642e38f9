/*
 * Plays the home screen and top bar through real clicks in a running game: browsing, buying,
 * ammunition colours, energy refills, unlocks, navigation and saved progress. Tests set the state
 * through GameRun.AtHome or write to Client, click buttons by object name, run frames so that
 * screens can react, then read the widgets and Client. The managers are static, so each run is
 * disposed of before another begins. Several purchases use a double click to show that gold is
 * taken only once.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

public sealed class HomeTests
{
    /// <summary>
    /// One button serves both purposes: it buys a fighter not yet owned and starts with an owned
    /// one.
    /// </summary>
    const string StartOrBuy = "Button %start_mission%";

    /// <summary>
    /// Read through the static manager on each use, so after a second game starts it gives that
    /// game's widget.
    /// </summary>
    static ZOQ_WidgetHome Home => Me!.WidgetHome!;

    static Game.Shell.Profile.ZOQ_GameClient Client => ZOQ_GameManager.Client;

    [Fact]
    public void TheBrowserWrapsAtBothEndsAndShowsTheBrowsedFighter()
    {
        using var run = GameRun.AtHome();
        int last = ZOQ_CommonDB.Fighters.Length - 1;
        Assert.Equal(0, Home.CurrentFighterID);
        run.Click("Button Prev Fighter");
        Assert.Equal(last, Home.CurrentFighterID);
        Assert.Equal(ZOQ_CommonDB.Fighters[last].Name, Home.lblFighterName!.Text);
        Assert.Equal("icon select plane on", Home.iconPlaneSelectors[last].SpriteName);
        // Exactly one selector is lit, so the previous one must have been switched off.
        Assert.Equal(1, Home.iconPlaneSelectors.Count(d => d.SpriteName == "icon select plane on"));
        // The last fighter is the fastest: its speed bar stands above the first's, and neither is pinned full.
        float fastest = Home.prgSpeed!.Value;
        run.Click("Button Next Fighter");
        // The first fighter's bar must be at least 0.1 lower than the fastest, yet not empty.
        Assert.InRange(Home.prgSpeed.Value, 0.1f, fastest - 0.1f);
        Assert.True(fastest < 1f);
        run.Click("Button Next Fighter");
        Assert.Equal(1, Home.CurrentFighterID);
        // A fighter not owned shows its price in place of the start caption.
        Assert.False(Home.lblStartMission!.Object.ActiveSelf);
        // Grouped digits in the invariant culture, so 8000 reads "8,000" whatever the machine's
        // locale.
        Assert.Equal(ZOQ_CommonDB.Fighters[1].UpgradeCost.ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            Home.lblFighterPrice!.Text);
    }

    [Fact]
    public void ComingBackHomeShowsTheSelectedFighterUnlessAnotherWasBrowsed()
    {
        using var run = GameRun.AtHome();
        // Set behind the screen's back while it shows fighter 0; the trip to the missiles screen
        // and back makes it catch up.
        Client.fighter_id = 4;
        run.Click("Button Slot 1");
        run.Host.Run(1);
        run.Host.Tap(Platform.Input.Key.Escape);
        run.Host.Run(1);
        Assert.Equal((SECTION.Home, 4), (GameRun.Section!.Value, Home.CurrentFighterID));
        // Browsing moves from 4 to 5 without changing fighter_id, so the return must keep the
        // browsed fighter, not the selected one.
        run.Click("Button Next Fighter");
        run.Click("Button Slot 2");
        run.Host.Run(1);
        run.Host.Tap(Platform.Input.Key.Escape);
        run.Host.Run(1);
        Assert.Equal(5, Home.CurrentFighterID);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(0, 0)]
    public void ASlotCountIsPlentyAboveFivePacksLowBelowAndRedAtNone(int packs, int extra)
    {
        using var run = GameRun.AtHome();
        int w = Client.missile_slot_2;
        // A pack is MinAmmo rounds. If that were 10, five packs would be 50 and count as low,
        // while 51 would be plenty.
        int count = packs * ZOQ_CommonDB.Missiles[w].MinAmmo + extra;
        Client.missiles_data[w].Ammo = count;
        // The count was written straight to the client, so the screen has to be refreshed to show
        // it.
        run.Refresh();
        // None is tested first, as zero would otherwise pass for low.
        var expected = count == 0 ? Home.colNoAmmo : extra > 0 ? Home.colAmmo : Home.colLowAmmo;
        Assert.Equal(expected, Home.Slot2!.lblAmount!.Color);
        Assert.Equal(count.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), Home.Slot2.lblAmount.Text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void AFighterIsBoughtWithExactlyEnoughGoldAndOnlyOnceForADoubleClick(int spare, bool bought)
    {
        const int cost = 8000;
        using var run = GameRun.AtHome(gold: cost + spare);
        // Ties the constant to the game data: if the price changes, this line fails rather than
        // the sums below.
        Assert.Equal(cost, ZOQ_CommonDB.Fighters[1].UpgradeCost);
        run.Click("Button Next Fighter");
        Assert.Equal(bought ? Home.colEnoughGold : Home.colNotEnoughGold, Home.lblFighterPrice!.Color);
        // With enough gold the first click buys and the second, finding the fighter owned, starts.
        // That gives level 1 rather than 2, and the map as the section.
        run.DoubleClick(StartOrBuy);
        Assert.Equal(bought ? 1 : 0, Client.fighters_data[1].Level);
        // One gold short, 7999, nothing is taken.
        Assert.Equal(bought ? 0 : cost - 1, Client.gold);
        if (!bought) Assert.Equal(GameRun.Text("%not_enogh_gold%"), run.Toast);
        // Buying selects nothing: the pilot still flies the first fighter until one sets off with the new one.
        Assert.Equal(bought ? SECTION.SelectMissionEndless : SECTION.Home, GameRun.Section);
        Assert.Equal(bought ? 1 : 0, Client.fighter_id);
    }

    [Fact]
    public void AnOwnedFighterWithAnEmptyTankOffersTheRefillAndIsNotEquipped()
    {
        using var run = GameRun.AtHome(energy: 0);
        // Level 1 makes the fighter owned, so the button starts instead of buying.
        Client.fighters_data[2].Level = 1;
        run.Click("Button Next Fighter");
        run.Click("Button Next Fighter");
        run.Click(StartOrBuy);
        run.Host.Run(0.5);
        Assert.Equal([POPUP.FillEnergy], run.OpenPopups);
        // The empty tank stops the start before the fighter is equipped, so the first one stays
        // selected.
        Assert.Equal(0, Client.fighter_id);
        Assert.Equal(SECTION.Home, GameRun.Section);
    }

    [Fact]
    public void StartEquipsTheBrowsedFighterAndGoesToTheEndlessMap()
    {
        using var run = GameRun.AtHome();
        Client.fighters_data[3].Level = 2;
        // Looked up before the click, so the check at the end is on the same screen object.
        var map = GameRun.ScreenOf(SECTION.SelectMissionEndless);
        for (int i = 0; i < 3; i++) run.Click("Button Next Fighter");
        run.Click(StartOrBuy);
        Assert.Equal(SECTION.SelectMissionEndless, GameRun.Section);
        Assert.Equal(3, Client.fighter_id);
        // Energy is spent only when a mission starts from the map.
        Assert.Equal(8, ZOQ_CommonDB.EnergyCurrentAmount());
        run.Host.Run(1);
        Assert.True(map.Object.ActiveSelf);
    }

    /// <summary>
    /// The rows use the cost constant itself, so they stay on the boundary if the price changes.
    /// </summary>
    [Theory]
    [InlineData(ZOQ_CommonDB.FillEnergyCost, true)]
    [InlineData(ZOQ_CommonDB.FillEnergyCost - 1, false)]
    public void TheRefillPaysWithExactlyEnoughGoldAndOnceForADoubleClick(int gold, bool filled)
    {
        using var run = GameRun.AtHome(gold: gold, energy: 0);
        // The tag may hold sums from earlier tests, so only its increase is compared.
        int tagBefore = ZOQ_VelkorAnalytics.GetTag<int>("FillEnergy", 0);
        run.Click("Button Energy");
        run.Host.Run(0.5);
        Assert.Equal([POPUP.FillEnergy], run.OpenPopups);
        // A second payment would either drive the gold below zero or raise the not-enough message;
        // neither may happen.
        run.DoubleClick("Button Charge All");
        run.Host.Run(0.5);
        Assert.Empty(run.OpenPopups);
        Assert.Equal(filled ? 0 : gold, Client.gold);
        Assert.Equal(filled ? 8 : 0, ZOQ_CommonDB.EnergyCurrentAmount());
        // The tag grows by the gold spent, and by nothing when the refill is refused.
        Assert.Equal(tagBefore + (filled ? gold : 0), ZOQ_VelkorAnalytics.GetTag<int>("FillEnergy", 0));
        Assert.Equal(filled ? null : GameRun.Text("%not_enogh_gold%"), run.Toast);
    }

    [Fact]
    public void ATankThatFillsWhileTheRefillIsOpenIsNotPaidFor()
    {
        using var run = GameRun.AtHome(gold: 600, energy: 7);
        // The eighth unit is two seconds away when the popup opens.
        GameRun.SetEnergy(7, ZOQ_CommonDB.EnergyRecharge - 2);
        int tagBefore = ZOQ_VelkorAnalytics.GetTag<int>("FillEnergy", 0);
        run.Click("Button Energy");
        // Waits for the eighth unit to arrive by itself while the popup stays open.
        Assert.True(run.Host.RunUntil(() => ZOQ_CommonDB.EnergyCurrentAmount() == 8, 5));
        Assert.Equal([POPUP.FillEnergy], run.OpenPopups);
        run.Click("Button Charge All");
        run.Host.Run(0.5);
        Assert.Empty(run.OpenPopups);
        // Neither charged, recorded nor refused with a message: the click merely closes the popup.
        // The cast gives the null a type, which the tuple needs.
        Assert.Equal((600, tagBefore, (string?)null), (Client.gold, ZOQ_VelkorAnalytics.GetTag<int>("FillEnergy", 0), run.Toast));
    }

    [Fact]
    public void TheFreeRefillFillsTheTankWhateverTheGold()
    {
        using var run = GameRun.AtHome(gold: 0, energy: 1);
        run.Click("Button Energy");
        run.Host.Run(0.5);
        run.Click("Button Free Refill");
        Assert.Equal((8, 0), (ZOQ_CommonDB.EnergyCurrentAmount(), Client.gold));
        // Lets the first popup finish closing, so the empty list below speaks for the second click
        // alone.
        run.Host.Run(0.6);
        // A full tank offers no refill.
        run.Click("Button Energy");
        run.Host.Run(0.5);
        Assert.Empty(run.OpenPopups);
    }

    /// <summary>
    /// The data reads kind, price, index and a text, split by "#". "Missile#6000#1" unlocks missile
    /// 1 for 6000, and "Mission" raises a mission's level instead. A kind that is neither, as in
    /// the "Medal" row, opens nothing and costs nothing.
    /// </summary>
    [Theory]
    [InlineData("Missile#6000#1#%league_needed%", 6000, 0, true)]
    [InlineData("Missile#6000#1#%league_needed%", 5999, 5999, false)]
    [InlineData("Mission#15000#1#x", 15000, 0, true)]
    [InlineData("Medal#10#1#x", 50, 50, false)]
    public void TheUnlockPopupOpensWhatItIsGivenWithExactlyEnoughGold(string data, int gold, int goldAfter, bool opened)
    {
        using var run = GameRun.AtHome(gold: gold);
        Me!.ShowPopupMessage(POPUP.UnlockSooner, data);
        run.Host.Run(0.5);
        run.DoubleClick("Button Unlock");
        run.Host.Run(0.5);
        Assert.Empty(run.OpenPopups);
        Assert.Equal(goldAfter, Client.gold);
        bool missile = data.StartsWith("Missile", StringComparison.Ordinal);
        Assert.Equal(opened && missile ? 1 : 0, Client.missiles_data[1].Unlocked);
        Assert.Equal(opened && !missile ? 1 : 0, Client.missions_data[1].Level);
        // Only the missile row that is one gold short brings a message; the "Medal" row closes
        // silently.
        Assert.Equal(gold < 6000 && missile ? GameRun.Text("%not_enogh_gold%") : null, run.Toast);
    }

    /// <summary>
    /// A unit takes 900 seconds: 100 in leaves 800, shown as 13:20, and 855 in leaves 45, shown as
    /// 00:45.
    /// </summary>
    [Theory]
    [InlineData(7, 100, "13:20")]
    [InlineData(7, 855, "00:45")]
    [InlineData(0, 0, "15:00")]
    public void TheTopBarTellsTheTimeToTheNextUnit(int units, int into, string shown)
    {
        using var run = GameRun.AtHome();
        var top = ZOQ_GUITop.Current!;
        // The clock counts whole seconds: start early in one, so that the next frame is still in it.
        Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.RunningSeconds() % 1 < 0.5, 2));
        GameRun.SetEnergy(units, into);
        // The bar's next refresh, at once, before the clock moves on.
        top.Timer = 0f;
        run.Host.Step();
        Assert.Equal(shown, top.lblEnergyRemainingTime!.Text);
        Assert.True(top.lblEnergyRemainingTime.Object.ActiveSelf);
        Assert.False(top.lblFull!.Object.ActiveSelf);
        // The bar shows whole units only: 7 gives 0.875 however far the next unit has come.
        Assert.Equal(units / 8f, top.prgEnergy!.FillAmount);
        GameRun.SetEnergy(8);
        // Long enough for the bar's own refresh, which is not forced this time.
        run.Host.Run(0.6);
        Assert.True(top.lblFull.Object.ActiveSelf);
        Assert.False(top.lblEnergyRemainingTime.Object.ActiveSelf);
    }

    [Fact]
    public void TheTankPlaysItsEffectOnEveryChangeButTheFirstAfterTheBarIsSwitchedOn()
    {
        using var run = GameRun.AtHome();
        var top = ZOQ_GUITop.Current!;
        // Arriving home brought the bar from empty to full without the effect.
        Assert.False(top.JustEnabled);
        Assert.False(top.EnergyEffect!.ActiveSelf);
        GameRun.SetEnergy(5);
        run.Host.Run(0.6);
        Assert.True(top.EnergyEffect.ActiveSelf);
        run.Host.Run(1.5);
        Assert.False(top.EnergyEffect.ActiveSelf);

        // Switching the bar off and on sets JustEnabled again, which swallows the effect of one
        // change.
        top.Object.SetActive(false);
        top.Object.SetActive(true);
        run.Host.Run(0.6);
        // A refresh that changes nothing leaves the bar waiting for its first change.
        Assert.True(top.JustEnabled);
        // This first change clears the flag without the effect; the one to 3 below then plays it.
        GameRun.SetEnergy(2);
        run.Host.Run(0.6);
        Assert.False(top.JustEnabled);
        Assert.False(top.EnergyEffect.ActiveSelf);
        GameRun.SetEnergy(3);
        run.Host.Run(0.6);
        Assert.True(top.EnergyEffect.ActiveSelf);
    }

    /// <summary>
    /// Each row gives the button's object name, the POPUP or SECTION name it leads to, and the
    /// widget data joined with "#".
    /// </summary>
    [Theory]
    [InlineData("Button Slot 1", "Missiles", "1#0#4")]
    [InlineData("Button Slot 2", "Missiles", "2#5#9")]
    [InlineData("Button Slot 3", "Missiles", "3#10#14")]
    [InlineData("Button Buy Flares", "BuyAmmo", "15")]
    [InlineData("Button Buy Support", "BuyAmmo", "16")]
    [InlineData("Button Special Prize", "WheelOfFortune", "")]
    [InlineData("Button Leaderboard", "Ranking", "")]
    [InlineData("Button Shop", "Shop", "Gold")]
    [InlineData("Button Gold Shop", "Shop", "Gold")]
    [InlineData("Button Operations", "Operations", "")]
    [InlineData("Button Story", "SelectMissionPvP", "")]
    [InlineData("Button Profile", "Profile", "")]
    [InlineData("Daily Reward Box", "DailyRewardPopup", "")]
    public void EachButtonOfHomeAndTheTopBarLeadsToItsScreen(string button, string screen, string data)
    {
        using var run = GameRun.AtHome();
        // The name is tried as a popup first and as a section only after that. A name in neither
        // enum throws, so a misspelt row can't pass.
        var target = Enum.TryParse<POPUP>(screen, out var popup) ? GameRun.ScreenOf(popup) : GameRun.ScreenOf(Enum.Parse<SECTION>(screen));
        run.Click(button);
        run.Host.Run(1);
        Assert.True(target.Object.ActiveSelf);
        Assert.Equal(data, string.Join("#", target.widgetData));
    }

    [Theory]
    [InlineData("Button Operations")]
    [InlineData("Button Story")]
    public void TheOperationsAndTheStoryMapNeedEnergyAsTheStartDoes(string button)
    {
        using var run = GameRun.AtHome(energy: 0);
        run.Click(button);
        run.Host.Run(0.5);
        Assert.Equal([POPUP.FillEnergy], run.OpenPopups);
        // The popup opens over home; the section must not change behind it.
        Assert.Equal(SECTION.Home, GameRun.Section);
    }

    [Fact]
    public void WhatWasBoughtAndRefilledIsThereAfterARestart()
    {
        // A fresh name for each run keeps saved data from an earlier run out of this one.
        string folder = Path.Combine(Path.GetTempPath(), "parvaz-home-" + Guid.NewGuid().ToString("N"));
        // Declared out here because it is compared after the first game has been disposed of.
        int energyTime;
        try
        {
            // A block rather than a using declaration: the first game must be closed before the
            // second opens the same folder.
            using (var run = GameRun.AtHome(gold: 9000, energy: 0, dataDir: folder))
            {
                run.Click("Button Next Fighter");
                // Buys, leaving 9000 - 8000 = 1000 gold. The refill has to come before the next
                // press of this button, since with an empty tank it would open the refill popup
                // instead of starting.
                run.Click(StartOrBuy);
                run.Click("Button Energy");
                run.Host.Run(0.5);
                run.Click("Button Free Refill");
                run.Click(StartOrBuy);
                Assert.Equal(SECTION.SelectMissionEndless, GameRun.Section);
                Assert.Equal(8, ZOQ_CommonDB.EnergyCurrentAmount());
                energyTime = Client.energy_time;
                // Confirms that the data was written before the game closes, so a failed save
                // shows here and not as a wrong value later.
                Assert.True(run.Prefs.Flush());
            }
            // Scoped to the try block, so this game is disposed of before the folder is deleted.
            using var again = GameRun.Create(dataDir: folder).ToHome();
            Assert.Equal((1000, 1, 1), (Client.gold, Client.fighters_data[1].Level, Client.fighter_id));
            // The saved time itself must come back unchanged, not just the number of units worked
            // out from it.
            Assert.Equal(energyTime, Client.energy_time);
            again.Host.Run(1);
            Assert.Equal(1, Home.CurrentFighterID);
            Assert.Equal("1,000", Me!.lblGold!.Text);
        }
        finally
        {
            // A folder that can't be deleted because of an I/O error is left behind, so that
            // clean-up doesn't hide the test's own result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
