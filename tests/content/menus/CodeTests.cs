/*
 * Types gift, invite and recovery codes into their fields as a player would and checks the toast,
 * the gold and the requests written to the log; the ranking popup is tested here too. Submit
 * carries the common path from field to button to toast. Refused codes must leave no request in
 * the log, so the refusal has to come before anything is sent. The tests read and set the player
 * through ZOQ_GameManager.Client and the gift through ZOQ_CommonDB.
 */
using Parvaz.Dev.Host;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Text;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Content.Tests.Menus;

public sealed class CodeTests
{
    /// <summary>Types into a field, presses its button and waits out the toast it gives, which it returns.</summary>
    static string? Submit(GameRun run, string field, string button, string typed)
    {
        run.Type(field, typed);
        // A null result means either that the button was disabled or that the press gave no toast.
        if (!run.Enabled(button)) return null;
        run.Click(button);
        // The toast is read before the wait, which is there to let it go.
        string? toast = run.Toast;
        run.Host.Run(1.3);
        return toast;
    }

    [Fact]
    public void AGiftCodePaysOnceInAnyCaseAndEveryOtherTextGetsTheRightToastOrNoButton()
    {
        using var run = GameRun.Create().ToHome();
        run.Open<ZOQ_WidgetGiftCode>(POPUP.GiftCode);
        string wrong = ZOQ_GameDic.tr("%gift_incorrect%");
        // The shipped game data has no gift out: not even its own word for that wins anything.
        Assert.Equal(wrong, Submit(run, "Gift Field", "Gift Redeem", "none"));
        // From here a gift is out, so the refusals below are down to the typed text.
        ZOQ_CommonDB.GiftCode = "spring";
        ZOQ_CommonDB.GiftGold = 500;
        // Near misses: a letter short, a sign too many, braces that could upset text formatting, a
        // Persian digit for the I, an emoji the field drops to leave "springs", and a very long
        // text.
        foreach (var typed in new[] { "sprin", "spring!", "{spring}", "SPR۱NG", "spring😀s", new string('s', 200) })
            Assert.Equal(wrong, Submit(run, "Gift Field", "Gift Redeem", typed));
        // Nothing typed, or nothing the field can take: the button waits.
        Assert.Null(Submit(run, "Gift Field", "Gift Redeem", "   "));
        Assert.Null(Submit(run, "Gift Field", "Gift Redeem", "😀"));
        var c = ZOQ_GameManager.Client;
        int gold = c.gold;
        // Spaces around it, capitals and an invisible direction mark, which the field does not take, still make the code.
        run.Type("Gift Field", "  \u202BSPRING ");
        run.Click("Gift Redeem");
        // A second press on the same spot before the popup has gone; the gold below must still
        // rise by 500 only once.
        run.Host.ClickAt(run.Host.World.FindAll<Platform.Ui.Button>().First(b => b.Object.Name == "Gift Redeem").ScreenRect.Center);
        run.Host.Run(1.3);
        Assert.Equal((gold + 500, "spring"), (c.gold, c.gift_code));
        Assert.False(run.Screen("Gift Code")!.Object.ActiveSelf);
        run.Open<ZOQ_WidgetGiftCode>(POPUP.GiftCode);
        Assert.Equal(ZOQ_GameDic.tr("%gift_used%"), Submit(run, "Gift Field", "Gift Redeem", "spring"));
        Assert.Equal(gold + 500, c.gold);
    }

    [Fact]
    public void TheGiftNewsLeadsToTheEntry()
    {
        using var run = GameRun.Create().ToHome();
        run.Open<ZOQ_WidgetGiftCodePopup>(POPUP.GiftCodePopup);
        run.Click("Gift News Redeem");
        run.Host.Run(0.6);
        Assert.False(run.Screen("Gift Code News")!.Object.ActiveSelf);
        Assert.True(run.Screen("Gift Code")!.Object.ActiveSelf);
    }

    [Fact]
    public void TheInvitePopupFromTheProfileShowsTheCodeAndTakesAFriendsCode()
    {
        using var run = GameRun.Create().ToHome();
        run.Open<ZOQ_WidgetSetting>(SECTION.Profile);
        run.Click("Button %invite_friends%");
        run.Host.Run(0.6);
        var invite = (ZOQ_WidgetInviteCode)run.Screen("Invite Code")!;
        Assert.True(invite.Object.ActiveSelf);
        Assert.Equal("-", invite.InviteCode);
        Assert.Equal(ZOQ_GameDic.tr("%no_account_yet%"), invite.lblMyCode!.Text);
        Assert.Contains("2,500", invite.lblMainContent!.Text);
        Assert.False(run.Enabled("Invite Redeem"));
        int gold = ZOQ_GameManager.Client.gold;
        // A well-formed code has seven characters. Some of these are too short, while the braces,
        // the Persian digits and the last, once its direction mark is dropped, have the right
        // length and must fail on their content.
        foreach (var typed in new[] { "abc", "{}{}{}{", "ab😀", "۱۲۳۴۵۶۷", "\u202Eabcdefg" })
        {
            Assert.Equal(ZOQ_GameDic.tr("%inv_incorrect_id%"), Submit(run, "Invite Field", "Invite Redeem", typed));
            Assert.False(invite.Object.ActiveSelf);
            // A refusal closes the popup, so it is opened again for the next text.
            run.Click("Button %invite_friends%");
            run.Host.Run(0.6);
        }
        Assert.Equal(gold, ZOQ_GameManager.Client.gold);
        Assert.DoesNotContain("client_inv", run.LogText);
    }

