using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Particles;
using Parvaz.Platform.Maths;
using Parvaz.Platform.Scenes;

namespace Parvaz.Content.Levels;

/// <summary>
/// Still banks of cloud, each a cluster of camera-facing puffs drawn with the "particle" shader: lit from above
/// and toward the sun, grey underneath. One object per bank, so that banks are drawn far to near.
/// </summary>
public static class CloudBanks
{
    static readonly Vector2[] Corners = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];
    static readonly Vector2[] CornerUvs = [new(0f, 1f), new(1f, 1f), new(1f, 0f), new(0f, 0f)];

    /// <summary>How many banks each quality level draws, against the default's.</summary>
    public static float CountScale(int quality) => quality switch { <= 0 => 0.3f, 1 => 1f, _ => 1.6f };

    /// <summary>Past this distance a bank is left out at the default quality; the renderer scales it with quality.</summary>
    const float DrawDistance = 9000f;

    /// <summary>Scatters the banks of every layer by the level's seed and adds them under a "Clouds" object.</summary>
    public static SceneObject Create(Scene scene, Clouds clouds, int seed, Vector3 toSun, int quality)
    {
        var root = new SceneObject("Clouds");
        var texture = scene.Own(PuffTexture(seed));
        var material = new Material("particle") { Name = "cloud", Blend = BlendMode.Alpha, Queue = 3000, DepthWrite = false }
            .Set("_MainTex", texture)
            .Set("_SoftNear", 40f);
        var rng = new Rng(seed * 7919 + 17);
        var flatSun = Vector3.Normalize(new Vector3(toSun.X, 0f, toSun.Z));
        int n = 0;
        foreach (var layer in clouds.Layers)
        {
            int count = Math.Max(1, (int)MathF.Round(layer.Count * CountScale(quality)));
            for (int b = 0; b < count; b++)
            {
                // Spread evenly over the area rather than bunched at the middle.
                float r = layer.Reach * MathF.Sqrt(rng.Value);
                float a = rng.Range(0f, MathF.Tau);
                var centre = new Vector3(MathF.Cos(a) * r, layer.Height + rng.Range(-0.5f, 0.5f) * layer.Depth, MathF.Sin(a) * r);
                var bank = new SceneObject($"Cloud {n++}") { LocalPosition = centre };
                var renderer = bank.AddComponent<MeshRenderer>();
                renderer.Mesh = scene.Own(BankMesh(rng, layer, clouds, flatSun));
                renderer.Material = material;
                renderer.CastShadows = false;
                renderer.DrawDistance = DrawDistance;
                root.Add(bank);
            }
        }
        scene.Add(root);
        return root;
    }

    static Mesh BankMesh(Rng rng, CloudLayer layer, Clouds clouds, Vector3 flatSun)
    {
        float width = layer.Width * rng.Range(0.6f, 1.4f);
        int puffs = Math.Clamp((int)(width / 28f), 5, 18);
        var yaw = rng.Range(0f, MathF.Tau);
        var along = new Vector3(MathF.Cos(yaw), 0f, MathF.Sin(yaw));
        var across = new Vector3(-along.Z, 0f, along.X);
        var centres = new List<(Vector3 At, float Size, float Lift)>();
        for (int i = 0; i < puffs; i++)
        {
            // Long and flat-bottomed: wide along the bank, narrower across, heaped up toward the middle.
            float u = rng.Range(-0.5f, 0.5f), v = rng.Range(-0.3f, 0.3f);
            float heap = 1f - MathF.Abs(u) * 1.6f;
            float lift = rng.Value * MathF.Max(0.1f, heap);
            var at = along * (u * width) + across * (v * width) + Vector3.UnitY * (lift * layer.Depth);
            float size = width * rng.Range(0.28f, 0.45f) * (0.7f + 0.5f * heap);
            centres.Add((at, size, lift));
        }
        // Lower puffs first: the bright tops are laid over the grey undersides.
        centres.Sort((p, q) => p.At.Y.CompareTo(q.At.Y));

        var mesh = new Mesh
        {
            Name = "cloud bank",
            Positions = new Vector3[puffs * 4],
            Normals = new Vector3[puffs * 4],
            Uvs = new Vector2[puffs * 4],
            Colors = new uint[puffs * 4],
            Indices = new int[puffs * 6],
        };
        for (int q = 0; q < puffs; q++)
        {
            var (at, size, lift) = centres[q];
            float sunward = Vector3.Dot(Vector3.Normalize(at + new Vector3(0.01f, 0f, 0f)), flatSun) * 0.5f + 0.5f;
            float light = Mathx.Clamp01(lift * 0.7f + sunward * 0.45f);
            var colour = new Vector4(Vector3.Lerp(clouds.Shade, clouds.Lit, light), layer.Opacity * 0.9f);
            uint rgba = ColorGradient.Pack(colour);
            float turn = rng.Range(0f, MathF.Tau);
            int v = q * 4, k = q * 6;
            for (int c = 0; c < 4; c++)
            {
                mesh.Positions[v + c] = at;
                mesh.Normals[v + c] = new Vector3(Corners[c] * size, turn);
                mesh.Uvs[v + c] = CornerUvs[c];
                mesh.Colors[v + c] = rgba;
            }
            mesh.Indices[k] = v; mesh.Indices[k + 1] = v + 3; mesh.Indices[k + 2] = v + 1;
            mesh.Indices[k + 3] = v + 1; mesh.Indices[k + 4] = v + 3; mesh.Indices[k + 5] = v + 2;
        }
        return mesh.Commit();
    }

    /// <summary>A soft round puff with a billowed rim, white on top shading to grey below.</summary>
    static Texture PuffTexture(int seed, int size = 128)
    {
        var texture = new Texture(size, size) { Name = "cloud puff", Filter = TextureFilter.Trilinear };
        var noise = new Noise(seed + 101);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float u = (x + 0.5f) / size * 2f - 1f, v = (y + 0.5f) / size * 2f - 1f;
                float r = MathF.Sqrt(u * u + v * v);
                float billow = noise.Fractal(u * 2.5f + 5f, v * 2.5f + 5f, new Octaves(4)) * 0.35f;
                float alpha = Mathx.SmoothStep(0f, 1f, (0.95f - r + billow) * 2.2f);
                // Row 0 is the top of the puff as drawn.
                float shade = 1f - 0.28f * Mathx.Clamp01(v * 0.5f + 0.5f) + billow * 0.15f;
                byte g = (byte)(Mathx.Clamp01(shade) * 255f);
                texture.SetPixel(x, y, g, g, g, (byte)(Mathx.Clamp01(alpha) * 255f));
            }
        return texture;
    }
}
