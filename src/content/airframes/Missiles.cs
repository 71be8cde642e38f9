using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Airframes;

public enum Seeker { Glass, Radome, Blunt, Faceted }

/// <summary>
/// A missile as a row: its body, seeker head, paint and fins. <see cref="Canards"/> and <see cref="Wings"/> are
/// (chord, span) of the fin sets ahead and amidships, zero for none; the tail fins always exist.
/// </summary>
public sealed record MissileRow(
    float Length, float Radius, Seeker Seeker, uint Body, uint Band, Vector2 Tail, Vector2 Canards, Vector2 Wings,
    bool Cross = false, bool Strakes = false);

/// <summary>
/// The ten missiles the fighters carry, in the order of the missile rows of the weapon table: five primary, then
/// five secondary. Each template hangs below its origin, where the pylon holds it, and points along +z.
/// </summary>
public static class Missiles
{
    const uint White = 0xFFEEEEEE, Grey = 0xFFB4B0AC, Olive = 0xFF4A6A5C, Dark = 0xFF50504C, Sand = 0xFF7AA6C2,
        Yellow = 0xFF2AC8F0, Brown = 0xFF284870, Blue = 0xFF9A7A5A, Black = 0xFF2A2A2A, Red = 0xFF3030C8;

    public static readonly IReadOnlyList<MissileRow> Rows =
    [
        new(0.30f, 0.013f, Seeker.Glass, White, Yellow, new(0.05f, 0.03f), new(0.03f, 0.022f), default),
        new(0.37f, 0.017f, Seeker.Radome, White, Brown, new(0.04f, 0.025f), default, new(0.09f, 0.035f)),
        new(0.34f, 0.016f, Seeker.Radome, Grey, Yellow, new(0.06f, 0.035f), default, new(0.07f, 0.03f), Cross: true),
        new(0.42f, 0.021f, Seeker.Radome, White, Black, new(0.07f, 0.04f), default, default, Strakes: true),
        new(0.33f, 0.014f, Seeker.Glass, Grey, Red, new(0.045f, 0.03f), new(0.025f, 0.02f), default, Cross: true),
        new(0.30f, 0.019f, Seeker.Blunt, Olive, Yellow, new(0.04f, 0.028f), default, new(0.08f, 0.04f)),
        new(0.42f, 0.023f, Seeker.Radome, Dark, Yellow, new(0.09f, 0.05f), default, default),
        new(0.38f, 0.02f, Seeker.Glass, Olive, Yellow, new(0.05f, 0.03f), default, default, Strakes: true),
        new(0.47f, 0.021f, Seeker.Blunt, Blue, Black, new(0.04f, 0.025f), default, new(0.05f, 0.08f)),
        new(0.35f, 0.015f, Seeker.Faceted, Sand, Brown, new(0.05f, 0.03f), new(0.03f, 0.02f), default, Cross: true),
    ];

    static readonly SceneObject?[] templates = new SceneObject?[Rows.Count];
    static readonly Lock gate = new();

    static readonly Material Paint = new Material("lit") { Name = "Missile" }.Set("_Glossiness", 0.5f).Set("_Specular", 0.4f);
    static readonly Material Glass = new Material("lit") { Name = "Seeker" }
        .Set("_Color", new Vector4(0.3f, 0.32f, 0.36f, 1f)).Set("_Glossiness", 0.95f).Set("_Specular", 1.5f);

    public static int Count => Rows.Count;

    /// <summary>The template of missile <paramref name="index"/>, 0 to 9; made once and shared by every copy.</summary>
    public static SceneObject Template(int index)
    {
        lock (gate) return templates[index] ??= Build(Rows[index], index + 1);
    }

    /// <summary>
    /// Past this many of its own lengths a missile is a few dozen pixels long, and a body of six sides looks the same
    /// as one of sixteen.
    /// </summary>
    const float NearLengths = 28f;

    /// <summary>Builds a missile from its row, hanging below its origin.</summary>
    public static SceneObject Build(MissileRow m, int number)
    {
        var (body, seeker) = Shapes(m, 16);
        var (farBody, farSeeker) = Shapes(m, 6);
        float near = m.Length * NearLengths, crease = m.Seeker == Seeker.Faceted ? 20f : 60f;
        var root = new SceneObject($"Missile {number}");
        var b = new SceneObject("Body");
        var br = b.AddComponent<MeshRenderer>();
        br.Mesh = Mesh.Levels($"missile {number} body", (body.ToMesh("near", 45f), near), (farBody.ToMesh("far", 45f), float.PositiveInfinity));
        br.Material = Paint;
        var s = new SceneObject("Seeker");
        var sr = s.AddComponent<MeshRenderer>();
        sr.Mesh = Mesh.Levels($"missile {number} seeker", (seeker.ToMesh("near", crease), near), (farSeeker.ToMesh("far", crease), float.PositiveInfinity));
        sr.Material = m.Seeker is Seeker.Glass or Seeker.Blunt ? Glass : Paint;
        // Whatever stands highest, lug or upper fin, touches the pylon at the origin.
        float lift = -MathF.Max(br.Mesh.Bounds.Max.Y, sr.Mesh.Bounds.Max.Y);
        b.LocalPosition = s.LocalPosition = new Vector3(0f, lift, 0f);
        root.Add(b, s);
        return root;
    }

