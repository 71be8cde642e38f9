using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;

namespace Parvaz.Game.Menus.Shop;

// What each pack gives. The gold packs add a fixed amount (the cards show the table's figure); the special packs
// open and stock weapons, give fighters and gold, and count as experience. A pack may be taken again: its flag is
// only a mark.
public sealed partial class ZOQ_WidgetBuyGold
{
    /// <summary>
    /// A special pack: the flag it sets, the rounds it adds by weapon row (rows up to 14 are opened as well), the
    /// fighter rows it gives, its gold, the gold its experience is reckoned from, and the profile keys it sends.
    /// </summary>
    public sealed record SpecialPack(int Flag, (int Row, int Rounds)[] Ammo, int[] Fighters, int Gold, int XpOfGold, string[] Keys);

    static readonly string[] AmmoKeys = ["missiles_data", "xp"];
    static readonly string[] FighterKeys = ["fighters_data", "xp", "missiles_data", "gold"];

    public static readonly SpecialPack AmmoPack1 = new(2, [(2, 1000), (7, 100), (12, 400), (15, 100), (16, 15)], [], 0, 52250, AmmoKeys);
    public static readonly SpecialPack AmmoPack2 = new(4, [(4, 1500), (9, 200), (14, 600), (15, 250), (16, 50)], [], 0, 285000, AmmoKeys);
    public static readonly SpecialPack FighterPack1 =
        new(16, [(1, 600), (6, 100), (11, 200), (15, 75), (16, 10)], [11, 12, 13], 10000, 153400, FighterKeys);
    public static readonly SpecialPack FighterPack2 =
        new(32, [(2, 800), (7, 150), (12, 300), (15, 100), (16, 15)], [14, 15, 16], 30000, 407000, FighterKeys);
    public static readonly SpecialPack FighterPack3 =
        new(64, [(4, 1000), (9, 150), (14, 400), (15, 150), (16, 30)], [17, 18, 19], 50000, 1190000, FighterKeys);

    /// <summary>The flares and the support call are only stocked; they are never locked.</summary>
    const int LastWeaponRow = 14;

    public void btnBuyGoldSmall_Clicked() => AddGold(1500);
    public void btnBuyGoldMedium_Clicked() => AddGold(4000);
    public void btnBuyGoldLarge_Clicked() => AddGold(10000);
    public void btnBuyGoldExLarge_Clicked() => AddGold(25000);
    public void btnBuyGoldHuge_Clicked() => AddGold(75000);
    public void btnBuyGoldExHuge_Clicked() => AddGold(200000);
    public void btnBuyGoldUnblv_Clicked() => AddGold(500000);

    public void btnBuyAmmo1_Clicked() => Give(AmmoPack1);
    public void btnBuyAmmo2_Clicked() => Give(AmmoPack2);
    public void btnBuyFighter1_Clicked() => Give(FighterPack1);
    public void btnBuyFighter2_Clicked() => Give(FighterPack2);
    public void btnBuyFighter3_Clicked() => Give(FighterPack3);

    static void AddGold(int gold)
    {
        ZOQ_GameManager.Client.gold += gold;
        ZOQ_PacketManager.ClientUpdate("gold");
    }

    static void Give(SpecialPack pack)
    {
        var c = ZOQ_GameManager.Client;
        c.pack_flags |= pack.Flag;
        foreach (var (row, rounds) in pack.Ammo)
        {
            if (row <= LastWeaponRow) c.missiles_data[row].Unlocked = 1;
            c.missiles_data[row].Ammo += rounds;
        }
        foreach (var f in pack.Fighters) c.fighters_data[f].Level = 1;
        c.gold += pack.Gold;
        c.xp += ZOQ_CommonDB.GoldToXP(pack.XpOfGold);
        ZOQ_PacketManager.ClientUpdate(pack.Keys);
    }
}
