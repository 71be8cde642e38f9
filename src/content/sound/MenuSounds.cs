using Parvaz.Game.Combat.Hud;
using Parvaz.Game.Combat.Mission;
using Parvaz.Game.Combat.Screens;
using Parvaz.Game.Menus.Maps;
using Parvaz.Game.Menus.Profile;
using Parvaz.Game.Menus.Rewards;
using Parvaz.Game.Shell.App;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using Parvaz.Platform.Ui;

namespace Parvaz.Content.Sound;

/// <summary>
/// Gives the screens their sounds: the menu theme, a sound for every button, the flight screen's tones and alerts,
/// the result's stings, the wheel and the maps.
/// </summary>
public static class MenuSounds
{
    /// <summary>Music at full volume would crowd the engines and the radio; it plays at this share of it, and steps back further under a radio line.</summary>
    public const float MusicVolume = 0.8f;

    public static void Dress(SceneObject ui, ZOQ_GameManager game, ZOQ_MissionManager mission)
    {
        game.MenuMusicClip = Sounds.MenuTheme;
        foreach (var music in ui.GetComponentsInChildren<ZOQ_GUIOnOffMusic>()) music.MaxMusicVolume = MusicVolume;
        foreach (var setting in ui.GetComponentsInChildren<ZOQ_WidgetPauseSetting>()) setting.MaxMusicVolume = MusicVolume;

        var voice = ui.AddComponent(new InterfaceVoice());
        ui.GetComponent<UiRoot>()!.PlaySound = voice.Play;
        game.SetInterfaceVolume = v => voice.Volume = v;

        Flight(ui, mission);
        foreach (var result in ui.GetComponentsInChildren<ZOQ_WidgetStrikeEnded>())
            (result.AudTitleVictory, result.AudTitleDefeat, result.AudFinish) = (Sounds.Clip("win"), Sounds.Clip("lose"), Sounds.Clip("reward"));
        foreach (var wheel in ui.GetComponentsInChildren<ZOQ_WidgetWheelOfFortune>())
            wheel.audSpinning = wheel.Object.AddComponent(new AudioSource { Clip = Sounds.Clip("wheel_tick"), Volume = 0.7f });
        foreach (var map in ui.GetComponentsInChildren<ZOQ_WidgetStorySelectMission>()) Clip(map.MissionSound, "select");
        foreach (var map in ui.GetComponentsInChildren<ZOQ_WidgetOnlineSelectMission>()) Clip(map.MissionSound, "select");
    }

    static void Flight(SceneObject ui, ZOQ_MissionManager mission)
    {
        foreach (var hud in ui.GetComponentsInChildren<ZOQ_GUIFightingHUD>())
        {
            hud.AudDirectBeep = hud.Object.AddComponent(new AudioSource { Clip = Sounds.Clip("lock_tone"), Volume = 0.5f });
            hud.AudNoDirectBeep = hud.Object.AddComponent(new AudioSource { Clip = Sounds.Clip("locking_tone"), Volume = 0.5f });
        }
        foreach (var hits in ui.GetComponentsInChildren<ZOQ_GUIHitmanager>()) hits.HitVoices = [Sounds.Clip("hit_1"), Sounds.Clip("hit_2"), Sounds.Clip("hit_3")];
        foreach (var glass in ui.GetComponentsInChildren<ZOQ_GUIHitEffect>()) Clip(glass.Object.GetComponent<AudioSource>(), "glass");
        foreach (var strike in ui.GetComponentsInChildren<ZOQ_WidgetStrike>())
            (strike.NextWaveClip, strike.KillClip) = (Sounds.Clip("wave"), Sounds.Clip("kill"));
        // An alert sounds for as long as it shows: the missile warning insists, the others only remind.
        Alarm(mission.guiMissileAlert, "missile_warning", 0.55f);
        Alarm(mission.guiLowAltAlert, "warning_soft", 0.4f);
        Alarm(mission.guiOutsideAlert, "warning_soft", 0.4f);
    }

    static void Alarm(ZOQ_GUIMissileWarning? alert, string clip, float volume) =>
        alert?.Object.AddComponent(new AudioSource { Clip = Sounds.Clip(clip), Loop = true, PlayOnEnable = true, Volume = volume });

    static void Clip(AudioSource? source, string clip)
    {
        if (source != null) source.Clip = Sounds.Clip(clip);
    }
}
