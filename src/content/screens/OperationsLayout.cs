using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The operations popup: over the drifting world map, the choice between a battle against another pilot and the
/// endless waves, each with a line about it; the search for an opponent covers it with its ring and a way to stop it.
/// </summary>
public static class OperationsLayout
{
    const float Width = 800f, Height = 500f, Choice = 328f;

    public static ZOQ_WidgetOperations Build(GameAssets assets, out SceneObject obj)
    {
        var screen = new ZOQ_WidgetOperations();
        var world = new SceneObject("World Map");
        var texture = world.AddComponent<TextureWidget>();
        var picture = assets.Picture("map-world");
        picture.Wrap = TextureWrap.Repeat;
        texture.Texture = picture;
        texture.Alpha = 0.85f;
        world.AddComponent(new ZOQ_GUIWorlMapBack { MyTexture = texture });
        var window = Kit.Sprite("frame avatar", "World Window", SpriteMode.Sliced);
        window.Add(world.Fill(4f), Kit.Sprite("map vignette", "Shade").Fill(4f));
        // As wide for its height as the baked world, so that the continents keep their shapes.
        window.Top((Width - 64f) * 768f / 2048f, 0f, 0f);

        var pvp = Column("%online%", "%online_info%", Kit.Button("%online%", screen.btnPvP_Clicked, ButtonStyle.Strong, Choice, "icon user").Named("PvP"));
        var endless = Column("%endless%", "%endless_info%", Kit.MainButton("%endless%", screen.btnEndless_Clicked, Choice, "icon play").Named("Endless"));
        var choices = Kit.Row(32f, pvp, endless).Bottom(112f, 0f, 0f);

        var overlay = Kit.Group("Searching",
            Kit.Sprite("white", "Cover", color: Palette.Glass).Fill(),
            Kit.Spinner(56f).At(0.5f, 0.5f, 56f, 56f, 0f, -32f),
            Kit.Text("%finding_opponent%", 24f, Palette.Text, bold: true, align: TextAlign.Center, name: "Searching Text").At(0.5f, 0.5f, 600f, 40f, 0f, 40f),
            Kit.Button("%cancel%", screen.btnCancelSearch_Clicked, ButtonStyle.Outline, 200f).Named("Cancel Search")
                .At(0.5f, 0.5f, 200f, 56f, 0f, 120f));
        overlay.GetComponent<Widget>()!.CatchesPointer = true;

        var popup = Kit.Popup("Operations Popup", "%operations%", () => ZOQ_GUIManager.Me?.GoBack(), Width, Height,
            window, choices, overlay.Hidden());
        obj = Kit.Group("Operations", popup.Fill());
        obj.AddComponent(screen);
        screen.objOverlay = overlay;
        return screen;
    }

    static SceneObject Column(string title, string about, SceneObject button)
    {
        var line = Kit.Text(about, 18f, Palette.Muted, align: TextAlign.Center, name: "About").Top(40f, 0f, 0f);
        line.GetComponent<Label>()!.Wrap = true;
        button.At(0.5f, 1f, Choice, 56f, 0f, -28f);
        return Kit.Group("Choice " + title, line, button).Size(Choice, 112f);
    }
}
