using NVorbis;

namespace Parvaz.Platform.Audio;

/// <summary>
/// Reads a whole Ogg Vorbis stream into a clip; baked sounds are short enough to keep decoded. The samples go
/// straight into an array of the stream's length, so a long theme is never held twice while it is read.
/// </summary>
static class OggDecoder
{
    public static AudioClip Decode(string name, Stream stream, bool sixteenBit)
    {
        using var reader = new VorbisReader(stream, closeOnDispose: false);
        int channels = reader.Channels;
        if (channels is not (1 or 2))
            throw new InvalidDataException($"The sound \"{name}\" has {channels} channels; one or two are allowed.");
        int expected = (int)Math.Clamp(reader.TotalSamples * channels, 0, Array.MaxLength);
        var floats = sixteenBit ? null : new float[expected];
        var shorts = sixteenBit ? new short[expected] : null;
        var chunk = new float[4096 * channels];
        int count = 0, read;
        while ((read = reader.ReadSamples(chunk, 0, chunk.Length)) > 0)
        {
            // The length in the header is a promise the stream may not keep: grow, and trim below.
            if (count + read > expected)
            {
                expected = Math.Max(count + read, expected * 2);
                if (floats != null) Array.Resize(ref floats, expected);
                if (shorts != null) Array.Resize(ref shorts, expected);
            }
            if (floats != null) chunk.AsSpan(0, read).CopyTo(floats.AsSpan(count));
            else AudioClip.ToSixteenBit(chunk.AsSpan(0, read), shorts.AsSpan(count, read));
            count += read;
        }
        count -= count % channels;
        if (floats != null)
        {
            if (count != floats.Length) Array.Resize(ref floats, count);
            return new AudioClip(name, floats, channels, reader.SampleRate);
        }
        if (count != shorts!.Length) Array.Resize(ref shorts, count);
        return new AudioClip(name, shorts, channels, reader.SampleRate);
    }
}
