/*
 * Builds the daily reward box for the home screen, the five-day reward popup and the video reward
 * popup. Each builder creates its component first so that buttons can bind to its handlers, lays
 * out the parts with Kit, then hands the component its labels and sprites. The daily popup has two
 * components on one object: ZOQ_GUIDailyRewardBig holds the content and ZOQ_WidgetDailyReward is
 * the screen that points to it. Amounts and times start as placeholder text, and the day cards are
 * restyled through the DayShown callback.
 */
using Parvaz.Content.Ui;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Screens;

/// <summary>The daily reward: the home screen's small box and the popup that opens it; and the video-reward notice.</summary>
public static class RewardLayouts
{
    /// <summary>
    /// The manager is looked up at the moment of the press, not during the build; with no manager
    /// the press does nothing.
    /// </summary>
    static void Back() => ZOQ_GUIManager.Me?.GoBack();

    /// <summary>
    /// For objects known to carry a Label: the result is not checked, so an object without one
    /// gives a null reference.
    /// </summary>
    static Label L(SceneObject o) => o.GetComponent<Label>()!;

    /// <summary>
    /// Sets the number of day cards and which one gets the gold stack. The row and bar widths in
    /// DailyReward are written out for five cards, so they must change along with it.
    /// </summary>
    public const int RewardDays = 5;

    /// <summary>
    /// The small reward box for the home screen, 152 by 152 unless told otherwise: the box, and under it the countdown
    /// or, once the reward is due, a blinking caption while the box wobbles. A press opens the popup when the reward
    /// is due.
    /// </summary>
    public static SceneObject DailyRewardSmall(out ZOQ_GUIDailyRewardSmall box, float width = 152f, float height = 152f)
    {
        // The scale and rotation curves both last 1.2, so they stay in step when looped: the box
        // moves for the first 0.5 and rests for the other 0.7. Each curve ends on the value it
        // starts with, so the loop has no jump.
        var small = new ZOQ_GUIDailyRewardSmall
        {
            ClosedBoxScaleCurve = Looping((0f, 1f), (0.25f, 1.1f), (0.5f, 1f), (1.2f, 1f)),
            ClosedBoxRotCurve = Looping((0f, 0f), (0.1f, 8f), (0.2f, -8f), (0.3f, 6f), (0.4f, -4f), (0.5f, 0f), (1.2f, 0f)),
            AnimSpeedMltplyr = 1f,
            AnimScaleAmountMltplyr = 1f,
            AnimRotAmountMltplyr = 1f,
            colDefault = Palette.Amber,
            colWarning = Palette.Text,
            WarningCurve = Looping((0f, 0f), (0.4f, 1f), (0.8f, 0f)),
            WarningSpeedMltplyr = 1f,
        };
        var button = Kit.Button("", small.btnMain_Clicked, ButtonStyle.Outline, width).Named("Daily Reward Box").Size(width, height);
        // A tile among the home screen's tiles: the card plate, lit on hover.
        var b = button.GetComponent<Button>()!;
        b.SpriteName = "panel card";
        b.HoverSprite = b.PressedSprite = "panel card selected";
        b.PressedTint = Palette.ControlPressed;
        // The box fills the room between the caption and the countdown, less a tenth for its wobble to grow into.
        const float captionBand = 32f, timeBand = 36f;
        // At the default height of 152 this leaves 152 - 32 - 36 = 84 for the picture.
        float room = height - captionBand - timeBand;
        // Takes the smaller of two limits: the height of the room, and the height that a width
        // less 24 allows at the picture's 88 to 74 proportions. At 152 by 152 these are 76.4 and
        // 107.6, so height decides and the box is about 90.8 wide. The 1.1 matches the peak of
        // ClosedBoxScaleCurve; raise both together.
        float boxHeight = MathF.Min(room / 1.1f, (width - 24f) * 74f / 88f);
        var picture = Kit.Sprite("reward box closed", "Box").At(0.5f, 0f, boxHeight * 88f / 74f, boxHeight, 0f, captionBand + room * 0.5f);
        var caption = Kit.Text("%daily_reward%", 16f, Palette.Muted, bold: true, TextAlign.Center, "Caption").Top(24f, 4f, 8f);
        var time = Kit.Text("00:00:00", 22f, Palette.Cyan, bold: true, TextAlign.Center, "Reward Time").Bottom(28f, 4f, 8f);
        L(time).RightToLeft = false;
        // Shares its band with the countdown, so the two must not show together. The component
        // receives both labels for that reason.
        var ready = Kit.Text("%reward_open%", 22f, Palette.Amber, bold: true, TextAlign.Center, "Reward Ready").Bottom(28f, 4f, 8f);
        button.Add(picture, caption, time, ready);
        small.icnBox = picture.GetComponent<Sprite>();
        small.lblRewardTime = L(time);
        small.lblRewardIsReady = L(ready);
        button.AddComponent(small);
        box = small;
        return button;
    }

    /// <summary>
    /// Makes a smooth curve that repeats in both directions. The period is the span from the first
    /// key to the last: with keys from 0 to 1.2, time 1.3 reads as 0.1.
    /// </summary>
    static Curve Looping(params (float Time, float Value)[] points)
    {
        var keys = Curve.Smooth(points).Keys.ToArray();
        return new Curve(keys) { Before = CurveWrap.Loop, After = CurveWrap.Loop };
    }

