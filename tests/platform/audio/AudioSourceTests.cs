/*
 * Checks how AudioSource starts, steers and ends voices, and how the listener, the master volume
 * and speech affect what is heard. Setup builds a world with one source playing a one-second clip,
 * and Run advances it in frames of 0.05 seconds. Tests about timing use the world's default
 * device; tests about gain, pan or stopping plug in RecordingDevice, which notes each call and
 * passes it on to a NullAudioDevice for the timekeeping.
 */
using System.Numerics;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;

namespace Parvaz.Platform.Tests.Audio;

public class AudioSourceTests
{
    /// <summary>Remembers how each voice was last steered, to see what a source asks of the device.</summary>
    sealed class RecordingDevice : IAudioDevice
    {
        readonly NullAudioDevice timing = new();
        /// <summary>
        /// Voices are kept in the order they were started and never removed, so an index tells
        /// which Play call made a voice.
        /// </summary>
        public readonly List<Voice> Voices = [];

        public IAudioVoice Play(AudioClip clip, double startTime, bool loop)
        {
            var v = new Voice(timing.Play(clip, startTime, loop));
            Voices.Add(v);
            return v;
        }

        public sealed class Voice(IAudioVoice inner) : IAudioVoice
        {
            public float Gain, Pan, Pitch;
            /// <summary>
            /// Set only by an explicit Stop; a voice that runs out shows in IsFinished instead, so
            /// the two endings can be told apart.
            /// </summary>
            public bool Stopped;
            public double Time => inner.Time;
            public bool IsFinished => inner.IsFinished;
            public bool Loop { get => inner.Loop; set => inner.Loop = value; }
            public bool Paused { get => inner.Paused; set => inner.Paused = value; }

            public void Update(float gain, float pan, float pitch, float realDelta)
            {
                (Gain, Pan, Pitch) = (gain, pan, pitch);
                inner.Update(gain, pan, pitch, realDelta);
            }

            public void Stop()
            {
                Stopped = true;
                inner.Stop();
            }
        }
    }

    /// <summary>
    /// 1000 mono samples at 1000 Hz last exactly one second.
    /// </summary>
    static readonly AudioClip OneSecond = new("beep", new float[1000], 1, 1000);

    static (World, AudioSource) Setup(IAudioDevice? device = null)
    {
        var world = new World { ThrowOnStepError = true };
        // The device goes in before the source exists, so no voice can start on the default one.
        if (device != null) WorldAudio.Of(world).Device = device;
        var scene = world.NewScene("Test");
        var source = scene.Add(new SceneObject("Speaker")).AddComponent(new AudioSource { Clip = OneSecond });
        return (world, source);
    }

    static void Run(World world, double seconds)
    {
        // Repeated additions of 0.05 drift slightly, and the small margin keeps that from adding a
        // frame: 0.5 seconds must be ten frames, not eleven.
        for (double t = 0; t < seconds - 1e-9; t += 0.05) world.Frame(0.05);
    }

    [Fact]
    public void WithoutADeviceAClipStillTakesItsLengthToPlay()
    {
        var (world, source) = Setup();
        source.Play();
        Run(world, 0.5);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5, source.Time, 3);

