/*
 * The text field is read afresh each frame to decide whether the redeem button can be pressed, and
 * a click sends the same trimmed text through ZOQ_PacketManager.
 */
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>The gift-code entry: redeem sends what was typed, trimmed; with nothing typed the button waits.</summary>
public sealed class ZOQ_WidgetGiftCode : ZOQ_MenuWidget
{
    public TextField? lblInput;
    public Button? btnRedeem;
    public Widget? CenterContainer;

    protected override void Start() => CenterContainer ??= Object.FindDeep("Center Container")?.GetComponent<Widget>();

    public override void SetData(string data)
    {
        base.SetData(data);
        if (lblInput != null) lblInput.Value = "";
    }

    /// <summary>
    /// A missing field or one holding only spaces counts as empty; " AB1 " gives "AB1".
    /// </summary>
    string Typed => lblInput?.Value.Trim() ?? "";

    protected override void FrameStep()
    {
        BaseStep();
        if (btnRedeem != null) btnRedeem.Interactable = Typed.Length > 0;
        if (CenterContainer != null) CenterContainer.Alpha = ShowPercent;
    }

    public void btnRedeem_Clicked()
    {
        // The button's state is only refreshed once a frame, so the click checks the text again.
        if (Typed.Length == 0) return;
        ZOQ_PacketManager.ShopGiftRedeem(Typed);
    }
}
