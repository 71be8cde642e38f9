/*
 * Offers one early unlock for gold. SetData unpacks the kind, price and id into fields, and
 * btnUnlock_Clicked later acts on those fields, so the data must be set before a click.
 */
using System.Numerics;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Home;

/// <summary>Opens a weapon or a mission early, for gold, before the pilot's score reaches it.</summary>
public sealed class ZOQ_WidgetUnlockSooner : ZOQ_MenuWidget
{
    public Label? lblSpendAmount, lblMain;
    public Vector4 EnoughColor = Vector4.One, NotEnoughColor = Vector4.One;
    public string UnlockKind = "";
    public int SpendGoldAmount;
    public int UnlockID;

    public override void SetData(string data)
    {
        // Goes first, since the lines below read widgetData.
        base.SetData(data);
        UnlockKind = widgetData[0];
        SpendGoldAmount = GoldSpend.WholeNumber(widgetData, 1);
        UnlockID = GoldSpend.WholeNumber(widgetData, 2);
        // The fourth field is optional; without it the label is emptied, so no earlier caption
        // stays.
        LabelText.Show(lblMain, widgetData.Length > 3 ? widgetData[3] : "");
        GoldSpend.ShowPrice(lblSpendAmount, SpendGoldAmount, EnoughColor, NotEnoughColor);
    }

    public void btnUnlock_Clicked()
    {
        // A price equal to the balance passes: 500 gold buys at 500, 499 is refused.
        if (SpendGoldAmount > ZOQ_GameManager.Client.gold)
        {
            GoldSpend.Refuse();
        }
        else
        {
            switch (UnlockKind)
            {
                case "Missile": ZOQ_PacketManager.MissileUnlock(UnlockID); break;
                case "Mission": ZOQ_PacketManager.MissionUnlock(UnlockID); break;
            }
            ZOQ_GUIManager.Me?.GoBack();
            ZOQ_GUIManager.Me?.UpdateGUIGold();
        }
        // Runs after a refusal and a purchase alike.
        GoldSpend.RefreshBehind();
    }
}
