/*
 * Plays the mission maps through GameRun: tapping dots, dragging the picture, unlocking and
 * starting missions. A tap on a dot or a click on its list entry selects a mission and brings up
 * the Online Info popup, whose buttons then act on the client's gold, mission levels and energy.
 * The tests find the map through the static Me, so a run must exist before Map is used. Waits
 * after a click matter: a short one catches a popup still hiding, a longer one finds it gone.
 */
using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class MapTests
{
    static ZOQ_WidgetOnlineSelectMission Map => Me!.SelectMissionOnline!;
    static ZOQ_WidgetOnlineInfo Info(GameRun run) => (ZOQ_WidgetOnlineInfo)run.Screen("Online Info")!;
    static Vector2 OnScreen(ZOQ_GUIMissionIcon dot) => dot.Object.GetComponent<Widget>()!.ScreenRect.Center;
    /// <summary>
    /// A popup on its way out is still active, so being active is not enough to count as shown.
    /// </summary>
    static bool Shown(GameRun run, string screen) => run.Screen(screen)!.Object.ActiveSelf && !run.Screen(screen)!.IsHiding;

    /// <summary>
    /// Gold and score are written after the profile has loaded and before the map opens, so the map
    /// is built from them. They replace whatever a profile in the folder held.
    /// </summary>
    static GameRun EndlessMap(int gold = 0, int score = 0, string? folder = null)
    {
        var run = GameRun.Create(dataDir: folder).ToHome();
        ZOQ_GameManager.Client.gold = gold;
        ZOQ_GameManager.Client.score = score;
        return run.Open(SECTION.SelectMissionEndless);
    }

    [Fact]
    public void TapsSelectADotOnceKeepItAndLetGoBetweenDots()
    {
        using var run = EndlessMap();
        var sound = Map.MissionSound!;
        // One second of silence, 48000 samples at 48000 a second, so the sound is still playing
        // when it is checked after 0.6 seconds.
        sound.Clip = new AudioClip("select", new float[48000], 1, 48000);
        var dots = Map.MissionIcons;

        run.TapAt(OnScreen(dots[1]));
        run.Host.Run(0.6);
        Assert.Equal([false, true, false, false, false, false], dots.Select(d => d.IsSelected));
        Assert.True(sound.IsPlaying);
        Assert.True(Shown(run, "Online Info"));
        Assert.Equal(1, Info(run).MissionNo);

        sound.Stop();
        // Off the centre but still within the dot's frame. The sound was stopped first, so if it
        // plays again the tap has selected the dot anew.
        run.TapAt(OnScreen(dots[1]) + new Vector2(20f, -20f));
        Assert.True(dots[1].IsSelected);
        Assert.False(sound.IsPlaying);

        // Halfway between two dots is within neither's frame.
        run.TapAt((OnScreen(dots[1]) + OnScreen(dots[5])) / 2f);
        Assert.DoesNotContain(dots, d => d.IsSelected);
        Assert.Null(CurrentSubSection);

        // Two dots within one frame of the tap are both taken; the popup is for the first of them.
        run.Click("Close");
        run.Host.Run(0.8);
        var moved = dots[5].Object.GetComponent<Widget>()!;
        // Dot 5 is set 30 to the right of dot 0, so a tap 15 to the right of dot 0 falls between
        // them and inside both frames.
        MapPicture.Place(moved, dots[0].LocalPosition + new Vector2(30f, 0f));
        run.Host.Step();
        run.TapAt(OnScreen(dots[0]) + new Vector2(15f, 0f));
        run.Host.Run(0.8);
        Assert.True(dots[0].IsSelected && dots[5].IsSelected);
        Assert.Equal(0, Info(run).MissionNo);
        // Standing open on another mission, the popup turns to the first of the two as well.
        run.TapAt(OnScreen(dots[1]));
        run.Host.Run(0.2);
        Assert.Equal(1, Info(run).MissionNo);
        run.TapAt(OnScreen(dots[0]) + new Vector2(15f, 0f));
        run.Host.Run(0.2);
        Assert.True(dots[0].IsSelected && dots[5].IsSelected);
        Assert.Equal(0, Info(run).MissionNo);

        // Back closes the popup and lets go of every dot.
        run.Host.Tap(Parvaz.Platform.Input.Key.Escape);
        run.Host.Run(0.8);
        Assert.DoesNotContain(dots, d => d.IsSelected);
        Assert.False(run.Screen("Online Info")!.Object.ActiveSelf);
    }

    /// <summary>
    /// The three shapes are the 1280 by 720 layout, a narrower screen and a wider one, as dots
    /// could slip out at the sides or at the top and bottom.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EveryDotStartsWellInViewAtEveryScreenShape(int width, int height)
    {
        using var run = GameRun.Create(width: width, height: height).ToHome();
        // The layout scales by the tighter side. At 1024 by 768 that is 0.8, for a margin of 38.4
        // pixels; at 2560 by 1080 it is 1.5, for a margin of 72.
        float scale = MathF.Min(width / 1280f, height / 720f), margin = 48f * scale;
        void InView(IEnumerable<Widget> dots, float left, float top)
        {
            foreach (var dot in dots)
            {
                var c = dot.ScreenRect.Center;
                Assert.InRange(c.X, left + margin, width - margin);
                Assert.InRange(c.Y, top + margin, height - margin);
            }
        }
        run.Open(SECTION.SelectMissionEndless);
        // Clear of the list down the left and of the top bar.
        InView(Map.MissionIcons.Select(d => d.Object.GetComponent<Widget>()!), 296f * scale, 80f * scale);
        run.Click("Back");
        run.Host.Run(0.8);
        run.Open(SECTION.SelectMissionPvP);
        var story = (ZOQ_WidgetStorySelectMission)run.Screen("Story Map")!;
        // The story map has a wider list on the left, and no top bar is allowed for.
        InView(story.Missions.Select(d => d.Object.GetComponent<Widget>()!), 376f * scale, 0f);
    }

    [Fact]
    public void APrizePastTheBarsEndFillsItAndShowsItsFigure()
    {
        using var run = EndlessMap();
        foreach (int mission in new[] { 0, 5 })
        {
            run.Click("Mission " + mission);
            run.Host.Run(0.8);
            var bar = Info(run).prgsOperationPrize!;
            int prize = ZOQ_CommonDB.Missions[mission].Prize;
            // The value keeps the whole prize over 100 and is not cut at 1; only the drawn fill
            // is. A prize of 250 would give 2.5 here and a full bar below.
            Assert.Equal(prize / 100f, bar.Value);
            float filled = bar.Bar!.ScreenRect.Width / bar.ScreenRect.Width;
            Assert.InRange(filled, Math.Min(1f, prize / 100f) - 0.05f, 1f);
            // Persian reads from the right, so the fill grows from the bar's right end.
            Assert.Equal(bar.ScreenRect.Right - 3f, bar.Bar.ScreenRect.Right, 1);
            Assert.Equal(prize.ToString(System.Globalization.CultureInfo.InvariantCulture), Info(run).lblOperationPrize!.Text);
            run.Click("Close");
            run.Host.Run(0.8);
        }
    }

    [Fact]
    public void ADragStopsAtTheLeftEdgeWhileItsVerticalPartGoesOn()
    {
        using var run = EndlessMap();
        var map = Map.IranMap!;
        var back = Map.BackContainer!;
        // Left is how far the picture still reaches past the left edge, so dragging to the right
        // makes it smaller.
        float left = MapPicture.Of(map, back).Left, top = map.Top.Relative;
        // Forty pixels a frame to the right and three down: the picture's left edge comes in until less than 20 would be left.
        run.Drag(new Vector2(600f, 300f), new Vector2(1000f, 330f), steps: 10);
        var o = MapPicture.Of(map, back);
        // A step that would leave less than 20 is refused whole, not shortened. From 150, three
        // steps of 40 fit and leave 30, as a fourth would leave -10.
        float expected = left - 40f * MathF.Floor((left - 20f) / 40f);
        Assert.Equal(expected, o.Left, 2);
        Assert.InRange(o.Left, 20f, 60f);
        // The vertical part is kept as a share of the height, and all ten steps of three pixels
        // count, including those refused sideways.
        Assert.Equal(top + 30f / 720f, map.Top.Relative, 4);

        // The same drag the other way takes the picture back toward the middle.
        run.Drag(new Vector2(1000f, 330f), new Vector2(800f, 330f), steps: 5);
        // Five steps of 40 to the left, none of them refused.
        Assert.Equal(expected + 200f, MapPicture.Of(map, back).Left, 2);
    }

    /// <summary>
    /// With exactly the price the mission unlocks and the gold falls to 0. With one less, nothing
    /// changes but the toast and the closing popup.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void UnlockingForGoldNeedsTheWholePrice(int spare)
    {
        using var run = EndlessMap();
        int cost = ZOQ_CommonDB.Missions[2].Cost;
        ZOQ_GameManager.Client.gold = cost + spare;
        run.Click("Mission 2");
        run.Host.Run(0.8);
        Assert.False(Info(run).btnStartOperation!.Object.ActiveSelf);
        run.Click("Unlock Mission");
        // Short enough to catch the refused popup while it is still hiding.
        run.Host.Run(0.2);
        var badge = Map.MissionButtons[2].sprBack!;
        if (spare < 0)
        {
            Assert.Equal(ZOQ_GameDic.tr("%not_enogh_gold%"), ((ZOQ_WidgetToast)run.Screen("Toast")!).lblMainText!.Text);
            Assert.True(run.Screen("Online Info")!.IsHiding);
            Assert.Equal((cost - 1, 0), (ZOQ_GameManager.Client.gold, ZOQ_GameManager.Client.missions_data[2].Level));
            Assert.Equal("btn main blue", badge.SpriteName);
            return;
        }
        // Bought: the popup turns to its start button at once and the list entry turns amber; the dot waits for the next showing.
        Assert.Equal((0, 1), (ZOQ_GameManager.Client.gold, ZOQ_GameManager.Client.missions_data[2].Level));
        Assert.True(Shown(run, "Online Info"));
        Assert.True(Info(run).btnStartOperation!.Object.ActiveSelf);
        Assert.False(Info(run).btnUnlockSooner!.Object.ActiveSelf);
        Assert.Equal("btn main yellow", badge.SpriteName);
        Assert.Equal("icon Mission Dot Red", Map.MissionIcons[2].sprDot!.SpriteName);
        run.Click("Close");
        run.Host.Run(0.8);
        run.Click("Back");
        run.Host.Run(0.8);
        Assert.Equal(SECTION.Home, GameRun.Section);
        // The map is left and opened again because the dot takes its new colour only when the map
        // is next shown.
        run.Open(SECTION.SelectMissionEndless);
        Assert.Equal("icon Mission Dot Yellow", Map.MissionIcons[2].sprDot!.SpriteName);
    }

    [Fact]
    public void ADoubleClickUnlocksOnceAndTheProfileHoldsItAfterARestart()
    {
        // A folder of its own keeps this profile apart from those of other runs.
        string folder = Path.Combine(Path.GetTempPath(), "parvaz-maps-" + Guid.NewGuid().ToString("N"));
        int cost;
        using (var run = EndlessMap(gold: 100000, folder: folder))
        {
            cost = ZOQ_CommonDB.Missions[3].Cost;
            run.Click("Mission 3");
            run.Host.Run(0.8);
            int energy = ZOQ_CommonDB.EnergyCurrentAmount();
            // The position is noted before the first click, since after it the start button stands
            // there instead.
            var unlock = Info(run).btnUnlockSooner!.ScreenRect.Center;
            run.Host.ClickAt(unlock);
            run.Host.ClickAt(unlock);
            run.Host.Run(0.5);
            Assert.Equal(100000 - cost, ZOQ_GameManager.Client.gold);
            // The start button took the unlock button's place, but the second click of the pair starts nothing.
            Assert.Equal(energy, ZOQ_CommonDB.EnergyCurrentAmount());
            Assert.Equal(SECTION.SelectMissionEndless, GameRun.Section);
            // The profile must be written out before this run is disposed, or the second run would
            // have nothing to read.
            Assert.True(run.Prefs.Flush());
        }
        // Created directly and not through EndlessMap, which would overwrite the loaded gold with
        // its own argument.
        using (var again = GameRun.Create(dataDir: folder).ToHome().Open(SECTION.SelectMissionEndless))
        {
            Assert.Equal((100000 - cost, 1), (ZOQ_GameManager.Client.gold, ZOQ_GameManager.Client.missions_data[3].Level));
            Assert.Equal("icon Mission Dot Yellow", Map.MissionIcons[3].sprDot!.SpriteName);
            Assert.Equal("btn main yellow", Map.MissionButtons[3].sprBack!.SpriteName);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Missions count from 0 and levels from 1, so mission 0 asks the load screen for level "1".
    /// </summary>
    [Fact]
    public void MissionZeroStartsLevelOneAndADoubleClickSpendsOneEnergy()
    {
        using var run = EndlessMap();
        run.Click("Mission 0");
        run.Host.Run(0.8);
        int energy = ZOQ_CommonDB.EnergyCurrentAmount();
        var start = Info(run).btnStartOperation!.ScreenRect.Center;
        run.Host.ClickAt(start);
        run.Host.ClickAt(start);
        // A single step, so the load screen is still the current section when it is checked.
        run.Host.Step();
        Assert.Equal(SECTION.LoadScene, GameRun.Section);
        Assert.Equal(["Endless", "1"], ((ZOQ_WidgetLoadScene)run.Screen("Load Scene")!).widgetData);
        Assert.Equal(energy - 1, ZOQ_CommonDB.EnergyCurrentAmount());
        // The popup may be on its way out or already gone; either will do after one step.
        Assert.True(run.Screen("Online Info")!.IsHiding || !run.Screen("Online Info")!.Object.ActiveSelf);
    }

    /// <summary>
    /// The frame size is given first and then the percentage. No frame runs before the checks, so
    /// the new figures must show at once.
    /// </summary>
    [Fact]
    public void TheIndicatorHalfShownStandsHalfwayIn()
    {
        using var run = EndlessMap();
        var indicator = Map.MissionIndicator!;
        indicator.FramHeight = indicator.FramWidth = 150;
        indicator.Percent = 0.5f;
        var right = MapPicture.LocalPosition(indicator.RightIndic!, indicator.IndicContainer!.Object.Parent!.GetComponent<Widget>()!);
        // The distance is compared and not X and Y, so the direction in which the turned container
        // points does not matter.
        Assert.Equal(235f, right.Length(), 2);
        Assert.Equal(85f, indicator.Frame!.Bottom.Offset - indicator.Frame.Top.Offset);
        Assert.Equal(-30f, indicator.ContainerTurn);
        Assert.Equal(0.5f, indicator.Object.GetComponent<Widget>()!.Alpha);
    }
}