    public static ZOQ_WidgetDailyReward DailyReward(out SceneObject obj)
    {
        var big = new ZOQ_GUIDailyRewardBig();
        var rays = Kit.Burst("Glow", 360f, Palette.Amber).At(0.5f, 0f, 360f, 360f, 0f, 80f);
        var box = Kit.Sprite("reward box open", "Box").At(0.5f, 0f, 200f, 168f, 0f, 84f);
        var amount = Kit.Text("0", 44f, Palette.Amber, bold: true, TextAlign.Center, "Reward Amount").At(0.5f, 0f, 320f, 56f, 0f, 196f);
        L(amount).RightToLeft = false;
        var cards = new SceneObject[RewardDays];
        var amounts = new Label[RewardDays];
        var checks = new SceneObject[RewardDays];
        for (int i = 0; i < RewardDays; i++)
        {
            cards[i] = DayCard(i, out amounts[i], out checks[i]);
        }
        // Five cards of 112 and four gaps of 12 make 608, which the progress bar below repeats so
        // that their edges line up.
        var row = Kit.Row(12f, cards).At(0.5f, 0f, 5 * 112f + 4 * 12f, 120f, 0f, 300f);
        var bar = Kit.Progress(0.01f, 5 * 112f + 4 * 12f, Palette.Amber).At(0.5f, 0f, 5 * 112f + 4 * 12f, 20f, 0f, 376f);
        var ok = Kit.MainButton("%ok%", big.btnOK_Clicked, 240f).At(0.5f, 1f, 240f, 56f, 0f, -28f);
        // The button carries two captions in the same place, its own and this one. Both labels go
        // to the component as lblOK and lblGather.
        var gather = Kit.Text("%gather%", 24f, Palette.Navy, bold: true, TextAlign.Center, "Gather").Fill();
        L(gather).ShadowOffset = default;
        ok.Add(gather);
        var popup = Kit.Popup("Daily Reward Popup", "%daily_reward%", Back, 720f, 600f, rays, box, amount, row, bar, ok);
        big.lblRewardAmount = L(amount);
        big.prgReward = bar.GetComponent<ProgressBar>();
        big.lblRewards = amounts;
        big.lblGather = L(gather);
        // Relies on Kit.MainButton naming its caption "Label"; the build fails here if that child
        // is missing.
        big.lblOK = ok.Find("Label")!.GetComponent<Label>();
        // Takes a zero-based day. For day 2, cards 0 and 1 get ticks, card 2 gets the selected
        // plate without a tick, and cards 3 and 4 stay plain. Both states are set on each card, so
        // calling it again with another day leaves nothing behind.
        big.DayShown = day =>
        {
            for (int i = 0; i < RewardDays; i++)
            {
                cards[i].GetComponent<Sprite>()!.SpriteName = i == day ? "panel card selected" : "panel card";
                checks[i].SetActive(i < day);
            }
        };
        obj = Kit.Group("Daily Reward", popup.Fill());
        obj.AddComponent(big);
        var screen = obj.AddComponent<ZOQ_WidgetDailyReward>();
        screen.GuiRewardBig = big;
        return screen;
    }

    /// <summary>One reward day: its name, its gold and, once taken, a tick.</summary>
    static SceneObject DayCard(int day, out Label amount, out SceneObject check)
    {
        var card = Kit.Sprite("panel card", "Day " + (day + 1), SpriteMode.Sliced).Size(112f, 120f);
        // The index counts from zero but the text keys count from one, so day 0 shows "%day_1%".
        var name = Kit.Text("%day_" + (day + 1) + "%", 18f, Palette.Muted, bold: true, TextAlign.Center, "Day").Top(28f, 4f, 10f);
        var gold = Kit.Icon(day == RewardDays - 1 ? "icon gold stack" : "icon gold", 40f).At(0.5f, 0.5f, 40f, 40f, 0f, 2f);
        var value = Kit.Text("0", 20f, Palette.Text, bold: true, TextAlign.Center, "Amount").Bottom(28f, 4f, 10f);
        value.GetComponent<Label>()!.RightToLeft = false;
        // Built visible; DayShown later turns it on or off.
        check = Kit.Icon("icon check", 28f, Palette.Mint).At(0.5f, 0.5f, 28f, 28f, 22f, 14f).Named("Taken");
        amount = value.GetComponent<Label>()!;
        return card.Add(name, gold, value, check);
    }

    public static ZOQ_WidgetVideoReward VideoReward(out SceneObject obj)
    {
        var screen = new ZOQ_WidgetVideoReward();
        var effect = Kit.Burst("Effect", 320f, Palette.Amber).At(0.5f, 0f, 320f, 320f, 0f, 96f);
        var gold = Kit.Sprite("icon gold stack", "Gold").At(0.5f, 0f, 112f, 96f, 0f, 96f);
        // Has the same centre as the gold picture. The screen gets both sprites and one amount
        // label, so a single layout serves either kind of reward.
        var missile = Kit.Sprite("Missile 6", "Missile").At(0.5f, 0f, 176f, 88f, 0f, 96f);
        var caption = Kit.Text("%video_reward_text%", 22f, Palette.Muted, align: TextAlign.Center, name: "Caption").Top(32f, 0f, 176f);
        var amount = Kit.Text("0", 44f, Palette.Amber, bold: true, TextAlign.Center, "Amount").Top(56f, 0f, 212f);
        amount.GetComponent<Label>()!.RightToLeft = false;
        var gather = Kit.MainButton("%gather%", screen.btnGather_Clicked, 240f).At(0.5f, 1f, 240f, 56f, 0f, -28f);
        var popup = Kit.Popup("Video Reward Popup", "%video_reward%", Back, 560f, 440f, effect, gold, missile, caption, amount, gather);
        screen.Effect = effect;
        screen.sprGold = gold.GetComponent<Sprite>();
        screen.sprMissile = missile.GetComponent<Sprite>();
        screen.lblAmount = L(amount);
        obj = Kit.Group("Video Reward", popup.Fill());
        obj.AddComponent(screen);
        return screen;
    }
}
