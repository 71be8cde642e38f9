using StbImageSharp;

namespace Parvaz.Platform.Graphics;

public enum TextureWrap { Clamp, Repeat }
public enum TextureFilter { Linear, Nearest, Trilinear }

/// <summary>
/// What of a picture the screen holds. A picture that carries one value (a glyph page's distance, a depth map) holds
/// one channel there, a quarter of the memory, and is sampled as it would be in full.
/// </summary>
public enum TextureChannels
{
    Rgba,
    /// <summary>Red alone, sampled as an opaque grey: the picture's red, green and blue are the same.</summary>
    Grey,
    /// <summary>Alpha alone, sampled over white: the picture's colour is white.</summary>
    Alpha,
}

/// <summary>
/// Pixels in memory (RGBA, 8 bits a channel, rows from the top) that the renderer uploads when
/// <see cref="Version"/> changes. The renderer keeps its own handle in <see cref="GpuHandle"/>.
/// A large picture that nothing reads back need not stay in memory twice: one that can be made again
/// (<see cref="Later"/>) is made when first wanted and let go once sent, and one marked
/// <see cref="LetGoOnceSent"/> is let go for good.
/// </summary>
public sealed class Texture : IDisposable
{
    byte[]? pixels;
    readonly Func<byte[]>? make;
    // Painted pixels are the texture's own, so once sent they may serve the next picture painted at the same size.
    bool handsOn;
    readonly Lock making = new();

    public Texture(int width, int height, byte[]? pixels = null) : this(width, height, make: null)
    {
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not fit the size.", nameof(pixels));
    }

    Texture(int width, int height, Func<byte[]>? make)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        this.make = make;
    }

    /// <summary>
    /// A texture whose pixels are made by <paramref name="make"/> when first wanted (usually when first drawn), unless
    /// they were made already, let go once sent, and made again should another screen want them.
    /// </summary>
    public static Texture Later(string name, int width, int height, Func<byte[]> make, byte[]? madeNow = null) =>
        new(width, height, make) { Name = name, pixels = madeNow };

    /// <summary>
    /// A picture made in the one channel it carries (<see cref="TextureChannels.Grey"/> or
    /// <see cref="TextureChannels.Alpha"/>): its pixels are one byte each, a quarter of a full picture's.
    /// </summary>
    public static Texture OneChannel(string name, int width, int height, TextureChannels channels)
    {
        if (channels == TextureChannels.Rgba) throw new ArgumentException("A picture of one channel is grey or alpha.", nameof(channels));
        return new Texture(width, height, make: null) { Name = name, pixels = new byte[width * height], Channels = channels, HoldsOneChannel = true };
    }

    /// <summary>Whether <see cref="Pixels"/> holds one byte a pixel, the channel the picture carries, rather than four.</summary>
    public bool HoldsOneChannel { get; private init; }

    /// <summary>
    /// A texture that <paramref name="paint"/> fills when first wanted, every byte of it, as <see cref="Later"/> makes
    /// one. The pixels it is given may be those of a picture of the same size already sent, whatever they hold.
    /// </summary>
    public static Texture Painted(string name, int width, int height, Action<byte[]> paint)
    {
        byte[] Paint()
        {
            var pixels = SpareArrays<byte>.Rent(width * height * 4);
            paint(pixels);
            return pixels;
        }
        return new Texture(width, height, Paint) { Name = name, handsOn = true };
    }

    public string Name { get; init; } = "";
    public int Width { get; }
    public int Height { get; }

    /// <summary>Made again from <see cref="Later"/>'s recipe when they were let go.</summary>
    public byte[] Pixels
    {
        get
        {
            if (pixels is { } known) return known;
            if (make == null) throw new InvalidOperationException($"Texture \"{Name}\" let go of its pixels once they were sent to the screen.");
            lock (making)
            {
                if (pixels != null) return pixels;
                var made = make();
                if (made.Length != Width * Height * 4) throw new InvalidOperationException($"Texture \"{Name}\" was made at the wrong size.");
                return pixels = made;
            }
        }
    }

    /// <summary>Whether the pixels are in memory now.</summary>
    public bool HoldsPixels => pixels != null;

    /// <summary>Let the pixels go once the renderer has sent them: for a picture drawn by one screen and never read back.</summary>
    public bool LetGoOnceSent { get; set; }

    /// <summary>
    /// A picture of the screens that is quick to make again (read from its file): when another scene comes on while it
    /// is not on screen, the renderer frees its copy, and makes it again when it is next drawn.
    /// </summary>
    public bool FreedOffScene { get; set; }
    /// <summary>Whether the pixels can be made again, from <see cref="Later"/>'s recipe.</summary>
    public bool CanBeMadeAgain => make != null;

    /// <summary>Called by the renderer once the pixels are on the screen's side.</summary>
    public void Sent()
    {
        if (make == null && !LetGoOnceSent) return;
        if (handsOn && pixels != null) SpareArrays<byte>.Return(pixels);
        pixels = null;
    }
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public TextureChannels Channels { get; set; } = TextureChannels.Rgba;
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;
    /// <summary>Bumped by <see cref="Upload"/>: the renderer sends the pixels again.</summary>
    public int Version { get; private set; } = 1;
    public bool IsDisposed { get; private set; }
    public object? GpuHandle { get; set; }

    /// <summary>Called by the renderer's owner to free the GPU copy when the texture goes.</summary>
    public static Action<Texture>? Release { get; set; }

    /// <summary>
    /// A texture from the bytes of an encoded picture (PNG, JPEG and the like), or none when they hold no picture
    /// that can be read, as a damaged or half-downloaded file would.
    /// </summary>
    public static Texture? Decode(byte[] encoded, string name = "")
    {
        try
        {
            var image = ImageResult.FromMemory(encoded, ColorComponents.RedGreenBlueAlpha);
            return image.Width > 0 && image.Height > 0 ? new Texture(image.Width, image.Height, image.Data) { Name = name } : null;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or
                                      NullReferenceException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// A picture file decoded now, whose pixels are let go once sent and read from the file again should another
    /// screen want them; none when the file holds no picture that can be read.
    /// </summary>
    public static Texture? Load(string path, string name = "")
    {
        if (Decode(File.ReadAllBytes(path)) is not { } first) return null;
        byte[] Again() => Decode(File.ReadAllBytes(path))?.Pixels ?? throw new InvalidDataException($"{path} no longer holds a picture.");
        return Later(name, first.Width, first.Height, Again, first.Pixels);
    }

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        if (HoldsOneChannel)
        {
            Pixels[y * Width + x] = Channels == TextureChannels.Alpha ? a : r;
            return;
        }
        int i = (y * Width + x) * 4;
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }

    public void Upload() => Version++;

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        if (GpuHandle != null) Release?.Invoke(this);
    }
}
