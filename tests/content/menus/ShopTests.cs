/*
 * Tests the shop popup: gold packs, fighter packs, sale marks and what is stored of a purchase.
 * ShopBed starts the game at home and finds a pack's button by name inside the shop, failing when
 * that button takes no click. Each test opens the shop at a tab, buys or changes prices, and
 * compares the client with the values it held before. Prices are edited in the static
 * ZOQ_CommonDB.BuyGoldItems, and the open shop is given 1.1 seconds of game time to follow them.
 */
using System.Globalization;
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class ShopTests
{
    /// <summary>
    /// The tab name travels as the popup's data, and "Shop" names the screen that is returned.
    /// </summary>
    static ZOQ_WidgetBuyGold Open(ShopBed bed, string tab) => (ZOQ_WidgetBuyGold)bed.Run.OpenPopup(POPUP.Shop, tab, "Shop");

    static SceneObject Packs(ShopBed bed) => bed.Run.Screen("Shop")!.Object;

    /// <summary>
    /// Buys the seven packs one after another in the same open shop. The labels and the amounts
    /// added are listed separately, so a pack that pays something other than it shows is caught.
    /// </summary>
    [Fact]
    public void EachGoldPackAddsItsOwnAmountAndNoExperience()
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        var shop = Open(bed, "Gold");
        Assert.Equal(["1,500", "4,000", "10,000", "25,000", "75,000", "200,000", "500,000"], shop.lblBuyGoldAmount.Select(l => l!.Text));
        int[] added = [1500, 4000, 10000, 25000, 75000, 200000, 500000];
        int xp = c.xp;
        for (int i = 0; i < added.Length; i++)
        {
            // The last pack sits past the right edge until the bar is pressed toward it.
            if (i == added.Length - 1)
            {
                bed.PressAlong(shop.scrBottom!, 0.3f);
                bed.Run.Host.Step(2);
            }
            // Read again for each pack, so that the check covers this pack's amount and not the
            // running total.
            int gold = c.gold;
            // Button names count from 1 and the array from 0: the 1,500 pack at index 0 is "Buy
            // Gold 1".
            bed.ClickIn(Packs(bed), "Buy Gold " + (i + 1).ToString(CultureInfo.InvariantCulture));
            Assert.Equal(gold + added[i], c.gold);
        }
        Assert.Equal(xp, c.xp);
    }

    /// <summary>
    /// Buys the same pack a second time after it has been marked as sold out. Ammunition and
    /// experience add up again, while levels and unlocks stay at 1.
    /// </summary>
    [Fact]
    public void TakingFighterPackOneTwiceAddsItsContentsTwiceAndTheFightersStayOwned()
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        Open(bed, "Special");
        int gold = c.gold, xp = c.xp;
        // The two arrays belong together by position: one purchase gives row 1 600 rounds, row 6
        // 100 and so on, so row 1 must be up by 1,200 at the end.
        int[] rows = [1, 6, 11, 15, 16], rounds = [600, 100, 200, 75, 10];
        var ammo = rows.Select(r => c.missiles_data[r].Ammo).ToArray();
        bed.ClickIn(Packs(bed), "Buy Pack 11");
        bed.Run.Host.Run(1.1);
        var shop = (ZOQ_WidgetBuyGold)bed.Run.Screen("Shop")!;
        Assert.True(shop.icnSoldOutFighter[0]!.Object.ActiveSelf);
        // The sold-out picture does not block the button: ClickIn would throw here if it no longer
        // took input.
        bed.ClickIn(Packs(bed), "Buy Pack 11");

        Assert.Equal(rows.Select((r, i) => ammo[i] + 2 * rounds[i]), rows.Select(r => c.missiles_data[r].Ammo));
        // The gold is the sum over both purchases. The mask looks at bit 16 alone, so other bits
        // in pack_flags do not disturb the check.
        Assert.Equal((gold + 20000, xp + 2 * ZOQ_CommonDB.GoldToXP(153400), 16), (c.gold, c.xp, c.pack_flags & 16));
        Assert.Equal([1, 1, 1], new[] { 11, 12, 13 }.Select(f => c.fighters_data[f].Level));
        Assert.Equal([1, 1, 1], new[] { 1, 6, 11 }.Select(r => c.missiles_data[r].Unlocked));
        Assert.False(shop.icnSoldOutFighter[1]!.Object.ActiveSelf);

        // The third ammunition pack is not on offer yet: its button does nothing.
        Assert.False(Packs(bed).FindDeep("Buy Pack 10")!.GetComponent<Button>()!.Interactable);
    }

    /// <summary>
    /// A row is on sale when its initial price is above the current one. The percentage goes up to
    /// the next multiple of five: 71 against 100 is 29 percent off and shows 30, while 70 is
    /// exactly 30 and stays. Rows 0 and 6 raise the home banner; rows 7 and 12 show their mark
    /// without it.
    /// </summary>
    [Fact]
    public void ASaleShowsItsPercentInFivesTakenUpAndOnlyGoldPacksRaiseTheBanner()
    {
        using var bed = new ShopBed();
        var rows = ZOQ_CommonDB.BuyGoldItems;
        foreach (var r in rows) r.InitTomanAmount = r.TomanAmount;
        var shop = Open(bed, "Gold");
        var banner = Me!.SaleGUI!;
        foreach (var (row, price, before, bannerUp) in new[] { (0, 70, 100, true), (6, 71, 100, true), (7, 70, 100, false), (12, 71, 100, false) })
        {
            // Ends the sale of the previous round by making both prices equal; without this more
            // than one mark would be lit and the count below would fail.
            foreach (var r in rows) r.InitTomanAmount = r.TomanAmount;
            (rows[row].TomanAmount, rows[row].InitTomanAmount) = (price, before);
            bed.Run.Host.Run(1.1);
            Assert.Equal((bannerUp, true, "30"), (banner.ActiveSelf, shop.icnSale[row]!.Object.ActiveSelf, shop.lblSalePercent[row]!.Text));
            Assert.Equal(1, shop.icnSale.Count(s => s!.Object.ActiveSelf));
        }
        foreach (var r in rows) r.InitTomanAmount = r.TomanAmount;
        bed.Run.Host.Run(1.1);
        Assert.False(banner.ActiveSelf);
        // Ending a sale changed the initial price and not the current one, so the rows still show
        // the 70 and 71 set in the loop.
        Assert.Equal(["70 toman", "71 toman"], new[] { 7, 12 }.Select(r => shop.lblToman[r]!.Text));
    }

    [Fact]
    public void WhatWasBoughtIsThereAfterARestart()
    {
        var folder = Path.Combine(Path.GetTempPath(), "parvaz-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared outside the first bed's block, so that the values survive it and can be
            // compared with the second run.
            int gold, slot, ammo, flags;
            using (var bed = new ShopBed(folder))
            {
                var c = ShopBed.Client;
                Open(bed, "Special");
                bed.ClickIn(Packs(bed), "Buy Pack 11");
                bed.Run.Click("Close");
                bed.Settle();
                // The showcase of slot 2 begins at weapon 5, so card 1 is weapon 6, which pack 11
                // has just unlocked.
                var showcase = (ZOQ_WidgetMissilesShowcase)bed.Run.OpenShowcase(2);
                bed.ClickIn(showcase.ScrollItems[1]!.Object, "Equip");
                (gold, slot, ammo, flags) = (c.gold, c.missile_slot_2, c.missiles_data[6].Ammo, c.pack_flags);
            }
            // The first bed is disposed by now and the folder is read afresh. The client is
            // fetched again too, because the earlier reference belongs to the first run.
            using var again = new ShopBed(folder);
            var p = ShopBed.Client;
            // Setting slot against 6 proves that the equip took effect in the first run; the next
            // line proves that it was stored.
            Assert.Equal((gold, 6, ammo, flags, 1), (p.gold, slot, p.missiles_data[6].Ammo, p.pack_flags, p.fighters_data[12].Level));
            Assert.Equal(6, p.missile_slot_2);
        }
        finally
        {
            // The second bed is disposed on leaving the try block, before this runs. A folder that
            // cannot be deleted is left behind, so that it does not hide the test's own result.
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
