/*
 * Builds the shop's cards and registers their changing parts with the shop. Gold and Special lay
 * out a card, then both end in Sale, which adds the price and the hidden sale ribbon. Labels and
 * sprites go into the shop's arrays at the card's zero-based row, so those arrays must already
 * exist with room for that row, and two cards must not share one. The figures built as "0" are
 * placeholders for the shop to write over. Positions are mirrored where Kit.RightToLeft is set.
 */
using System.Globalization;
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Shop;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The shop's pack cards: a gold pack, and a special offer with what it holds.</summary>
public static class PackCards
{
    public const float GoldWidth = 168f, SpecialWidth = 216f;
    const float Height = 440f;

    /// <summary>
    /// Row counts from zero while names and text keys count from one: row 0 gives "Gold Pack 1",
    /// "%pack_gold_1%" and "Buy Gold 1".
    /// </summary>
    public static SceneObject Gold(ZOQ_WidgetBuyGold shop, int row, string art, Action buy)
    {
        var card = Kit.Sprite("panel card", "Gold Pack " + (row + 1).ToString(CultureInfo.InvariantCulture), SpriteMode.Sliced);
        var picture = Kit.Sprite(art, "Picture").At(0.5f, 0f, 160f, 120f, 0f, 136f);
        var glow = Kit.Sprite("fx rays", "Rays", color: new Vector4(1f, 0.76f, 0.24f, 0.25f)).At(0.5f, 0f, 224f, 224f, 0f, 136f);
        var amount = Kit.Text("0", 30f, Palette.Amber, bold: true, TextAlign.Center, "Amount").At(0.5f, 0f, 160f, 40f, 0f, 264f);
        amount.GetComponent<Label>()!.RightToLeft = false;
        var caption = Kit.Text("%gold%", 18f, Palette.Muted, bold: true, TextAlign.Center, "Caption").At(0.5f, 0f, 160f, 24f, 0f, 294f);
        var name = Kit.Text("%pack_gold_" + (row + 1).ToString(CultureInfo.InvariantCulture) + "%", 18f, Palette.Text, bold: true, TextAlign.Center, "Name")
            .Top(32f, 8f, 16f);
        var button = Kit.MainButton("0", buy, 152f).Named("Buy Gold " + (row + 1).ToString(CultureInfo.InvariantCulture)).At(0.5f, 1f, 152f, 52f, 0f, -44f);
        shop.lblBuyGoldAmount[row] = amount.GetComponent<Label>();
        // The rays go in before the picture, which has the same centre, so that they shine from
        // behind it.
        card.Add(glow, name, picture, amount, caption, button);
        Sale(shop, row, card, button);
        return card;
    }

    /// <summary>A special offer; without a pack it cannot be bought yet and says so.</summary>
    public static SceneObject Special(ZOQ_WidgetBuyGold shop, int row, string title, string art, ZOQ_WidgetBuyGold.SpecialPack? pack, Action? buy)
    {
        var card = Kit.Sprite("panel card", "Special Pack " + (row + 1).ToString(CultureInfo.InvariantCulture), SpriteMode.Sliced);
        var name = Kit.Text(title, 20f, Palette.Text, bold: true, TextAlign.Center, "Name").Top(32f, 12f, 16f);
        var picture = Kit.Sprite(art, "Picture").At(0.5f, 0f, 184f, 110f, 0f, 110f);
        var button = Kit.MainButton("0", buy, 184f).Named("Buy Pack " + (row + 1).ToString(CultureInfo.InvariantCulture)).At(0.5f, 1f, 184f, 52f, 0f, -44f);
        card.Add(name, picture);
        // A real pack lists its contents; a null one gets a dimmed picture, a disabled button and
        // a note instead. Both go on to Sale, so the shop's price and sale slots for this row are
        // filled either way.
        if (pack != null) card.Add(Contents(pack));
        else
        {
            picture.GetComponent<Sprite>()!.Color = new Vector4(0.45f, 0.5f, 0.55f, 0.7f);
            button.GetComponent<Button>()!.Interactable = false;
            card.Add(Kit.Sprite("tag sold", "Unavailable", SpriteMode.Sliced).At(0.5f, 0f, 184f, 40f, 0f, 110f)
                    .Add(Kit.Text("%coming_soon%", 18f, Palette.Text, bold: true, TextAlign.Center).Fill()),
                Kit.Text("%coming_soon_text%", 16f, Palette.Muted, align: TextAlign.Center, name: "Note").At(0.5f, 0f, 184f, 64f, 0f, 224f));
            // The note can be found by name now that it is on the card; before the Add above, the
            // lookup would give null.
            card.FindDeep("Note")!.GetComponent<Label>()!.Wrap = true;
        }
        card.Add(button);
        // Fighter offers start at row 10 and have their own array for the sold-out tag: row 10
        // fills slot 0 and row 11 slot 1, while row 9 gives -1 and gets no tag.
        int fighter = row - 10;
        if (fighter >= 0)
        {
            var sold = Kit.Sprite("tag sold", "Sold Out", SpriteMode.Sliced).At(0.5f, 0f, 184f, 40f, 0f, 132f);
            sold.Add(Kit.Text("%sold_out%", 18f, Palette.Text, bold: true, TextAlign.Center).Fill());
            card.Add(sold.Hidden());
            shop.icnSoldOutFighter[fighter] = sold.GetComponent<Sprite>();
        }
        // Runs last so that the ribbon is drawn over the rest of the card.
        Sale(shop, row, card, button);
        return card;
    }

