/*
 * Bakes the SVG drawings into one atlas image and a JSON index of where each sprite lies. Run
 * checks that rsvg-convert can be started, lists the drawings, rasterises them in parallel with
 * one process each, packs the images and writes both files. Problems with the art travel as
 * InvalidDataException, which Run turns into messages on standard error and exit code 1; other
 * exceptions pass through to the caller. Output is written only after every drawing has been
 * rasterised and packed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>Rasterises the interface art and packs it into assets/ui.</summary>
/// <remarks>
/// Each SVG in art/ui and art/logo is one sprite, named after its file with dashes read as spaces
/// ("btn-main-yellow.svg" is "btn main yellow"). Art is drawn in layout pixels and baked at twice that
/// size. A nine-slice sprite says its borders, in layout pixels, on its root element:
/// data-border="left top right bottom".
/// </remarks>
public static partial class AtlasBake
{
    /// <summary>Atlas pixels per layout pixel: sharp on windows up to twice the 1280×720 layout.</summary>
    public const int Scale = 2;
    public const int MaxSize = 4096;
    /// <summary>
    /// Relative to the repository root; a folder that does not exist is skipped.
    /// </summary>
    static readonly string[] SourceFolders = ["art/ui", "art/logo"];

    public static int Run(string root, string[] args)
    {
        if (!RasteriserPresent())
        {
            Console.Error.WriteLine("atlas: rsvg-convert is missing; install it with: apt-get install -y librsvg2-bin");
            return 1;
        }
        try
        {
            var sources = FindSources(root);
            var sprites = new AtlasSprite[sources.Count];
            try
            {
                // Each drawing fills its own slot, so no lock is needed and the packer receives
                // the sprites in sorted order, whichever process finishes first.
                Parallel.For(0, sources.Count, i => sprites[i] = Rasterise(sources[i]));
            }
            catch (AggregateException all) when (all.InnerExceptions.All(e => e is InvalidDataException))
            {
                // Parallel failures arrive in no fixed order, so they are sorted to make the
                // report steady. No new drawings are started once one has failed, so the list may
                // not name every bad one.
                foreach (var e in all.InnerExceptions.OrderBy(e => e.Message, StringComparer.Ordinal))
                    Console.Error.WriteLine($"atlas: {e.Message}");
                return 1;
            }
            var atlas = AtlasPacker.Pack(sprites, MaxSize);
            string outDir = Path.Combine(root, "assets", "ui");
            Directory.CreateDirectory(outDir);
            WritePng(Path.Combine(outDir, "atlas.png"), atlas);
            // UTF-8 without a byte order mark.
            File.WriteAllText(Path.Combine(outDir, "atlas.json"), AtlasJson(atlas), new UTF8Encoding(false));
            Console.WriteLine($"atlas: {sprites.Length} sprites in {atlas.Width}×{atlas.Height}");
            return 0;
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"atlas: {e.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Process.Start throws Win32Exception when the program cannot be found, which counts as absent
    /// here, as does a non-zero exit code.
    /// </summary>
    static bool RasteriserPresent()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("rsvg-convert", "--version")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            });
            if (p == null) return false;
            // Read to the end before waiting: a child blocked on a full pipe would not exit.
            p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    static List<string> FindSources(string root)
    {
        var files = new List<string>();
        foreach (string folder in SourceFolders)
        {
            string dir = Path.Combine(root, folder);
            if (Directory.Exists(dir)) files.AddRange(Directory.GetFiles(dir, "*.svg"));
        }
        // GetFiles promises no order. Sorting the paths ordinally gives the same order on every
        // run.
        files.Sort(StringComparer.Ordinal);
        var seen = new HashSet<string>();
        // Names can clash across the two folders, or within one where "a-b.svg" meets "a b.svg".
        foreach (string file in files)
            if (!seen.Add(SpriteName(file)))
                throw new InvalidDataException($"two drawings are both called \"{SpriteName(file)}\"");
        return files;
    }

    /// <summary>
    /// The folder is not part of the name.
    /// </summary>
    public static string SpriteName(string file) => Path.GetFileNameWithoutExtension(file).Replace('-', ' ');

    static AtlasSprite Rasterise(string file)
    {
        string svg = File.ReadAllText(file);
        // Read before the process starts, so a malformed border fails without rasterising
        // anything.
        int[] border = ReadBorder(svg, file);
        var psi = new ProcessStartInfo("rsvg-convert")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add("--zoom");
        psi.ArgumentList.Add(Scale.ToString(CultureInfo.InvariantCulture));
        psi.ArgumentList.Add("--format");
        psi.ArgumentList.Add("png");
        psi.ArgumentList.Add(file);
        using var p = Process.Start(psi) ?? throw new InvalidDataException("rsvg-convert did not start");
        using var png = new MemoryStream();
        // Errors are read in the background while the image is copied below. Reading one pipe to
        // its end before the other could leave both processes waiting once the unread pipe fills.
        var errors = p.StandardError.ReadToEndAsync();
        p.StandardOutput.BaseStream.CopyTo(png);
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidDataException($"{Path.GetFileName(file)}: {errors.Result.Trim()}");
        var image = AtlasPng.Decode(png.ToArray());
        // The order is left, top, right, bottom, in atlas pixels like the image. A drawing 16 wide
        // bakes to 32; borders of 8 on both sides become 16 + 16 = 32 and are refused, while 7 and
        // 7 leave a middle of 4.
        if (border[0] + border[2] >= image.Width || border[1] + border[3] >= image.Height)
            throw new InvalidDataException($"{Path.GetFileName(file)}: its borders leave no middle to stretch");
        return new AtlasSprite(SpriteName(file), image, border);
    }

    /// <summary>The nine-slice borders in atlas pixels, or all zeros for a sprite that is not sliced.</summary>
    static int[] ReadBorder(string svg, string file)
    {
        // The first match anywhere in the text is used, and only with double quotes.
        var match = BorderAttribute().Match(svg);
        if (!match.Success) return [0, 0, 0, 0];
        var parts = match.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // "8 8 8 8" gives 16 four times. Fractions, negative numbers and any other count are
        // refused, and so is an empty attribute, unlike a missing one.
        if (parts.Length != 4 || !parts.All(s => int.TryParse(s, out int v) && v >= 0))
            throw new InvalidDataException($"{Path.GetFileName(file)}: data-border wants four whole numbers");
        return [.. parts.Select(s => int.Parse(s, CultureInfo.InvariantCulture) * Scale)];
    }

    [GeneratedRegex("data-border=\"([^\"]*)\"")]
    private static partial Regex BorderAttribute();

    static void WritePng(string path, PackedAtlas atlas)
    {
        using var stream = File.Create(path);
        new ImageWriter().WritePng(atlas.Pixels, atlas.Width, atlas.Height, ColorComponents.RedGreenBlueAlpha, stream);
    }

    /// <summary>One sprite a line, sorted by name, so that a change to one drawing is a one-line change.</summary>
    static string AtlasJson(PackedAtlas atlas)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{{\n  \"width\": {atlas.Width},\n  \"height\": {atlas.Height},\n  \"sprites\": {{\n");
        var places = atlas.Places.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < places.Count; i++)
        {
            var (sprite, x, y) = (places[i].Sprite, places[i].X, places[i].Y);
            // Serialising the name adds its quotes and escapes; the invariant culture keeps the
            // numbers free of local formatting.
            text.Append(CultureInfo.InvariantCulture,
                $"    {JsonSerializer.Serialize(sprite.Name, NameJson)}: {{\"x\": {x}, \"y\": {y}, \"w\": {sprite.Image.Width}, \"h\": {sprite.Image.Height}, \"border\": [{string.Join(", ", sprite.Border)}]}}");
            // JSON allows no comma after the last entry.
            text.Append(i + 1 < places.Count ? ",\n" : "\n");
        }
        text.Append("  }\n}\n");
        return text.ToString();
    }

    /// <summary>
    /// Leaves letters outside ASCII and signs such as &amp; readable in the index; quotes and
    /// backslashes are still escaped.
    /// </summary>
    static readonly JsonSerializerOptions NameJson = new() { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
}
