using System.Globalization;
using Parvaz.Game.Shell.Data;

namespace Parvaz.Game.Combat.Match;

public sealed partial class ZOQ_RealtimeManager
{
    /// <summary>What one match holds: its id, whether this player is its host, and every player's entry.</summary>
    public static class MatchInfo
    {
        public static string MatchId = "";
        public static bool IamHost;
        public static string PlayersData = "";
    }

    /// <summary>One player of a match, as its entry "id,name,fighter,slot1,slot2,slot3;" gives it.</summary>
    public sealed class RealTimePlayer
    {
        /// <summary>A longer name is cut: it is shown over the aircraft and must fit there.</summary>
        public const int MaxNameLength = 24;

        public string id;
        public string Name;
        public int fighter_id, missile_slot_1, missile_slot_2, missile_slot_3;

        public RealTimePlayer(string id, string name, int fighter, int slot1, int slot2, int slot3)
        {
            this.id = id;
            Name = name;
            fighter_id = fighter;
            missile_slot_1 = slot1;
            missile_slot_2 = slot2;
            missile_slot_3 = slot3;
        }

        public string Serialize() => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2},{3},{4},{5};", id,
            CleanName(Name), fighter_id, missile_slot_1, missile_slot_2, missile_slot_3);

        /// <summary>A name without the entry's separators, cut to its longest.</summary>
        public static string CleanName(string name)
        {
            var clean = name.Replace(";", "", StringComparison.Ordinal).Replace(",", "", StringComparison.Ordinal);
            return clean.Length <= MaxNameLength ? clean : clean[..MaxNameLength];
        }

        /// <summary>
        /// One entry without its ';', or none when it is unreadable, or when its fighter or a weapon is no row of
        /// this game's tables: another player's numbers index them.
        /// </summary>
        public static RealTimePlayer? TryParse(string entry)
        {
            var f = entry.Split(',');
            if (f.Length != 6 || f[0].Length == 0) return null;
            var n = new int[4];
            for (int i = 0; i < 4; i++)
                if (!int.TryParse(f[i + 2], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return null;
            if (n[0] >= ZOQ_CommonDB.Fighters.Length) return null;
            for (int i = 1; i < 4; i++)
                if (n[i] >= ZOQ_CommonDB.Missiles.Length) return null;
            return new RealTimePlayer(f[0], CleanName(f[1]), n[0], n[1], n[2], n[3]);
        }

        /// <summary>The readable entries of a players text, in order.</summary>
        public static List<RealTimePlayer> ReadAll(string playersData)
        {
            var players = new List<RealTimePlayer>();
            foreach (var part in playersData.Split(';', StringSplitOptions.RemoveEmptyEntries))
                if (TryParse(part) is { } p) players.Add(p);
            return players;
        }
    }
}
