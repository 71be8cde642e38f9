using System.Globalization;
using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Menus.Shop;

/// <summary>
/// The ammunition popup of the hangar: packs of one weapon's rounds for gold, chosen on a slider, or the same packs
/// for free. It is priced anew each time it opens, from the slider's start.
/// </summary>
public sealed class ZOQ_WidgetBuyAmmo : ZOQ_MenuWidget
{
    /// <summary>Above a single pack the slider runs in steps of two packs, 2 to 40.</summary>
    const float PackSteps = 19f;
    const float SinglePackBelow = 0.01f;
    const int LastGun = 4, LastMissile = 14;

    public Sprite? icnMain, icnSupport, icnAntiMissile;
    public Label? lblTitle, lblGoldAmount, lblWatchAd, lblAmmo;
    public Slider? sldrMain;
    public Vector4 EnoughColor = Vector4.One, NotEnoughColor = Vector4.One;
    public int MissileID;
    public byte AmmoPacksToAdd;
    public int TotalBuyGold;

    public override void SetData(string data)
    {
        base.SetData(data);
        MissileID = int.Parse(widgetData[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        var row = ZOQ_CommonDB.Missiles[MissileID];
        string? title = MissileID switch
        {
            <= LastGun => "%ammo_title%",
            <= LastMissile => "%missile_title%",
            ZOQ_GameManager.AntiMissileID => "%buy_title%",
            ZOQ_GameManager.SupportID => "%ammo_title%",
            _ => null,
        };
        if (title != null)
        {
            bool weapon = MissileID <= LastMissile;
            icnMain?.Object.SetActive(weapon);
            if (weapon && icnMain != null) icnMain.SpriteName = "Missile " + row.SprNo.ToString(CultureInfo.InvariantCulture);
            icnSupport?.Object.SetActive(MissileID == ZOQ_GameManager.SupportID);
            icnAntiMissile?.Object.SetActive(MissileID == ZOQ_GameManager.AntiMissileID);
            // Flares and wingmen go by the words the flight screen gives them, the weapons by their own names. The
            // words are taken in reading order, since the title is prepared as a whole once they are in it.
            string name = MissileID switch
            {
                ZOQ_GameManager.AntiMissileID => ZOQ_GameDic.trSource("%flares_name%"),
                ZOQ_GameManager.SupportID => ZOQ_GameDic.trSource("%support_name%"),
                _ => row.NameSource,
            };
            if (lblTitle != null) lblTitle.Text = ZOQ_GameDic.trFormat(title, name);
        }
        if (sldrMain != null) sldrMain.Value = 0f;
        SliderChanged();
    }

    /// <summary>Packs by the slider: one at its start, then 2, 4 … 40, halves going to the even step.</summary>
    public static int PacksAt(float value) =>
        value < SinglePackBelow ? 1 : 2 * (int)MathF.Round(value * PackSteps + 1f, MidpointRounding.ToEven);

    public void SliderChanged()
    {
        AmmoPacksToAdd = (byte)PacksAt(sldrMain?.Value ?? 0f);
        TotalBuyGold = AmmoPurchase.Cost(MissileID, AmmoPacksToAdd);
        if (lblAmmo != null) lblAmmo.Text = AmmoPurchase.Rounds(MissileID, AmmoPacksToAdd).ToString("N0", CultureInfo.InvariantCulture);
        AmmoPurchase.ShowTotal(lblGoldAmount, TotalBuyGold, EnoughColor, NotEnoughColor);
        if (lblWatchAd != null) lblWatchAd.Text = ZOQ_GameDic.tr("Watch Ad");
    }

    public void btnBuyAmmo_Clicked()
    {
        AmmoPurchase.Checkout(this, TotalBuyGold, () =>
        {
            ZOQ_PacketManager.MissileBuyAmmo(MissileID, AmmoPacksToAdd);
            RefreshBehind();
        });
    }

    public void btnWatchAd_Clicked()
    {
        // A second click while the popup closes would give the same packs again.
        if (!AmmoPurchase.IsOpen(this)) return;
        ZOQ_GUIManager.Me?.GoBack();
        ZOQ_PacketManager.MissileBuyAmmoWithAds(MissileID, AmmoPacksToAdd);
        RefreshBehind();
    }

    /// <summary>The weapons showcase when it is up, else the home screen, shows the new rounds.</summary>
    static void RefreshBehind()
    {
        var gui = ZOQ_GUIManager.Me;
        if (gui == null) return;
        if (gui.MissileShowcase is { } showcase && showcase.Object.ActiveInHierarchy) showcase.UpdateGUIInfo();
        else gui.FindSection<ZOQ_MenuWidget>(ZOQ_GUIManager.SECTION.Home)?.UpdateGUIInfo();
    }
}
