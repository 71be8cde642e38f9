using System.Buffers.Binary;

namespace Parvaz.Platform.Audio;

/// <summary>Reads RIFF WAV: integer PCM of 8, 16, 24 or 32 bits, or 32-bit float.</summary>
static class WavDecoder
{
    const ushort Pcm = 1, Float = 3, Extensible = 0xFFFE;

    public static AudioClip Decode(string name, Stream stream)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        try
        {
            if (Tag(reader) != "RIFF") throw Bad(name, "no RIFF header");
            reader.ReadUInt32();
            if (Tag(reader) != "WAVE") throw Bad(name, "not a WAVE file");
            ushort format = 0, channels = 0, bits = 0;
            int rate = 0;
            while (true)
            {
                string chunk = Tag(reader);
                uint size = reader.ReadUInt32();
                if (chunk == "fmt ")
                {
                    var fmt = reader.ReadBytes((int)size);
                    format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                    channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(2));
                    rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                    bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(14));
                    // An extensible header names the real format in its first two bytes of sub-format.
                    if (format == Extensible && fmt.Length >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt.AsSpan(24));
                }
                else if (chunk == "data")
                {
                    if (channels == 0) throw Bad(name, "the data comes before the format");
                    if (channels > 2) throw Bad(name, $"it has {channels} channels, and one or two are allowed");
                    var data = reader.ReadBytes((int)size);
                    return new AudioClip(name, Samples(name, data, format, bits), channels, rate);
                }
                else stream.Seek(size + (size & 1), SeekOrigin.Current);
            }
        }
        catch (EndOfStreamException)
        {
            throw Bad(name, "it ends before its sound data");
        }
        catch (ArgumentException e)
        {
            throw Bad(name, e.Message);
        }
    }

    static float[] Samples(string name, byte[] data, ushort format, ushort bits)
    {
        int width = bits / 8;
        if (width == 0 || format == Float && bits != 32 || format != Float && format != Pcm)
            throw Bad(name, $"format {format} with {bits} bits is not read");
        var samples = new float[data.Length / width];
        var span = data.AsSpan();
        for (int i = 0; i < samples.Length; i++)
        {
            var s = span.Slice(i * width, width);
            samples[i] = format == Float
                ? BinaryPrimitives.ReadSingleLittleEndian(s)
                : width switch
                {
                    1 => (s[0] - 128) / 128f,
                    2 => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                    3 => ((s[0] << 8 | s[1] << 16 | s[2] << 24) >> 8) / 8388608f,
                    4 => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                    _ => throw Bad(name, $"{bits}-bit samples are not read"),
                };
        }
        return samples;
    }

    static string Tag(BinaryReader reader) => new(reader.ReadChars(4));

    static InvalidDataException Bad(string name, string why) => new($"The sound \"{name}\" is not a readable WAV file: {why}.");
}
