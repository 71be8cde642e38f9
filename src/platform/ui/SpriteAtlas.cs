using System.Numerics;
using System.Text.Json;
using Parvaz.Platform.Graphics;

namespace Parvaz.Platform.Ui;

/// <summary>One named picture of an atlas, in atlas pixels from the top-left, with its nine-slice borders.</summary>
public sealed record AtlasSprite(string Name, int X, int Y, int Width, int Height, Vector4 Border)
{
    /// <summary>Left, top, right and bottom borders in atlas pixels.</summary>
    public float BorderLeft => Border.X;
    public float BorderTop => Border.Y;
    public float BorderRight => Border.Z;
    public float BorderBottom => Border.W;
}

/// <summary>
/// The interface's pictures packed into one texture, baked at twice the design size so that they stay sharp on large
/// windows. Read from atlas.png and atlas.json:
/// {"width":W,"height":H,"sprites":{"name":{"x":..,"y":..,"w":..,"h":..,"border":[left,top,right,bottom]}}}.
/// </summary>
public sealed class SpriteAtlas
{
    /// <summary>Atlas pixels per design pixel.</summary>
    public const float BakeScale = 2f;

    readonly Dictionary<string, AtlasSprite> sprites;

    public SpriteAtlas(Texture texture, IEnumerable<AtlasSprite> sprites)
    {
        Texture = texture;
        this.sprites = [];
        foreach (var s in sprites) this.sprites[s.Name] = s;
    }

    public Texture Texture { get; }
    public IReadOnlyCollection<string> Names => sprites.Keys;

    public AtlasSprite? Find(string? name) => name != null && sprites.TryGetValue(name, out var s) ? s : null;

    public bool Has(string name) => sprites.ContainsKey(name);

    /// <summary>Reads the sprite table; the texture must have the size the table was baked for.</summary>
    public static SpriteAtlas Parse(Texture texture, string json)
    {
        using var doc = JsonDocument.Parse(json);
        var top = doc.RootElement;
        int width = top.GetProperty("width").GetInt32(), height = top.GetProperty("height").GetInt32();
        if (width != texture.Width || height != texture.Height)
            throw new InvalidDataException($"The atlas table is for {width}×{height} but the picture is {texture.Width}×{texture.Height}.");
        var list = new List<AtlasSprite>();
        foreach (var entry in top.GetProperty("sprites").EnumerateObject())
        {
            var e = entry.Value;
            var border = Vector4.Zero;
            if (e.TryGetProperty("border", out var b))
            {
                if (b.GetArrayLength() != 4) throw new InvalidDataException($"Sprite \"{entry.Name}\" needs four borders.");
                border = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            }
            var s = new AtlasSprite(entry.Name, e.GetProperty("x").GetInt32(), e.GetProperty("y").GetInt32(),
                e.GetProperty("w").GetInt32(), e.GetProperty("h").GetInt32(), border);
            if (s.X < 0 || s.Y < 0 || s.Width <= 0 || s.Height <= 0 || s.X + s.Width > width || s.Y + s.Height > height)
                throw new InvalidDataException($"Sprite \"{entry.Name}\" lies outside the atlas.");
            list.Add(s);
        }
        return new SpriteAtlas(texture, list);
    }

    /// <summary>Loads atlas.png and atlas.json from a folder (the game's is assets/ui).</summary>
    public static SpriteAtlas Load(string folder)
    {
        string picture = Path.Combine(folder, "atlas.png");
        var texture = Texture.Load(picture, "ui atlas") ??
                      throw new InvalidDataException($"{picture} holds no picture that can be read.");
        return Parse(texture, File.ReadAllText(Path.Combine(folder, "atlas.json")));
    }
}