    /// <summary>The body (with its fins and lug) and the seeker head, turned with so many sides.</summary>
    static (Shape Body, Shape Seeker) Shapes(MissileRow m, int sides)
    {
        float r = m.Radius, half = m.Length * 0.5f, y = -r - 0.006f;
        var axis = new Vector3(0f, y, 0f);
        float noseLen = m.Seeker switch { Seeker.Blunt => r * 1.6f, Seeker.Glass => r * 2.6f, _ => r * 5f };
        float seekerBase = half - noseLen;
        var body = new Shape();
        // From the seeker's base back to the nozzle, with a coloured band behind the seeker and one at the motor.
        var profile = new List<Vector2>
        {
            new(0f, seekerBase), new(r, seekerBase), new(r, seekerBase - r * 1.5f), new(r, seekerBase - r * 1.5f),
            new(r, seekerBase - r * 2.4f), new(r, seekerBase - r * 2.4f), new(r, -half + r * 5f), new(r, -half + r * 5f),
            new(r, -half + r * 3.8f), new(r, -half + r * 3.8f), new(r * 0.92f, -half + r * 0.6f),
            new(r * 0.7f, -half), new(r * 0.55f, -half), new(r * 0.5f, -half + r * 0.5f), new(0f, -half + r * 0.5f),
        };
        int[] bands = [3, 4, 7, 8];
        body.Lathe(axis, profile, sides, 1f, i => i >= 11 ? 0xFF303030 : bands.Contains(i) ? m.Band : m.Body);
        var seeker = new Shape();
        if (m.Seeker == Seeker.Faceted)
        {
            seeker.Color = m.Body;
            var rings = new List<Vector3[]>();
            foreach (float u in new[] { 0f, 0.5f })
            {
                float rr = r * (1f - u * 0.6f), z = seekerBase + u * noseLen;
                rings.Add([.. Enumerable.Range(0, 4).Select(k => axis + new Vector3(rr * MathF.Cos(k * MathF.PI / 2f + 0.785f), rr * MathF.Sin(k * MathF.PI / 2f + 0.785f), z))]);
            }
            seeker.Loft(rings, Cap.Flat, Cap.To(axis + new Vector3(0f, 0f, half)));
        }
        else
        {
            var nose = new List<Vector2>();
            int k = 8;
            for (int i = 0; i <= k; i++)
            {
                float u = i / (float)k;
                float rr = m.Seeker switch
                {
                    Seeker.Glass => r * MathF.Sqrt(1f - (1f - u) * (1f - u)),
                    Seeker.Blunt => r * MathF.Min(1f, 0.55f + u),
                    _ => r * MathF.Pow(u, 0.6f) * (1f - 0.15f * (1f - u)),
                };
                nose.Add(new Vector2(rr, half - u * noseLen));
            }
            nose[0] = new Vector2(0f, half);
            nose.Add(new Vector2(0f, seekerBase));
            if (m.Seeker == Seeker.Radome) seeker.Color = m.Body == White ? 0xFFD6D6D2 : 0xFF8C8C88;
            seeker.Lathe(axis, nose, sides);
        }
        body.Color = m.Body;
        Fins(body, axis, -half + r * 0.6f, m.Tail, r, m.Cross, 0.55f);
        if (m.Canards != default) Fins(body, axis, seekerBase - r * 0.4f, m.Canards, r, m.Cross, 0.4f);
        if (m.Wings != default) Fins(body, axis, m.Wings.X * 0.6f, m.Wings, r, m.Cross || m.Wings.Y > 0.1f, 0.3f, m.Wings.Y > 0.1f);
        if (m.Strakes) Fins(body, axis, half * 0.45f, new Vector2(m.Length * 0.45f, r * 0.7f), r, m.Cross, 0.1f);
        // The lug it hangs by.
        body.Color = 0xFF404040;
        body.Box(new Vector3(-0.004f, y + r * 0.9f, -0.03f), new Vector3(0.004f, 0f, 0.03f));
        return (body, seeker);
    }

    // A set of four fins (two, for a pair of straight wings on top) with a diamond section, leading edge at z.
    static void Fins(Shape shape, Vector3 axis, float z, Vector2 size, float r, bool cross, float sweep, bool pair = false)
    {
        float chord = size.X, span = size.Y, thick = MathF.Max(chord * 0.05f, 0.0015f);
        int count = pair ? 2 : 4;
        for (int k = 0; k < count; k++)
        {
            float a = pair ? k * MathF.PI : k * MathF.PI / 2f + (cross ? MathF.PI / 4f : 0f);
            var outward = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
            var side = new Vector3(-outward.Y, outward.X, 0f);
            Vector3[] Section(float s, float c, float lead) =>
            [
                axis + outward * s + new Vector3(0, 0, lead), axis + outward * s + side * thick + new Vector3(0, 0, lead - c * 0.5f),
                axis + outward * s + new Vector3(0, 0, lead - c), axis + outward * s - side * thick + new Vector3(0, 0, lead - c * 0.5f),
            ];
            float tipChord = chord * (pair ? 0.8f : 0.45f);
            shape.Loft([Section(r * 0.6f, chord, z), Section(r + span, tipChord, z - chord * sweep)], Cap.Flat, Cap.Flat);
        }
    }
}
