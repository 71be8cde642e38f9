using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Items;

/// <summary>Puts a prepared text on a label with the reading direction it needs.</summary>
public static class LabelText
{
    public static void Show(Label? label, string prepared)
    {
        if (label == null) return;
        label.Text = prepared;
        label.RightToLeft = Persian.IsRightToLeft(prepared);
    }
}
