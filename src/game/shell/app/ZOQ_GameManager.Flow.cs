using System.Numerics;
using Parvaz.Game.Combat.Level;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Player;
using Parvaz.Game.Shell.Data;
using Parvaz.Game.Shell.Debug;
using Parvaz.Game.Shell.Net;
using Parvaz.Game.Shell.Profile;
using Parvaz.Game.Shell.Screens;
using Parvaz.Game.Shell.Text;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;
using static Parvaz.Game.Shell.Screens.ZOQ_GUIManager;

namespace Parvaz.Game.Shell.App;

// The road from start-up to the hangar, and between the hangar and a mission.
public sealed partial class ZOQ_GameManager
{
    public const string HangarScene = "Hangar";

    /// <summary>Chooses the language and applies its texts, fonts and sprite names to every loaded label and sprite.</summary>
    public ZOQ_GameDic? Dic;
    public bool FirstTimeMainBase = true;
    public SceneObject? StrikeTimeParent;
    public float RadioVolume = 1f;
    public float BackgroundMusicMaxVolume;
    public AudioSource? BackgroundMusic;
    public AudioClip? MenuMusicClip;
    public Material? MatEngine;
    public bool AllDataGatheredFromServer;
    public SceneLoad? AsyncOpHangar;
    public SceneLoad? AsyncOpLevel;
    public float AsyncOpsWeight = 0.5f;
    public float GUIVolume = 0.8f;
    /// <summary>The hangar scene's manager object: shown once the hangar is ready.</summary>
    public SceneObject? HangarManagerObject;
    /// <summary>Where the interface's sound volume goes.</summary>
    public Action<float>? SetInterfaceVolume;

    // Known from the start, so that the settings, which wake before the start-up driver, can hand it their volumes.
    protected override void Awake() => Me = this;

    /// <summary>Called when the start-up driver wakes, before anything else of start-up.</summary>
    public void Init()
    {
        World.Display.TargetFrameRate = 60;
        Me = this;
        Dic?.Init();
        BackgroundMusic = Object.AddComponent(new AudioSource { Clip = MenuMusicClip, Loop = true, Role = AudioRole.Music });
    }

    protected override void Start()
    {
        ZOQ_VelkorDebug.Log("Game Manager Started!");
        Client = new ZOQ_GameClient(false);
        bool hadId = Device.Prefs.HasKey("ClientId") && ZOQ_GameClient.MainId != "-";
        Client.LoadFromPrefs();
        if (hadId)
        {
            ZOQ_VelkorDebug.Log("Client : " + ZOQ_GameClient.MainId);
            ZOQ_PacketManager.ClientUpdate();
        }
        else
        {
            ZOQ_PacketManager.ClientNew(NewClientAnswer);
        }
        Invoke(MainClientLoadFinished, 1f);
        SetInterfaceVolume?.Invoke(GUIVolume);
    }

