/*
 * Builds the panels around the home screen's edges: side tiles, fighter figures, weapon slots with
 * spares, and the buttons that lead into a mission. Build in the other half of the class calls
 * SideTiles, Figures, Arms and Departure with a home component that already exists, and each panel
 * both takes its click methods and writes its labels, bars and slots back into its fields. A panel
 * left out of Build would therefore leave those fields unset. Positions are mirrored by Rtl, with
 * offsets measured to a panel's centre, which is why half widths and half heights keep appearing.
 */
using System.Numerics;
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Menus.Home;
using Parvaz.Game.Menus.Items;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

// The home screen's side and bottom panels.
public static partial class HomeLayout
{
    const float TileWidth = 120f, TileHeight = 104f, RewardTileHeight = 144f;

    /// <summary>The shop, the leaderboard and the daily box, down the left edge.</summary>
    static SceneObject SideTiles(ZOQ_WidgetHome home)
    {
        var shop = SideTile("Button Shop", "icon cart", "%shop%", home.btnShop_Clicked, Palette.Amber);
        var ranking = SideTile("Button Leaderboard", "icon trophy", "%leaderboard%", home.btnLeaderBoard_Clicked, Palette.Cyan);
        // The slot has a fixed size and the reward box fills it, so the column can stack it like
        // the other tiles while the box component itself goes to home.
        var daily = Kit.Group("Daily Reward Slot").Size(TileWidth, RewardTileHeight);
        daily.Add(RewardLayouts.DailyRewardSmall(out var box, TileWidth, RewardTileHeight).Fill());
        home.GuiDailyRewardSmall = box;
        // The centre lies 16 + 60 = 76 from the edge. The height is two tiles of 104, the reward
        // tile of 144 and two gaps of 16, 384 in all; a further tile must be added to this sum as
        // well as to the column.
        float x = 16f + TileWidth * 0.5f, height = 2f * TileHeight + RewardTileHeight + 32f;
        return Kit.Column(16f, shop, ranking, daily).At(Rtl ? 1f : 0f, 0f, TileWidth, height, Rtl ? -x : x, 96f + height * 0.5f);
    }

    static SceneObject SideTile(string name, string icon, string caption, Action onClick, Vector4 tint)
    {
        var tile = Card(name, onClick).Size(TileWidth, TileHeight);
        tile.Add(Kit.Icon(icon, 44f, tint).At(0.5f, 0f, 44f, 44f, 0f, 38f),
            Kit.Text(caption, 16f, Palette.Text, bold: true, TextAlign.Center, "Caption").Bottom(28f, 4f, 10f));
        return tile;
    }

    /// <summary>A tile that is a button: the card plate, lit on hover, darker when pressed.</summary>
    static SceneObject Card(string name, Action onClick)
    {
        var o = new SceneObject(name);
        // Hover and pressed share one sprite, so the pressed tint alone tells them apart.
        var b = o.AddComponent<Button>();
        b.Atlas = Kit.Assets.Atlas;
        b.SpriteName = "panel card";
        b.HoverSprite = "panel card selected";
        b.PressedSprite = "panel card selected";
        b.Mode = SpriteMode.Sliced;
        b.NormalTint = Vector4.One;
        b.HoverTint = Vector4.One;
        b.PressedTint = Palette.ControlPressed;
        b.Clicked = onClick;
        return o;
    }

    /// <summary>The browsed fighter's speed, armour and radar, each as a number and a bar.</summary>
    static SceneObject Figures(ZOQ_WidgetHome home)
    {
        // 176 is a margin of 16 plus half the width of 320, and 96 + 108 puts the panel's top at
        // 96, level with the side tiles.
        var panel = Kit.Panel("Figures").At(Rtl ? 0f : 1f, 0f, 320f, 216f, Rtl ? 176f : -176f, 96f + 108f);
        // Three figures of 56 and two gaps of 8 make the height of 184.
        var rows = Kit.Column(8f,
            Figure("%speed%", Palette.Cyan, out home.lblSpeed, out home.prgSpeed),
            Figure("%health%", Palette.Mint, out home.lblHealth, out home.prgHealth),
            Figure("%radar%", Palette.Amber, out home.lblRadar, out home.prgRadar)).At(0.5f, 0.5f, 272f, 184f);
        return panel.Add(rows);
    }

