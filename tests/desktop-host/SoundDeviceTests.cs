using System.Numerics;
using Parvaz.Desktop.Audio;
using Parvaz.Platform.Audio;
using Parvaz.Platform.Scenes;
using SDL;
using static SDL.SDL3;

namespace Parvaz.DesktopHost.Tests;

/// <summary>Plays through the real device code into the system's file-writing driver and listens to the file.</summary>
public sealed class SoundDeviceTests
{
    const int Rate = SdlAudioDevice.MixRate;
    const double Tone = 440;

    static AudioClip Sine(double seconds, bool sixteenBit = false, double hz = Tone)
    {
        var samples = new float[(int)(seconds * Rate)];
        for (int i = 0; i < samples.Length; i++) samples[i] = MathF.Sin((float)(2 * Math.PI * hz * i / Rate));
        return sixteenBit ? new AudioClip("sine", AudioClip.ToSixteenBit(samples), 1, Rate) : new AudioClip("sine", samples, 1, Rate);
    }

    static void Frame(World world)
    {
        world.Frame(0.02);
        Thread.Sleep(2);
    }

    /// <summary>Plays a source set up by <paramref name="setup"/> to its end and returns the recorded left and right channels.</summary>
    static (float[] Left, float[] Right) Record(Action<Scene, AudioSource> setup) => Record((world, scene) =>
    {
        var source = scene.Add(new SceneObject("Speaker")).AddComponent(new AudioSource { Clip = Sine(0.5) });
        setup(scene, source);
        source.Play();
        for (int i = 0; i < 2000 && source.IsPlaying; i++) Frame(world);
        Assert.False(source.IsPlaying);
    });

    /// <summary>Runs <paramref name="play"/> on a scene whose sounds go to the file, and returns the recorded left and right channels.</summary>
    static (float[] Left, float[] Right) Record(Action<World, Scene> play)
    {
        string file = Path.Combine(Path.GetTempPath(), $"parvaz-sound-{Guid.NewGuid():N}.raw");
        SDL_SetHint("SDL_AUDIO_DRIVER", "disk");
        SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", file);
        // The file driver would keep real time; a tenth of it is plenty for a file.
        SDL_SetHint("SDL_AUDIO_DISK_TIMESCALE", "0.1");
        var logged = new List<string>();
        var device = SdlAudioDevice.Open(logged.Add);
        try
        {
            Assert.IsType<SdlAudioDevice>(device);
            var world = new World { ThrowOnStepError = true };
            WorldAudio.Of(world).Device = device;
            play(world, world.NewScene("Test"));
        }
        finally
        {
            ((IDisposable)device).Dispose();
        }
        var bytes = File.ReadAllBytes(file);
        File.Delete(file);
        Assert.Empty(logged);
        var all = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes);
        var left = new float[all.Length / 2];
        var right = new float[all.Length / 2];
        for (int i = 0; i < left.Length; i++) (left[i], right[i]) = (all[2 * i], all[2 * i + 1]);
        return (left, right);
    }

    /// <summary>The stretch of a channel from its first sound to its last.</summary>
    static ReadOnlySpan<float> Heard(float[] channel, float threshold = 0.01f)
    {
        int first = Array.FindIndex(channel, s => Math.Abs(s) > threshold);
        int last = Array.FindLastIndex(channel, s => Math.Abs(s) > threshold);
        return first < 0 ? [] : channel.AsSpan(first, last - first + 1);
    }

    static double Frequency(ReadOnlySpan<float> sound)
    {
        int rises = 0;
        for (int i = 1; i < sound.Length; i++)
            if (sound[i - 1] < 0 && sound[i] >= 0) rises++;
        return rises * (double)Rate / sound.Length;
    }

    static float Peak(ReadOnlySpan<float> sound)
    {
        float peak = 0;
        foreach (var s in sound) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AToneIsHeardAtItsPitchLengthAndVolume(bool sixteenBit)
    {
        var (left, right) = Record((_, source) => (source.Volume, source.Clip) = (0.5f, Sine(0.5, sixteenBit)));
        var heard = Heard(left);
        Assert.InRange(heard.Length, 0.49 * Rate, 0.51 * Rate);
        Assert.InRange(Frequency(heard), Tone - 5, Tone + 5);
        Assert.InRange(Peak(heard), 0.48f, 0.52f);
        Assert.InRange(Peak(Heard(right)), 0.48f, 0.52f);
    }

    [Fact]
    public void APositionalSoundOnTheRightIsHeardOnTheRightAtItsPitch()
    {
        var (left, right) = Record((scene, source) =>
        {
            scene.Add(new SceneObject("Ear")).AddComponent<AudioListener>();
            source.SpatialBlend = 1;
            source.Pitch = 2;
            source.Object.Position = new Vector3(0.5f, 0, 0);
        });
        Assert.Equal(0, Heard(left).Length);
        var heard = Heard(right);
        Assert.InRange(Frequency(heard), 2 * Tone - 10, 2 * Tone + 10);
        Assert.InRange(heard.Length, 0.24 * Rate, 0.26 * Rate);
    }

    [Fact]
    public void MusicStepsBackSmoothlyUnderALineOfSpeechAndComesBackAfter()
    {
        const float Level = 0.8f;
        const double Low = 100; // a whole number of periods in every second, so the clip ends at a crossing
        var (left, _) = Record((world, scene) =>
        {
            var music = scene.Add(new SceneObject("Music")).AddComponent(new AudioSource { Clip = Sine(8, hz: Low), Volume = Level, Role = AudioRole.Music });
            var radio = scene.Add(new SceneObject("Radio")).AddComponent(new AudioSource { Clip = new AudioClip("line", new float[2 * Rate], 1, Rate), Role = AudioRole.Speech });
            music.Play();
            for (int i = 0; i < 25; i++) Frame(world);
            radio.Play();
            for (int i = 0; i < 2000 && music.IsPlaying; i++) Frame(world);
            Assert.False(radio.IsPlaying || music.IsPlaying);
        });
        var heard = Heard(left);
        // The level of each period of the tone, from start to end.
        int period = (int)(Rate / Low);
        var levels = new float[heard.Length / period];
        for (int p = 0; p < levels.Length; p++) levels[p] = Peak(heard.Slice(p * period, period));
        Assert.InRange(levels[..10].Max(), Level - 0.02f, Level + 0.02f);
        Assert.InRange(levels.Min(), Level * 0.5f - 0.02f, Level * 0.5f + 0.02f);
        Assert.InRange(levels[^10..].Min(), Level - 0.02f, Level + 0.02f);
        // No step anywhere: neighbouring samples differ no more than the tone itself moves at full level.
        float steepest = Level * 2 * MathF.Sin(MathF.PI * (float)(Low / Rate));
        float worst = 0;
        for (int i = 1; i < heard.Length; i++) worst = Math.Max(worst, Math.Abs(heard[i] - heard[i - 1]));
        Assert.True(worst <= steepest * 1.05f, $"the music jumps by {worst:0.0000} between two samples (a tone moves {steepest:0.0000})");
    }
}
