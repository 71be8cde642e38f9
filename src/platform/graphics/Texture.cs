using StbImageSharp;

namespace Parvaz.Platform.Graphics;

public enum TextureWrap { Clamp, Repeat }
public enum TextureFilter { Linear, Nearest, Trilinear }

/// <summary>
/// Pixels in memory (RGBA, 8 bits a channel, rows from the top) that the renderer uploads when
/// <see cref="Version"/> changes. The renderer keeps its own handle in <see cref="GpuHandle"/>.
/// </summary>
public sealed class Texture : IDisposable
{
    public Texture(int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a size.");
        Width = width;
        Height = height;
        Pixels = pixels ?? new byte[width * height * 4];
        if (Pixels.Length != width * height * 4) throw new ArgumentException("Pixel data does not fit the size.", nameof(pixels));
    }

    public string Name { get; init; } = "";
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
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

    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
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
