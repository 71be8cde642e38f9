/*
 * Builds the start-up splash as one tree of widgets and ties its live parts to the screen
 * component. Build makes the pieces first; ScreenParts.Screen then puts them under obj and yields
 * the component, and only after that can its fields be filled.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The start-up splash: the emblem and title, a tip, and the bar of the hangar's load.</summary>
public static class SplashLayout
{
    public static ZOQ_WidgetSplashScreen Build(out SceneObject obj)
    {
        var black = Kit.Sprite("white", "Black Back", color: Palette.Navy).Fill();
        var logo = Kit.Group("Logo",
            Kit.Sprite("logo emblem", "Emblem").At(0.5f, 0.4f, 200f, 200f, 0f, -40f),
            Kit.GameName(72f).At(0.5f, 0.4f, 600f, 96f, 0f, 104f));
        // The title's 152 from the bottom is the tip's 88 plus the tip's height of 64, so the two
        // stack without a gap; change them together.
        var tipTitle = Kit.Text("%tip%", 22f, Palette.Cyan, bold: true, TextAlign.Center, "Tip Title").Bottom(32f, 160f, 152f);
        var tip = Kit.Text("", 22f, Palette.Text, align: TextAlign.Center, name: "Tip").Bottom(64f, 160f, 88f);
        tip.GetComponent<Label>()!.Wrap = true;
        var bar = Kit.Progress(0.01f, 560f, Palette.Cyan).At(0.5f, 1f, 560f, 20f, 0f, -56f);
        var spinner = Kit.Spinner(40f).At(0.5f, 1f, 40f, 40f, 0f, -104f).Hidden();
        // Later children draw over earlier ones, so the black back must stay first.
        var screen = ScreenParts.Screen<ZOQ_WidgetSplashScreen>("Splash Screen", out obj,
            Kit.Group("Main Container", black, logo, tipTitle, tip, bar, spinner));
        screen.BlackBack = black.GetComponent<Widget>();
        screen.Logo = logo.GetComponent<Widget>();
        screen.lblTipOfTheDay = tip.GetComponent<Label>();
        screen.progress = bar.GetComponent<ProgressBar>();
        return screen;
    }
}
