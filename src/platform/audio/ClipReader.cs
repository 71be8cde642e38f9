using NVorbis;

namespace Parvaz.Platform.Audio;

/// <summary>Decodes a streamed clip a stretch at a time, as a voice needs its samples.</summary>
public sealed class ClipReader(VorbisReader reader) : IDisposable
{
    // The decoder finds its way about the file only once it has read into it.
    bool started;

    /// <summary>Decodes the next interleaved samples into <paramref name="into"/>; fewer than asked, whole frames, at the end.</summary>
    public int Read(Span<float> into)
    {
        started = true;
        int channels = reader.Channels, count = into.Length - into.Length % channels, read = 0;
        while (read < count)
        {
            int got = reader.ReadSamples(into[read..count]);
            if (got <= 0) break;
            read += got;
        }
        return read - read % channels;
    }

    /// <summary>Goes to a frame (samples per channel) from the start.</summary>
    public void Seek(long frame)
    {
        frame = Math.Max(0, frame);
        if (!started)
        {
            if (frame == 0) return;
            Read(stackalloc float[reader.Channels]);
        }
        reader.SeekTo(frame);
    }

    public void Dispose() => reader.Dispose();
}
