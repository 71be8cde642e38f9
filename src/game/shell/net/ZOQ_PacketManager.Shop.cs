using System.Globalization;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using static Parvaz.Game.Shell.Data.ZOQ_CommonDB;

namespace Parvaz.Game.Shell.Net;

// The shop's free gold and energy: the wheel, the daily reward, a refilled tank, the gift code and a friend's invite.
public sealed partial class ZOQ_PacketManager
{
    /// <summary>Kind of a reward that is gold rather than rounds of a weapon.</summary>
    public const int GoldReward = -1;

    /// <summary>The daily reward may be taken again this many seconds later.</summary>
    public const int DailyRewardInterval = 7200;

    /// <summary>The daily reward runs through five days, each paying a quarter more, then starts over.</summary>
    const int LastRewardDay = 4;

    /// <summary>A prize of the wheel: gold for kind -1, else rounds of that weapon.</summary>
    public static void ShopAdReward(int kind, int amount)
    {
        if (kind == GoldReward) Client.gold += amount;
        else Client.missiles_data[kind].Ammo += amount;
        ClientUpdate("gold", "missiles_data");
    }

    public static void ShopDailyReward(out int reward)
    {
        var c = Client;
        DailyReward(TrophyToLeague(c.score), c.reward_day, out reward);
        c.gold += reward;
        c.reward_day = c.reward_day + 1 > LastRewardDay ? 0 : c.reward_day + 1;
        c.reward_finish = ZOQ_GameManager.CurrentTimeRough + DailyRewardInterval;
        ClientUpdate("reward_day", "reward_finish", "gold");
    }

    /// <summary>Fills the tank; the energy popup has already taken the price from the gold.</summary>
    public static void ShopFillenergy()
    {
        FillTank();
        ClientUpdate("energy_time", "gold");
    }

    public static void ShopFillenergyWithReward()
    {
        FillTank();
        ClientUpdate("energy_time");
    }

    static void FillTank() =>
        Client.energy_time = ZOQ_GameManager.CurrentTimeRough - EnergyRecharge * EnergyCapacity(XPtoLevel(Client.xp));

    const string NoGift = "none";

    /// <summary>Redeems the game data's gift code, once, in any letter case.</summary>
    public static void ShopGiftRedeem(string giftcode)
    {
        var code = giftcode.ToLowerInvariant();
        if (string.Equals(Client.gift_code, code, StringComparison.OrdinalIgnoreCase))
        {
            Toast("%gift_used%");
            return;
        }
        // "none" in the game data means that no gift is out: typing the word wins nothing.
        if (GiftCode == NoGift || !string.Equals(code, GiftCode, StringComparison.OrdinalIgnoreCase))
        {
            Toast("%gift_incorrect%");
            return;
        }
        ToastFormat("%gift_success%", GiftGold);
        Client.gold += GiftGold;
        Client.gift_code = code;
        ZOQ_VelkorAnalytics.AddTag("shop_gift_gold", GiftGold);
        ClientUpdate("gold", "gift_code");
        ZOQ_GUIManager.Me?.UpdateGUIGold();
        ZOQ_GUIManager.Me?.GoBack();
    }

    /// <summary>
    /// Redeems a friend's invite, by the client number its code decodes to (-1 for a code that does not). The server
    /// answers "none" for a number it does not know; once it has paid, the invite may not be redeemed again.
    /// </summary>
    public static void ShopInvRedeem(int inviteID)
    {
        // A code whose scramble overflows decodes below zero, like one that does not decode at all.
        if (inviteID < 0)
        {
            Toast("%inv_incorrect_id%");
            return;
        }
        if (Client.inv_redeem)
        {
            Toast("%inv_used_before%");
            return;
        }
        if (inviteID == Profile.ZOQ_GameClient.MainNo)
        {
            Toast("%inv_my_code%");
            return;
        }
        int prize = InviteRedeemGold;
        AddPacket(new Packet("PUT", PacketType.Online, string.Create(CultureInfo.InvariantCulture, $"client_inv/{inviteID}/{prize}"), "", [], body =>
        {
            if (body == null) return;
            if (body == "none")
            {
                Toast("%inv_incorrect_id%");
                return;
            }
            ToastFormat("%inv_success%", prize);
            Client.inv_redeem = true;
            Client.gold += prize;
            ClientUpdate("gold", "inv_redeem");
            ZOQ_VelkorAnalytics.AddTag("shop_inv_gold", prize);
        }));
    }

    /// <summary>A message for a second, in the language in use.</summary>
    static void Toast(string key) => ZOQ_GUIManager.Me?.ShowToast(ZOQ_GameDic.tr(key), 1f);

    static void ToastFormat(string key, params object[] args) => ZOQ_GUIManager.Me?.ShowToast(ZOQ_GameDic.trFormat(key, args), 1f);
}
