/*
 * Opens the listed popups and sections one after another in a running game, in Persian and in
 * English, and puts each through the same steps. A screen is opened, the host runs on, its buttons
 * and labels are inspected, Esc is tapped, the host runs again, and the result is checked. Faults
 * are gathered as strings and asserted empty at the end, so one run reports every broken screen.
 * The screens of a test share one GameRun, so each opens in the state the one before it left.
 */
using System.Text.RegularExpressions;
using Parvaz.Dev.Host;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

/// <summary>
/// Every menu screen a pilot can reach, in both languages: each of its buttons does something, no text shows as its
/// bare key, it shows a way back, and Esc takes it.
/// </summary>
public sealed class WayBackTests
{
    /// <summary>
    /// Each data string goes unchanged to ShowPopupMessage. BuyAmmo stands twice to be checked with
    /// two payloads; a fault line names the popup alone, without its data.
    /// </summary>
    static readonly (POPUP Popup, string Data)[] Popups =
    [
        (POPUP.BuyAmmo, "6"), (POPUP.BuyAmmo, "15"), (POPUP.ChangeName, ""), (POPUP.DailyRewardPopup, ""), (POPUP.InviteCode, ""),
        (POPUP.FillEnergy, "500"), (POPUP.GiftCode, ""), (POPUP.GiftCodePopup, ""), (POPUP.Ranking, ""),
        (POPUP.UnlockSooner, "Missile#8000#7#-"), (POPUP.VideoReward, "video#255#100"), (POPUP.WheelOfFortune, ""),
        (POPUP.Shop, "Gold"), (POPUP.Operations, ""),
    ];

    static readonly (SECTION Section, string Data)[] Sections =
    [
        (SECTION.Missiles, "1#0#4"), (SECTION.Missiles, "3#10#14"), (SECTION.Profile, ""),
        (SECTION.SelectMissionEndless, ""), (SECTION.SelectMissionPvP, ""),
    ];

    /// <summary>
    /// Buttons that take no input are dropped here, so a Back button that cannot take input does
    /// not count as a way back either.
    /// </summary>
    static List<Button> Buttons(SceneObject screen) => screen.GetComponentsInChildren<Button>().Where(b => b.TakesInput).ToList();

    // A disabled button may stand idle: it shows that it cannot be pressed.
    static bool DoesNothing(Button b) => b.Interactable && b.Clicked == null && b.Pressed == null;

    /// <summary>
    /// The match is on the scene object's exact name, case included, so renaming such an object
    /// makes its screen fail.
    /// </summary>
    static bool IsWayBack(Button b) => b.Object.Name is "Back" or "Close";

    // A text key that found no text shows as itself, "%word%".
    static IEnumerable<string> RawKeys(SceneObject screen) =>
        screen.GetComponentsInChildren<Label>().Where(l => l.IsActiveAndEnabled && Regex.IsMatch(l.Text, "%[a-z_0-9]+%")).Select(l => l.Text);

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void EveryPopupAnswersEachButtonShowsAWayBackAndClosesOnEsc(string lang)
    {
        using var run = GameRun.AtHome(lang, energy: 3);
        var faults = new List<string>();
        foreach (var (popup, data) in Popups)
        {
            Me!.ShowPopupMessage(popup, data);
            run.Host.Run(0.8);
            var screen = GameRun.ScreenOf(popup).Object;
            var buttons = Buttons(screen);
            faults.AddRange(buttons.Where(DoesNothing).Select(b => $"{popup}: {b.Object.Name} does nothing"));
            if (!buttons.Any(IsWayBack)) faults.Add($"{popup}: no way back on screen");
            faults.AddRange(RawKeys(screen).Select(t => $"{popup}: shows {t}"));
            run.Host.Tap(Key.Escape);
            run.Host.Run(0.8);
            // The screen object was fetched before Esc, so this asks about the same object that
            // was open. The loop goes on after a fault, with the popup still open under the next
            // one.
            if (screen.ActiveSelf) faults.Add($"{popup}: Esc leaves it open");
        }
        Assert.Empty(faults);
    }

    [Theory]
    [InlineData("fa")]
    [InlineData("en")]
    public void EverySectionAnswersEachButtonShowsAWayBackAndEscLeadsHome(string lang)
    {
        using var run = GameRun.AtHome(lang, energy: 3);
        var faults = new List<string>();
        foreach (var (section, data) in Sections)
        {
            Me!.GoToSection(section, data);
            run.Host.Run(0.8);
            var screen = GameRun.ScreenOf(section).Object;
            var buttons = Buttons(screen);
            faults.AddRange(buttons.Where(DoesNothing).Select(b => $"{section}: {b.Object.Name} does nothing"));
            if (!buttons.Any(IsWayBack)) faults.Add($"{section}: no way back on screen");
            faults.AddRange(RawKeys(screen).Select(t => $"{section}: shows {t}"));
            run.Host.Tap(Key.Escape);
            run.Host.Run(0.8);
            // A section is judged by where Esc leads, not by whether its own screen went inactive.
            // With no current section at all, null differs from Home and counts as a fault too.
            if (CurrentSection?.Section != SECTION.Home) faults.Add($"{section}: Esc leads to {CurrentSection?.Section}");
        }
        Assert.Empty(faults);
    }
}
