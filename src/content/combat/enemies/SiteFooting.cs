using System.Numerics;
using Parvaz.Content.Airframes;
using Parvaz.Game.Combat.Level;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Combat.Enemies;

/// <summary>
/// A site stands where the ground under its centre is; on a slope a flat pad would be half buried. Its model is
/// laid on the slope, raised where the ground bulges above that plane, with a skirt of earth to close the gaps.
/// </summary>
public sealed class SiteFooting : Component
{
    const int RimSamples = 12;

    public SceneObject? Model;
    public float Radius = 17f;

    protected override void Awake()
    {
        var level = ZOQ_LevelManager.Me;
        if (level == null || Model == null) return;
        var c = Object.Position;
        float Ground(float dx, float dz)
        {
            float h = level.TerrainY(c + new Vector3(dx, 0f, dz));
            return h > ZOQ_LevelManager.NoStrike ? h : c.Y;
        }
        // The plane of the ground across the pad, from its slope along x and along z.
        float sx = (Ground(Radius, 0f) - Ground(-Radius, 0f)) / (2f * Radius);
        float sz = (Ground(0f, Radius) - Ground(0f, -Radius)) / (2f * Radius);
        float lift = 0f;
        for (int i = 0; i < RimSamples; i++)
        {
            float a = i * MathF.Tau / RimSamples;
            float dx = MathF.Cos(a) * Radius, dz = MathF.Sin(a) * Radius;
            lift = MathF.Max(lift, Ground(dx, dz) - (c.Y + sx * dx + sz * dz));
        }
        var normal = Vector3.Normalize(new Vector3(-sx, 1f, -sz));
        Model.LocalRotation = Angles.FromToRotation(Vector3.UnitY, normal);
        Model.LocalPosition = new Vector3(0f, lift, 0f);
    }

    /// <summary>The skirt: it meets the berm's foot and runs a little way down into the ground around it.</summary>
    public static SceneObject Skirt()
    {
        var o = new SceneObject("Skirt");
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = skirt ??= SkirtMesh();
        r.Material = new Material("lit") { Name = "Site Skirt" }.Set("_Glossiness", 0.1f).Set("_Specular", 0.05f);
        return o;
    }

    /// <summary>Made once and shared by every battle, as the site's own model is.</summary>
    static Mesh? skirt;

    static Mesh SkirtMesh()
    {
        var earth = new Shape { Color = 0xFF3A5A60 };
        earth.Lathe(Vector3.Zero, [new(16.8f, 0.05f), new(19f, -0.8f), new(23f, -3.5f), new(27f, -9f)], 40, 1f);
        var stood = new Shape();
        stood.Append(earth, Matrix4x4.CreateRotationX(-MathF.PI / 2f));
        return stood.ToMesh("site skirt", 40f);
    }
}