    /// <summary>
    /// Caption and number share the same top strip of 28 units, the number aligned to the reading
    /// end, and the bar lies beneath from 32 to 52. The label and bar go out to the caller so that
    /// home can update them.
    /// </summary>
    static SceneObject Figure(string caption, Vector4 color, out Label? value, out ProgressBar? bar)
    {
        var name = Kit.Text(caption, 18f, Palette.Muted, bold: true, name: "Caption").Top(28f);
        var number = Kit.Text("0", 22f, Palette.Text, bold: true, Rtl ? TextAlign.Left : TextAlign.Right, "Value").Top(28f);
        // Numbers keep their left-to-right order even on a right-to-left screen.
        number.GetComponent<Label>()!.RightToLeft = false;
        var meter = Kit.Progress(0f, 272f, color).Named("Bar").Top(20f, 0f, 32f);
        value = number.GetComponent<Label>();
        bar = meter.GetComponent<ProgressBar>();
        return Kit.Group("Figure " + caption, name, number, meter).Size(272f, 56f);
    }

    /// <summary>The three weapon slots, then the flares and the support calls with their ways to more.</summary>
    static SceneObject Arms(ZOQ_WidgetHome home)
    {
        var slots = Kit.Row(8f,
            Slot("Button Slot 1", "%gun%", home.btnMissileSlot1_Clicked, home, s => home.Slot1 = s),
            Slot("Button Slot 2", "%missile%", home.btnMissileSlot2_Clicked, home, s => home.Slot2 = s),
            Slot("Button Slot 3", "%salvo%", home.btnMissileSlot3_Clicked, home, s => home.Slot3 = s));
        var spares = Kit.Column(8f,
            Spare("Flares", "Missile 16", home.btnAntiMissile_Clicked, out home.lblAntiMissile),
            Spare("Support", "Missile 17", home.btnSupport_Clicked, out home.lblSupport));
        // Three slots of 128 with two gaps of 8 make 400; with the gap of 16 and the spares' 200
        // the whole row is 616 wide. The offset of -76 is half the height of 120 plus 16, so the
        // row ends 16 above the bottom edge.
        float slotsWidth = 3 * 128f + 16f;
        var row = Kit.Row(16f, slots.Size(slotsWidth, 120f), spares.Size(200f, 104f));
        float width = slotsWidth + 16f + 200f;
        return row.At(Rtl ? 1f : 0f, 1f, width, 120f, Rtl ? -(16f + width * 0.5f) : 16f + width * 0.5f, -76f);
    }

    /// <summary>
    /// The new slot component is passed to take before the tile is returned, so home holds its
    /// three slots as soon as Arms has built the row. The picture and the count of "0" are only
    /// starting values.
    /// </summary>
    static SceneObject Slot(string name, string caption, Action onClick, ZOQ_WidgetHome home, Action<ZOQ_GUISlot> take)
    {
        var tile = Card(name, onClick).Size(128f, 120f);
        var label = Kit.Text(caption, 16f, Palette.Muted, bold: true, TextAlign.Center, "Caption").Top(24f, 8f, 8f);
        var art = Kit.Sprite("Missile 1", "Picture").At(0.5f, 0f, 104f, 52f, 0f, 60f);
        var count = Kit.Text("0", 20f, Palette.Text, bold: true, TextAlign.Center, "Count").Bottom(26f, 8f, 8f);
        count.GetComponent<Label>()!.RightToLeft = false;
        tile.Add(label, art, count);
        var slot = tile.AddComponent<ZOQ_GUISlot>();
        slot.icnMain = art.GetComponent<Sprite>();
        slot.lblAmount = count.GetComponent<Label>();
        take(slot);
        return tile;
    }

    /// <summary>A spare's plate: its picture, its count and the plus that opens its ammunition.</summary>
    static SceneObject Spare(string name, string picture, Action onClick, out Label? count)
    {
        var plate = Kit.Sprite("plate amount", name, SpriteMode.Sliced).Size(200f, 48f);
        // Measured from the reading start, the picture covers 8 to 80 of the plate's 200 units and
        // the plus button 156 to 196. The count is nudged 8 towards the plus to sit between them.
        var art = Kit.Sprite(picture, "Picture").At(Rtl ? 1f : 0f, 0.5f, 72f, 36f, Rtl ? -44f : 44f, 0f);
        var number = Kit.Text("0", 22f, Palette.Text, bold: true, TextAlign.Center, "Count").At(0.5f, 0.5f, 64f, 32f, Rtl ? -8f : 8f, 0f);
        number.GetComponent<Label>()!.RightToLeft = false;
        var more = Kit.IconButton("icon plus", onClick, 40f, name: "Button Buy " + name).At(Rtl ? 0f : 1f, 0.5f, 40f, 40f, Rtl ? 24f : -24f, 0f);
        count = number.GetComponent<Label>();
        return plate.Add(art, number, more);
    }

