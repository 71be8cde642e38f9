using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Desktop.Host;
using Parvaz.Dev.Host;
using Parvaz.Dev.Shots;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>
/// The missions' pictures for the maps' list and info popups: each mission's level seen from the air, drawn by the
/// game's own renderer into assets/pictures/mission-N.jpg. Missions whose level is not built yet show the first
/// level from a viewpoint of their own.
/// </summary>
public static class MissionPictureBake
{
    const int Width = 640, Height = 360;

    // Where each mission's camera stands over its level: a point of the ground, the height above it, heading and pitch.
    static readonly (string Level, Vector2 At, float Above, float Yaw, float Pitch, bool OverSea)[] Shots =
    [
        ("Level 1", new(350f, -650f), 200f, -24f, 5f, false),
        ("Level 1", new(900f, 300f), 260f, 60f, 10f, false),
        ("Level 1", new(-700f, -200f), 150f, 200f, 4f, false),
        ("Level 1", new(200f, 900f), 120f, -110f, 6f, true),
        ("Level 1", new(-60f, 1250f), 60f, -80f, 3f, true),
        ("Level 1", new(-300f, -1100f), 320f, 150f, 12f, false),
    ];

    public static int Run(string root, string[] args)
    {
        var folder = Path.Combine(root, "assets", "pictures");
        using var context = OffscreenContext.Create(Width, Height);
        using var renderer = new WorldRenderer(context.Gl);
        for (int i = 0; i < Shots.Length; i++)
        {
            var s = Shots[i];
            using var run = GameRun.Create("en", width: Width, height: Height);
            LevelViews.Fly(run, s.Level, s.At, s.Above, s.Yaw, s.Pitch, s.OverSea);
            // The flight display and menus stay out of the picture: only the level is drawn.
            foreach (var ui in run.Host.World.FindAll<Platform.Ui.UiRoot>()) ui.Object.SetActive(false);
            renderer.Draw(run.Host.World, Width, Height);
            var pixels = renderer.Renderer.ReadPixels(Width, Height);
            var path = Path.Combine(folder, $"mission-{i + 1}.jpg");
            using (var file = File.Create(path))
                new ImageWriter().WriteJpg(pixels, Width, Height, ColorComponents.RedGreenBlueAlpha, file, 86);
            Console.WriteLine($"baked assets/pictures/mission-{i + 1}.jpg");
        }
        return 0;
    }
}
