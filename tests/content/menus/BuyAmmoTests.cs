/*
 * Drives the ammunition popup through a shop test bed and checks the packs, prices, titles and
 * pictures it shows and the purchases it makes. The tests reach it from a weapon's card in the
 * missile showcase or open it directly by row number, then move its slider and press its buttons.
 * Shown figures are compared with rows of ZOQ_CommonDB.Missiles, and the outcome of a purchase
 * with the gold, ammunition and XP in ShopBed.Client, which the tests also write to directly. A
 * click that opens or closes the popup is followed by Settle before the result is read.
 */
using System.Globalization;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Tests.Menus;

public sealed class BuyAmmoTests
{
    /// <summary>
    /// Row numbers that serve both ZOQ_CommonDB.Missiles and the client's missiles_data, so the two
    /// tables must keep the same order.
    /// </summary>
    const int Sidewinder = 5, Sparrow = 6;

    /// <summary>The showcase of the missile slot, and the ammunition popup opened from a weapon's card.</summary>
    static ZOQ_WidgetBuyAmmo OpenFromCard(ShopBed bed, int missileID)
    {
        var showcase = (ZOQ_WidgetMissilesShowcase)bed.Run.OpenShowcase(2);
        // The card is found by its missile, not its place in the list. "Buy Ammo" names both the
        // button on the card and the popup screen fetched below.
        bed.ClickIn(showcase.ScrollItems.First(c => c!.MissileID == missileID)!.Object, "Buy Ammo");
        bed.Settle();
        return (ZOQ_WidgetBuyAmmo)bed.Run.Screen("Buy Ammo")!;
    }

    static void Slide(Slider slider, float value)
    {
        // The value is set before the handler runs, so a handler that reads the slider and one
        // that uses its argument see the same position.
        slider.Value = value;
        slider.Changed?.Invoke(value);
    }

    /// <summary>
    /// Groups thousands with a comma whatever the machine's culture, so 2500 reads "2,500".
    /// </summary>
    static string N0(int n) => n.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The left end means one pack, not none, and the right end 40. At 0.5 the popup must hold 20
    /// packs, show 20 times MinAmmo as rounds and ask 20 times AmmoCost.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheSliderChoosesOnePackThenStepsOfTwoWithHalvesToTheEvenStep(string language)
    {
        using var bed = new ShopBed(language: language);
        var popup = OpenFromCard(bed, Sidewinder);
        var row = ZOQ_CommonDB.Missiles[Sidewinder];
        Assert.Equal(ZOQ_GameDic.trFormat("%missile_title%", language == "en" ? "Sidewinder" : row.Name), popup.lblTitle!.Text);
        foreach (var (value, packs) in new[] { (0f, 1), (0.02f, 2), (0.5f, 20), (1f, 40) })
        {
            Slide(popup.sldrMain!, value);
            Assert.Equal((packs, packs * row.AmmoCost, N0(packs * row.MinAmmo), N0(packs * row.AmmoCost)),
                (popup.AmmoPacksToAdd, popup.TotalBuyGold, popup.lblAmmo!.Text, popup.lblGoldAmount!.Text));
        }
        // A press on the track moves it as a drag would; a Persian slider runs from its right end.
        bed.PressAlong(popup.sldrMain!, language == "en" ? 0.75f : 0.25f);
        // Three quarters of 40 packs is 30; the range allows one step of two either way for where
        // the press lands.
        Assert.InRange(popup.AmmoPacksToAdd, 28, 32);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("fa")]
    public void TheHangarsFlaresAndSupportOpenWithTheirOwnPicturesAndTitles(string language)
    {
        using var bed = new ShopBed(language: language);
        // Rows 15 and 16 stand for flares and support, whose names come from the dictionary
        // instead of the missile table.
        string Named(int row) => row switch { 15 => ZOQ_GameDic.tr("%flares_name%"), 16 => ZOQ_GameDic.tr("%support_name%"), _ => ZOQ_CommonDB.Missiles[row].Name };
        foreach (var (row, picture, title, unit) in new[]
                 { (0, 0, "%ammo_title%", "%rounds%"), (5, 0, "%missile_title%", "%rounds%"), (15, 2, "%buy_title%", "%flares%"), (16, 1, "%ammo_title%", "%wingmen%") })
        {
            var popup = (ZOQ_WidgetBuyAmmo)bed.Run.OpenPopup(Game.Shell.Screens.ZOQ_GUIManager.POPUP.BuyAmmo, row.ToString(CultureInfo.InvariantCulture), "Buy Ammo");
            Assert.Equal([picture == 0, picture == 1, picture == 2],
                new[] { popup.icnMain!, popup.icnSupport!, popup.icnAntiMissile! }.Select(s => s.Object.ActiveSelf));
            if (row < 15) Assert.Equal(ZOQ_GameDic.trFormat(title, Named(row)), popup.lblTitle!.Text);
            // A word of the flight screen, as it reads on its own, stands whole in a title prepared as a whole
            // (Persian runs right to left, so a word prepared twice would come out backwards).
            else Assert.Contains(Named(row), popup.lblTitle!.Text);
            Assert.DoesNotContain("%", popup.lblTitle.Text);
            // The word under the count names what is counted.
            var words = popup.Object.GetComponentsInChildren<Label>().Where(l => l.Object.Name == "Unit" && l.Object.ActiveInHierarchy);
            // The expected list has one entry, so a second visible unit label fails here as surely
            // as a wrong word.
            Assert.Equal([ZOQ_GameLang.Find(ZOQ_GameDic.Lang!.StTexts, unit)!.Value], words.Select(l => l.Text));
            bed.Run.Click("Close");
            bed.Settle();
        }
    }

