/*
 * Builds the weapons showcase and wires it to ZOQ_WidgetMissilesShowcase. Build sets up a header
 * with a hint and a bottom strip holding a sideways scroll, into which it puts one template card.
 * Card creates that template with its ZOQ_GUIMissileShowCaseScrollItem, using Stat for the figure
 * lines and Shrink for the buttons. The widget receives the template and ItemDistant, the signed
 * step from one card to the next, so the card's size, gap and starting place must agree with that
 * step.
 */
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Shop;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The weapons showcase over the hangar: the section's header under the top bar with a hint at its end, and the
/// slot's five weapon cards along the bottom, over a shade, clear of the fighter.
/// </summary>
public static class ShowcaseLayout
{
    const float CardWidth = 232f, CardHeight = 360f, CardGap = 16f;
    /// <summary>
    /// Holds the 360 of a card, the 40 kept beneath it for the scroll bar, and 16 to spare above.
    /// </summary>
    const float BottomHeight = 416f;

    public static ZOQ_WidgetMissilesShowcase Build(out SceneObject obj)
    {
        bool rtl = Kit.RightToLeft;
        // The step is 232 + 16 = 248, negative when reading right to left because the first card
        // then stands at the right end.
        var screen = new ZOQ_WidgetMissilesShowcase { ItemDistant = (int)((rtl ? -1f : 1f) * (CardWidth + CardGap)) };
        var header = Kit.SectionHeader("%weapons%", Hint(), 520f);

        var scroll = Kit.SideScroll("Weapons", out var content, out var view, out var bar);
        var card = Card(rtl, out var item);
        content.Add(card);
        screen.SampleScrollItem = item;
        screen.ScrlviewMissiles = view;
        screen.ScrollBar = bar.GetComponent<ScrollBar>();
        scroll.Bottom(CardHeight, 24f, 40f);
        bar.At(0.5f, 1f, 480f, Kit.ScrollBarHeight, 0f, -20f);
        var bottom = Kit.Group("Bottom Container",
            Kit.Sprite("shade bottom", "Shade").Fill(),
            scroll, bar);
        // Both vertical edges hang from the parent's end, so the strip keeps its height of 416
        // whatever the screen's height.
        var w = bottom.GetComponent<Widget>()!;
        w.Top = Anchor.End(-BottomHeight);
        w.Bottom = Anchor.End();

        obj = Kit.Group("Missiles", Kit.Group("Main Container"), bottom, header);
        obj.AddComponent(screen);
        return screen;
    }

    /// <summary>What the slot's cards are for, on a small plate at the header's reading end.</summary>
    static SceneObject Hint()
    {
        var plate = Kit.Sprite("plate tooltip", "Hint", SpriteMode.Sliced);
        bool rtl = Kit.RightToLeft;
        var text = Kit.Text("%showcase_hint%", 18f, Palette.Muted).Fill(8f);
        var l = text.GetComponent<Label>()!;
        var w = text.GetComponent<Widget>()!;
        // Widens the margin on the icon's side from 8 to 48. The icon is centred 28 from the edge
        // and reaches to 40, which leaves 8 before the text.
        if (rtl) w.Right.Offset -= 40f; else w.Left.Offset += 40f;
        l.Wrap = true;
        var icon = Kit.Icon("icon info", 24f, Palette.Cyan).At(rtl ? 1f : 0f, 0.5f, 24f, 24f, rtl ? -28f : 28f, 0f);
        return plate.Add(icon, text);
    }

