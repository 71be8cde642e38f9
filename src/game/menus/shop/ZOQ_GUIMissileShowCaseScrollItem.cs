using System.Globalization;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Shop;

/// <summary>
/// One weapon's card in the showcase: its picture, name and figures, the rounds the pilot holds, a lock until the
/// weapon is open, and a mark in place of the equip button while it is in any slot.
/// </summary>
public sealed class ZOQ_GUIMissileShowCaseScrollItem : Component
{
    public Sprite? icnMain, icnLock;
    public Label? lblName, lblAmmo, lblDamage, lblSpeed, lblRate, lblTracking, lblAmmoCost;
    public SceneObject? objEquipted;
    public Button? btnEquipt;
    public int SlotNo;
    public int MissileID;
    bool _Equipted;

    /// <summary>A tracking below this is no homing at all.</summary>
    const float NoTracking = 1f;
    const float SecondsPerMinute = 60f;

    public bool Equipt
    {
        get => _Equipted;
        set
        {
            _Equipted = value;
            objEquipted?.SetActive(value);
        }
    }

    static string N0(float value) => value.ToString("N0", CultureInfo.InvariantCulture);

    public void Initialize(int missileID, int slotNo)
    {
        SlotNo = slotNo;
        MissileID = missileID;
        var row = ZOQ_CommonDB.Missiles[missileID];
        LabelText.Show(lblName, row.Name); // names come prepared from the game data
        if (icnMain != null) icnMain.SpriteName = "Missile " + row.SprNo.ToString(CultureInfo.InvariantCulture);
        objEquipted?.SetActive(false);
        if (lblDamage != null) lblDamage.Text = N0(row.Damage);
        if (lblSpeed != null) lblSpeed.Text = N0(row.Speed);
        if (lblRate != null) lblRate.Text = N0(SecondsPerMinute / row.ReloadDur);
        if (lblTracking != null) lblTracking.Text = row.Tracking < NoTracking ? "-" : N0(row.Tracking);
        if (lblAmmoCost != null) lblAmmoCost.Text = N0(row.AmmoCost);
        UpgadteGUI();
    }

    bool Locked => ZOQ_CommonDB.MissileCondition(MissileID) == ZOQ_CommonDB.ItemCondition.Locked;

    public void UpgadteGUI()
    {
        icnLock?.Object.SetActive(Locked);
        var c = ZOQ_GameManager.Client;
        bool inSlot = MissileID == c.missile_slot_1 || MissileID == c.missile_slot_2 || MissileID == c.missile_slot_3;
        objEquipted?.SetActive(inSlot);
        btnEquipt?.Object.SetActive(!inSlot);
        if (lblAmmo != null) lblAmmo.Text = c.missiles_data[MissileID].Ammo.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>What the unlock popup is opened with: its kind, the gold it asks, the weapon and why it is shut.</summary>
    public string UnlockData()
    {
        var row = ZOQ_CommonDB.Missiles[MissileID];
        var league = ZOQ_CommonDB.Leagues[ZOQ_CommonDB.TrophyToLeague(row.UnlockScore)];
        // Filled in reading order and prepared once as a whole, so that a Persian league name reads the right way round.
        var text = ZOQ_GameDic.trFormat("%league_needed%", row.UnlockScore.ToString("N0", CultureInfo.InvariantCulture), league.NameSource);
        return string.Format(CultureInfo.InvariantCulture, "Missile#{0}#{1}#{2}", row.UnlockPrice, MissileID, text);
    }

    public void btnEquipt_Clicked()
    {
        if (Locked) Me?.ShowPopupMessage(POPUP.UnlockSooner, UnlockData());
        else ZOQ_PacketManager.MissileEquipt(MissileID, SlotNo);
        Me?.MissileShowcase?.UpdateGUIInfo();
    }

    public void btnBuyAmmo_Clicked()
    {
        if (Locked) Me?.ShowPopupMessage(POPUP.UnlockSooner, UnlockData());
        else Me?.ShowPopupMessage(POPUP.BuyAmmo, MissileID.ToString(CultureInfo.InvariantCulture));
        Me?.MissileShowcase?.UpdateGUIInfo();
    }
}
