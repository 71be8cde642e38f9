/*
 * Builds the story map screen and the info popup that belongs to it, and wires their buttons. Map
 * lays out a numbered marker per mission place and creates the mission indicator, which it hands
 * out; Info needs that same indicator, so Map has to run first. A click on a marker asks the GUI
 * manager for the info popup with the marker's data, and the start button in each panel calls its
 * own screen's handler. Both methods create their screen object before the widgets, since the
 * handlers are bound to it, and attach it to the root at the end.
 */
using System.Globalization;
using System.Numerics;
using Parvaz.Content.Maps;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Screens;

/// <summary>
/// The story map and its info popup: numbered markers along the campaign's road on the region's relief, a panel
/// on the left with the campaign and the start under the section's header, and the info that slides in from the
/// right for a marker.
/// </summary>
public static class StoryMapLayout
{
    const float PanelWidth = 360f, InfoWidth = 376f;
    // The picture starts right of the middle, so that the first markers stand clear of the panel, yet not so far
    // that its left edge comes into view on the widest screens.
    static readonly Vector2 Start = new(0.57f, 0.456f);

    public static ZOQ_WidgetStorySelectMission Map(GameAssets assets, out SceneObject obj, out ZOQ_GUIMissionIndicator infoIndicator)
    {
        var screen = new ZOQ_WidgetStorySelectMission();
        int count = MissionPlaces.Story.Length;
        var dots = new ZOQ_GUIMissionIcon[count];
        var onMap = new List<SceneObject>();
        // Marker numbers run from 1 while the array runs from 0: dots[0] is marker 1 at Story[0].
        // The screen receives the array in this order.
        for (int i = 0; i < count; i++) onMap.Add((dots[i] = Marker(i + 1, MissionPlaces.Story[i])).Object);
        infoIndicator = MapParts.Indicator("Story Indicator");
        // Index 0 puts the indicator before the markers, so it draws beneath them and leaves their
        // numbers readable.
        onMap.Insert(0, infoIndicator.Object);
        var back = MapParts.Back(assets.Picture("map-region"), Start, out var map, [.. onMap]);

        var about = Kit.Text("%story_info%", 20f, Palette.Muted, name: "About").Top(120f, 24f, 24f);
        about.GetComponent<Label>()!.Wrap = true;
        var start = Kit.MainButton("%start_mission%", screen.btnStartMission_Clicked, PanelWidth - 80f, icon: "icon energy")
            .Named("Start Story");
        // The start stands under the picture, and the panel ends under it, leaving the map below in view.
        float pictureHeight = MathF.Round((PanelWidth - 80f) * 9f / 16f) + 8f, startTop = 160f + pictureHeight + 24f;
        // With a panel width of 360 the picture is 280 × 9 / 16 = 157.5, rounded to 158, plus 8
        // for the frame's 4 on each side: 166. The start then sits at 160 + 166 + 24 = 350.
        start.Top(56f, 24f, startTop);
        var sectorObj = new SceneObject("Sector Picture");
        sectorObj.AddComponent<TextureWidget>().Texture = assets.Picture("mission-1");
        var sector = Kit.Sprite("frame avatar", "Sector Frame", SpriteMode.Sliced).Top(pictureHeight, 24f, 160f);
        sector.Add(sectorObj.Fill(4f));
        var panel = Kit.Panel("Story Panel", about, sector, start);
        var pw = panel.GetComponent<Widget>()!;
        pw.Left = Anchor.Start(16f);
        pw.Right = Anchor.End(-16f);
        pw.Top = Anchor.Start(Kit.ContentTop);
        // Start offset, button height and a margin of 32 give a panel of 350 + 56 + 32 = 438 below
        // the content's top. A change to the button's height must be made here too.
        pw.Bottom = Anchor.Start(Kit.ContentTop + startTop + 56f + 32f);
        var left = Kit.Edge("Left Container", Side.Left, PanelWidth + 16f, panel);

        obj = Kit.Group("Story Map", back, left, Kit.SectionHeader("%story%"));
        obj.AddComponent(screen);
        screen.IranMap = map;
        screen.Missions = dots;
        screen.MissionSound = obj.AddComponent(new AudioSource { Volume = 0.8f });
        return screen;
    }

