using Parvaz.Platform.Scenes;
using Parvaz.Platform.Text;
using Parvaz.Platform.Ui;

namespace Parvaz.Game.Shell.Text;

/// <summary>One language's tables: label texts by key, texts code looks up, game-data translations, font and sprite swaps.</summary>
public sealed class ZOQ_GameLang
{
    /// <summary>
    /// A text of the table: <see cref="Value"/> is ready to show; <see cref="Source"/> keeps it in reading order,
    /// for texts that are joined with numbers or names before they are shown.
    /// </summary>
    public sealed class LangText(string name)
    {
        public string Name = name;
        public string Value = "";
        public string Source = "";
    }

    /// <summary>A label drawn with the font named <see cref="SrcFont"/> is switched to the one named <see cref="DesFont"/>.</summary>
    public sealed class LangFont
    {
        public string SrcFont = "";
        public string DesFont = "";
    }

    public readonly List<LangFont> Fonts = [];
    public readonly List<LangText> StTexts = [];
    public readonly List<LangText> DyTexts = [];
    public readonly List<LangText> DBTexts = [];
    public readonly List<LangText> SpNames = [];

    /// <summary>The first entry of a list with this name, or none.</summary>
    public static LangText? Find(List<LangText> list, string name)
    {
        foreach (var t in list)
            if (t.Name == name) return t;
        return null;
    }

    /// <summary>
    /// Puts this language on everything loaded, inactive screens and templates included: label fonts and the texts
    /// of labels that hold a key, then sprite names. A key without an entry stays as it is, so that it shows.
    /// <paramref name="fonts"/> are the fonts a swap may switch to, beside those the labels already use.
    /// </summary>
    public void Init(World world, IEnumerable<Font>? fonts = null)
    {
        var labels = world.FindAll<Label>();
        var byName = new Dictionary<string, Font>();
        foreach (var f in fonts ?? []) byName.TryAdd(f.Atlas.Name, f);
        foreach (var l in labels)
            if (l.Font != null) byName.TryAdd(l.Font.Atlas.Name, l.Font);

        foreach (var label in labels)
        {
            SwapFont(label, byName);
            string text = label.Text;
            if (text.Length < 2 || text[0] != '%' || text[^1] != '%') continue;
            var entry = Find(StTexts, text);
            if (entry == null) continue;
            label.Text = entry.Value.Replace("\\n", "\n");
            label.RightToLeft = Persian.IsRightToLeft(label.Text);
        }

        foreach (var sprite in world.FindAll<Sprite>())
        {
            sprite.SpriteName = Swap(sprite.SpriteName);
            if (sprite is Button b)
                (b.HoverSprite, b.PressedSprite, b.DisabledSprite) = (Swap(b.HoverSprite), Swap(b.PressedSprite), Swap(b.DisabledSprite));
        }
    }

    void SwapFont(Label label, Dictionary<string, Font> byName)
    {
        if (label.Font == null) return;
        foreach (var swap in Fonts)
        {
            if (swap.SrcFont != label.Font.Atlas.Name) continue;
            if (byName.TryGetValue(swap.DesFont, out var font)) label.Font = font;
            return;
        }
    }

    string? Swap(string? sprite) => sprite != null && Find(SpNames, sprite) is { } entry ? entry.Value : sprite;
}
