/*
 * Builds two popups in which gold is spent, one to refill energy and one to unlock something
 * early. Each builder creates its popup component first, because the buttons take its click
 * methods and the price label is written into its field, then lays out the body and last attaches
 * the component to the finished object. The component is returned and its object comes back
 * through obj. Both popups share the pulsing burst and the price button, whose offsets are worked
 * out once from the reading direction at building time.
 */
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The two popups that spend gold at once: a full tank of energy, and a weapon or mission opened early.</summary>
public static class GoldPopupLayouts
{
    /// <summary>
    /// Looks the manager up at each click, not at building time, and does nothing if there is none
    /// at that moment.
    /// </summary>
    static void Back() => ZOQ_GUIManager.Me?.GoBack();

    static bool Rtl => Kit.RightToLeft;

    public static ZOQ_WidgetFillEnergy FillEnergy(out SceneObject obj)
    {
        var popup = new ZOQ_WidgetFillEnergy { EnoughColor = Palette.Navy, NotEnoughColor = UiColor.Hex(0xB3261E) };
        var text = Kit.Text("%fill_energy_text%", 22f, Palette.Text, align: TextAlign.Center, name: "Message").Top(64f, 0f, 152f);
        text.GetComponent<Label>()!.Wrap = true;
        var pay = PriceButton("Button Charge All", "%charge_all%", popup.btnChargeAll_Clicked, out popup.lblSpendAmount);
        var free = Kit.Button("%free_refill%", popup.btnAdRefill_Clicked, ButtonStyle.Strong, icon: "icon gift").Named("Button Free Refill");
        var body = Kit.Popup("Fill Energy Popup", "%fill_energy_title%", Back, 680f, 432f,
            Burst("icon energy big", Palette.Mint).At(0.5f, 0f, 144f, 144f, 0f, 72f),
            text,
            Kit.Row(24f, free, pay).Bottom(72f, 0f, 8f));
        obj = Kit.Group("Fill Energy", body.Fill());
        obj.AddComponent(popup);
        return popup;
    }

    public static ZOQ_WidgetUnlockSooner UnlockSooner(out SceneObject obj)
    {
        var popup = new ZOQ_WidgetUnlockSooner { EnoughColor = Palette.Navy, NotEnoughColor = UiColor.Hex(0xB3261E) };
        var main = Kit.Text("", 22f, Palette.Text, align: TextAlign.Center, name: "Message").Top(72f, 0f, 152f);
        main.GetComponent<Label>()!.Wrap = true;
        // The message is built empty and its label handed to the popup, unlike the fixed text of
        // the energy popup, so the words have to be set through lblMain.
        popup.lblMain = main.GetComponent<Label>();
        var pay = PriceButton("Button Unlock", "%unlock%", popup.btnUnlock_Clicked, out popup.lblSpendAmount);
        // The row of buttons needs 224 + 24 + 336 = 584 units, which fits the popup's width of
        // 680; widening either button eats into that margin.
        var body = Kit.Popup("Unlock Popup", "%unlock_now%", Back, 680f, 432f,
            Burst("icon lock", Palette.Amber).At(0.5f, 0f, 144f, 144f, 0f, 72f),
            main,
            Kit.Row(24f, Kit.Button("%cancel%", Back, ButtonStyle.Outline, 224f), pay).Bottom(72f, 0f, 8f));
        obj = Kit.Group("Unlock Sooner", body.Fill());
        obj.AddComponent(popup);
        return popup;
    }

    /// <summary>An icon on a slowly pulsing burst of light, as behind an upgrade.</summary>
    static SceneObject Burst(string icon, Vector4 color)
    {
        var a = Kit.Sprite("fx rays", "Splash A", color: color).Fill(-8f);
        var b = Kit.Sprite("fx rays", "Splash B", color: color).Fill(8f);
        // Only the lock takes the burst's colour; any other icon passes null and so gets no tint
        // from here.
        var sign = Kit.Icon(icon, 88f, icon == "icon lock" ? color : null).At(0.5f, 0.5f, 88f, 88f);
        var o = Kit.Group("Burst", a, b, sign);
        // The curve rises from 0.25 to 0.7 at two seconds and is back at 0.25 at four, so the loop
        // joins without a jump.
        var splash = o.AddComponent(new ZOQ_GUIUpgradeIcon
        {
            Curve = new Curve(new Keyframe(0f, 0.25f), new Keyframe(2f, 0.7f), new Keyframe(4f, 0.25f)) { After = CurveWrap.Loop },
            AlphaMultiplayer = 0.8f,
        });
        splash.Splash1 = a.GetComponent<Sprite>();
        splash.Splash2 = b.GetComponent<Sprite>();
        return o;
    }

    /// <summary>The main button that pays: its caption at the reading start, the coin and the price at the end.</summary>
    static SceneObject PriceButton(string name, string caption, Action onClick, out Label? price)
    {
        const float width = 336f, priceWidth = 96f, edge = 20f;
        var b = Kit.MainButton(caption, onClick, width).Named(name);
        var label = b.GetComponentInChildren<Label>()!;
        label.Align = Rtl ? TextAlign.Right : TextAlign.Left;
        var lw = label.Object.GetComponent<Widget>()!;
        // Room kept for coin and price: 20 + 96 + 44 = 160. Left to right, the caption runs from
        // 20 to 160 short of the right end; right to left, it starts at 160 and stops 44 short.
        float captionEnd = edge + priceWidth + 44f;
        lw.Left.Offset = Rtl ? captionEnd : edge;
        // The plate's stripes take the right end of the button.
        lw.Right.Offset = Rtl ? -edge - 24f : -captionEnd;
        // The number stands against its coin, whichever way the line reads.
        var amount = Kit.Text("0", 24f, Palette.Navy, bold: true, Rtl ? TextAlign.Right : TextAlign.Left, "Price")
            .At(Rtl ? 0f : 1f, 0.5f, priceWidth, 40f, Rtl ? edge + priceWidth * 0.5f : -edge - priceWidth * 0.5f, 0f);
        var a = amount.GetComponent<Label>()!;
        a.RightToLeft = false;
        a.ShadowOffset = Vector2.Zero;
        // The coin's centre lies 20 + 96 + 22 = 138 from the end, so its 32 units cover 122 to
        // 154: clear of the price, which covers 20 to 116, and of the caption, which stops at 160.
        float coinAt = edge + priceWidth + 22f;
        var coin = Kit.Icon("icon gold", 32f).At(Rtl ? 0f : 1f, 0.5f, 32f, 32f, Rtl ? coinAt : -coinAt, 0f);
        b.Add(coin, amount);
        price = a;
        return b;
    }
}
