using System.Numerics;
using Parvaz.Content.Maps;
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The endless map: the region's relief to drag, a dot for each mission, the list of missions down the left, the
/// section's header with the best wave under the top bar and a key to the dots along the bottom.
/// </summary>
public static class EndlessMapLayout
{
    const float ListWidth = 296f, EntryHeight = 56f;
    // The picture starts a little right of the middle, clear of the list, with the dots between the top bar and the
    // bottom edge; from there it keeps inside the drag bounds at every screen shape from 4:3 to 21:9.
    static readonly Vector2 Start = new(0.55f, 0.507f);

    public static ZOQ_WidgetOnlineSelectMission Build(GameAssets assets, out SceneObject obj)
    {
        var screen = new ZOQ_WidgetOnlineSelectMission();
        int count = MissionPlaces.Endless.Length;
        var onMap = new List<SceneObject>();
        var dots = new ZOQ_GUIMissionIcon[count];
        for (int i = 0; i < count; i++)
        {
            dots[i] = MapParts.EndlessDot(i, MissionPlaces.Endless[i], out var glow);
            onMap.Add(glow);
        }
        onMap.AddRange(dots.Select(d => d.Object));
        var indicator = MapParts.Indicator("Mission Indicator");
        onMap.Add(indicator.Object);
        var back = MapParts.Back(assets.Picture("map-region"), Start, out var map, [.. onMap]);

        var entries = new ZOQ_GUIMissionButton[count];
        var list = new SceneObject[count];
        for (int i = 0; i < count; i++) list[i] = Entry(i, assets, out entries[i]);
        var listPanel = Kit.Panel("Mission List",
            Kit.Text("%missions%", 22f, Palette.Cyan, bold: true, name: "List Title").Top(32f, 24f, 16f),
            Kit.Column(8f, list).Top(count * (EntryHeight + 8f), 16f, 56f));
        var listWidget = listPanel.GetComponent<Widget>()!;
        listWidget.Left = Anchor.Start(16f);
        listWidget.Right = Anchor.End(-16f);
        listWidget.Top = Anchor.Start(Kit.ContentTop);
        listWidget.Bottom = Anchor.Start(Kit.ContentTop + 72f + count * (EntryHeight + 8f));
        var left = Kit.Edge("Left Container", Side.Left, ListWidth + 16f, listPanel);

        var wave = Kit.Text("0", 26f, Palette.Amber, bold: true, name: "Wave");
        wave.GetComponent<Label>()!.RightToLeft = false;
        var top = Kit.SectionHeader("%endless%", BestWave(wave), 360f);
        var bottom = Kit.Edge("Bottom Container", Side.Bottom, 112f, Legend());

        obj = Kit.Group("Endless Map", back, left, top, bottom);
        obj.AddComponent(screen);
        screen.IranMap = map;
        screen.MissionIcons = dots;
        screen.MissionButtons = entries;
        screen.MissionIndicator = indicator;
        screen.lblWaveNo = wave.GetComponent<Label>();
        screen.MissionSound = obj.AddComponent(new AudioSource { Volume = 0.8f });
        return screen;
    }

    /// <summary>One mission in the list: its badge (blue with a lock, or amber with a play mark) and its name.</summary>
    static SceneObject Entry(int missionNo, GameAssets assets, out ZOQ_GUIMissionButton entry)
    {
        bool rtl = Kit.RightToLeft;
        var b = Kit.Button("", null, ButtonStyle.Outline, ListWidth - 32f).Named("Mission " + missionNo);
        b.GetComponent<Widget>()!.SetRect(0f, 0f, ListWidth - 32f, EntryHeight);
        var badge = Kit.Sprite("btn main blue", "Badge", SpriteMode.Sliced).At(rtl ? 1f : 0f, 0.5f, 48f, 48f, rtl ? -32f : 32f, 0f);
        var locked = Kit.Icon("icon lock", 28f, Palette.Text);
        var open = Kit.Icon("icon play", 28f, Palette.Navy);
        badge.Add(locked, open);
        // The button's own caption becomes the mission's name, white on the glass whatever the badge shows.
        var name = b.Children[0].Named("Name");
        var nameLabel = name.GetComponent<Label>()!;
        nameLabel.FontSize = 22f;
        nameLabel.Color = Palette.Text;
        nameLabel.Align = rtl ? TextAlign.Right : TextAlign.Left;
        var nameWidget = name.GetComponent<Widget>()!;
        nameWidget.Left = Anchor.Start(rtl ? 16f : 72f);
        nameWidget.Right = Anchor.End(rtl ? -72f : -16f);
        b.Add(badge);
        entry = b.AddComponent(new ZOQ_GUIMissionButton
        {
            sprBack = badge.GetComponent<Sprite>(),
            lblName = name.GetComponent<Label>(),
            iconLock = locked.GetComponent<Sprite>(),
            iconUnLock = open.GetComponent<Sprite>(),
            SplashTexture = assets.Picture("mission-" + (missionNo + 1)),
            MissionNo = missionNo,
        });
        b.GetComponent<Button>()!.Clicked = entry.Clicked;
        return b;
    }

    /// <summary>The best wave, for the header's reading end: its caption, then the number in amber at the very end.</summary>
    static SceneObject BestWave(SceneObject number)
    {
        bool rtl = Kit.RightToLeft;
        var caption = Kit.Text("%top_waves%", 20f, Palette.Muted, align: rtl ? TextAlign.Left : TextAlign.Right, name: "Wave Caption");
        var cw = caption.GetComponent<Widget>()!;
        cw.Left = rtl ? Anchor.Start(96f) : Anchor.Start();
        cw.Right = rtl ? Anchor.End() : Anchor.End(-96f);
        var label = number.GetComponent<Label>()!;
        label.Align = rtl ? TextAlign.Right : TextAlign.Left;
        var nw = number.GetComponent<Widget>()!;
        nw.Left = rtl ? Anchor.Start() : Anchor.End(-84f);
        nw.Right = rtl ? Anchor.Start(84f) : Anchor.End();
        return Kit.Group("Best Wave", caption, number);
    }

    /// <summary>A key to the dots and how to move the map, on a plate at the bottom, under the list.</summary>
    static SceneObject Legend()
    {
        var key = Kit.Row(8f,
            Kit.Icon("icon Mission Dot Yellow", 28f),
            Kit.Text("%map_open%", 18f, Palette.Text, name: "Open").Size(88f, 28f),
            Kit.Icon("icon Mission Dot Red", 28f),
            Kit.Text("%map_locked%", 18f, Palette.Text, name: "Locked").Size(88f, 28f)).Top(28f, 16f, 12f);
        var hint = Kit.Text("%map_hint%", 18f, Palette.Muted, align: TextAlign.Center, name: "Hint").Top(28f, 12f, 44f);
        var plate = Kit.Panel("Legend", key, hint);
        var w = plate.GetComponent<Widget>()!;
        w.Left = Anchor.Start(16f);
        w.Right = Anchor.Start(ListWidth);
        w.Top = Anchor.End(-96f);
        w.Bottom = Anchor.End(-16f);
        return plate;
    }
}
