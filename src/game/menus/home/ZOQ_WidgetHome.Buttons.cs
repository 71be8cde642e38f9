using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Home;

// The home screen's buttons: the weapon slots, ammunition, wheel, leaderboard, the browser and the buy-or-start.
public sealed partial class ZOQ_WidgetHome
{
    public void btnMissileSlot1_Clicked() => Me?.GoToSection(SECTION.Missiles, "1#0#4");

    public void btnMissileSlot2_Clicked() => Me?.GoToSection(SECTION.Missiles, "2#5#9");

    public void btnMissileSlot3_Clicked() => Me?.GoToSection(SECTION.Missiles, "3#10#14");

    public void btnSupport_Clicked() => Me?.ShowPopupMessage(POPUP.BuyAmmo, "16");

    public void btnAntiMissile_Clicked() => Me?.ShowPopupMessage(POPUP.BuyAmmo, "15");

    public void btnSpecialPrize_Clicked() => Me?.ShowPopupMessage(POPUP.WheelOfFortune, "");

    public void btnLeaderBoard_Clicked() => Me?.ShowPopupMessage(POPUP.Ranking, "");

    public void btnNextFighter_Clicked()
    {
        CurrentFighterID = CurrentFighterID + 1 > ZOQ_CommonDB.Fighters.Length - 1 ? 0 : CurrentFighterID + 1;
        UpdateGUIInfo();
    }

    public void btnPrevFighter_Clicked()
    {
        CurrentFighterID = CurrentFighterID - 1 < 0 ? ZOQ_CommonDB.Fighters.Length - 1 : CurrentFighterID - 1;
        UpdateGUIInfo();
    }

    /// <summary>Buys the browsed fighter when it is not owned; otherwise sets off with it toward the endless map.</summary>
    public void btnStartMissionOrBuyFighter_Clicked()
    {
        int f = CurrentFighterID;
        var c = ZOQ_GameManager.Client;
        if (Owned(f).Level == 0)
        {
            if (c.gold < ZOQ_CommonDB.Fighters[f].UpgradeCost)
            {
                Toast("%not_enogh_gold%");
                return;
            }
            ZOQ_PacketManager.FighterUpgrade(f);
            UpdateGUIInfo();
            return;
        }
        if (!HasEnergy()) return;
        if (c.fighter_id != f) ZOQ_PacketManager.FighterEquipt(f);
        Me?.GoToSection(SECTION.SelectMissionEndless, "");
    }

    /// <summary>The operations popup, once there is energy to fly with.</summary>
    public void btnOperations_Clicked()
    {
        if (HasEnergy()) Me?.ShowPopupMessage(POPUP.Operations, "");
    }

    /// <summary>The story map, once there is energy to fly with.</summary>
    public void btnStoryMap_Clicked()
    {
        if (HasEnergy()) Me?.GoToSection(SECTION.SelectMissionPvP, "");
    }

    /// <summary>The shop's gold page.</summary>
    public void btnShop_Clicked() => Me?.ShowPopupMessage(POPUP.Shop, "Gold");

    // With an empty tank every way into a mission offers the refill instead.
    static bool HasEnergy()
    {
        if (ZOQ_CommonDB.EnergyCurrentAmount() > 0) return true;
        ZOQ_GUITop.Current?.btnEnergy_Clicked();
        return false;
    }
}
