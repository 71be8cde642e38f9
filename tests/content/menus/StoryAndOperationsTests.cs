/*
 * Tests the ways from the story map and the operations popup into a mission. Buttons are clicked
 * by name, game time is run on until the animations are over, and then the current section, the
 * data given to the loading screen and the energy are checked. Energy is compared with its value
 * just before the click, because starting a mission costs one and a refused match costs nothing.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Menus.Screens;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class StoryAndOperationsTests
{
    /// <summary>
    /// The loading screen's data holds the mode first and the level second, as in "Endless", "4".
    /// </summary>
    static string[] LoadData(GameRun run) => ((ZOQ_WidgetLoadScene)run.Screen("Load Scene")!).widgetData;

    /// <summary>
    /// "Start Story" goes straight to loading level 1, while a dot first opens the info panel,
    /// whose own button starts the mission. Both ways must cost one energy.
    /// </summary>
    [Theory]
    [InlineData("Start Story", "1")]
    [InlineData("Story Dot 4", "4")]
    public void TheStoryMapStartsItsLevelForOneEnergy(string button, string level)
    {
        using var run = GameRun.Create().ToHome().Open(SECTION.SelectMissionPvP);
        int energy = ZOQ_CommonDB.EnergyCurrentAmount();
        run.Click(button);
        run.Host.Run(0.8);
        if (button != "Start Story")
        {
            var info = (ZOQ_WidgetStoryInfo)run.Screen("Story Info")!;
            Assert.Equal(4, info.MissionNo);
            Assert.Equal("10", info.lblLootMoney!.Text);
            run.Click("Start Story Mission");
            // It closes as its mission starts, so nothing is left over the loading screen.
            Assert.True(info.IsHiding);
            // One more frame is run before the section is read, since the click was made just
            // above.
            run.Host.Step();
        }
        Assert.Equal(SECTION.LoadScene, GameRun.Section);
        Assert.Equal(["Endless", level], LoadData(run));
        Assert.Equal(energy - 1, ZOQ_CommonDB.EnergyCurrentAmount());
    }

    /// <summary>
    /// Measures the dots three times: before the panel opens, while it is shown and after Escape
    /// has closed it.
    /// </summary>
    [Fact]
    public void DotsUnderTheInfoPanelFadeWhileItIsShownAndComeBackWhenItCloses()
    {
        using var run = GameRun.Create().ToHome().Open(SECTION.SelectMissionPvP);
        var dots = ((ZOQ_WidgetStorySelectMission)run.Screen("Story Map")!).Missions.Select(d => d!.Object.GetComponent<Platform.Ui.Widget>()!).ToArray();
        Assert.All(dots, d => Assert.Equal(1f, d.DrawAlpha, 0.01f));
        run.Click("Story Dot 3");
        run.Host.Run(0.8);
        var panel = run.Screen("Story Info")!.Object.FindDeep("Info Panel")!.GetComponent<Platform.Ui.Widget>()!.ScreenRect;
        // True when the two rectangles overlap; touching along an edge does not count.
        bool Under(Platform.Ui.Widget d) =>
            d.ScreenRect.X < panel.Right && panel.X < d.ScreenRect.Right && d.ScreenRect.Y < panel.Bottom && panel.Y < d.ScreenRect.Bottom;
        // Makes sure that at least one dot lies under the panel; otherwise the next check would
        // pass without a dot having faded.
        Assert.Contains(dots, Under);
        Assert.All(dots, d => Assert.Equal(Under(d) ? 0f : 1f, d.DrawAlpha, 0.01f));
        run.Host.Tap(Parvaz.Platform.Input.Key.Escape);
        run.Host.Run(0.8);
        Assert.All(dots, d => Assert.Equal(1f, d.DrawAlpha, 0.01f));
    }

    /// <summary>
    /// Uses the same popup twice, first for a match that cannot be had and then for the endless
    /// map. It is closed in between, so the second opening must start without the search overlay.
    /// </summary>
    [Fact]
    public void OperationsLeadToTheEndlessMapOrSayThatNoMatchCanBeHad()
    {
        using var run = GameRun.Create().ToHome().Open(POPUP.Operations);
        var operations = (ZOQ_WidgetOperations)run.Screen("Operations")!;
        int energy = ZOQ_CommonDB.EnergyCurrentAmount();
        // Offline there is no match service: the player is told, no search waits and no energy goes.
        run.Click("PvP");
        run.Host.Run(0.3);
        Assert.False(operations.objOverlay!.ActiveSelf);
        Assert.Equal(GameRun.Text("%online_unavailable%"), run.Toast);
        Assert.Equal(energy, ZOQ_CommonDB.EnergyCurrentAmount());
        run.Host.Tap(Parvaz.Platform.Input.Key.Escape);
        run.Host.Run(0.8);
        Assert.False(operations.Object.ActiveSelf);

        run.Open(POPUP.Operations);
        Assert.False(operations.objOverlay.ActiveSelf);
        // This choice leads to the endless map's section, and the popup must close by itself on
        // the way.
        run.Click("Endless");
        run.Host.Run(0.8);
        Assert.Equal(SECTION.SelectMissionEndless, GameRun.Section);
        Assert.False(operations.Object.ActiveSelf);
    }
}