    /// <summary>A well-formed recovery code whose number overflows below zero as it is decoded.</summary>
    static string CodeDecodingBelowZero()
    {
        // Walks through six-digit numbers in base 36, trying the 36 possible check characters on
        // each. 36 to the sixth is 2176782336, just above the largest int, 2147483647, so the
        // highest heads can overflow. The loop ends only when a code decodes to less than -1.
        for (long n = 0; ; n += 104729)
        {
            string head = "";
            // Takes the last digit first and puts each new one in front. Six rounds always run, so
            // small numbers get leading zeros: 37 gives the digits 0, 0, 0, 0, 1, 1.
            for (long v = n % 2176782336L, k = 0; k < 6; k++, v /= 36) head = ZOQ_GameClient.CodeToChar((int)(v % 36)) + head;
            for (int check = 0; check < 36; check++)
            {
                string code = head + ZOQ_GameClient.CodeToChar(check);
                if (ZOQ_GameClient.InvID2ClientNo(code) < -1) return code;
            }
        }
    }

    [Fact]
    public void ARecoveryCodeThatIsNotOneGetsTheToastAndNoRequest()
    {
        using var run = GameRun.Create().ToHome();
        run.Open<ZOQ_WidgetSetting>(SECTION.Profile);
        run.Click("Button %save_account%");
        string good = ZOQ_GameClient.ClientNoToInvID(1234);
        string wrong = ZOQ_GameDic.tr("%restore_incorrect_id%");
        // A recovery text is a code, a dash and a number. These lack one part or spoil one. Unlike
        // the gift button, Restore is enabled on an empty field, since Submit must return the
        // toast there and not null.
        foreach (var typed in new[]
        {
            "", "   ", good, good + "-", good + "-abc", good + "-{0}", "-42", "😀-1", good + "-۱۲۳",
            CodeDecodingBelowZero() + "-42", new string('z', 40) + "-1",
        })
            Assert.Equal(wrong, Submit(run, "Recovery Field", "Restore", typed));
        Assert.DoesNotContain("client_restore", run.LogText);
        // Trimmed, in any letter case, an unseen direction mark not taken, and the parts after the second ignored:
        // this one is asked for.
        run.Type("Recovery Field", " \u202E " + good.ToUpperInvariant() + "-42-7 ");
        run.Click("Restore");
        Assert.Null(run.Toast);
        run.Host.Step();
        // The number in the request is the one the code was made from, so it was decoded correctly
        // despite the capitals.
        Assert.Contains("client_restore/1234", run.LogText);
    }

    [Fact]
    public void TheRankingShowsTheLadderWithThePlayersRowAndClosesLikeAnyPopup()
    {
        using var run = GameRun.Create().ToHome();
        ZOQ_GameManager.Client.score = 2300;
        var ranking = run.Open<ZOQ_WidgetRanking>(POPUP.Ranking);
        var leagues = ZOQ_CommonDB.Leagues;
        Assert.Equal(leagues.Reverse().Select(l => l.Name), ranking.Rows.Select(r => r.lblName!.Text));
        // A score of 2300 belongs to the third league, and the one-entry list also proves that no
        // other row is marked as the player's.
        Assert.Equal([leagues[2].Name], ranking.Rows.Where(r => r.objMine!.ActiveSelf).Select(r => r.lblName!.Text));
        Assert.Equal(("2,300", leagues[2].Name), (ranking.lblMyTrophy!.Text, ranking.lblMyLeague!.Text));
        Assert.Equal(1f, ranking.ShowPercent);
        run.Host.Tap(Platform.Input.Key.Escape);
        run.Host.Run(0.6);
        Assert.False(ranking.Object.ActiveSelf);
        // Opened a second time to try the other way out, the Close button after the Escape key.
        run.Open<ZOQ_WidgetRanking>(POPUP.Ranking);
        run.Click("Close");
        run.Host.Run(0.6);
        Assert.False(ranking.Object.ActiveSelf);
    }
}
