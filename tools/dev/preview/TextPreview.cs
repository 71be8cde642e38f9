/*
 * Renders sample Persian and mixed-script text to one PNG per size, so that shaping, joins and
 * wrapping can be judged by eye. Run checks the arguments, loads both weights once and calls
 * Render for each size. Render goes twice over one list of blocks: first to measure them and find
 * the canvas height, then to lay out and draw each one. The list must therefore be complete before
 * the canvas is made.
 */
using Parvaz.Platform.Text;
using StbImageWriteSharp;

namespace Parvaz.Dev;

/// <summary>
/// Draws the game's text on the CPU, as the renderer does, into PNGs for looking at: the baked fonts at 16, 24 and
/// 48 px, both weights, on an interface panel. Usage: dev.sh text-preview DIR.
/// </summary>
public static class TextPreview
{
    static readonly string[] Lines =
    [
        "سلام",
        "شروع مأموریت",
        "پرچم ژرف گچ",
        "کک کاک بانک",
        "بالا لاله سلاح",
        "می‌توانید موشک‌ها را بخرید",
        "آسمان آبی",
        "خلبان 4821",
        "2 ساعت و 15 دقیقه",
        "طلای کافی ندارید، 1,500 سکه لازم است",
        "آیا خارج می‌شوید؟",
        "موج 12: جنگنده F-4 (پشتیبانی) در راه است",
        "خرید مهمات M61 vulcan",
        "«عقاب» آماده است!",
        "مُحَمَّد، بِسْمِ اللّٰه، ۱۲۳ تیر، ۵۰٪",
        "Sidewinder 12.5 mm",
    ];

    const string Paragraph =
        "موشک‌های هدایت‌شونده را از آشیانه بخرید و پیش از پرواز روی بال جنگنده سوار کنید تا در موج بعدی آماده باشید.";

    static readonly Rgb Panel = new(0x0B, 0x16, 0x22), Ink = new(0xF2, 0xF5, 0xF8), Amber = new(0xFF, 0xC2, 0x3D),
        Edge = new(0x02, 0x06, 0x0A);

    /// <summary>
    /// Returns 2 unless there is exactly one argument, and 0 once the pictures are written. Font
    /// and file errors are not caught here and reach the caller. Pictures of the same name are
    /// overwritten.
    /// </summary>
    public static int Run(string root, string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: dev.sh text-preview DIR");
            return 2;
        }
        Directory.CreateDirectory(args[0]);
        string fonts = Path.Combine(root, "assets", "fonts");
        var regular = Load(fonts, "Regular");
        var bold = Load(fonts, "Bold");
        foreach (int size in new[] { 16, 24, 48 })
        {
            string path = Path.Combine(args[0], $"text-{size}.png");
            Render(regular, bold, size, path);
            Console.WriteLine(path);
        }
        return 0;
    }

    static Font Load(string dir, string weight) =>
        FontLoader.Load(File.ReadAllBytes(Path.Combine(dir, $"Vazirmatn-{weight}.png")),
            File.ReadAllText(Path.Combine(dir, $"Vazirmatn-{weight}.json")), weight);

    static void Render(Font regular, Font bold, int size, string path)
    {
        // The page grows with the text: at 16 px it is 480 wide with a margin of 16, and the
        // paragraph wraps at 240.
        int width = size * 30, margin = size;
        var blocks = new List<(Font Font, string Text, float Wrap, Rgb Colour)>();
        foreach (var font in new[] { regular, bold })
        {
            blocks.Add((bold, Persian.Shape(font == regular ? "نازک" : "ضخیم"), 0f, Amber));
            foreach (string line in Lines) blocks.Add((font, Persian.Shape(line), 0f, Ink));
            blocks.Add((font, Persian.Shape(Paragraph), width * 0.5f, Ink));
        }

        // Goes to both Measure, which sizes the canvas, and Lay, which moves y down, so the two
        // passes must share it.
        float lineSpacing = 1.1f;
        float height = margin * 2;
        foreach (var b in blocks) height += TextLayout.Measure(b.Font, b.Text, size, b.Wrap, true, lineSpacing).Y;
        var canvas = new Canvas(width, (int)MathF.Ceiling(height), Panel);

        var placed = new List<PlacedGlyph>();
        float y = margin;
        foreach (var b in blocks)
        {
            placed.Clear();
            bool rtl = Persian.IsRightToLeft(b.Text);
            // A wrap of 0 gives the block the full width between the margins, 448 at 16 px. It is
            // then drawn from x = 16, and the 240-wide paragraph from x = 224, so both end at 464.
            float box = b.Wrap > 0f ? b.Wrap : width - margin * 2;
            var extent = TextLayout.Lay(b.Font, b.Text, size, box, rtl ? TextAlign.Right : TextAlign.Left, rtl, lineSpacing, placed);
            // Outlines first, then fills, so that one letter's outline never cuts across the next one's join.
            canvas.Draw(b.Font, placed, width - margin - box, y, Edge, outline: true);
            canvas.Draw(b.Font, placed, width - margin - box, y, b.Colour, outline: false);
            y += extent.Y;
        }
        using var png = File.Create(path);
        new ImageWriter().WritePng(canvas.Pixels, canvas.Width, canvas.Height, ColorComponents.RedGreenBlue, png);
    }
}
