using System.Collections.Concurrent;
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Parvaz.Platform.Graphics.Texture;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// The GPU copies of meshes and textures: made on first draw, sent again when their version moves on, and freed
/// when the mesh or texture is disposed (a scene unload disposes what it owns). A disposal on another thread is
/// queued and carried out at the start of the next frame, where the context is current. A picture that is freed off
/// its scene loses its copy when another scene comes on while it is not on screen.
/// </summary>
sealed class GpuResources : IDisposable
{
    readonly GL gl;
    readonly int drawingThread = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<object> released = new();
    readonly uint white, grey, waves;
    byte[] scratch = new byte[32 * 1024];
    // Pictures that may be freed off their scene, by their copies; held weakly, so as not to outlive their owners.
    readonly Dictionary<GpuTexture, WeakReference<Texture>> offScene = [];
    readonly List<GpuTexture> leaving = [];
    int frame, scene;

    public GpuResources(GL gl)
    {
        this.gl = gl;
        white = Upload(BuiltInTextures.Flat(255, 255, 255));
        // Detail layers multiply by twice their value, so mid-grey leaves a surface unchanged.
        grey = Upload(BuiltInTextures.Flat(128, 128, 128));
        waves = Upload(BuiltInTextures.Waves());
        Mesh.Release = m => Free(m.GpuHandle, () => m.GpuHandle = null);
        Texture.Release = t => Free(t.GpuHandle, () => t.GpuHandle = null);
    }

    readonly HashSet<GpuMesh> meshes = [];
    readonly HashSet<GpuTexture> textures = [];

    public int LiveMeshes => meshes.Count;
    public int LiveTextures => textures.Count;
    /// <summary>What the driver holds for the scenes' textures and meshes, in bytes.</summary>
    public long TextureBytes => textures.Sum(t => t.Bytes);
    public long MeshBytes => meshes.Sum(m => m.Bytes);

    public uint White => white;

    /// <summary>What a sampler shows when its material has no texture for it.</summary>
    public uint Fallback(string sampler) => sampler switch
    {
        "_Detail" => grey,
        "_Waves" => waves,
        _ => white,
    };

    // Built-in pictures live as long as the renderer and are not counted among the scenes' textures.
    uint Upload(Texture t)
    {
        var gpu = new GpuTexture(this, gl.GenTexture());
        gpu.Upload(gl, t);
        return gpu.Handle;
    }

    public GpuMesh Prepare(Mesh mesh)
    {
        if (mesh.GpuHandle is not GpuMesh gpu || gpu.Owner != this)
        {
            gpu = GpuMesh.Create(gl, this);
            mesh.GpuHandle = gpu;
            meshes.Add(gpu);
        }
        if (gpu.Version != mesh.Version) gpu.Upload(gl, mesh, ref scratch);
        return gpu;
    }

    public uint Prepare(Texture texture)
    {
        if (texture.GpuHandle is not GpuTexture gpu || gpu.Owner != this)
        {
            gpu = new GpuTexture(this, gl.GenTexture());
            texture.GpuHandle = gpu;
            textures.Add(gpu);
        }
        if (gpu.Version != texture.Version)
        {
            gpu.Upload(gl, texture);
            if (texture.FreedOffScene && texture.CanBeMadeAgain) offScene.TryAdd(gpu, new WeakReference<Texture>(texture));
        }
        gpu.DrawnFrame = frame;
        return gpu.Handle;
    }

    /// <summary>
    /// Starts a frame of the scene <paramref name="activeScene"/> (any number that tells scenes apart): frees what
    /// other threads released and, when the scene has changed, the copies of the screens' pictures that the last
    /// frame did not draw, before the new scene sends its own. True when a copy was freed.
    /// </summary>
    public bool BeginFrame(int activeScene)
    {
        FlushReleased();
        frame++;
        bool changed = activeScene != scene;
        scene = activeScene;
        if (!changed || offScene.Count == 0) return false;
        foreach (var (gpu, _) in offScene)
            if (gpu.DrawnFrame < frame - 1) leaving.Add(gpu);
        foreach (var gpu in leaving)
        {
            if (offScene.Remove(gpu, out var owner) && owner.TryGetTarget(out var texture) && texture.GpuHandle == gpu)
                texture.GpuHandle = null;
            Delete(gpu);
        }
        bool freed = leaving.Count > 0;
        leaving.Clear();
        return freed;
    }

    void Free(object? handle, Action forget)
    {
        if (handle is GpuMesh m && m.Owner != this || handle is GpuTexture t && t.Owner != this) return;
        forget();
        if (handle == null) return;
        if (Environment.CurrentManagedThreadId == drawingThread) Delete(handle);
        else released.Enqueue(handle);
    }

    /// <summary>Frees what other threads released; called at the start of every frame.</summary>
    public void FlushReleased()
    {
        while (released.TryDequeue(out var handle)) Delete(handle);
    }

    void Delete(object handle)
    {
        switch (handle)
        {
            case GpuMesh m:
                m.Delete(gl);
                meshes.Remove(m);
                break;
            case GpuTexture t:
                gl.DeleteTexture(t.Handle);
                offScene.Remove(t);
                textures.Remove(t);
                break;
        }
    }

    public void Dispose()
    {
        FlushReleased();
        gl.DeleteTexture(white);
        gl.DeleteTexture(grey);
        gl.DeleteTexture(waves);
        if (Mesh.Release?.Target == this) Mesh.Release = null;
        if (Texture.Release?.Target == this) Texture.Release = null;
    }
}
