using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Menus.Hangar;
using Parvaz.Game.Menus.Items;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Home;

/// <summary>
/// The hub between missions, over the hangar: the fighter browser with its figures, the one button that buys the
/// browsed fighter or sets off with it, the three weapon slots, flares and support, the daily box, the wheel and
/// the way to the leaderboard.
/// </summary>
public sealed partial class ZOQ_WidgetHome : ZOQ_MenuWidget
{
    /// <summary>
    /// The figures' bars are full at these values. Speeds run from 560 to 920, so a bar full at 500 would show every
    /// fighter alike: it fills at 1000 instead.
    /// </summary>
    public const float FullSpeed = 1000f, FullHealth = 1600f, FullRadar = 8f;

    public SceneObject? NewSupportMessage;
    public ZOQ_GUISlot? Slot1, Slot2, Slot3;
    public Label? lblAntiMissile, lblSupport;
    public Label? lblFighterName, lblSpeed, lblHealth, lblRadar;
    public ProgressBar? prgSpeed, prgHealth, prgRadar;
    public Label? lblStartMission;
    public Label? lblFighterPrice;
    public Vector4 colEnoughGold = Vector4.One, colNotEnoughGold = Vector4.One;
    public Vector4 colAmmo = Vector4.One, colLowAmmo = Vector4.One, colNoAmmo = Vector4.One;
    public ZOQ_GUIDailyRewardSmall? GuiDailyRewardSmall;
    public Sprite[] iconPlaneSelectors = [];
    public Widget? iconSpecialPrize;
    public SceneObject? objSPReady, objSPNotReady;
    public int CurrentFighterID;

    static ZOQ_GameClient.ClientFighter Owned(int f) => ZOQ_GameManager.Client.fighters_data[f];

    protected override void Awake() => ZOQ_PacketManager.SupportMessageMark += ShowSupportMark;

    protected override void OnDestroy() => ZOQ_PacketManager.SupportMessageMark -= ShowSupportMark;

    void ShowSupportMark(bool shown) => NewSupportMessage?.SetActive(shown);

    protected override void FrameStep()
    {
        BaseStep();
        ApplyContainers();
        PinSpecialPrize();
        if (UpdateOnSecond) UpdateGUIInfo();
    }

    // The wheel's icon hangs over its place in the hangar; behind the camera it stays where it was last seen.
    void PinSpecialPrize()
    {
        var hangar = ZOQ_HangarManager.Me;
        var camera = hangar.Exists() ? hangar!.HangCamera?.Me : null;
        if (camera == null || iconSpecialPrize == null || hangar!.TransSpecialPrize == null) return;
        var p = ScreenPoint.Relative(camera, hangar.TransSpecialPrize.DrawnPosition);
        if (p.Z > 0f) ScreenPoint.Pin(iconSpecialPrize, p.X, p.Y);
    }

    public override void SetData(string data)
    {
        base.SetData(data);
        // Back home, a match is over: its connection closes.
        Combat.Match.ZOQ_RealtimeManager.Disconnect();
        if (CurrentFighterID == 0) CurrentFighterID = ZOQ_GameManager.Client.fighter_id;
        var gui = Me;
        if (gui == null) return;
        gui.UpdateGUITrophy(true);
        gui.UpdateGUIXP(true);
        if (gui.GoldAmount < ZOQ_GameManager.Client.gold) gui.UpdateGUIGold();
    }

    public override void UpdateGUIInfo()
    {
        base.UpdateGUIInfo();
        GuiDailyRewardSmall?.UpdateGuiInfo();
        var c = ZOQ_GameManager.Client;
        FillSlot(Slot1, c.missile_slot_1);
        FillSlot(Slot2, c.missile_slot_2);
        FillSlot(Slot3, c.missile_slot_3);
        if (lblAntiMissile != null) lblAntiMissile.Text = Count(c.missiles_data[ZOQ_GameManager.AntiMissileID].Ammo);
        if (lblSupport != null) lblSupport.Text = Count(c.missiles_data[ZOQ_GameManager.SupportID].Ammo);

        int f = CurrentFighterID;
        var row = ZOQ_CommonDB.Fighters[f];
        // The table's names come prepared for display in the chosen language.
        LabelText.Show(lblFighterName, row.Name);
        if (ZOQ_HangarManager.Me.Exists()) ZOQ_HangarManager.Me!.UpdateFighterModels();
        if (lblSpeed != null) lblSpeed.Text = Count(row.Speed);
        if (lblHealth != null) lblHealth.Text = Count(row.Health);
        if (lblRadar != null) lblRadar.Text = Count(row.Radar);
        if (prgSpeed != null) prgSpeed.Value = row.Speed / FullSpeed;
        if (prgHealth != null) prgHealth.Value = row.Health / FullHealth;
        if (prgRadar != null) prgRadar.Value = row.Radar / FullRadar;

        bool owned = Owned(f).Level != 0;
        lblStartMission?.Object.SetActive(owned);
        lblFighterPrice?.Object.SetActive(!owned);
        if (!owned && lblFighterPrice != null)
        {
            lblFighterPrice.Text = Count(row.UpgradeCost);
            lblFighterPrice.Color = row.UpgradeCost > c.gold ? colNotEnoughGold : colEnoughGold;
        }
        foreach (var dot in iconPlaneSelectors) dot.SpriteName = "icon select plane off";
        if (f < iconPlaneSelectors.Length) iconPlaneSelectors[f].SpriteName = "icon select plane on";

        bool ready = WheelIsReady;
        objSPReady?.SetActive(ready);
        objSPNotReady?.SetActive(!ready);
    }

    /// <summary>Whether the wheel may be spun: longer ago than its interval since the last spin.</summary>
    public static bool WheelIsReady =>
        ZOQ_GameManager.CurrentTimeRough - Device.Prefs.GetInt("LastWheelSpin", 0) > ZOQ_CommonDB.SpinWheelInterval;

    void FillSlot(ZOQ_GUISlot? slot, int w)
    {
        if (slot == null) return;
        slot.colAmmo = colAmmo;
        slot.colLowAmmo = colLowAmmo;
        slot.colNoAmmo = colNoAmmo;
        var row = ZOQ_CommonDB.Missiles[w];
        slot.SetData(string.Format(CultureInfo.InvariantCulture, "Missile {0}", row.SprNo),
            ZOQ_GameManager.Client.missiles_data[w].Ammo, row.MinAmmo);
    }

    static string Count(float value) => string.Format(CultureInfo.InvariantCulture, "{0:N0}", value);

    static void Toast(string key) => Me?.ShowToast(ZOQ_GameDic.tr(key), 1f);
}
