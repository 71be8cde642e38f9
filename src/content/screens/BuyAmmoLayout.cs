using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The ammunition popup: the weapon's picture beside the rounds the packs bring, the slider of packs, the price
/// against the gold held, and the two ways to take them.
/// </summary>
public static class BuyAmmoLayout
{
    public static ZOQ_WidgetBuyAmmo Build(out SceneObject obj)
    {
        bool rtl = Kit.RightToLeft;
        var popup = new ZOQ_WidgetBuyAmmo { EnoughColor = Palette.Amber, NotEnoughColor = Palette.Red };
        var stage = Kit.Sprite("panel row", "Stage", SpriteMode.Sliced).Top(128f, 0f, 8f);
        var weapon = Picture("Missile 1", "Weapon", "%rounds%");
        var support = Picture("Missile 17", "Support", "%wingmen%");
        var flares = Picture("Missile 16", "Flares", "%flares%");
        var rounds = Kit.Text("0", 44f, Palette.Cyan, bold: true, TextAlign.Center, "Rounds")
            .At(rtl ? 0f : 1f, 0.5f, 240f, 56f, rtl ? 160f : -160f, -12f);
        rounds.GetComponent<Label>()!.RightToLeft = false;
        stage.Add(weapon, support, flares, rounds);

        var slider = Kit.Slider(0f, _ => popup.SliderChanged(), 448f).At(0.5f, 0f, 448f, 40f, 0f, 176f);
        // The slider's ends, as it runs: from the right in a right-to-left language.
        var fewest = Kit.Text("1", 18f, Palette.Muted, bold: true, TextAlign.Center, "Fewest").At(0.5f, 0f, 40f, 24f, rtl ? 256f : -256f, 176f);
        var most = Kit.Text("40", 18f, Palette.Muted, bold: true, TextAlign.Center, "Most").At(0.5f, 0f, 40f, 24f, rtl ? -256f : 256f, 176f);
        var packs = Kit.Text("%packs_hint%", 16f, Palette.Muted, align: TextAlign.Center, name: "Packs Hint").At(0.5f, 0f, 448f, 22f, 0f, 208f);

        var priceCaption = Kit.Text("%total_price%", 16f, Palette.Muted, bold: true, TextAlign.Center, "Price Caption")
            .At(rtl ? 1f : 0f, 1f, 168f, 22f, rtl ? -84f : 84f, -86f);
        var price = Kit.Amount("icon gold", "0", 168f, "Price").At(rtl ? 1f : 0f, 1f, 168f, 44f, rtl ? -84f : 84f, -48f);
        var buy = Kit.MainButton("%buy%", popup.btnBuyAmmo_Clicked, 168f, icon: "icon cart")
            .At(rtl ? 0f : 1f, 1f, 168f, 56f, rtl ? 84f : -84f, -48f);
        var free = Kit.Button("%watch_ad%", popup.btnWatchAd_Clicked, ButtonStyle.Outline, 192f, icon: "icon gift").Named("Watch Ad")
            .At(rtl ? 0f : 1f, 1f, 192f, 56f, rtl ? 280f : -280f, -48f);
        foreach (var l in free.GetComponentsInChildren<Label>()) l.FontSize = 20f;

        var panel = Kit.Popup("Ammo Popup", "%buy_ammo%", () => ZOQ_GUIManager.Me?.GoBack(), 640f, 456f,
            stage, slider, fewest, most, packs, priceCaption, price, buy, free);
        popup.icnMain = weapon.GetComponent<Sprite>();
        popup.icnSupport = support.GetComponent<Sprite>();
        popup.icnAntiMissile = flares.GetComponent<Sprite>();
        popup.lblTitle = panel.FindDeep("Title")!.GetComponent<Label>();
        popup.lblAmmo = rounds.GetComponent<Label>();
        popup.lblGoldAmount = price.Find("Value")!.GetComponent<Label>();
        popup.lblWatchAd = free.GetComponentInChildren<Label>();
        popup.sldrMain = slider.GetComponent<Slider>();
        obj = Kit.Group("Buy Ammo", panel.Fill());
        obj.AddComponent(popup);
        return popup;
    }

    /// <summary>
    /// What is bought, at the stage's reading start, and under the count across the stage the word for its units; the
    /// word is the picture's own, so that it comes and goes with it.
    /// </summary>
    static SceneObject Picture(string sprite, string name, string unit)
    {
        bool rtl = Kit.RightToLeft;
        // From the picture's middle to the count's: the stage is 576 wide, the picture 136 in from one end, the count 160 from the other.
        const float across = 576f - 136f - 160f;
        var caption = Kit.Text(unit, 18f, Palette.Muted, bold: true, TextAlign.Center, "Unit").At(0.5f, 0.5f, 240f, 24f, rtl ? -across : across, 30f);
        return Kit.Sprite(sprite, name).At(rtl ? 1f : 0f, 0.5f, 224f, 112f, rtl ? -136f : 136f, 0f).Add(caption);
    }
}
