/*
 * Checks that AudioClip decodes WAV data into the right samples, rejects unreadable input with a
 * useful message, and converts to 16 bits without wrapping. Wav builds small streams in memory, so
 * each test controls the header fields and sample bytes exactly. The test that compares float and
 * 16-bit loading reads a real sound instead, which RepoRoot locates by walking up from the test
 * binaries.
 */
using System.Text;
using Parvaz.Platform.Audio;

namespace Parvaz.Platform.Tests.Audio;

public class AudioClipTests
{
    /// <summary>A WAV file of the given sample encoding holding the given samples.</summary>
    static MemoryStream Wav(ushort format, ushort bits, ushort channels, int rate, byte[] data, bool extraChunk = false)
    {
        var ms = new MemoryStream();
        var w = new BinaryWriter(ms, Encoding.ASCII, leaveOpen: true);
        w.Write("RIFF"u8);
        // The RIFF size stays zero, so these streams decode only if the reader does not rely on
        // it.
        w.Write(0u);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16u);
        w.Write(format);
        w.Write(channels);
        w.Write(rate);
        // Bytes per second: 44100 Hz, two channels and 16 bits give 176400.
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write(bits);
        if (extraChunk)
        {
            // An odd-sized chunk before the data, which readers must skip with its pad byte.
            w.Write("LIST"u8);
            w.Write(3u);
            w.Write(new byte[4]);
        }
        w.Write("data"u8);
        w.Write((uint)data.Length);
        w.Write(data);
        w.Flush();
        // Without rewinding, the decoder would start at the end of the stream and find nothing.
        ms.Position = 0;
        return ms;
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 255 becomes 127/128. Wider integers are signed
    /// and little-endian: 00 00 40 in 24 bits is 0x400000, and divided by 2^23 that is 0.5. Format
    /// 3 already holds floats.
    /// </summary>
    public static TheoryData<ushort, ushort, byte[], float[]> Encodings => new()
    {
        { 1, 8, [0, 128, 255], [-1f, 0f, 127 / 128f] },
        { 1, 16, [0x00, 0x80, 0x00, 0x00, 0xFF, 0x7F], [-1f, 0f, 32767 / 32768f] },
        { 1, 24, [0x00, 0x00, 0x80, 0x00, 0x00, 0x40], [-1f, 0.5f] },
        { 1, 32, [0x00, 0x00, 0x00, 0xC0], [-0.5f] },
        { 3, 32, BitConverter.GetBytes(0.25f), [0.25f] },
    };

    [Theory]
    [MemberData(nameof(Encodings))]
    public void WavSamplesOfEveryEncodingBecomeFloats(ushort format, ushort bits, byte[] data, float[] want)
    {
        var clip = AudioClip.Decode("tone", Wav(format, bits, 1, 22050, data));
        Assert.Equal(want, clip.Samples);
        Assert.Equal((1, 22050), (clip.Channels, clip.SampleRate));
    }

    [Fact]
    public void StereoWavKeepsItsFramesAndSkipsOtherChunks()
    {
        // Four frames of two channels at two bytes each.
        var data = new byte[4 * 2 * 2];
        var clip = AudioClip.Decode("stereo", Wav(1, 16, 2, 44100, data, extraChunk: true));
        Assert.Equal((2, 4), (clip.Channels, clip.Frames));
        Assert.Equal(4.0 / 44100, clip.Length, 9);
    }

    [Fact]
    public void UnreadableSoundsSayWhichSoundAndWhy()
    {
        var noise = new MemoryStream("JUNKJUNKJUNK"u8.ToArray());
        Assert.Contains("\"noise\"", Assert.Throws<InvalidDataException>(() => AudioClip.Decode("noise", noise)).Message);

        var cut = Wav(1, 16, 1, 8000, new byte[8]);
        // The header takes 44 bytes; cutting at 30 ends the stream inside the format chunk, which
        // spans bytes 20 to 35.
        cut.SetLength(30);
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("cut", cut));

        Assert.Throws<InvalidDataException>(() => AudioClip.Decode("adpcm", Wav(2, 4, 1, 8000, new byte[8])));
        // Twelve bytes make one complete frame of six 16-bit samples, so the channel count is the
        // only reason to refuse.
        Assert.Contains("6 channels", Assert.Throws<InvalidDataException>(() => AudioClip.Decode("six", Wav(1, 16, 6, 8000, new byte[12]))).Message);
    }

    [Fact]
    public void AClipAtSixteenBitsKeepsItsLengthAndLevelsWithinAStep()
    {
        string path = Path.Combine(RepoRoot(), "assets", "sound", "wave.ogg");
        var floats = AudioClip.Load(path);
        var sixteen = AudioClip.Load(path, sixteenBit: true);
        Assert.Equal((floats.Channels, floats.SampleRate, floats.Frames), (sixteen.Channels, sixteen.SampleRate, sixteen.Frames));
        Assert.Throws<InvalidOperationException>(() => sixteen.Samples);
        float worst = 0;
        for (int i = 0; i < floats.Samples.Length; i++)
            worst = Math.Max(worst, Math.Abs(floats.Samples[i] - sixteen.SixteenBit![i] / AudioClip.SixteenBitScale));
        // Rounding to the nearest step errs by at most half a step; the extra 0.01 allows for
        // float error.
        Assert.InRange(worst, 0f, 0.51f / AudioClip.SixteenBitScale);

        // Full scale and past it: the loudest sample stays the loudest a 16-bit clip holds, with no wrap-around.
        Assert.Equal([32767, -32767, 32767, 0, 16384], AudioClip.ToSixteenBit([1f, -1.2f, 3f, 0f, 0.5f]));
        var wav = AudioClip.Decode("tone", Wav(1, 16, 1, 22050, [0x00, 0x80, 0xFF, 0x7F]), sixteenBit: true);
        // Sixteen-bit input is rescaled too: -32768 reads as -1 and becomes -32767, while
        // 32767/32768 × 32767 is just above 32766.
        Assert.Equal([-32767, 32766], wav.SixteenBit);
    }

    static string RepoRoot()
    {
        // The search ends at the folder holding the solution, and Parent is null above the drive
        // root, which leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Parvaz.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run from inside the game's source tree.");
    }
}