    /// <summary>
    /// The same popup object serves both openings. It is left at 40 Sidewinder packs, so anything
    /// carried over would show in the Sparrow's count, price or slider.
    /// </summary>
    [Fact]
    public void EachOpeningIsPricedAnewForItsWeaponFromASinglePack()
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        var popup = OpenFromCard(bed, Sidewinder);
        Slide(popup.sldrMain!, 1f);
        bed.Run.Click("Close");
        bed.Settle();
        // One gold short of a single pack, which is what must turn the price red below.
        c.gold = ZOQ_CommonDB.Missiles[Sparrow].AmmoCost - 1;
        c.missiles_data[Sparrow].Unlocked = 1;
        bed.Run.Host.Run(1.1);
        var showcase = (ZOQ_WidgetMissilesShowcase)bed.Run.Screen("Missiles")!;
        bed.ClickIn(showcase.ScrollItems[1]!.Object, "Buy Ammo");
        bed.Settle();
        Assert.Equal((Sparrow, 1, ZOQ_CommonDB.Missiles[Sparrow].AmmoCost), (popup.MissileID, (int)popup.AmmoPacksToAdd, popup.TotalBuyGold));
        Assert.Equal((0f, Palette.Red), (popup.sldrMain!.Value, popup.lblGoldAmount!.Color));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void PacksAreBoughtWithExactlyEnoughGoldAndRefusedWithOneTooLittle(int spare, bool bought)
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        var popup = OpenFromCard(bed, Sidewinder);
        Slide(popup.sldrMain!, 0.5f);
        int price = popup.TotalBuyGold, rounds = 20 * ZOQ_CommonDB.Missiles[Sidewinder].MinAmmo;
        // The gold can be set only now, because the price is known only once the slider has moved.
        c.gold = price + spare;
        int ammo = c.missiles_data[Sidewinder].Ammo, xp = c.xp;
        bed.Run.Click("Button %buy%");
        bed.Settle();
        // The popup closes whether the purchase goes through or is refused.
        Assert.False(popup.Object.ActiveSelf);
        if (bought)
        {
            Assert.Equal((0, ammo + rounds, xp + ZOQ_CommonDB.GoldToXP(price)), (c.gold, c.missiles_data[Sidewinder].Ammo, c.xp));
            var card = ((ZOQ_WidgetMissilesShowcase)bed.Run.Screen("Missiles")!).ScrollItems[0]!;
            Assert.Equal(N0(ammo + rounds), card.lblAmmo!.Text);
        }
        else
        {
            // Only the case with spare at -1 comes here, so untouched gold is price - 1.
            Assert.Equal((price - 1, ammo, xp), (c.gold, c.missiles_data[Sidewinder].Ammo, c.xp));
            Assert.Equal(ZOQ_GameDic.tr("%not_enogh_gold%"), bed.Toast);
        }
    }

    [Fact]
    public void ADoubleClickPaysOnceAndTheFreePacksComeOnceToo()
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        var popup = OpenFromCard(bed, Sidewinder);
        Slide(popup.sldrMain!, 0.02f);
        int price = popup.TotalBuyGold, ammo = c.missiles_data[Sidewinder].Ammo, rounds = 2 * ZOQ_CommonDB.Missiles[Sidewinder].MinAmmo;
        // Gold for three purchases, so a second payment would go through if it were tried and
        // leave one price instead of two.
        c.gold = 3 * price;
        bed.DoubleClick(ShopBed.ButtonIn(popup.Object, "Button %buy%"));
        bed.Settle();
        Assert.Equal((2 * price, ammo + rounds), (c.gold, c.missiles_data[Sidewinder].Ammo));

        var showcase = (ZOQ_WidgetMissilesShowcase)bed.Run.Screen("Missiles")!;
        bed.ClickIn(showcase.ScrollItems[0]!.Object, "Buy Ammo");
        bed.Settle();
        bed.DoubleClick(ShopBed.ButtonIn(popup.Object, "Watch Ad"));
        bed.Settle();
        // The ad gives one pack's rounds, MinAmmo, and takes no gold; a double click that counted
        // twice would add two.
        Assert.Equal((2 * price, ammo + rounds + ZOQ_CommonDB.Missiles[Sidewinder].MinAmmo), (c.gold, c.missiles_data[Sidewinder].Ammo));
    }
}
