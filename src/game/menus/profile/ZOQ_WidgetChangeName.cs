using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Profile;

/// <summary>
/// Edits the player's name. OK takes a name of 1 to 20 characters as it is shown; a name that would be saved
/// empty, being made only of characters the server's forms cannot carry, or of spaces, is refused too.
/// </summary>
public sealed class ZOQ_WidgetChangeName : ZOQ_MenuWidget
{
    public const int MaxNameLength = 20;

    public Label? lblName;
    public TextField? lblInput;
    public Button? btnOK;
    public Widget? CenterContainer;

    protected override void Start() => CenterContainer ??= Object.FindDeep("Center Container")?.GetComponent<Widget>();

    public override void SetData(string data)
    {
        base.SetData(data);
        var name = ZOQ_GameManager.Client.name;
        if (lblInput != null) lblInput.Value = name;
        LabelText.Show(lblName, ZOQ_GUIManager.LangFix(name));
    }

    /// <summary>Whether a typed name, and the text it shows as, may be sent.</summary>
    public static bool CanSend(string typed, string shown) =>
        shown.Length is >= 1 and <= MaxNameLength && ZOQ_GUIManager.Unmark(typed).Trim().Length > 0;

    protected override void FrameStep()
    {
        BaseStep();
        if (btnOK != null) btnOK.Interactable = CanSend(lblInput?.Value ?? "", lblName?.Text ?? "");
        if (CenterContainer != null) CenterContainer.Alpha = ShowPercent;
    }

    public void btnOK_Clicked()
    {
        if (lblInput == null || !CanSend(lblInput.Value, lblName?.Text ?? "")) return;
        ZOQ_PacketManager.ClientChangeName(lblInput.Value);
        ZOQ_GUIManager.Me?.GoBack();
    }
}
