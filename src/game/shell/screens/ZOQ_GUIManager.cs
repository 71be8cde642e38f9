using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Screens;

/// <summary>
/// The screen manager: one current full-screen section, subsections, popups over it, the back action and toasts,
/// and the top bar's profile labels. It lives for the whole run, so it also switches the screens of a mission.
/// </summary>
public sealed partial class ZOQ_GUIManager : Component
{
    public static ZOQ_GUIManager? Me;
    public static ZOQ_SectionStruct? CurrentSection;
    public static ZOQ_SubSectionStruct? CurrentSubSection;
    public static ZOQ_PopupStruct? CurrentPopup;

    public ZOQ_SectionStruct[] SectionStructs = [];
    public ZOQ_SubSectionStruct[] SubSectionStructs = [];
    public ZOQ_PopupStruct[] PopupStructs = [];

    /// <summary>The toast, reached by reference rather than through a table.</summary>
    public ZOQ_MenuWidget? ToastScreen;
    public ZOQ_MenuWidget? SplashScreen;
    public ZOQ_MenuWidget? LoadMissionScreen;
    public Menus.Home.ZOQ_WidgetHome? WidgetHome;
    /// <summary>The top bar: shown in the hangar, off in missions, and taking no input once loading begins.</summary>
    public Widget? TopWidget;
    /// <summary>The profile screen, which the avatar tiles report to.</summary>
    public Menus.Profile.ZOQ_WidgetSetting? ProfileSetting;

    // Popups in the order they were opened: back closes the newest one still open.
    readonly List<ZOQ_PopupStruct> opened = [];

    protected override void Awake() => Me = this;

    protected override void Start()
    {
        foreach (var s in SectionStructs) s.SectionWidget.Object.SetActive(false);
        foreach (var s in SubSectionStructs) s.SubSectionWidget.Object.SetActive(false);
        foreach (var p in PopupStructs) p.PopupWidget.Object.SetActive(false);
        Invoke(Initialization, 0.5f);
        GoToSection(SECTION.SplashScreen, "");
    }

    /// <summary>Brings every screen but the splash to the hidden state; each then switches itself off.</summary>
    public void Initialization()
    {
        foreach (var s in SectionStructs)
        {
            s.SectionWidget.Object.SetActive(true);
            if (s.Section != SECTION.SplashScreen) s.SectionWidget.Hide();
        }
        foreach (var s in SubSectionStructs)
        {
            s.SubSectionWidget.Object.SetActive(true);
            s.SubSectionWidget.Hide();
        }
        foreach (var p in PopupStructs)
        {
            p.PopupWidget.Object.SetActive(true);
            p.PopupWidget.Hide();
        }
    }

    public void GoToSection(SECTION section, string data)
    {
        if (CurrentSection != null && CurrentSection.Section == section) return;
        Debug.ZOQ_VelkorDebug.Log("Section " + section, Debug.ZOQ_VelkorDebug.DebugMODE.ExtendedDebug);
        GoToSubSection(SUBSECTION.None, "");
        foreach (var s in SectionStructs)
            if (s.Section != section) s.SectionWidget.Hide();
        foreach (var s in SectionStructs)
        {
            if (s.Section != section) continue;
            CurrentSection = s;
            s.SectionWidget.Show(1f / s.SectionWidget.AnimationTimeMultiplyer, data);
        }
        if (TopWidget != null && section == SECTION.LoadScene) TopWidget.InputEnabled = false;
        else if (TopWidget != null) TopWidget.InputEnabled = true;
    }

    public void GoToSubSection(SUBSECTION subSection, string data)
    {
        bool hadOne = CurrentSubSection != null;
        foreach (var s in SubSectionStructs) s.SubSectionWidget.Hide();
        CurrentSubSection = null;
        foreach (var s in SubSectionStructs)
        {
            if (s.SubSection != subSection) continue;
            CurrentSubSection = s;
            s.SubSectionWidget.Show(hadOne ? 1f / s.SubSectionWidget.AnimationTimeMultiplyer : 0f, data);
        }
    }

    public void ShowPopupMessage(POPUP popup, string data)
    {
        foreach (var p in PopupStructs)
        {
            if (p.Popup != popup) continue;
            CurrentPopup = p;
            opened.Remove(p);
            opened.Add(p);
            p.PopupWidget.Object.SetActive(true);
            p.PopupWidget.Show(0f, data);
        }
    }

    /// <summary>
    /// The back action: closes the newest popup still open; else on Home asks whether to leave; else goes to the
    /// current section's back section, if it has one.
    /// </summary>
    public void GoBack()
    {
        var wasCurrent = CurrentSection;
        var popup = NewestOpenPopup();
        if (popup != null)
        {
            // While it is still hiding, another back does nothing more.
            if (!popup.PopupWidget.IsHiding) popup.PopupWidget.Hide();
        }
        else if (CurrentSection == null)
        {
            return;
        }
        else if (CurrentSection.Section == SECTION.Home)
        {
            ShowPopupMessage(POPUP.Exit, "");
        }
        else if (CurrentSection.BackSection == SECTION.None)
        {
            return;
        }
        else
        {
            GoToSection(CurrentSection.BackSection, "");
        }
        if (wasCurrent?.Section == SECTION.SelectMissionEndless) LeftEndlessMap?.Invoke();
    }

    /// <summary>Runs when a back action leaves the endless map or closes a popup over it: no dot stays selected.</summary>
    public event Action? LeftEndlessMap;

    ZOQ_PopupStruct? NewestOpenPopup()
    {
        for (int i = opened.Count - 1; i >= 0; i--)
        {
            if (opened[i].PopupWidget.Object.ActiveSelf) return opened[i];
            opened.RemoveAt(i);
        }
        return null;
    }

    /// <summary>A short message for a duration; while one is on screen another is dropped.</summary>
    public void ShowToast(string content, float duration)
    {
        if (ToastScreen == null || ToastScreen.Object.ActiveSelf) return;
        ToastScreen.AnimationTimeMultiplyer = 1f / duration;
        ToastScreen.Show(0f, content);
    }

    /// <summary>The screen of the first record of a section, if it is of the type asked for.</summary>
    public T? FindSection<T>(SECTION section) where T : ZOQ_MenuWidget
    {
        foreach (var s in SectionStructs)
            if (s.Section == section) return s.SectionWidget as T;
        return null;
    }
}
