using Parvaz.Dev.Host;
using Parvaz.Platform.Input;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Soak;

// Missions, flown by the autopilot and ended in every way a player ends one.
public sealed partial class SoakRun
{
    enum Ending { ShotDown, Fought, Crashed, LeftTheArena, LeftByThePause, WentHomeAtOnce }

    static readonly Key[] FlightKeys =
        [Key.Space, Key.X, Key.C, Key.F, Key.R, Key.Q, Key.E, Key.LeftShift, Key.Up, Key.Down, Key.Left, Key.Right];

    void FlyMission()
    {
        var ending = (Ending)rng.Next(Enum.GetValues<Ending>().Length);
        Note($"fly the mission to end it: {ending}");
        endings[ending.ToString()] = endings.GetValueOrDefault(ending.ToString()) + 1;
        pilot.Mode = ending switch
        {
            Ending.ShotDown => Autopilot.Plan.Loiter,
            Ending.Crashed => Autopilot.Plan.Dive,
            Ending.LeftTheArena => Autopilot.Plan.Leave,
            _ => Autopilot.Plan.Fight,
        };
        double limit = ending switch
        {
            Ending.LeftByThePause => 10 + rng.NextDouble() * 60,
            Ending.WentHomeAtOnce => rng.NextDouble() * 3,
            _ => 300,
        };
        double flown = 0;
        while (InMission && flown < limit && !run.Host.World.Display.QuitRequested)
        {
            if (Section != SECTION.Strike || OpenPopups.Any())
            {
                // A pause: a look round its screens, then back to the fight.
                pilot.LetGo();
                hand.Fidget(inMission: true);
                if (rng.NextDouble() < 0.3) hand.Press(Key.Escape);
                continue;
            }
            if (rng.NextDouble() < 0.004) { pilot.LetGo(); hand.Press(Key.Escape); continue; }
            if (rng.NextDouble() < 0.01) hand.Press(FlightKeys[rng.Next(FlightKeys.Length)]);
            pilot.Decide();
            Step();
            flown += HeadlessHost.FrameSeconds;
        }
        pilot.LetGo();
        if (InMission) LeaveMission();
        if (!StepUntil(() => Section == SECTION.StrikeEnd, 15)) throw new SoakFault("the mission ended with no result");
        if (rng.NextDouble() < 0.5) hand.ClickButton("Double Reward", twice: rng.NextDouble() < 0.5);
        ReturnFromResult();
        if (!StepUntil(() => AtHome, 90)) throw new SoakFault("the result did not lead home");
        checks.BackHome();
    }

    IEnumerable<POPUP> OpenPopups => run.OpenPopups;

    /// <summary>In the air or paused there.</summary>
    internal static bool InMission => Section is SECTION.Strike or SECTION.PauseMenu;

    // The pause, its leave button and the question that follows.
    void LeaveMission()
    {
        Note("leave the mission by the pause");
        pilot.LetGo();
        // Esc opens the pause, or steps back to it from one of its own screens.
        for (int i = 0; i < 4 && (Section != SECTION.PauseMenu || OpenPopups.Any()); i++)
        {
            hand.Press(Key.Escape);
            Steps(0.6);
        }
        if (!hand.ClickButton("Button %leave_mission%")) return;
        Steps(0.6);
        if (!hand.ClickButton("Button %leave%")) return;
        StepUntil(() => !InMission, 10);
    }

    // The way back appears once the figures have been shown, on real time.
    void ReturnFromResult()
    {
        if (!StepUntil(() => Section != SECTION.StrikeEnd || ButtonReady("Return To Base"), 15))
            throw new SoakFault("the result never offered the way back");
        if (Section == SECTION.StrikeEnd) hand.ClickButton("Return To Base", twice: rng.NextDouble() < 0.3);
        StepUntil(() => Section != SECTION.StrikeEnd, 5);
    }

    bool ButtonReady(string name) =>
        run.Host.World.FindAll<Button>().Any(b => b.Object.Name == name && b.TakesInput && b.Interactable);
}
