/*
 * Renders two JPEG maps from one set of coastline rings. Run loads the rings and calls Bake once
 * per map with its size, its bounds in degrees and a pair of functions for ground height and
 * colour. Bake turns the rings into a land mask, derives coast distance and heights from it, then
 * shades and colours each pixel.
 */
using System.Numerics;
using Parvaz.Content.Maps;
using Parvaz.Platform.Maths;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>
/// Bakes the mission maps' pictures from the coastline package in $PARVAZ_NPM: the region of the maps and the world
/// behind the operations popup, each with our own shaded relief and no borders, into assets/pictures.
/// </summary>
public static class MapBake
{
    public static int Run(string root, string[] args)
    {
        var npm = Environment.GetEnvironmentVariable("PARVAZ_NPM");
        var file = npm == null ? null : Path.Combine(npm, "node_modules", "world-atlas", "land-50m.json");
        if (file == null || !File.Exists(file))
        {
            // A missing package counts as success, so the other bake steps still decide the exit
            // code.
            Console.WriteLine("maps: the world-atlas npm package is not in $PARVAZ_NPM; keeping the baked maps.");
            return 0;
        }
        var rings = Coastlines.Rings(file);
        var folder = Path.Combine(root, "assets", "pictures");
        Bake(rings, Path.Combine(folder, "map-region.jpg"), 2592, 1472, MapRegion.West, MapRegion.East, MapRegion.South, MapRegion.North,
            RegionRelief.Height, RegionGround.Colour, coastEase: 40f);
        Bake(rings, Path.Combine(folder, "map-world.jpg"), 2048, 768, -180f, 180f, -56f, 79f,
            WorldGround.Height, WorldGround.Colour, coastEase: 4f);
        return 0;
    }

    /// <summary>Where a pixel of a map lies, in degrees, and its land's height and coast distance, for the ground to colour.</summary>
    public readonly record struct Place(float Lon, float Lat, bool Land, float Height, float Coast, float Light, float Grain);

    /// <summary>
    /// The target folder must already exist, since File.Create does not make it.
    /// </summary>
    static void Bake(List<(double Lon, double Lat)[]> rings, string path, int width, int height, float west, float east,
        float south, float north, Func<float, float, float> ground, Func<Place, Vector3> colour, float coastEase)
    {
        (double, double) Project(double lon, double lat) => ((lon - west) / (east - west) * width, (north - lat) / (north - south) * height);
        // Lon and Lat invert Project at pixel centres: on the world map x = 0 gives -180 + 0.5 /
        // 2048 * 360, about -179.91.
        float Lon(int x) => west + (x + 0.5f) / width * (east - west);
        float Lat(int y) => north - (y + 0.5f) / height * (north - south);
        var land = Coastlines.Mask(rings, width, height, Project);
        var relief = new Relief(width, height, land);
        var coast = relief.CoastDistance();
        // Coast easing is given for a picture 2560 pixels wide and scaled to the real width: 4
        // becomes 3.2 at 2048.
        var heights = relief.Heights(relief.Soften(coast, 6), (x, y) => ground(Lon(x), Lat(y)), coastEase * width / 2560f, seed: 11);
        var rgba = new byte[width * height * 4];
        var grainNoise = new Noise(5);
        // Rows run in parallel and write only their own pixels, so the colour function must
        // tolerate concurrent calls.
        Parallel.For(0, height, y =>
        {
            for (int x = 0; x < width; x++)
            {
                int i = y * width + x;
                float light = land[i] ? relief.Shade(heights, x, y, width / 30f) : 1f;
                float grain = grainNoise.Fractal(x / 24f * 2560f / width, y / 24f * 2560f / width, new Octaves(3));
                // Coast distance goes back to the 2560-wide scale, so the colour functions'
                // reaches hold at either size.
                var c = colour(new Place(Lon(x), Lat(y), land[i], heights[i], coast[i] * 2560f / width, light, grain));
                rgba[i * 4] = Byte(c.X);
                rgba[i * 4 + 1] = Byte(c.Y);
                rgba[i * 4 + 2] = Byte(c.Z);
                rgba[i * 4 + 3] = 255;
            }
        });
        using var stream = File.Create(path);
        new ImageWriter().WriteJpg(rgba, width, height, ColorComponents.RedGreenBlueAlpha, stream, 88);
        Console.WriteLine($"baked {Path.GetRelativePath(Path.GetDirectoryName(Path.GetDirectoryName(path))!, path)}");
    }

    /// <summary>
    /// Lighting can push a channel above 1; clamping turns 1.2 into 255 instead of letting 306
    /// wrap.
    /// </summary>
    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