    /// <summary>A story mission's numbered marker; a click opens its info on it.</summary>
    static ZOQ_GUIMissionIcon Marker(int number, Vector2 at)
    {
        var b = Kit.Button("", null, ButtonStyle.Outline, 48f).Named("Story Dot " + number);
        var button = b.GetComponent<Button>()!;
        button.SpriteName = "map dot story";
        button.HoverSprite = "map dot story hover";
        button.PressedSprite = "map dot story pressed";
        button.Mode = SpriteMode.Simple;
        // The place is an offset from the middle of the map picture, not from its corner.
        b.At(0.5f, 0.5f, 48f, 48f, at.X, at.Y);
        // Relies on Kit.Button putting its label first among the children, even for an empty text.
        var label = b.Children[0].GetComponent<Label>()!;
        label.Text = number.ToString(CultureInfo.InvariantCulture);
        label.RightToLeft = false;
        label.Color = Palette.Cyan;
        var icon = b.AddComponent(new ZOQ_GUIMissionIcon());
        // ScreenData is read at the click, not here, so the popup gets what the icon holds by
        // then. Without a manager the click does nothing.
        button.Clicked = () => Me?.ShowPopupMessage(POPUP.StoyInfo, icon.ScreenData);
        return icon;
    }

    public static ZOQ_WidgetStoryInfo Info(ZOQ_GUIMissionIndicator indicator, out SceneObject obj)
    {
        var screen = new ZOQ_WidgetStoryInfo { MissionIndicator = indicator };
        bool rtl = Kit.RightToLeft;
        // The side margin of 72 keeps the name off the close button, which reaches 36 + 24 = 60 in
        // from its edge; being the same on both sides, it holds in either reading direction.
        var name = Kit.Title("%story_mission%", 28f).Top(48f, 72f, 24f).Named("Mission Name");
        var close = Kit.IconButton("icon close", () => Me?.GoBack(), 48f, Platform.Input.Key.Unknown, "Close")
            .At(rtl ? 0f : 1f, 0f, 48f, 48f, rtl ? 36f : -36f, 48f);
        var brief = Kit.Text("%story_mission_info%", 18f, Palette.Muted, name: "Brief").Top(80f, 24f, 88f);
        brief.GetComponent<Label>()!.Wrap = true;
        var loot = Kit.Text("10", 26f, Palette.Amber, bold: true, align: TextAlign.Center, name: "Loot");
        loot.GetComponent<Label>()!.RightToLeft = false;
        var lootRow = Kit.Row(8f, Kit.Text("%loot%", 20f, Palette.Cyan, bold: true, name: "Loot Caption").Size(120f, 40f),
            Kit.Icon("icon gold", 32f), loot.Size(64f, 40f)).Top(40f, 24f, 184f);
        var start = Kit.MainButton("%start_mission%", null, InfoWidth - 64f, icon: "icon energy").Named("Start Story Mission");
        start.GetComponent<Button>()!.Clicked = screen.btnStartMission_Clicked;
        var sw = start.GetComponent<Widget>()!;
        sw.Center(new Vector2(0.5f, 1f), new Vector2(InfoWidth - 64f, 56f));
        // Moving both edges by the same 48 lifts the button off the panel's bottom edge and keeps
        // its height of 56.
        sw.Top.Offset -= 48f; sw.Bottom.Offset -= 48f;
        var panel = Kit.Panel("Info Panel", name, close, brief, lootRow, start);
        var pw = panel.GetComponent<Widget>()!;
        pw.Left = Anchor.Start(0f);
        // The container is 16 wider than InfoWidth, so this inset leaves the panel exactly 376
        // wide with a gap at the screen's edge.
        pw.Right = Anchor.End(-16f);
        pw.Top = Anchor.Middle(-176f);
        pw.Bottom = Anchor.Middle(176f);
        var right = Kit.Edge("Right Container", Side.Right, InfoWidth + 16f, panel);
        obj = Kit.Group("Story Info", right);
        obj.AddComponent(screen);
        screen.lblOperationName = name.GetComponent<Label>();
        screen.lblLootMoney = loot.GetComponent<Label>();
        screen.btnStartOperation = start.GetComponent<Button>();
        return screen;
    }
}
