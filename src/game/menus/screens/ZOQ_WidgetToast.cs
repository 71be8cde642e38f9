using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Screens;

/// <summary>A short message: it shows and hides on one clock, so its whole life is one call.</summary>
public sealed class ZOQ_WidgetToast : ZOQ_MenuWidget
{
    public Label? lblMainText;

    public override void Show(float delay, string data)
    {
        base.Show(delay, data);
        LabelText.Show(lblMainText, data);
        Hide();
    }
}
