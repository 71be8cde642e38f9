/*
 * Turns PNG bytes into an AtlasImage in two stages. Decode first walks the chunks, taking size and
 * channel count from IHDR and joining the IDAT pieces into one zlib stream. It then inflates that
 * stream and restores it row by row through Unfilter, which needs the finished row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Parvaz.Dev;

/// <summary>Reads the plain PNG files the rasteriser writes: 8 bits a channel, RGB or RGBA, not interlaced.</summary>
public static class AtlasPng
{
    static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static AtlasImage Decode(byte[] png)
    {
        if (png.Length < 8 || !png.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG picture");
        int width = 0, height = 0, channels = 0;
        using var packed = new MemoryStream();
        for (int at = 8; at + 8 <= png.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = data[9] switch { 6 => 4, 2 => 3, _ => 0 };
                if (data[8] != 8 || channels == 0 || data[12] != 0)
                    throw new InvalidDataException("a PNG kind the atlas bake does not read");
            }
            else if (type == "IDAT") packed.Write(data);
            else if (type == "IEND") break;
            // Length, type and checksum take four bytes each around the data.
            at += 12 + length;
        }
        packed.Position = 0;
        using var inflate = new ZLibStream(packed, CompressionMode.Decompress);
        int stride = width * channels;
        // A filter byte leads each row, so a 10-pixel RGB row takes 31 bytes.
        var raw = new byte[(stride + 1) * height];
        inflate.ReadExactly(raw);
        var rgba = new byte[width * height * 4];
        // Zeros stand in for the row above the first; later the two buffers swap.
        var prev = new byte[stride];
        var row = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, row, 0, stride);
            Unfilter(filter, row, prev, channels);
            for (int x = 0; x < width; x++)
            {
                int o = (y * width + x) * 4;
                rgba[o] = row[x * channels];
                rgba[o + 1] = row[x * channels + 1];
                rgba[o + 2] = row[x * channels + 2];
                rgba[o + 3] = channels == 4 ? row[x * channels + 3] : (byte)255;
            }
            (prev, row) = (row, prev);
        }
        return new AtlasImage(width, height, rgba);
    }

    /// <summary>
    /// Works in place, left to right, because filters 1, 3 and 4 read the already restored byte one
    /// pixel to the left, or 0 past the edge. The byte cast wraps: 250 + 10 gives 4.
    /// </summary>
    static void Unfilter(int filter, byte[] row, byte[] prev, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            row[i] = (byte)(row[i] + filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => throw new InvalidDataException("a PNG row filter that does not exist"),
            });
        }
    }

    /// <summary>
    /// Picks the neighbour nearest a + b - c, ties going to a, then b: 10, 20, 12 predict 18, at
    /// distances 8, 2 and 6, so b wins.
    /// </summary>
    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
