using System.Globalization;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;

namespace Parvaz.Dev.Balance;

/// <summary>
/// The sorties the balance is measured on, each flown for one seed from a fresh start of the game. A sortie prints
/// what it saw as "name value" lines, a name perhaps more than once.
/// </summary>
public static class Sorties
{
    /// <summary>The longest first.</summary>
    public static readonly string[] Names = ["best", "career", "passive", "missiles"];

    /// <summary>The waves a starting pilot is expected to fall by, and the wave the best fighter is expected to reach.</summary>
    public const int StarterWall = 12, BestGoal = 25;
    /// <summary>How many missions a career flies at most while saving for the second fighter.</summary>
    public const int MaxMissions = 4;
    /// <summary>How long one mission may last, in seconds; a pilot who is still alive then leaves.</summary>
    const double MissionSeconds = 1200;

    public sealed record Result(string Name, int Seed, Dictionary<string, List<double>> Values, bool Failed = false)
    {
        public static Result Parse(string name, int seed, string output)
        {
            var values = new Dictionary<string, List<double>>();
            foreach (var line in output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            {
                var parts = line.Split(' ');
                if (parts.Length != 2 || !double.TryParse(parts[1], CultureInfo.InvariantCulture, out double value)) continue;
                if (!values.TryGetValue(parts[0], out var list)) values[parts[0]] = list = [];
                list.Add(value);
            }
            return new Result(name, seed, values);
        }

        public IEnumerable<double> All(string key) => Values.TryGetValue(key, out var list) ? list : [];
    }

    public static int FlyOne(string name, int seed)
    {
        using var run = GameRun.Create(seed: seed, steadyLoads: true).ToHome();
        var pilot = new Autopilot(run.Host);
        switch (name)
        {
            case "career": Career(run, pilot); break;
            case "best": Best(run, pilot); break;
            case "passive": Passive(run, pilot); break;
            case "missiles": Missiles(run, pilot); break;
            default: throw new ArgumentException($"No sortie is called {name}.");
        }
        return 0;
    }

    static void Say(string name, double value) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name} {value:0.###}"));

    /// <summary>How a flight ended, for whoever reads a sortie's own output.</summary>
    static void Told(Flight flight, int wave) => Console.Error.WriteLine($"ended {flight.Ending} after wave {wave}");

    /// <summary>
    /// A new pilot with the default profile flies mission after mission, books each, buys back the ammunition spent,
    /// and counts the missions until the second fighter is affordable. The first mission tells how far a starter gets.
    /// </summary>
    static void Career(GameRun run, Autopilot pilot)
    {
        var client = ZOQ_GameManager.Client;
        var stock = client.missiles_data.Select(m => m.Ammo).ToArray();
        int price = ZOQ_CommonDB.Fighters[1].UpgradeCost;
        for (int mission = 1; mission <= MaxMissions; mission++)
        {
            var flight = new Flight(run, pilot);
            flight.TakeOff();
            flight.Fly(StarterWall, MissionSeconds);
            if (mission == 1)
            {
                Say("cleared_wave3", flight.Cleared >= 3 ? 1 : 0);
                // Shot down, crashed, or out of ammunition: a starter that cannot get past the wall.
                Say("down_by_wave12", flight.Cleared < StarterWall ? 1 : 0);
                Say("starter_cleared", flight.Cleared);
                Told(flight, flight.Cleared);
                foreach (var s in flight.FirstLocks) Say("first_lock", s);
            }
            Say("mission_gold", ZOQ_GameManager.Client.gold);
            Restock(client, stock);
            if (client.gold >= price)
            {
                Say("missions_to_second_fighter", mission);
                return;
            }
            // Each mission takes a unit of energy; a saving pilot waits for it.
            GameRun.SetEnergy(8);
        }
        Say("missions_to_second_fighter", MaxMissions + 1);
    }

    /// <summary>Buys the packs that bring every weapon back to what it held before, as far as the gold goes.</summary>
    static void Restock(ZOQ_GameClient client, int[] stock)
    {
        for (int row = 0; row < Math.Min(stock.Length, ZOQ_CommonDB.Missiles.Length); row++)
        {
            var data = ZOQ_CommonDB.Missiles[row];
            int missing = stock[row] - client.missiles_data[row].Ammo;
            if (missing <= 0 || data.MinAmmo <= 0) continue;
            int packs = Math.Min((missing + data.MinAmmo - 1) / data.MinAmmo, data.AmmoCost > 0 ? client.gold / data.AmmoCost : int.MaxValue);
            if (packs > 0) ZOQ_PacketManager.MissileBuyAmmo(row, packs);
        }
    }

    /// <summary>The best fighter with the best weapon of each slot and a full store, from the first wave on.</summary>
    static void Best(GameRun run, Autopilot pilot)
    {
        var client = ZOQ_GameManager.Client;
        int fighter = ZOQ_CommonDB.Fighters.Length - 1;
        client.fighters_data[fighter].Level = 1;
        client.fighter_id = fighter;
        (client.missile_slot_1, client.missile_slot_2, client.missile_slot_3) = (4, 9, 14);
        // What a well-off pilot carries into a long mission: plenty of everything.
        foreach (int row in new[] { 4, 9, 14, ZOQ_GameManager.AntiMissileID, ZOQ_GameManager.SupportID })
        {
            client.missiles_data[row].Unlocked = 1;
            client.missiles_data[row].Ammo = 2000;
        }
        ZOQ_PacketManager.ClientUpdate();
        run.Browse(fighter);
        var flight = new Flight(run, pilot);
        flight.TakeOff();
        flight.Fly(BestGoal - 1, MissionSeconds * 3);
        Say("best_reaches_wave25", flight.Cleared >= BestGoal - 1 ? 1 : 0);
        Say("best_cleared", flight.Cleared);
        Told(flight, flight.Cleared);
        foreach (var s in flight.FirstLocks) Say("first_lock", s);
    }

    /// <summary>A starter circles low over the site of wave 5 and never fires or dodges: how long until it is down.</summary>
    static void Passive(GameRun run, Autopilot pilot)
    {
        ZOQ_GameManager.Client.wave = 4;
        pilot.Mode = Autopilot.Plan.Loiter;
        var flight = new Flight(run, pilot);
        flight.TakeOff();
        flight.Fly(5, 600);
        Say("passive_survival", flight.Down ? flight.SecondsInLastWave : 600);
    }

    /// <summary>
    /// A starter fights the first waves against enemies that carry no flares, with an aircraft that cannot be shot
    /// down and a full rack of missiles: how many of the missiles fired with a full lock hit.
    /// </summary>
    static void Missiles(GameRun run, Autopilot pilot)
    {
        var client = ZOQ_GameManager.Client;
        client.missiles_data[client.missile_slot_2].Ammo = 200;
        var watch = new MissileWatch(run.Host.World);
        var flight = new Flight(run, pilot, watch);
        flight.TakeOff();
        var mission = ZOQ_MissionManager.Me!;
        mission.SampleEnemyAirForce!.HasAntiMissile = false;
        mission.SampleEnemyGroundForce!.HasAntiMissile = false;
        var player = ZOQ_Player.Me!;
        player.Hitpoint = player.MaxHitpoint = 1e9f;
        flight.Fly(8, 300);
        Say("missiles_fired", watch.Fired);
        Say("missiles_hit", watch.Hits);
    }
}
