namespace Parvaz.Platform.Audio;

/// <summary>
/// A decoded sound: interleaved samples from -1 to 1, one or two channels, held as floats or, for the game's own
/// sounds, at 16 bits, which the ear cannot tell apart and which takes half the memory. Clips are shared: every
/// source that plays one reads the same samples.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Full scale of a 16-bit sample: ±1 is ±32767, so that a peak keeps its level.</summary>
    public const float SixteenBitScale = 32767f;

    readonly float[]? samples;

    public AudioClip(string name, float[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, samples.Length) => this.samples = samples;

    public AudioClip(string name, short[] samples, int channels, int sampleRate)
        : this(name, channels, sampleRate, samples.Length) => SixteenBit = samples;

    AudioClip(string name, int channels, int sampleRate, int length)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is positive.");
        if (length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(length));
        Name = name;
        Channels = channels;
        SampleRate = sampleRate;
        Frames = length / channels;
    }

    public string Name { get; }
    /// <summary>The samples of a clip held as floats.</summary>
    public float[] Samples => samples ?? throw new InvalidOperationException($"The sound \"{Name}\" is held at 16 bits.");
    /// <summary>The samples of a clip held at 16 bits (see <see cref="SixteenBitScale"/>), or null.</summary>
    public short[]? SixteenBit { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Samples per channel.</summary>
    public int Frames { get; }
    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>Decodes an Ogg Vorbis or WAV file, told apart by their first bytes, to floats or to 16 bits.</summary>
    public static AudioClip Load(string path, bool sixteenBit = false)
    {
        using var file = File.OpenRead(path);
        return Decode(Path.GetFileNameWithoutExtension(path), file, sixteenBit);
    }

    /// <summary>Decodes Ogg Vorbis or WAV from a stream that can seek.</summary>
    public static AudioClip Decode(string name, Stream stream, bool sixteenBit = false)
    {
        Span<byte> magic = stackalloc byte[4];
        long start = stream.Position;
        stream.ReadExactly(magic);
        stream.Position = start;
        if (magic.SequenceEqual("OggS"u8)) return OggDecoder.Decode(name, stream, sixteenBit);
        if (magic.SequenceEqual("RIFF"u8))
        {
            var wav = WavDecoder.Decode(name, stream);
            return sixteenBit ? new AudioClip(name, ToSixteenBit(wav.Samples), wav.Channels, wav.SampleRate) : wav;
        }
        throw new InvalidDataException($"The sound \"{name}\" is neither Ogg Vorbis nor WAV.");
    }

    /// <summary>Rounds float samples to 16 bits, clamped at full scale.</summary>
    public static short[] ToSixteenBit(ReadOnlySpan<float> samples)
    {
        var into = new short[samples.Length];
        ToSixteenBit(samples, into);
        return into;
    }

    internal static void ToSixteenBit(ReadOnlySpan<float> samples, Span<short> into)
    {
        for (int i = 0; i < samples.Length; i++)
            into[i] = (short)Math.Clamp(MathF.Round(samples[i] * SixteenBitScale), -SixteenBitScale, SixteenBitScale);
    }
}
