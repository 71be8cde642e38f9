/*
 * Drives the profile screen through a running game: the name form, the settings tab, the avatar
 * tiles and the account labels. Each test brings a GameRun to the home screen, opens the profile
 * section, clicks controls by object name and then reads both the widgets and the state behind
 * them, such as the client, the preferences, the sound volume and the display quality. The client
 * and manager are reached through static members, so they are read again after a second run has
 * started. Game time has to be run on after a popup opens or closes, before the next click.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class ProfileTests
{
    /// <summary>
    /// Makes up the path without creating the folder; the new GUID gives each call its own, so no
    /// test starts from data stored by another.
    /// </summary>
    static string NewFolder() => Path.Combine(Path.GetTempPath(), "parvaz-profile-" + Guid.NewGuid().ToString("N"));

    static ZOQ_WidgetSetting Profile(GameRun run) => run.Open<ZOQ_WidgetSetting>(SECTION.Profile);

    /// <summary>
    /// Reads a setting as the player sees it: the named child under the button is switched on or
    /// off to show the value. A wrong control or state name ends in an exception, not in false.
    /// </summary>
    static bool Shows(GameRun run, string control, string state) =>
        run.Host.World.FindAll<Button>().First(b => b.Object.Name == control).Object.Find(state)!.ActiveSelf;

    /// <summary>
    /// Two runs share one data folder. The first run is disposed at the end of its block before the
    /// second is created, so what the second shows has come from storage and not from objects still
    /// in memory.
    /// </summary>
    [Fact]
    public void ANameAndEverySettingAreStoredAndAppliedAgainAfterARestart()
    {
        string folder = NewFolder();
        using (var run = GameRun.Create(dataDir: folder).ToHome())
        {
            Profile(run);
            run.Click("Button %change_name%");
            run.Host.Run(0.6);
            run.Type("Name Field", "Shahin 7");
            run.Click("Name OK");
            run.Host.Run(0.6);
            Assert.Equal("Shahin 7", ZOQ_GameManager.Client.name);
            Assert.Equal("Shahin 7", Profile(run).lblUserName!.Text);

            run.Click("Tab Settings");
            run.Click("Switch Sound");
            run.Click("Switch Music");
            run.Click("Choice Quality");      // 2 → 3
            run.Click("Choice Sensitivity");  // 2 → 3
            run.Click("Choice Graphics");     // 2 → 3, which asks for a restart
            Assert.Equal(ZOQ_GameDic.tr("%restart_to_take_effect%"), run.Toast);
            // The display counts quality from 0 and the setting from 1: stored 3 appears here as
            // 2, and 1 further down as 0.
            Assert.Equal((0f, 0f, 2), (WorldAudio.Of(run.Host.World).MasterVolume, ZOQ_GameManager.Me!.BackgroundMusicMaxVolume, run.Host.World.Display.Quality));
            // Step 3 of the sensitivity choice reaches the look pad as the factor 1.3.
            Assert.Equal(1.3f, run.Host.World.FindAll<ZOQ_GUILookTouchPad>().Single().SettingSensitivity);
            Assert.Equal((0, 0, 3, 3, 3), (run.Prefs.GetInt("Sound"), run.Prefs.GetInt("Music"), run.Prefs.GetInt("Quality"),
                run.Prefs.GetInt("Sensitivity"), run.Prefs.GetInt("Graphics")));
            // The pause screen's settings are the same settings.
            Assert.False(ZOQ_WidgetPauseSetting.MusicOn);
            Assert.Equal(3, ZOQ_WidgetPauseSetting.Sensitivity);
            // The write has to report success before the run is disposed, since the second run
            // depends on it.
            Assert.True(run.Prefs.Flush());
        }
        using (var again = GameRun.Create(dataDir: folder).ToHome())
        {
            Assert.Equal("Shahin 7", ZOQ_GameManager.Client.name);
            // Applied from start-up, before the profile is ever opened.
            Assert.Equal((0f, 0f, 2), (WorldAudio.Of(again.Host.World).MasterVolume, ZOQ_GameManager.Me!.BackgroundMusicMaxVolume, again.Host.World.Display.Quality));
            Assert.Equal(1.3f, again.Host.World.FindAll<ZOQ_GUILookTouchPad>().Single().SettingSensitivity);
            // Graphics is still stored as 3, but applying it at start-up must not bring back the
            // toast that asked for a restart.
            Assert.Null(again.Toast);
            Profile(again);
            again.Click("Tab Settings");
            Assert.True(Shows(again, "Switch Sound", "Off") && Shows(again, "Switch Music", "Off") && Shows(again, "Choice Quality", "H"));
            again.Click("Choice Quality"); // 3 → 1
            Assert.Equal(0, again.Host.World.Display.Quality);
            // Sound was stored as off, so one click turns it on and the master volume goes from 0
            // to full.
            again.Click("Switch Sound");
            Assert.Equal(1f, WorldAudio.Of(again.Host.World).MasterVolume);
        }
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// The pause popup and the profile tab work on the same stored values. The change is made in
    /// the popup, which is closed before the profile opens.
    /// </summary>
    [Fact]
    public void ASettingChangedOnThePauseScreenShowsOnTheProfileScreen()
    {
        using var run = GameRun.Create().ToHome();
        run.Open<ZOQ_WidgetPauseSetting>(POPUP.Pause_Setting);
        run.Click("Sensitivity 1");
        run.Click("Music Switch");
        Back(run);
        Profile(run);
        run.Click("Tab Settings");
        // Checking that M is off as well as L on catches a choice that lights the new state
        // without clearing the old one.
        Assert.True(Shows(run, "Choice Sensitivity", "L") && !Shows(run, "Choice Sensitivity", "M"));
        Assert.True(Shows(run, "Switch Music", "Off"));
        // A click moves the choice one step on from the stored 1. Had the profile kept a 2 of its
        // own, the result would be 3.
        run.Click("Choice Sensitivity"); // 1 → 2 from the state shown
        Assert.Equal(2, ZOQ_WidgetPauseSetting.Sensitivity);
    }

    /// <summary>
    /// Leaves the current popup with the Escape key and runs 0.6 seconds of game time, so that it
    /// has gone before the next screen is opened.
    /// </summary>
    static void Back(GameRun run)
    {
        run.Host.Tap(Platform.Input.Key.Escape);
        run.Host.Run(0.6);
    }

    [Fact]
    public void AnAvatarTileMakesItThePilotsAndTheFrameMovesOntoIt()
    {
        using var run = GameRun.Create().ToHome();
        var screen = Profile(run);
        run.Click("Button %change_avatar%");
        var tiles = screen.SmallAvatars;
        // The tiles must stand in index order from 0 to 8; the lines below rely on this when they
        // take tiles[6] as avatar 6.
        Assert.Equal(Enumerable.Range(0, 9).Select(i => (byte)i), tiles.Select(t => t.MyIndex));
        var seventh = tiles[6].Object.GetComponent<Widget>()!;
        // The tile is clicked twice and the checks follow the second click, so a repeated choice
        // must leave avatar 6 in place.
        run.Host.ClickAt(seventh.ScreenRect.Center);
        run.Host.ClickAt(seventh.ScreenRect.Center);
        run.Host.Step();
        Assert.Equal(6, ZOQ_GameManager.Client.avatar_no);
        // Equal rectangles mean that the frame lies exactly over the chosen tile, with the same
        // position and size.
        Assert.Equal(seventh.ScreenRect, screen.icnAvatarBack!.ScreenRect);
        Assert.Equal("pilot 6", screen.icnAvatarBig!.SpriteName);
        run.Click("Back To Profile");
        Assert.True(screen.contProfile!.ActiveSelf && screen.objTabs!.ActiveSelf);
    }

    [Fact]
    public void OfflineTheProfileSaysThereIsNoAccountYet()
    {
        using var run = GameRun.Create().ToHome();
        var screen = Profile(run);
        // The expected text comes from the dictionary by its key, so the check does not depend on
        // the language of the run.
        string none = ZOQ_GameDic.tr("%no_account_yet%");
        Assert.Equal((none, none), (screen.lblUserID!.Text, screen.lblUserIDSave!.Text));
    }

    /// <summary>
    /// Pairs typed text with whether it may be sent. The length limit is tested on both sides: 20
    /// letters pass and 21 fail. Text of which nothing visible remains fails, while "Ali😀" passes
    /// on the three letters that are left.
    /// </summary>
    public static TheoryData<string, bool> Names => new()
    {
        { "", false },
        { ":,;\"", false },          // every character is one the server's forms cannot carry
        { "  :  ", false },
        { "abcdefghijklmnopqrst", true },
        { "abcdefghijklmnopqrstu", false },
        { new string('x', 300), false },
        { "😀😀", false },             // the font cannot draw it, so the field never takes it
        { "Ali😀", true },
        { "{0}{1}", true },
        { "Ali علی 12", true },
        { "خلبان ۱۲۳", true },
        { "\u202Eabc\u202C", true },
    };

    /// <summary>
    /// Tries both ways of sending the form, the OK button's enabled state and the Enter key,
    /// because a name refused by the one must not get through by the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void ATypedNameIsSentOnlyWhenItShowsAsOneToTwentyCharacters(string typed, bool sendable)
    {
        using var run = GameRun.Create().ToHome();
        Profile(run);
        run.Click("Button %change_name%");
        run.Host.Run(0.6);
        // Kept as the expected result for the refused names: Enter must then leave the old name
        // untouched.
        string before = ZOQ_GameManager.Client.name;
        run.Type("Name Field", typed);
        Assert.Equal(sendable, run.Enabled("Name OK"));
        var field = run.Host.World.FindAll<TextField>().First(f => f.Object.Name == "Name Field");
        run.Host.Tap(Platform.Input.Key.Enter);
        run.Host.Run(0.6);
        // The expectation is built from what the field holds, not from what was typed, because the
        // field may drop characters. The field was looked up before Enter, so its value can still
        // be read after the form has closed.
        Assert.Equal(sendable ? Unmark(field.Value) : before, ZOQ_GameManager.Client.name);
        if (sendable) Assert.False(string.IsNullOrWhiteSpace(ZOQ_GameManager.Client.name));
    }
}
