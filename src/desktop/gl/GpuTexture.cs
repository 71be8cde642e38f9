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

    public unsafe void Upload(GL gl, Texture texture)
    {
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        fixed (byte* p = texture.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
                PixelFormat.Rgba, PixelType.UnsignedByte, p);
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
        if (texture.Filter == TextureFilter.Trilinear) gl.GenerateMipmap(TextureTarget.Texture2D);
        Version = texture.Version;
        texture.Sent();
    }
}
