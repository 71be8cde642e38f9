using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Desktop.Tests;

/// <summary>GL tests share one display and one static release hook, so they run one at a time.</summary>
[CollectionDefinition("gl", DisableParallelization = true)]
public sealed class GlCollection;

/// <summary>
/// A world, a camera at the origin looking along +z, and a renderer drawing offscreen. Without a GL context it
/// fails with the context's own one-sentence reason.
/// </summary>
sealed class GlRig : IDisposable
{
    public readonly int Width, Height;
    public readonly OffscreenContext Context;
    public readonly Renderer Renderer;
    public readonly World World = new() { ThrowOnStepError = true };
    public readonly Scene Scene;
    public readonly Camera Camera;
    byte[] pixels = [];

    public GlRig(bool camera = true, int width = 160, int height = 120)
    {
        (Width, Height) = (width, height);
        Context = OffscreenContext.Create(width, height);
        Renderer = new Renderer(Context.Gl);
        Scene = World.NewScene("test");
        var eye = new SceneObject("Eye");
        Camera = eye.AddComponent(new Camera { FieldOfView = 60f, ClearColor = new Vector4(0f, 0f, 0f, 1f) });
        eye.SetActive(camera);
        World.Spawn(eye);
    }

    public RenderStats Render(UiDrawList? ui = null, RenderSettings? settings = null)
    {
        var stats = Renderer.Render(World, ui, Width, Height, settings ?? RenderSettings.Default);
        pixels = Renderer.ReadPixels(Width, Height);
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, Context.Gl.GetError());
        return stats;
    }

    public Vector4 Pixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) / 255f;
    }

    public static float Brightness(Vector4 c) => (c.X + c.Y + c.Z) / 3f;

    public SceneObject Add(string name, Mesh mesh, Material material, Vector3 position, float drawDistance = 0f)
    {
        var o = new SceneObject(name) { LocalPosition = position };
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, DrawDistance = drawDistance });
        return World.Spawn(o);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Context.Dispose();
    }
}
