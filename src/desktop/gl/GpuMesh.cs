using System.Numerics;
using System.Runtime.InteropServices;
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
    /// <summary>How its vertices are laid out; null until first sent.</summary>
    public VertexLayout? Layout;
    /// <summary>Whether its indices are held in 16 bits, as those of a still mesh of up to 65,536 vertices are.</summary>
    public bool ShortIndices;
    /// <summary>The type of its indices, for the draw calls.</summary>
    public DrawElementsType IndexType => ShortIndices ? DrawElementsType.UnsignedShort : DrawElementsType.UnsignedInt;
    /// <summary>The bytes of one of its indices.</summary>
    public int IndexSize => ShortIndices ? sizeof(ushort) : sizeof(int);
    /// <summary>Whether every normal leans less from straight up than a steep face does: no cliff can show on it.</summary>
    public bool Gentle;
    /// <summary>What the driver holds for its vertex and index buffers.</summary>
    public long Bytes => (long)VertexCapacity * VertexLayouts.Size(Layout ?? VertexLayout.Full) + (long)IndexCapacity * IndexSize;

    public static unsafe GpuMesh Create(GL gl, GpuResources owner)
    {
        uint vao = gl.GenVertexArray();
        uint vbo = gl.GenBuffer();
        uint ebo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, ebo);
        gl.BindVertexArray(0);
        return new GpuMesh(owner, vao, vbo, ebo);
    }

    /// <summary>
    /// Sends the mesh's arrays in the smallest layout that keeps them as they are; a dynamic mesh reuses its buffers
    /// and streams into them.
    /// </summary>
    public unsafe void Upload(GL gl, Mesh mesh, ref byte[] scratch)
    {
        int count = mesh.SentVertices, drawn = mesh.DrawnIndices;
        var index = mesh.Indices.AsSpan(0, drawn);
        // An index past the vertices would have the driver read beyond the buffer: refuse it here, by name.
        foreach (int i in index)
            if ((uint)i >= (uint)count)
                throw new ArgumentException($"Mesh \"{mesh.Name}\" has an index {i} past its {count} vertices.", nameof(mesh));
        var layout = VertexLayouts.For(mesh, count);
        int size = VertexLayouts.Size(layout);
        if (scratch.Length < count * size) Array.Resize(ref scratch, Math.Max(count * size, scratch.Length * 2));
        VertexLayouts.Fill(mesh, count, layout, scratch);
        var normals = mesh.Normals;
        float reach = 0f;
        bool gentle = true;
        const float Level = 1f - Shaders.Terrain.SteepFrom;
        for (int i = 0; i < count; i++)
        {
            var n = i < normals.Length ? normals[i] : Vector3.UnitY;
            if (i < normals.Length) reach = MathF.Max(reach, MathF.Abs(n.X) + MathF.Abs(n.Y));
            gentle &= n.Y > 0f && n.Y * n.Y >= Level * Level * n.LengthSquared();
        }
        CornerReach = normals.Length < count ? MathF.Max(reach, 1f) : reach;
        Gentle = gentle;

        var usage = mesh.Dynamic ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(Vao);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, VertexBuffer);
        if (layout != Layout)
        {
            VertexLayouts.Point(gl, layout);
            Layout = layout;
        }
        fixed (byte* p = scratch)
        {
            if (!mesh.Dynamic || count > VertexCapacity)
                VertexCapacity = mesh.Dynamic ? Math.Max(count, VertexCapacity * 2) : count;
            // A fresh store each time: a streamed mesh then never waits for last frame's draws to finish with it.
            gl.BufferData(BufferTargetARB.ArrayBuffer, (nuint)(VertexCapacity * size), null, usage);
            gl.BufferSubData(BufferTargetARB.ArrayBuffer, 0, (nuint)(count * size), p);
        }
        if (!mesh.Dynamic || drawn > IndexCapacity)
            IndexCapacity = mesh.Dynamic ? Math.Max(drawn, IndexCapacity * 2) : drawn;
        ShortIndices = !mesh.Dynamic && count <= ushort.MaxValue + 1;
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, (nuint)(IndexCapacity * IndexSize), null, usage);
        if (ShortIndices)
        {
            var shorts = MemoryMarshal.Cast<byte, ushort>(scratch.AsSpan(0, Math.Min(scratch.Length, drawn * sizeof(ushort)) & ~1));
            // The indices go over in stretches, through the room the vertices took.
            for (int from = 0; from < drawn; from += shorts.Length)
            {
                int n = Math.Min(shorts.Length, drawn - from);
                for (int i = 0; i < n; i++) shorts[i] = (ushort)index[from + i];
                fixed (ushort* p = shorts)
                    gl.BufferSubData(BufferTargetARB.ElementArrayBuffer, from * sizeof(ushort), (nuint)(n * sizeof(ushort)), p);
            }
        }
        else
        {
            fixed (int* p = index)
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
