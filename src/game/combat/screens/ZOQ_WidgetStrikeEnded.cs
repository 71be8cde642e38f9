using System.Globalization;
using System.Numerics;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Combat.Screens;

/// <summary>
/// The result screen: books the mission into the profile, then reveals the title, the kills, score and gold and the
/// ammunition won, one after another on real time (the game stands still behind it); offers the reward twice over
/// and the way back to the hangar.
/// </summary>
public sealed partial class ZOQ_WidgetStrikeEnded : ZOQ_MenuWidget
{
    public Button? btnReturnToBase;
    public SceneObject? ReturnToBaseEffect, Reward2xButton;
    public float StartTime;
    public SceneObject? Title;
    public Label? lblTitle;
    public float DelayTitle = 0.3f;
    public Curve curveTitle = Curve.Constant(1f);
    public AudioClip? AudTitleVictory, AudTitleDefeat;
    /// <summary>The glow behind the title, in the title's colour.</summary>
    public Sprite? ParticleBack;
    public Vector4 colVictory = Vector4.One, colDefeat = Vector4.One;
    public AudioClip? AudTitle;
    public float DelayBigIcons = 0.8f, IntrvlBigIcons = 0.3f;
    public Curve CurveBigIcons = Curve.Constant(1f);
    public SceneObject? BigIconKills, BigIconScore, BigIconMoney;
    public Label? lblKills, lblScore, lblMoney;
    public Sprite? iconMissile1, iconMissile2, iconMissile3;
    public Label? lblMissile1, lblMissile2, lblMissile3, lblSupport, lblAntiMissile;
    public SceneObject? Missiles;
    public float DelayMissiles = 2f;
    /// <summary>The sparkle over the ammunition won, turned on real time.</summary>
    public Sprite? MissileParticles;
    public float DelayEnableReturnToBase = 2.6f;
    public AudioClip? AudFinish;
    public int score, gold, missile1Ammo, missile2Ammo, missile3Ammo, supportAmmo, antiMissileAmmo;

    AudioSource? titleAudio, finishAudio;
    UiScale? titlePop, killsPop, scorePop, moneyPop;
    bool titleShown, missilesShown;

    protected override void Awake()
    {
        titleAudio = Object.AddComponent<AudioSource>();
        finishAudio = Object.AddComponent<AudioSource>();
        if (Title != null) titlePop = UiScale.Of(Title);
        if (BigIconKills != null) killsPop = UiScale.Of(BigIconKills);
        if (BigIconScore != null) scorePop = UiScale.Of(BigIconScore);
        if (BigIconMoney != null) moneyPop = UiScale.Of(BigIconMoney);
    }

    protected override void OnEnable()
    {
        Reward2xButton?.SetActive(true);
        if (ZOQ_GameManager.IsOnSplashScreen) return;
        Clock.TimeScale = 0f;
        if (btnReturnToBase != null)
        {
            btnReturnToBase.Interactable = false;
            btnReturnToBase.Object.SetActive(false);
        }
        Title?.SetActive(false);
        BigIconKills?.SetActive(false);
        BigIconScore?.SetActive(false);
        BigIconMoney?.SetActive(false);
        Missiles?.SetActive(false);
        titleShown = missilesShown = false;
        StartTime = (float)Clock.RealTime;
    }

    protected override void OnDisable()
    {
        if (!ZOQ_GameManager.IsOnSplashScreen) Clock.TimeScale = 1f;
    }

    /// <summary>Books the mission, whatever the data; "Defeat" and "Victory" also set the title.</summary>
    public override void SetData(string data)
    {
        base.SetData(data);
        switch (widgetData[0])
        {
            case "Defeat": SetTitle("%defeat%", AudTitleDefeat, colDefeat); break;
            case "Victory": SetTitle("%victory%", AudTitleVictory, colVictory); break;
        }
        // The mission is over: nothing of it is left to show in the next.
        ZOQ_WidgetStrike.Me?.ClearBanners();
        if (ZOQ_GameManager.Client == null) return;
        ZOQ_PacketManager.MissionEndlessFinished(out score, out gold, out missile1Ammo, out missile2Ammo, out missile3Ammo,
            out supportAmmo, out antiMissileAmmo);
        SetSlotIcons();
        Number(lblKills, ZOQ_MissionManager.Me?.EnemyKilled ?? 0);
        Number(lblScore, score);
        ShowRewards();
        ZOQ_GameManager.Me?.BackgroundMusic?.Stop();
    }

    void SetTitle(string key, AudioClip? clip, Vector4 colour)
    {
        if (lblTitle != null)
        {
            var text = ZOQ_GameDic.tr(key);
            lblTitle.Text = text;
            lblTitle.RightToLeft = Platform.Text.Persian.IsRightToLeft(text);
            lblTitle.Color = colour;
        }
        AudTitle = clip;
        if (ParticleBack != null) ParticleBack.Color = colour;
    }

    void SetSlotIcons()
    {
        var c = ZOQ_GameManager.Client;
        if (iconMissile1 != null) iconMissile1.SpriteName = ZOQ_WidgetStrike.WeaponPicture(c.missile_slot_1);
        if (iconMissile2 != null) iconMissile2.SpriteName = ZOQ_WidgetStrike.WeaponPicture(c.missile_slot_2);
        if (iconMissile3 != null) iconMissile3.SpriteName = ZOQ_WidgetStrike.WeaponPicture(c.missile_slot_3);
    }

    void ShowRewards()
    {
        Number(lblMoney, gold);
        Number(lblMissile1, missile1Ammo);
        Number(lblMissile2, missile2Ammo);
        Number(lblMissile3, missile3Ammo);
        Number(lblSupport, supportAmmo);
        Number(lblAntiMissile, antiMissileAmmo);
    }

    static void Number(Label? label, int value)
    {
        if (label != null) label.Text = value.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The double reward: the same mission booked once more, and the gold and ammunition shown doubled. The score
    /// shown stays the mission's own.
    /// </summary>
    public void Watch2xReward()
    {
        if (ZOQ_GameManager.Client == null) return;
        ZOQ_PacketManager.MissionEndlessFinished(out _, out _, out _, out _, out _, out _, out _);
        gold *= 2;
        missile1Ammo *= 2;
        missile2Ammo *= 2;
        missile3Ammo *= 2;
        supportAmmo *= 2;
        antiMissileAmmo *= 2;
        SetSlotIcons();
        ShowRewards();
        Reward2xButton?.SetActive(false);
    }

    public void GoHome_Clicked() => ZOQ_GUIManager.Me?.GoToSection(SECTION.LoadScene, "Hangar");
}
