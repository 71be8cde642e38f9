using System.Diagnostics;
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
using Parvaz.Platform.Scenes;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>
/// Bakes a sample landscape and draws it in perspective on the CPU, with sky and haze, so that the land can be
/// judged without the game's renderer. Writes the height map, the colour map, the detail texture and the view.
/// </summary>
public static class PreviewTerrain
{
    public static int Run(string root, string[] args)
    {
        string outDir = args.Length > 0 ? args[0] : Path.Combine(root, "out", "preview-terrain");
        Directory.CreateDirectory(outDir);
        var landform = new Landform { Seed = 3, SeaDirection = new Vector2(1f, -0.2f), CoastDistance = 700f };
        var palette = new TerrainPalette();
        var sun = SunLight.Morning;

        // The first pass warms the code up; the second is the one to go by.
        HeightField field = null!;
        Texture colour = null!;
        double fillTime = 0, bakeTime = 0;
        for (int pass = 0; pass < 2; pass++)
        {
            var clock = Stopwatch.StartNew();
            field = new HeightField(1025, 1025, Vector2.Zero, new Vector2(4000f)).Fill((x, z) => landform.Height(x - 2000f, z - 2000f));
            fillTime = clock.Elapsed.TotalSeconds;
            clock.Restart();
            colour = TerrainBaker.BakeColorMap(field, palette, sun);
            bakeTime = clock.Elapsed.TotalSeconds;
        }
        var groundClock = Stopwatch.StartNew();
        var ground = LevelGround.Bake(landform, palette, sun);
        double groundTime = groundClock.Elapsed.TotalSeconds;
        groundClock.Restart();
        var build = TerrainBuild.Prepare(ground.Tiles, ground.Horizon);
        double meshTime = groundClock.Elapsed.TotalSeconds;
        Console.WriteLine($"heights 1025²: {fillTime:F3} s; colour map 1025²: {bakeTime:F3} s; " +
                          $"whole ground: {groundTime:F3} s; chunk meshes: {meshTime:F3} s ({build.Chunks.Sum(c => c.Length)} chunks)");
        var detail = ground.Detail;

        Save(Path.Combine(outDir, "heights.png"), HeightPicture(field), field.Columns, field.Rows);
        Save(Path.Combine(outDir, "colour.png"), colour.Pixels, colour.Width, colour.Height);
        Save(Path.Combine(outDir, "detail.png"), detail.Pixels, detail.Width, detail.Height);
        var view = new LandscapeView(ground, palette, sun);
        var eye = new Vector3(500f, 0f, -1300f);
        eye.Y = MathF.Max(0f, ground.Tiles[0].SampleHeight(eye.X, eye.Z)) + 200f;
        Save(Path.Combine(outDir, "view.png"), view.Render(eye, yawDegrees: -25f, pitchDegrees: -9f, 1280, 720), 1280, 720);
        // Towards the tiles' edge and the far ring beyond, where a seam would show.
        var edgeEye = new Vector3(-1200f, 0f, 300f);
        edgeEye.Y = MathF.Max(0f, ground.Tiles[0].SampleHeight(edgeEye.X, edgeEye.Z)) + 250f;
        Save(Path.Combine(outDir, "edge.png"), view.Render(edgeEye, yawDegrees: -90f, pitchDegrees: -12f, 1280, 720), 1280, 720);
        Console.WriteLine($"triangles drawn from the view at pixel error 5, 1280×720: {TrianglesSeen(build, eye)}");
        Console.WriteLine($"wrote {outDir}");
        return 0;
    }

    /// <summary>What the chunk levels add up to from an eye, tiles and ring together: the load on the renderer.</summary>
    static int TrianglesSeen(TerrainBuild build, Vector3 eye)
    {
        var world = new World();
        var terrain = world.NewScene("Preview").Add(new SceneObject("Terrain")).AddComponent<Terrain>();
        terrain.Attach(build);
        terrain.ChooseLods(eye, 60f, 720f);
        int triangles = build.RingMeshes.Sum(m => m.Indices.Length) / 3;
        for (int t = 0; t < build.Chunks.Count; t++)
        {
            var levels = terrain.LevelsOf(t);
            for (int k = 0; k < levels.Count; k++) triangles += build.Chunks[t][k].Lods[levels[k]].Indices.Length / 3;
        }
        return triangles;
    }

    static byte[] HeightPicture(HeightField field)
    {
        var (min, max) = field.Range();
        var rgba = new byte[field.Heights.Length * 4];
        for (int i = 0; i < field.Heights.Length; i++)
        {
            byte v = (byte)((field.Heights[i] - min) / (max - min) * 255f);
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = v;
            rgba[i * 4 + 3] = 255;
        }
        return rgba;
    }

    static void Save(string path, byte[] rgba, int width, int height)
    {
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgba, width, height, ColorComponents.RedGreenBlueAlpha, file);
    }
}
