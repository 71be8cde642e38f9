/*
 * Checks that a double click on the buy button of the pause screen's ammunition shop takes the
 * price once: both presses are queued on the pointer input before a frame runs, and the gold left
 * is compared with the price.
 */
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Tests.Menus;

public sealed class PauseShopDoubleClickTests
{
    [Fact]
    public void TheMissionsShopPaysOnceForADoubleClickToo()
    {
        using var bed = new StrikeBed();
        bed.Run.Click("Pause");
        bed.Seconds(0.6);
        bed.Run.Click("Button %buy_ammo%");
        bed.Seconds(0.6);
        var shop = bed.World.FindAll<ZOQ_WidgetPauseAmmo>().First();
        shop.sldAntiMissile!.Value = 0.1f;
        shop.sldAntiMissile_Changed();
        var c = ZOQ_GameManager.Client;
        // Three prices in hand make a second payment affordable, so paying twice would leave one
        // price instead of the expected two.
        c.gold = 3 * shop.TotalBuyGold;
        var button = shop.Object.GetComponentsInChildren<Button>().First(b => b.Object.Name == "Button %buy%");
        var at = button.ScreenRect.Center;
        for (int i = 0; i < 2; i++)
        {
            bed.Run.Host.Input.PushPointer(0, Platform.Input.PointerPhase.Down, at);
            bed.Run.Host.Input.PushPointer(0, Platform.Input.PointerPhase.Up, at);
        }
        bed.Frames(2);
        Assert.Equal(2 * shop.TotalBuyGold, c.gold);
    }
}
