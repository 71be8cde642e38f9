using System.Runtime.CompilerServices;
using Parvaz.Desktop.Host;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// Draws a world and its interface with OpenGL 3.3. Every active camera draws, in rising depth, at the poses
/// blended between the last two fixed steps, at the 3D scale of the window: onto the window itself when that scale is
/// the window's size, else into a picture that is then scaled onto the window. A camera's post process passes the
/// picture so far through its material ("_MainTex" is the picture). The interface is drawn over it all at the
/// window's own size.
/// Colours and textures are straight alpha; every shader hands back premultiplied colour.
/// </summary>
public sealed class Renderer : IDisposable
{
    readonly GL gl;
    readonly GpuResources resources;
    readonly ShaderLibrary shaders;
    readonly GlState state;
    readonly MaterialBinder binder;
    readonly SceneDrawer scene;
    readonly UiDrawer interfaceDrawer;
    readonly PictureTarget picture;
    readonly PictureTarget copy;
    readonly SceneLists lists = new();
    readonly bool windowHasDepth;

    public Renderer(GL gl)
    {
        this.gl = gl;
        resources = new GpuResources(gl);
        shaders = new ShaderLibrary(gl);
        state = new GlState(gl);
        binder = new MaterialBinder(gl, resources);
        scene = new SceneDrawer(gl, resources, shaders, state, binder);
        interfaceDrawer = new UiDrawer(gl, resources);
        picture = new PictureTarget(gl, withDepth: true);
        copy = new PictureTarget(gl, withDepth: false);
        gl.GetFramebufferAttachmentParameter(FramebufferTarget.Framebuffer, (FramebufferAttachment)GLEnum.Depth,
            FramebufferAttachmentParameterName.DepthSize, out int depthBits);
        windowHasDepth = depthBits >= 24;
        gl.FrontFace(FrontFaceDirection.CW);
        gl.CullFace(TriangleFace.Back);
    }

    /// <summary>Meshes and textures that have a GPU copy now; both fall back when they are disposed.</summary>
    public int LiveMeshes => resources.LiveMeshes;
    public int LiveTextures => resources.LiveTextures;
    public long TextureBytes => resources.TextureBytes;
    public long MeshBytes => resources.MeshBytes;

    /// <summary>Builds every shader for a quality level now, so that the first frames do not stall on them.</summary>
    public void Warm(int quality)
    {
        foreach (var name in ShaderLibrary.Names) shaders.Get(name, Math.Clamp(quality, 0, 2));
    }

    public RenderStats Render(World world, UiDrawList? ui, int width, int height, RenderSettings settings)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        // What a freed picture held goes back to the system at once: a level flies without the menus' pictures.
        if (resources.BeginFrame(world.ActiveScene is { } active ? RuntimeHelpers.GetHashCode(active) : 0)) FreedMemory.GiveBack();
        state.Reset();
        scene.DrawCalls = scene.Triangles = scene.Culled = 0;
        interfaceDrawer.DrawCalls = interfaceDrawer.Triangles = 0;

        lists.Gather(world);
        if (lists.Cameras.Count > 0) DrawWorld(world, width, height, settings);
        else
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.ClearColor(0f, 0f, 0f, 1f);
            gl.Clear(ClearBufferMask.ColorBufferBit);
        }

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if (ui != null) interfaceDrawer.Draw(ui, shaders.Get("ui", settings.Level), state, width, height);
        lists.Clear();
        return new RenderStats(scene.DrawCalls + interfaceDrawer.DrawCalls, scene.Triangles + interfaceDrawer.Triangles, scene.Culled);
    }

    void DrawWorld(World world, int width, int height, RenderSettings settings)
    {
        int pw = Math.Max(1, (int)MathF.Round(width * settings.Scale));
        int ph = Math.Max(1, (int)MathF.Round(height * settings.Scale));
        // A picture at the window's own size with no samples to settle is drawn straight onto the window, which
        // spares a copy of every pixel. Only what a post process reads (the cameras up to the last that has one)
        // still goes through the picture, and that pass then writes the window itself.
        bool direct = windowHasDepth && settings.Samples == 0 && pw == width && ph == height;
        int lastPost = -1;
        for (int i = 0; i < lists.Cameras.Count; i++)
            if (lists.Cameras[i].PostProcess != null) lastPost = i;
        // Pictures that are not needed are let go: the window's own buffers hold the world.
        if (direct && lastPost < 0) picture.Dispose();
        else picture.Ensure(pw, ph, settings.Samples);
        // The copy is where samples settle and what a post process reads.
        if (settings.Samples > 0) copy.Ensure(pw, ph, 0);
        else if (lastPost < 0) copy.Dispose();
        float blend = world.Clock.BlendFactor;
        float time = (float)world.Clock.RealTime;

        for (int i = 0; i < lists.Cameras.Count; i++)
        {
            var camera = lists.Cameras[i];
            // Cameras answer in window pixels, which is what the markers of the interface are placed in.
            camera.PixelSize = new System.Numerics.Vector2(width, height);
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, direct && i > lastPost ? 0 : picture.Framebuffer);
            scene.Draw(camera, lists, blend, time, settings, pw, ph);
            if (camera.PostProcess != null) PostProcess(camera.PostProcess, settings.Level, pw, ph, direct && i == lastPost);
        }
        if (direct) return;

        // A multisampled picture settles into the copy first: a resolve cannot also scale.
        if (settings.Samples == 0) picture.CopyTo(0, width, height);
        else
        {
            picture.CopyTo(copy.Framebuffer, pw, ph);
            copy.CopyTo(0, width, height);
        }
    }

    /// <summary>Passes the picture through a material, back into the picture or, the last pass, onto the window.</summary>
    void PostProcess(Material material, int quality, int width, int height, bool toWindow)
    {
        uint source = picture.ColorTexture;
        if (!toWindow)
        {
            copy.Ensure(width, height, 0);
            picture.CopyTo(copy.Framebuffer, width, height);
            source = copy.ColorTexture;
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, toWindow ? 0 : picture.Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        var program = shaders.Get(material.Shader, quality);
        binder.Forget();
        binder.Bind(program, material, source);
        binder.Forget();
        state.Set(BlendMode.Opaque, false, false, false);
        gl.BindVertexArray(scene.EmptyVao);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        scene.DrawCalls++;
        scene.Triangles++;
    }

    /// <summary>The window's pixels as RGBA, rows from the top.</summary>
    public unsafe byte[] ReadPixels(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = pixels)
            gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        int row = width * 4;
        var swap = new byte[row];
        for (int y = 0; y < height / 2; y++)
        {
            var top = pixels.AsSpan(y * row, row);
            var bottom = pixels.AsSpan((height - 1 - y) * row, row);
            top.CopyTo(swap);
            bottom.CopyTo(top);
            swap.CopyTo(bottom);
        }
        return pixels;
    }

    public void Dispose()
    {
        interfaceDrawer.Dispose();
        scene.Dispose();
        picture.Dispose();
        copy.Dispose();
        shaders.Dispose();
        resources.Dispose();
    }
}
