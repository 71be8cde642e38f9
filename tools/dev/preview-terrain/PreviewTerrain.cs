using System.Diagnostics;
using System.Numerics;
using Parvaz.Platform.Graphics;
using Parvaz.Platform.Graphics.Terrain;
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

        var clock = Stopwatch.StartNew();
        var field = new HeightField(1024, 1024, new Vector2(-2000f, -2000f), new Vector2(4000f, 4000f)).Fill(landform.Height);
        var fillTime = clock.Elapsed.TotalSeconds;
        clock.Restart();
        var colour = TerrainBaker.BakeColorMap(field, palette, sun);
        var bakeTime = clock.Elapsed.TotalSeconds;
        clock.Restart();
        var far = new HeightField(257, 257, new Vector2(-9000f, -9000f), new Vector2(18000f, 18000f)).Fill(landform.Height);
        var farColour = TerrainBaker.BakeColorMap(far, palette, sun);
        var farTime = clock.Elapsed.TotalSeconds;
        var detail = DetailTexture.Generate();
        Console.WriteLine($"height field 1024²: {fillTime:F3} s; colour map 1024²: {bakeTime:F3} s; far ring 257²: {farTime:F3} s");

        Save(Path.Combine(outDir, "heights.png"), HeightPicture(field), field.Columns, field.Rows);
        Save(Path.Combine(outDir, "colour.png"), colour.Pixels, colour.Width, colour.Height);
        Save(Path.Combine(outDir, "detail.png"), detail.Pixels, detail.Width, detail.Height);
        var view = new LandscapeView(field, colour, far, farColour, detail, palette, sun);
        var eye = new Vector3(500f, 0f, -1300f);
        eye.Y = MathF.Max(0f, field.SampleHeight(eye.X, eye.Z)) + 200f;
        Save(Path.Combine(outDir, "view.png"), view.Render(eye, yawDegrees: -25f, pitchDegrees: -9f, 1280, 720), 1280, 720);
        Console.WriteLine($"wrote {outDir}");
        return 0;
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
