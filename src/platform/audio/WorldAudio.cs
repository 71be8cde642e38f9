using System.Runtime.CompilerServices;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Audio;

/// <summary>The sound of one world: the device its sources play on, the master volume and the listener.</summary>
public sealed class WorldAudio
{
    static readonly ConditionalWeakTable<World, WorldAudio> all = [];

    public static WorldAudio Of(World world) => all.GetValue(world, static _ => new WorldAudio());

    /// <summary>Set by the host before the game starts; silent until then.</summary>
    public IAudioDevice Device { get; set; } = new NullAudioDevice();

    /// <summary>Every sound of the world is multiplied by this, 0 to 1 (the sound setting turns it to 0 or 1).</summary>
    public float MasterVolume
    {
        get;
        set => field = Math.Clamp(value, 0f, 1f);
    } = 1f;

    /// <summary>The ear that positional sounds are heard from: the last listener enabled.</summary>
    public AudioListener? Listener { get; internal set; }

    /// <summary>The share of its volume that music keeps while a line of speech is heard (0.5 is 6 dB down).</summary>
    public float MusicUnderSpeech { get; set; } = 0.5f;

    readonly List<AudioSource> speakers = [];

    /// <summary>Whether a speech source is playing now, at a volume above silence.</summary>
    public bool SpeechHeard => speakers.Exists(s => s.IsPlaying && s.Volume > 0f);

    internal void Speaking(AudioSource source, bool speaks)
    {
        if (!speaks) speakers.Remove(source);
        else if (!speakers.Contains(source)) speakers.Add(source);
    }
}
