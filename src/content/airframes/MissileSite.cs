using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Airframes;

/// <summary>
/// A ground missile site, about thirty units across so that it reads from the air: a concrete pad inside a sand
/// berm and a ring of sandbags, a launcher with four missiles on rails, a radar with its dish on a mast, and a cabin.
/// The launcher turns as "Launcher"; the dish as "Dish". Parts that never move apart share a mesh.
/// </summary>
public static class MissileSite
{
    const uint Concrete = 0xFFA8ACAE, Berm = 0xFF6A98B8, Bag = 0xFF5C8AA4, Olive = 0xFF3E5A50, Steel = 0xFF707070,
        Paint = 0xFF30C8F0, Dark = 0xFF282828, Dish = 0xFFD8D8D4;

    static SceneObject? template;
    static readonly Lock gate = new();

    static readonly Material Surface = new Material("lit") { Name = "Site" }.Set("_Glossiness", 0.25f).Set("_Specular", 0.2f);

    public static SceneObject Template
    {
        get { lock (gate) return template ??= Build(); }
    }

    static SceneObject Build()
    {
        var root = new SceneObject("Missile Site");
        var pad = new Shape { Color = Concrete };
        pad.Cylinder(new Vector3(0f, -0.2f, 0f), new Vector3(0f, 0.15f, 0f), 12.6f, 40);
        pad.Color = Paint;
        // A painted ring and cross on the pad, thin raised strips a hand's breadth proud of the concrete.
        for (int i = 0; i < 24; i++)
        {
            float a = i * MathF.Tau / 24f;
            var c = new Vector3(MathF.Cos(a) * 6.5f, 0.16f, MathF.Sin(a) * 6.5f);
            pad.Box(c - new Vector3(0.9f, 0.01f, 0.15f), c + new Vector3(0.9f, 0.02f, 0.15f), Angles.Euler(0f, -a * 180f / MathF.PI + 90f, 0f));
        }
        // The berm is turned about z and stood up, so that it rings the pad.
        var berm = new Shape { Color = Berm };
        berm.Lathe(Vector3.Zero, [new(12.4f, -0.1f), new(13f, 0.4f), new(14f, 1.6f), new(15.5f, 1.2f), new(17f, -0.1f)], 40, 1f);
        pad.Append(berm, Matrix4x4.CreateRotationX(-MathF.PI / 2f));
        pad.Color = Bag;
        for (int i = 0; i < 40; i++)
        {
            float a = i * MathF.Tau / 40f;
            var c = new Vector3(MathF.Cos(a) * 11f, 0.15f, MathF.Sin(a) * 11f);
            for (int layer = 0; layer < 2; layer++)
                pad.Box(c + new Vector3(-0.4f, layer * 0.35f, -0.25f), c + new Vector3(0.4f, layer * 0.35f + 0.35f, 0.25f),
                    Angles.Euler(0f, -a * 180f / MathF.PI + 90f + layer * 10f, 0f));
        }
        pad.Color = Olive;
        pad.Box(new Vector3(5f, 0.15f, 5.5f), new Vector3(8.5f, 2.6f, 8f));
        pad.Color = Dark;
        pad.Box(new Vector3(4.95f, 1.5f, 6f), new Vector3(5.05f, 2.1f, 7.6f));
        foreach (var at in new[] { new Vector3(-7f, 0.15f, 6f), new Vector3(-8.2f, 0.15f, 6.3f), new Vector3(-7.5f, 0.15f, 7.4f) })
        {
            pad.Color = Olive;
            pad.Box(at, at + new Vector3(1f, 0.9f, 1f));
        }

        var radar = new SceneObject("Radar") { LocalPosition = new Vector3(6f, 0.15f, -5f) };
        var mast = new Shape { Color = Olive };
        mast.Box(new Vector3(-1.2f, 0f, -1.2f), new Vector3(1.2f, 0.8f, 1.2f));
        mast.Color = Steel;
        mast.Cylinder(new Vector3(0f, 0.8f, 0f), new Vector3(0f, 3.4f, 0f), 0.22f, 10);
        // The mast stands still on the pad, so the two are one mesh and one draw.
        root.Add(Part("Pad", Joined("site pad", pad.ToMesh("site pad", Crease), mast.ToMesh("site mast", Crease), radar)));

        var launcher = new SceneObject("Launcher") { LocalPosition = new Vector3(-2f, 0.15f, -1f) };
        var body = new Shape { Color = Olive };
        body.Box(new Vector3(-1.6f, 0f, -3f), new Vector3(1.6f, 0.9f, 3f));
        body.Color = Steel;
        body.Cylinder(new Vector3(0f, 0.9f, 0f), new Vector3(0f, 1.3f, 0f), 1.2f, 16);
        var rails = new SceneObject("Rails") { LocalPosition = new Vector3(0f, 1.6f, -0.5f), LocalRotation = Angles.Euler(-32f, 0f, 0f) };
        var rack = new Shape { Color = Olive };
        rack.Box(new Vector3(-1.5f, -0.3f, -3.2f), new Vector3(1.5f, 0.1f, 3.2f));
        rack.Color = Steel;
        rack.Box(new Vector3(-0.2f, -1.2f, -0.6f), new Vector3(0.2f, -0.3f, 0.2f));
        // The rack is fixed to the base, so they too are one mesh.
        launcher.Add(Part("Base", Joined("site launcher", body.ToMesh("site launcher", Crease), rack.ToMesh("site rails", Crease), rails)));
        for (int i = 0; i < 4; i++)
        {
            var missile = Copies.Copy(Missiles.Template(6), rails);
            missile.LocalScale = new Vector3(13f);
            missile.LocalPosition = new Vector3(-1.1f + i * 0.73f, 0.45f, 0.4f);
            missile.LocalRotation = Angles.Euler(0f, 0f, 180f);
        }
        launcher.Add(rails);
        root.Add(launcher);

        var dish = new SceneObject("Dish") { LocalPosition = new Vector3(0f, 3.6f, 0f), LocalRotation = Angles.Euler(-25f, 40f, 0f) };
        var bowl = new Shape { Color = Dish };
        // Concave face toward +z and a convex back, closed at the rim.
        bowl.Lathe(Vector3.Zero, [new(0f, -0.3f), new(1.2f, -0.05f), new(2.2f, 0.5f), new(2.25f, 0.55f), new(2.1f, 0.55f), new(1.1f, 0.1f), new(0f, -0.15f)], 24, 1f);
        bowl.Color = Steel;
        bowl.Cylinder(new Vector3(0f, 0f, -0.15f), new Vector3(0f, 0f, 1.4f), 0.06f, 6);
        dish.Add(Part("Bowl", bowl.ToMesh("site dish", Crease)));
        radar.Add(dish);
        root.Add(radar);
        return root;
    }

    const float Crease = 40f;

    static SceneObject Part(string name, Mesh mesh)
    {
        var o = new SceneObject(name);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Surface;
        return o;
    }

    /// <summary>
    /// One mesh of two parts that never move apart: <paramref name="second"/> as it stands at its holder's pose, given
    /// in the first part's space. Each part keeps its own normals, so the site looks as it would in pieces.
    /// </summary>
    static Mesh Joined(string name, Mesh first, Mesh second, SceneObject holder)
    {
        var place = Matrix4x4.CreateFromQuaternion(holder.LocalRotation) * Matrix4x4.CreateTranslation(holder.LocalPosition);
        int n = first.Positions.Length;
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. first.Positions, .. second.Positions.Select(p => Vector3.Transform(p, place))],
            Normals = [.. first.Normals, .. second.Normals.Select(v => Vector3.Normalize(Vector3.TransformNormal(v, place)))],
            Uvs = [.. first.Uvs, .. second.Uvs],
            Colors = [.. first.Colors, .. second.Colors],
            Indices = [.. first.Indices, .. second.Indices.Select(i => i + n)],
        };
        return mesh.Commit();
    }
}
