using System.Globalization;
using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Home;

/// <summary>What the popups that spend gold share: the price in its colour, the refusal, and the refresh behind.</summary>
public static class GoldSpend
{
    public static int WholeNumber(string[] fields, int i) =>
        i < fields.Length && int.TryParse(fields[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) ? n : 0;

    public static void ShowPrice(Label? label, int amount, Vector4 enough, Vector4 notEnough)
    {
        if (label == null) return;
        label.Text = amount.ToString("N0", CultureInfo.InvariantCulture);
        label.Color = ZOQ_GameManager.Client.gold < amount ? notEnough : enough;
    }

    /// <summary>Closes the popup and says that the gold does not reach.</summary>
    public static void Refuse()
    {
        ZOQ_GUIManager.Me?.GoBack();
        ZOQ_GUIManager.Me?.ShowToast(ZOQ_GameDic.tr("%not_enogh_gold%"), 1f);
    }

    /// <summary>What lies behind the popup shows the new gold and energy.</summary>
    public static void RefreshBehind()
    {
        ZOQ_GUIManager.CurrentSection?.SectionWidget.UpdateGUIInfo();
        ZOQ_GUIManager.CurrentSubSection?.SubSectionWidget.UpdateGUIInfo();
    }
}