    /// <summary>What a pack holds, two to a line: weapons by their pictures, then fighters and gold.</summary>
    static SceneObject Contents(ZOQ_WidgetBuyGold.SpecialPack pack)
    {
        // The order of this list is the reading order on the card. Fighters and gold are left out
        // at zero, but experience is added regardless, so the list is never empty.
        var items = new List<(string Icon, int Amount)>();
        foreach (var (row, rounds) in pack.Ammo) items.Add(("Missile " + (row + 1).ToString(CultureInfo.InvariantCulture), rounds));
        if (pack.Fighters.Length > 0) items.Add(("icon fighter", pack.Fighters.Length));
        if (pack.Gold > 0) items.Add(("icon gold", pack.Gold));
        items.Add(("icon xp", Game.Shell.Data.ZOQ_CommonDB.GoldToXP(pack.XpOfGold)));
        bool rtl = Kit.RightToLeft;
        // Four lines of 30 make the box 120 high, room for eight items; a ninth would land below
        // it.
        var box = Kit.Group("Contents").Top(4 * 30f, 12f, 184f);
        for (int i = 0; i < items.Count; i++)
        {
            // Even items take the reading start: item 0 is in column 0, or in column 1 when
            // reading from the right.
            int column = rtl ? 1 - i % 2 : i % 2;
            var (icon, amount) = items[i];
            // Weapon pictures are told apart by the icon name given above and drawn twice as wide
            // as high; the other icons are square.
            bool weapon = icon.StartsWith("Missile", StringComparison.Ordinal);
            // The picture at the reading start of its cell, the count after it.
            var picture = Kit.Sprite(icon, "Item").At(rtl ? 1f : 0f, 0.5f, weapon ? 32f : 20f, weapon ? 16f : 20f, rtl ? -16f : 16f, 0f);
            var count = Kit.Text("+" + amount.ToString("N0", CultureInfo.InvariantCulture), 16f, icon == "icon gold" ? Palette.Amber : Palette.Text,
                bold: true, rtl ? TextAlign.Right : TextAlign.Left, "Count").At(rtl ? 1f : 0f, 0.5f, 62f, 24f, rtl ? -66f : 66f, 0f);
            count.GetComponent<Label>()!.RightToLeft = false;
            // The integer division puts two items on a line: item 3 has its centre at 15 + 1 * 30
            // = 45 down and, reading from the left, at 0.75 of the width.
            box.Add(Kit.Group("Item " + i.ToString(CultureInfo.InvariantCulture), picture, count)
                .At(column * 0.5f + 0.25f, 0f, 96f, 28f, 0f, 15f + i / 2 * 30f));
        }
        return box;
    }

    /// <summary>
    /// The price on the buy button; while on sale, a red ribbon with the percent off at the card's corner and the
    /// old price struck through above the button. The ribbon holds both, so that they show and hide together.
    /// </summary>
    static void Sale(ZOQ_WidgetBuyGold shop, int row, SceneObject card, SceneObject button)
    {
        bool rtl = Kit.RightToLeft;
        // The price is written as the shop fills in: long figures would otherwise reach the plate's stripes.
        button.CaptionClearOfStripes();
        // This is the button's own caption, so the price replaces the "0" it was built with.
        var price = button.GetComponentInChildren<Label>()!;
        price.FontSize = 18f;
        price.RightToLeft = rtl;
        shop.lblToman[row] = price;
        // Centred 40 in from the edge and 88 wide, the ribbon sticks out 4 past the card. It is
        // mirrored when it sits at the right corner.
        var ribbon = Kit.Sprite("tag sale", "Sale", SpriteMode.Sliced).At(rtl ? 0f : 1f, 0f, 88f, 36f, rtl ? 40f : -40f, 72f);
        if (!rtl) ribbon.GetComponent<Sprite>()!.FlipX = true;
        var percent = Kit.Text("0", 20f, Palette.Text, bold: true, TextAlign.Center, "Percent").Fill();
        var l = percent.GetComponent<Label>()!;
        l.RightToLeft = false;
        // The sign is a label of its own, so the shop can write the bare number. It stays 20 to
        // the right of the number's centre in both directions: 18 against -2 from the left, 6
        // against -14 from the right.
        var sign = Kit.Text("%", 16f, Palette.Text, bold: true, TextAlign.Center, "Sign").At(0.5f, 0.5f, 16f, 24f, (rtl ? -8f : 4f) + 14f, 1f);
        var w = percent.GetComponent<Widget>()!;
        float shift = (rtl ? -8f : 4f) - 6f;
        // Both edges move by the same amount, which shifts the number without changing its width.
        w.Left.Offset += shift; w.Right.Offset += shift;
        var before = Kit.Text("0", 16f, Palette.Muted, bold: true, TextAlign.Center, "Old Price");
        before.GetComponent<Label>()!.RightToLeft = rtl;
        var strike = Kit.Sprite("white", "Strike", color: Palette.Red).Band(2f);
        before.Add(strike);
        var bw = before.GetComponent<Widget>()!;
        // Though a child of the ribbon, the old price is placed against the card. It spans 80 to
        // 104 above the card's bottom, and the button's top is at 44 + 26 = 70, which leaves a gap
        // of 10.
        bw.AnchorTarget = card.GetComponent<Widget>();
        bw.Left = Anchor.Middle(-64f); bw.Right = Anchor.Middle(64f);
        bw.Top = Anchor.End(-104f); bw.Bottom = Anchor.End(-80f);
        ribbon.Add(percent, sign, before);
        card.Add(ribbon.Hidden());
        shop.icnSale[row] = ribbon.GetComponent<Sprite>();
        shop.lblSalePercent[row] = l;
        shop.lblPreSale[row] = before.GetComponent<Label>();
    }
}
