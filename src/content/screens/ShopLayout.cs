using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The shop: a wide panel with a row of thirteen packs that slides sideways, the seven gold packs first and the
/// special offers after them, two tabs that bring either into view, and the sale banner over its top edge.
/// </summary>
public static class ShopLayout
{
    const float PanelWidth = 1216f, PanelHeight = 656f;
    const float ViewWidth = PanelWidth - 64f, CardHeight = 440f, Gap = 12f, GroupGap = 40f;

    /// <summary>The gold pack pictures, smallest to largest, by table row.</summary>
    static readonly string[] GoldArt = ["pack gold 1", "pack gold 2", "pack gold 3", "pack gold 4", "pack gold 5", "pack gold 6", "pack gold 7"];

    public static ZOQ_WidgetBuyGold Build(out SceneObject obj, out SceneObject saleBanner)
    {
        bool rtl = Kit.RightToLeft;
        var shop = new ZOQ_WidgetBuyGold { EnoughColor = Palette.Amber, NotEnoughColor = Palette.Red };
        var scroll = Kit.SideScroll("Packs", out var content, out var view, out var bar);
        Action[] gold =
        [
            shop.btnBuyGoldSmall_Clicked, shop.btnBuyGoldMedium_Clicked, shop.btnBuyGoldLarge_Clicked, shop.btnBuyGoldExLarge_Clicked,
            shop.btnBuyGoldHuge_Clicked, shop.btnBuyGoldExHuge_Clicked, shop.btnBuyGoldUnblv_Clicked,
        ];
        var cards = new List<(SceneObject Card, float Width)>();
        for (int i = 0; i < gold.Length; i++) cards.Add((PackCards.Gold(shop, i, GoldArt[i], gold[i]), PackCards.GoldWidth));
        cards.Add((PackCards.Special(shop, 7, "%pack_missiles%", "pack ammo", ZOQ_WidgetBuyGold.AmmoPack1, shop.btnBuyAmmo1_Clicked), PackCards.SpecialWidth));
        cards.Add((PackCards.Special(shop, 8, "%pack_heavy%", "pack ammo heavy", ZOQ_WidgetBuyGold.AmmoPack2, shop.btnBuyAmmo2_Clicked), PackCards.SpecialWidth));
        cards.Add((PackCards.Special(shop, 9, "%pack_guns%", "pack ammo guns", null, null), PackCards.SpecialWidth));
        cards.Add((PackCards.Special(shop, 10, "%pack_squadron%", "pack fighters", ZOQ_WidgetBuyGold.FighterPack1, shop.btnBuyFighter1_Clicked), PackCards.SpecialWidth));
        cards.Add((PackCards.Special(shop, 11, "%pack_wing%", "pack fighters", ZOQ_WidgetBuyGold.FighterPack2, shop.btnBuyFighter2_Clicked), PackCards.SpecialWidth));
        cards.Add((PackCards.Special(shop, 12, "%pack_ace%", "pack fighters", ZOQ_WidgetBuyGold.FighterPack3, shop.btnBuyFighter3_Clicked), PackCards.SpecialWidth));

        // Cards in reading order; the special offers start after a wider gap.
        float x = 0f, specialStart = 0f;
        var places = new float[cards.Count];
        for (int i = 0; i < cards.Count; i++)
        {
            if (i == ZOQ_WidgetBuyGold.GoldRows) { x += GroupGap - Gap; specialStart = x; }
            places[i] = x;
            x += cards[i].Width + Gap;
        }
        float total = x - Gap, range = total - ViewWidth;
        for (int i = 0; i < cards.Count; i++)
        {
            float left = rtl ? total - places[i] - cards[i].Width : places[i];
            var w = cards[i].Card.GetComponent<Widget>()!;
            w.SetRect(left, 0f, cards[i].Width, CardHeight);
            content.Add(cards[i].Card);
        }
        float special = Math.Clamp((specialStart - Gap) / range, 0f, 1f);
        shop.GoldScrollPos = rtl ? 1f : 0f;
        shop.SpecialSuggest = rtl ? 1f - special : special;
        shop.scrBottom = bar.GetComponent<ScrollBar>();

        var tabs = Kit.Row(16f,
            Tab("%buy_gold%", "icon gold", () => shop.SetData("Gold"), "Tab Gold"),
            Tab("%special_offer%", "icon gift", () => shop.SetData("Special"), "Tab Special"))
            .At(0.5f, 0f, 448f, 48f, 0f, 104f);
        scroll.At(0.5f, 0f, ViewWidth, CardHeight, 0f, 148f + CardHeight * 0.5f);
        bar.At(0.5f, 1f, 560f, Kit.ScrollBarHeight, 0f, -22f);
        saleBanner = SaleBanner(out shop.lblSaleFinishTime);
        var panel = Kit.Popup("Shop Popup", "%shop%", () => ZOQ_GUIManager.Me?.GoBack(), PanelWidth, PanelHeight);
        var frame = panel.FindDeep("Panel")!;
        frame.Add(tabs, scroll, bar, saleBanner);
        // The panel's body is not used: the cards run to the panel's inner edges.
        frame.Find("Body")!.SetActive(false);
        obj = Kit.Group("Shop", panel.Fill());
        obj.AddComponent(shop);
        return shop;
    }

    /// <summary>A tab that brings one group of packs into view; its picture keeps its own colours.</summary>
    static SceneObject Tab(string caption, string icon, Action show, string name)
    {
        var tab = Kit.Button(caption, show, ButtonStyle.Outline, 216f, icon: icon).Named(name);
        tab.FindDeep(icon)!.GetComponent<Sprite>()!.Color = icon == "icon gold" ? Vector4.One : Palette.Amber;
        return tab;
    }

    /// <summary>The ribbon that says a gold pack is on sale, with the time the sale has left.</summary>
    static SceneObject SaleBanner(out Label? finish)
    {
        bool rtl = Kit.RightToLeft;
        var ribbon = Kit.Sprite("tag sale", "Sale Banner", SpriteMode.Sliced).At(rtl ? 1f : 0f, 0f, 248f, 44f, rtl ? -164f : 164f, 28f);
        var sprite = ribbon.GetComponent<Sprite>()!;
        if (rtl) sprite.FlipX = true;
        var text = Kit.Text("%gold_sale%", 20f, Palette.Text, bold: true, TextAlign.Center, "Caption").Fill();
        var w = text.GetComponent<Widget>()!;
        if (rtl) w.Left.Offset += 12f; else w.Right.Offset -= 12f;
        var time = Kit.Text("", 16f, Palette.Text, align: TextAlign.Center, name: "Time Left").At(0.5f, 1f, 240f, 20f, 0f, 14f);
        finish = time.GetComponent<Label>();
        return ribbon.Add(text, time).Hidden();
    }
}
