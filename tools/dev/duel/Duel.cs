using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Input;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Dev.Duel;

/// <summary>
/// One pilot of a match between two game processes: the real game, headless and paced to real time, on the given
/// server. It asks for a match from the operations popup, flies at the other pilot with the autopilot, and ends when
/// its result is booked. It prints what it saw in one line and exits 0 only if the match did all it should.
/// </summary>
public static class Duel
{
    const int HeavyGun = 4;
    const float GunRange = 350f;

    public static int Run(string[] args)
    {
        string? server = null, data = null, name = null, opponent = null;
        int side = 0;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--server": server = args[i + 1]; break;
                case "--data": data = args[i + 1]; break;
                case "--name": name = args[i + 1]; break;
                case "--opponent": opponent = args[i + 1]; break;
                case "--side": side = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
            }
        }
        if (server == null || data == null || name == null || opponent == null)
        {
            Console.Error.WriteLine("usage: dev.sh duel --server HOST:PORT --data DIR --name NAME --opponent NAME --side 0|1");
            return 2;
        }
        try
        {
            return Fly(server, data, name, opponent, side);
        }
        catch (TimeoutException e)
        {
            Console.Error.WriteLine($"duel {side}: {e.Message}");
            return 1;
        }
    }

    static int Fly(string server, string data, string name, string opponent, int side)
    {
        using var run = GameRun.Create(dataDir: data, server: server, seed: 11 + side);
        run.Boot();
        var paced = new Paced(run.Host);
        paced.Until(() => GameRun.Section == SECTION.Home && run.Screen("Home")?.ShowPercent >= 1f, 120, "the game did not reach Home");
        paced.Until(() => ZOQ_GameClient.MainId != "-", 20, "the server gave no id");
        ZOQ_PacketManager.ClientChangeName(name);
        // Each pilot has bought the heaviest gun, so that one pass nose to nose can bring the other down.
        ZOQ_GameManager.Client.gold = 1_000_000;
        ZOQ_PacketManager.MissileUnlock(HeavyGun);
        ZOQ_PacketManager.MissileBuyAmmo(HeavyGun, 5);
        ZOQ_PacketManager.MissileEquipt(HeavyGun, 1);
        int waveBefore = ZOQ_GameManager.Client.wave, scoreBefore = ZOQ_GameManager.Client.score;
        run.Open(POPUP.Operations);
        run.Click("PvP");
        paced.Until(() => GameRun.Section == SECTION.Strike && run.Screen("Strike")?.ShowPercent >= 1f &&
                          ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 90, "no match started");
        var mission = ZOQ_MissionManager.Me!;
        var player = ZOQ_Player.Me!;
        var other = mission.EnemiesAirForce.FirstOrDefault(u => u.Exists() && !u!.IsDead)
            ?? throw new TimeoutException("the match spawned no other pilot");
        string seenName = ZOQ_RealtimeManager.RealTimePlayer.ReadAll(ZOQ_RealtimeManager.MatchInfo.PlayersData)
            .First(p => p.id == other.id).Name;

        // The two pilots start well apart, so that each sees the other settle on its course first, nose to nose, high over the middle of the level.
        float z = side == 0 ? -700f : 700f;
        player.Object.SetPose(new Vector3(0f, 400f, z), Angles.Euler(0f, side == 0 ? 0f : 180f, 0f));
        player.Object.SnapBlend();

        int moves = 0;
        var lastGoal = other.GoalPos;
        bool killed = false, shotDown = false, fired = false, firing = false;
        int frame = 0, afterKill = 0;
        paced.Until(() =>
        {
            frame++;
            if (other.GoalPos != lastGoal) { moves++; lastGoal = other.GoalPos; }
            killed |= other.IsDead;
            // Fire takes hit points away while the mission runs; the ground ends the mission first.
            shotDown |= player.IsDead && !mission.HasEnded;
            // Nose to nose, the gun while the other is ahead and near; once the other is down, a while to be hit by
            // what it fired, then into the ground.
            var to = other.Object.Position - player.Object.Position;
            bool fire = !killed && !player.IsDead && to.Length() < GunRange && Vector3.Dot(Vector3.Normalize(to), player.Object.Forward) > 0.98f;
            if (fire != firing)
            {
                if (fire) run.Host.Hold(Key.Space); else run.Host.Release(Key.Space);
                firing = fire;
                fired |= fire;
            }
            if (killed && ++afterKill == 10 * 60) run.Host.Hold(Key.Up);
            if (frame % 120 == 0)
                Console.Error.WriteLine(FormattableString.Invariant(
                    $"duel {side}: at {player.Object.Position:F0} with {player.Hitpoint:F0} hit points; the other at {other.Object.Position:F0} with {other.Hitpoint:F0}, fired {fired}"));
            return GameRun.Section == SECTION.StrikeEnd;
        }, 60, "the match did not end");
        run.Host.Release(Key.Up);
        run.Host.Release(Key.Space);
        paced.Until(() => run.Screen("Strike End") is { ShowPercent: >= 1f }, 20, "no result showed");
        paced.Run(3);
        // The booking's update and report reach the server.
        paced.Until(() => ZOQ_PacketManager.PacketQueue.Count == 0, 20, "the booking did not reach the server");
        var c = ZOQ_GameManager.Client;
        bool ok = moves >= 5 && killed && seenName == opponent && c.wave == waveBefore && c.score >= scoreBefore;
        Console.WriteLine($"duel {side}: met \"{seenName}\", saw it move {moves} times, " +
                          $"{(killed ? "shot it down" : "missed it")}, {(shotDown ? "was shot down" : "went down")}, " +
                          $"booked score {c.score - scoreBefore}, wave {waveBefore} -> {c.wave}");
        return ok ? 0 : 1;
    }

    /// <summary>Frames at the pace of real time, so that messages go out as often as in play.</summary>
    sealed class Paced(HeadlessHost host)
    {
        readonly Stopwatch clock = Stopwatch.StartNew();
        long frames;

        public void Until(Func<bool> condition, double seconds, string failure)
        {
            long end = frames + (long)(seconds / HeadlessHost.FrameSeconds);
            while (!condition())
            {
                if (frames >= end) throw new TimeoutException(failure);
                Frame();
            }
        }

        public void Run(double seconds)
        {
            long end = frames + (long)(seconds / HeadlessHost.FrameSeconds);
            while (frames < end) Frame();
        }

        void Frame()
        {
            host.Step();
            frames++;
            double ahead = frames * HeadlessHost.FrameSeconds - clock.Elapsed.TotalSeconds;
            if (ahead > 0) Thread.Sleep(TimeSpan.FromSeconds(ahead));
        }
    }
}