    static void NewClientAnswer(string? answer)
    {
        try
        {
            if (answer == null) throw new InvalidOperationException("no answer");
            using var doc = System.Text.Json.JsonDocument.Parse(answer);
            var root = doc.RootElement;
            ZOQ_GameClient.MainId = root.GetProperty("client_id").GetString() ?? throw new FormatException("client_id");
            ZOQ_GameClient.MainUsername = root.GetProperty("client_un").GetString() ?? throw new FormatException("client_un");
            ZOQ_GameClient.MainNo = int.Parse(ZOQ_GameClient.ValueText(root.GetProperty("client_no").Clone()),
                System.Globalization.CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or System.Text.Json.JsonException or
                                      KeyNotFoundException or OverflowException)
        {
            ZOQ_VelkorDebug.Log("Can not Create New Client: " + e.Message);
        }
    }

    public void MainClientLoadFinished()
    {
        ZOQ_VelkorDebug.Log("Finalizing Client Data!");
        ZOQ_GUIManager.Me?.FillInitInfo();
        AllDataGatheredFromServer = true;
        ZOQ_VelkorAnalytics.Initialize();
        LoadHangar();
        // Past the splash (after an account restore) nobody waits for this load: the menus stay where they are.
        hangarBehindMenus = CurrentSection?.Section is { } shown && shown != SECTION.SplashScreen;
        ZOQ_VelkorAnalytics.AddTag("sessions", 1);
    }

    public void LoadHangar()
    {
        AsyncOpHangar = World.LoadScene(HangarScene);
        hangarBehindMenus = false;
    }

    // Whether the hangar load under way is one the menus go on over, rather than one a loading screen waits for.
    bool hangarBehindMenus;

    public void LoadMission(ZOQ_MissionManager.Mission_KIND missionKind, int missionLevel)
    {
        // A hangar load still pending (after an account restore) must not send this mission back home.
        AsyncOpHangar = null;
        AsyncOpLevel = World.LoadScene("Level " + missionLevel);
        if (ZOQ_MissionManager.Me != null)
        {
            ZOQ_MissionManager.Me.MissionKind = missionKind;
            ZOQ_MissionManager.Me.MissionLevel = missionLevel;
        }
    }

    /// <summary>Screens that show the progress of a load.</summary>
    public ILoadProgressScreen? LoadScreen;
    public ILoadProgressScreen? SplashProgress;

    protected override void FrameStep()
    {
        var section = CurrentSection?.Section;
        if (section == SECTION.LoadScene)
        {
            // A hangar reloaded behind the menus is not what this loading screen waits for, even if it ends first.
            if (AsyncOpHangar != null && !hangarBehindMenus)
            {
                if (AsyncOpHangar.IsDone) HangarLoadingIsDone();
                else LoadScreen?.SetPercent(AsyncOpHangar.Progress);
            }
            else if (AsyncOpLevel != null)
            {
                if (AsyncOpLevel.IsDone) MissionLoadingIsDone();
                else LoadScreen?.SetPercent(AsyncOpLevel.Progress);
            }
        }
        else if (AsyncOpHangar is { IsDone: true } && section != SECTION.SplashScreen)
        {
            // A hangar reloaded behind the menus (after an account restore) is simply done: it must not take the
            // player home from whatever comes next, such as the loading screen of a mission.
            AsyncOpHangar = null;
            HangarManagerObject?.SetActive(true);
        }
        else if (section == SECTION.SplashScreen)
        {
            if (AllDataGatheredFromServer && AsyncOpHangar is { IsDone: true } && Clock.GameTime > 2.0)
            {
                IsOnSplashScreen = false;
                HangarLoadingIsDone();
            }
            else
            {
                float p = 0.5f * (AsyncOpHangar?.Progress ?? 0f);
                SplashProgress?.SetPercent(p * AsyncOpsWeight);
            }
        }
    }

    public void HangarLoadingIsDone()
    {
        StrikeTimeParent?.SetActive(false);
        Combat.Sound.ZOQ_SoundManager.Me?.HangarReached();
        MatEngine?.Set("_Scroll2X", 0f);
        if (FirstTimeMainBase)
        {
            SplashProgress?.SetPercent(1f);
            bool later = ZOQ_VelkorAnalytics.GetTag<int>("sessions", 0) > 1;
            if (later && ZOQ_CommonDB.GiftCode != "none" && Client.gift_code != ZOQ_CommonDB.GiftCode)
                ZOQ_GUIManager.Me?.ShowPopupMessage(POPUP.GiftCodePopup, "");
            ZOQ_PacketManager.ClientLaterUpdate();
            FirstTimeMainBase = false;
            ZOQ_VelkorDebug.Log(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"Home reached {Clock.RealTime:0.00} s after the start"));
        }
        GameMode = GameMODE.Hangar;
        ZOQ_GUIManager.Me?.TopWidget?.Object.SetActive(true);
        HangarManagerObject?.SetActive(true);
        AsyncOpHangar = null;
        LoadScreen?.SetPercent(100f);
        ZOQ_GUIManager.Me?.GoToSection(SECTION.Home, "");
        // Only a level's music is replaced here; the menu music itself is started by the music setting.
        // At the first Home the menu theme is the source's clip already but not yet playing: the music setting woke
        // before the source was made.
        if (BackgroundMusic != null && (BackgroundMusic.Clip != MenuMusicClip || !BackgroundMusic.IsPlaying)) PlayMusic(MenuMusicClip);
    }

    public void MissionLoadingIsDone()
    {
        MatEngine?.Set("_Scroll2X", 300f);
        ZOQ_GUIManager.Me?.TopWidget?.Object.SetActive(false);
        StrikeTimeParent?.SetActive(true);
        AsyncOpLevel = null;
        LoadScreen?.SetPercent(100f);
        Invoke(ShowStrikeMenu, 2f);
        float altitude = ZOQ_LevelManager.Me?.MinAltitude ?? 150f;
        MissionLoaded?.Invoke(altitude);
        ResetPlayer(altitude);
        PlayMusic(ZOQ_LevelManager.Me?.BackgroundMusicClip);
    }

    /// <summary>Puts the aircraft near the middle of the level at its starting height, armed from the tables.</summary>
    static void ResetPlayer(float altitude)
    {
        var player = ZOQ_Player.Me;
        if (player == null) return;
        float x = ZOQ_StaticClass.rng.Range(-50f, 50f);
        float z = ZOQ_StaticClass.rng.Range(-50f, 50f);
        player.ResetFromDataBase(new Vector3(x, altitude, z));
        player.Weapons?.ResetFromDatabase();
        TakeTheView(player);
    }

    /// <summary>
    /// A level brings a camera of its own for being looked at alone; in a mission the player's camera sees the
    /// level, and the ground chooses its detail around it.
    /// </summary>
    static void TakeTheView(ZOQ_Player player)
    {
        var scene = ZOQ_LevelManager.Me?.Object.Scene;
        if (scene == null || player.PlayerCamera == null) return;
        foreach (var camera in player.World.FindAll<Camera>())
            if (camera.Object.Scene == scene) camera.Enabled = false;
        foreach (var terrain in player.World.FindAll<Terrain>())
            if (terrain.Object.Scene == scene) terrain.Viewer = player.PlayerCamera;
    }

    /// <summary>Resets the player's aircraft at a level's minimum altitude when its scene has loaded.</summary>
    public event Action<float>? MissionLoaded;

    public void ShowStrikeMenu()
    {
        ZOQ_GUIManager.Me?.GoToSection(SECTION.Strike, "");
        ZOQ_MissionManager.Me?.StartMission();
    }

    void PlayMusic(AudioClip? clip)
    {
        if (BackgroundMusic == null) return;
        BackgroundMusic.Clip = clip;
        BackgroundMusic.Loop = true;
        BackgroundMusic.Volume = BackgroundMusicMaxVolume;
        BackgroundMusic.Play();
    }
}

/// <summary>A screen that shows how far a load has come.</summary>
public interface ILoadProgressScreen
{
    void SetPercent(float value);
}
