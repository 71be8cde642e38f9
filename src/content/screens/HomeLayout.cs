using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Menus.Items;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The hub over the hangar. Under the top bar the browsed fighter's name over its page dots; at the sides the
/// shop, leaderboard and daily box, and the fighter's figures; the browser's arrows beside the fighter and the wheel
/// hanging in the hangar; along the bottom the weapon slots, flares and support, and the way into a mission.
/// </summary>
public static partial class HomeLayout
{
    static bool Rtl => Kit.RightToLeft;

    /// <summary>A price the pilot cannot pay, dark enough to read on the amber button.</summary>
    static readonly Vector4 PriceTooHigh = UiColor.Hex(0xB3261E);

    public static ZOQ_WidgetHome Build(out SceneObject obj, SceneObject supportMark, int fighters)
    {
        var home = new ZOQ_WidgetHome
        {
            NewSupportMessage = supportMark,
            colEnoughGold = Palette.Navy,
            colNotEnoughGold = PriceTooHigh,
            colAmmo = Palette.Text,
            colLowAmmo = Palette.Amber,
            colNoAmmo = Palette.Red,
        };
        obj = Kit.Group("Home",
            Kit.Group("Center Container", Browser(home), SpecialPrize(home)),
            Kit.Edge("Top Container", Side.Top, 176f, FighterName(home), Dots(home, fighters)),
            // The menu tiles stand at the reading start, the fighter's figures at the other side.
            Kit.Edge("Left Container", Side.Left, 352f, Rtl ? Figures(home) : SideTiles(home)),
            Kit.Edge("Right Container", Side.Right, 352f, Rtl ? SideTiles(home) : Figures(home)),
            Kit.Edge("Bottom Container", Side.Bottom, 176f, Arms(home), Departure(home)));
        obj.AddComponent(home);
        return home;
    }

    static SceneObject FighterName(ZOQ_WidgetHome home)
    {
        var name = Kit.Title("", 40f, Palette.Text).Named("Fighter Name").At(0.5f, 0f, 640f, 52f, 0f, 124f);
        var l = name.GetComponent<Label>()!;
        l.OutlineWidth = 0.12f;
        l.OutlineColor = Palette.Navy with { W = 0.8f };
        home.lblFighterName = l;
        return name;
    }

    /// <summary>One dot per fighter under its name, the browsed one lit.</summary>
    static SceneObject Dots(ZOQ_WidgetHome home, int fighters)
    {
        var dots = new SceneObject[fighters];
        for (int i = 0; i < fighters; i++) dots[i] = Kit.Icon("icon select plane off", 16f).Named("Dot " + i);
        home.iconPlaneSelectors = dots.Select(d => d.GetComponent<Sprite>()!).ToArray();
        float width = fighters * 16f + (fighters - 1) * 8f;
        // The first fighter is the first dot in reading order; a strip of glass keeps the dots clear of the hangar's lights.
        var strip = Kit.Sprite("panel row", "Dots", SpriteMode.Sliced, Palette.Glass).At(0.5f, 0f, width + 32f, 32f, 0f, 166f);
        return strip.Add(Kit.Row(8f, dots).At(0.5f, 0.5f, width, 16f));
    }

    /// <summary>The arrows on either side of the fighter.</summary>
    static SceneObject Browser(ZOQ_WidgetHome home)
    {
        // On a right-to-left screen the next fighter lies to the left.
        var next = Kit.IconButton("icon arrow right", home.btnNextFighter_Clicked, 72f, Key.Unknown, "Button Next Fighter");
        var prev = Kit.IconButton("icon arrow left", home.btnPrevFighter_Clicked, 72f, Key.Unknown, "Button Prev Fighter");
        next.At(0.5f, 0.5f, 72f, 72f, Rtl ? -392f : 392f, 8f);
        prev.At(0.5f, 0.5f, 72f, 72f, Rtl ? 392f : -392f, 8f);
        return Kit.Group("Browser", prev, next);
    }

    /// <summary>The wheel of fortune, hung over its place in the hangar, with a light while a spin is waiting.</summary>
    static SceneObject SpecialPrize(ZOQ_WidgetHome home)
    {
        var wheel = new SceneObject("Button Special Prize");
        var button = wheel.AddComponent<Button>();
        button.Atlas = Kit.Assets.Atlas;
        button.SpriteName = "icon wheel";
        button.NormalTint = Palette.ControlNormal;
        button.PressedTint = Palette.ControlPressed;
        button.Clicked = home.btnSpecialPrize_Clicked;
        wheel.Fill();
        var waiting = Kit.Sprite("white", "Not Ready", color: Palette.Navy with { W = 0.5f }).Fill(14f);
        waiting.Add(Kit.Icon("icon lock", 32f, Palette.Muted).At(0.5f, 0.5f, 32f, 32f));
        wheel.Add(waiting);

        var rays = Kit.Sprite("fx rays", "Ready Rays", color: Palette.Amber with { W = 0.5f }).Fill(-30f);
        var spin = Kit.Text("%spin%", 18f, Palette.Text, bold: true, TextAlign.Center, "Caption").Fill();
        spin.GetComponent<Label>()!.ShadowOffset = Vector2.Zero;
        var tag = Kit.Sprite("badge", "Ready Tag", SpriteMode.Sliced).At(0.5f, 1f, 96f, 28f, 0f, 12f);
        tag.Add(spin);
        var ready = Kit.Group("Ready", rays, tag);

        var hanger = Kit.Group("Special Prize", ready, wheel);
        var w = hanger.GetComponent<Widget>()!;
        w.Center(new Vector2(0.5f, 0.5f), new Vector2(84f, 84f));
        // Where the wheel stands until the hangar tells it where to hang.
        w.Pin(new Vector2(Rtl ? 0.8f : 0.2f, 0.3f));
        home.iconSpecialPrize = w;
        home.objSPReady = ready;
        home.objSPNotReady = waiting;
        return hanger;
    }
}
