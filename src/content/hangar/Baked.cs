using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Hangar;

/// <summary>
/// Turns a shape whose vertex colours are plain paint into a mesh whose vertex colours are that paint under the
/// hall's light, for the unlit shader to draw as it stands. A vertex of colour <see cref="Glowing"/> alpha keeps
/// its colour: lamps and lit windows shine by themselves.
/// </summary>
static class Baked
{
    public const uint Glowing = 0xFE000000u;

    public static Mesh Mesh(Shape shape, string name, float crease = 40f)
    {
        var mesh = shape.ToMesh(name, crease);
        var colours = mesh.Colors;
        for (int i = 0; i < colours.Length; i++)
        {
            if ((colours[i] & 0xFF000000u) == Glowing) { colours[i] |= 0xFF000000u; continue; }
            var paint = new Vector3(colours[i] & 0xFF, (colours[i] >> 8) & 0xFF, (colours[i] >> 16) & 0xFF) / 255f;
            colours[i] = HangarLight.Pack(HangarLight.Shade(paint, mesh.Positions[i], mesh.Normals[i]));
        }
        mesh.Colors = colours;
        return mesh.Commit();
    }

    /// <summary>Paint as 0xAABBGGRR from an ordinary 0xRRGGBB value.</summary>
    public static uint Paint(uint rgb) => 0xFF000000u | (rgb & 0xFF) << 16 | (rgb & 0xFF00) | (rgb >> 16) & 0xFF;

    public static uint Glow(uint rgb) => Paint(rgb) & 0x00FFFFFFu | Glowing;

    /// <summary>A rectangle split into cells about <paramref name="cell"/> across, so that light painted at its corners varies across it.</summary>
    public static void Grid(Shape s, Vector3 origin, Vector3 across, Vector3 up, float cell = 3f)
    {
        int nu = Math.Max(1, (int)MathF.Ceiling(across.Length() / cell)), nv = Math.Max(1, (int)MathF.Ceiling(up.Length() / cell));
        for (int i = 0; i < nu; i++)
            for (int j = 0; j < nv; j++)
            {
                Vector3 P(int a, int b) => origin + across * (a / (float)nu) + up * (b / (float)nv);
                s.Quad(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i + 1, j));
            }
    }

    public static SceneObject Part(string name, Mesh mesh, Material material, Scene scene)
    {
        scene.Own(mesh);
        var o = new SceneObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = false;
        return o;
    }
}
