using System.Numerics;
using System.Runtime.InteropServices;
using Parvaz.Platform.Graphics;
using Silk.NET.OpenGL;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// How a mesh's vertices are laid out in the driver: in full, or packed where the mesh allows it with the same
/// picture (a still mesh with unit normals; coordinates as halves only when every one of them holds exactly).
/// </summary>
enum VertexLayout { Full, Packed, Small }

static class VertexLayouts
{
    public static int Size(VertexLayout layout) => layout switch
    {
        VertexLayout.Packed => Marshal.SizeOf<PackedVertex>(),
        VertexLayout.Small => Marshal.SizeOf<SmallVertex>(),
        _ => Marshal.SizeOf<MeshVertex>(),
    };

    /// <summary>The smallest layout that keeps the first <paramref name="count"/> vertices of the mesh as they are.</summary>
    public static VertexLayout For(Mesh mesh, int count)
    {
        if (mesh.Dynamic) return VertexLayout.Full;
        var normals = mesh.Normals;
        for (int i = 0; i < count && i < normals.Length; i++)
            if (MathF.Abs(normals[i].LengthSquared() - 1f) > 1e-3f) return VertexLayout.Full;
        var uvs = mesh.Uvs;
        for (int i = 0; i < count && i < uvs.Length; i++)
            if ((float)(Half)uvs[i].X != uvs[i].X || (float)(Half)uvs[i].Y != uvs[i].Y) return VertexLayout.Packed;
        return VertexLayout.Small;
    }

    /// <summary>Writes the mesh's first <paramref name="count"/> vertices into <paramref name="into"/> in the layout.</summary>
    public static void Fill(Mesh mesh, int count, VertexLayout layout, Span<byte> into)
    {
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var uvs = mesh.Uvs;
        var colors = mesh.Colors;
        switch (layout)
        {
            case VertexLayout.Full:
                var full = MemoryMarshal.Cast<byte, MeshVertex>(into);
                for (int i = 0; i < count; i++)
                    full[i] = new MeshVertex
                    {
                        Position = positions[i],
                        Normal = i < normals.Length ? normals[i] : Vector3.UnitY,
                        Uv = i < uvs.Length ? uvs[i] : default,
                        Color = i < colors.Length ? colors[i] : 0xFFFFFFFFu,
                    };
                break;
            case VertexLayout.Packed:
                var packed = MemoryMarshal.Cast<byte, PackedVertex>(into);
                for (int i = 0; i < count; i++)
                    packed[i] = new PackedVertex
                    {
                        Position = positions[i],
                        Normal = Pack(i < normals.Length ? normals[i] : Vector3.UnitY),
                        Uv = i < uvs.Length ? uvs[i] : default,
                        Color = i < colors.Length ? colors[i] : 0xFFFFFFFFu,
                    };
                break;
            default:
                var small = MemoryMarshal.Cast<byte, SmallVertex>(into);
                for (int i = 0; i < count; i++)
                {
                    var uv = i < uvs.Length ? uvs[i] : default;
                    small[i] = new SmallVertex
                    {
                        Position = positions[i],
                        Normal = Pack(i < normals.Length ? normals[i] : Vector3.UnitY),
                        U = (Half)uv.X,
                        V = (Half)uv.Y,
                        Color = i < colors.Length ? colors[i] : 0xFFFFFFFFu,
                    };
                }
                break;
        }
    }

    /// <summary>A unit vector as three signed ten-bit fractions, x lowest, as the driver reads them back.</summary>
    public static uint Pack(Vector3 n)
    {
        static uint Ten(float c) => (uint)(int)MathF.Round(Math.Clamp(c, -1f, 1f) * 511f) & 0x3FFu;
        return Ten(n.X) | Ten(n.Y) << 10 | Ten(n.Z) << 20;
    }

    /// <summary>Points the bound vertex array's four inputs at a buffer of vertices in the layout.</summary>
    public static unsafe void Point(GL gl, VertexLayout layout)
    {
        uint stride = (uint)Size(layout);
        gl.EnableVertexAttribArray(0);
        gl.EnableVertexAttribArray(1);
        gl.EnableVertexAttribArray(2);
        gl.EnableVertexAttribArray(3);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        if (layout == VertexLayout.Full)
        {
            gl.VertexAttribPointer(1, 3, VertexAttribPointerType.Float, false, stride, (void*)12);
            gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)24);
            gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)32);
            return;
        }
        gl.VertexAttribPointer(1, 4, VertexAttribPointerType.Int2101010Rev, true, stride, (void*)12);
        if (layout == VertexLayout.Packed)
        {
            gl.VertexAttribPointer(2, 2, VertexAttribPointerType.Float, false, stride, (void*)16);
            gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)24);
        }
        else
        {
            gl.VertexAttribPointer(2, 2, VertexAttribPointerType.HalfFloat, false, stride, (void*)16);
            gl.VertexAttribPointer(3, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        }
    }
}
