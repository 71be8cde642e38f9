/*
 * Owns a framebuffer with its colour and optional depth storage, rebuilt whenever the requested
 * size or sample count changes. Ensure has to run before drawing or copying. Above one sample the
 * colour lives in a renderbuffer, which shaders can't sample, so CopyTo resolves it into another
 * framebuffer; otherwise it lives in a texture. Dispose frees the GL objects and doubles as the
 * first step of a rebuild.
 */
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// A framebuffer the 3D picture is drawn into: colour and depth at a size, multisampled or holding its colour in
/// a texture that later passes can read.
/// </summary>
sealed class PictureTarget(GL gl, bool withDepth) : IDisposable
{
    public uint Framebuffer { get; private set; }
    /// <summary>The colour as a texture; 0 when multisampled (resolve into a plain target to read it).</summary>
    public uint ColorTexture { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    /// <summary>
    /// Starts at -1, a count no request uses, to mark that nothing has been built.
    /// </summary>
    public int Samples { get; private set; } = -1;
    uint colorBuffer, depthBuffer;

    /// <summary>
    /// Cheap to call repeatedly with the same arguments. A rebuild leaves the new framebuffer bound
    /// while the early return leaves the binding alone, so callers can't rely on it being bound.
    /// The contents of a new picture are undefined until it is cleared or drawn.
    /// </summary>
    public void Ensure(int width, int height, int samples)
    {
        if (width == Width && height == Height && samples == Samples && Framebuffer != 0) return;
        // Also zeroes the handles, so that a switch from plain to multisampled leaves ColorTexture
        // at 0 and not at a deleted texture.
        Dispose();
        Width = width;
        Height = height;
        Samples = samples;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (samples > 1)
        {
            colorBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colorBuffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Rgba8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colorBuffer);
        }
        else
        {
            ColorTexture = gl.GenTexture();
            gl.BindTexture(TextureTarget.Texture2D, ColorTexture);
            unsafe
            {
                gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, null);
            }
            // The texture has only level 0. GL's default minifying filter expects mipmaps, and
            // without this setting the texture would count as incomplete and not sample properly.
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)GLEnum.ClampToEdge);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, ColorTexture, 0);
        }
        if (withDepth)
        {
            depthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
            // Depth must have the same sample count as colour, or the framebuffer is incomplete.
            if (samples > 1)
                gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            else
                gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Depth24Stencil8, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment, RenderbufferTarget.Renderbuffer, depthBuffer);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"The picture's framebuffer of {width}×{height} with {samples} samples is incomplete ({status}).");
    }

    /// <summary>Copies this picture into another of the same size (resolving samples) or onto the window, scaled.</summary>
    public void CopyTo(uint framebuffer, int width, int height)
    {
        // Both bindings stay changed on return: later draws go to the destination until something
        // else is bound. Only colour is copied, not depth.
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // Equal sizes copy pixel for pixel, while 960×540 onto 1920×1080 is smoothed. GL refuses
        // to scale a multisampled source, so such a picture must first be resolved at its own size
        // into a plain target.
        var filter = width == Width && height == Height ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear;
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit, filter);
    }

    public void Dispose()
    {
        if (Framebuffer != 0) gl.DeleteFramebuffer(Framebuffer);
        if (ColorTexture != 0) gl.DeleteTexture(ColorTexture);
        if (colorBuffer != 0) gl.DeleteRenderbuffer(colorBuffer);
        if (depthBuffer != 0) gl.DeleteRenderbuffer(depthBuffer);
        // Zeroed handles make a second Dispose harmless and make the next Ensure rebuild, even at
        // an unchanged size.
        Framebuffer = ColorTexture = colorBuffer = depthBuffer = 0;
    }
}
