/*
 * Tests the two codes a player can enter in the shop, the gift code and a friend's invite. A gift
 * code is judged on the device, so its toast and gold come at once and only the profile update
 * goes to the server. An invite is first checked locally, then put to the server, and pays only
 * after a good answer. The gift code, the language and its texts are static, so each test sets up
 * what it needs before calling the packet manager.
 */
using System.Globalization;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;

namespace Parvaz.Game.Tests.Shell.Net;

public sealed class ShopCodeTests : IDisposable
{
    readonly RequestBed bed = new();

    /// <summary>
    /// The gift code is set in mixed case, so that both the comparison and the lower-case form kept
    /// in the profile are tested. 41 is the player's own number, which the invite test uses as an
    /// invite to oneself.
    /// </summary>
    public ShopCodeTests()
    {
        ZOQ_CommonDB.GiftCode = "Nowruz1405";
        ZOQ_CommonDB.GiftGold = 1000;
        ZOQ_GameClient.MainNo = 41;
    }

    public void Dispose()
    {
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.En;
        bed.Dispose();
    }

    static ZOQ_GameClient Client => RequestBed.Client;

    /// <summary>
    /// Adds to the language that is current at the time of the call, so a test must switch language
    /// first. A key without a text is shown as the key itself, which is why other toasts are
    /// compared with raw keys.
    /// </summary>
    static void Text(string key, string source, string value = "") =>
        ZOQ_GameDic.Lang!.DyTexts.Add(new ZOQ_GameLang.LangText(key) { Source = source, Value = value });

    [Fact]
    public void TheGiftCodeInAnyCaseIsRedeemedOnce()
    {
        Text("%gift_success%", "{0} gold for you");
        ZOQ_PacketManager.ShopGiftRedeem("NOWRUZ1405");
        // Toast and closed popup are checked before RunUntilIdle, as the gift does not wait for
        // the server.
        Assert.Equal(["1000 gold for you"], bed.Toasts);
        Assert.True(bed.PopupClosed);
        bed.RunUntilIdle();
        Assert.Equal([["gold", "gift_code"]], bed.Updates());

        // A second try in another case counts as the same code. "Yalda" is still called incorrect
        // after the gift was used, so the code is compared before the used mark is looked at. The
        // gold is paid once: 1500 + 1000 = 2500.
        ZOQ_PacketManager.ShopGiftRedeem("nowRuz1405");
        ZOQ_PacketManager.ShopGiftRedeem("Yalda");
        Assert.Equal(["1000 gold for you", "%gift_used%", "%gift_incorrect%"], bed.Toasts);
        Assert.Equal(1000, ZOQ_VelkorAnalytics.GetTag<int>("shop_gift_gold", 0));
        var stored = bed.Stored();
        Assert.Equal((2500, "nowruz1405"), (stored.gold, stored.gift_code));
    }

    [Fact]
    public void AWrongGiftCodeGivesNothing()
    {
        ZOQ_PacketManager.ShopGiftRedeem("Nowruz1404");
        Assert.Equal(["%gift_incorrect%"], bed.Toasts);
        Assert.False(bed.PopupClosed);
        Assert.Empty(ZOQ_PacketManager.PacketQueue);
        Assert.Equal(1500, Client.gold);
    }

    [Theory]
    [InlineData(-1, false, "%inv_incorrect_id%")]
    [InlineData(-1_000_000, false, "%inv_incorrect_id%")] // a code whose scramble overflows
    [InlineData(99, true, "%inv_used_before%")]
    [InlineData(41, false, "%inv_my_code%")]
    public void AnInviteThatCannotPayIsRefusedWithoutAskingTheServer(int inviteID, bool redeemed, string toast)
    {
        // 99 is a valid number and is refused only because an invite was already redeemed; the
        // other rows fail by the number itself.
        Client.inv_redeem = redeemed;
        ZOQ_PacketManager.ShopInvRedeem(inviteID);
        Assert.Equal([toast], bed.Toasts);
        Assert.Empty(ZOQ_PacketManager.PacketQueue);
        Assert.Equal(1500, Client.gold);
    }

    [Theory]
    [InlineData(200, "ok", "{0} سکه برای دعوت", 4000, true)]
    [InlineData(200, "none", "%inv_incorrect_id%", 1500, false)]
    [InlineData(503, "", null, 1500, false)] // no answer: nothing changes
    public void TheServerPaysAnInviteOnce(int status, string answer, string? toast, int gold, bool redeemed)
    {
        ZOQ_GameDic.CurEnumLang = ZOQ_GameDic.EnumLangs.Fa;
        // Value differs from Source on purpose: the toast has to be built from Source, which still
        // has the {0} to fill in.
        Text("%inv_success%", "{0} سکه برای دعوت", value: "prepared without the number");
        bed.Server.Answer = (_, path) => path.StartsWith("client_inv/", StringComparison.Ordinal) ? (status, answer, 0) : (200, "ok", 0);
        ZOQ_PacketManager.ShopInvRedeem(99);
        bed.RunUntilIdle();

        var requests = bed.Requests();
        // The path carries the friend's number and the reward, so the body is an empty JSON
        // object.
        Assert.Equal(("PUT", "client_inv/99/2500"), (requests[0].Method, requests[0].Path));
        Assert.Empty(requests[0].Body.EnumerateObject());
        // Filled in reading order and shaped once, so that the figure stands as written.
        string? shown = toast?.Contains("{0}") == true ? ZOQ_GUIManager.LangFix(string.Format(CultureInfo.InvariantCulture, toast, 2500)) : toast;
        Assert.Equal(shown == null ? [] : [shown], bed.Toasts);
        if (redeemed) Assert.Contains("2500", bed.Toasts[0]);
        // Gold and the redeemed mark are sent together, and only after a paying answer: 1500 +
        // 2500 = 4000. After "none" or a 503 no update follows, so the invite can be tried again.
        Assert.Equal(redeemed ? [["gold", "inv_redeem"]] : [], bed.Updates());
        Assert.Equal(redeemed ? 2500 : 0, ZOQ_VelkorAnalytics.GetTag<int>("shop_inv_gold", 0));
        var stored = bed.Stored();
        Assert.Equal((gold, redeemed), (stored.gold, stored.inv_redeem));
    }
}
