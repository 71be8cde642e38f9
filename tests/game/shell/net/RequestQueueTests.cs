/*
 * Tests the request queue itself: the form of a request, the order of sending, time-outs, failures
 * and what an answer does to the client id. The constructor puts the server and packet managers
 * into a bare world and points them at a loopback server, with no screens involved. Packets enter
 * a static queue, and nothing is sent until RunUntil or a test steps world frames. Host, queue and
 * client are static too, so they are set for each test, and Dispose clears the host and the queue.
 */
using System.Text.Json;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Tests.Shell.Net;

public sealed class RequestQueueTests : IDisposable
{
    readonly GameFixture game = new();
    readonly LoopbackServer server = new();
    readonly World world = new() { ThrowOnStepError = true };
    readonly ZOQ_PacketManager queue;

    public RequestQueueTests()
    {
        var obj = world.NewScene("GUI").Add(new SceneObject("Server"));
        obj.AddComponent<ZOQ_ServerManager>();
        queue = obj.AddComponent<ZOQ_PacketManager>();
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
    /// Steps the world by 1/60 s a frame while real time passes for the server, so the world's
    /// clock and the wall clock need not agree. The limit is real time, and running into it returns
    /// false. With a condition that is never true, this is a plain wait that keeps the queue
    /// running.
    /// </summary>
    bool RunUntil(Func<bool> done, double seconds = 10)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!done() && DateTime.UtcNow < end)
        {
            world.Frame(1.0 / 60);
            Thread.Sleep(2);
        }
        return done();
    }

    /// <summary>
    /// The callback receives the body of the answer, or null when the request failed.
    /// </summary>
    static ZOQ_PacketManager.Packet Get(string path, Action<string?> answer) =>
        new("GET", ZOQ_PacketManager.PacketType.Offline, path, "", null, answer);

    [Fact]
    public void AnUpdateIsPutWithItsKeysAsJsonAndItsAnswerReachesTheCaller()
    {
        // The space and the slash show that the id is escaped as a single path segment: "id 7/.."
        // becomes "id%207%2F..".
        ZOQ_GameClient.MainId = "id 7/..";
        ZOQ_GameManager.Client.gold = 1234;
        ZOQ_GameManager.Client.name = "خلبان";
        string? answer = null;
        ZOQ_PacketManager.ClientUpdate(a => answer = a, "gold", "name");
        Assert.True(RunUntil(() => answer != null));
        var (method, path, body) = server.Seen.Single();
        Assert.Equal("PUT", method);
        Assert.Equal("/api//client_id/id%207%2F..?p=1", path);
        using var doc = JsonDocument.Parse(body);
        Assert.Equal(1234, doc.RootElement.GetProperty("gold").GetInt32());
        Assert.Equal("خلبان", doc.RootElement.GetProperty("name").GetString());
        Assert.Contains("خلبان", body); // written as it is, not escaped
    }

    [Fact]
    public void RequestsGoOneAtATimeAndAFailureStillAnswers()
    {
        // The server's tuple is status, body and delay in milliseconds, and p is the path without
        // the API root and query. A 204 counts as a failure, so its caller gets null, and the
        // queue moves on to "ping".
        server.Answer = (_, p) => p == "bad" ? (204, "", 0) : (200, "answer " + p, 0);
        var answers = new List<string?>();
        ZOQ_PacketManager.AddPacket(Get("bad", answers.Add));
        ZOQ_PacketManager.AddPacket(Get("ping", answers.Add));
        Assert.True(RunUntil(() => answers.Count == 2));
        Assert.Equal([null, "answer ping"], answers);
        Assert.Equal(["/api//bad?p=1", "/api//ping?p=1"], server.Seen.Select(s => s.Path));
    }

    [Fact]
    public void ASlowAnswerIsOfferedAgainAndCountsOnce()
    {
        // The answer takes 1500 ms of real time, but the time-out is 30 frames of world time, so
        // the request is sent again before the first answer arrives.
        server.Answer = (_, p) => p == "slow" ? (200, "late", 1500) : (200, "quick", 0);
        queue.TimeOut = 0.5f;
        int slowAnswers = 0, next = 0;
        ZOQ_PacketManager.AddPacket(Get("slow", _ => slowAnswers++));
        ZOQ_PacketManager.AddPacket(Get("next", _ => next++));
        Assert.True(RunUntil(() => next == 1));
        // Waits on so that the late answers to the repeated sends can come in; a callback run
        // twice would show up only now.
        RunUntil(() => false, 2.5);
        Assert.Equal(1, slowAnswers);
        Assert.True(server.Seen.Count(s => s.Path.Contains("slow")) >= 2);
        Assert.Equal(1, next);
    }

    [Fact]
    public void AtTimeScaleZeroAnUnansweredRequestIsNotOfferedAgain()
    {
        // The answer is held for a minute, far longer than the test runs, so only the time-out
        // could cause a second send.
        server.Answer = (_, _) => (200, "x", 60_000);
        queue.TimeOut = 0.2f;
        ZOQ_PacketManager.AddPacket(Get("hang", _ => { }));
        RunUntil(() => !server.Seen.IsEmpty);
        // Frames go on for a real second, but scaled time stands still, so the 0.2 s time-out is
        // never reached.
        world.Clock.TimeScale = 0f;
        RunUntil(() => false, 1);
        Assert.Single(server.Seen);
    }

    [Fact]
    public void OfflineEveryRequestFailsAtOnce()
    {
        // Without a host nothing is sent, and two frames are enough for both callers to get their
        // null.
        ZOQ_ServerManager.ServerHost = null;
        var answers = new List<string?>();
        ZOQ_PacketManager.AddPacket(Get("ping", answers.Add));
        ZOQ_PacketManager.ClientUpdate(answers.Add, "gold");
        world.Frame(1.0 / 60);
        world.Frame(1.0 / 60);
        Assert.Equal([null, null], answers);
    }

    [Fact]
    public void NoneForgetsOnlyTheIdTheUpdateNamed()
    {
        // "none" resets the id to "-" only if the current id is still the one the update was
        // queued under. In the first round both are "old"; in the second the packet holds "-" and
        // the current id is "fresh", which stays.
        server.Answer = (_, _) => (200, "none", 300);
        ZOQ_GameClient.MainId = "old";
        var done = 0;
        ZOQ_PacketManager.ClientUpdate(_ => done++, "gold");
        Assert.True(RunUntil(() => done == 1));
        Assert.Equal("-", ZOQ_GameClient.MainId);

        ZOQ_PacketManager.ClientUpdate(_ => done++, "gold"); // queued under "-"
        ZOQ_GameClient.MainId = "fresh"; // a new client id arrives meanwhile
        Assert.True(RunUntil(() => done == 2));
        Assert.Equal("fresh", ZOQ_GameClient.MainId);
    }

    [Fact]
    public void AKeyTheProfileLacksQueuesNothing()
    {
        // One unknown key drops the whole update, the valid "gold" included, while no keys at all
        // means every key, in the order of Keys. No frame is run, so the packet can be read from
        // the queue.
        ZOQ_PacketManager.ClientUpdate("gold", "no_such_key");
        Assert.Empty(ZOQ_PacketManager.PacketQueue);
        ZOQ_PacketManager.ClientUpdate();
        var body = ZOQ_PacketManager.PacketQueue.Single().JsonDic!;
        Assert.Equal(ZOQ_GameClient.Keys, body.Select(k => k.Key));
    }

    [Fact]
    public void TheRestoreCodeNeverReachesTheLog() =>
        Assert.Equal("client_restore/41/***", ZOQ_PacketManager.LogSafe("client_restore/41/0a1b2c3-41"));
}
