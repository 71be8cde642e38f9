using System.Numerics;
using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Input;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Combat.Screens;

/// <summary>
/// The strike screen: speed, altitude, score, wave, health, the weapon slots with their reload sweeps, the support
/// and flare counts, the queued kill and next-wave banners and the pause button. The HUD sits inside it.
/// </summary>
public sealed partial class ZOQ_WidgetStrike : ZOQ_MenuWidget
{
    public static ZOQ_WidgetStrike? Me;

    public Label? lblSpeed, lblAltitude, lblWaves, lblScore;
    public Sprite? sprHealth;
    /// <summary>The bar whose fill shows the share of hit points left; <see cref="sprHealth"/> is its fill.</summary>
    public ProgressBar? HealthBar;
    public Label? lblHealth;
    public ZOQ_GUISlot? Slot1, Slot2, Slot3;
    public Sprite? fillTurret, fillPrim, fillSec;
    public Sprite[] iconSupports = [];
    public ZOQ_GUISlot? SlotSupport;
    public Label? lblSupportCnt;
    public Sprite? fillSupport;
    public Label? lblAntiMissileCnt;
    public Sprite? fillAntiMissile;
    /// <summary>The online layout's flare button has its own count and sweep.</summary>
    public Label? lblAntiMissileCntOnline;
    public Sprite? fillAntiMissileOnline;
    public ZOQ_GUIRadar? Radar;
    public SceneObject? btnPause;
    public SceneObject? btnAnimissileEndless, btnAnimissileOnline;
    public Vector4 colDefaultHealth = Vector4.One, colWarningHealth = Vector4.One, colCriticalHealth = Vector4.One;
    public ZOQ_GUINextWaveEffect? SampleNextWaveEffect;
    public ZOQ_GUIKillEffect? SampleKillEffect;
    public AudioClip? NextWaveClip, KillClip;

    public readonly Queue<ZOQ_GUINextWaveEffect.NextWaveEffect> NextWaveEffects = new();
    public readonly Queue<ZOQ_GUIKillEffect.KillEffect> KillEffects = new();

    AudioSource? nextWaveAudio, killAudio;

    /// <summary>Set while the battle is being finished.</summary>
    public bool PrepareToFinish;

    protected override void Awake()
    {
        Me = this;
        nextWaveAudio = Object.AddComponent<AudioSource>();
        killAudio = Object.AddComponent<AudioSource>();
    }

    /// <summary>Prepares the screen for a new mission and switches the game into combat a frame later.</summary>
    public void ResetFromDataBase()
    {
        if (ZOQ_GameManager.IsOnSplashScreen) return;
        Invoke(StartBattle, 0f);
        SetText(lblScore, "0");
        PrepareToFinish = false;
        ClearBanners();
        Radar?.Object.SetActive(false);
        SlotSupport?.Object.SetActive(false);
        btnPause?.SetActive(false);
        btnAnimissileEndless?.SetActive(false);
        btnAnimissileOnline?.SetActive(false);
        var kind = ZOQ_MissionManager.Me?.MissionKind ?? ZOQ_MissionManager.Mission_KIND.Endless;
        // Only the endless mode can pause and call support; only the online kinds show the radar.
        if (kind == ZOQ_MissionManager.Mission_KIND.Endless)
        {
            SlotSupport?.Object.SetActive(true);
            btnPause?.SetActive(true);
            btnAnimissileEndless?.SetActive(true);
        }
        else
        {
            Radar?.Object.SetActive(true);
            btnAnimissileOnline?.SetActive(true);
        }
        shownSpeed = shownAltitude = shownScore = shownWave = int.MinValue;
    }

    public void StartBattle() => ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Strike;

    public void ShowNextWaveEffect(ZOQ_GUINextWaveEffect.NextWaveID id, string text) =>
        NextWaveEffects.Enqueue(new(id, text));

    public void ShowKillEffect(int money) => KillEffects.Enqueue(new(money));

    /// <summary>Drops every banner waiting or showing: nothing of one mission is shown in the next.</summary>
    public void ClearBanners()
    {
        NextWaveEffects.Clear();
        KillEffects.Clear();
        SampleNextWaveEffect?.Clear();
        SampleKillEffect?.Clear();
    }

    public void PrepareToFinishBattle()
    {
        PrepareToFinish = true;
        ZOQ_GameManager.GameMode = ZOQ_GameManager.GameMODE.Hangar;
        Invoke(FinishBattle, 1f);
    }

    public void FinishBattle() => ZOQ_GUIManager.Me?.GoToSection(SECTION.StrikeEnd, "");

    public void btnPaused_Clicked() => ZOQ_GUIManager.Me?.GoBack();

    /// <summary>Nothing held on this screen outlives it: a gun or boost held as it hides would fire into the next mission.</summary>
    public override void Hide()
    {
        base.Hide();
        ZOQ_InputControls.ReleaseAll();
    }

    protected override void OnDisable() => ZOQ_InputControls.ReleaseAll();

    protected override void FrameStep()
    {
        base.FrameStep();
        if (ZOQ_GameManager.GameMode == ZOQ_GameManager.GameMODE.Strike) ShowFlight();
        ShowScore();
        ShowBanners();
        if (UpdateOnSecond) UpdateGUIInfo();
    }

    void ShowBanners()
    {
        if (NextWaveEffects.Count > 0 && SampleNextWaveEffect is { IsActive: false } wave)
        {
            var next = NextWaveEffects.Dequeue();
            wave.Show(next.ID, next.Text);
            Play(nextWaveAudio, NextWaveClip);
        }
        if (KillEffects.Count > 0 && SampleKillEffect is { IsActive: false } kill)
        {
            kill.Show(KillEffects.Dequeue().Money);
            Play(killAudio, KillClip);
        }
    }

    static void Play(AudioSource? player, AudioClip? clip)
    {
        if (player == null || clip == null || player.IsPlaying) return;
        player.Clip = clip;
        player.Play();
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }
}
