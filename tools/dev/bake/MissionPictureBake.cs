using System.Numerics;
using Parvaz.Desktop.Gl;
using Parvaz.Desktop.Host;
using Parvaz.Dev.Host;
using Parvaz.Dev.Shots;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>
/// The missions' pictures for the maps' list and info popups: mission N's level, "Level N", seen from the air, drawn by
/// the game's own renderer into assets/pictures/mission-N.jpg.
/// </summary>
public static class MissionPictureBake
{
    const int Width = 640, Height = 360;

    // Where each mission's camera stands over its level: a point of the ground, the height above it, heading and pitch.
    static readonly (Vector2 At, float Above, float Yaw, float Pitch)[] Shots =
    [
        (new(350f, -650f), 200f, -24f, 5f),
        (new(350f, -650f), 160f, -24f, 4f),
        (new(-300f, 300f), 180f, 131f, 2f),
        (new(350f, -650f), 200f, -24f, 5f),
        (new(350f, -650f), 220f, -24f, 6f),
        (new(-300f, 300f), 140f, 29f, -8f),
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
            LevelViews.Fly(run, "Level " + (i + 1), s.At, s.Above, s.Yaw, s.Pitch, overSea: true);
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
