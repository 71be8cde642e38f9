using System.Numerics;
using System.Runtime.InteropServices;

namespace Parvaz.Desktop.Gl;

/// <summary>One vertex as the GPU holds it: position, normal, texture coordinate, colour (RGBA bytes).</summary>
[StructLayout(LayoutKind.Sequential, Pack = 4)]
struct MeshVertex
{
    public Vector3 Position;
    public Vector3 Normal;
    public Vector2 Uv;
    public uint Color;

    public static readonly int Size = Marshal.SizeOf<MeshVertex>();
}
