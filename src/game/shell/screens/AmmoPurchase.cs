using System.Globalization;
using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Screens;

/// <summary>
/// What every ammunition counter shares, in the hangar and in the pause menu: a pack's price and rounds, the total
/// shown in the colour of what the gold allows, and the checkout that closes the popup before it pays.
/// </summary>
public static class AmmoPurchase
{
    const float ToastSeconds = 1f;

    /// <summary>Whether the popup's last request was to show.</summary>
    public static bool IsOpen(ZOQ_MenuWidget popup) => popup.ShowQueue.Count > 0 ? popup.ShowQueue.Last().Show : popup.LastStateIsShow;

    public static int Cost(int missileID, int packs) => ZOQ_CommonDB.Missiles[missileID].AmmoCost * packs;

    public static int Rounds(int missileID, int packs) => ZOQ_CommonDB.Missiles[missileID].MinAmmo * packs;

    /// <summary>The total in whole gold, red once it is more than the player holds.</summary>
    public static void ShowTotal(Label? label, int total, Vector4 enough, Vector4 notEnough)
    {
        if (label == null) return;
        label.Text = total.ToString("N0", CultureInfo.InvariantCulture);
        label.Color = total > ZOQ_GameManager.Client.gold ? notEnough : enough;
    }

    /// <summary>
    /// Closes the popup, then books the purchase when the gold covers the total, or says that it does not; the gold
    /// counter follows either way. Exactly enough gold is enough. A popup already asked to close takes no second
    /// purchase: two clicks can arrive before it stops taking input.
    /// </summary>
    public static void Checkout(ZOQ_MenuWidget popup, int total, Action book)
    {
        if (!IsOpen(popup)) return;
        var gui = ZOQ_GUIManager.Me;
        gui?.GoBack();
        if (ZOQ_GameManager.Client.gold < total) gui?.ShowToast(ZOQ_GameDic.tr("%not_enogh_gold%"), ToastSeconds);
        else book();
        gui?.UpdateGUIGold();
    }
}
