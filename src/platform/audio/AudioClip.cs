namespace Parvaz.Platform.Audio;

/// <summary>
/// A decoded sound: interleaved float samples from -1 to 1, one or two channels. Clips are shared: every source
/// that plays one reads the same samples.
/// </summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "A sample rate is positive.");
        if (samples.Length % channels != 0) throw new ArgumentException("The samples do not fill whole frames.", nameof(samples));
        Name = name;
        Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public float[] Samples { get; }
    public int Channels { get; }
    public int SampleRate { get; }
    /// <summary>Samples per channel.</summary>
    public int Frames => Samples.Length / Channels;
    /// <summary>Length in seconds.</summary>
    public double Length => (double)Frames / SampleRate;

    /// <summary>Decodes an Ogg Vorbis or WAV file, told apart by their first bytes.</summary>
    public static AudioClip Load(string path)
    {
        using var file = File.OpenRead(path);
        return Decode(Path.GetFileNameWithoutExtension(path), file);
    }

    /// <summary>Decodes Ogg Vorbis or WAV from a stream that can seek.</summary>
    public static AudioClip Decode(string name, Stream stream)
    {
        Span<byte> magic = stackalloc byte[4];
        long start = stream.Position;
        stream.ReadExactly(magic);
        stream.Position = start;
        if (magic.SequenceEqual("OggS"u8)) return OggDecoder.Decode(name, stream);
        if (magic.SequenceEqual("RIFF"u8)) return WavDecoder.Decode(name, stream);
        throw new InvalidDataException($"The sound \"{name}\" is neither Ogg Vorbis nor WAV.");
    }
}
