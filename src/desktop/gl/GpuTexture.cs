/*
 * Keeps one GL texture in step with a platform texture. GpuResources calls Upload when the two
 * versions differ; it sends the pixels, sets swizzle, wrap and filter on the bound texture, then
 * records the size and version. Grey and alpha pictures travel as a single red channel, and the
 * swizzle makes samplers see four channels again.
 */
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Parvaz.Platform.Graphics.Texture;

namespace Parvaz.Desktop.Gl;

/// <summary>A texture's GPU copy and the version of the pixels it holds.</summary>
sealed class GpuTexture(GpuResources owner, uint handle)
{
    public GpuResources Owner { get; } = owner;
    public uint Handle { get; } = handle;
    public int Version = -1;
    /// <summary>The frame it was last drawn in.</summary>
    public int DrawnFrame;
    /// <summary>What the driver holds for it, mipmaps included.</summary>
    public long Bytes;

    public unsafe void Upload(GL gl, Texture texture)
    {
        // All the calls below act on the texture bound here, on whichever unit is active, and it
        // stays bound afterwards.
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        long level = (long)texture.Width * texture.Height;
        if (texture.Channels == TextureChannels.Rgba)
        {
            fixed (byte* p = texture.Pixels)
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, p);
            level *= 4;
        }
        else UploadOneChannel(gl, texture);
        Swizzle(gl, texture.Channels);
        var wrap = texture.Wrap == TextureWrap.Repeat ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
        var (min, mag) = texture.Filter switch
        {
            TextureFilter.Nearest => (GLEnum.Nearest, GLEnum.Nearest),
            TextureFilter.Trilinear => (GLEnum.LinearMipmapLinear, GLEnum.Linear),
            _ => (GLEnum.Linear, GLEnum.Linear),
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        // Mipmaps are built from level 0, so this has to follow the pixel upload, and be repeated
        // with each one.
        if (texture.Filter == TextureFilter.Trilinear) gl.GenerateMipmap(TextureTarget.Texture2D);
        // A full mipmap chain adds about a third: 256×256 RGBA is 262,144 bytes, counted as
        // 349,525 with its mipmaps.
        Bytes = texture.Filter == TextureFilter.Trilinear ? level * 4 / 3 : level;
        // Recorded only once everything is sent, so an upload that throws leaves the old version
        // and is tried again at the next Prepare.
        Version = texture.Version;
        texture.Sent();
    }

    /// <summary>
    /// Sends the one channel that matters as red, and has the sampler answer the other three as the full picture
    /// would: grey repeats red and is opaque, alpha lies over white.
    /// </summary>
    unsafe void UploadOneChannel(GL gl, Texture texture)
    {
        bool alpha = texture.Channels == TextureChannels.Alpha;
        var pixels = texture.Pixels;
        int count = texture.Width * texture.Height;
        // Rows of single bytes are tightly packed. Under the default alignment of 4, a picture 5
        // pixels wide would be read as 8 bytes a row, skewing it and running past the end of the
        // data.
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        if (texture.HoldsOneChannel)
        {
            fixed (byte* p = pixels) SendRed(gl, texture, p);
        }
        else
        {
            // The pixels hold four bytes each here, so the wanted one is gathered into a temporary
            // buffer: byte 3 of each pixel for alpha, byte 0 for grey. Native memory needs no
            // pinning but must be freed by hand, hence the finally.
            byte* channel = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)count);
            try
            {
                int from = alpha ? 3 : 0;
                for (int i = 0; i < count; i++) channel[i] = pixels[i * 4 + from];
                SendRed(gl, texture, channel);
            }
            finally
            {
                System.Runtime.InteropServices.NativeMemory.Free(channel);
            }
        }
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
    }

    /// <summary>
    /// Expects the texture bound and the unpack alignment already at 1, as UploadOneChannel leaves
    /// them.
    /// </summary>
    static unsafe void SendRed(GL gl, Texture texture, byte* channel)
    {
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.R8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Red, PixelType.UnsignedByte, channel);
    }

    static void Swizzle(GL gl, TextureChannels channels)
    {
        int one = (int)GLEnum.One, red = (int)GLEnum.Red;
        Span<int> swizzle = channels switch
        {
            TextureChannels.Alpha => [one, one, one, red],
            TextureChannels.Grey => [red, red, red, one],
            _ => [red, (int)GLEnum.Green, (int)GLEnum.Blue, (int)GLEnum.Alpha],
        };
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureSwizzleRgba, swizzle);
    }
}
