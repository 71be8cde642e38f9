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

/// <summary>
/// The menus' top bar: the pilot (picture, name, level and experience) and the league at the reading start; the
/// energy tank and the gold at the other end, each with its way to more.
/// </summary>
public static class TopBarLayout
{
    public const float Height = Kit.TopBarHeight;

    /// <summary>The tank's units, shown as cells of the energy bar.</summary>
    const int Cells = 8;

    public static ZOQ_GUITop Build(out SceneObject obj, ZOQ_GUIManager gui, out SceneObject supportMark)
    {
        var top = new ZOQ_GUITop();
        var pilot = Pilot(top, gui, out supportMark);
        var league = League(gui);
        var energy = Energy(top);
        var gold = Gold(top, gui);
        obj = Kit.Sprite("bar header", "Top Bar", SpriteMode.Sliced).Top(Height);
        obj.Add(AtStart(pilot, 312f, 16f), AtStart(league, 216f, 344f), AtEnd(gold, 232f, 16f), AtEnd(energy, 296f, 264f));
        obj.AddComponent(top);
        obj.SetActive(false);
        return top;
    }

    static bool Rtl => Kit.RightToLeft;

    // A block with its near edge a distance from the reading start (or end) of the bar, centred on its height.
    static SceneObject AtStart(SceneObject o, float width, float from) =>
        o.At(Rtl ? 1f : 0f, 0.5f, width, 64f, Rtl ? -(from + width * 0.5f) : from + width * 0.5f, -4f);

    static SceneObject AtEnd(SceneObject o, float width, float from) =>
        o.At(Rtl ? 0f : 1f, 0.5f, width, 64f, Rtl ? from + width * 0.5f : -(from + width * 0.5f), -4f);

    /// <summary>The pilot's picture in its frame, the name above the level and its experience bar: the way to the profile.</summary>
    static SceneObject Pilot(ZOQ_GUITop top, ZOQ_GUIManager gui, out SceneObject supportMark)
    {
        var b = PlateButton("Button Profile", top.btnProfile_Clicked);
        var frame = Kit.Sprite("frame avatar", "Avatar Frame", SpriteMode.Sliced).At(Rtl ? 1f : 0f, 0.5f, 64f, 64f, Rtl ? -32f : 32f, 0f);
        var stand = Kit.Icon("icon user", 40f, Palette.Muted with { W = 0.6f }).Named("Avatar Stand");
        // The pilot's own picture is set over the stand by the screen manager.
        var avatar = Picture("Avatar").Fill(6f);
        supportMark = Kit.Sprite("badge", "Support Mark", SpriteMode.Sliced).At(Rtl ? 0f : 1f, 0f, 20f, 20f, Rtl ? 4f : -4f, 4f).Hidden();
        frame.Add(stand, avatar, supportMark);
        top.icnAvatar = gui.sprAvatar = avatar.GetComponent<Sprite>();

        var name = Kit.Text("", 20f, Palette.Text, bold: true, name: "Pilot Name").Top(28f, 0f, 2f);
        var level = Kit.Text("1", 18f, Palette.Navy, bold: true, TextAlign.Center, "Level").Fill();
        Plain(level);
        var chip = Kit.Sprite("btn main yellow", "Level Chip", SpriteMode.Sliced).At(Rtl ? 1f : 0f, 0f, 44f, 28f, Rtl ? -22f : 22f, 46f);
        chip.Add(level);
        var xp = Kit.Progress(0f, 176f, Palette.Amber).Named("XP Bar").At(Rtl ? 1f : 0f, 0f, 176f, 20f, Rtl ? -136f : 136f, 46f);
        var xpText = Kit.Text("0", 16f, Palette.Text, bold: true, TextAlign.Center, "XP").Fill();
        Plain(xpText);
        xp.Add(xpText);
        var flash = Flash("XP Effect", Palette.Amber);
        xp.Add(flash);
        var words = Kit.Group("Pilot Words", name, chip, xp);
        var ww = words.GetComponent<Widget>()!;
        ww.Left = Anchor.Start(Rtl ? 0f : 76f);
        ww.Right = Anchor.End(Rtl ? -76f : 0f);
        b.Add(frame, words);

        gui.lblPlayerName = name.GetComponent<Label>();
        gui.lblPlayerLevel = level.GetComponent<Label>();
        gui.lblPlayerXp = xpText.GetComponent<Label>();
        gui.prgsXP = xp.GetComponent<ProgressBar>();
        gui.effXP = flash;
        return b;
    }

