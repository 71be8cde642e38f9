using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The soft shadow a fighter on show throws on the floor: its outline seen from straight above, blurred wide, and
/// a tighter, darker occlusion where it comes close to the floor (the belly, the tyres). Worked out once from the
/// model itself, so that every airframe gets its own.
/// </summary>
static class HangarShadow
{
    const int Size = 128, Cells = 16;
    /// <summary>Floor margin round the outline, in hall units, for the blur to fade into.</summary>
    const float Margin = 4f;
    /// <summary>Heights above the floor, in hall units, over which the outline's shade and the contact darkening fade.</summary>
    const float Reach = 8f, Contact = 2.5f;

    /// <summary>A dark, soft-edged sheet on the floor under the fighter <paramref name="model"/>, made a child of its <paramref name="stand"/>.</summary>
    public static void Under(SceneObject stand, SceneObject model, Scene scene)
    {
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!r.Object.ActiveSelf || r.Object.Name is "Contact Shadow" or "Engine Glow" || r.Mesh is not { } part) continue;
            var m = r.Object.WorldMatrix;
            var p = part.Positions;
            var ix = part.Indices;
            for (int i = 0; i + 2 < ix.Length; i += 3)
                triangles.Add((Vector3.Transform(p[ix[i]], m), Vector3.Transform(p[ix[i + 1]], m), Vector3.Transform(p[ix[i + 2]], m)));
        }
        if (triangles.Count == 0) return;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var (a, b, c) in triangles)
            foreach (var v in new[] { a, b, c })
            {
                lo = Vector2.Min(lo, new Vector2(v.X, v.Z));
                hi = Vector2.Max(hi, new Vector2(v.X, v.Z));
            }
        lo -= new Vector2(Margin);
        hi += new Vector2(Margin);
        var picture = Paint(triangles, lo, hi);
        scene.Own(picture);
        // The sheet is cut into cells, and those the shadow hardly touches are left out, so that blending costs
        // only where there is something to darken.
        var sheet = new Shape { Color = 0xFFFFFFFF };
        var step = (hi - lo) / Cells;
        const int texels = Size / Cells;
        for (int j = 0; j < Cells; j++)
            for (int i = 0; i < Cells; i++)
            {
                bool dark = false;
                for (int y = j * texels; y < (j + 1) * texels && !dark; y++)
                    for (int x = i * texels; x < (i + 1) * texels && !dark; x++) dark = picture.Pixels[(y * Size + x) * 4 + 3] > 3;
                if (!dark) continue;
                Vector3 P(int a, int b) => new(lo.X + a * step.X, 0.04f, lo.Y + b * step.Y);
                sheet.Quad(P(i, j), P(i, j + 1), P(i + 1, j + 1), P(i + 1, j));
            }
        var mesh = sheet.ToMesh("Fighter shadow");
        // Worked out on the hall's floor; the sheet hangs under the stand, so that it comes and goes with its fighter.
        Matrix4x4.Invert(stand.WorldMatrix, out var toStand);
        var positions = mesh.Positions;
        var uvs = mesh.Uvs;
        for (int i = 0; i < uvs.Length; i++)
        {
            uvs[i] = new Vector2((positions[i].X - lo.X) / (hi.X - lo.X), (positions[i].Z - lo.Y) / (hi.Y - lo.Y));
            positions[i] = Vector3.Transform(positions[i], toStand);
        }
        mesh.Uvs = uvs;
        mesh.Positions = positions;
        mesh.Commit();
        var material = new Material("unlit") { Name = "Fighter Shadow", Blend = BlendMode.Alpha, DepthWrite = false }
            .Set("_MainTex", picture).Set("_Haze", 0f);
        stand.Add(Baked.Part("Floor Shadow", mesh, material, scene));
    }

    static Texture Paint(List<(Vector3, Vector3, Vector3)> triangles, Vector2 lo, Vector2 hi)
    {
        var cover = new float[Size * Size];
        var near = new float[Size * Size];
        var step = (hi - lo) / Size;
        foreach (var (a, b, c) in triangles)
        {
            var pa = (new Vector2(a.X, a.Z) - lo) / step;
            var pb = (new Vector2(b.X, b.Z) - lo) / step;
            var pc = (new Vector2(c.X, c.Z) - lo) / step;
            float area = Cross(pb - pa, pc - pa);
            if (MathF.Abs(area) < 1e-6f) continue;
            int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.X, MathF.Min(pb.X, pc.X)))), x1 = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(pa.X, MathF.Max(pb.X, pc.X))));
            int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(pa.Y, MathF.Min(pb.Y, pc.Y)))), y1 = Math.Min(Size - 1, (int)MathF.Ceiling(MathF.Max(pa.Y, MathF.Max(pb.Y, pc.Y))));
            for (int y = y0; y <= y1; y++)
                for (int x = x0; x <= x1; x++)
                {
                    var q = new Vector2(x + 0.5f, y + 0.5f);
                    float wa = Cross(pb - q, pc - q) / area, wb = Cross(pc - q, pa - q) / area, wc = 1f - wa - wb;
                    if (wa < -0.02f || wb < -0.02f || wc < -0.02f) continue;
                    float height = MathF.Max(0f, wa * a.Y + wb * b.Y + wc * c.Y);
                    int i = y * Size + x;
                    cover[i] = MathF.Max(cover[i], MathF.Exp(-height / Reach));
                    near[i] = MathF.Max(near[i], MathF.Exp(-height / Contact));
                }
        }
        Blur(cover, 5);
        Blur(near, 1);
        var tex = new Texture(Size, Size) { Name = "Fighter Shadow", Filter = TextureFilter.Trilinear };
        for (int i = 0; i < cover.Length; i++)
        {
            float shade = MathF.Min(0.82f, 0.6f * cover[i] + 0.5f * near[i]);
            tex.SetPixel(i % Size, i / Size, 0, 0, 0, (byte)(shade * 255f));
        }
        return tex;
    }

    static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    // Two passes of a box blur across and down make a soft, nearly round falloff.
    static void Blur(float[] v, int radius)
    {
        var tmp = new float[v.Length];
        for (int pass = 0; pass < 2; pass++)
        {
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float sum = 0f;
                    for (int k = -radius; k <= radius; k++) sum += v[y * Size + Math.Clamp(x + k, 0, Size - 1)];
                    tmp[y * Size + x] = sum / (2 * radius + 1);
                }
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float sum = 0f;
                    for (int k = -radius; k <= radius; k++) sum += tmp[Math.Clamp(y + k, 0, Size - 1) * Size + x];
                    v[y * Size + x] = sum / (2 * radius + 1);
                }
        }
    }
}
