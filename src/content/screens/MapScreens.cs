using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Screens;

/// <summary>The mission maps and their popups, built together because the popups frame dots on the maps.</summary>
public sealed class MapScreens
{
    public required ZOQ_WidgetOnlineSelectMission Endless { get; init; }
    public required ZOQ_WidgetOnlineInfo EndlessInfo { get; init; }
    public required ZOQ_WidgetStorySelectMission Story { get; init; }
    public required ZOQ_WidgetStoryInfo StoryInfo { get; init; }
    public required ZOQ_WidgetOperations Operations { get; init; }

    /// <summary>The screens' objects: the sections first, then the popups, in the order they draw.</summary>
    public required SceneObject[] Objects { get; init; }

    public static MapScreens Build(GameAssets assets)
    {
        var endless = EndlessMapLayout.Build(assets, out var endlessObj);
        var endlessInfo = OnlineInfoLayout.Build(out var endlessInfoObj);
        var story = StoryMapLayout.Map(assets, out var storyObj, out var storyIndicator);
        var storyInfo = StoryMapLayout.Info(storyIndicator, out var storyInfoObj);
        var operations = OperationsLayout.Build(assets, out var operationsObj);
        // Dots slip under the bars and panels as the map is dragged, and under the info that slides in over it.
        MapClearance.Under(endlessObj, endlessObj.Find("Top Container"), endlessObj.FindDeep("Mission List"), endlessObj.FindDeep("Legend"),
            endlessInfoObj.FindDeep("Info Panel"), endlessInfoObj.FindDeep("Action Plate"));
        MapClearance.Under(storyObj, storyObj.Find("Top Container"), storyObj.FindDeep("Story Panel"), storyInfoObj.FindDeep("Info Panel"));
        return new MapScreens
        {
            Endless = endless,
            EndlessInfo = endlessInfo,
            Story = story,
            StoryInfo = storyInfo,
            Operations = operations,
            Objects = [endlessObj, storyObj, endlessInfoObj, storyInfoObj, operationsObj],
        };
    }

    /// <summary>Gives the screen manager the maps' records and the two maps it routes drags and taps to.</summary>
    public void Register(ZOQ_GUIManager gui)
    {
        gui.SectionStructs =
        [
            .. gui.SectionStructs,
            new(SECTION.SelectMissionEndless, Endless, SECTION.Home),
            new(SECTION.SelectMissionPvP, Story, SECTION.Home),
        ];
        gui.PopupStructs =
        [
            .. gui.PopupStructs,
            new(POPUP.OnlineInfo, EndlessInfo),
            new(POPUP.StoyInfo, StoryInfo),
            new(POPUP.Operations, Operations),
        ];
        gui.SelectMissionOnline = Endless;
        gui.SelectMissionStory = Story;
    }
}