    /// <summary>The league's badge, the trophies and the way to the next league.</summary>
    static SceneObject League(ZOQ_GUIManager gui)
    {
        var box = Kit.Group("League");
        var stand = Kit.Icon("icon trophy", 36f, Palette.Cyan).Named("League Stand").At(Rtl ? 1f : 0f, 0.5f, 48f, 48f, Rtl ? -24f : 24f, 0f);
        // The league's own badge is set over the stand by the screen manager.
        var badge = Picture("League Badge").Fill();
        stand.Add(badge);
        var trophies = Kit.Text("0", 22f, Palette.Text, bold: true, name: "Trophies").At(Rtl ? 1f : 0f, 0f, 152f, 30f, Rtl ? -132f : 132f, 16f);
        trophies.GetComponent<Label>()!.Align = Rtl ? TextAlign.Right : TextAlign.Left;
        var bar = Kit.Progress(0f, 152f, Palette.Cyan).Named("Trophy Bar").At(Rtl ? 1f : 0f, 0f, 152f, 14f, Rtl ? -132f : 132f, 42f);
        box.Add(stand, trophies, bar);
        gui.lblTrophy = trophies.GetComponent<Label>();
        gui.prgsTrophy = bar.GetComponent<ProgressBar>();
        gui.icnLeague = badge.GetComponent<Sprite>();
        return box;
    }

    /// <summary>The tank in cells with its glow, the time to its next unit (or "full"), and the way to a refill.</summary>
    static SceneObject Energy(ZOQ_GUITop top)
    {
        var plate = Kit.Sprite("plate amount", "Energy", SpriteMode.Sliced).At(0.5f, 0.5f, 296f, 48f);
        var icon = Kit.Icon("icon energy", 48f).At(Rtl ? 1f : 0f, 0.5f, 48f, 48f, Rtl ? -12f : 12f, 0f);
        var track = Kit.Sprite("white", "Energy Track", color: Palette.Navy with { W = 0.9f }).At(Rtl ? 1f : 0f, 0.5f, 128f, 16f, Rtl ? -112f : 112f, 0f);
        var fill = Kit.Sprite("white", "Energy Fill", color: Palette.Mint).Fill(2f);
        var f = fill.GetComponent<Sprite>()!;
        f.Mode = SpriteMode.Filled;
        f.Fill = FillMethod.Horizontal;
        f.Origin = Rtl ? FillOrigin.Right : FillOrigin.Left;
        f.FillAmount = 0f;
        track.Add(fill);
        for (int i = 1; i < Cells; i++)
        {
            var cut = Kit.Sprite("white", "Cell Edge", color: Palette.Navy).At(i / (float)Cells, 0.5f, 2f, 16f);
            track.Add(cut);
        }
        var glowFull = Kit.Sprite("hud banner glow", "Glow Full", color: Palette.Mint).Fill(-10f);
        var glowFill = Kit.Sprite("hud banner glow", "Glow Fill", color: Palette.Cyan).Fill(-10f);
        track.Add(glowFull, glowFill);
        var glow = track.AddComponent(new ZOQ_GUIEnergy
        {
            curve = new Curve(new Keyframe(0f, 0.2f), new Keyframe(0.5f, 0.7f), new Keyframe(1f, 0.2f)) { After = CurveWrap.Loop },
            SpeedMltplyr = 0.8f,
            AmountMltplyr = 0.6f,
        });
        glow.sprGlowFull = glowFull.GetComponent<Sprite>();
        glow.sprGlowFill = glowFill.GetComponent<Sprite>();
        var effect = Flash("Energy Effect", Palette.Mint);
        track.Add(effect);

        var time = Kit.Text("", 20f, Palette.Cyan, bold: true, TextAlign.Center, "Energy Time").At(Rtl ? 0f : 1f, 0.5f, 72f, 32f, Rtl ? 84f : -84f, 0f);
        Plain(time);
        var full = Kit.Text("%energy_full%", 20f, Palette.Mint, bold: true, TextAlign.Center, "Energy Full").At(Rtl ? 0f : 1f, 0.5f, 72f, 32f, Rtl ? 84f : -84f, 0f);
        var more = Kit.IconButton("icon plus", top.btnEnergy_Clicked, 40f, name: "Button Energy").At(Rtl ? 0f : 1f, 0.5f, 40f, 40f, Rtl ? 24f : -24f, 0f);
        plate.Add(icon, track, time, full, more);
        top.prgEnergy = f;
        top.lblEnergyRemainingTime = time.GetComponent<Label>();
        top.lblFull = full.GetComponent<Label>();
        top.EnergyEffect = effect;
        return Kit.Group("Energy Block", plate);
    }

