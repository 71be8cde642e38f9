using Parvaz.Game.Combat.Input;
using Parvaz.Game.Shell.App;
using Parvaz.Game.Shell.Screens;
using Parvaz.Platform.Audio;

namespace Parvaz.Game.Combat.Screens;

/// <summary>
/// The settings that matter in the middle of a fight: music, sound, and how hard the flight pad answers a finger
/// (low, medium, high). Each is kept in the preferences, 0 or 1 for a switch and 1 to 3 for the sensitivity, and acts
/// at once.
/// </summary>
public sealed class ZOQ_WidgetPauseSetting : ZOQ_MenuWidget
{
    public const string MusicKey = "Music", SoundKey = "Sound", SensitivityKey = "Sensitivity";
    /// <summary>The flight pad's factor at sensitivity 1 (low), 2 (medium) and 3 (high).</summary>
    public static readonly float[] Sensitivities = [0.7f, 1f, 1.3f];

    public float MaxMusicVolume = 1f;
    /// <summary>Called with each setting's state when the popup opens and when it changes, so that the layout shows it.</summary>
    public Action<bool>? MusicShown, SoundShown;
    public Action<int>? SensitivityShown;

    public static bool MusicOn => Device.Prefs.GetInt(MusicKey, 1) != 0;
    public static bool SoundOn => Device.Prefs.GetInt(SoundKey, 1) != 0;
    public static int Sensitivity => Math.Clamp(Device.Prefs.GetInt(SensitivityKey, 2), 1, Sensitivities.Length);

    public override void SetData(string data)
    {
        base.SetData(data);
        MusicShown?.Invoke(MusicOn);
        SoundShown?.Invoke(SoundOn);
        SensitivityShown?.Invoke(Sensitivity);
    }

    public void tglMusic_Changed(bool on)
    {
        Device.Prefs.SetInt(MusicKey, on ? 1 : 0);
        MusicShown?.Invoke(on);
        var game = ZOQ_GameManager.Me;
        if (game == null) return;
        game.BackgroundMusicMaxVolume = on ? MaxMusicVolume : 0f;
        if (game.BackgroundMusic is not { } music) return;
        music.Volume = game.BackgroundMusicMaxVolume;
        if (!on) music.Stop();
        else if (!music.IsPlaying) music.Play();
    }

    public void tglSound_Changed(bool on)
    {
        Device.Prefs.SetInt(SoundKey, on ? 1 : 0);
        SoundShown?.Invoke(on);
        WorldAudio.Of(World).MasterVolume = on ? 1f : 0f;
    }

    /// <summary>1 low, 2 medium, 3 high.</summary>
    public void SetSensitivity(int level)
    {
        level = Math.Clamp(level, 1, Sensitivities.Length);
        Device.Prefs.SetInt(SensitivityKey, level);
        if (ZOQ_InputControls.Me?.LookTouch is { } pad) pad.SettingSensitivity = Sensitivities[level - 1];
        SensitivityShown?.Invoke(level);
    }
}
