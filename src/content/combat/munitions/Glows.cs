using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;

namespace Parvaz.Content.Combat.Munitions;

/// <summary>
/// The soft pictures and materials that munitions draw with: a round glow for flames, flashes and tracer heads,
/// a lumpy puff for smoke. Made once, shared by every template and copy for the whole run.
/// </summary>
static class Glows
{
    /// <summary>A white disc that falls off smoothly to nothing at its rim, brightest at the very centre.</summary>
    public static readonly Texture Glow = Picture("munition glow", 64, (r, _) =>
    {
        float core = MathF.Exp(-r * r * 18f);
        float halo = MathF.Pow(Mathx.Clamp01(1f - r), 2.2f);
        return Mathx.Clamp01(core * 0.6f + halo * 0.55f);
    });

    /// <summary>A soft, lumpy puff: a round falloff broken up by a little noise so that piled puffs read as smoke.</summary>
    public static readonly Texture Puff = Picture("smoke puff", 64, (r, angle) =>
    {
        float lumps = 0.82f + 0.18f * MathF.Sin(angle * 5f + r * 7f) * MathF.Cos(angle * 3f - r * 4f);
        float edge = Mathx.Clamp01(1f - r / lumps);
        return edge * edge * (3f - 2f * edge);
    });

    /// <summary>
    /// Light for flames and flashes: added, it brightens what lies behind and never darkens it; laid over, it
    /// still shows against a bright sky.
    /// </summary>
    public static Material Light(string name, Texture texture, BlendMode blend = BlendMode.Additive) =>
        new Material("particle") { Name = name, Blend = blend, Queue = 3100, DepthWrite = false }
            .Set("_MainTex", texture).Set("_SoftNear", 0.2f).Set("_Haze", 0.6f);

    public static Material Smoke(string name) =>
        new Material("particle") { Name = name, Blend = BlendMode.Alpha, Queue = 3000, DepthWrite = false }
            .Set("_MainTex", Puff).Set("_SoftNear", 1.5f);

    public static Material Ribbon(string name, BlendMode blend) =>
        new Material("trail") { Name = name, Blend = blend, Queue = blend == BlendMode.Additive ? 3100 : 3000, DepthWrite = false, DoubleSided = true };

    /// <summary>One camera-facing quad of <paramref name="size"/> drawn by the particle shader at its object's origin.</summary>
    public static Mesh Billboard(string name, float size, Vector4 color)
    {
        var mesh = ParticleQuadsOfOne(name);
        uint rgba = ColorGradient.Pack(color);
        Vector2[] corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
        for (int c = 0; c < 4; c++)
        {
            mesh.Normals[c] = new Vector3(corners[c] * size, 0f);
            mesh.Colors[c] = rgba;
        }
        return mesh.Commit(size);
    }

    static Mesh ParticleQuadsOfOne(string name) => new()
    {
        Name = name,
        Positions = new Vector3[4],
        Normals = new Vector3[4],
        Uvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)],
        Colors = new uint[4],
        Indices = [0, 3, 1, 1, 3, 2],
    };

    // A white picture whose alpha is shade(distance from the centre, 0 to 1 at the rim, and the angle).
    static Texture Picture(string name, int size, Func<float, float, float> shade)
    {
        var pixels = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = r >= 1f ? 0f : shade(r, MathF.Atan2(dy, dx));
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(Mathx.Clamp01(a) * 255f);
            }
        return new Texture(size, size, pixels) { Name = name };
    }
}
