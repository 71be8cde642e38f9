/*
 * Reads the command line, picks the views and saves a picture of each. One offscreen context and
 * one renderer serve the whole run, while each view gets a game of its own: its Setup brings the
 * world to the wanted moment, the renderer draws it, and the pixels are read back and written as a
 * PNG. Wrong usage or an unknown name returns 2 before a folder or a context is made; success
 * returns 0.
 */
using System.Globalization;
using Parvaz.Desktop.Gl;
using Parvaz.Desktop.Host;
using Parvaz.Dev.Host;
using StbImageWriteSharp;

namespace Parvaz.Dev.Shots;

/// <summary>
/// dev.sh shots DIR [--lang L] [--size WxH] [NAME...]: a PNG of each named view, or of all, drawn by the real
/// renderer with a manual clock and a fixed seed.
/// </summary>
public static class Shots
{
    public static int Run(string root, string[] args)
    {
        if (args.Length == 0) return Usage();
        string dir = args[0];
        string lang = "fa";
        int width = 1280, height = 720;
        var names = new List<string>();
        for (int i = 1; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option given last, with no value after it, fails its guard and is taken for a
                // view name, which is then reported as unknown.
                case "--lang" when i + 1 < args.Length: lang = args[++i]; break;
                case "--size" when i + 1 < args.Length:
                    var parts = args[++i].Split('x');
                    if (parts.Length != 2 || !int.TryParse(parts[0], CultureInfo.InvariantCulture, out width) ||
                        !int.TryParse(parts[1], CultureInfo.InvariantCulture, out height)) return Usage();
                    break;
                default: names.Add(args[i]); break;
            }
        }
        // Filtering the full list keeps its order, whatever order the names were given in, and
        // draws a repeated name once.
        var views = names.Count == 0 ? Views.All : Views.All.Where(v => names.Contains(v.Name)).ToList();
        var unknown = names.Except(Views.All.Select(v => v.Name)).ToList();
        if (unknown.Count > 0)
        {
            Console.Error.WriteLine($"No view is called {string.Join(", ", unknown)}. Views: {string.Join(" ", Views.All.Select(v => v.Name))}.");
            return 2;
        }
        Directory.CreateDirectory(dir);
        using var context = OffscreenContext.Create(width, height);
        // Declared after the context whose Gl it uses, so it is disposed before it.
        using var renderer = new WorldRenderer(context.Gl);
        foreach (var view in views)
        {
            // Disposed at the end of each pass, before the next view's game is created.
            using var run = GameRun.Create(lang, width: width, height: height);
            view.Setup(run);
            renderer.Draw(run.Host.World, width, height);
            var pixels = renderer.Renderer.ReadPixels(width, height);
            var path = Path.Combine(dir, $"{view.Name}.png");
            using (var file = File.Create(path))
                new ImageWriter().WritePng(pixels, width, height, ColorComponents.RedGreenBlueAlpha, file);
            Console.WriteLine($"{path}  {renderer.LastStats.DrawCalls} draw calls");
        }
        return 0;
    }

    static int Usage()
    {
        Console.Error.WriteLine("usage: dev.sh shots DIR [--lang fa|en] [--size WxH] [NAME...]");
        return 2;
    }
}
