using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Maps;

/// <summary>Puts a prepared text on a label with the reading direction it needs.</summary>
public static class MissionText
{
    public static void Show(Label label, string prepared)
    {
        label.Text = prepared;
        label.RightToLeft = Persian.IsRightToLeft(prepared);
    }
}
