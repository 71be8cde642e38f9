using NVorbis;

namespace Parvaz.Platform.Audio;

/// <summary>Reads a whole Ogg Vorbis stream into a clip; baked sounds are short enough to keep decoded.</summary>
static class OggDecoder
{
    public static AudioClip Decode(string name, Stream stream)
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        if (reader.Channels is not (1 or 2))
            throw new InvalidDataException($"The sound \"{name}\" has {reader.Channels} channels; one or two are allowed.");
        var samples = new List<float>((int)Math.Min(reader.TotalSamples * reader.Channels, 1 << 24));
        var chunk = new float[4096 * reader.Channels];
        int read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0) samples.AddRange(chunk.AsSpan(0, read));
        return new AudioClip(name, [.. samples], reader.Channels, reader.SampleRate);
    }
}
