using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Effects;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;
using static Parvaz.Content.Hangar.HangarPlan;
using static Parvaz.Game.Combat.Effects.ZOQ_MaterialType.MaterialTypeEnum;

namespace Parvaz.Content.Hangar;

/// <summary>
/// The hall itself, worked out off the main thread as the hangar loads and put together on it: a handful of
/// meshes with their light painted in, each drawn once, and the pictures of floor, sheeting and apron.
/// </summary>
public static class HangarInterior
{
    /// <summary>Everything that needs no main thread: meshes and pictures, not yet in any scene.</summary>
    public sealed record Pieces(Mesh Floor, Texture FloorPicture, Mesh Panels, Texture Sheeting, Mesh Steel, Mesh Props,
        Mesh Ground, Texture ApronPicture, Mesh Distance, Mesh Glows, Texture GlowPicture, Mesh Beams, Texture BeamPicture);

    public static Pieces Prepare(LoadProgress? progress = null)
    {
        var footprints = new List<(Vector3 At, Vector2 Half)>();
        var props = Baked.Mesh(HangarProps.Build(footprints), "Hangar props");
        progress?.Report(0.1f);
        var floorPicture = HangarFloor.Paint(footprints);
        progress?.Report(0.6f);
        var panels = Baked.Mesh(HangarShell.Panels(), "Hangar panels", 20f);
        var steel = Baked.Mesh(HangarShell.Steelwork(), "Hangar steel");
        progress?.Report(0.8f);
        var pieces = new Pieces(FloorMesh(), floorPicture, panels, Sheeting(), steel, props,
            HangarOutside.Ground().ToMesh("Apron"), HangarOutside.Apron(), HangarOutside.Distance().ToMesh("Far ridge"),
            Glows(), GlowPicture(), HangarBeams.Mesh(), HangarBeams.Picture());
        progress?.Report(1f);
        return pieces;
    }

    /// <summary>Puts the hall into a scene, which owns its meshes and pictures from now on.</summary>
    public static SceneObject Build(Scene scene, Pieces p)
    {
        foreach (var t in new[] { p.FloorPicture, p.Sheeting, p.ApronPicture, p.GlowPicture, p.BeamPicture }) scene.Own(t);
        var root = new SceneObject("Hangar Hall");
        var floor = new Material("unlit") { Name = "Hangar Floor" }.Set("_MainTex", p.FloorPicture).Set("_Haze", 0f);
        var sheeting = new Material("unlit") { Name = "Hangar Sheeting" }.Set("_MainTex", p.Sheeting).Set("_Haze", 0f);
        var painted = new Material("unlit") { Name = "Hangar Paint" }.Set("_Haze", 0f);
        var apron = new Material("unlit") { Name = "Apron" }.Set("_MainTex", p.ApronPicture);
        var ridge = new Material("unlit") { Name = "Far Ridge", DoubleSided = true };
        var glow = new Material("unlit") { Name = "Lamp Glow", Blend = BlendMode.Additive, DepthWrite = false, Queue = 3000 }
            .Set("_MainTex", p.GlowPicture).Set("_Haze", 0f);
        var beam = new Material("unlit") { Name = "Lamp Beam", Blend = BlendMode.Additive, DepthWrite = false, Queue = 3000, DoubleSided = true }
            .Set("_MainTex", p.BeamPicture).Set("_Haze", 0f);
        root.Add(
            Baked.Part("Floor", p.Floor, floor, scene),
            Baked.Part("Walls And Roof", p.Panels, sheeting, scene),
            Baked.Part("Steelwork", p.Steel, painted, scene),
            Baked.Part("Props", p.Props, painted, scene),
            Baked.Part("Apron", p.Ground, apron, scene),
            Baked.Part("Far Ridge", p.Distance, ridge, scene),
            Baked.Part("Lamp Glow", p.Glows, glow, scene),
            Baked.Part("Lamp Beams", p.Beams, beam, scene));
        // What the hall's surfaces are made of.
        foreach (var (part, made) in new[] { ("Floor", Concrete), ("Walls And Roof", Metall), ("Steelwork", Metall), ("Apron", Concrete) })
            root.Find(part)!.AddComponent(new ZOQ_MaterialType { TypeOfMaterial = made });
        // The lamps' light is drawn in an order of its own, after the hall and over it.
        foreach (var part in new[] { "Lamp Glow", "Lamp Beams" }) root.Find(part)!.AddComponent<ZOQ_SortingLayerExposed>();
        return root;
    }

