using System.Globalization;
using Parvaz.Content;
using Parvaz.Desktop.Host;
using Parvaz.Desktop.Window;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Munitions;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Combat.Weapons;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Input;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Storage;

namespace Parvaz.Dev.Feel;

/// <summary>
/// The game in its real window, drawn by the real renderer, with the autopilot at the keys once a mission is flown:
/// its keys go into the window's input as the keyboard's do, a quarter of a second after it sees. The way to the
/// mission is left to real clicks. It counts the gun's rounds and the rounds that hit, and the seconds the gun was
/// held, and writes them to the log once the given seconds of combat have passed; then it closes.
/// </summary>
public static class FeelPilot
{
    public static int Run(string[] args)
    {
        string? dataDir = null;
        double seconds = 60;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--data-dir") dataDir = args[i + 1];
            else if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else return Usage();
        }
        if (dataDir == null) return Usage();
        var folder = DataFolder.Open(dataDir);
        using var instance = folder.Lock();
        Log.Shared.AttachFile(folder.FilePath(Log.FileName));
        using var prefs = Preferences.Load(folder);
        try
        {
            return Fly(new LaunchOptions("fa", folder.FullPath, null, null, 2), prefs, seconds);
        }
        finally
        {
            SDL.SDL3.SDL_Quit();
        }
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: dev.sh feel-pilot --data-dir DIR [--seconds S]");
        return 2;
    }

    static int Fly(LaunchOptions options, Preferences prefs, double seconds)
    {
        Action<string> log = Log.Shared.Info;
        using var window = GameWindow.Open();
        var world = new World { ErrorLog = log };
        WorldAudio.Of(world).Device = new NullAudioDevice();
        // The pilot's keys go in at the start of each frame, ahead of every screen's reading of the input, as the
        // window's own events do: it is told of the frame before the game is set up, so it is told first.
        var seat = new PilotSeat(world, new Autopilot(world.Input, seed: 7), seconds, log);
        world.InputPhase += seat.BeforeInput;
        var assets = GameAssets.Load();
        GameSetup.Install(world, options, assets, prefs, Log.Shared, Environment.TickCount, () => DateTime.Now,
            utc => utc.ToLocalTime());
        using var renderer = new WorldRenderer(window.Gl);
        renderer.Renderer.Warm(world.Display.Quality);
        GameSetup.Start(world);
        using var host = new GameHost(world, window, renderer);
        host.InputTrace = log;
        seat.Done += host.RequestQuit;
        host.Run();
        return 0;
    }

    /// <summary>Puts the autopilot at the keys in combat, and counts the gun's rounds as they fly and end.</summary>
    sealed class PilotSeat(World world, Autopilot pilot, double seconds, Action<string> log)
    {
        public event Action? Done;

        readonly Dictionary<ZOQ_TurretBullet, double> flying = [];
        readonly List<ZOQ_TurretBullet> seen = [];
        readonly List<ZOQ_TurretBullet> gone = [];
        double combat, firing;
        int fired, hits;
        bool reported;
        ZOQ_PlayerWeapons? gun;

        public void BeforeInput()
        {
            bool flyingNow = ZOQ_Player.Me is { IsDead: false } && ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike;
            double dt = world.Clock.UnscaledDeltaTime;
            if (reported) return;
            // Shot down or out of the mission before the time was up: what was counted so far is the answer.
            if (!flyingNow)
            {
                if (combat > 0) Report("the mission ended");
                return;
            }
            if (gun != ZOQ_Player.Me!.Weapons)
            {
                if (gun != null) gun.TurretShot -= Fired;
                gun = ZOQ_Player.Me.Weapons;
                if (gun != null) gun.TurretShot += Fired;
            }
            pilot.FrameSeconds = Math.Clamp(dt, 1.0 / 240, 0.1);
            pilot.Decide();
            combat += dt;
            if (world.Input.IsHeld(Key.Space)) firing += dt;
            CountRounds();
            if (combat >= seconds) Report("the time was up");
        }

        void Report(string why)
        {
            reported = true;
            pilot.LetGo();
            log(string.Create(CultureInfo.InvariantCulture,
                $"feel pilot: {combat:0.0} s of combat ({why}), gun held {firing:0.0} s, {fired} rounds, {hits} hits, {hits / Math.Max(firing, 1e-9):0.00} hits a second of firing"));
            Done?.Invoke();
        }

        void Fired() => fired++;

        // A round of the player's that ends well before its lifetime has hit something: nothing else ends it early.
        // Its age is known to a frame or two, and the gun reaches its targets in well under three quarters of it.
        void CountRounds()
        {
            seen.Clear();
            world.FindAll(seen);
            double now = world.Clock.Time;
            foreach (var round in seen)
                if (round.PlayerFiredMe && round.Object.ActiveInHierarchy) flying.TryAdd(round, now);
            gone.Clear();
            foreach (var (round, born) in flying)
                if (!round.Exists() || !round.Object.ActiveInHierarchy)
                {
                    gone.Add(round);
                    if (now - born < round.LifeTime * 0.75) hits++;
                }
            foreach (var round in gone) flying.Remove(round);
        }
    }
}
