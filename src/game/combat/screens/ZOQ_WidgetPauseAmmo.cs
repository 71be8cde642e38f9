using System.Globalization;
using System.Numerics;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Combat.Screens;

/// <summary>
/// The ammunition shop of the pause screen: a slider per weapon of the three slots, the support call and the flares,
/// each buying up to 40 packs, and one total. The sliders keep their places between openings; the prices are worked
/// out again each time it opens, so that the total tested is always the one charged.
/// </summary>
public sealed class ZOQ_WidgetPauseAmmo : ZOQ_MenuWidget
{
    /// <summary>A full slider buys this many packs, in steps of two.</summary>
    public const int MostPacks = 40;

    public Label? lblPrevGoldAmount;
    public Sprite? icnTurret, icnMissile1, icnMissile2;
    public Slider? sldTurret, sldMissile1, sldMissile2, sldSupport, sldAntiMissile;
    public Label? lblTurretAmmo, lblMissile1Ammo, lblMissile2Ammo, lblSupportAmmo, lblAntiMissileAmmo;
    public int AmmoTurret, AmmoMissile1, AmmoMissile2, AmmoSupport, AmmoAntiMissile;
    public int AmmoCostTurret, AmmoCostMissile1, AmmoCostMissile2, AmmoCostSupport, AmmoCostAntiMissile;
    public Label? lblGoldAmount;
    public Vector4 EnoughColor = Vector4.One, NotEnoughColor = Vector4.One;
    public int TotalBuyGold;

    static Shell.Profile.ZOQ_GameClient Client => ZOQ_GameManager.Client;

    public override void SetData(string data)
    {
        base.SetData(data);
        var c = Client;
        if (icnTurret != null) icnTurret.SpriteName = ZOQ_WidgetStrike.WeaponPicture(c.missile_slot_1);
        if (icnMissile1 != null) icnMissile1.SpriteName = ZOQ_WidgetStrike.WeaponPicture(c.missile_slot_2);
        if (icnMissile2 != null) icnMissile2.SpriteName = ZOQ_WidgetStrike.WeaponPicture(c.missile_slot_3);
        if (lblPrevGoldAmount != null) lblPrevGoldAmount.Text = c.gold.ToString("N0", CultureInfo.InvariantCulture);
        // The slots may hold other weapons than when the sliders were last moved: price every slider anew where it stands.
        sldTurret_Changed();
        sldMissile1_Changed();
        sldMissile2_Changed();
        sldSupport_Changed();
        sldAntiMissile_Changed();
    }

    public void sldTurret_Changed() => SliderChanged(Client.missile_slot_1, sldTurret, lblTurretAmmo, out AmmoTurret, out AmmoCostTurret);

    public void sldMissile1_Changed() => SliderChanged(Client.missile_slot_2, sldMissile1, lblMissile1Ammo, out AmmoMissile1, out AmmoCostMissile1);

    public void sldMissile2_Changed() => SliderChanged(Client.missile_slot_3, sldMissile2, lblMissile2Ammo, out AmmoMissile2, out AmmoCostMissile2);

    public void sldSupport_Changed() => SliderChanged(ZOQ_GameManager.SupportID, sldSupport, lblSupportAmmo, out AmmoSupport, out AmmoCostSupport);

    public void sldAntiMissile_Changed() =>
        SliderChanged(ZOQ_GameManager.AntiMissileID, sldAntiMissile, lblAntiMissileAmmo, out AmmoAntiMissile, out AmmoCostAntiMissile);

    /// <summary>Packs in steps of two (halves go to the even step), their price, and the rounds they buy.</summary>
    public void SliderChanged(int missileID, Slider? sldrMain, Label? lblAmmo, out int ammoPacksToAdd, out int ammoCost)
    {
        ammoPacksToAdd = PacksAt(sldrMain?.Value ?? 0f);
        ammoCost = AmmoPurchase.Cost(missileID, ammoPacksToAdd);
        if (lblAmmo != null) lblAmmo.Text = AmmoPurchase.Rounds(missileID, ammoPacksToAdd).ToString("N0", CultureInfo.InvariantCulture);
        UpdateGoldAmount();
    }

    public static int PacksAt(float value) => 2 * (int)MathF.Round(value * (MostPacks / 2), MidpointRounding.ToEven);

    public void UpdateGoldAmount()
    {
        TotalBuyGold = AmmoCostTurret + AmmoCostMissile1 + AmmoCostMissile2 + AmmoCostSupport + AmmoCostAntiMissile;
        AmmoPurchase.ShowTotal(lblGoldAmount, TotalBuyGold, EnoughColor, NotEnoughColor);
    }

    /// <summary>Every slider back to nothing.</summary>
    public void Reset()
    {
        foreach (var s in new[] { sldTurret, sldMissile1, sldMissile2, sldSupport, sldAntiMissile })
            if (s != null) s.Value = 0f;
    }

    public void btnBuyAmmo_Clicked()
    {
        AmmoPurchase.Checkout(this, TotalBuyGold, () =>
        {
            var c = Client;
            Buy(c.missile_slot_1, AmmoTurret);
            Buy(c.missile_slot_2, AmmoMissile1);
            Buy(c.missile_slot_3, AmmoMissile2);
            Buy(ZOQ_GameManager.SupportID, AmmoSupport);
            Buy(ZOQ_GameManager.AntiMissileID, AmmoAntiMissile);
            ZOQ_WidgetStrike.Me?.UpdateGUIInfo();
        });
    }

    static void Buy(int missileID, int packs)
    {
        if (packs > 0) ZOQ_PacketManager.MissileBuyAmmo(missileID, packs);
    }

    public void btnBuyGold_Clicked() => ZOQ_GUIManager.Me?.GoBack();
}