    static Mesh FloorMesh()
    {
        var s = new Shape
        {
            Mapping = (q, _) => new Vector2((q.X + HalfWidth) / (2f * HalfWidth), (q.Z - Back) / (Door - Back)),
        };
        Baked.Grid(s, new Vector3(-HalfWidth, 0f, Back), new Vector3(2f * HalfWidth, 0f, 0f), new Vector3(0f, 0f, Door - Back), 200f);
        return s.ToMesh("Hangar floor");
    }

    // Corrugated sheet: ridges catch the light, troughs fall into shade, and a seam every sheet.
    static Texture Sheeting()
    {
        const int size = 128;
        var tex = new Texture(size, size) { Name = "Sheeting", Wrap = TextureWrap.Repeat, Filter = TextureFilter.Trilinear };
        var noise = new Parvaz.Platform.Maths.Noise(3);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size;
                float rib = 0.84f + 0.16f * MathF.Sin(u * MathF.Tau * 4f);
                if (x < 2) rib *= 0.7f;
                float dirt = 0.94f + 0.06f * noise.Sample(x / 16f, y / 16f, 8);
                byte v = (byte)(Math.Clamp(rib * dirt, 0f, 1f) * 255f);
                tex.SetPixel(x, y, v, v, v);
            }
        return tex;
    }

    // A soft glow below each lamp and a pool of sunlit dust in the doorway, drawn added to what is behind.
    static Mesh Glows()
    {
        var s = new Shape { Mapping = (_, _) => new Vector2(0.5f, 0.5f) };
        var quads = new List<(Vector3, Vector3, Vector3, Vector3, uint)>();
        foreach (var lamp in Lamps)
        {
            var c = lamp - new Vector3(0f, 0.3f, 0f);
            const float r = 5f;
            // A cross of two upright quads reads as a halo from any side.
            quads.Add((c + new Vector3(-r, -r, 0f), c + new Vector3(-r, r, 0f), c + new Vector3(r, r, 0f), c + new Vector3(r, -r, 0f), 0xFF4070A0));
            quads.Add((c + new Vector3(0f, -r, r), c + new Vector3(0f, r, r), c + new Vector3(0f, r, -r), c + new Vector3(0f, -r, -r), 0xFF4070A0));
        }
        foreach (var (a, b, c, d, colour) in quads)
        {
            s.Color = colour;
            int ia = s.Vertex(a), ib = s.Vertex(b), ic = s.Vertex(c), id = s.Vertex(d);
            s.Triangle(ia, ib, ic); s.Triangle(ia, ic, id);
            s.Triangle(ia, ic, ib); s.Triangle(ia, id, ic);
        }
        var mesh = s.ToMesh("Lamp glow");
        // Each quad samples the whole halo picture, corner to corner.
        var uvs = mesh.Uvs;
        for (int i = 0; i < uvs.Length; i++) uvs[i] = Corner(mesh.Positions[i]);
        mesh.Uvs = uvs;
        return mesh.Commit();
    }

    static Vector2 Corner(Vector3 p)
    {
        var lamp = Lamps.OrderBy(l => Vector3.DistanceSquared(l, p)).First() - new Vector3(0f, 0.3f, 0f);
        var d = p - lamp;
        float across = MathF.Abs(d.X) > 0.01f ? d.X : d.Z;
        return new Vector2(across > 0f ? 1f : 0f, d.Y > 0f ? 1f : 0f);
    }

    static Texture GlowPicture()
    {
        const int size = 64;
        var tex = new Texture(size, size) { Name = "Lamp Halo" };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float a = MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dy * dy));
                byte v = (byte)(a * a * a * 255f);
                tex.SetPixel(x, y, v, v, v, v);
            }
        return tex;
    }
}
