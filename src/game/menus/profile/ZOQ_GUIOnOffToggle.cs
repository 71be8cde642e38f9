using Parvaz.Game.Shell.App;
using Parvaz.Platform.Scenes;

namespace Parvaz.Game.Menus.Profile;

/// <summary>
/// A two-state setting kept in the preferences as 0 or 1 under its own key. It applies the stored state when it
/// wakes and again at each press; with nothing stored it starts in <see cref="InitialCond"/> and stores nothing.
/// </summary>
public class ZOQ_GUIOnOffToggle : Component
{
    public int InitialCond = 1;
    public string PrefName = "";
    public SceneObject? SprOn, SprOff;
    public int _Toggle = 1;

    protected override void Awake()
    {
        SprOn = Object.Find("On");
        SprOff = Object.Find("Off");
        if (Device.Prefs.HasKey(PrefName)) InitialCond = Device.Prefs.GetInt(PrefName);
        if (InitialCond != 0) SetON();
        else Toggle();
    }

    public void Toggle()
    {
        int old = _Toggle;
        _Toggle = 1 - old;
        ShowState();
        if (old != 0) SetOFF();
        else SetON();
        Device.Prefs.SetInt(PrefName, _Toggle);
    }

    /// <summary>Shows the stored state again, as another screen may have changed it; nothing is applied.</summary>
    public void ShowStored()
    {
        _Toggle = Device.Prefs.GetInt(PrefName, InitialCond) != 0 ? 1 : 0;
        ShowState();
    }

    void ShowState()
    {
        SprOn?.SetActive(_Toggle == 1);
        SprOff?.SetActive(_Toggle == 0);
    }

    public virtual void SetON() { }

    public virtual void SetOFF() { }
}

/// <summary>All sound, through the listener's master volume.</summary>
public sealed class ZOQ_GUIOnOffAudio : ZOQ_GUIOnOffToggle
{
    public override void SetON() => Platform.Audio.WorldAudio.Of(World).MasterVolume = 1f;

    public override void SetOFF() => Platform.Audio.WorldAudio.Of(World).MasterVolume = 0f;
}

/// <summary>The music: the volume the game manager gives every tune it starts, and the tune playing now.</summary>
public sealed class ZOQ_GUIOnOffMusic : ZOQ_GUIOnOffToggle
{
    public float MaxMusicVolume = 1f;

    public override void SetON() => SetVolume(MaxMusicVolume);

    public override void SetOFF() => SetVolume(0f);

    void SetVolume(float volume)
    {
        if (ZOQ_GameManager.Me is not { } game) return;
        game.BackgroundMusicMaxVolume = volume;
        if (game.BackgroundMusic is not { } music) return;
        music.Volume = volume;
        if (volume == 0f) music.Stop();
        else if (!music.IsPlaying) music.Play();
    }
}
