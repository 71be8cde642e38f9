/*
 * Plays matches in a running game and checks what its relay does with good, bad and late messages.
 * The constructor brings the game to Home with an id from the server and opens the second pilot's
 * socket; Meet then pairs the two. From there a test either emits through that socket, with the
 * server in between, or passes events straight to the relay's Handle. MatchWithoutAnIdTests has no
 * server and fills in the match by hand.
 */
using System.Numerics;
using System.Text.Json;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Enemies;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Net;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

/// <summary>
/// A match on the stand-in server: the game asks from the operations popup, and the test plays the other pilot
/// over a connection of its own.
/// </summary>
public sealed class MatchTests : IDisposable
{
    /// <summary>
    /// Holds both separators of a serialised entry, ';' and ',', so that the name test can show
    /// they are taken out.
    /// </summary>
    const string OtherName = "خلبان; دوم,";
    readonly StandInServer server = new();
    readonly EventSocket other;
    readonly GameRun run;

    public MatchTests()
    {
        run = GameRun.Create(server: server.Host).ToHome();
        // "-" stands for no id yet; a test must not begin before the server has given one, since
        // sent positions are checked against it.
        Assert.True(run.Host.RunUntil(() => ZOQ_GameClient.MainId != "-", 20));
        other = new EventSocket("http://" + server.Host);
        other.Connect();
        Assert.True(Until(() => other.IsOpen));
    }

    public void Dispose()
    {
        other.Close();
        run.Dispose();
        server.Dispose();
    }

    bool Until(Func<bool> condition, double seconds = 30) => run.Host.RunUntil(condition, seconds);

    static JsonElement Json(string text) => JsonDocument.Parse(text).RootElement.Clone();

    ZOQ_EnemyAirForce? Pilot(string id) =>
        ZOQ_MissionManager.Me!.EnemiesAirForce.FirstOrDefault(u => u.Exists() && u!.id == id);

    /// <summary>The other pilot asks for a match with this entry; the game asks from its popup; both meet.</summary>
    void Meet(string entry)
    {
        // The section alone does not show that the flight has begun: a mission can be in the
        // Strike section while its mode is still Hangar, so the wait asks for both.
        other.Emit("requestMatch", ("id", "pilot2"), ("score", "200"), ("playersData", entry));
        run.Open(POPUP.Operations);
        run.Click("PvP");
        Assert.True(Until(() => GameRun.Section == SECTION.Strike && ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 120));
    }

