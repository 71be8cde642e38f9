using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Sound;

/// <summary>
/// The interface's sounds, by the names buttons ask for ("click", "hover"). A few sources take turns, so a click
/// right after a hover does not cut it off.
/// </summary>
public sealed class InterfaceVoice : Component
{
    const int Voices = 4;
    static readonly Dictionary<string, (string Clip, float Gain)> known = new()
    {
        ["click"] = ("ui_click", 1f),
        ["hover"] = ("ui_hover", 0.6f),
    };

    /// <summary>The game's interface volume, 0 to 1.</summary>
    public float Volume = 0.8f;
    readonly AudioSource[] sources = new AudioSource[Voices];
    readonly Dictionary<string, AudioClip> clips = [];
    int next;

    protected override void Awake()
    {
        for (int i = 0; i < Voices; i++) sources[i] = Object.AddComponent<AudioSource>();
        foreach (var (name, sound) in known) clips[name] = Sounds.Clip(sound.Clip);
    }

    public void Play(string name)
    {
        if (!known.TryGetValue(name, out var sound) || sources[0] == null) return;
        var source = sources[next];
        next = (next + 1) % Voices;
        source.Clip = clips[name];
        source.Volume = Volume * sound.Gain;
        source.Play();
    }
}
