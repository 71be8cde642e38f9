using Parvaz.Game.Menus.Maps;

namespace Parvaz.Game.Shell.Screens;

public sealed partial class ZOQ_GUIManager
{
    /// <summary>The story map: drags on the free-touch area pan it.</summary>
    public ZOQ_WidgetStorySelectMission? SelectMissionStory;
    /// <summary>The endless map: its dots, list buttons and indicator, reached by the info popup and the back action.</summary>
    public ZOQ_WidgetOnlineSelectMission? SelectMissionOnline;
}
