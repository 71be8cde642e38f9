using System.Numerics;
using Parvaz.Platform.Graphics;

namespace Parvaz.Desktop.Gl;

/// <summary>One mesh to draw this camera: what, with what, where, and how far from the eye.</summary>
struct DrawItem
{
    public GpuMesh Mesh;
    public Material Material;
    public ShaderProgram Program;
    public Matrix4x4 Model;
    public float Distance;
    public int MaterialId;
    public int MeshId;
    /// <summary>For a mesh in pieces, where this frame's chosen runs of indices start in the drawer's list, and how many.</summary>
    public int FirstRun;
    public int Runs;
    /// <summary>Where a mesh of one piece starts its chosen level, so that its copies at one level sort together.</summary>
    public long Level;

    public static bool IsTransparent(Material m) => m.Blend != BlendMode.Opaque || m.Queue >= 2500;
}

/// <summary>The orders the lists are drawn in, as delegates made once so that sorting allocates nothing.</summary>
static class DrawOrder
{
    /// <summary>
    /// Solid things grouped by queue, shader and material to spare state changes, and by mesh and level of detail where
    /// the shader draws copies, so that copies of one draw together; near ones first, so that the depth test spares the
    /// shading of what they hide (the ground's chunks, each a mesh of its own, would otherwise come in no order at all).
    /// </summary>
    public static readonly Comparison<DrawItem> Opaque = (a, b) =>
    {
        int c = a.Material.Queue.CompareTo(b.Material.Queue);
        if (c == 0) c = a.Program.Handle.CompareTo(b.Program.Handle);
        if (c == 0) c = a.MaterialId.CompareTo(b.MaterialId);
        if (c == 0 && a.Program.Instanced) c = a.MeshId.CompareTo(b.MeshId);
        if (c == 0 && a.Program.Instanced) c = a.Level.CompareTo(b.Level);
        return c != 0 ? c : a.Distance.CompareTo(b.Distance);
    };

    /// <summary>See-through things by queue, then far to near, so that each covers what lies behind it.</summary>
    public static readonly Comparison<DrawItem> Transparent = (a, b) =>
    {
        int c = a.Material.Queue.CompareTo(b.Material.Queue);
        return c != 0 ? c : b.Distance.CompareTo(a.Distance);
    };
}
