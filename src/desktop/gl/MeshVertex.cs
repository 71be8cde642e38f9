using System.Numerics;
using System.Runtime.InteropServices;

namespace Parvaz.Desktop.Gl;

/// <summary>
/// One vertex as the GPU holds it in full: position, normal, texture coordinate, colour (RGBA bytes). A moving
/// mesh, or one whose "normals" carry something else (a billboard's corner, a trail's width), is held so.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
struct MeshVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Color;
}

/// <summary>
/// The vertex of a still mesh whose normals are true normals: the normal in ten bits a component, which no light
/// can tell from the full one, and the texture coordinate in full.
/// </summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
struct PackedVertex
{
    public Vector3 Position;
    public uint Normal;
    public Vector2 Uv;
    public uint Color;
}

/// <summary>A packed vertex whose texture coordinate halves hold exactly, as those of most meshes do.</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
struct SmallVertex
{
    public Vector3 Position;
    public uint Normal;
    public Half U, V;
    public uint Color;
}