    [Fact]
    public void TwoPilotsMeetAndTheOtherFliesAndShootsAsItsMessagesSay()
    {
        int energy = ZOQ_CommonDB.EnergyCurrentAmount();
        Meet("pilot2,خلبان دوم,3,1,6,11;");
        Assert.Equal(energy - 1, ZOQ_CommonDB.EnergyCurrentAmount());
        var enemy = Pilot("pilot2")!;
        var f = ZOQ_CommonDB.Fighters[3];
        // Row 3 of the fighters gives the health and the speed, scaled by 0.05; the turret 1 and
        // the missile 6 come through as sent. The entry's last field is not the SkinID itself: 11
        // was sent and 4 is expected.
        Assert.Equal((LangFix("خلبان دوم"), f.Health, f.Speed * 0.05f, 1, 6, 4),
            (enemy.MyPilot.Name, enemy.MaxHitpoint, enemy.MyFighter!.NormalSpeed, enemy.TurretID, enemy.MissileID, enemy.SkinID));
        Assert.Single(ZOQ_MissionManager.Me!.EnemiesAirForce, u => u.Exists() && !u!.IsDead);

        // Positions: sent under the other's id in the running match; nonsense and a far point change nothing.
        var at = new Vector3(10f, 320.5f, -40f);
        // The id and match are false on purpose. Handle drops a message of another match, so the
        // goal moves only if the server puts the sender's real id and match in their place.
        other.Emit("pos", ("id", "someone else"), ("match", "another"), ("xyz", "10,320.5,-40"));
        Assert.True(Until(() => enemy.GoalPos == at));
        // The first relayed position turns its nose there at once: it never slides to it tail-first.
        run.Host.Step(2);
        var toGoal = Vector3.Normalize(at - enemy.Object.Position);
        Assert.True(Vector3.Dot(enemy.Object.Forward, toGoal) > 0.9f, $"it faces {enemy.Object.Forward} with its goal {toGoal} away");
        // In turn: past the range of a float, a coordinate short, too far away, and not numbers.
        foreach (var bad in new[] { "1e39,0,0", "5,5", "200000,0,0", "a,b,c" }) other.Emit("pos", ("xyz", bad));
        other.Emit("pos", ("xyz", "11,321,-41"));
        // Messages on one socket keep their order, so once the goal is (11, 321, -41) the bad ones
        // have been dealt with. The flag catches a goal seen in between: had "5,5" been taken, X
        // would be neither the old 10 nor the new 11.
        bool moved = false;
        Assert.True(Until(() =>
        {
            moved |= enemy.GoalPos != at && enemy.GoalPos.X != 11f;
            return enemy.GoalPos == new Vector3(11f, 321f, -41f);
        }));
        Assert.False(moved);

        // A shot at the player's id fires the other's missile at the player.
        other.Emit("shot", ("slot", "2"), ("target", ZOQ_Player.Me!.id));
        Assert.True(Until(() => run.Host.World.FindAll<Game.Combat.Munitions.ZOQ_AbstractMissile>()
            .Any(m => m.Object.ActiveInHierarchy && m.GoalBody == ZOQ_Player.Me)));

        // The player's own position goes out five times a second under the player's id.
        var heard = new List<JsonElement>();
        Assert.True(Until(() =>
        {
            while (other.TryTake(out var e)) if (e.Name == "pos") heard.Add(e.Data!.Value);
            return heard.Count >= 5;
        }));
        Assert.All(heard, m => Assert.Equal(ZOQ_GameClient.MainId, m.GetProperty("id").GetString()));
    }

    [Fact]
    public void ALateOrRepeatedAnnouncementIsIgnoredAndMessagesOfAnotherMatchOrWithoutAFieldAreDropped()
    {
        Meet("pilot2,دوم,0,0,5,10;");
        int energy = ZOQ_CommonDB.EnergyCurrentAmount();
        var enemy = Pilot("pilot2")!;
        var mission = ZOQ_MissionManager.Me!;
        var relay = ZOQ_RealtimeManager.Me!;
        string match = ZOQ_RealtimeManager.MatchInfo.MatchId;
        // Handed straight to the relay in mid-match: a second announcement must not reload the
        // scene, take energy again or replace the match id.
        relay.Handle(new SocketEvent("startMatch", Json($$"""{"matchId":"again","host":"x","playersData":"pilot3,x,0,0,5,10;"}""")));
        run.Host.Run(1);
        Assert.Equal((SECTION.Strike, energy, match), (GameRun.Section, ZOQ_CommonDB.EnergyCurrentAmount(), ZOQ_RealtimeManager.MatchInfo.MatchId));
        Assert.True(mission.IsRunning);

        var goal = enemy.GoalPos;
        // Each message breaks one rule: another match, no match, no position, a coordinate that is
        // not a number. Going past the server matters, as it would fill in the right id and match.
        foreach (var message in new[]
        {
            $$"""{"id":"pilot2","match":"another","xyz":"1,2,3"}""",
            """{"id":"pilot2","xyz":"1,2,3"}""",
            $$"""{"id":"pilot2","match":"{{match}}"}""",
            $$"""{"id":"pilot2","match":"{{match}}","xyz":"NaN,2,3"}""",
        })
            relay.Handle(new SocketEvent("pos", Json(message)));
        Assert.Equal(goal, enemy.GoalPos);
        // The same message with nothing wrong moves the goal at once, which shows that the four
        // before it were dropped for their faults and not because the relay had stopped listening.
        relay.Handle(new SocketEvent("pos", Json($$"""{"id":"pilot2","match":"{{match}}","xyz":"1,2,3"}""")));
        Assert.Equal(new Vector3(1, 2, 3), enemy.GoalPos);
    }

