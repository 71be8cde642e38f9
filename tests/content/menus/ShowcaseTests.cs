/*
 * Tests the weapon showcase, which shows five weapon cards for one of three slots, and the unlock
 * popup reached from a locked card. Tests set the client's score, unlock flags and slots or edit
 * rows of the static ZOQ_CommonDB.Missiles, then read the cards or click their buttons. Cards are
 * found by weapon through Card, and Marked tells whether one shows as equipped. When data changes
 * while the showcase is open, game time is run on before the cards are read.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Screens;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class ShowcaseTests
{
    static ZOQ_WidgetMissilesShowcase Open(ShopBed bed, int slot) => (ZOQ_WidgetMissilesShowcase)bed.Run.OpenShowcase(slot);

    static string N0(int n) => n.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Looks among the active cards by weapon number, not by position, and throws if the weapon is
    /// not shown.
    /// </summary>
    static ZOQ_GUIMissileShowCaseScrollItem Card(ZOQ_WidgetMissilesShowcase showcase, int missileID) =>
        showcase.ScrollItems.First(c => c!.Object.ActiveSelf && c.MissileID == missileID)!;

    /// <summary>
    /// Needs both halves of the change: the equipped sign is on and the Equip button is gone. A
    /// card that shows both does not count as marked.
    /// </summary>
    static bool Marked(ZOQ_GUIMissileShowCaseScrollItem card) => card.objEquipted!.ActiveSelf && !card.btnEquipt!.Object.ActiveSelf;

    /// <summary>
    /// Equips a weapon from slot 2's showcase, then shows that the mark follows the weapon and not
    /// the slot.
    /// </summary>
    [Fact]
    public void EquipPutsTheWeaponIntoTheShowcasesOwnSlotAndTheMarkMovesAtOnce()
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        // Unlocked by its flag, because Equip on a locked card leads to the unlock popup instead.
        c.missiles_data[7].Unlocked = 1;
        var (gun, salvo) = (c.missile_slot_1, c.missile_slot_3);
        var showcase = Open(bed, 2);
        Assert.Equal(Enumerable.Range(5, 5), showcase.ScrollItems.Select(s => s!.MissileID));
        Assert.True(Marked(Card(showcase, c.missile_slot_2)));

        bed.ClickIn(Card(showcase, 7).Object, "Equip");
        Assert.Equal((gun, 7, salvo), (c.missile_slot_1, c.missile_slot_2, c.missile_slot_3));
        // Read without running a frame in between. The cards are weapons 5 to 9, so weapon 7 is
        // the third.
        Assert.Equal([false, false, true, false, false], showcase.ScrollItems.Select(s => Marked(s!)));

        // The same weapon row may not be in two slots' ranges, but a card marks a weapon held in any slot.
        bed.Run.LeaveShowcase();
        // Weapon 10 is the first in slot 3's range but is put into slot 1, so the mark seen next
        // cannot come from slot 3's own content.
        c.missile_slot_1 = 10;
        showcase = Open(bed, 3);
        Assert.True(Marked(Card(showcase, 10)));
        Assert.Equal(10, c.missile_slot_1);
    }

    /// <summary>
    /// Covers the rule for the lock and what a locked card's buttons do.
    /// </summary>
    [Fact]
    public void AWeaponOpensWithGoldOrAtItsScoreAndALockedCardOffersTheUnlockInsteadOfItsButtons()
    {
        using var bed = new ShopBed();
        var c = ShopBed.Client;
        var hawk = ZOQ_CommonDB.Missiles[7];
        var showcase = Open(bed, 2);
        var card = Card(showcase, 7);
        // One point short without the flag is locked; one point short with the flag is open;
        // exactly the unlock score is open without the flag, so the limit itself counts as
        // reached.
        foreach (var (score, unlocked, locked) in new[] { (hawk.UnlockScore - 1, 0, true), (hawk.UnlockScore - 1, 1, false), (hawk.UnlockScore, 0, false) })
        {
            c.score = score;
            c.missiles_data[7].Unlocked = unlocked;
            bed.Run.Host.Run(1.1);
            Assert.Equal(locked, card.icnLock!.Object.ActiveSelf);
        }

        c.score = 0;
        c.missiles_data[7].Unlocked = 0;
        bed.Run.Host.Run(1.1);
        int slot = c.missile_slot_2;
        // With the card locked again, Equip must not change the slot and Buy Ammo must not open
        // its popup, though both buttons still take the click.
        bed.ClickIn(card.Object, "Equip");
        bed.ClickIn(card.Object, "Buy Ammo");
        bed.Settle();
        Assert.Equal(slot, c.missile_slot_2);
        Assert.False(bed.Run.Screen("Buy Ammo")!.Object.ActiveSelf);
        // What the unlock popup is given: kind, price, weapon and the league the score reaches, with no '#' in the text;
        // the trophies are grouped in thousands, as every other figure of the game.
        Assert.Equal($"Missile#{hawk.UnlockPrice}#7#Unlocks at {N0(hawk.UnlockScore)} trophies, in the Gold league", card.UnlockData());
    }

    [Fact]
    public void InPersianTheUnlockPopupNamesTheLeagueTheRightWayRound()
    {
        using var run = GameRun.Create("fa").ToHome();
        ZOQ_GameManager.Client.score = 0;
        var showcase = (ZOQ_WidgetMissilesShowcase)run.OpenShowcase(2);
        var card = Card(showcase, 7);
        run.Host.ClickAt(ShopBed.ButtonIn(card.Object, "Equip").ScreenRect.Center);
        run.Host.Run(0.6);
        var popup = run.Host.World.FindAll<ZOQ_WidgetUnlockSooner>().Single();
        Assert.True(popup.Object.ActiveSelf);
        var hawk = ZOQ_CommonDB.Missiles[7];
        // The league is worked out from the score the weapon needs, not from the player's own,
        // which is 0 here.
        var league = ZOQ_CommonDB.Leagues[ZOQ_CommonDB.TrophyToLeague(hawk.UnlockScore)];
        // The sentence is prepared once, whole: the league's name shows as it does on its own, joined and in order.
        Assert.Contains(" " + league.Name + " ", popup.lblMain!.Text);
        Assert.Contains(N0(hawk.UnlockScore), popup.lblMain.Text);
        Assert.True(popup.lblMain.RightToLeft);
    }

    /// <summary>
    /// Sets values whose display is easy to get wrong. Tracking of 0.99 shows as "-" and 1 as "1";
    /// a reload of 0.5 seconds shows as 60 / 0.5 = 120 a minute; damage of 1234.4 loses its
    /// fraction and is grouped as 1,234.
    /// </summary>
    [Fact]
    public void TheFiguresOfACardReadAsAPilotWouldWantThem()
    {
        using var bed = new ShopBed();
        // The rows are changed before the showcase is opened, so the cards are filled from the new
        // figures.
        var rows = ZOQ_CommonDB.Missiles;
        (rows[5].Tracking, rows[6].Tracking, rows[7].ReloadDur) = (0.99f, 1f, 0.5f);
        rows[8].Damage = 1234.4f;
        var showcase = Open(bed, 2);
        Assert.Equal(("-", "1", "120", "1,234"),
            (Card(showcase, 5).lblTracking!.Text, Card(showcase, 6).lblTracking!.Text, Card(showcase, 7).lblRate!.Text, Card(showcase, 8).lblDamage!.Text));
        // Picture names count from 1, so weapon 5 uses "Missile 6".
        Assert.Equal(("Sidewinder", "Missile 6"), (Card(showcase, 5).lblName!.Text, Card(showcase, 5).icnMain!.SpriteName));
    }

    /// <summary>
    /// Weapons are dealt out in fives: slot 1 has 0 to 4, slot 2 has 5 to 9 and slot 3 has 10 to
    /// 14. Each round must end at home before the next showcase opens.
    /// </summary>
    [Fact]
    public void EachSlotShowsItsFiveWeaponsAndBackLeadsHome()
    {
        using var bed = new ShopBed();
        for (int slot = 1; slot <= 3; slot++)
        {
            var showcase = Open(bed, slot);
            Assert.Equal(Enumerable.Range((slot - 1) * 5, 5), showcase.ScrollItems.Select(s => s!.MissileID));
            Assert.All(showcase.ScrollItems, s => Assert.Equal(slot, s!.SlotNo));
            bed.Run.Click("Back");
            bed.Settle();
            Assert.Equal(SECTION.Home, CurrentSection!.Section);
        }
    }
}
