/*
 * Runs one seed from start to verdict. Play boots the game and then alternates between Act, which
 * chooses a mission or a menu action from the current section, and a timed Restart on the same
 * folder. Game time passes through Step, which advances the host, counts the frame and lets the
 * checks look at it; Steps and StepUntil are loops over it. A SoakFault thrown at any depth
 * unwinds to Play, which returns it as text. The generator is shared with the hand, so the order
 * of draws is part of what a seed means.
 */
using System.Globalization;
using Parvaz.Dev.Host;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Soak;

/// <summary>A fault the soak found; its message says what and where.</summary>
public sealed class SoakFault(string message) : Exception(message);

/// <summary>
/// One seed's soak: the game on one data folder, played by <see cref="Hand"/> on the menus and by the autopilot
/// in missions that end in every way, restarted now and then, with <see cref="SoakChecks"/> watching every frame.
/// </summary>
public sealed partial class SoakRun : IDisposable
{
    /// <summary>
    /// Compared only between acts, so a mission under way is finished first and the real gap can be
    /// longer.
    /// </summary>
    const double MinutesBetweenRestarts = 14;
    const int MenuActionsBeforeWayHome = 40;

    readonly Random rng;
    /// <summary>
    /// The random name keeps seeds running side by side apart; the same folder serves every restart
    /// of this run, which is how the stored profile can be compared.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "parvaz-soak-" + Guid.NewGuid().ToString("N"));
    readonly Queue<string> trail = new();
    readonly SoakChecks checks;
    /// <summary>
    /// These three are empty until Boot and replaced by each restart, while the checks, the trail
    /// and the counters live for the whole soak.
    /// </summary>
    GameRun run = null!;
    Autopilot pilot = null!;
    Hand hand = null!;
    long frames;
    double lastRestart;
    int missions, restarts, quits;
    readonly Dictionary<string, int> endings = [];

    public SoakRun(int seed)
    {
        Seed = seed;
        rng = new Random(seed);
        checks = new SoakChecks(this);
        Directory.CreateDirectory(folder);
    }

    public int Seed { get; }
    public double GameMinutes => frames * HeadlessHost.FrameSeconds / 60.0;
    public IEnumerable<string> Trail => trail;
    internal GameRun Game => run;
    internal Random Rng => rng;

    /// <summary>
    /// The mission count covers those begun by StartMission, but endings are counted for each
    /// mission flown, including one begun by a click, so the endings can add up to more.
    /// </summary>
    public string Figures => string.Join(", ",
        new[] { $"{missions} missions", $"{restarts} restarts", $"{quits} quits" }
            .Concat(endings.OrderBy(e => e.Key, StringComparer.Ordinal).Select(e => $"{e.Value} {e.Key}"))
            .Append(checks.Figures));

    /// <summary>Plays until the game minutes are up; the first fault found, or null.</summary>
    public string? Play(double minutes)
    {
        try
        {
            Boot();
            while (GameMinutes < minutes)
            {
                if (GameMinutes - lastRestart > MinutesBetweenRestarts) Restart("a restart");
                else Act();
            }
            return null;
        }
        catch (SoakFault fault)
        {
            return $"{Stamp()} {fault.Message}";
        }
        catch (Exception e)
        {
            // Anything but a SoakFault is written out whole, stack trace included, since its
            // message alone would not say where it came from.
            return $"{Stamp()} a step threw: {e}";
        }
    }

    string Stamp() => string.Create(CultureInfo.InvariantCulture, $"[{GameMinutes:F2} min, {GameRun.Section}]");

    internal void Note(string action)
    {
        trail.Enqueue($"{Stamp()} {action}");
        while (trail.Count > 40) trail.Dequeue();
    }

    void Boot()
    {
        // The language is drawn again at each boot, English one time in three, so a restart may
        // change it; the profile line does not include it.
        run = GameRun.Create(rng.Next(3) == 0 ? "en" : "fa", seed: Seed, dataDir: folder, steadyLoads: true);
        pilot = new Autopilot(run.Host);
        hand = new Hand(this);
        run.Boot();
        if (!StepUntil(() => AtHome, 120)) throw new SoakFault("the game did not reach Home after starting");
        // Called only once Home is reached, because it takes the clock's fixed step at this moment
        // as the normal one and drops the hangar counts of the previous session.
        checks.Started();
        lastRestart = GameMinutes;
    }

