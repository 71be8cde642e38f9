/*
 * Builds the strike result screen once, as a tree of scene objects, and wires it to a
 * ZOQ_WidgetStrikeEnded that receives its timings, curves, colours and references. Build makes the
 * widget first, because the button handlers and Missiles need it, then the visual parts, then
 * attaches the widget and fills its fields. Figure returns a card along with its number label,
 * while Missiles writes its labels and pictures straight into the widget. Reading direction is
 * read from Kit.RightToLeft during the build, so positions are fixed from then on.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Combat.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>
/// The result screen: the title over its turning light, three big figures (kills, score, gold) that pop in one after
/// another, the ammunition won, and under them the double reward and the way home.
/// </summary>
public static class ResultLayout
{
    // A figure pops past its size and settles.
    static readonly Curve Pop = Curve.Smooth((0f, 0.2f), (0.18f, 1.15f), (0.32f, 1f), (1f, 1f));

    public static ZOQ_WidgetStrikeEnded Build(out SceneObject obj)
    {
        // The delays form one timeline. With the interval counted from DelayBigIcons, the figures
        // fall at 0.75, 1.05 and 1.35, ahead of DelayMissiles at 1.8 and DelayEnableReturnToBase
        // at 2.4. Changing the interval or a delay means checking that the later ones still
        // follow.
        var screen = new ZOQ_WidgetStrikeEnded
        {
            colDefeat = Palette.Red,
            colVictory = Palette.Amber,
            curveTitle = Curve.Smooth((0f, 0.3f), (0.22f, 1.12f), (0.4f, 1f), (1f, 1f)),
            CurveBigIcons = Pop,
            DelayTitle = 0.25f,
            DelayBigIcons = 0.75f,
            IntrvlBigIcons = 0.3f,
            DelayMissiles = 1.8f,
            DelayEnableReturnToBase = 2.4f,
        };
        var dim = Kit.Sprite("white", "Dim", color: Palette.Navy with { W = 0.78f }).Fill();
        var rays = Kit.Sprite("fx rays", "Title Light", color: Palette.Red).At(0.5f, 0.2f, 440f, 440f);
        rays.GetComponent<Widget>()!.Alpha = 0.16f;
        var glow = Kit.Sprite("hud shade", "Title Glow", color: Palette.Navy with { W = 0.8f }).At(0.5f, 0.2f, 640f, 150f);
        var title = Kit.Title("%defeat%", 60f, Palette.Red).Size(640f, 84f);
        var titleGroup = Kit.Group("Title", title).At(0.5f, 0.2f, 640f, 84f);

        // The figures read from the reading start: kills first.
        float first = Kit.RightToLeft ? 0.67f : 0.33f, last = 1f - first;
        // Figure centres its card, and At moves it to its column here. In a right-to-left layout
        // first is 0.67 and last 0.33, so kills stand on the right and gold on the left.
        var kills = Figure("Kills", "icon star", "%kills%", Palette.Cyan, out var lblKills).At(first, 0.44f, 200f, 136f);
        var score = Figure("Score", "icon trophy", "%score%", Palette.Cyan, out var lblScore).At(0.5f, 0.44f, 200f, 136f);
        var money = Figure("Gold", "icon gold", "%gold%", Palette.Amber, out var lblMoney).At(last, 0.44f, 200f, 136f);
        // A glint on the coin's shoulder, turning once the ammunition is in.
        var glint = Kit.Sprite("fx sparkle", "Sparkle", color: UiColor.Hex(0xFFF4C8)).At(0.5f, 0f, 28f, 28f, Kit.RightToLeft ? -20f : 20f, 14f);
        money.Add(glint);

        var missiles = Missiles(screen).At(0.5f, 0.7f, 720f, 96f);
        // The two buttons are 280 wide with centres 156 either side of the middle, which leaves
        // 312 - 280 = 32 between them. The offsets swap sign together for right-to-left reading.
        var reward = Kit.Button("%double_reward%", screen.Watch2xReward, ButtonStyle.Strong, 280f, icon: "icon gift")
            .Named("Double Reward").At(0.5f, 1f, 280f, 56f, Kit.RightToLeft ? 156f : -156f, -72f);
        var home = Kit.MainButton("%return_to_base%", screen.GoHome_Clicked, 280f)
            .Named("Return To Base").At(0.5f, 1f, 280f, 56f, Kit.RightToLeft ? -156f : 156f, -72f);

        obj = Kit.Group("Strike End", Kit.Group("Main Container", dim, rays, glow, titleGroup, kills, score, money, missiles, reward, home));
        obj.AddComponent(screen);
        screen.Title = titleGroup;
        screen.lblTitle = title.GetComponent<Label>();
        screen.ParticleBack = rays.GetComponent<Sprite>();
        screen.BigIconKills = kills;
        screen.BigIconScore = score;
        screen.BigIconMoney = money;
        screen.lblKills = lblKills;
        screen.lblScore = lblScore;
        screen.lblMoney = lblMoney;
        screen.Missiles = missiles;
        // The widget drives this sprite as MissileParticles, though it is a child of the gold card
        // and so moves with that card rather than with the ammunition panel.
        screen.MissileParticles = glint.GetComponent<Sprite>();
        screen.Reward2xButton = reward;
        screen.btnReturnToBase = home.GetComponent<Button>();
        return screen;
    }

    /// <summary>One big figure on its card: an icon, the number and what it counts.</summary>
    static SceneObject Figure(string name, string icon, string caption, System.Numerics.Vector4 colour, out Label value)
    {
        var card = Kit.Sprite("panel card", name, SpriteMode.Sliced).At(0.5f, 0.5f, 200f, 136f);
        // The gold icon is passed no colour; the other icons take the colour of their number.
        var sign = Kit.Icon(icon, 44f, icon == "icon gold" ? null : colour).At(0.5f, 0f, 44f, 44f, 0f, 32f);
        var number = Kit.Text("0", 34f, colour, bold: true, TextAlign.Center, "Value").At(0.5f, 0f, 184f, 44f, 0f, 78f);
        var words = Kit.Text(caption, 18f, Palette.Muted, bold: true, TextAlign.Center, "Caption").At(0.5f, 1f, 184f, 24f, 0f, -18f);
        value = number.GetComponent<Label>()!;
        // Numbers keep left-to-right order even when the interface reads the other way.
        value.RightToLeft = false;
        return card.Add(sign, number, words);
    }

    /// <summary>The ammunition won: the three slot weapons, the support calls and the flares, each with its rounds.</summary>
    static SceneObject Missiles(ZOQ_WidgetStrikeEnded screen)
    {
        var panel = Kit.Panel("Missiles");
        // The heading stands clear above the panel, a step below the cards.
        var heading = Kit.Text("%ammo_won%", 18f, Palette.Muted, bold: true, TextAlign.Center, "Heading").At(0.5f, 0f, 300f, 24f, 0f, -20f);
        var tiles = new SceneObject[5];
        var labels = new Label[5];
        var pictures = new Sprite[5];
        // The order is a contract with the assignments after the loop: indexes 0 to 2 are the slot
        // weapons, 3 is support and 4 is the flares.
        string[] art = ["Missile 1", "Missile 6", "Missile 11", "Missile 17", "Missile 16"];
        for (int i = 0; i < 5; i++)
        {
            // Only the position is mirrored; i still picks the art and the label. Tile 0 sits at
            // 0.1 of the width, or at 0.1 + 0.2 * 4 = 0.9 when reading right to left. Steps of 0.2
            // * 720 = 144 leave 8 between tiles 136 wide.
            int place = Kit.RightToLeft ? 4 - i : i;
            var pic = Kit.Sprite(art[i], "Picture").At(0.5f, 0.5f, 88f, 44f, 0f, -12f);
            var count = Kit.Text("0", 20f, Palette.Cyan, bold: true, TextAlign.Center, "Rounds").At(0.5f, 1f, 120f, 26f, 0f, -16f);
            labels[i] = count.GetComponent<Label>()!;
            labels[i].RightToLeft = false;
            pictures[i] = pic.GetComponent<Sprite>()!;
            tiles[i] = Kit.Group("Tile " + i, pic, count).At(0.1f + 0.2f * place, 0.5f, 136f, 96f);
        }
        // Only the three slot weapons hand over their pictures. The support and flare tiles pass
        // just their labels.
        screen.iconMissile1 = pictures[0];
        screen.iconMissile2 = pictures[1];
        screen.iconMissile3 = pictures[2];
        (screen.lblMissile1, screen.lblMissile2, screen.lblMissile3, screen.lblSupport, screen.lblAntiMissile) =
            (labels[0], labels[1], labels[2], labels[3], labels[4]);
        return panel.Add([heading, .. tiles]);
    }
}
