using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Host;

// The home screen and the menus around it, as a player finds them.
public sealed partial class GameRun
{
    /// <summary>A run at home with a pilot who has this much gold and energy.</summary>
    public static GameRun AtHome(string lang = "fa", int seed = 7, int? gold = null, int? energy = null, string? dataDir = null,
        int width = 1280, int height = 720)
        => Create(lang, seed, width, height, dataDir).ToHome().WithPilot(gold, energy);

    /// <summary>Gives the pilot at home this much gold and energy, saved, and lets home show it.</summary>
    public GameRun WithPilot(int? gold = null, int? energy = null)
    {
        if (gold is { } g) ZOQ_GameManager.Client.gold = g;
        if (energy is { } e) SetEnergy(e);
        ZOQ_PacketManager.ClientUpdate();
        Refresh();
        return this;
    }

    /// <summary>Empties or fills the tank to this many units, just now.</summary>
    public static void SetEnergy(int units, int secondsIntoNext = 0) =>
        ZOQ_GameManager.Client.energy_time = ZOQ_GameManager.CurrentTimeRough - units * ZOQ_CommonDB.EnergyRecharge - secondsIntoNext;

    /// <summary>Lets the screens and the top bar show what the profile holds now.</summary>
    public void Refresh()
    {
        CurrentSection?.SectionWidget.UpdateGUIInfo();
        Host.Run(0.6);
    }

    /// <summary>A text of the language table, as the game shows it.</summary>
    public static string Text(string key) => ZOQ_GameDic.tr(key);

    /// <summary>What the toast says while it shows, or nothing.</summary>
    public string? Toast
    {
        get
        {
            var toast = Me?.ToastScreen;
            return toast != null && toast.Object.ActiveSelf ? toast.Object.GetComponentInChildren<Label>()?.Text : null;
        }
    }

    /// <summary>The names of the popups open now.</summary>
    public IEnumerable<POPUP> OpenPopups => (Me?.PopupStructs ?? []).Where(p => p.PopupWidget.Object.ActiveSelf && !p.PopupWidget.IsHiding)
        .Select(p => p.Popup);

    /// <summary>The screen the screen manager shows for a section.</summary>
    public static ZOQ_MenuWidget ScreenOf(SECTION section) =>
        Me!.SectionStructs.FirstOrDefault(s => s.Section == section)?.SectionWidget
            ?? throw new InvalidOperationException($"No screen shows {section}.");

    /// <summary>The screen the screen manager shows for a popup.</summary>
    public static ZOQ_MenuWidget ScreenOf(POPUP popup) =>
        Me!.PopupStructs.FirstOrDefault(p => p.Popup == popup)?.PopupWidget
            ?? throw new InvalidOperationException($"No screen shows {popup}.");

    /// <summary>Two clicks on a button in two frames in a row, as a hasty finger gives them.</summary>
    public void DoubleClick(string buttonName)
    {
        Host.Step();
        var button = Host.World.FindAll<Button>().FirstOrDefault(b => b.Object.Name == buttonName && b.TakesInput)
            ?? throw new InvalidOperationException($"No button \"{buttonName}\" takes a click now.");
        var at = button.ScreenRect.Center;
        Host.ClickAt(at);
        Host.ClickAt(at);
    }

    /// <summary>From home into the first endless mission, as the start button and the endless map take a pilot there.</summary>
    public void EnterMission(int level = 1)
    {
        Click("Button %start_mission%");
        if (Section != SECTION.SelectMissionEndless) throw new InvalidOperationException($"Start led to {Section}.");
        ZOQ_PacketManager.MissionStart();
        Me!.GoToSection(SECTION.LoadScene, "Endless#" + level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
