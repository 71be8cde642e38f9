using System.Text.Json;
using System.Text.Json.Nodes;
using Parvaz.Dev.Host;
using Parvaz.Game.Combat.Match;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

/// <summary>Accounts on the stand-in server, from the game's own screens, across data folders.</summary>
public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Holds the folders NewFolder has handed out, so that Dispose can delete them.
    /// </summary>
    readonly List<string> folders = [];
    /// <summary>
    /// Not readonly, because tests kill it and put another in its place; Start reads its Host at
    /// each call, so later runs reach the current one.
    /// </summary>
    StandInServer server = new();

    /// <summary>
    /// The server goes first, then the folders. Swallowing IOException also covers a folder that
    /// was never created, since DirectoryNotFoundException derives from it.
    /// </summary>
    public void Dispose()
    {
        server.Dispose();
        foreach (var f in folders)
            try { Directory.Delete(f, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// Only picks and records a path; nothing is created on disk here. The GUID keeps tests that
    /// run side by side apart.
    /// </summary>
    string NewFolder()
    {
        var f = Path.Combine(Path.GetTempPath(), "parvaz-account-" + Guid.NewGuid().ToString("N"));
        folders.Add(f);
        return f;
    }

    /// <summary>
    /// Both conditions matter: an id other than "-" shows that the account is known, and an empty
    /// queue that no update is still waiting to go out. The result is false when the limit of 30
    /// runs out, so callers assert it.
    /// </summary>
    static bool Settled(GameRun run) =>
        run.Host.RunUntil(() => ZOQ_GameClient.MainId != "-" && ZOQ_PacketManager.PacketQueue.Count == 0, 30);

    GameRun Start(string folder, int debug = 1, bool online = true)
    {
        var run = GameRun.Create(dataDir: folder, server: online ? server.Host : null, debug: debug).ToHome();
        if (online) Assert.True(Settled(run));
        return run;
    }

    /// <summary>
    /// Returns the toast that answers a typed entry. The screen with the field and button must
    /// already be open.
    /// </summary>
    static string? Submit(GameRun run, string field, string button, string typed)
    {
        run.Type(field, typed);
        run.Click(button);
        Assert.True(run.Host.RunUntil(() => run.Toast != null, 20));
        // Read before running on: the extra 2.5 gives the toast time to go, since one still
        // showing would satisfy the next call's wait at once and be taken for its answer.
        string? toast = run.Toast;
        run.Host.Run(2.5);
        return toast;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void AnAccountIsRestoredInAnotherFolderByItsCodeAWrongCodeChangesNothingAndNoLogShowsTheCode(int debug)
    {
        string a = NewFolder(), b = NewFolder();
        string code, id, logs = "";
        using (var run = Start(a, debug))
        {
            // The gold is set on the client and pushed by ClientUpdate; Settled then waits for the
            // queue to empty, so the server has 4321 and the new name before this run closes.
            ZOQ_GameManager.Client.gold = 4321;
            ZOQ_PacketManager.ClientUpdate();
            ZOQ_PacketManager.ClientChangeName("پرویز");
            Assert.True(Settled(run));
            (code, id) = (ZOQ_GameClient.MainUsername, ZOQ_GameClient.MainId);
            logs += run.LogText;
        }
        using (var run = Start(b, debug))
        {
            // The second folder starts with an account of its own; its id and gold are the
            // baseline that a wrong code must leave alone.
            string ownId = ZOQ_GameClient.MainId;
            int gold = ZOQ_GameManager.Client.gold;
            run.Open<ZOQ_WidgetSetting>(SECTION.Profile);
            run.Click("Button %save_account%");
            var parts = code.Split('-');
            // The code is two parts joined by a dash, the second a decimal integer. Flipping its
            // lowest bit gives a different number every time (6 becomes 7, 7 becomes 6) while the
            // first part still names the real account.
            string wrong = parts[0] + "-" + (int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture) ^ 1);
            Assert.Equal(GameRun.Text("%restore_incorrct_id%"), Submit(run, "Recovery Field", "Restore", wrong));
            Assert.Equal((ownId, gold), (ZOQ_GameClient.MainId, ZOQ_GameManager.Client.gold));

            // The toast speaks of a restart, yet the running game must already carry the restored
            // id, code, gold and name.
            Assert.Equal(GameRun.Text("%restart_to_take_effect%"), Submit(run, "Recovery Field", "Restore", code));
            Assert.Equal((id, code, 4321, "پرویز"), (ZOQ_GameClient.MainId, ZOQ_GameClient.MainUsername, ZOQ_GameManager.Client.gold,
                ZOQ_GameManager.Client.name));
            logs += run.LogText;
        }
        // The next start in the second folder is the restored account.
        using (var run = Start(b, debug))
        {
            Assert.Equal((id, 4321), (ZOQ_GameClient.MainId, ZOQ_GameManager.Client.gold));
            logs += run.LogText + File.ReadAllText(Path.Combine(b, "preferences.json"));
        }
        string password = code.Split('-')[1];
        Assert.DoesNotContain(password, logs + server.Log);
        // Guards the check above: with debug on, the restore request must appear in the log, so
        // the password's absence can't come from the request not being logged at all.
        if (debug > 0) Assert.Contains("client_restore/", logs);
    }

    [Fact]
    public void AServedGiftCodeAnInviteAndALaterUpdateEachPay()
    {
        Directory.CreateDirectory(Path.Combine(server.Folder, "files"));
        File.WriteAllText(Path.Combine(server.Folder, "files", "commondb.txt"),
            GameRun.Assets.ReadText("data/commondb.txt").Replace("parvaz.game,none,0,", "parvaz.game,nowruz,700,", StringComparison.Ordinal));
        string a = NewFolder(), b = NewFolder();
        string inviteCode, id;
        int before;
        using (var run = Start(a))
        {
            // Proves that the edited table was served. Had the text to replace not been found,
            // Replace would have returned the table unchanged and this would fail first.
            Assert.Equal("nowruz", ZOQ_CommonDB.GiftCode);
            int gold = ZOQ_GameManager.Client.gold;
            run.Open<ZOQ_WidgetGiftCode>(POPUP.GiftCode);
            // Typed in capitals while the table holds lower case, so the match must ignore case.
            Assert.Equal(GameRun.Text("%gift_success%").Replace("{0}", "700", StringComparison.Ordinal), Submit(run, "Gift Field", "Gift Redeem", "NOWRUZ"));
            Assert.Equal(gold + 700, ZOQ_GameManager.Client.gold);
            (inviteCode, id, before) = (ZOQ_GameClient.ClientNoToInvID(ZOQ_GameClient.MainNo), ZOQ_GameClient.MainId, ZOQ_GameManager.Client.gold);
        }
        using (var run = Start(b))
        {
            int gold = ZOQ_GameManager.Client.gold;
            run.Open<ZOQ_WidgetSetting>(SECTION.Profile);
            run.Click("Button %invite_friends%");
            run.Host.Run(0.6);
            // Only the first six characters are compared, so the rest of the message may differ
            // from the raw text.
            Assert.StartsWith(GameRun.Text("%inv_success%")[..6], Submit(run, "Invite Field", "Invite Redeem", inviteCode));
            Assert.True(Settled(run));
            Assert.Equal((gold + ZOQ_CommonDB.InviteRedeemGold, true), (ZOQ_GameManager.Client.gold, ZOQ_GameManager.Client.inv_redeem));
        }
        // The server holds a later update for the first player: it is paid at the next start, once.
        server.Kill();
        // The file is edited while no server runs on the folder; the new server is then started
        // over the same folder to pick the edit up.
        var accounts = JsonNode.Parse(File.ReadAllText(server.DataFile))!;
        accounts["clients"]![id]!["later"] = JsonNode.Parse("""{"add":{"gold":"int$500"},"support":"پیام پشتیبانی"}""");
        File.WriteAllText(server.DataFile, accounts.ToJsonString());
        server = new StandInServer(server.Folder);
        using (var run = Start(a))
        {
            // Waits for the exact sum: gold after the gift plus 500, so any other payment in
            // between would fail the test. Settled then lets the remaining packets go out before
            // the run closes.
            Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.Client.gold == before + 500, 20));
            Assert.True(Settled(run));
        }
        using (var run = Start(a))
        {
            // Leaves time for a second payment to arrive; paying twice would show before + 1000.
            run.Host.Run(3);
            Assert.Equal(before + 500, ZOQ_GameManager.Client.gold);
        }
    }

    [Fact]
    public void KillingTheServerAtAnyStageLeavesTheGamePlayableAndTheProfileWhole()
    {
        string folder = NewFolder();
        string id;
        // Killed once the account is made: changes are kept on the device and the next start plays offline.
        using (var run = Start(folder))
        {
            id = ZOQ_GameClient.MainId;
            server.Kill();
            ZOQ_GameManager.Client.gold = 777;
            ZOQ_PacketManager.ClientUpdate();
            run.Host.Run(2);
        }
        // Created directly rather than through Start, whose wait for a settled queue expects a
        // server that answers. The address is still that of the killed server, so the 777 must
        // come from the device.
        using (var run = GameRun.Create(dataDir: folder, server: server.Host).ToHome())
        {
            Assert.Equal((id, 777), (ZOQ_GameClient.MainId, ZOQ_GameManager.Client.gold));
            // Killed while a match is searched for: the player is told, the search ends and no energy goes.
            server = new StandInServer();
            // Only the match service moves to the new server; the run itself was created with the
            // dead one's address.
            ZOQ_RealtimeManager.ServiceAddress = "http://" + server.Host;
            int energy = ZOQ_CommonDB.EnergyCurrentAmount();
            run.Open(POPUP.Operations);
            run.Click("PvP");
            // The kill waits for the connection, so what is tested is a link lost during the
            // search and not a failed connect.
            Assert.True(run.Host.RunUntil(() => ZOQ_RealtimeManager.Me!.IsConnected, 20));
            server.Kill();
            Assert.True(run.Host.RunUntil(() => !ZOQ_RealtimeManager.IsSearching, 60));
            Assert.Equal(GameRun.Text("%online_unavailable%"), run.Toast);
            Assert.Equal(energy, ZOQ_CommonDB.EnergyCurrentAmount());
            // With the server gone a restore changes nothing.
            run.Host.Run(2.5);
            ZOQ_PacketManager.ClientRestore(1, 123456789);
            // The queue must empty even without an answer: a failed restore may not block it.
            Assert.True(run.Host.RunUntil(() => ZOQ_PacketManager.PacketQueue.Count == 0, 30));
            Assert.Equal((id, 777), (ZOQ_GameClient.MainId, ZOQ_GameManager.Client.gold));
            Me!.GoBack();
            run.Host.Run(1);
            run.EnterMission();
            Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Strike, 120));
        }
        // Killed before the game even asked: the start goes on with the device's own copy.
        using (var run = GameRun.Create(dataDir: folder, server: server.Host).ToHome())
            Assert.Equal(id, ZOQ_GameClient.MainId);
        // Parse throws on a truncated or damaged file, so reaching the next line already shows
        // that the preferences are well formed.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "preferences.json")));
        Assert.Equal(JsonValueKind.Object, prefs.RootElement.ValueKind);
    }
}

