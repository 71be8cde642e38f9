/*
 * Loads the real baked fonts from the source tree and checks that they hold the characters needed,
 * and that FontLoader refuses metrics which do not match the picture. Load reads the PNG itself
 * but takes the metrics as text, so that a test can spoil the JSON before it is parsed. The folder
 * is found by RepoRoot, so the tests work only from inside the tree.
 */
using System.Text.RegularExpressions;
using Parvaz.Platform.Text;

namespace Parvaz.Platform.Tests.Text;

public class BakedFontTests
{
    static readonly string Fonts = Path.Combine(RepoRoot(), "assets", "fonts");

    public static TheoryData<string> Weights => new() { "Regular", "Bold" };

    [Theory]
    [MemberData(nameof(Weights))]
    public void Has_every_character_the_game_writes(string weight)
    {
        var font = Load(weight, Metrics(weight));
        string punctuation = "«»،؛؟٪ .,:;!?()-+%/0123456789۰۱۲۳۴۵۶۷۸۹٠١٢٣٤٥٦٧٨٩\u064E\u064F\u0650\u0651\u0652";
        var missing = Persian.LetterForms.Concat(punctuation).Where(c => !font.Has(c)).Select(c => $"U+{(int)c:X4}");
        Assert.Empty(missing);
        // Having the final yeh is not enough: without an advance, the next letter would be drawn
        // on top of it.
        Assert.True(font.TryGetGlyph('\uFBFD', out var finalYeh) && finalYeh.Advance > 0);
        Assert.Equal(font.Atlas.Width * font.Atlas.Height * 4, font.Atlas.Pixels.Length);
    }

    [Theory]
    [InlineData("\"atlasWidth\":\\d+", "\"atlasWidth\":512")] // not the picture's size
    [InlineData("\"65\":\\[\\d+", "\"65\":[2000")] // a glyph off the atlas
    [InlineData("\"65\":\\[", "\"65\":[1,")] // eight numbers
    [InlineData("\"65\":", "\"A\":")] // not a codepoint
    public void Refuses_metrics_that_do_not_fit_the_atlas(string pattern, string replacement)
    {
        string json = Metrics("Regular");
        // If the pattern matched nothing, Replace would return the metrics unspoilt and the test
        // would blame the loader; this shows the stale pattern instead.
        Assert.Matches(pattern, json);
        Assert.Throws<InvalidDataException>(() => Load("Regular", Regex.Replace(json, pattern, replacement)));
    }

    static Font Load(string weight, string json) =>
        FontLoader.Load(File.ReadAllBytes(Path.Combine(Fonts, $"Vazirmatn-{weight}.png")), json, weight);

    static string Metrics(string weight) => File.ReadAllText(Path.Combine(Fonts, $"Vazirmatn-{weight}.json"));

    static string RepoRoot()
    {
        // Climbs from the build output folder until a parent holds the solution file; Parent is
        // null above the root, which ends the search.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Parvaz.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("The tests run from inside the game's source tree.");
    }
}
