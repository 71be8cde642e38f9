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
}
