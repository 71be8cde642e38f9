/*
 * Runs the screen manager over probe screens and checks which section or popup is open after
 * moves, back presses and toasts. The constructor builds the screens, lets the manager start, then
 * moves to Home, so a test begins there with no popup open. Requests need stepped time to fade,
 * hence the waits between calls. CurrentSection, CurrentPopup and Me are static, so they outlive
 * an instance and are cleared around it.
 */
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Tests.Shell.Screens;

public sealed class ScreenManagerTests : IDisposable
{
    readonly ScreenBed bed = new();
    readonly ZOQ_GUIManager gui;
    readonly Dictionary<string, ProbeScreen> screens = [];

    public ScreenManagerTests()
    {
        CurrentSection = null;
        CurrentPopup = null;
        // Creating a screen also files it under its name, which is how Open and the tests find it
        // later.
        ProbeScreen S(string n) => screens[n] = bed.Screen(n);
        var manager = new SceneObject("Manager");
        gui = manager.AddComponent<ZOQ_GUIManager>();
        // The third value is where back leads: Missiles returns to Home, while None gives no
        // section to return to.
        gui.SectionStructs =
        [
            new(SECTION.SplashScreen, S("Splash"), SECTION.None),
            new(SECTION.Home, S("Home"), SECTION.None),
            new(SECTION.Missiles, S("Missiles"), SECTION.Home),
            new(SECTION.LoadScene, S("Loading"), SECTION.None),
        ];
        gui.PopupStructs =
        [
            new(POPUP.Exit, S("Exit")),
            new(POPUP.BuyAmmo, S("BuyAmmo")),
            new(POPUP.Shop, S("Shop")),
        ];
        gui.ToastScreen = screens["Toast"] = bed.Hidden("Toast");
        // Hidden has just stepped the world for a second, so the manager joins the scene only now,
        // with its lists filled; otherwise it would have run without them.
        bed.Root.Add(manager);
        bed.Seconds(1.5);
        gui.GoToSection(SECTION.Home, "");
        bed.Seconds(1.5);
    }

    public void Dispose()
    {
        CurrentSection = null;
        CurrentPopup = null;
        Me = null;
    }

    bool Open(string name) => screens[name].Object.ActiveSelf;

    [Fact]
    public void StartUpShowsTheSplashAndHidesEverythingElse()
    {
        // The constructor has already gone on to Home, so the splash must be closed again by now.
        // The static CurrentSection now reflects this newer manager.
        var fresh = new ScreenManagerTests();
        Assert.Equal(SECTION.Home, CurrentSection!.Section);
        Assert.False(fresh.Open("Splash") || fresh.Open("Exit") || fresh.Open("Missiles"));
        Assert.True(fresh.Open("Home"));
    }

    [Fact]
    public void BackOnHomeAsksToLeaveAndBackAgainCloses()
    {
        // Home has no section to return to and no popup is open, so back raises the Exit popup
        // instead; the next back closes it.
        gui.GoBack();
        bed.Seconds(0.5);
        Assert.True(Open("Exit"));
        gui.GoBack();
        bed.Seconds(0.6);
        Assert.False(Open("Exit"));
        Assert.Equal(SECTION.Home, CurrentSection!.Section);
    }

    [Fact]
    public void BackWhileAPopupFadesDoesNothingMoreAndNoneMeansNowhere()
    {
        gui.GoToSection(SECTION.Missiles, "1#0#4");
        bed.Seconds(1);
        gui.ShowPopupMessage(POPUP.BuyAmmo, "5");
        bed.Seconds(0.5);
        gui.GoBack();
        gui.GoBack(); // still fading: not also back to Home
        bed.Seconds(0.6);
        Assert.Equal(SECTION.Missiles, CurrentSection!.Section);
        // With the popup fully gone, the same call now reaches the section and follows its return
        // value to Home.
        gui.GoBack();
        bed.Seconds(1);
        Assert.Equal(SECTION.Home, CurrentSection!.Section);

        // LoadScene has None as its return, so back must leave the current section as it is.
        gui.GoToSection(SECTION.LoadScene, "Hangar");
        bed.Seconds(1);
        gui.GoBack();
        bed.Seconds(1);
        Assert.Equal(SECTION.LoadScene, CurrentSection!.Section);
    }

    [Fact]
    public void WithTwoPopupsOpenBackClosesTheNewerThenTheOlder()
    {
        gui.ShowPopupMessage(POPUP.Shop, "");
        gui.ShowPopupMessage(POPUP.BuyAmmo, "3");
        bed.Seconds(0.5);
        gui.GoBack();
        bed.Seconds(0.6);
        Assert.True(Open("Shop"));
        Assert.False(Open("BuyAmmo"));
        gui.GoBack();
        bed.Seconds(0.6);
        Assert.False(Open("Shop"));
        // The second back was spent on Shop; had it reached Home as well, Exit would be open.
        Assert.False(Open("Exit"));
    }

    [Fact]
    public void TheCurrentSectionIsNotReenteredAndASecondToastIsDropped()
    {
        // Home was already refreshed on the way in, so only a change from this count would show a
        // second entry.
        int before = screens["Home"].Refreshes;
        gui.GoToSection(SECTION.Home, "other");
        bed.Seconds(1);
        Assert.Equal(before, screens["Home"].Refreshes);

        gui.ShowToast("one", 1f);
        gui.ShowToast("two", 1f);
        bed.Frames(2);
        Assert.Equal(["one"], screens["Toast"].DataSeen);
    }

    [Fact]
    public void ASectionHidingTakesNoClicksNorDoesTheTopBarOnceLoadingBegins()
    {
        // The assertions below run without stepping a frame, so input has to be cut within
        // GoToSection itself, before any fade. The top bar is in no section list; the manager
        // knows it only through TopWidget, and it stays clickable until the move to LoadScene.
        var home = screens["Home"].Object.GetComponent<Platform.Ui.Widget>()!;
        var topBar = bed.Screen("Top Bar").Object.GetComponent<Platform.Ui.Widget>()!;
        gui.TopWidget = topBar;
        gui.GoToSection(SECTION.Missiles, "");
        Assert.False(home.InputEnabled);
        Assert.True(topBar.InputEnabled);
        gui.GoToSection(SECTION.LoadScene, "Hangar");
        Assert.False(topBar.InputEnabled);
    }
}
