/*
 * Builds the loading screen in one call: the widgets are made first, grouped in drawing order from
 * backdrop to bar, and wrapped in a new screen component. The parts that change while loading are
 * then handed to that component through its fields, so the wiring has to follow the creation of
 * the screen.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The loading screen: the picture of where the player is going, a tip, the bar and a turning ring.</summary>
public static class LoadingLayout
{
    public static ZOQ_WidgetLoadScene Build(out SceneObject obj, GameAssets assets)
    {
        var back = Kit.Sprite("white", "Back", color: Palette.Navy).Fill();
        var picture = new SceneObject("Picture");
        var texture = picture.AddComponent<TextureWidget>();
        texture.Alpha = 0.9f;
        picture.Fill();
        var shade = Kit.Sprite("blocker", "Shade").Fill();
        var title = Kit.Title("%loading%", 40f).At(0.5f, 1f, 600f, 56f, 0f, -200f);
        var tip = Kit.Text("", 22f, Palette.Text, align: TextAlign.Center, name: "Tip").Bottom(64f, 200f, 112f);
        tip.GetComponent<Label>()!.Wrap = true;
        var bar = Kit.Progress(0.01f, 640f, Palette.Amber).At(0.5f, 1f, 640f, 20f, 0f, -64f);
        // The ring turns between the tip and the bar, clear of both.
        var ring = Kit.Spinner(36f).At(0.5f, 1f, 36f, 36f, 0f, -106f);
        // The order given to the group is the drawing order, so the shade lies over the picture
        // but under the words. This call also sets obj, which the lookup of the panel below needs.
        var screen = ScreenParts.Screen<ZOQ_WidgetLoadScene>("Load Scene", out obj,
            Kit.Group("Main Container", back, picture, shade, title, tip, ring, bar));
        screen.texMainSplash = texture;
        // The four destinations share one picture.
        screen.HangarTexture = screen.OnlineTexture = screen.StoryTexture = screen.DailyTexture = assets.Picture("level-1");
        texture.Texture = screen.OnlineTexture;
        screen.lblTipOfTheDay = tip.GetComponent<Label>();
        screen.progress = bar.GetComponent<ProgressBar>();
        // Found by name, so this text must match the group's name above.
        screen.MyPanel = obj.Find("Main Container")!.GetComponent<Widget>();
        return screen;
    }
}
