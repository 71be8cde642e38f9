using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Home;

/// <summary>The refill popup: a full tank for gold, or for nothing through the reward button.</summary>
public sealed class ZOQ_WidgetFillEnergy : ZOQ_MenuWidget
{
    public Label? lblSpendAmount;
    public Vector4 EnoughColor = Vector4.One, NotEnoughColor = Vector4.One;
    public int SpendGoldAmount;

    public override void SetData(string data)
    {
        base.SetData(data);
        SpendGoldAmount = GoldSpend.WholeNumber(widgetData, 0);
        GoldSpend.ShowPrice(lblSpendAmount, SpendGoldAmount, EnoughColor, NotEnoughColor);
    }

    public void btnChargeAll_Clicked()
    {
        // The tank may have filled by itself while the popup stood open: a full one is not paid for again.
        if (ZOQ_CommonDB.EnergyCurrentAmount() >= ZOQ_CommonDB.EnergyCapacity(ZOQ_GameManager.Client.xp))
        {
            ZOQ_GUIManager.Me?.GoBack();
        }
        else if (SpendGoldAmount > ZOQ_GameManager.Client.gold)
        {
            GoldSpend.Refuse();
        }
        else
        {
            ZOQ_GameManager.Client.gold -= ZOQ_CommonDB.FillEnergyCost;
            ZOQ_PacketManager.ShopFillenergy();
            ZOQ_GUIManager.Me?.GoBack();
            ZOQ_GUIManager.Me?.UpdateGUIGold();
            ZOQ_VelkorAnalytics.AddTag("FillEnergy", SpendGoldAmount);
        }
        GoldSpend.RefreshBehind();
    }

    /// <summary>The free refill: the tank fills at once, whatever the gold.</summary>
    public void btnAdRefill_Clicked()
    {
        ZOQ_PacketManager.ShopFillenergyWithReward();
        ZOQ_GUIManager.Me?.GoBack();
        GoldSpend.RefreshBehind();
    }
}
