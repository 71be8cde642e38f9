using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Rewards;

/// <summary>The news of a new gift code: redeem closes it and opens the entry popup.</summary>
public sealed class ZOQ_WidgetGiftCodePopup : ZOQ_MenuWidget
{
    public Widget? CenterContainer;

    protected override void Start() => CenterContainer ??= Object.FindDeep("Center Container")?.GetComponent<Widget>();

    protected override void FrameStep()
    {
        BaseStep();
        if (CenterContainer != null) CenterContainer.Alpha = ShowPercent;
    }

    public void btnRedeem_Clicked()
    {
        ZOQ_GUIManager.Me?.GoBack();
        ZOQ_GUIManager.Me?.ShowPopupMessage(ZOQ_GUIManager.POPUP.GiftCode, "");
    }
}
