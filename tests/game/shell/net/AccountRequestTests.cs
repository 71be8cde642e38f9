/*
 * Sends account requests through the real packet queue to a loopback server and checks what
 * reaches the profile, the clock and the callbacks. Both classes build a world with a server
 * manager and a packet manager, point the static host at the loopback server, and load a client
 * from fresh preferences. A test sets the server's answer, queues a request and calls
 * RunUntilIdle, which runs frames until the queue is empty. Queue, host and client are static, so
 * the queue is emptied before and after each test.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Shell.Net;

public sealed class AccountRequestTests : IDisposable
{
    readonly GameFixture game = new();
    readonly LoopbackServer server = new();
    readonly World world = new() { ThrowOnStepError = true };

    public AccountRequestTests()
    {
        var obj = world.NewScene("GUI").Add(new SceneObject("Server"));
        obj.AddComponent<ZOQ_ServerManager>();
        obj.AddComponent<ZOQ_PacketManager>();
        ZOQ_PacketManager.PacketQueue.Clear();
        ZOQ_ServerManager.ServerHost = server.Host;
        // Running time comes from the world's clock and the device's date is fixed, so the time a
        // request sets can be predicted.
        ZOQ_GameManager.RunningSeconds = () => world.Clock.RealTime;
        Device.LocalNow = () => new DateTime(2026, 12, 30, 10, 0, 0);
        ZOQ_GameManager.Client = new ZOQ_GameClient(false);
        ZOQ_GameManager.Client.LoadFromPrefs();
    }

    public void Dispose()
    {
        ZOQ_ServerManager.ServerHost = null;
        ZOQ_PacketManager.PacketQueue.Clear();
        // A ping changes this static offset, which would otherwise shift the clock for later
        // tests.
        ZOQ_GameManager.ServerClientTimeDifference = 0;
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Frames move the queue along and the short sleep gives the server real time to answer. After
    /// ten seconds the loop gives up, so a stuck request fails in the checks instead of hanging the
    /// run. The extra frame lets work left over from the last answer finish.
    /// </summary>
    void RunUntilIdle()
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        do
        {
            world.Frame(1.0 / 60);
            Thread.Sleep(1);
        } while (ZOQ_PacketManager.PacketQueue.Count > 0 && DateTime.UtcNow < end);
        world.Frame(1.0 / 60);
    }

    /// <summary>
    /// Subtraction ignores a DateTime's kind, so the value is taken as it stands, with no time zone
    /// conversion.
    /// </summary>
    static long Epoch(DateTime t) => (long)(t - DateTime.UnixEpoch).TotalSeconds;

    [Theory]
    [InlineData("2026-12-30T08:00:00Z", true, "2026-12-30T08:00:00")]
    [InlineData("2026-12-30 08:00:00", true, "2026-12-30T08:00:00")]
    [InlineData("<html>busy</html>", false, "2026-12-30T10:00:00")]
    [InlineData("9999-12-31T23:59:59Z", false, "2026-12-30T10:00:00")] // past what the clock holds
    public void ThePingSetsTheClockOrFallsBackOnTheDevice(string answer, bool online, string expected)
    {
        server.Answer = (_, _) => (200, answer, 0);
        // Null stands for a callback that has not come, which differs from both expected answers.
        bool? heard = null;
        ZOQ_PacketManager.Ping(ok => heard = ok);
        RunUntilIdle();
        Assert.Equal(online, heard);
        long want = Epoch(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture));
        // Two seconds either way allow for time that passes while the request runs.
        Assert.InRange(ZOQ_GameManager.CurrentTimeRough, want - 2, want + 2);
    }

    [Fact]
    public void LaterEntriesSetThenAddAndASupportAnswerIsKept()
    {
        ZOQ_GameManager.Client.gold = 100;
        // Values are written as a type, a dollar sign and the value. Other requests get a plain
        // answer, so the one that follows the applied changes succeeds too.
        server.Answer = (m, p) => p.StartsWith("later/", StringComparison.Ordinal)
            ? (200, """{"later_set":"{\"gold\":\"int$500\",\"missions_data\":\"string$L1;\",\"nope\":\"int$1\"}","later_add":"{\"gold\":\"int$25\"}","later_support":"hello"}""", 0)
            : (200, "ok", 0);
        bool? mark = null;
        ZOQ_PacketManager.SupportMessageMark += on => mark = on;
        ZOQ_PacketManager.ClientLaterUpdate();
        RunUntilIdle();
        var c = ZOQ_GameManager.Client;
        // Set comes before add: 100 becomes 500, then 525. The other order would end at 500. The
        // unknown name in the same answer does not hold up the rest.
        Assert.Equal(525, c.gold);
        Assert.Equal(1, c.missions_data[0].Level);
        Assert.Equal(0, c.missions_data[1].Level);
        Assert.True(mark);
        Assert.Equal("hello", Device.Prefs.GetString("SupportAnswer"));
        Assert.Contains(server.Seen, s => s.Method == "PUT");
    }

    /// <summary>
    /// An answer is applied whole or not at all. In the seventh row the gold entry is sound, but
    /// the xp entry has no value, so gold stays at 100. The sixth would overflow an int (100 +
    /// 2147483647), and the last lacks two of its three parts.
    /// </summary>
    [Theory]
    [InlineData("none")]
    [InlineData("locked")]
    [InlineData("""{"later_set":"","later_add":"","later_support":""}""")]
    [InlineData("""{"later_set":"{\"gold\":\"float$12.5\"}","later_add":"","later_support":""}""")]
    [InlineData("""{"later_set":"{\"gold\":\"string$lots\"}","later_add":"","later_support":""}""")]
    [InlineData("""{"later_set":"","later_add":"{\"gold\":\"int$2147483647\"}","later_support":""}""")]
    [InlineData("""{"later_set":"{\"gold\":\"int$9\"}","later_add":"{\"xp\":\"int\"}","later_support":""}""")]
    [InlineData("""{"later_set":"{\"gold\":\"int$9\"}"}""")]
    public void ALaterAnswerThatIsEmptyOrFlawedChangesNothing(string answer)
    {
        ZOQ_GameManager.Client.gold = 100;
        server.Answer = (_, _) => (200, answer, 0);
        ZOQ_PacketManager.ClientLaterUpdate();
        RunUntilIdle();
        Assert.Equal(100, ZOQ_GameManager.Client.gold);
        // An applied answer is followed by a PUT; a rejected one must not be.
        Assert.DoesNotContain(server.Seen, s => s.Method == "PUT");
    }
}

/// <summary>
/// Covers requests that only fetch data. No clock is fixed here, since these checks do not read the
/// time.
/// </summary>
public sealed class ServerDataRequestTests : IDisposable
{
    readonly GameFixture game = new();
    readonly LoopbackServer server = new();
    readonly World world = new() { ThrowOnStepError = true };

    public ServerDataRequestTests()
    {
        var obj = world.NewScene("GUI").Add(new SceneObject("Server"));
        obj.AddComponent<ZOQ_ServerManager>();
        obj.AddComponent<ZOQ_PacketManager>();
        ZOQ_PacketManager.PacketQueue.Clear();
        ZOQ_ServerManager.ServerHost = server.Host;
        ZOQ_GameManager.Client = new ZOQ_GameClient(false);
        ZOQ_GameManager.Client.LoadFromPrefs();
    }

    public void Dispose()
    {
        ZOQ_ServerManager.ServerHost = null;
        ZOQ_PacketManager.PacketQueue.Clear();
        server.Dispose();
        game.Dispose();
    }

    /// <summary>
    /// Has the same ten-second limit but no extra frame at the end, so a callback must have run by
    /// the time its request leaves the queue.
    /// </summary>
    void RunUntilIdle()
    {
        var end = DateTime.UtcNow.AddSeconds(10);
        do { world.Frame(1.0 / 60); Thread.Sleep(1); } while (ZOQ_PacketManager.PacketQueue.Count > 0 && DateTime.UtcNow < end);
    }

    /// <summary>
    /// A new client has 1500 gold, which stays when the body cannot be used. Numbers arrive as
    /// strings and unknown names are passed over.
    /// </summary>
    [Theory]
    [InlineData(200, """{"gold":"777","name":"Kian","unknown":"x"}""", 777)]
    [InlineData(200, "locked: try later", 1500)]
    [InlineData(200, "<html>nonsense</html>", 1500)]
    [InlineData(500, "", 1500)]
    public void ALoadedProfileTakesWhatItKnowsAndTheCallerHearsOnce(int status, string body, int gold)
    {
        server.Answer = (_, _) => (status, body, 0);
        var into = new ZOQ_GameClient(false);
        // A list and not a single variable, so that a second call would show.
        var heard = new List<string?>();
        ZOQ_PacketManager.ClientLoad("friend 1", into, heard.Add);
        RunUntilIdle();
        Assert.Single(heard);
        // The caller gets the raw body even when it is nonsense; only a failed status turns it
        // into null.
        Assert.Equal(status == 200 ? body : null, heard[0]);
        Assert.Equal(gold, into.gold);
        // The space in the name is escaped, and Single also shows that a failed request was not
        // sent again during the run.
        Assert.Equal("/api//client_id/friend%201?p=1", server.Seen.Single().Path);
    }

    [Fact]
    public void EventsAndTheLeaderboardAskTheirPaths()
    {
        // The path handed to Answer has no /api// in front, while the one recorded in Seen keeps
        // it.
        server.Answer = (_, p) => (200, p.StartsWith("leader", StringComparison.Ordinal) ? "[1,2]" : "a\nb\nc", 0);
        // The player's own id ends the leaderboard path, so it has to be set before the request is
        // queued.
        ZOQ_GameClient.MainId = "me";
        string? board = null;
        ZOQ_PacketManager.EventLoad();
        ZOQ_PacketManager.LeaderBoard(2, b => board = b);
        RunUntilIdle();
        Assert.Equal("[1,2]", board);
        // The two requests reach the server in the order in which they were queued.
        Assert.Equal(["/api//events?p=1", "/api//leader_board/2/100/me?p=1"], server.Seen.Select(s => s.Path));
    }
}
