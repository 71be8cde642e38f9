using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Parvaz.Game.Combat.Actors;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Combat.Match;

/// <summary>
/// The other players' messages, applied to their aircraft. A message is another machine's word: any field that is
/// missing, unreadable, out of bounds or of another match drops the whole message.
/// </summary>
public static class Relay
{
    public const int MaxIdLength = 64, MaxPlayersLength = 1024;
    /// <summary>No point of any level lies this far out: a position beyond it is nonsense.</summary>
    public const float MaxDistance = 100_000f;

    /// <summary>A received value as text: a string's characters, or a number's digits.</summary>
    public static string? Text(JsonElement? value) => value switch
    {
        { ValueKind: JsonValueKind.String } v => v.GetString(),
        { ValueKind: JsonValueKind.Number } v => v.GetRawText(),
        _ => null,
    };

    /// <summary>A field of a message as text, or none when it is missing, not a text or longer than allowed.</summary>
    public static string? Field(JsonElement? message, string name, int maxLength)
    {
        if (message is not { ValueKind: JsonValueKind.Object } m || !m.TryGetProperty(name, out var v)) return null;
        var text = Text(v);
        return text == null || text.Length > maxLength ? null : text;
    }

    public static string FormatPosition(Vector3 p) => string.Format(CultureInfo.InvariantCulture, "{0},{1},{2}", p.X, p.Y, p.Z);

    public static Vector3? ParsePosition(string xyz)
    {
        var f = xyz.Split(',');
        if (f.Length != 3) return null;
        var v = new float[3];
        for (int i = 0; i < 3; i++)
        {
            if (!float.TryParse(f[i], NumberStyles.Float, CultureInfo.InvariantCulture, out v[i]) || !float.IsFinite(v[i]) ||
                MathF.Abs(v[i]) > MaxDistance) return null;
        }
        return new Vector3(v[0], v[1], v[2]);
    }

    /// <summary>The id of a message of the running match from another player, or none.</summary>
    static string? Sender(JsonElement? message, string myId)
    {
        var id = Field(message, "id", MaxIdLength);
        var match = Field(message, "match", MaxIdLength);
        if (string.IsNullOrEmpty(id) || id == myId || match != ZOQ_RealtimeManager.MatchInfo.MatchId) return null;
        return id;
    }

    public static void Position(JsonElement? message, string myId)
    {
        if (Sender(message, myId) is not { } id || Field(message, "xyz", 80) is not { } xyz || ParsePosition(xyz) is not { } pos) return;
        foreach (var unit in LiveAircraft(id)) unit.GoalPos = pos;
    }

    public static void Shot(JsonElement? message, string myId)
    {
        if (Sender(message, myId) is not { } id || Field(message, "target", MaxIdLength) is not { } targetId ||
            Field(message, "slot", 2) is not { } slotText ||
            !int.TryParse(slotText, NumberStyles.None, CultureInfo.InvariantCulture, out int slot)) return;
        foreach (var unit in LiveAircraft(id).ToList()) unit.Shoot(Target(targetId), slot);
    }

    /// <summary>The player when the shot is at the player; else the last live aircraft of that id; else none.</summary>
    static ZOQ_AbstractInstrument? Target(string targetId)
    {
        var player = ZOQ_Player.Me;
        if (player.Exists() && targetId == player!.id) return player;
        return LiveAircraft(targetId).LastOrDefault();
    }

    static IEnumerable<ZOQ_EnemyAirForce> LiveAircraft(string id)
    {
        var mission = ZOQ_MissionManager.Me;
        if (mission == null || id.Length == 0) yield break;
        foreach (var unit in mission.EnemiesAirForce)
            if (unit.Exists() && unit!.Object.ActiveInHierarchy && !unit.IsDead && unit.id == id) yield return unit;
    }
}
