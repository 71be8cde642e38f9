using System.Collections.Concurrent;
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;
using Texture = Parvaz.Platform.Graphics.Texture;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// The GPU copies of meshes and textures: made on first draw, sent again when their version moves on, and freed
/// when the mesh or texture is disposed (a scene unload disposes what it owns). A disposal on another thread is
/// queued and carried out at the start of the next frame, where the context is current.
/// </summary>
sealed class GpuResources : IDisposable
{
    readonly GL gl;
    readonly int drawingThread = Environment.CurrentManagedThreadId;
    readonly ConcurrentQueue<object> released = new();
    MeshVertex[] scratch = new MeshVertex[1024];

    public GpuResources(GL gl)
    {
        this.gl = gl;
        White = MakeFlat(255, 255, 255);
        // Detail layers multiply by twice their value, so mid-grey leaves a surface unchanged.
        Grey = MakeFlat(128, 128, 128);
        Mesh.Release = m => Free(m.GpuHandle, () => m.GpuHandle = null);
        Texture.Release = t => Free(t.GpuHandle, () => t.GpuHandle = null);
    }

    public int LiveMeshes { get; private set; }
    public int LiveTextures { get; private set; }
    public uint White { get; }
    public uint Grey { get; }

    uint MakeFlat(byte r, byte g, byte b)
    {
        var t = new Texture(1, 1, [r, g, b, 255]);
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
            LiveMeshes++;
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
            LiveTextures++;
        }
        if (gpu.Version != texture.Version) gpu.Upload(gl, texture);
        return gpu.Handle;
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
                LiveMeshes--;
                break;
            case GpuTexture t:
                gl.DeleteTexture(t.Handle);
                LiveTextures--;
                break;
        }
    }

    public void Dispose()
    {
        FlushReleased();
        gl.DeleteTexture(White);
        gl.DeleteTexture(Grey);
        if (Mesh.Release?.Target == this) Mesh.Release = null;
        if (Texture.Release?.Target == this) Texture.Release = null;
    }
}
