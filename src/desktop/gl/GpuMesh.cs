using System.Numerics;
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>A mesh's vertex array and buffers on the GPU, and the version of the mesh they hold.</summary>
sealed class GpuMesh(GpuResources owner, uint vao, uint vertices, uint indices)
{
    public GpuResources Owner { get; } = owner;
    public uint Vao { get; } = vao;
    public uint VertexBuffer { get; } = vertices;
    public uint IndexBuffer { get; } = indices;
    public int Version = -1;
    public int IndexCount;
    public int VertexCapacity;
    public int IndexCapacity;
    /// <summary>How far a billboard corner reaches from its centre: particle meshes' bounds grow by this.</summary>
    public float CornerReach;
    /// <summary>Whether every normal leans less from straight up than a steep face does: no cliff can show on it.</summary>
    public bool Gentle;
    /// <summary>What the driver holds for its vertex and index buffers.</summary>
    public long Bytes => (long)VertexCapacity * MeshVertex.Size + (long)IndexCapacity * sizeof(int);

    public static unsafe GpuMesh Create(GL gl, GpuResources owner)
    {
        uint vao = gl.GenVertexArray();
        uint vbo = gl.GenBuffer();
        uint ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        uint stride = (uint)MeshVertex.Size;
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)24);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)32);
        gl.BindVertexArray(0);
        return new GpuMesh(owner, vao, vbo, ebo);
    }

    /// <summary>Sends the mesh's arrays; a dynamic mesh reuses its buffers and streams into them.</summary>
    public unsafe void Upload(GL gl, Mesh mesh, ref MeshVertex[] scratch)
    {
        int count = mesh.SentVertices, drawn = mesh.DrawnIndices;
        var index = mesh.Indices.AsSpan(0, drawn);
        // An index past the vertices would have the driver read beyond the buffer: refuse it here, by name.
        foreach (int i in index)
            if ((uint)i >= (uint)count)
                throw new ArgumentException($"Mesh \"{mesh.Name}\" has an index {i} past its {count} vertices.", nameof(mesh));
        if (scratch.Length < count) Array.Resize(ref scratch, Math.Max(count, scratch.Length * 2));
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        float reach = 0f;
        bool gentle = true;
        const float Level = 1f - Shaders.Terrain.SteepFrom;
        for (int i = 0; i < count; i++)
        {
            ref var v = ref scratch[i];
            v.Position = mesh.Positions[i];
            v.Normal = i < normals.Length ? normals[i] : Vector3.UnitY;
            v.Uv = i < uvs.Length ? uvs[i] : default;
            v.Color = i < colors.Length ? colors[i] : 0xFFFFFFFFu;
            reach = MathF.Max(reach, MathF.Abs(v.Normal.X) + MathF.Abs(v.Normal.Y));
            gentle &= v.Normal.Y > 0f && v.Normal.Y * v.Normal.Y >= Level * Level * v.Normal.LengthSquared();
        }
        CornerReach = reach;
        Gentle = gentle;

        var usage = mesh.Dynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, VertexBuffer);
        fixed (MeshVertex* p = scratch)
        {
            if (!mesh.Dynamic || count > VertexCapacity)
                VertexCapacity = mesh.Dynamic ? Math.Max(count, VertexCapacity * 2) : count;
            // A fresh store each time: a streamed mesh then never waits for last frame's draws to finish with it.
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(VertexCapacity * MeshVertex.Size), null, usage);
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(count * MeshVertex.Size), p);
        }
        fixed (int* p = index)
        {
            if (!mesh.Dynamic || drawn > IndexCapacity)
                IndexCapacity = mesh.Dynamic ? Math.Max(drawn, IndexCapacity * 2) : drawn;
            gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(IndexCapacity * sizeof(int)), null, usage);
            gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, 0, (nuint)(drawn * sizeof(int)), p);
        }
        gl.BindVertexArray(0);
        IndexCount = drawn;
        Version = mesh.Version;
        mesh.Sent();
    }

    public void Delete(GL gl)
    {
        gl.DeleteVertexArray(Vao);
        gl.DeleteBuffer(VertexBuffer);
        gl.DeleteBuffer(IndexBuffer);
    }
}