    [Fact]
    public void ClosingTheSearchEndsItAnEntryOutsideTheTablesSpawnsNoAircraftAndALostServiceLeavesTheFlight()
    {
        run.Open(POPUP.Operations);
        run.Click("PvP");
        Assert.True(ZOQ_RealtimeManager.IsSearching);
        // The search is cancelled only after the server has it waiting, and Meet starts only after
        // the server has let it go, so the abandoned request plays no part in the next match.
        Assert.True(Until(() => server.Log.Contains("a player waits", StringComparison.Ordinal)));
        run.Click("Cancel Search");
        Assert.False(ZOQ_RealtimeManager.IsSearching);
        Assert.True(Until(() => server.Log.Contains("a waiting player left", StringComparison.Ordinal)));

        // Fighter row 99 does not exist; the match still starts, only without that aircraft.
        Meet("pilot2,دوم,99,0,5,10;");
        Assert.DoesNotContain(ZOQ_MissionManager.Me!.EnemiesAirForce, u => u.Exists() && u!.id == "pilot2");

        // The service goes away mid-flight: that is logged, and the flight goes on.
        server.Kill();
        Assert.True(Until(() => run.LogText.Contains("The match connection was lost", StringComparison.Ordinal)));
        run.Host.Run(2);
        Assert.Equal(SECTION.Strike, GameRun.Section);
        Assert.True(ZOQ_MissionManager.Me!.IsRunning && !ZOQ_Player.Me!.IsDead);
    }

    /// <summary>
    /// The first entry is sound, and each of the others spoils one thing in it: fighter row 20,
    /// last field 17, fighter row -1, a field missing, an empty id.
    /// </summary>
    [Theory]
    [InlineData("pilot,name,0,0,5,10", true)]
    [InlineData("pilot,name,20,0,5,10", false)]
    [InlineData("pilot,name,0,0,5,17", false)]
    [InlineData("pilot,name,-1,0,5,10", false)]
    [InlineData("pilot,name,0,0,5", false)]
    [InlineData(",name,0,0,5,10", false)]
    public void AnEntryIsReadOnlyWhenItsRowsAreThisGamesRows(string entry, bool read) =>
        Assert.Equal(read, ZOQ_RealtimeManager.RealTimePlayer.TryParse(entry) != null);

    [Fact]
    public void ANameIsSentWithoutSeparatorsAndCutToItsLongest()
    {
        // Without its separators the name is 9 + 40 = 49 characters, more than the limit, so the
        // cut must happen too. A comma left in it would make more than six fields.
        var p = new ZOQ_RealtimeManager.RealTimePlayer("id", OtherName + new string('ن', 40), 1, 2, 3, 4);
        var sent = p.Serialize();
        Assert.StartsWith("id,خلبان دوم", sent);
        Assert.Equal(6, sent.TrimEnd(';').Split(',').Length);
        Assert.Equal(ZOQ_RealtimeManager.RealTimePlayer.MaxNameLength, sent.Split(',')[1].Length);
    }
}

public sealed class MatchWithoutAnIdTests
{
    [Fact]
    public void APilotWithoutAStoredIdGoesByOneOfTheRunsOwnInTheRelayTheMissionAndTheAircraft()
    {
        using var run = GameRun.Create().ToHome();
        Assert.Equal("-", ZOQ_GameClient.MainId);
        run.Open(POPUP.Operations);
        run.Click("PvP");
        string id = ZOQ_RealtimeManager.MyClientId;
        Assert.NotEqual("-", id);
        Assert.Equal(id, ZOQ_RealtimeManager.PlayerId);

        // The match lists the player as well as the opponent. The player's entry must be known by
        // the run's own id; if "-" were compared instead, the player would also be spawned as an
        // enemy.
        ZOQ_RealtimeManager.MatchInfo.PlayersData = id + ",من,0,0,5,10;other,تو,0,0,5,10;";
        Me!.GoToSection(SECTION.LoadScene, "PvP#1");
        Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike, 120));
        Assert.Equal(id, ZOQ_Player.Me!.id);
        var spawned = ZOQ_MissionManager.Me!.EnemiesAirForce.Where(u => u.Exists() && !u!.IsDead).Select(u => u!.id);
        Assert.Equal(["other"], spawned);
    }
}
