/*
 * Names the menu's sections, subsections and popups by number, and pairs each value with the
 * widget that displays it. The three small classes hold a reference to the widget and do not
 * create it.
 */
namespace Parvaz.Game.Shell.Screens;

public sealed partial class ZOQ_GUIManager
{
    public enum SECTION
    {
        None = 0, SplashScreen = 1, Home = 2, Missiles = 3, SelectMissionPvP = 4, SelectMissionEndless = 5,
        SelectMissionDaily = 6, LoadScene = 7, Strike = 8, StrikeEnd = 9, Profile = 10, PauseMenu = 11,
    }

    public enum SUBSECTION { None = 0 }

    public enum POPUP
    {
        /// <summary>
        /// Zero is a real popup here, unlike None in the other two enums, so a default POPUP value
        /// means Exit and cannot stand for "no popup".
        /// </summary>
        Exit = 0, BuyAmmo = 2, ChangeName = 3, DailyRewardPopup = 4, DailyChallengePopup = 5,
        DailyChallengeFinishedPopup = 6, InviteCode = 7, FillEnergy = 8, WeekCompInfo = 9, WeeklyCompetetion = 10,
        GiftCode = 11, GiftCodePopup = 12, GooglePlayProblem = 13, Ranking = 14, MissionSelect = 15,
        Pause_BuyAmmo = 16, Pause_Setting = 17, Pause_Exit = 18, UnlockSooner = 19, StoyInfo = 20, OnlineInfo = 21,
        VideoReward = 22, WheelOfFortune = 23, Value24 = 24,
        // Screens that only controls open get values of their own here, so that back closes them like any popup.
        Shop = 40, Operations = 41,
    }
}

/// <summary>One full-screen section: its value, its screen and where the back action goes from it.</summary>
public sealed class ZOQ_SectionStruct(ZOQ_GUIManager.SECTION section, ZOQ_MenuWidget widget, ZOQ_GUIManager.SECTION backSection)
{
    /// <summary>
    /// Taken from the enum member once, at construction: SECTION.PauseMenu gives "PauseMenu".
    /// Renaming a member changes this text, while assigning Section later does not.
    /// </summary>
    public string Name = section.ToString();
    public ZOQ_GUIManager.SECTION Section = section;
    public ZOQ_MenuWidget SectionWidget = widget;
    public ZOQ_GUIManager.SECTION BackSection = backSection;
}

public sealed class ZOQ_SubSectionStruct(ZOQ_GUIManager.SUBSECTION subSection, ZOQ_MenuWidget widget)
{
    public string Name = subSection.ToString();
    public ZOQ_GUIManager.SUBSECTION SubSection = subSection;
    public ZOQ_MenuWidget SubSectionWidget = widget;
}

public sealed class ZOQ_PopupStruct(ZOQ_GUIManager.POPUP popup, ZOQ_MenuWidget widget)
{
    public string Name = popup.ToString();
    public ZOQ_GUIManager.POPUP Popup = popup;
    public ZOQ_MenuWidget PopupWidget = widget;
}