    // The game closed and opened again on the same folder: what it had stored must all come back.
    void Restart(string why)
    {
        Note(why);
        // Has to be read before the game is disposed; its counterpart is read only after Boot has
        // reached Home again.
        var before = SoakChecks.Profile();
        run.Dispose();
        restarts++;
        Boot();
        var after = SoakChecks.Profile();
        if (before != after) throw new SoakFault($"the profile changed across {why}: {before} became {after}");
    }

    public void Dispose()
    {
        // The run is still null if the game was never created. A folder that cannot be deleted
        // does not change the verdict.
        run?.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// A Home screen still sliding in, or not there at all, does not count: a null percentage
    /// compares as false.
    /// </summary>
    internal bool AtHome => Section == SECTION.Home && !run.OpenPopups.Any() && run.Screen("Home")?.ShowPercent >= 1f;

    static SECTION? Section => GameRun.Section;

    /// <summary>One frame, watched.</summary>
    internal void Step()
    {
        // After a quit no frame runs or is counted, so game time stands still until Act restarts
        // the game; loops that wait on game time must test for the quit themselves.
        if (run.Host.World.Display.QuitRequested) return;
        run.Host.Step();
        frames++;
        checks.EveryFrame(frames);
    }

    internal void Steps(double seconds)
    {
        // Rounds up, so any positive time gives at least one frame.
        for (int i = 0, n = (int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds); i < n; i++) Step();
    }

    internal bool StepUntil(Func<bool> condition, double seconds)
    {
        for (int i = 0, n = (int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds); i < n; i++)
        {
            if (condition()) return true;
            if (run.Host.World.Display.QuitRequested) return false;
            Step();
            // Scene loads and the fighters of the start run on other threads: give them a little real time.
            if (Section is null or SECTION.None or SECTION.LoadScene or SECTION.SplashScreen) Thread.Sleep(1);
        }
        // Tested once more after the loop, so a condition met by the very last frame still counts.
        return condition();
    }

    void Act()
    {
        // The quit is handled first because no other branch could advance the game.
        if (run.Host.World.Display.QuitRequested)
        {
            quits++;
            Restart("the player quitting");
            return;
        }
        if (InMission)
        {
            FlyMission();
            return;
        }
        if (AtHome && rng.NextDouble() < 0.3)
        {
            StartMission();
            return;
        }
        hand.Fidget();
        if (hand.ActionsAwayFromHome > MenuActionsBeforeWayHome) WayHome();
    }

    void StartMission()
    {
        if (ZOQ_CommonDB.EnergyCurrentAmount() <= 0) GameRun.SetEnergy(8);
        // The upper bound is exclusive, so levels run from 1 to 6.
        int level = rng.Next(1, 7);
        Note($"start a mission on level {level}");
        ZOQ_PacketManager.MissionStart();
        Me!.GoToSection(SECTION.LoadScene, "Endless#" + level.ToString(CultureInfo.InvariantCulture));
        if (!StepUntil(() => Section == SECTION.Strike, 90)) throw new SoakFault($"level {level} did not start");
        missions++;
    }

    /// <summary>Leaves whatever is on screen by its ways back; a screen that cannot be left is a fault.</summary>
    internal void WayHome()
    {
        Note("find the way home");
        // Each try makes one move suited to the section and lets time pass, then looks again,
        // since one way back may lead to another screen. Home with a popup open falls to the
        // default and gets Escape; Home without one only needs time to finish showing.
        for (int tries = 0; tries < 30 && !AtHome; tries++)
        {
            if (run.Host.World.Display.QuitRequested) return;
            switch (Section)
            {
                case SECTION.Strike or SECTION.PauseMenu: LeaveMission(); break;
                case SECTION.StrikeEnd: ReturnFromResult(); break;
                case SECTION.LoadScene or SECTION.SplashScreen: Steps(1); break;
                case SECTION.Home when !run.OpenPopups.Any(): Steps(0.5); break;
                default:
                    hand.Press(Platform.Input.Key.Escape);
                    Steps(0.7);
                    break;
            }
        }
        // A quit on the way is no fault; the next Act turns it into a restart.
        if (!AtHome && !run.Host.World.Display.QuitRequested)
            throw new SoakFault($"no way out of {Section} with {string.Join(", ", run.OpenPopups)} open");
        hand.ActionsAwayFromHome = 0;
    }
}