    /// <summary>The gold counter, with sparkles on its coin and the way to the shop beside it.</summary>
    static SceneObject Gold(ZOQ_GUITop top, ZOQ_GUIManager gui)
    {
        var plate = Kit.Amount("icon gold", "0", 232f, "Gold").At(0.5f, 0.5f, 232f, 48f);
        var value = plate.Find("Value")!;
        value.GetComponent<Label>()!.Color = Palette.Amber;
        Plain(value);
        var vw = value.GetComponent<Widget>()!;
        vw.Left = Anchor.Start(Rtl ? 48f : 56f);
        vw.Right = Anchor.End(Rtl ? -56f : -48f);
        var coin = plate.Find("icon gold")!;
        coin.Add(Sparkles());
        var more = Kit.IconButton("icon plus", top.btnGold_Clicked, 40f, name: "Button Gold Shop").At(Rtl ? 0f : 1f, 0.5f, 40f, 40f, Rtl ? 24f : -24f, 0f);
        var flash = Flash("Gold Effect", Palette.Amber);
        plate.Add(more, flash);
        gui.lblGold = value.GetComponent<Label>();
        gui.GoldIncreaseEffect = flash;
        return Kit.Group("Gold Block", plate);
    }

    /// <summary>Two glints that bloom and fade on the coin, out of step.</summary>
    static SceneObject Sparkles()
    {
        var a = Kit.Sprite("fx sparkle", "Sparkle A", color: UiColor.Hex(0xFFF4C8)).At(0.78f, 0.22f, 20f, 20f);
        var b = Kit.Sprite("fx sparkle", "Sparkle B", color: UiColor.Hex(0xFFF4C8)).At(0.25f, 0.7f, 14f, 14f);
        var group = Kit.Group("Gold Sparkles", a, b);
        var shine = group.AddComponent<ZOQ_GUIGoldShine>();
        shine.GoldShines = [a.GetComponent<Sprite>()!, b.GetComponent<Sprite>()!];
        shine.ShineCurves = [Glint(0f), Glint(1.4f)];
        return group;
    }

    // A glint that blooms for half a second, once every three seconds, from a start of its own.
    static Curve Glint(float at) => new(new Keyframe(0f, 0f), new Keyframe(at, 0f), new Keyframe(at + 0.25f, 1f),
        new Keyframe(at + 0.5f, 0f), new Keyframe(3f, 0f))
    { After = CurveWrap.Loop };

    /// <summary>A soft light over a counter that flares up once when its counter grows.</summary>
    static SceneObject Flash(string name, Vector4 color)
    {
        var o = Kit.Sprite("hud banner glow", name, color: color).Fill(-8f);
        o.AddComponent(new PulseOnce { Curve = new Curve(new Keyframe(0f, 0f), new Keyframe(0.15f, 0.9f), new Keyframe(0.8f, 0f)) });
        return o.Hidden();
    }

    /// <summary>A picture of the atlas that its owner names later.</summary>
    static SceneObject Picture(string name)
    {
        var o = new SceneObject(name);
        o.AddComponent(new Sprite { Atlas = Kit.Assets.Atlas });
        return o;
    }

    /// <summary>A button on a row plate, for a group of several parts.</summary>
    static SceneObject PlateButton(string name, Action onClick)
    {
        var o = new SceneObject(name);
        var b = o.AddComponent<Button>();
        b.Atlas = Kit.Assets.Atlas;
        b.SpriteName = "panel row";
        b.Mode = SpriteMode.Sliced;
        b.Clicked = onClick;
        b.NormalTint = Palette.ControlNormal;
        b.HoverTint = Vector4.One;
        b.PressedTint = Palette.ControlPressed;
        return o;
    }

    // Numbers read left to right in both languages.
    static void Plain(SceneObject label)
    {
        var l = label.GetComponent<Label>()!;
        l.RightToLeft = false;
        l.ShadowOffset = Vector2.Zero;
    }
}
