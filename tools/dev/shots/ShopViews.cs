using Parvaz.Dev.Host;
using Parvaz.Game.Shell.App;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Shots;

/// <summary>The weapons showcase of each slot, the shop on its gold and on its special offers, and the ammunition popup.</summary>
public static class ShopViews
{
    public static readonly IReadOnlyList<Views.View> All =
    [
        new("showcase-gun", run => Showcase(run, 1)),
        new("showcase-missile", run => Showcase(run, 2)),
        new("showcase-salvo", run => Showcase(run, 3)),
        new("shop-gold", run => Shop(run, "Gold")),
        new("shop-special", run => Shop(run, "Special")),
        new("buy-ammo", run =>
        {
            run.ToHome();
            run.OpenShowcase(2);
            run.OpenPopup(POPUP.BuyAmmo, "6", "Buy Ammo");
        }),
        new("buy-flares", run =>
        {
            run.ToHome();
            run.OpenPopup(POPUP.BuyAmmo, "15", "Buy Ammo");
        }),
        new("buy-support", run =>
        {
            run.ToHome();
            run.OpenPopup(POPUP.BuyAmmo, "16", "Buy Ammo");
        }),
    ];

    // A pilot part way up: some weapons open by score, one bought early, a pack taken.
    static void Showcase(GameRun run, int slot)
    {
        run.ToHome();
        var c = ZOQ_GameManager.Client;
        c.score = 4500;
        c.missiles_data[3].Unlocked = 1;
        run.OpenShowcase(slot);
    }

    static void Shop(GameRun run, string tab)
    {
        run.ToHome();
        ZOQ_GameManager.Client.pack_flags |= 16;
        run.OpenPopup(POPUP.Shop, tab, "Shop");
        run.Host.Run(0.3);
    }
}
