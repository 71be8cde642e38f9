using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Data;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Menus.Home;

/// <summary>
/// The menus' top bar: the energy tank with the time to its next unit, the pilot's picture, and the ways to the
/// profile, the refill and the shop. The pilot's labels on it belong to the screen manager.
/// </summary>
public sealed class ZOQ_GUITop : Component
{
    /// <summary>Seconds of game time between two refreshes.</summary>
    public const float RefreshSeconds = 0.5f;

    public Sprite? icnAvatar;
    public Sprite? prgEnergy;
    public Label? lblEnergyRemainingTime;
    public Label? lblFull;
    public SceneObject? EnergyEffect;
    public float Timer;
    public bool JustEnabled = true;
    public float PrevEnergyFillAmount;

    /// <summary>The top bar of the running menus, if there is one.</summary>
    public static ZOQ_GUITop? Current => Me?.TopWidget?.Object.GetComponent<ZOQ_GUITop>();

    protected override void OnEnable() => JustEnabled = true;

    protected override void FrameStep()
    {
        if (Timer <= 0f)
        {
            Timer = RefreshSeconds;
            UpdateGUIInfo();
        }
        Timer -= Clock.DeltaTime;
    }

    public void UpdateGUIInfo()
    {
        if (prgEnergy == null || ZOQ_GameManager.Client == null) return;
        PrevEnergyFillAmount = prgEnergy.FillAmount;
        int e = ZOQ_CommonDB.EnergyCurrentAmount();
        int c = ZOQ_CommonDB.EnergyCapacity(ZOQ_GameManager.Client.xp);
        prgEnergy.FillAmount = e / (float)c;
        if (MathF.Abs(PrevEnergyFillAmount - prgEnergy.FillAmount) > 0.01f)
        {
            // The first change after the bar is switched on only brings it from its old value to the real one.
            if (JustEnabled) JustEnabled = false;
            else EnergyEffect?.SetActive(true);
        }
        bool full = e == c;
        lblFull?.Object.SetActive(full);
        lblEnergyRemainingTime?.Object.SetActive(!full);
        if (!full && lblEnergyRemainingTime != null)
            lblEnergyRemainingTime.Text = TimeToStringEn(SecondsToNextUnit(e), "");
    }

    /// <summary>Seconds until the tank gains its next unit, with e units in it now.</summary>
    public static int SecondsToNextUnit(int e) =>
        ZOQ_CommonDB.EnergyRecharge - (ZOQ_GameManager.CurrentTimeRough - ZOQ_GameManager.Client.energy_time - e * ZOQ_CommonDB.EnergyRecharge);

    /// <summary>Offers the refill, unless the tank is full.</summary>
    public void btnEnergy_Clicked()
    {
        if (ZOQ_CommonDB.EnergyCurrentAmount() < ZOQ_CommonDB.EnergyCapacity(ZOQ_GameManager.Client.xp))
            Me?.ShowPopupMessage(POPUP.FillEnergy, ZOQ_CommonDB.FillEnergyCost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void btnProfile_Clicked() => Me?.GoToSection(SECTION.Profile, "");

    /// <summary>The shop's gold page, from beside the gold counter.</summary>
    public void btnGold_Clicked() => Me?.ShowPopupMessage(POPUP.Shop, "Gold");
}