    /// <summary>The template card; the showcase makes its five cards from it and fills them.</summary>
    static SceneObject Card(bool rtl, out ZOQ_GUIMissileShowCaseScrollItem item)
    {
        // Must exist before the rows and buttons: Stat writes its labels directly into the item's
        // fields, and the buttons bind to its methods.
        item = new ZOQ_GUIMissileShowCaseScrollItem();
        var name = Kit.Text("Weapon", 22f, Palette.Text, bold: true, TextAlign.Center, "Name").Top(40f, 12f, 12f);
        var picture = Kit.Sprite("Missile 1", "Picture").At(0.5f, 0f, 176f, 88f, 0f, 98f);
        // Dark enough that the word under the lock reads clear of the picture's own detail.
        var veil = Kit.Sprite("white", "Lock", color: new Vector4(0.02f, 0.05f, 0.09f, 0.74f)).Top(96f, 12f, 50f);
        veil.Add(Kit.Icon("icon lock", 40f, Palette.Text).At(0.5f, 0.5f, 40f, 40f, 0f, -8f),
            Kit.Text("%locked%", 16f, Palette.Text, bold: true, TextAlign.Center).Bottom(20f, 0f, 6f));
        // Six lines of 24 take 144, from 150 down to 294 on the card. The buttons begin at 360 -
        // 40 - 24 = 296, so another line would run into them.
        var stats = Kit.Column(0f,
            Stat("%damage%", out item.lblDamage),
            Stat("%speed%", out item.lblSpeed),
            Stat("%fire_rate%", out item.lblRate),
            Stat("%tracking%", out item.lblTracking),
            Stat("%pack_price%", out item.lblAmmoCost, Palette.Amber, "icon gold"),
            Stat("%ammo%", out item.lblAmmo, Palette.Cyan)).Top(6 * StatHeight, 16f, 150f);
        var equip = Kit.Button("%equip%", item.btnEquipt_Clicked, ButtonStyle.Strong, 100f).Named("Equip");
        var buy = Kit.Button("%buy%", item.btnBuyAmmo_Clicked, ButtonStyle.Main, 100f).Named("Buy Ammo");
        Shrink(equip);
        Shrink(buy);
        // Buttons 100 wide with centres 54 either side of the middle have 8 between them and 12 to
        // each edge of the card.
        float step = 54f;
        equip.At(0.5f, 1f, 100f, 48f, rtl ? step : -step, -40f);
        buy.At(0.5f, 1f, 100f, 48f, rtl ? -step : step, -40f);
        // The "equipped" row sits exactly where the equip button does, so one takes the other's
        // place. The item gets both, as objEquipted and btnEquipt, and the edge around the whole
        // card belongs to the mark too.
        var mark = Kit.Group("Equipped",
            Kit.Sprite("panel card selected", "Edge", SpriteMode.Sliced).Fill(),
            Kit.Row(6f, Kit.Icon("icon check", 24f, Palette.Amber),
                Kit.Text("%equipped%", 18f, Palette.Amber, bold: true, TextAlign.Center).Size(64f, 32f))
                .At(0.5f, 1f, 100f, 48f, rtl ? step : -step, -40f));
        var o = Kit.Sprite("panel card", "Weapon Card", SpriteMode.Sliced);
        o.Add(mark, name, picture, veil, stats, equip, buy);
        // Half the width of five cards and four gaps: 580 + 32 = 612. Reading left to right, the
        // template spans -612 to -380 from the middle, and four steps of 248 bring the fifth
        // card's end to 612, so the set is centred. Right to left, it starts at 380 to 612 and the
        // steps run the other way.
        float x = rtl ? CardWidth * 2.5f + CardGap * 2f : -(CardWidth * 2.5f + CardGap * 2f);
        var w = o.GetComponent<Widget>()!;
        w.Left = Anchor.Middle(rtl ? x - CardWidth : x);
        w.Right = Anchor.Middle(rtl ? x : x + CardWidth);
        w.Top = Anchor.Start();
        w.Bottom = Anchor.Start(CardHeight);
        item.icnMain = picture.GetComponent<Sprite>();
        // The item's lock is the veil itself; the lock icon and its word are the veil's children.
        item.icnLock = veil.GetComponent<Sprite>();
        item.lblName = name.GetComponent<Label>();
        item.objEquipted = mark;
        item.btnEquipt = equip.GetComponent<Button>();
        o.AddComponent(item);
        return o;
    }

    /// <summary>A card's button: smaller type than a screen's, so that two sit side by side.</summary>
    static void Shrink(SceneObject button)
    {
        foreach (var l in button.GetComponentsInChildren<Label>()) l.FontSize = 20f;
    }

    /// <summary>
    /// Card multiplies this by six for its column, so a change here moves the bottom of the figures
    /// towards the buttons.
    /// </summary>
    const float StatHeight = 24f;

    /// <summary>One figure of a card on its own line: its name at the reading start, its value at the end.</summary>
    static SceneObject Stat(string caption, out Label? value, Vector4? color = null, string? icon = null)
    {
        bool rtl = Kit.RightToLeft;
        var line = Kit.Group("Stat " + caption,
            Kit.Sprite("divider", "Rule", SpriteMode.Sliced).Bottom(2f, 0f, -1f),
            Kit.Text(caption, 16f, Palette.Muted, name: "Caption").Fill(),
            Kit.Text("0", 18f, color ?? Palette.Text, bold: true, rtl ? TextAlign.Left : TextAlign.Right, "Value").Fill());
        // Finds the value by the name given to it just above, so the two must match.
        value = line.Find("Value")!.GetComponent<Label>();
        value!.RightToLeft = false;
        if (icon != null)
        {
            var v = line.Find("Value")!.GetComponent<Widget>()!;
            // Moves the value in by 22 at its outer end: 18 for the icon and 4 of space.
            if (rtl) v.Left.Offset += 22f; else v.Right.Offset -= 22f;
            line.Add(Kit.Icon(icon, 18f).At(rtl ? 0f : 1f, 0.5f, 18f, 18f, rtl ? 9f : -9f, 0f));
        }
        // The width of 200 is the card's 232 less the column's margin of 16 on each side.
        return line.Size(200f, StatHeight);
    }
}
