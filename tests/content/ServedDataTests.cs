/*
 * Checks which game data a start uses: the server's if it parses and fits, otherwise the
 * enciphered copy cached in the data folder, otherwise the data packed with the game. The server's
 * answers are set before a run is created, because the data is fetched on the way to Home. Runs
 * that are given the same folder share its cache, so one run can leave behind what the next one
 * finds.
 */
using System.Text;
using Parvaz.Dev.Host;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Crypto;
using Parvaz.Game.Shell.Data;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests;

public sealed class ServedDataTests : IDisposable
{
    readonly LoopbackServer server = new();
    /// <summary>
    /// xUnit makes a new instance for each test, so each has a folder of its own, and the runs
    /// within a test share it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "parvaz-served-" + Guid.NewGuid().ToString("N"));
    readonly string packed = GameRun.Assets.ReadText("data/commondb.txt");

    public void Dispose()
    {
        server.Dispose();
        // The restore test never creates this folder; the exception for a missing directory is an
        // IOException, so it is passed over here.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Null data answers 404, as from a server that has no game data to give. Paths arrive without
    /// their "/api//" and query.
    /// </summary>
    void Serve(string? data, string ping = "2026-12-30T08:00:00Z") => server.Answer = (method, path) => path switch
    {
        "ping" => (200, ping, 0),
        "files/commondb" => data == null ? (404, "", 0) : (200, data, 0),
        "client" => (200, """{"client_id":"id-7","client_un":"0000001-99","client_no":"7"}""", 0),
        _ => (200, "{}", 0),
    };

    string Cached() => ZOQ_Cipher.Decrypt(File.ReadAllText(Path.Combine(folder, "commondb.dat"), Encoding.UTF8));

    [Fact]
    public void TheServersGameDataIsUsedAndCachedAndANewClientIsMade()
    {
        // Only the gift code and its amount differ from the packed data, so the code tells which
        // copy was loaded.
        var served = packed.Replace("Parvaz,1,1,parvaz.desktop,parvaz_game,parvaz.game,none,0", "Parvaz,1,1,parvaz.desktop,parvaz_game,parvaz.game,spring26,300");
        Serve(served);
        using (var run = GameRun.Create(dataDir: folder, server: server.Host).ToHome())
        {
            Assert.Equal("spring26", ZOQ_CommonDB.GiftCode);
            Assert.Equal(served, Cached());
            Assert.True(run.Host.RunUntil(() => Parvaz.Game.Shell.Profile.ZOQ_GameClient.MainId == "id-7", 10));
            Assert.Contains(server.Seen, s => s.Method == "PUT" && s.Path.StartsWith("/api//client?", StringComparison.Ordinal));
        }
        // Offline later, the cached copy serves.
        using var offline = GameRun.Create(dataDir: folder).ToHome();
        Assert.Equal("spring26", ZOQ_CommonDB.GiftCode);
    }

    /// <summary>
    /// The first two are served as they stand; the other three are names of cases, which the switch
    /// below turns into packed data with one edit.
    /// </summary>
    [Theory]
    [InlineData("<html>not game data</html>")]
    [InlineData("#Constants\nh\nParvaz,1\n")]
    [InlineData("a fighter the hangar has no model for")]
    [InlineData("a dot of the map without its mission")]
    [InlineData("a prize of the wheel that is no weapon")]
    public void ServedDataThatDoesNotParseOrFitLeavesTheCacheAndTheStartGoesOn(string bad)
    {
        // A good run first fills the cache with the code "before". Falling back on the cache can
        // then be told from falling back on the packed data, whose code is "none".
        Serve(packed.Replace("none,0", "before,5"));
        using (GameRun.Create(dataDir: folder, server: server.Host).ToHome()) { }
        var before = Cached();
        // These edits keep the form of the tables but break a link between them: fighter 21 has no
        // model, mission 6 is gone from under its dot, and prize 40 is no weapon.
        Serve(bad switch
        {
            "a fighter the hangar has no model for" => packed.Replace("20,Shahin,920,7.2,900,780000", "20,Shahin,920,7.2,900,780000\n21,Spare,940,7.4,950,900000"),
            "a dot of the map without its mission" => packed.Replace("6,Salt Flats,60000,350000,270,Moonlight over the salt flats\n", ""),
            "a prize of the wheel that is no weapon" => packed.Replace("Wheel,false,14400,-1,", "Wheel,false,14400,40,"),
            _ => bad,
        });
        using var run = GameRun.Create(dataDir: folder, server: server.Host).ToHome();
        Assert.Equal("before", ZOQ_CommonDB.GiftCode);
        Assert.Equal(before, Cached());
        Assert.Contains("could not use the server's game data", run.LogText, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void ADamagedCacheFallsBackOnThePackedData()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "commondb.dat"), "garbage that does not decipher");
        using var run = GameRun.Create(dataDir: folder).ToHome();
        Assert.Equal("none", ZOQ_CommonDB.GiftCode);
        // The damaged file has also been replaced, or it would not decipher to the packed text.
        Assert.Equal(packed, Cached());
    }

    [Fact]
    public void AfterARestoreTheNextMissionStartIsNotSentHome()
    {
        Serve(null);
        var code = Parvaz.Game.Shell.Profile.ZOQ_GameClient.ClientNoToInvID(41) + "-5678";
        // The earlier answer is kept in a local; reading server.Answer inside the new lambda would
        // make it call itself without end.
        var ask = server.Answer;
        server.Answer = (m, p) => p.StartsWith("client_restore/", StringComparison.Ordinal)
            ? (200, "{\"_id\":\"srv-9\",\"client_un\":\"" + code + "\",\"client_no\":41,\"gold\":\"9000\"}", 0)
            : ask(m, p);
        using var run = GameRun.Create(server: server.Host).ToHome();
        Game.Shell.Net.ZOQ_PacketManager.ClientRestore(41, 5678);
        Assert.True(run.Host.RunUntil(() => ZOQ_GameManager.Client.gold == 9000, 10));
        run.Host.Run(1);
        // Split gives one part more than there are matches: three parts mean the line was logged
        // twice.
        Assert.Equal(2, run.LogText.Split("Finalizing Client Data!").Length - 1); // the end of start-up ran again
        // The restore's own back action, here on Home, asks to leave the game: stay.
        run.Host.Tap(Parvaz.Platform.Input.Key.Escape);
        run.Host.Run(1);
        run.EnterMission();
        // The level bakes its ground as it loads, in real time, while the game clock runs frame by frame.
        Assert.True(run.Host.RunUntil(() => GameRun.Section == SECTION.Strike, 300), $"ended on {GameRun.Section}: {string.Join(" | ", run.LogText.Split('\n').TakeLast(25))}");
    }
}
