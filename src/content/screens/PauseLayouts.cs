/*
 * Builds the pause screen and its three popups. Each public builder creates its screen component
 * first, because the buttons take that instance's methods as handlers, then lays out the widgets,
 * attaches the component to the root object and returns both. Setting and Ammo also give their
 * component what it needs to show its state: delegates in the first, labels, sliders and icons in
 * the second. The popups close through the shared Back, which asks the screen manager to go back.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The pause screen, and the three popups it opens: the ammunition shop, the settings and the way out.</summary>
public static class PauseLayouts
{
    /// <summary>
    /// The manager is looked up at the click, not when the layout is built; without one the click
    /// does nothing.
    /// </summary>
    static void Back() => ZOQ_GUIManager.Me?.GoBack();

    public static ZOQ_WidgetPause Pause(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetPause();
        // The column's 272 is four buttons of 56 and three gaps of 16. Moved 36 below the middle,
        // it starts 112 down the panel, 20 under the title; another button needs a taller column
        // and panel.
        var panel = Kit.Panel("Panel",
            Kit.Title("%pause%", 40f).Top(64f, 0f, 28f),
            Kit.Column(16f,
                Kit.MainButton("%resume%", screen.btnResume_Clicked, 336f, icon: "icon play"),
                Kit.Button("%buy_ammo%", screen.btnBuyAmmo_Clicked, ButtonStyle.Outline, 336f, icon: "icon cart"),
                Kit.Button("%settings%", screen.btnSetting_Clicked, ButtonStyle.Outline, 336f, icon: "icon settings"),
                Kit.Button("%leave_mission%", screen.btnExit_Clicked, ButtonStyle.Danger, 336f, icon: "icon back"))
                .At(0.5f, 0.5f, 336f, 272f, 0f, 36f)).Size(496f, 424f);
        obj = Kit.Group("Pause", Kit.Group("Main Container", Kit.Sprite("blocker", "Dim").Fill(), panel));
        obj.AddComponent(screen);
        return screen;
    }

    public static ZOQ_WidgetPauseExit Exit(out SceneObject obj)
    {
        var exit = new ZOQ_WidgetPauseExit();
        var question = Kit.Text("%leave_mission_question%", 24f, Palette.Text, align: TextAlign.Center).Top(72f, 0f, 8f);
        question.GetComponent<Label>()!.Wrap = true;
        // Staying uses the same Back as the popup itself, so it has no handler in the exit screen.
        var popup = Kit.Popup("Leave Popup", "%leave_mission%", Back, 600f, 312f,
            question,
            Kit.Row(24f,
                Kit.Button("%leave%", exit.btnExit_Clicked, ButtonStyle.Danger, 208f),
                Kit.MainButton("%stay%", Back, 208f)).Bottom(56f, 0f, 8f));
        obj = Kit.Group("Pause Exit", popup.Fill());
        obj.AddComponent(exit);
        return exit;
    }

    public static ZOQ_WidgetPauseSetting Setting(out SceneObject obj)
    {
        var setting = new ZOQ_WidgetPauseSetting();
        // The click reads the current setting and passes on its opposite. The switch keeps no
        // state of its own; its picture changes through the delegate handed over as MusicShown or
        // SoundShown.
        var music = Switch("Music Switch", () => setting.tglMusic_Changed(!ZOQ_WidgetPauseSetting.MusicOn), out var showMusic);
        var sound = Switch("Sound Switch", () => setting.tglSound_Changed(!ZOQ_WidgetPauseSetting.SoundOn), out var showSound);
        setting.MusicShown = showMusic;
        setting.SoundShown = showSound;
        var levels = new[] { "%quality_low%", "%quality_medium%", "%quality_high%" };
        var choices = new SceneObject[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            // Levels run from 1 to 3. The copy is needed because the handlers share the loop
            // variable, which is 3 once the loop has ended, so every button would set the same
            // level.
            int level = i + 1;
            choices[i] = Kit.Button(levels[i], () => setting.SetSensitivity(level), ButtonStyle.Outline, 128f).Named("Sensitivity " + level);
        }
        // Repaints all the choices, so the earlier one is cleared: level 2 marks
        // "%quality_medium%", and a level outside 1 to 3 marks none.
        setting.SensitivityShown = level =>
        {
            for (int i = 0; i < choices.Length; i++) Kit.Choose(choices[i], i + 1 == level);
        };
        var popup = Kit.Popup("Setting Popup", "%settings%", Back, 720f, 352f,
            Kit.Column(16f,
                SettingRow("%music%", "icon music on", music),
                SettingRow("%sound%", "icon sound on", sound),
                SettingRow("%sensitivity%", "icon settings", Kit.Row(8f, choices).Size(400f, 56f)))
                .At(0.5f, 0.5f, RowWidth, 224f, 0f, 0f));
        obj = Kit.Group("Pause Setting", popup.Fill());
        obj.AddComponent(setting);
        return setting;
    }

    /// <summary>
    /// Shared by the rows and the column that holds them; it leaves 32 free on either side of the
    /// 720 wide popup.
    /// </summary>
    const float RowWidth = 656f;

    static SceneObject SettingRow(string caption, string icon, SceneObject control) =>
        SettingControls.Row(caption, icon, control, RowWidth, captionWidth: 200f);

    /// <summary>An on-off switch that shows the state its setting reports.</summary>
    static SceneObject Switch(string name, Action toggle, out Action<bool> show)
    {
        var o = Kit.Toggle(true, null).Named(name);
        var b = o.GetComponent<Button>()!;
        // Replaces the click handler, so a press runs the given action and the picture waits for a
        // call to show.
        b.Clicked = toggle;
        show = on => b.SpriteName = on ? "toggle on" : "toggle off";
        return o;
    }

    /// <summary>
    /// The rows write straight into the shop's fields through their out parameters. The support and
    /// flares rows discard their icon, so those two pictures stay as set here. Five rows of 56 with
    /// four gaps of 8 make the height of 312.
    /// </summary>
    public static ZOQ_WidgetPauseAmmo Ammo(out SceneObject obj)
    {
        var shop = new ZOQ_WidgetPauseAmmo { EnoughColor = Palette.Amber, NotEnoughColor = Palette.Red };
        var rows = Kit.Column(8f,
            AmmoRow("Gun", "Missile 1", () => shop.sldTurret_Changed(), out shop.icnTurret, out shop.sldTurret, out shop.lblTurretAmmo),
            AmmoRow("Missile", "Missile 6", () => shop.sldMissile1_Changed(), out shop.icnMissile1, out shop.sldMissile1, out shop.lblMissile1Ammo),
            AmmoRow("Salvo", "Missile 11", () => shop.sldMissile2_Changed(), out shop.icnMissile2, out shop.sldMissile2, out shop.lblMissile2Ammo),
            AmmoRow("Support", "Missile 17", () => shop.sldSupport_Changed(), out _, out shop.sldSupport, out shop.lblSupportAmmo),
            AmmoRow("Flares", "Missile 16", () => shop.sldAntiMissile_Changed(), out _, out shop.sldAntiMissile, out shop.lblAntiMissileAmmo))
            .At(0.5f, 0f, 656f, 312f, 0f, 164f);
        bool rtl = Kit.RightToLeft;
        var have = Kit.Amount("icon gold", "0", 180f, "Gold Owned").At(rtl ? 1f : 0f, 1f, 180f, 44f, rtl ? -110f : 110f, -40f);
        var total = Kit.Amount("icon gold", "0", 180f, "Total Price").At(0.5f, 1f, 180f, 44f, 0f, -40f);
        // Mind the names: lblPrevGoldAmount shows the gold the player owns, and lblGoldAmount the
        // total price of the purchase. Both labels are found by the name "Value" inside the
        // amount.
        shop.lblPrevGoldAmount = have.Find("Value")!.GetComponent<Label>();
        shop.lblGoldAmount = total.Find("Value")!.GetComponent<Label>();
        // Starts in the same colour as EnoughColor.
        shop.lblGoldAmount!.Color = Palette.Amber;
        // The captions stand 67 to 89 above the bottom and the amounts 18 to 62, so 5 stays free
        // between them. Owned gold keeps to the reading start and the buy button to the opposite
        // end.
        var caption = Kit.Text("%you_have%", 16f, Palette.Muted, bold: true, TextAlign.Center, "Owned Caption")
            .At(rtl ? 1f : 0f, 1f, 180f, 22f, rtl ? -110f : 110f, -78f);
        var priceCaption = Kit.Text("%total_price%", 16f, Palette.Muted, bold: true, TextAlign.Center, "Price Caption")
            .At(0.5f, 1f, 180f, 22f, 0f, -78f);
        var buy = Kit.MainButton("%buy%", shop.btnBuyAmmo_Clicked, 200f, icon: "icon cart")
            .At(rtl ? 0f : 1f, 1f, 200f, 56f, rtl ? 132f : -132f, -40f);
        var popup = Kit.Popup("Ammo Popup", "%buy_ammo%", Back, 720f, 552f, rows, caption, priceCaption, have, total, buy);
        obj = Kit.Group("Pause Ammo", popup.Fill());
        obj.AddComponent(shop);
        return shop;
    }

    /// <summary>A weapon's row: its picture at the reading start, the slider of packs, and the rounds it buys.</summary>
    static SceneObject AmmoRow(string name, string picture, Action changed, out Sprite? icon, out Slider? slider, out Label? amount)
    {
        bool rtl = Kit.RightToLeft;
        var row = Kit.Sprite("panel row", "Row " + name, SpriteMode.Sliced).Size(656f, 56f);
        var art = Kit.Sprite(picture, "Picture").At(rtl ? 1f : 0f, 0.5f, 96f, 48f, rtl ? -64f : 64f, 0f);
        // The slider's new value is dropped here, as the handlers take no argument; the slider
        // itself is handed out below for the shop to read.
        var bar = Kit.Slider(0f, _ => changed(), 360f).At(0.5f, 0.5f, 360f, 40f, rtl ? 8f : -8f, 0f);
        var rounds = Kit.Text("0", 22f, Palette.Cyan, bold: true, TextAlign.Center, "Rounds").At(rtl ? 0f : 1f, 0.5f, 96f, 32f, rtl ? 64f : -64f, 0f);
        var l = rounds.GetComponent<Label>()!;
        // The count is a bare number, so it is kept left to right in both reading directions.
        l.RightToLeft = false;
        icon = art.GetComponent<Sprite>()!;
        slider = bar.GetComponent<Slider>()!;
        amount = l;
        return row.Add(art, bar, rounds);
    }
}