/// <summary>The stand-in server as any program on the network could talk to it.</summary>
public sealed class StandInServerTests : IDisposable
{
    readonly StandInServer server = new();
    readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Error statuses come back as values, because SendAsync does not throw on them. A null body
    /// sends no content, while an empty string sends an empty one.
    /// </summary>
    async Task<(int Status, string Body)> Send(string method, string path, string? body = null)
    {
        using var request = new HttpRequestMessage(new HttpMethod(method), $"http://{server.Host}/api//{path}?p=1");
        if (body != null) request.Content = new StringContent(body);
        using var answer = await http.SendAsync(request);
        return ((int)answer.StatusCode, await answer.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task MalformedOrOversizedRequestsGetAnErrorAndChangeNothingAndTheCodeIsKeptOnlyHashed()
    {
        var (status, made) = await Send("PUT", "client", """{"name":"نیما","gold":10}""");
        Assert.Equal(200, status);
        var account = JsonDocument.Parse(made).RootElement;
        string id = account.GetProperty("client_id").GetString()!, code = account.GetProperty("client_un").GetString()!;
        Assert.Matches("^[0-9a-f]{32}$", id);
        // Taken after the account is made, so the comparison at the end covers only the requests
        // in the table.
        string before = File.ReadAllText(server.DataFile);
        Assert.DoesNotContain(code.Split('-')[1], before);

        foreach (var (method, path, body, want) in new (string, string, string?, int)[]
        {
            ("PUT", "client", "[1,2]", 400),
            ("PUT", "client", "not json", 400),
            ("PUT", "client", """{"gold":{"nested":1}}""", 400),
            ("PUT", "client", "{\"a\":\"" + new string('x', 70_000) + "\"}", 413),
            ("PUT", "client_id/" + id, """{"__proto__":1}""", 400),
            ("PUT", "client_restore/1/nocode", "", 400),
            ("PUT", "client_restore/1/" + code.Split('-')[0] + "-1", "", 200),
            ("GET", "client_id/../../etc", null, 404),
            ("GET", "files/..%2Fsecret", null, 404),
            ("DELETE", "client_id/" + id, null, 404),
        })
        {
            (status, var text) = await Send(method, path, body);
            // The path is paired with the status only so that a failure names the row.
            Assert.Equal((path, want), (path, status));
            if (want == 200) Assert.Equal("none", text);
        }
        // One comparison covers all ten rows, including the wrong restore code, which is answered
        // with 200 and "none" rather than an error.
        Assert.Equal(before, File.ReadAllText(server.DataFile));
    }

    [Fact]
    public async Task AMatchRequestThatIsNotOneIsRefusedAndAMessageOutsideAMatchGoesNowhere()
    {
        using var a = new Parvaz.Platform.Net.EventSocket("http://" + server.Host);
        using var b = new Parvaz.Platform.Net.EventSocket("http://" + server.Host);
        a.Connect();
        b.Connect();
        // Polls for at most 1000 × 20 ms, about 20 seconds, and leaves as soon as both sockets are
        // open.
        for (int i = 0; i < 1000 && !(a.IsOpen && b.IsOpen); i++) await Task.Delay(20);
        a.Emit("pos", ("id", "a"), ("match", "m"), ("xyz", "1,2,3"));
        // Refused because the player data names b while the sender is a. The next request names a
        // but has five fields, where an accepted entry has six, as in "a,x,0,0,5,10;".
        a.Emit("requestMatch", ("id", "a"), ("score", "200"), ("playersData", "b,impostor,0,0,5,10;"));
        a.Emit("requestMatch", ("id", "a"), ("score", "200"), ("playersData", "a,x,0,0,5;"));
        var refused = new List<string>();
        for (int i = 0; i < 1000 && refused.Count < 3; i++)
        {
            while (a.TryTake(out var e)) if (e.Name == "refused") refused.Add(e.Data!.Value.GetProperty("reason").GetString()!);
            await Task.Delay(20);
        }
        // The order counts too: each refusal must answer its message in the order sent.
        Assert.Equal(["not in a match", "a bad match request", "a bad match request"], refused);
        while (b.TryTake(out var heard)) Assert.Equal(Parvaz.Platform.Net.EventSocket.Opened, heard.Name);
    }
}

/// <summary>
/// Checks that a socket nobody reads from drops messages instead of queueing them without limit.
/// </summary>
public sealed class MatchChannelTests
{
    [Fact]
    public async Task AFloodOfMessagesIsHeldToTheQueuesBoundWhileTheGameDoesNotTakeThem()
    {
        using var server = new StandInServer();
        using var a = new Parvaz.Platform.Net.EventSocket("http://" + server.Host);
        using var b = new Parvaz.Platform.Net.EventSocket("http://" + server.Host);
        a.Connect();
        b.Connect();
        for (int i = 0; i < 1000 && !(a.IsOpen && b.IsOpen); i++) await Task.Delay(20);
        // Two valid requests with equal scores, so that the server pairs a with b and passes b's
        // positions on.
        a.Emit("requestMatch", ("id", "a"), ("score", "200"), ("playersData", "a,x,0,0,5,10;"));
        b.Emit("requestMatch", ("id", "b"), ("score", "200"), ("playersData", "b,y,0,0,5,10;"));
        // Nothing is taken from a here, so its queue can only fill. Every tenth turn sends 50
        // messages, at most 100 × 50 = 5000, and the loop ends at the first drop.
        for (int i = 0; i < 1000 && a.Dropped == 0; i++)
        {
            if (i % 10 == 0)
                for (int k = 0; k < 50; k++) b.Emit("pos", ("id", "b"), ("match", "m"), ("xyz", k + ",0,0"));
            await Task.Delay(20);
        }
        Assert.True(a.Dropped > 0);
        int taken = 0;
        while (a.TryTake(out _)) taken++;
        // At least one message must remain, so dropping may not empty the queue, and no more than
        // the bound.
        Assert.InRange(taken, 1, Parvaz.Platform.Net.EventSocket.MaxQueued);
    }
}