        source.Pause();
        Run(world, 2);
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        source.UnPause();
        // Playing time is now 0.5 + 0.45 = 0.95 seconds, as the two paused seconds do not count.
        // The next 0.1 passes the end, and Time goes back to zero.
        Run(world, 0.45);
        Assert.True(source.IsPlaying);
        Run(world, 0.1);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, source.Time);
    }

    [Fact]
    public void ALoopingClipWrapsAndPitchSpeedsItUp()
    {
        var (world, source) = Setup();
        source.Loop = true;
        source.Pitch = 2;
        source.Play();
        Run(world, 1.25);
        Assert.True(source.IsPlaying);
        // 1.25 seconds at double pitch cover 2.5 seconds of clip: two full passes and half of a
        // third.
        Assert.Equal(0.5, source.Time, 3);
    }

    [Fact]
    public void RealTimeDrivesSoundEvenWhenTheGameIsPaused()
    {
        var (world, source) = Setup();
        // The game clock stands still, yet 1.1 real seconds are enough to finish the one-second
        // clip.
        world.Clock.TimeScale = 0;
        source.Play();
        Run(world, 1.1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void DisablingDestroyingOrReplayingEndsTheVoice()
    {
        var device = new RecordingDevice();
        var (world, source) = Setup(device);
        source.Play();
        // A source holds one voice at a time, so the second Play stops voice 0 and starts voice 1.
        source.Play();
        Assert.True(device.Voices[0].Stopped);
        source.Object.SetActive(false);
        Assert.True(device.Voices[1].Stopped);
        Assert.False(source.IsPlaying);

        source.Play(); // an inactive source stays silent
        Assert.Equal(2, device.Voices.Count);

        source.Object.SetActive(true);
        // Set after the object is active again, so that activation starts nothing and the third
        // voice comes from switching the component off and on.
        source.PlayOnEnable = true;
        source.Enabled = false;
        source.Enabled = true;
        Assert.Equal(3, device.Voices.Count);
        world.Destroy(source.Object);
        world.Frame(0.02);
        Assert.True(device.Voices[2].Stopped);
    }

    /// <summary>
    /// Full fade is (110 - d) / 100, held between 0 and 1, and the master volume is 0.5. At
    /// distance 60 that gives 0.5 × 0.5 = 0.25. A blend of 0.5 goes only halfway to the fade, 0.75
    /// × 0.5 = 0.375, and halves the pan as well.
    /// </summary>
    public static TheoryData<float, Vector3, float, float> Placements => new()
    {
        // blend, where the sound is (the ear is at the origin facing +z, min 10, max 110), gain, pan
        { 0f, new Vector3(1000, 0, 0), 0.5f, 0f },
        { 1f, new Vector3(0, 0, 5), 0.5f, 0f },
        { 1f, new Vector3(60, 0, 0), 0.25f, 1f },
        { 1f, new Vector3(-200, 0, 0), 0f, -1f },
        { 0.5f, new Vector3(-60, 0, 0), 0.375f, -0.5f },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void APositionalSourceFadesWithDistanceAndIsHeardFromItsSide(float blend, Vector3 at, float gain, float pan)
    {
        var device = new RecordingDevice();
        var (world, source) = Setup(device);
        var ear = world.ActiveScene!.Add(new SceneObject("Camera")).AddComponent<AudioListener>();
        ear.MasterVolume = 0.5f;
        (source.SpatialBlend, source.MinDistance, source.MaxDistance) = (blend, 10, 110);
        // The position must be set before Play, because gain and pan are read straight afterwards
        // with no frame in between.
        source.Object.Position = at;
        source.Play();
        var voice = device.Voices[0];
        Assert.Equal(gain, voice.Gain, 4);
        Assert.Equal(pan, voice.Pan, 4);
    }

    [Fact]
    public void MasterVolumeBelongsToTheWorldAndOutlivesTheListener()
    {
        var device = new RecordingDevice();
        var (world, source) = Setup(device);
        var ear = world.ActiveScene!.Add(new SceneObject("Camera")).AddComponent<AudioListener>();
        ear.MasterVolume = 0;
        world.Destroy(ear.Object);
        // The removal is checked after a frame has run; the zero volume set through the listener
        // must still apply once it is gone.
        world.Frame(0.02);
        Assert.Null(WorldAudio.Of(world).Listener);

        source.Volume = 0.8f;
        source.Play();
        Assert.Equal(0f, device.Voices[0].Gain);
        WorldAudio.Of(world).MasterVolume = 1;
        // A playing voice receives the new master volume on the next frame.
        world.Frame(0.02);
        Assert.Equal(0.8f, device.Voices[0].Gain);
    }

    [Fact]
    public void OnlyMusicStepsBackWhileSpeechPlays()
    {
        var device = new RecordingDevice();
        var (world, music) = Setup(device);
        (music.Role, music.Loop) = (AudioRole.Music, true);
        // Looping keeps the effect sounding through the three-second run, so its gain can still be
        // compared at the end.
        var effect = world.ActiveScene!.Add(new SceneObject("Blast")).AddComponent(new AudioSource { Clip = OneSecond, Loop = true });
        var radio = world.ActiveScene!.Add(new SceneObject("Radio")).AddComponent(new AudioSource { Clip = OneSecond, Role = AudioRole.Speech });
        // The starting order fixes the indices: music is voice 0, the effect 1 and the radio 2.
        music.Play();
        effect.Play();
        radio.Play();
        var heard = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            world.Frame(0.05);
            heard.Add(device.Voices[0].Gain);
        }
        // The effect has no music role, so it stays at full gain.
        Assert.Equal(1f, device.Voices[1].Gain);
        // Down to half while the line lasts (the first second), never up on the way; back up once it has ended.
        Assert.Equal(0.5f, heard[18], 2);
        // Index 18 is the state after 19 frames, or 0.95 seconds, just before the line ends.
        // Equality with the descending order means the gain never rose on the way there.
        Assert.True(heard[..19].SequenceEqual(heard[..19].OrderDescending()));
        Assert.Equal(1f, heard[^1], 2);

        // Music started under a line starts stepped back.
        radio.Play();
        music.Play();
        // The last voice is the restarted music; its gain is read before any frame, so the
        // reduction has to be there from the start.
        Assert.Equal(0.5f, device.Voices[^1].Gain, 2);
    }
}