    /// <summary>The way into a mission: the story map and the operations beside the one main button, buy or start.</summary>
    static SceneObject Departure(ZOQ_WidgetHome home)
    {
        var story = SmallTile("Button Story", "icon map", "%home_story%", home.btnStoryMap_Clicked);
        var ops = SmallTile("Button Operations", "icon target", "%home_ops%", home.btnOperations_Clicked);

        var start = Kit.MainButton("%start_mission%", home.btnStartMissionOrBuyFighter_Clicked, 304f).Size(304f, 72f);
        // The caption is looked up before the price is added, so the search cannot land on the
        // price label.
        var caption = start.GetComponentInChildren<Label>()!;
        caption.FontSize = 28f;
        // The play icon is a child of the caption, and the coin below a child of the price, so
        // each is placed against its own label and belongs to it.
        caption.Object.Add(Kit.Icon("icon play", 28f, Palette.Navy).At(Rtl ? 0f : 1f, 0.5f, 28f, 28f, Rtl ? 36f : -36f, 0f));
        var price = Kit.Text("0", 28f, Palette.Navy, bold: true, TextAlign.Center, "Price").Fill();
        var p = price.GetComponent<Label>()!;
        p.RightToLeft = false;
        p.ShadowOffset = Vector2.Zero;
        price.Add(Kit.Icon("icon gold", 40f).At(Rtl ? 1f : 0f, 0.5f, 40f, 40f, Rtl ? -36f : 36f, 0f));
        // The price fills the same button as the caption, and home gets both labels, so it is for
        // home to see that they do not show together. The shine is added last, over the price.
        start.Add(price, Shine());
        home.lblStartMission = caption;
        home.lblFighterPrice = p;

        // Two tiles of 96, the button of 304 and two gaps of 8 make 512. The sum has to follow any
        // change to the row, since the centre is placed by half of it. The offset of -52 leaves 16
        // below, in line with the weapon slots.
        const float width = 96f + 8f + 96f + 8f + 304f;
        var row = Kit.Row(8f, story, ops, start);
        return row.At(Rtl ? 0f : 1f, 1f, width, 72f, Rtl ? 16f + width * 0.5f : -16f - width * 0.5f, -52f);
    }

    static SceneObject SmallTile(string name, string icon, string caption, Action onClick)
    {
        var tile = Card(name, onClick).Size(96f, 72f);
        tile.Add(Kit.Icon(icon, 30f, Palette.Cyan).At(0.5f, 0f, 30f, 30f, 0f, 24f),
            Kit.Text(caption, 16f, Palette.Text, bold: true, TextAlign.Center, "Caption").Bottom(24f, 2f, 8f));
        return tile;
    }

    /// <summary>A light that sweeps across the main button every few seconds, clipped to the button.</summary>
    static SceneObject Shine()
    {
        // The light is a child of a clipping panel, so whatever part of it lies outside the panel
        // is cut off.
        var clip = new SceneObject("Shine Clip");
        clip.AddComponent(new Panel { Clip = true }).Stretch(4f);
        var light = Kit.Sprite("fx shine", "Shine", color: new Vector4(1f, 1f, 1f, 0.55f)).At(0.5f, 0.5f, 48f, 64f);
        clip.Add(light);
        // The curve goes from -1 to 1 in 0.9, then rests at 1 until 3.5 before it loops. That rest
        // is the pause between sweeps, and the jump back to -1 happens at its end.
        var shine = clip.AddComponent(new ZOQ_GUIButtonShine
        {
            Curve = new Curve(new Keyframe(0f, -1f), new Keyframe(0.9f, 1f), new Keyframe(3.5f, 1f)) { After = CurveWrap.Loop },
            Speed = 1f,
            Amount = 200f,
        });
        shine.ShineSprite = light.GetComponent<Widget>();
        return clip;
    }
}
