/*
 * Tests restoring an account from a number and a password, from the request to the replaced
 * profile and identity. The constructor stores a known account, number 7, and counts restarts
 * through a static event. ClientRestore either refuses at once with a toast or queues a request,
 * whose answer is scripted by AnswerRestore and handled while RunUntilIdle steps frames. The
 * refusal tests end in AssertUnchanged, which shows that nothing was partly applied.
 */
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;

namespace Parvaz.Game.Tests.Shell.Net;

public sealed class RestoreTests : IDisposable
{
    readonly RequestBed bed = new();
    int restarts;

    /// <summary>
    /// 123 gold and 50 XP differ from the defaults of 1500 and 0, so a profile that was reset is
    /// told apart from one that was kept. They are saved because AssertUnchanged reads the stored
    /// profile.
    /// </summary>
    public RestoreTests()
    {
        ZOQ_GameClient.MainId = "here-1";
        ZOQ_GameClient.MainUsername = ZOQ_GameClient.ClientNoToInvID(7) + "-1111";
        ZOQ_GameClient.MainNo = 7;
        Client.gold = 123;
        Client.xp = 50;
        Client.SaveToPrefs();
        ZOQ_GameManager.AccountRestored += Restarted;
    }

    public void Dispose()
    {
        // The event is static and would otherwise keep calling this instance during later tests.
        ZOQ_GameManager.AccountRestored -= Restarted;
        bed.Dispose();
    }

    void Restarted() => restarts++;

    static ZOQ_GameClient Client => RequestBed.Client;
    /// <summary>
    /// A full code is the seven-character form of the client number, a dash and the password.
    /// </summary>
    static readonly string Code41 = ZOQ_GameClient.ClientNoToInvID(41) + "-5678";

    /// <summary>
    /// Scripts only the restore request; others are answered with a plain "ok".
    /// </summary>
    void AnswerRestore(int status, string body) =>
        bed.Server.Answer = (_, path) => path.StartsWith("client_restore/", StringComparison.Ordinal) ? (status, body, 0) : (200, "ok", 0);

    void AssertUnchanged()
    {
        Assert.Equal(0, restarts);
        Assert.Equal(("here-1", 7), (ZOQ_GameClient.MainId, ZOQ_GameClient.MainNo));
        var stored = bed.Stored();
        Assert.Equal((123, 50), (stored.gold, stored.xp));
    }

    [Fact]
    public void ARestoredAccountReplacesTheProfileAndTheIdentity()
    {
        // Gold comes as text and must still be read as a number. XP is left out and has to end at
        // 0, not at the old 50, and the short mission list sets the first two levels only. The
        // unknown "id_card" must not spoil the rest.
        AnswerRestore(200, $$"""{"_id":"srv-9","client_un":"{{Code41}}","client_no":41,"gold":"9000","name":"Bahram","missions_data":"L1;L1;","id_card":"x"}""");
        ZOQ_PacketManager.ClientRestore(41, 5678);
        bed.RunUntilIdle();

        var (method, path, _) = bed.Requests().Single();
        Assert.Equal(("PUT", "client_restore/41/" + Code41), (method, path));
        Assert.Equal(1, restarts);
        Assert.Equal(["%restart_to_take_effect%"], bed.Toasts);
        Assert.True(bed.PopupClosed);
        Assert.Equal(("srv-9", Code41, 41), (ZOQ_GameClient.MainId, ZOQ_GameClient.MainUsername, ZOQ_GameClient.MainNo));
        var stored = bed.Stored();
        Assert.Equal((9000, "Bahram", 0), (stored.gold, stored.name, stored.xp)); // what the answer leaves out is new
        Assert.Equal((1, 1, 0), (stored.missions_data[0].Level, stored.missions_data[1].Level, stored.missions_data[2].Level));
        Assert.Equal(("srv-9", 41), (ZOQ_GameClient.MainId, ZOQ_GameClient.MainNo)); // and so does the identity
    }

    [Fact]
    public void TheCodeOfThisVeryAccountSendsNothing()
    {
        // 7 and 1111 give exactly the username set in the constructor, so the code is recognised
        // on the device and the popup closes without a request.
        ZOQ_PacketManager.ClientRestore(7, 1111);
        Assert.Equal(["%inv_my_code%"], bed.Toasts);
        Assert.True(bed.PopupClosed);
        Assert.Empty(ZOQ_PacketManager.PacketQueue);
        AssertUnchanged();
    }

    [Theory]
    [InlineData(-1, 5678)]
    [InlineData(int.MinValue, 5678)]
    [InlineData(41, -5678)]
    public void ACodeThatDecodesBelowZeroIsRefused(int clientNo, int password)
    {
        // Number and password are checked separately: 41 is a valid number, yet it is refused with
        // a password below zero.
        ZOQ_PacketManager.ClientRestore(clientNo, password);
        Assert.Equal(["%restore_incorrct_id%"], bed.Toasts);
        Assert.Empty(ZOQ_PacketManager.PacketQueue);
        AssertUnchanged();
    }

    [Theory]
    [InlineData(200, "none", "%restore_incorrct_id%")]
    [InlineData(503, "", null)]
    [InlineData(200, "<html>busy</html>", null)]
    [InlineData(200, """{"client_un":"x-1","client_no":41,"gold":"9000"}""", null)]
    [InlineData(200, """{"_id":"srv-9","client_no":41,"gold":"9000"}""", null)]
    [InlineData(200, """{"_id":"srv-9","client_un":"x-1","gold":"9000"}""", null)]
    [InlineData(200, """{"_id":"srv-9","client_un":"x-1","client_no":"41.5","gold":"9000"}""", null)]
    public void AnAnswerThatIsNoWholeAccountChangesNothing(int status, string answer, string? toast)
    {
        // Only "none" tells the player that the code is wrong; a failed or incomplete answer shows
        // no toast. The JSON rows each lack a usable id, username or number but carry 9000 gold,
        // so applying one in part would show against the stored 123. The popup stays open in all
        // rows.
        AnswerRestore(status, answer);
        ZOQ_PacketManager.ClientRestore(41, 5678);
        bed.RunUntilIdle();
        Assert.Equal(toast == null ? [] : [toast], bed.Toasts);
        Assert.False(bed.PopupClosed);
        AssertUnchanged();
    }
}
