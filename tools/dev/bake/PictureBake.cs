/*
 * Bakes one landscape from a fixed seed and writes a single aerial view of it as a JPEG, giving
 * the same palette and sun to the ground and the view.
 */
using System.Numerics;
using Parvaz.Platform.Graphics.Terrain;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>Renders the pictures the loading screen shows: each level seen from the air, into assets/pictures.</summary>
public static class PictureBake
{
    public static int Run(string root, string[] args)
    {
        var folder = Path.Combine(root, "assets", "pictures");
        // File.Create does not make missing folders, so this must come first.
        Directory.CreateDirectory(folder);
        var landform = new Landform { Seed = 3, SeaDirection = new Vector2(1f, -0.2f), CoastDistance = 700f };
        var palette = new TerrainPalette();
        var sun = SunLight.Morning;
        var ground = LevelGround.Bake(landform, palette, sun);
        var view = new LandscapeView(ground, palette, sun);
        var eye = new Vector3(500f, 0f, -1300f);
        // Height is 200 above the ground, or above 0 where the ground lies lower: a sample of 50
        // gives 250, one of -30 gives 200.
        eye.Y = MathF.Max(0f, ground.Tiles[0].SampleHeight(eye.X, eye.Z)) + 200f;
        var rgba = view.Render(eye, yawDegrees: -25f, pitchDegrees: -9f, 1280, 720);
        using var file = File.Create(Path.Combine(folder, "level-1.jpg"));
        // Width and height must match those given to Render, as the writer lays out rows by them.
        new ImageWriter().WriteJpg(rgba, 1280, 720, ColorComponents.RedGreenBlueAlpha, file, 84);
        Console.WriteLine("baked assets/pictures/level-1.jpg");
        return 0;
    }
}
