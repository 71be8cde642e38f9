using System.Globalization;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Profile;

/// <summary>
/// The invite popup: the player's own code to hand out, and a field for a friend's code, which redeem sends and
/// closes the popup. With nothing typed the button waits.
/// </summary>
public sealed class ZOQ_WidgetInviteCode : ZOQ_MenuWidget
{
    public Label? lblMyCode;
    public TextField? lblInput;
    public Label? lblMainContent;
    public Button? btnRedeem;
    public string InviteCode = "-";
    public Widget? CenterContainer;

    protected override void Start() => CenterContainer ??= Object.FindDeep("Center Container")?.GetComponent<Widget>();

    public override void SetData(string data)
    {
        base.SetData(data);
        InviteCode = ZOQ_GameClient.ClientNoToInvID(ZOQ_GameClient.MainNo).ToUpperInvariant();
        // Before the server has made an account there is no code to give: the label says so.
        LabelText.Show(lblMyCode, ZOQ_GameClient.MainNo < 0 ? ZOQ_GameDic.tr("%no_account_yet%") : InviteCode);
        LabelText.Show(lblMainContent, ZOQ_GameDic.trFormat("%inv_main_content%", "\n", ZOQ_CommonDB.InviteRedeemGold.ToString("N0", CultureInfo.InvariantCulture)));
        if (lblInput != null) lblInput.Value = "";
    }

    string Typed => lblInput?.Value.Trim() ?? "";

    protected override void FrameStep()
    {
        BaseStep();
        if (btnRedeem != null) btnRedeem.Interactable = Typed.Length > 0;
        if (CenterContainer != null) CenterContainer.Alpha = ShowPercent;
    }

    public void btnRedeem_Clicked()
    {
        if (Typed.Length == 0) return;
        ZOQ_PacketManager.ShopInvRedeem(ZOQ_GameClient.InvID2ClientNo(Typed));
        ZOQ_GUIManager.Me?.GoBack();
    }
}
